/*
 * Tests how a canvas puts small icon pictures on a shared page so that quads with different
 * textures can draw in one batch, and when it must leave a picture on its own texture. A test
 * places quads with Quad, calls Batch, and reads the batch count, materials or texture coordinates
 * from the result. Picture makes textures that qualify for a page; the test with the kinds spoils
 * one property at a time.
 */
namespace Vorl.Tests.Engine;

public class IconPageTests : EngineTest
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    private readonly Canvas canvas;

    public IconPageTests()
    {
        canvas = new SceneObject("canvas").AddComponent<Canvas>();
    }

    [Fact]
    public void IconsFromFilesOfTheirOwnShareOneDrawBetweenTheFramesOfAnAtlas()
    {
        // Each icon lies on its frame, and the cells lie apart: the frames make one batch, the icons another.
        var frames = Material(new Texture(256, 256));
        // Quads go in as frame, icon, frame, icon: joined only with their neighbours they would
        // make six batches. They are 10 wide and stand 100 apart, so drawing across cells in
        // another order changes nothing on screen.
        for (int cell = 0; cell < 3; cell++)
        {
            Quad(frames, cell * 100, Uvs(0, 0, 0.5f, 0.5f));
            Quad(Material(Picture(2, TextureWrap.Repeat)), cell * 100, Uvs(0, 0, 1, 1));
        }

        Assert.Equal(2, canvas.Batch().BatchCount);
    }

    [Theory]
    [InlineData(TextureWrap.Repeat)]
    [InlineData(TextureWrap.Clamp)]
    public void AnIconsCornersReadItsOwnPixelsOnThePageAndItsEdgesReadWhatItsTextureGaveThere(TextureWrap wrap)
    {
        Texture icon = Picture(2, wrap);
        Quad(Material(icon), 0, Uvs(0, 0, 1, 1));

        CanvasBatcher batcher = canvas.Batch();
        Texture page = batcher.MaterialOf(0).MainTexture!;
        var size = new Vector2(page.Width, page.Height);
        // Uvs lists the lower left corner first and the upper right third, so entries 0 and 2 span
        // the icon; times the page's size they are pixels.
        Vector2 lowerLeft = batcher.Mesh.Uvs[0] * size, upperRight = batcher.Mesh.Uvs[2] * size;
        Assert.Equal(2, upperRight.X - lowerLeft.X, 0.001f);
        Assert.Equal(2, upperRight.Y - lowerLeft.Y, 0.001f);
        (int x, int y) = ((int)MathF.Round(lowerLeft.X), (int)MathF.Round(lowerLeft.Y));
        Assert.Equal(new Vector2(x, y), lowerLeft, (a, b) => Vector2.Distance(a, b) < 0.001f);
        Assert.Equal([Red, Green, Blue, White], [page.GetPixel(x, y), page.GetPixel(x + 1, y), page.GetPixel(x, y + 1), page.GetPixel(x + 1, y + 1)]);

        // Left of the first column and above the top row: the opposite edge for a repeating texture, the same edge for a clamped one.
        bool repeats = wrap == TextureWrap.Repeat;
        // Column -1 of the bottom row wraps to column 1, green, or stays at column 0, red; row 2
        // likewise wraps to red or stays blue.
        Assert.Equal(repeats ? Green : Red, page.GetPixel(x - 1, y));
        Assert.Equal(repeats ? Red : Blue, page.GetPixel(x, y + 2));
        Assert.Equal(repeats ? White : Red, page.GetPixel(x - 1, y - 1));

        // Two beyond, a clamped picture is mirrored, so that the page's copy at half the size has the picture's own edge there.
        Assert.Equal(repeats ? Red : Green, page.GetPixel(x - 2, y));
        // Batching leaves the icon without pixels of its own, yet a read must still answer, which
        // is what the source given to KeepPixelsIn is for.
        Assert.False(icon.HoldsPixels);
        Assert.Equal(Green, icon.GetPixel(1, 0));
    }

    public static TheoryData<string> KeptOnTheirOwnTexture() =>
        ["tiled", "masked", "text", "large", "nearest", "without smaller copies", "made in code", "other shader"];

    [Theory]
    [MemberData(nameof(KeptOnTheirOwnTexture))]
    public void PicturesThatAPageCannotStandForKeepTheirOwnTexture(string kind)
    {
        // Each kind changes one thing about an icon that would otherwise go on a page. For the
        // texture: 129 is one past the largest side, and the one made in code has smaller copies
        // but no source for its pixels.
        Texture texture = kind switch
        {
            "large" => Picture(IconPagesLargestSide + 1, TextureWrap.Repeat),
            "without smaller copies" => FromFile(new Texture(4, 4)),
            "made in code" => new Texture(4, 4, mipmaps: true),
            _ => Picture(2, TextureWrap.Repeat),
        };
        texture.Filter = kind == "nearest" ? TextureFilter.Nearest : TextureFilter.Smooth;
        Material material = kind == "other shader" ? new Material(Shader.Find("Unlit/Texture-Color")) : Material(texture);
        material.MainTexture = texture;
        material.Keywords["MASK"] = kind == "masked";
        material.Keywords["TEXT"] = kind == "text";
        Quad(material, 0, kind == "tiled" ? Uvs(0, 0, 3, 1) : Uvs(0, 0, 1, 1));

        CanvasBatcher batcher = canvas.Batch();

        Assert.Same(material, batcher.MaterialOf(0));
        Assert.Equal(kind == "tiled" ? new Vector2(3, 1) : Vector2.One, batcher.Mesh.Uvs[2]);
    }

    [Fact]
    public void AStillCanvasIsGatheredAgainWhenThePageUnderItsIconsGrows()
    {
        Quad(Material(Picture(2, TextureWrap.Repeat)), 0, Uvs(0, 0, 1, 1));
        CanvasBatcher batcher = canvas.Batch();
        Texture page = batcher.MaterialOf(0).MainTexture!;
        // Kept in pixels, since the coordinate itself shrinks as the page gets taller while the
        // icon stays put.
        float top = batcher.Mesh.Uvs[2].Y * page.Height;

        // Another canvas fills the page's first row, and the next icon needs a second one.
        var other = new SceneObject("other").AddComponent<Canvas>();
        for (int i = 0; i < 9; i++)
            Quad(Material(Picture(2, TextureWrap.Repeat)), i * 10, Uvs(0, 0, 1, 1), other.SceneObject);
        other.Batch();

        // Nothing on this canvas changed, so only the page's growth can make it gather again; with
        // stale coordinates and a doubled height the product below would double.
        batcher = canvas.Batch();
        Assert.Equal(top, batcher.Mesh.Uvs[2].Y * page.Height, 0.001f);
    }

    private const int IconPagesLargestSide = 128;

    private static Material Material(Texture texture) => new(Shader.Find("FastUI/Default")) { MainTexture = texture };

    /// <summary>A square picture as one from a file, with smaller copies: red, green along the bottom row, blue, white along the next.</summary>
    private static Texture Picture(int side, TextureWrap wrap)
    {
        var texture = new Texture(side, side, mipmaps: true) { Wrap = wrap };
        var pixels = new Color32[side * side];
        // A pixel's index is row times side plus column, bottom row first, so pixels[side] starts
        // the second row.
        Array.Fill(pixels, White);
        (pixels[0], pixels[1], pixels[side]) = (Red, Green, Blue);
        texture.SetPixels(pixels);
        return FromFile(texture);
    }

    private static Texture FromFile(Texture texture)
    {
        // Copied first, so that the source doesn't depend on the texture's own pixels; the spread
        // hands out a new array per call, and a caller that writes to it can't alter the kept one.
        byte[] kept = texture.Data.ToArray();
        texture.KeepPixelsIn(() => [.. kept]);
        return texture;
    }

    private static Vector2[] Uvs(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];

    private CanvasRenderer Quad(Material material, float x, Vector2[] uvs, SceneObject? parent = null)
    {
        var renderer = (parent ?? canvas.SceneObject).CreateChild("quad").AddComponent<CanvasRenderer>();
        renderer.Transform.LocalPosition = new Vector3(x, 0, 0);
        var mesh = new Mesh();
        mesh.Positions.Set(new Vector3[] { new(0, 0, 0), new(0, 10, 0), new(10, 10, 0), new(10, 0, 0) });
        mesh.Uvs.Set(uvs);
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        renderer.SetMesh(mesh);
        renderer.MaterialCount = 1;
        renderer.SetMaterial(0, material);
        return renderer;
    }
}
