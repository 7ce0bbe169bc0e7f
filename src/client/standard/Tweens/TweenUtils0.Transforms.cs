/*
 * Animates transforms through enumerators that their runner advances step by step. PlayDrop and
 * ScaleY keep their own loops and add up frame deltas in locals. The others return Timed, directly
 * or through a helper, and hand it a duration, a clock choice, a curve, a condition and a setup
 * delegate; the setup notes any start values and returns the step that places the node for a given
 * rate. RotateX and RotateZ share RotateAbout, and PlayScale and PlaySin share ScaleAndRestore.
 */
using System.Collections;
using easing;

public static partial class TweenUtils0
{
    /// <summary>Lets a node fall from rest with the acceleration <paramref name="acc"/>.</summary>
    public static IEnumerator PlayDrop(Transform t, float acc, float duration)
    {
        float speed = 0;
        while (Require(t))
        {
            // Moves before the speed grows, so the first step covers no distance: with acc 10 and
            // frames of 0.1 s the steps are 0, 0.1 and 0.2.
            t.Position -= Vector3.Up * (Clock.DeltaTime * speed);
            duration -= Clock.DeltaTime;
            speed += Clock.DeltaTime * acc;
            // Tested after the move, so even a duration of 0 takes one step.
            if (duration <= 0)
                yield break;
            yield return null;
        }
    }

    public static IEnumerator MovePos(RectTransform rt, Vector2 dst_pos, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        return Timed(duration, useRealTime, func, WhileAlive(rt), () =>
        {
            // Read when the setup runs, not when MovePos is called, so the move begins wherever
            // the node is by then.
            Vector2 start = rt.AnchoredPosition;
            return rate => rt.AnchoredPosition = Maths.Lerp(start, dst_pos, rate);
        });
    }

    public static IEnumerator EffectMovePos(
        Transform transform, Vector3 start_pos, Vector3 dst_pos, float duration, bool use_real_time = false, EaseFunc func = null)
    {
        bool started = false;
        // Until the setup has run, the condition is a plain null test; afterwards it is Require.
        // Both lambdas share the started flag.
        return Timed(duration, use_real_time, func, () => started ? Require(transform) : transform != null, () =>
        {
            started = true;
            // Only x and y travel; z takes its final value from the first step.
            return rate => transform.Position = Maths.Lerp(start_pos, dst_pos, rate) with { Z = dst_pos.Z };
        });
    }

    public static IEnumerator MoveOffset(Transform t, Vector3 offset, float duration, EaseFunc func, bool use_real_time)
    {
        return Timed(duration, use_real_time, func, () => Require(t), () =>
        {
            Vector3 start = t.LocalPosition;
            return rate => t.LocalPosition = Maths.Lerp(start, start + offset, rate);
        });
    }

    /// <summary>Scales from <paramref name="from"/> to 1. Stopping it also leaves the scale at 1.</summary>
    public static IEnumerator PlayScale(Transform t, float from, float duration, EaseFunc func = null)
    {
        return ScaleAndRestore(t, duration, func, rate => Maths.Lerp(from, 1, rate));
    }

    /// <summary>Pulses the scale from 1 to <paramref name="value"/> and back. Stopping it also leaves the scale at 1.</summary>
    public static IEnumerator PlaySin(Transform t, float value, float duration)
    {
        // The sine is 0 at the start, 1 halfway and 0 again at the end: with value 1.2 the scale
        // is 1.1 after a sixth of the time and 1.2 after half.
        return ScaleAndRestore(t, duration, null, progress => Maths.Lerp(1, value, MathF.Sin(MathF.PI * progress)));
    }

