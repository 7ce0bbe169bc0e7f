/*
 * Forwards each call to Quint, so a change to those curves changes these too.
 */
namespace easing;

/// <summary>Another name for <see cref="Quint"/>.</summary>
public static class Strong
{
    public static float easeIn(float t, float b, float c, float d) => Quint.easeIn(t, b, c, d);

    public static float easeOut(float t, float b, float c, float d) => Quint.easeOut(t, b, c, d);

    public static float easeInOut(float t, float b, float c, float d) => Quint.easeInOut(t, b, c, d);
}
