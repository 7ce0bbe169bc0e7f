/*
 * Hashes each corner of a grid cell to a fixed slope and blends the four slopes' heights at the
 * point, so equal coordinates always give equal noise.
 */
namespace Vorl.Engine;

/// <summary>Smooth pseudo-random fields, the same on every run.</summary>
public static class Noise
{
    /// <summary>Perlin noise from 0 to 1, with features about one unit wide; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor keeps offsets in 0..1 below zero too: -0.3 lies in column -1 at 0.7.
        int column = Maths.FloorToInt(x);
        int row = Maths.FloorToInt(y);
        x -= column;
        y -= row;
        float below = Maths.LerpUnclamped(Slope(column, row, x, y), Slope(column + 1, row, x - 1f, y), Fade(x));
        float above = Maths.LerpUnclamped(Slope(column, row + 1, x, y - 1f), Slope(column + 1, row + 1, x - 1f, y - 1f), Fade(x));
        // Unit slopes blend to at most about 0.707 either way, which the division brings to 0.5.
        return Maths.Clamp01(0.5f + Maths.LerpUnclamped(below, above, Fade(y)) / MathF.Sqrt(2f));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int column, int row, float x, float y)
    {
        uint hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        (float sine, float cosine) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return x * cosine + y * sine;
    }
}