    /// <summary>Brings a node in to where it stands from an offset and a scale. Its depth scale becomes 0.</summary>
    public static IEnumerator ScaleAndMoveby(
        RectTransform target, Vector2 moveoffset, Vector2 scalefrom, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        return Timed(duration, useRealTime, func, () => Require(target), () =>
        {
            // The present position is taken as the goal, so the node must already stand at its
            // final place when the setup runs.
            Vector2 destination = target.AnchoredPosition;
            return rate =>
            {
                // With no offset the position is left alone, so that other code can move the node
                // meanwhile.
                if (moveoffset != Vector2.Zero)
                    target.AnchoredPosition = Maths.Lerp(destination + moveoffset, destination, rate);
                target.Transform.LocalScale = Maths.Lerp(scalefrom, Vector2.One, rate).WithZ(0);
            };
        });
    }

    /// <summary>The depth scale becomes 0.</summary>
    public static IEnumerator Scale(
        Transform target, Vector2 scalefrom, Vector2 scaleto, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        void Show(float rate) => target.LocalScale = Maths.Lerp(scalefrom, scaleto, rate).WithZ(0);
        return Timed(duration, useRealTime, func, () => Require(target), () => Show);
    }

    public static IEnumerator Scale(Transform t, Vector3 dst, float duration, EaseFunc func, bool use_real_time)
    {
        return Timed(duration, use_real_time, func, () => Require(t), () =>
        {
            Vector3 start = t.LocalScale;
            return rate => t.LocalScale = Maths.Lerp(start, dst, rate);
        });
    }

    /// <summary>Changes the y scale by <paramref name="speed"/> a second until it reaches <paramref name="dst"/>.</summary>
    public static IEnumerator ScaleY(Transform t, float dst, float speed)
    {
        // This copy is written back whole at each step, so changes made elsewhere to the x or z
        // scale meanwhile are lost.
        Vector3 scale = t.LocalScale;
        while (Require(t))
        {
            scale.Y += Clock.DeltaTime * speed;
            // The sign of speed tells the direction and must point towards dst. If y is already
            // past dst, the first step jumps to it.
            bool arrived = speed > 0 ? scale.Y >= dst : scale.Y <= dst;
            // Lands on dst exactly instead of overshooting: 0.95 plus a step of 0.1 towards 1
            // gives 1.
            t.LocalScale = arrived ? scale with { Y = dst } : scale;
            if (arrived)
                yield break;
            yield return null;
        }
    }

    public static IEnumerator RotateX(Transform t, float start, float to, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        return RotateAbout(Vector3.UnitX, t, start, to, duration, useRealTime, func);
    }

    /// <summary>Turns from the present angle by plain numbers, which need not be the shorter way.</summary>
    public static IEnumerator RotateY(Transform t, float to, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        return Timed(duration, useRealTime, func, WhileAlive(t), () =>
        {
            // From 350 to 10 the angle runs down through 180, not up across 360.
            float start = t.LocalEulerAngles.Y;
            // The other two angles are read afresh at each step and so keep their values.
            return rate => t.LocalEulerAngles = t.LocalEulerAngles with { Y = Maths.Lerp(start, to, rate) };
        });
    }

    public static IEnumerator RotateZ(Transform t, float start, float to, float duration, bool useRealTime = false, EaseFunc func = null)
    {
        return RotateAbout(Vector3.UnitZ, t, start, to, duration, useRealTime, func);
    }

    private static IEnumerator RotateAbout(Vector3 axis, Transform t, float start, float to, float duration, bool realTime, EaseFunc func)
    {
        // Multiplying the axis by the angle sets the other two angles to 0, unlike RotateY.
        return Timed(duration, realTime, func, WhileAlive(t), () => rate => t.LocalEulerAngles = axis * Maths.Lerp(start, to, rate));
    }

    private static IEnumerator ScaleAndRestore(Transform t, float duration, EaseFunc func, Func<float, float> scaleAt)
    {
        return Timed(duration, false, func, WhileAlive(t), () =>
        {
            Task.SetLeave(() =>
            {
                // The node may be gone by the time this callback runs.
                if (t != null)
                    t.LocalScale = Vector3.One;
            });
            // Gives x, y and z the same scale, so any uneven scale the node had is overwritten.
            return rate => t.LocalScale = new Vector3(scaleAt(rate));
        });
    }
}
