/*
 * Represents a colour as four floats and converts it to and from packed RGB, hex text and hue,
 * saturation and value. The arithmetic operators go through Vector4, so they treat alpha like the
 * other channels, and they do not clamp, so results can leave the range from 0 to 1.
 */
using System.Globalization;

namespace Vorl.Engine;

/// <summary>A colour with channels from 0 to 1; alpha is not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R, G = G, B = B, A = A;

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 1f, 0f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color Clear => default;

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value; alpha plays no part.
    /// </summary>
    public readonly float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static explicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color operator +(Color a, Color b) => (Color)((Vector4)a + b);

    public static Color operator -(Color a, Color b) => (Color)((Vector4)a - b);

    public static Color operator *(Color a, Color b) => (Color)((Vector4)a * (Vector4)b);

    /// <summary>
    /// Alpha is scaled too; follow with WithAlpha to change only the brightness.
    /// </summary>
    public static Color operator *(Color color, float factor) => (Color)((Vector4)color * factor);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // Each channel is the same curve, shifted by its offset. For hue 1/3 at full
            // saturation and value, green lands on sector 5, where the clamp gives 0 and the
            // channel stays 1; red at 1 and blue at 3 both clamp to 1 and drop to 0.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // This is what the caller gets along with false when the text cannot be read.
        color = White;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        // Short forms spend 4 bits on a channel and long ones 8, so 6 digits make 24 / 8 = 3
        // channels and 4 digits make 16 / 4 = 4.
        int width = digits.Length <= 4 ? 4 : 8;
        int count = digits.Length * 4 / width;
        // Dividing by the largest value of a channel makes both forms reach 1: "#F80" gives 15/15,
        // 8/15 and 0.
        uint full = (1u << width) - 1;
        // Starting from ones leaves alpha opaque when the text names only three channels.
        Vector4 channels = Vector4.One;
        for (int i = 0; i < count; i++)
            channels[i] = (bits >> (count - 1 - i) * width & full) / (float)full;
        color = (Color)channels;
        return true;
    }

    public readonly void ToHsv(out float hue, out float saturation, out float value)
    {
        value = MathF.Max(R, MathF.Max(G, B));
        float range = value - MathF.Min(R, MathF.Min(G, B));
        // Black has no value to divide by and counts as unsaturated.
        saturation = value > 0f ? range / value : 0f;
        // Greys have no range to divide by and get hue 0. The sector is negative when red leads
        // and blue exceeds green: (1, 0, 0.5) gives -0.5, which Repeat wraps to a hue of about
        // 0.917.
        float sector = range == 0f ? 0f : value == R ? (G - B) / range : value == G ? 2f + (B - R) / range : 4f + (R - G) / range;
        hue = Maths.Repeat(sector / 6f, 1f);
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public override readonly string ToString() => $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})";
}
