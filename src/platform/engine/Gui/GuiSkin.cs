/*
 * Holds the font and one GuiStyle for each sort of control, filled with a dark and gold default
 * theme. Each skin builds its own style objects, so changing a style on one skin leaves other
 * skins alone, while the palette and the base style for wells are shared and private or internal.
 */
namespace Vorl.Engine;

/// <summary>The font and styles of the immediate-mode GUI. A new skin has the game's theme: dark slate with warm gold trim.</summary>
public sealed class GuiSkin : EngineObject
{
    internal static readonly Color Gold = Color.FromRgb(0xD9B25F);
    internal static readonly Color Ink = Color.FromRgb(0x10151E);

    private static readonly Color Parchment = Color.FromRgb(0xF1E9D6);
    private static readonly Margins Roomy = new(10, 10, 5, 5);

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below Ink, Parchment and
    /// Roomy, or it would copy their default values.
    /// </summary>
    private static readonly GuiStyle Well = new()
    {
        Fill = Ink,
        Trim = Color.FromRgb(0x4A566B),
        TextColor = Parchment,
        Padding = Roomy,
    };

    /// <summary>
    /// Styles take their font from Gui.Skin when they lay out text, not from the skin that holds
    /// them.
    /// </summary>
    public Font Font { get; set; } = Font.Default;

    public GuiStyle Box { get; set; } = new()
    {
        Fill = Color.FromRgb(0x1B2330).WithAlpha(0.92f),
        Trim = Gold.WithAlpha(0.4f),
        TextColor = Parchment,
        Alignment = TextAnchor.MiddleCenter,
        WordWrap = true,
        Padding = Roomy,
    };

    public GuiStyle Button { get; set; } = new()
    {
        Fill = Color.FromRgb(0x35445C),
        Trim = Gold,
        TextColor = Color.FromRgb(0xFFE9B0),
        FontStyle = FontStyle.Bold,
        Alignment = TextAnchor.MiddleCenter,
        Padding = Roomy,
    };

    /// <summary>
    /// With no fill set, the colour stays clear and the label gets no plate.
    /// </summary>
    public GuiStyle Label { get; set; } = new() { TextColor = Parchment, Alignment = TextAnchor.MiddleLeft, Padding = new(4, 4, 5, 5) };

    public GuiStyle TextField { get; set; } = Well with { Alignment = TextAnchor.MiddleLeft };

    public GuiStyle TextArea { get; set; } = Well with { WordWrap = true };

    /// <summary>The fill and trim are those of the tick box.</summary>
    public GuiStyle Toggle { get; set; } = Well with { Trim = Gold, Alignment = TextAnchor.MiddleLeft };
}
