namespace Vorl.Tests.Publisher;

/// <summary>Reads art as a tool does, knowing no body kinds, whichever motion file an earlier test has loaded.</summary>
public abstract class PublishedArtTest : ClientTest
{
    protected PublishedArtTest() => vorl_anim.RaceTypeDetail.None = null;

    /// <summary>Gives a content folder the figures' shaders, which the figures step needs, and a config.</summary>
    protected static void WriteFigureShaders(TempFolder folder)
    {
        foreach (string name in new[] { "role_base.shader", "role_shadow.shader" })
        {
            string source = Path.Combine(Repo.Content, "shaders/anim", name);
            SafeFile.Write(folder[$"content/shaders/{name}"], File.ReadAllBytes(source));
            Assert.True(ShaderFile.TryParse(File.ReadAllText(source), out Shader shader, out _));
            shader.Register();
        }
        File.WriteAllText(folder["content/config.txt"], "");
    }
}
