/*
 * Checks that DoAction ignores unknown action types and missing arguments, using null targets as
 * tripwires.
 */
namespace Vorl.Tests.PlayModes;

public sealed class GotoActionTests : ClientTest
{
    // The targets are left unset: an action that reached one would throw.
    [Theory]
    [InlineData(0, null)]
    [InlineData(38, null)]
    [InlineData(-1, new int[0])]
    [InlineData(21, null)]
    [InlineData(24, new int[0])]
    [InlineData(25, null)]
    [InlineData(26, new int[0])]
    [InlineData(27, null)]
    [InlineData(35, new int[0])]
    public void Unknown_actions_and_actions_without_their_argument_do_nothing(int type, int[]? args)
    {
        (PluginMM.life_skill, PluginMM.subline, PluginMM.team_subline, PluginMM.world_boss, PluginMM.shop) = (null, null, null, null, null);
        // There is nothing to assert: the test passes if this call returns without an exception.
        new PlayControl().DoAction(type, args);
    }

    [Fact]
    public void An_argument_reaches_the_target()
    {
        PluginMM.subline = null;
        // The exception is the proof: with its argument present, action 24 goes on to the null
        // target.
        Assert.Throws<NullReferenceException>(() => new PlayControl().DoAction(24, [5]));
    }
}
