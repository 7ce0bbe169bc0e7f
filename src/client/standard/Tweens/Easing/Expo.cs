/*
 * Builds its curves from powers of 2 with exponents between -10 and 0. Such a power never reaches
 * 0, so ends that must be exact are tested for and returned directly.
 */
namespace easing;

/// <summary>Exponential easing. The in curve stops a thousandth short of its end.</summary>
public static class Expo
{
    public static float easeIn(float t, float b, float c, float d)
    {
        // Without the test, t = 0 would give 2^-10 - 0.001, a little below b.
        return t == 0 ? b : c * MathF.Pow(2, 10 * (t / d - 1)) + b - c * 0.001f;
    }

    public static float easeOut(float t, float b, float c, float d)
    {
        return t == d ? b + c : c * (1 - MathF.Pow(2, -10 * t / d)) + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        if (t == 0)
        {
            return b;
        }

        if (t == d)
        {
            return b + c;
        }

        float q = t / (d / 2);
        if (q < 1)
        {
            return c / 2 * MathF.Pow(2, 10 * (q - 1)) + b;
        }

        return c / 2 * (2 - MathF.Pow(2, -10 * (q - 1))) + b;
    }
}
