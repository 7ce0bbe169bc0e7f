namespace easing;

/// <summary>Easing that overshoots its ends by about a tenth.</summary>
public static class Back
{
    /// <summary>The overshoot.</summary>
    public const float s = 1.70158f;

    /// <summary>The overshoot of each half of the in-out curve.</summary>
    private const float k = 2.5949095f;

    public static float easeIn(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * ((s + 1) * p - s) + b;
    }

    public static float easeOut(float t, float b, float c, float d)
    {
        float u = t / d - 1;
        return c * (u * u * ((s + 1) * u + s) + 1) + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
        {
            return c / 2 * (q * q * ((k + 1) * q - k)) + b;
        }

        float v = q - 2;
        return c / 2 * (v * v * ((k + 1) * v + k) + 2) + b;
    }
}
