namespace Vorl.Engine;

/// <summary>A colour of four bytes in the order that vertices and pixels store them.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public byte R = R, G = G, B = B, A = A;

    public static Color32 White => new(byte.MaxValue, byte.MaxValue, byte.MaxValue);

    public static implicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public override readonly string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
