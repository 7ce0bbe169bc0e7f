/*
 * Builds its curves from easeOut, which picks one parabola by progress. easeIn mirrors it in time
 * and value, and easeInOut plays each at double speed over half the change.
 */
namespace easing;

/// <summary>A ball dropped on the end value: one fall and three ever smaller hops.</summary>
public static class Bounce
{
    private const float Span = 2.75f;
    /// <summary>
    /// The square of Span, which makes neighbouring pieces meet at 1: at p = 1 / Span the fall
    /// gives 1 and the next hop 0.25 + 0.75.
    /// </summary>
    private const float Steepness = 7.5625f;

    public static float easeIn(float t, float b, float c, float d) => c - easeOut(d - t, 0, c, d) + b;

    public static float easeOut(float t, float b, float c, float d)
    {
        float p = t / d;
        float height = p switch
        {
            < 1 / Span => Hop(p, 0),
            < 2 / Span => Hop(p - 1.5f / Span, 0.75f),
            < 2.5f / Span => Hop(p - 2.25f / Span, 0.9375f),
            _ => Hop(p - 2.625f / Span, 0.984375f),
        };
        return c * height + b;
    }

    public static float easeInOut(float t, float b, float c, float d)
    {
        return t < d / 2 ? easeIn(t * 2, 0, c, d) * 0.5f + b : easeOut(t * 2 - d, 0, c, d) * 0.5f + c * 0.5f + b;
    }

    private static float Hop(float fromApex, float apex) => Steepness * fromApex * fromApex + apex;
}
