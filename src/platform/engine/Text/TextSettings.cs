namespace Vorl.Engine;

/// <summary>The weight and slant of type.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}

/// <summary>Where text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>What happens to a line that is wider than its box.</summary>
public enum HorizontalWrap
{
    Wrap,
    Overflow,
}

/// <summary>What happens to text that is taller than its box.</summary>
public enum VerticalWrap
{
    Truncate,
    Overflow,
}

/// <summary>How a <see cref="TextGenerator"/> lays text out. Sizes are in units, each <see cref="Scale"/> pixels of the result.</summary>
public record struct TextSettings()
{
    public Font? Font { get; set; }

    public int Size { get; set; }

    public float Scale { get; set; } = 1;

    public FontStyle Style { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the size, color, b and i tags are obeyed rather than shown.</summary>
    public bool RichText { get; set; }

    /// <summary>The distance between lines, in line heights. With 0 every line starts at the origin.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>The size of the box. Its upper left corner is the origin, and y points up.</summary>
    public Vector2 Extents { get; set; }

    public TextAnchor Anchor { get; set; }

    public HorizontalWrap Wrap { get; set; } = HorizontalWrap.Overflow;
}

public static class TextAnchorExtensions
{
    private const int Columns = 3;

    /// <summary>The anchor as fractions of a box, from its lower left corner; (0, 0) for a value that is no anchor.</summary>
    public static Vector2 ToPivot(this TextAnchor anchor)
    {
        if (anchor is < TextAnchor.UpperLeft or > TextAnchor.LowerRight)
        {
            return Vector2.Zero;
        }

        var (row, column) = Math.DivRem((int)anchor, Columns);
        return new Vector2(column * 0.5f, 1 - row * 0.5f);
    }
}
