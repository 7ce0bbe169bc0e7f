namespace Vorl.Tests.Drawing;

/// <summary>
/// The built-in sky is its horizon's colour wherever the view looks level or down, so the camera clears to that colour and draws the
/// sky only over the pixels through which it looks up.
/// </summary>
public sealed class SkyAreaTests : EngineTest
{
    private static readonly Color Horizon = new(0.5f, 0.6f, 0.7f, 0.25f);

    private readonly SkyRecorder device = new();

    public SkyAreaTests() => Graphics.Device = device;

    public override void Dispose()
    {
        Graphics.Device = null;
        Lighting.Sky = null;
        base.Dispose();
    }

    // A view 90 degrees high and 720 pixels high: a ray at angle a above the axis goes through the row 360 + 360 tan a, and the sky's
    // lowest row is the one below that. Looking level, the horizon halves the view; 30 degrees down, it lies 30 degrees above the
    // axis, at 360 + 360 / sqrt 3 = 567.8; 50 degrees down, the whole view looks down, and 50 up, the whole view looks up.
    [Theory]
    [InlineData(0, 359, 361)]
    [InlineData(30, 566, 154)]
    [InlineData(50, 0, 0)]
    [InlineData(-50, 0, 720)]
    public void The_sky_is_drawn_only_above_the_horizon_over_a_clear_of_its_horizons_colour(float pitch, int bottom, int height)
    {
        Lighting.Sky = new Material(Shader.Find(BuiltIn.SkyShader));
        Lighting.Sky.SetColor("_Horizon", Horizon);
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.Transform.EulerAngles) = (90, new Vector3(pitch, 0, 0));

        Frame();

        Assert.Equal(Horizon with { A = 1 }, device.Cleared);
        Assert.Equal(height == 0 ? [] : [new PixelRect(0, bottom, 1280, height)], device.SkyScissors);
    }

    [Fact]
    public void Another_sky_covers_the_whole_view_over_the_background()
    {
        Lighting.Sky = new Material(Shader.Find(BuiltIn.UnlitShader));
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.Transform.EulerAngles) = (90, new Vector3(50, 0, 0));

        Frame();

        Assert.Equal(camera.BackgroundColor, device.Cleared);
        Assert.Equal([null], device.UnlitScissors);
    }

    private sealed class SkyRecorder : IGraphicsDevice
    {
        public Color? Cleared { get; private set; }

        public List<PixelRect?> SkyScissors { get; } = [];

        public List<PixelRect?> UnlitScissors { get; } = [];

        public string Name => nameof(SkyRecorder);

        public int MaxTextureSize => 4096;

        public bool CanRenderTo(PixelFormat format) => true;

        public bool CanRun(Shader shader) => true;

        public void SetTarget(RenderTexture? target, PixelRect viewport) { }

        public void Clear(Color? color, bool depth) => Cleared = color;

        public void Draw(in DrawCall call)
        {
            if (call.Shader.Name == BuiltIn.SkyShader)
                SkyScissors.Add(call.Scissor);
            else if (call.Shader.Name == BuiltIn.UnlitShader)
                UnlitScissors.Add(call.Scissor);
        }

        public void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels) { }

        public void CopyDepth(RenderTexture destination, PixelRect area) { }
    }
}
