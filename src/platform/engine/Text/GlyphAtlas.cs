using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The glyphs drawn so far, packed in rows on one texture that holds their coverage.</summary>
internal sealed class GlyphAtlas(string name)
{
    /// <summary>How many sideways positions within a pixel a glyph can be drawn at, which keeps small type evenly spaced.</summary>
    public const int Phases = 3;

    private const int FirstSide = 1024;
    private const int LargestSide = 4096;

    // A clear rim round each glyph keeps its neighbours out when it is drawn scaled.
    private const int Rim = 1;

    // Rows come in steps of height so that glyphs of about one size share a row.
    private const int RowStep = 4;

    private static readonly SKPaint Ink = new() { Color = SKColors.White, IsAntialias = true };

    private readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    private readonly List<Row> rows = [];
    private int usedHeight;

    public Texture Texture { get; } = new(FirstSide, FirstSide, PixelFormat.Alpha8) { Name = name, Wrap = TextureWrap.Clamp };

    public bool IsLargest => Texture.Width >= LargestSide;

    /// <summary>Finds a glyph, drawing it if it is new. False when there is no room left for it.</summary>
    public bool TryGet(Typeface.Shape shape, int pixelSize, int phase, out Glyph glyph)
    {
        var key = new GlyphKey(shape, pixelSize, phase);
        if (glyphs.TryGetValue(key, out glyph))
        {
            return true;
        }

        if (!TryDraw(key, out glyph))
        {
            return false;
        }

        glyphs[key] = glyph;
        return true;
    }

    /// <summary>Forgets every glyph and grows if it still can. The texture stays the same object, since materials hold it.</summary>
    public void StartOver()
    {
        glyphs.Clear();
        rows.Clear();
        usedHeight = 0;
        int side = Math.Min(Texture.Width * 2, LargestSide);
        Texture.Resize(side, side);
    }

    private bool TryDraw(GlyphKey key, out Glyph glyph)
    {
        glyph = default;
        var font = key.Shape.Font;
        font.Size = key.PixelSize;
        ReadOnlySpan<ushort> id = [key.Shape.Glyph];
        font.MeasureText(id, out var bounds);
        if (bounds.IsEmpty)
        {
            return true;
        }

        var box = SKRectI.Ceiling(bounds, outwards: true);
        box.Inflate(Rim, Rim);
        box.Right += key.Phase > 0 ? 1 : 0;
        if (!TryPlace(box.Width, box.Height, out int x, out int y))
        {
            return false;
        }

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun(id, font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, (float)key.Phase / Phases - box.Left, -box.Top, Ink);
        Texture.SetData(new PixelRect(x, y, box.Width, box.Height), bitmap.GetPixelSpan());

        // The bitmap's first row is its top, so the glyph lies upside down on the texture.
        float side = Texture.Width;
        glyph = new Glyph(
            new Vector2(box.Left, -box.Top),
            new Vector2(box.Right, -box.Bottom),
            new Vector2(x, y) / side,
            new Vector2(x + box.Width, y + box.Height) / side);
        return true;
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        int rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        var row = rows.FindLast(candidate => candidate.Height == rowHeight && candidate.Used + width <= Texture.Width);
        if (row is null)
        {
            if (usedHeight + rowHeight > Texture.Height || width > Texture.Width)
            {
                x = y = 0;
                return false;
            }

            rows.Add(row = new Row(usedHeight, rowHeight));
            usedHeight += rowHeight;
        }

        (x, y) = (row.Used, row.Y);
        row.Used += width;
        return true;
    }

    /// <summary>A glyph's corners in pixels from the pen on the baseline, y up, and where they are on the texture.</summary>
    public readonly record struct Glyph(Vector2 TopLeft, Vector2 BottomRight, Vector2 UvTopLeft, Vector2 UvBottomRight);

    private readonly record struct GlyphKey(Typeface.Shape Shape, int PixelSize, int Phase);

    private sealed record Row(int Y, int Height)
    {
        public int Used { get; set; }
    }
}
