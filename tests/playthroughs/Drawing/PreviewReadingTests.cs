using Vorl.Desktop;

namespace Vorl.Tests.Drawing;

/// <summary>
/// A step reads a model's preview as the frame before it would have drawn it, also where that frame was seen by nobody and left the
/// preview undrawn: its camera draws it as it is read.
/// </summary>
public sealed class PreviewReadingTests : EngineTest
{
    private const int Size = 64;

    [Fact]
    public void A_preview_that_a_frame_left_out_reads_as_that_frame_would_have_drawn_it()
    {
        using var window = new GlWindow(320, 180, hidden: true);
        MeshRenderer cube = BuiltIn.CreateShape("cube");
        cube.Transform.Position = new Vector3(0, 0, 3);
        Camera camera = new SceneObject("preview").AddComponent<Camera>();
        (camera.Target, camera.ClearMode) = (new RenderTexture(Size, Size) { Name = "preview" }, ClearMode.Color);
        Frame();
        Color32[] before = Screen.PixelsOf(camera.Target);

        cube.Transform.EulerAngles = new Vector3(30, 45, 0);
        Color32[] read, drawn;
        (Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (true, true);
        try
        {
            Frame();
            Assert.True(camera.Target.IsLeftOut);
            read = Screen.PixelsOf(camera.Target);
            Graphics.SkipsScreen = false;
            Frame();
            drawn = Screen.PixelsOf(camera.Target);
        }
        finally
        {
            (Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (false, false);
        }

        Assert.NotEqual(before, read);
        Assert.Equal(drawn, read);
    }
}
