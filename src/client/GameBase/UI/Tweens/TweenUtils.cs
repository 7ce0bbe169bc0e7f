using System.Collections;
using easing;

/// <summary>
/// Small animations as routines for a <see cref="Task"/>. Each reads its start when it is first stepped, writes its end value
/// in its last frame, and ends quietly when its target is destroyed. No curve means linear.
/// </summary>
public static partial class TweenUtils
{
    /// <summary>Asked in every frame whether a shake goes on.</summary>
    public delegate bool CheckHandler();

    /// <summary>Real time keeps running whatever the time scale is.</summary>
    public static float GetTimeNow(bool useRealTime) => TweenUtils0.GetTimeNow(useRealTime);

    /// <summary>The progress since <paramref name="time_start"/>, from 0 to 1. Without a duration it is 1 at once.</summary>
    public static float GetRate(float time_start, bool useRealTime, float duration, EaseFunc func = null) =>
        TweenUtils0.GetRate(time_start, useRealTime, duration, func);

    public static float GetRate(float time_start, float duration) => TweenUtils0.GetRate(time_start, duration);

    /// <summary>Steps the rate towards 1, or towards 0 without <paramref name="bAdd"/>; true once it is there.</summary>
    public static bool AddRate(ref float rate, bool bAdd, float speed)
    {
        rate = Maths.Clamp01(rate + Clock.DeltaTime * (bAdd ? speed : -speed));
        return rate == (bAdd ? 1 : 0);
    }

    public static bool AddRate(ref float rate, float speed) => AddRate(ref rate, speed > 0, Math.Abs(speed));

    /// <summary>Moves the value towards another at a speed; true once it is there.</summary>
    public static bool NearValue(ref float value, float dst_value, float delta_time, float speed) =>
        TweenUtils0.NearValue(ref value, dst_value, delta_time, speed);

    /// <summary>The shape of every tween: calls <paramref name="write"/> once a frame with a rate that goes from 0 to 1.</summary>
    public static IEnumerator Animate(float duration, bool useRealTime, Action<float> write, EaseFunc func = null) =>
        Run(static () => true, duration, useRealTime, func, () => write);

    public static IEnumerator ChangeTimeScale(float value2, float duration, EaseFunc func = null) =>
        Run(static () => true, duration, useRealTime: true, func, () =>
        {
            float from = Clock.TimeScale;
            return rate => Clock.TimeScale = Maths.Lerp(from, value2, rate);
        });

    /// <summary>A tween of a target whose end values are all known beforehand.</summary>
    private static IEnumerator Drive(EngineObject target, float duration, bool useRealTime, EaseFunc func, Action<float> write) =>
        Run(() => target != null, duration, useRealTime, func, () => write);

    /// <summary>A tween that needs the value which its target has at the first step.</summary>
    private static IEnumerator Drive<T>(
        EngineObject target, float duration, bool useRealTime, EaseFunc func, Func<T> read, Action<T, float> write) =>
        Run(() => target != null, duration, useRealTime, func, () =>
        {
            T from = read();
            return rate => write(from, rate);
        });

    private static IEnumerator Run(Func<bool> isAlive, float duration, bool useRealTime, EaseFunc func, Func<Action<float>> begin)
    {
        float start = GetTimeNow(useRealTime);
        Action<float> write = null;
        while (isAlive())
        {
            // Some curves come only close to 1, so it is the time that has the last word.
            float rate = GetRate(start, useRealTime, duration) >= 1 ? 1 : Maths.Clamp01(GetRate(start, useRealTime, duration, func));
            (write ??= begin())(rate);
            if (rate >= 1)
            {
                yield break;
            }

            yield return 0;
        }
    }
}
