/*
 * Keeps the colours that prop models share, beside those that a scene's palette gives; modelling
 * code multiplies them where it needs another shade. Pick wraps the variant round the colours it
 * is given: of two, variant 0 gets the first, 1 the second and 2 the first again. It needs at
 * least one colour and a variant that is not negative.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The colours that are the same all over the Vale.</summary>
public static class Paints
{
    public static readonly Color Bark = Color.FromRgb(0x8A6442);
    public static readonly Color Timber = Color.FromRgb(0x80573A);
    public static readonly Color Planks = Color.FromRgb(0xB5875A);
    public static readonly Color Plaster = Color.FromRgb(0xF6E9CF);
    public static readonly Color Stone = Color.FromRgb(0xABA69E);
    public static readonly Color Iron = Color.FromRgb(0x40444F);
    public static readonly Color Thatch = Color.FromRgb(0xE0B85C);
    public static readonly Color Canvas = Color.FromRgb(0xF7F0DE);
    public static readonly Color Red = Color.FromRgb(0xCC5240);
    public static readonly Color Lamplight = Color.FromRgb(0xFFD27A);
    public static readonly Color Fire = Color.FromRgb(0xFF9A3C);
    public static readonly Color Moonglow = Color.FromRgb(0x6FF0E6);

    /// <summary>One of some colours for each variant of a prop.</summary>
    public static Color Pick(int variant, params ReadOnlySpan<int> colors) => Color.FromRgb(colors[variant % colors.Length]);
}
