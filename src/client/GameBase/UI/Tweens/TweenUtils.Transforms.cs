/*
 * Builds the move, scale and rotation routines that a Task steps. Tweens made with Drive or Pulse
 * go through Run, so calling the method only builds the routine; the clock and a start value that
 * must be read are taken at its first step. These tweens write absolute values worked out from the
 * rate, so another change to the same property is overwritten in the next frame. Shake steps
 * RotateZ by hand, and PlayDrop adds to the position instead.
 */
using System.Collections;
using easing;

public static partial class TweenUtils
{
    /// <summary>Moves in the world's x and y, at the destination's depth.</summary>
    public static IEnumerator EffectMovePos(
        Transform transform, Vector3 start_pos, Vector3 dst_pos, float duration, bool use_real_time = false, EaseFunc func = null) =>
        Drive(transform, duration, use_real_time, func,
            rate => transform.Position = Maths.Lerp(start_pos, dst_pos, rate) with { Z = dst_pos.Z });

    /// <summary>
    /// The offset counts from the local position at the first step: from x 10 with an offset of 4,
    /// half way gives 12.
    /// </summary>
    public static IEnumerator MoveOffset(Transform t, Vector3 offset, float duration, EaseFunc func = null, bool use_real_time = false) =>
        Drive(t, duration, use_real_time, func, () => t.LocalPosition, (from, rate) => t.LocalPosition = from + offset * rate);

    /// <summary>Waits one frame, and moves nothing.</summary>
    public static IEnumerator MoveAlongPath(Transform target, Transform path, float duration)
    {
        yield return 0;
    }

    public static IEnumerator Scale(
        Transform target, Vector2 scalefrom, Vector2 scaleto, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(target, duration, useRealTime, func, rate => SetScale2D(target, Maths.Lerp(scalefrom, scaleto, rate)));

    /// <summary>
    /// Unlike the overload with two Vector2 scales, this starts from the scale found at the first
    /// step and changes z as well.
    /// </summary>
    public static IEnumerator Scale(Transform t, Vector3 dst, float duration, EaseFunc func = null, bool use_real_time = false) =>
        Drive(t, duration, use_real_time, func, () => t.LocalScale, (from, rate) => t.LocalScale = Maths.Lerp(from, dst, rate));

    /// <summary>Goes from a scale to 1, where it also ends when it is stopped.</summary>
    public static IEnumerator PlayScale(Transform t, float from, float duration, EaseFunc func = null) =>
        Pulse(t, duration, func, rate => Maths.Lerp(from, 1, rate));

    /// <summary>Swells to a scale and back.</summary>
    public static IEnumerator PlaySin(Transform t, float value, float duration) =>
        Pulse(t, duration, null, rate => Maths.Lerp(1, value, MathF.Sin(MathF.PI * rate)));

    /// <summary>
    /// Writes the whole angle vector, so y and z become 0; RotateZ does the same to x and y, while
    /// RotateY keeps the other two.
    /// </summary>
    public static IEnumerator RotateX(Transform t, float start, float to, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(t, duration, useRealTime, func, rate => t.LocalEulerAngles = Vector3.UnitX * Maths.Lerp(start, to, rate));

    /// <summary>
    /// The angles are blended as plain numbers, not along the shorter arc: from 350 to 10, half way
    /// is 180.
    /// </summary>
    public static IEnumerator RotateY(Transform t, float to, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(t, duration, useRealTime, func, () => t.LocalEulerAngles.Y,
            (from, rate) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = Maths.Lerp(from, to, rate) });

    public static IEnumerator RotateZ(Transform t, float start, float to, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(t, duration, useRealTime, func, rate => t.LocalEulerAngles = Vector3.UnitZ * Maths.Lerp(start, to, rate));

    /// <summary>Swings from side to side, each way in <paramref name="duration"/>, while the check holds; then stands upright.</summary>
    public static IEnumerator Shake(
        Transform transform, float angle, float duration, CheckHandler check = null, bool use_real_time = false, EaseFunc func = null)
    {
        RestoreOnLeave(transform, static t => t.LocalEulerAngles = Vector3.Zero);
        IEnumerator swing = RotateZ(transform, -angle, angle, duration, use_real_time, func);
        while (transform != null && (check is null || check()))
        {
            // MoveNext returns false in the very frame that wrote the end angle. With an angle of
            // 30 the first swing goes from -30 to 30; the sign then flips, so the next goes from
            // 30 to -30 and starts where this one stopped.
            if (!swing.MoveNext())
            {
                angle = -angle;
                swing = RotateZ(transform, -angle, angle, duration, use_real_time, func);
            }

            yield return 0;
        }
    }

    /// <summary>Grows the y scale to <paramref name="dst"/> by <paramref name="speed"/> a second; a negative speed shrinks.</summary>
    public static IEnumerator ScaleY(Transform t, float dst, float speed) => TweenUtils0.ScaleY(t, dst, speed);

    /// <summary>Lets the object fall from rest.</summary>
    public static IEnumerator PlayDrop(Transform t, float acc, float duration)
    {
        for (float speed = 0; t != null;)
        {
            // Moves by the old speed before raising it, so the first frame moves nothing: with acc
            // 10 and frames of 0.1 the steps are 0, 0.1 and 0.2.
            t.Position += Vector3.Down * (Clock.DeltaTime * speed);
            speed += Clock.DeltaTime * acc;
            duration -= Clock.DeltaTime;
            if (duration <= 0)
            {
                yield break;
            }

            yield return 0;
        }
    }

    private static void SetScale2D(Transform t, Vector2 scale) => t.LocalScale = scale.WithZ(t.LocalScale.Z);

    private static IEnumerator Pulse(Transform t, float duration, EaseFunc func, Func<float, float> scaleAt) =>
        Run(() => t != null, duration, useRealTime: false, func, () =>
        {
            // Registered inside begin, which Run calls once at the first step, and not when the
            // routine is built. The scale returns to 1 on all axes, whatever it was before the
            // tween.
            RestoreOnLeave(t, static t => t.LocalScale = Vector3.One);
            return rate => t.LocalScale = new Vector3(scaleAt(rate));
        });

    private static void RestoreOnLeave(Transform t, Action<Transform> restore) => Task.SetLeave(() =>
    {
        // The target may have been destroyed by the time the task leaves.
        if (t != null)
        {
            restore(t);
        }
    });
}
