using System.Collections;
using easing;

/// <summary>
/// Routines that change one property over time, to be run by a <see cref="Task"/>, and rate helpers for hand-written loops.
/// A routine reads its start time and start values in its first step, not when it is created.
/// </summary>
public static partial class TweenUtils0
{
    public static float GetTimeNow(bool useRealTime) => useRealTime ? Clock.RealTime : Clock.Time;

    public static float GetRate(float time_start, bool useRealTime, float duration, EaseFunc func = null)
    {
        return EaseUtils.GetRate(GetTimeNow(useRealTime) - time_start, duration, func);
    }

    public static float GetRate(float time_start, float duration) => GetRate(time_start, false, duration);

    /// <summary>Moves a rate up to 1 or down to 0 by one frame; true on arrival.</summary>
    public static bool AddRate(ref float rate, bool bAdd, float speed) => StepRate(ref rate, bAdd, bAdd ? speed : -speed);

    public static bool AddRate(ref float rate, float speed) => StepRate(ref rate, speed > 0, speed);

    public static bool NearValue(ref float value, float dst_value, float delta_time, float speed)
    {
        value = Maths.MoveTowards(value, dst_value, delta_time * speed);
        return value == dst_value;
    }

    /// <summary>Pulses the alpha from 0 to 1 and back, once every <paramref name="duration"/>, for as long as the renderer lives.</summary>
    public static IEnumerator FlashCanvasRender(CanvasRenderer cr, float duration)
    {
        float start = Clock.Time;
        while (cr != null)
        {
            float phase = (Clock.Time - start) % duration / duration;
            cr.Alpha = phase < 0.5f ? Maths.Lerp(0f, 2f, phase) : Maths.Lerp(2f, 0f, phase);
            yield return null;
        }
    }

    public static IEnumerator ChangeAlpha(
        CanvasRenderer cr, float alpha1, float alpha2, float duration, bool use_real_time, EaseFunc func = null)
    {
        return Timed(duration, use_real_time, func, WhileAlive(cr), () => rate => cr.Alpha = Maths.Lerp(alpha1, alpha2, rate));
    }

    public static IEnumerator ChangeAlpha2(
        AlphaGroup cg, float alpha1, float alpha2, float duration, bool use_real_time, EaseFunc func = null)
    {
        return Timed(duration, use_real_time, func, WhileAlive(cg), () => rate => cg.Alpha = Maths.Lerp(alpha1, alpha2, rate));
    }

    /// <summary>Runs on real time, so that it keeps its pace while it slows the game down.</summary>
    public static IEnumerator ChangeTimeScale(float value2, float duration, EaseFunc func)
    {
        return Timed(duration, true, func, () => true, () =>
        {
            float start = Clock.TimeScale;
            return rate => Clock.TimeScale = Maths.Lerp(start, value2, rate);
        });
    }

    /// <summary>The steps that all timed routines share.</summary>
    /// <param name="goOn">Asked before every step; false ends the routine.</param>
    /// <param name="begin">Runs in the first step: reads the start values, and returns what shows a rate.</param>
    private static IEnumerator Timed(float duration, bool realTime, EaseFunc func, Func<bool> goOn, Func<Action<float>> begin)
    {
        float start = GetTimeNow(realTime);
        Action<float> show = null;
        while (goOn())
        {
            // Some curves never quite reach 1, so the duration ends a routine too.
            float elapsed = GetTimeNow(realTime) - start;
            float rate = elapsed >= duration ? 1 : EaseUtils.GetRate(elapsed, duration, func);
            (show ??= begin())(rate);
            if (rate >= 1)
                yield break;
            yield return null;
        }
    }

    /// <summary>For routines that end quietly when their target is gone.</summary>
    private static Func<bool> WhileAlive(EngineObject target) => () => target != null;

    /// <summary>For routines to which a lost target is an error.</summary>
    private static bool Require(EngineObject target)
    {
        return target != null ? true : throw new InvalidOperationException("The target of a tween is missing.");
    }

    private static bool StepRate(ref float rate, bool rising, float speed)
    {
        rate += Clock.DeltaTime * speed;
        bool arrived = rising ? rate >= 1 : rate <= 0;
        if (arrived)
            rate = rising ? 1 : 0;
        return arrived;
    }
}
