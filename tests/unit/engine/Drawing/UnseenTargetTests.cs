/*
 * Runs frames with the two skip flags of Graphics set and counts, through a recording device, the
 * draws that reach a camera's render texture. The constructor installs the device and puts a cube
 * ahead of the cameras, PreviewCamera gives a camera a texture of its own, and each test sets the
 * flags before it calls Frame. The device and both flags are static, so Dispose puts them back for
 * the tests that follow.
 */
namespace Vorl.Tests.Drawing;

/// <summary>
/// A host that only looks at the screen leaves out, in the frames that skip it, the cameras that clear and draw a texture in every
/// frame: the next frame that reaches the screen draws them first, and until then their textures can't be read or copied.
/// </summary>
public sealed class UnseenTargetTests : EngineTest
{
    private readonly TargetDevice device = new();

    public UnseenTargetTests()
    {
        Graphics.Device = device;
        BuiltIn.CreateShape("cube").Transform.Position = new Vector3(0, 0, 6);
    }

    public override void Dispose()
    {
        (Graphics.Device, Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (null, false, false);
        base.Dispose();
    }

    /// <summary>
    /// Being left out takes both flags and a mode that clears the colour. Depth and Nothing keep
    /// the colours of earlier frames, so a frame left out could change what the texture shows
    /// later, and they draw even with both flags on.
    /// </summary>
    [Theory]
    [InlineData(ClearMode.Color, true, false, 1)]
    [InlineData(ClearMode.Sky, true, false, 1)]
    [InlineData(ClearMode.Color, true, true, 0)]
    [InlineData(ClearMode.Sky, true, true, 0)]
    [InlineData(ClearMode.Color, false, true, 1)]
    [InlineData(ClearMode.Depth, true, true, 1)]
    [InlineData(ClearMode.Nothing, true, true, 1)]
    public void Only_a_camera_that_clears_its_target_leaves_it_out_of_a_frame_that_skips_the_screen(
        ClearMode clearing, bool skipsScreen, bool skipsUnseenTargets, int draws)
    {
        Camera camera = PreviewCamera(clearing);
        (Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (skipsScreen, skipsUnseenTargets);

        Frame();

        Assert.Equal(draws, device.DrawsInto(camera.Target));
        Assert.Equal(draws == 0, camera.Target!.IsLeftOut);
    }

    [Fact]
    public void A_left_out_texture_is_refused_to_readers_and_copies_until_a_frame_that_reaches_the_screen_draws_it()
    {
        Camera camera = PreviewCamera(ClearMode.Color);
        (Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (true, true);
        Frame();

        var copy = new Texture(camera.Target!.Width, camera.Target.Height);
        Assert.Contains("left out", Assert.Throws<InvalidOperationException>(() => copy.ReadFrom(camera.Target)).Message);
        Assert.Throws<InvalidOperationException>(() => Graphics.Copy(camera.Target, new RenderTexture(8, 8)));

        // SkipsUnseenTargets stays on, so reaching the screen is enough by itself to bring the
        // texture up to date.
        Graphics.SkipsScreen = false;
        Frame();

        // The count runs over both frames, so 1 also shows that the first drew nothing.
        Assert.Equal(1, device.DrawsInto(camera.Target));
        copy.ReadFrom(camera.Target);
    }

    [Fact]
    public void A_camera_rendered_by_hand_draws_the_target_that_the_frame_left_out()
    {
        Camera camera = PreviewCamera(ClearMode.Color);
        (Graphics.SkipsScreen, Graphics.SkipsUnseenTargets) = (true, true);
        Frame();

        // Both flags are still on, yet a direct call draws.
        camera.Render();

        Assert.Equal(1, device.DrawsInto(camera.Target));
        Assert.False(camera.Target!.IsLeftOut);
    }

    private static Camera PreviewCamera(ClearMode clearing)
    {
        Camera camera = new SceneObject("preview").AddComponent<Camera>();
        (camera.Target, camera.ClearMode) = (new RenderTexture(64, 64) { Name = "preview" }, clearing);
        return camera;
    }

    /// <summary>Counts the draws that go into each target.</summary>
    private sealed class TargetDevice : IGraphicsDevice
    {
        private readonly Dictionary<RenderTexture, int> draws = [];
        private RenderTexture? target;

        public string Name => nameof(TargetDevice);

        public int MaxTextureSize => 4096;

        public int DrawsInto(RenderTexture? texture) => texture != null ? draws.GetValueOrDefault(texture) : 0;

        public bool CanRenderTo(PixelFormat format) => true;

        public bool CanRun(Shader shader) => true;

        /// <summary>
        /// Draw is given no target, so its count goes to the last one set here.
        /// </summary>
        public void SetTarget(RenderTexture? target, PixelRect viewport) => this.target = target;

        public void Clear(Color? color, bool depth) { }

        public void Draw(in DrawCall call)
        {
            // Draws to the screen have a null target, which can't be a dictionary key, and are not
            // counted.
            if (target != null)
                draws[target] = DrawsInto(target) + 1;
        }

        public void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels) { }

        public void CopyDepth(RenderTexture destination, PixelRect area) { }
    }
}
