using System.Collections;
using easing;
using fast_ui;

public static partial class TweenUtils
{
    public static IEnumerator ChangeAlpha(
        UINode cr, float alpha1, float alpha2, float duration, bool use_real_time = false, EaseFunc func = null) =>
        Drive(cr, duration, use_real_time, func, rate => UINodeHelper.SetAlpha(cr, Maths.Lerp(alpha1, alpha2, rate)));

    public static IEnumerator ChangeAlpha2(
        AlphaGroup cg, float alpha1, float alpha2, float duration, bool use_real_time = false, EaseFunc func = null) =>
        Drive(cg, duration, use_real_time, func, rate => cg.Alpha = Maths.Lerp(alpha1, alpha2, rate));

    public static IEnumerator MovePos(RectTransform rt, Vector2 dst_pos, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(rt, duration, useRealTime, func, () => rt.AnchoredPosition,
            (from, rate) => rt.AnchoredPosition = Maths.Lerp(from, dst_pos, rate));

    /// <summary>Brings the node back to its place and full size, from an offset and a scale.</summary>
    public static IEnumerator ScaleAndMoveby(
        RectTransform target, Vector2 moveoffset, Vector2 scalefrom, float duration, bool useRealTime = false, EaseFunc func = null) =>
        Drive(target, duration, useRealTime, func, () => target.AnchoredPosition, (home, rate) =>
        {
            if (moveoffset != Vector2.Zero)
            {
                target.AnchoredPosition = Maths.Lerp(home + moveoffset, home, rate);
            }

            SetScale2D(target.Transform, Maths.Lerp(scalefrom, Vector2.One, rate));
        });

    /// <summary>Moves, scales and fades together; a property whose two ends are equal is left alone.</summary>
    public static IEnumerator EffectInSameTime(
        RectTransform transform, SameEffectClass parma, float duration, bool use_real_time = false, EaseFunc func = null) =>
        Drive(transform, duration, use_real_time, func, rate =>
        {
            if (parma.start_pos != parma.dest_pos)
            {
                transform.AnchoredPosition = Maths.Lerp(parma.start_pos, parma.dest_pos, rate);
            }

            if (parma.start_scale != parma.dest_scale)
            {
                SetScale2D(transform.Transform, Maths.Lerp(parma.start_scale, parma.dest_scale, rate));
            }

            if (parma.start_alpha != parma.dest_alpha)
            {
                transform.SceneObject.GetOrAddComponent<AlphaGroup>().Alpha = Maths.Lerp(parma.start_alpha, parma.dest_alpha, rate);
            }
        });

    /// <summary>Fills a bar, such as the experience bar.</summary>
    public static IEnumerator ExpGrowEffect(float begin, float stop, ClipSlider slider, float duration, bool use_real_time = false) =>
        Drive(slider.node, duration, use_real_time, null, rate => slider.Value = Maths.Lerp(begin, stop, rate));

    /// <summary>Pulses the renderer's alpha from 0 to 1 and back once per <paramref name="duration"/>, until it is stopped.</summary>
    public static IEnumerator FlashCanvasRender(CanvasRenderer cr, float duration) => TweenUtils0.FlashCanvasRender(cr, duration);

    /// <summary>The two ends of each property that <see cref="EffectInSameTime"/> animates.</summary>
    public sealed class SameEffectClass
    {
        public float start_alpha = 1;
        public float dest_alpha = 1;
        public Vector2 start_scale = Vector2.One;
        public Vector2 dest_scale = Vector2.One;
        public Vector2 start_pos;
        public Vector2 dest_pos;
    }
}
