using Vorl.Desktop;

namespace Vorl.Tests.Drawing;

/// <summary>
/// A frame that is shown only as the next one begins to draw still reaches the window whole: before anything of the next frame is drawn,
/// once, and in a frame that draws nothing too; until then it can be read.
/// </summary>
public sealed class PresentLaterTests : EngineTest
{
    private const int Width = 640;
    private const int Height = 360;

    private readonly List<string> shown = [];

    public static TheoryData<string> NextUses => ["a frame", "a draw", "a clear", "another target"];

    [Theory]
    [MemberData(nameof(NextUses))]
    public void A_frame_waiting_to_be_shown_goes_out_once_before_the_device_does_anything_else(string nextUse)
    {
        using var window = new GlWindow(Width, Height, hidden: true);
        BlueSquareBeforeCamera();
        Frame();
        Graphics.BeginScreen();

        window.Gl.ShowBeforeNextUse(Show);
        Assert.Empty(shown);
        Use(nextUse);
        shown.Add(nextUse);
        Frame();

        Assert.Equal(["shown", nextUse], shown);
    }

    [Fact]
    public void A_frame_that_draws_nothing_still_shows_the_one_waiting()
    {
        using var window = new GlWindow(Width, Height, hidden: true);
        Frame();
        window.Gl.ShowBeforeNextUse(Show);

        Graphics.SkipsScreen = true;
        try
        {
            Frame();
        }
        finally
        {
            Graphics.SkipsScreen = false;
        }

        Assert.Equal(["shown"], shown);
    }

    [Fact]
    public void A_shown_window_can_be_read_while_its_frame_waits_to_be_shown()
    {
        using var window = new GlWindow(Width, Height);
        BlueSquareBeforeCamera();
        Frame();
        window.Gl.ShowBeforeNextUse(Show);

        // Once shown, what the window's back buffer holds is up to the driver.
        new Picture(Graphics.CaptureScreen()).Expect(Width / 2, Height / 2, Color.Blue);
        Assert.Empty(shown);
    }

    private void Show() => shown.Add("shown");

    private void Use(string use)
    {
        switch (use)
        {
            case "a frame":
                Frame();
                break;
            case "a draw":
                Graphics.DrawNow(BuiltIn.Quad, 0, new Material(Shader.Find(BuiltIn.UnlitShader)), Matrix4x4.Identity);
                break;
            case "a clear":
                Graphics.Clear(Color.Black, depth: true);
                break;
            default:
                Graphics.SetTarget(new RenderTexture(Width, Height));
                break;
        }
    }

    private static void BlueSquareBeforeCamera()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.BackgroundColor) = (90, Color.Black);
        MeshRenderer square = BuiltIn.CreateShape("quad");
        (square.Transform.Position, square.Transform.LocalScale) = (new Vector3(0, 0, 4), new Vector3(4));
        (square.Material.Shader, square.Material.Color) = (Shader.Find(BuiltIn.UnlitShader), Color.Blue);
    }
}
