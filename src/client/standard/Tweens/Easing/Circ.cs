/*
 * Reads heights off a circle as sqrt(1 - x * x), where x is the progress measured from the flat
 * end of the curve.
 */
namespace easing;

/// <summary>Easing along a quarter circle.</summary>
public static class Circ
{
    public static float easeIn(float t, float b, float c, float d)
    {
        float p = t / d;
        // t must not pass d, since the root of a negative number is NaN.
        return -c * (MathF.Sqrt(1 - p * p) - 1) + b;
    }

    public static float easeOut(float t, float b, float c, float d)
    {
        float u = t / d - 1;
        return c * MathF.Sqrt(1 - u * u) + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
        {
            return -c / 2 * (MathF.Sqrt(1 - q * q) - 1) + b;
        }

        // Runs from -1 to 0, so the halves meet at c / 2.
        float v = q - 2;
        return c / 2 * (MathF.Sqrt(1 - v * v) + 1) + b;
    }
}
