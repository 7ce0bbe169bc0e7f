using SkiaSharp;

namespace Vorl.Engine;

/// <summary>A font family in one style, with the system's other fonts standing in for the characters it lacks.</summary>
internal sealed class Typeface
{
    // Outlines are not hinted sideways, so one measurement serves every size.
    private const float MeasuringSize = 256;
    private const float FakeItalicSlant = -0.2f;

    private static readonly string[] FallbackFamilies = ["WenQuanYi Micro Hei", "Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly Dictionary<(string Family, FontStyle Style), Typeface> Loaded = [];

    private readonly FontStyle style;
    private readonly List<SKFont> fonts = [];
    private readonly Dictionary<int, Shape> shapes = [];

    private Typeface(string family, FontStyle style)
    {
        this.style = style;
        fonts.Add(MakeFont(SKFontManager.Default.MatchFamily(family, SystemStyle) ?? SKTypeface.Default));
        foreach (string fallback in FallbackFamilies)
        {
            if (SKFontManager.Default.MatchFamily(fallback, SystemStyle) is { } face)
            {
                fonts.Add(MakeFont(face));
            }
        }
    }

    private SKFontStyle SystemStyle => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldAndItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };

    public static Typeface Get(string family, FontStyle style)
    {
        if (!Loaded.TryGetValue((family, style), out var typeface))
        {
            Loaded[(family, style)] = typeface = new Typeface(family, style);
        }

        return typeface;
    }

    public Shape Find(int codePoint)
    {
        if (!shapes.TryGetValue(codePoint, out var shape))
        {
            var font = FontWith(codePoint);
            ushort glyph = font.GetGlyph(codePoint);
            font.Size = MeasuringSize;
            shapes[codePoint] = shape = new Shape(font, glyph, font.MeasureText([glyph]) / MeasuringSize);
        }

        return shape;
    }

    private SKFont FontWith(int codePoint)
    {
        foreach (var font in fonts)
        {
            if (font.ContainsGlyph(codePoint) && Draws(font, codePoint))
            {
                return font;
            }
        }

        if (SKFontManager.Default.MatchCharacter(null, SystemStyle, null, codePoint) is not { } face)
        {
            return fonts[0];
        }

        fonts.Add(MakeFont(face));
        return fonts[^1];
    }

    // A font may claim a character and hold no outline for it (Lato's Roman numerals five and ten): only white space may be blank.
    private static bool Draws(SKFont font, int codePoint)
    {
        if (codePoint < char.MaxValue && char.IsWhiteSpace((char)codePoint))
        {
            return true;
        }

        using var path = font.GetGlyphPath(font.GetGlyph(codePoint));
        return path is { IsEmpty: false };
    }

    private SKFont MakeFont(SKTypeface face) => new(face)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = (style & FontStyle.Bold) != 0 && !face.IsBold,
        SkewX = (style & FontStyle.Italic) != 0 && !face.IsItalic ? FakeItalicSlant : 0,
    };

    /// <summary>The outline of one character, and its advance at a size of one pixel.</summary>
    public sealed class Shape(SKFont font, ushort glyph, float advance)
    {
        public SKFont Font => font;

        public ushort Glyph => glyph;

        public float Advance => advance;
    }
}
