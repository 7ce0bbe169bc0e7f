namespace Vorl.Engine;

/// <summary>One of the system's font families, whose glyphs are drawn onto a texture as they are first needed, at any size.</summary>
public sealed class Font : EngineObject
{
    public const string DefaultFamily = "Lato";

    /// <summary>The share of a line's height that lies above its baseline.</summary>
    public const float AscentShare = 0.8f;

    private const float LineHeightPerSize = 1.2f;
    private const int StyleCount = 4;

    private static Font? defaultFont;

    private readonly Typeface?[] faces = new Typeface?[StyleCount];
    private GlyphAtlas? atlas;

    public Font(string name, string family = DefaultFamily)
    {
        Name = name;
        Family = family;
    }

    /// <summary>Raised, in the middle of a generator run, when a font started its texture over: all earlier quads are stale.</summary>
    public static event Action<Font>? TextureRebuilt;

    public static Font Default => defaultFont != null ? defaultFont : defaultFont = new Font("default");

    public string Family { get; }

    /// <summary>Glyph coverage in the alpha channel. The same object for the font's whole life.</summary>
    public Texture Texture => Atlas.Texture;

    internal GlyphAtlas Atlas => atlas ??= new GlyphAtlas(Name);

    public static int LineHeight(float pixelSize) => (int)MathF.Round(pixelSize * LineHeightPerSize);

    internal Typeface Face(FontStyle style)
    {
        style &= FontStyle.BoldAndItalic;
        return faces[(int)style] ??= Typeface.Get(Family, style);
    }

    internal void RebuildTexture()
    {
        Atlas.StartOver();
        TextureRebuilt?.Invoke(this);
    }

    private protected override void Release() => DestroyNow(atlas?.Texture);
}
