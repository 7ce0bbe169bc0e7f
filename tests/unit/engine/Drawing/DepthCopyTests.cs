namespace Vorl.Tests.Drawing;

/// <summary>A camera copies its depth buffer, a full-screen pass of its own, only while something that it shows reads the copy.</summary>
public sealed class DepthCopyTests : EngineTest
{
    private const string Reader = "void main() { o_Color = vec4(sceneDistance() / 10.0); }";
    private const string NoReader = "void main() { o_Color = vec4(1.0); }";

    private readonly CountingDevice device = new();

    public DepthCopyTests() => Graphics.Device = device;

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, Reader, 3, 1)]
    [InlineData(true, Reader, -3, 0)]
    [InlineData(false, Reader, 3, 0)]
    [InlineData(true, NoReader, 3, 0)]
    public void Depth_is_copied_only_for_a_transparent_thing_in_view_that_reads_it(bool makesDepth, string fragment, float z, int copies)
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.MakesDepthTexture = makesDepth;
        BuiltIn.CreateShape("cube").Transform.Position = new Vector3(0, 0, 6);
        MeshRenderer water = BuiltIn.CreateShape("quad");
        (water.Transform.Position, water.Material) = (new Vector3(0, 0, z), new Material(Transparent(fragment)));

        Frame();

        Assert.Equal(copies, device.DepthCopies);
    }

    [Fact]
    public void Only_the_pixels_that_the_reader_may_cover_are_copied()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.MakesDepthTexture) = (90, true);
        MeshRenderer water = BuiltIn.CreateShape("quad");
        (water.Transform.Position, water.Material) = (new Vector3(0, 0, 3), new Material(Transparent(Reader)));

        Frame();

        // The unit square, grown by a quarter unit on every side, is widest on the screen at its nearest, 2.75 away, where the
        // 720 pixels high view is 5.5 units high: 0.75 units are 98.2 pixels from the middle, and two more for rounding.
        Assert.Equal(new PixelRect(539, 259, 202, 202), device.CopiedArea);
    }

    private static Shader Transparent(string fragment) => ShaderFile.TryParse(
        $"shader Test\nqueue 3000\n@pass\n@vertex\nvoid main() {{ gl_Position = toClip(worldPosition()); }}\n@fragment\n{fragment}",
        out Shader shader, out string error) ? shader : throw new FormatException(error);

    private sealed class CountingDevice : IGraphicsDevice
    {
        public int DepthCopies { get; private set; }

        public PixelRect CopiedArea { get; private set; }

        public string Name => nameof(CountingDevice);

        public int MaxTextureSize => 4096;

        public bool CanRenderTo(PixelFormat format) => true;

        public bool CanRun(Shader shader) => true;

        public void SetTarget(RenderTexture target, PixelRect viewport) { }

        public void Clear(Color? color, bool depth) { }

        public void Draw(in DrawCall call) { }

        public void ReadPixels(RenderTexture source, PixelRect area, Span<Color32> pixels) { }

        public void CopyDepth(RenderTexture destination, PixelRect area) => (DepthCopies, CopiedArea) = (DepthCopies + 1, area);
    }
}
