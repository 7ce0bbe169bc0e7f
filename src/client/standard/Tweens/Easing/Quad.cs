/*
 * Squares the progress; easeInOut joins a rising parabola to its mirror image at c / 2.
 */
namespace easing;

/// <summary>Second-power easing.</summary>
public static class Quad
{
    public static float easeIn(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p + b;
    }

    public static float easeOut(float t, float b, float c, float d)
    {
        float p = t / d;
        // The same as 1 - (1 - p)^2: at p = 0.5 it gives 0.75 of c.
        return -c * p * (p - 2) + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
        {
            return c / 2 * q * q + b;
        }

        return -c / 2 * ((q - 1) * (q - 3) - 1) + b;
    }
}
