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

    private static Shader Transparent(string fragment) => ShaderFile.TryParse(
        $"shader Test\nqueue 3000\n@pass\n@vertex\nvoid main() {{ gl_Position = toClip(worldPosition()); }}\n@fragment\n{fragment}",
        out Shader shader, out string error) ? shader : throw new FormatException(error);

    private sealed class CountingDevice : IGraphicsDevice
    {
        public int DepthCopies { get; private set; }

        public string Name => nameof(CountingDevice);

        public int MaxTextureSize => 4096;

        public bool CanRenderTo(PixelFormat format) => true;

        public bool CanRun(Shader shader) => true;

        public void SetTarget(RenderTexture target, PixelRect viewport) { }

        public void Clear(Color? color, bool depth) { }

        public void Draw(in DrawCall call) { }

        public void ReadPixels(RenderTexture source, PixelRect area, Span<Color32> pixels) { }

        public void CopyDepth(RenderTexture destination) => DepthCopies++;
    }
}
