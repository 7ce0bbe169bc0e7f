using Vorl.Desktop;

namespace Vorl.Tests;

/// <summary>
/// Real GL drawing in a hidden window, for as long as it is open. Open, use and dispose it on one thread. Only the frames that
/// become pictures are drawn to the screen; render textures are drawn in every frame.
/// </summary>
public sealed class Pictures : IDisposable
{
    private readonly GlWindow window;
    private readonly Action runFrame;

    /// <param name="runFrame">Runs one frame of the engine.</param>
    public Pictures(Action runFrame, int width = Display.DefaultWidth, int height = Display.DefaultHeight)
    {
        this.runFrame = runFrame;
        window = new GlWindow(width, height, hidden: true);
        Graphics.SkipsScreen = true;
    }

    public Pictures(EngineTest test, int width = Display.DefaultWidth, int height = Display.DefaultHeight)
        : this(() => test.Frame(), width, height)
    {
    }

    /// <summary>Runs a frame and returns what it drew. With a name, the picture is also saved as artifacts/screens/NAME.png.</summary>
    public Picture Take(string? name = null)
    {
        Graphics.SkipsScreen = false;
        runFrame();
        Graphics.SkipsScreen = true;

        // Saved from the screen's copy itself rather than from one made anew of the picture's pixels: the same bytes, two copies of
        // the whole screen fewer.
        Texture screen = Graphics.CaptureScreen();
        if (name != null)
            File.WriteAllBytes(Repo.Screen(name), ImageFile.EncodePng(screen));
        return new Picture(screen);
    }

    public void Dispose()
    {
        Graphics.SkipsScreen = false;
        window.Dispose();
    }
}
