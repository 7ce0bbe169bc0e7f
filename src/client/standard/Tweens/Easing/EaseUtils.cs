/*
 * Maps an EaseType to its curve and turns elapsed time into a rate for interpolation. The
 * overloads that take a start time read the clock and pass the difference on to the one that does
 * the arithmetic.
 */
namespace easing;

/// <summary>Finds easing curves by kind and turns elapsed time into an eased rate.</summary>
public static class EaseUtils
{
    /// <summary>
    /// Indexed by the numeric value of EaseType, so the order here must match that enum. The null
    /// at 0 makes GetRate return plain linear progress.
    /// </summary>
    private static readonly EaseFunc[] func_arr =
    [
        null,
        Linear.easeIn, Linear.easeOut, Linear.easeInOut,
        Back.easeIn, Back.easeOut, Back.easeInOut,
        Bounce.easeIn, Bounce.easeOut, Bounce.easeInOut,
        Circ.easeIn, Circ.easeOut, Circ.easeInOut,
        Cubic.easeIn, Cubic.easeOut, Cubic.easeInOut,
        Expo.easeIn, Expo.easeOut, Expo.easeInOut,
        Quad.easeIn, Quad.easeOut, Quad.easeInOut,
        Quart.easeIn, Quart.easeOut, Quart.easeInOut,
        Quint.easeIn, Quint.easeOut, Quint.easeInOut,
        Sine.easeIn, Sine.easeOut, Sine.easeInOut,
        Strong.easeIn, Strong.easeOut, Strong.easeInOut,
    ];

    public static EaseFunc GetEaseFunc(EaseType type) => func_arr[(int)type];

    public static float GetRate(float time_pass, float duration, EaseFunc func)
    {
        // Counts as finished at once, which also avoids a division by zero.
        if (duration <= 0)
        {
            return 1;
        }

        // Only the input is clamped; a curve such as Back may still return a rate outside 0 to 1.
        float progress = Math.Clamp(time_pass / duration, 0, 1);
        return func == null ? progress : func(progress, 0, 1, 1);
    }

    public static float GetRate(float time_pass, float duration, EaseType type) => GetRate(time_pass, duration, GetEaseFunc(type));

    public static float GetRate(float time_start, bool use_real_time, float duration, EaseType type)
    {
        return GetRate(time_start, use_real_time, duration, GetEaseFunc(type));
    }

    public static float GetRate(float time_start, bool use_real_time, float duration, EaseFunc func)
    {
        // time_start must come from the same clock as the one chosen here.
        float now = use_real_time ? Clock.UnscaledTime : Clock.Time;
        return GetRate(now - time_start, duration, func);
    }
}
