/*
 * Raises the progress to the fourth power, with easeInOut joining two half-size curves at c / 2.
 */
namespace easing;

/// <summary>Fourth-power easing.</summary>
public static class Quart
{
    public static float easeIn(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p + b;
    }

    public static float easeOut(float t, float b, float c, float d)
    {
        float u = t / d - 1;
        // u runs from -1 to 0 and the even power drops its sign, hence the leading minus.
        return -c * (u * u * u * u - 1) + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
        {
            return c / 2 * q * q * q * q + b;
        }

        float v = q - 2;
        return -c / 2 * (v * v * v * v - 2) + b;
    }
}
