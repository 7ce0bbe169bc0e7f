namespace Vorl.Engine;

/// <summary>Room on the four sides of something, in pixels.</summary>
public readonly record struct Margins(int Left, int Right, int Top, int Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    /// <summary>The rest of a rectangle whose y runs down.</summary>
    public Rect Inside(Rect rect) => new(rect.Position + new Vector2(Left, Top), rect.Size - Size);
}

/// <summary>The look of a control of the immediate-mode GUI. Copy one with <c>with</c>.</summary>
public sealed record GuiStyle
{
    private static readonly TextGenerator Ruler = new();

    /// <summary>The colour of the rounded plate behind the control; clear for none.</summary>
    public Color Fill { get; set; }

    /// <summary>The colour of the plate's foot, for a plate that shades from its fill downwards; clear for an even plate.</summary>
    public Color FootFill { get; set; }

    public Color Trim { get; set; }

    /// <summary>The radius of the plate's corners, in pixels. A plate too small for it rounds as far as it can.</summary>
    public float Corner { get; set; } = GuiPainter.SmallCorner;

    public Color TextColor { get; set; } = Color.White;

    public int FontSize { get; set; } = 16;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; }

    public bool WordWrap { get; set; }

    public Margins Padding { get; set; }

    /// <summary>Shifts the text right and down.</summary>
    public Vector2 ContentOffset { get; set; }

    public float LineHeight => Font.LineHeight(FontSize);

    /// <summary>The size a control needs for a text; a style that wraps keeps within the width.</summary>
    public Vector2 Measure(string? text, float width = float.PositiveInfinity)
    {
        var settings = SettingsFor(new Vector2(Math.Min(width, float.MaxValue) - Padding.Size.X, 0));
        Ruler.LayOut(text ?? "", settings with { Anchor = TextAnchor.UpperLeft });
        return Ruler.Size + Padding.Size;
    }

    internal TextSettings SettingsFor(Vector2 extents) => new()
    {
        Font = Gui.Skin.Font,
        Size = FontSize,
        Style = FontStyle,
        Color = TextColor,
        Anchor = Alignment,
        Extents = extents,
        Wrap = WordWrap ? HorizontalWrap.Wrap : HorizontalWrap.Overflow,
    };
}
