namespace Vorl.Tests.Publisher;

/// <summary>Reads art as a tool does, knowing no body kinds, whichever motion file an earlier test has loaded.</summary>
public abstract class PublishedArtTest : ClientTest
{
    protected PublishedArtTest() => vorl_anim.RaceTypeDetail.None = null;
}
