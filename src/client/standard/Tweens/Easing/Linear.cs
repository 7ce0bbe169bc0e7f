/*
 * Computes a straight line in easeNone and repeats it under the three names the other curves use,
 * so that it fits the table in EaseUtils.
 */
namespace easing;

/// <summary>Constant speed.</summary>
public static class Linear
{
    public static float easeNone(float t, float b, float c, float d) => c * (t / d) + b;

    public static float easeIn(float t, float b, float c, float d) => easeNone(t, b, c, d);

    public static float easeOut(float t, float b, float c, float d) => easeNone(t, b, c, d);

    public static float easeInOut(float t, float b, float c, float d) => easeNone(t, b, c, d);
}
