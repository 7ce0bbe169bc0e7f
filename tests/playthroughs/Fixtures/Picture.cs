namespace Vorl.Tests;

/// <summary>Pixels that were drawn, counted from the lower left.</summary>
public sealed class Picture
{
    /// <summary>How far a channel may be off: drivers round differently.</summary>
    public const int Tolerance = 4;

    private readonly Color32[] pixels;

    /// <summary>Takes the pixels out of the texture, which it destroys.</summary>
    public Picture(Texture texture)
    {
        (Width, Height, pixels) = (texture.Width, texture.Height, texture.GetPixels());
        EngineObject.DestroyNow(texture);
    }

    public int Width { get; }

    public int Height { get; }

    public Color32 Center => this[Width / 2, Height / 2];

    public Color32 this[int x, int y] => pixels[y * Width + x];

    public static Picture Of(RenderTexture source)
    {
        var texture = new Texture(source.Width, source.Height);
        texture.ReadFrom(source);
        return new Picture(texture);
    }

    public static bool Alike(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    public void Expect(int x, int y, Color32 color) => Assert.True(Alike(this[x, y], color), $"({x}, {y}) is {this[x, y]}, not {color}.");

    public void ExpectCenter(Color32 color) => Expect(Width / 2, Height / 2, color);

    /// <summary>How many pixels of an area (null: all) match.</summary>
    public int Count(Func<Color32, bool> matches, PixelRect? area = null) =>
        Enumerable.Range(0, pixels.Length)
            .Count(i => area?.Contains(new PixelRect(i % Width, i / Width, 1, 1)) != false && matches(pixels[i]));

    /// <summary>How many pixels differ visibly from those of another picture of the same size.</summary>
    public int CountChanges(Picture other) => pixels.Zip(other.pixels).Count(pair => !Alike(pair.First, pair.Second));

    public void Save(string name) => SaveAs(Repo.Screen(name));

    public void SaveAs(string file)
    {
        var texture = new Texture(Width, Height);
        texture.SetPixels(pixels);
        File.WriteAllBytes(file, ImageFile.EncodePng(texture));
        EngineObject.DestroyNow(texture);
    }
}
