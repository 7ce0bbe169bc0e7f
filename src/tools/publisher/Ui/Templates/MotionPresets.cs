/*
 * Turns a short animation text into a Clip, or into a Timeline that wraps one clip. MakeClip
 * splits the text into parts, finds each part's target and lets a Mover sample the preset's curves
 * into channels, which it gathers in one clip. Resting position and scale are read from the target
 * while the clip is made, so the node must be placed first.
 */
using System.Text.RegularExpressions;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>The ready-made animations, written "[name=]preset[:seconds][@child]" and joined with "+" to play together.</summary>
internal static partial class MotionPresets
{
    private const float OnceSeconds = 0.18f;
    private const float LoopSeconds = 1.2f;
    private const float SlideDistance = 160;
    private const float FloatHeight = 110;
    /// <summary>
    /// Thirteen keys make twelve equal steps, with keys exactly at the start, the middle and the
    /// end.
    /// </summary>
    private const int KeyCount = 13;

    private static readonly string[] Loops = ["pulse", "blink", "spin", "bob"];

    public static Timeline MakeTimeline(Value value, SceneObject owner)
    {
        Clip clip = MakeClip(value, owner);
        return new Timeline { Name = clip.Name, FixedDuration = clip.Length, Tracks = [new MotionTrack().Add(clip)] };
    }

    public static Clip MakeClip(Value value, SceneObject owner)
    {
        string[] named = value.Text.Split('=');
        // Without a "name=" the clip is called after its first preset: "pop_in:0.3@box+wait:1"
        // gives "pop_in", while "open=pop_in" gives "open".
        var clip = new Clip { Name = named[0].Split(':', '@', '+')[0], Wrap = WrapMode.Once };
        foreach (string part in named[^1].Split('+'))
        {
            GroupCollection form = Form().Match(part).Groups;
            (string preset, string path) = (form["preset"].Value, form["path"].Value);
            bool loops = Loops.Contains(preset);
            float seconds = form["seconds"].Success ? value.With(form["seconds"].Value).Number : loops ? LoopSeconds : OnceSeconds;
            SceneObject target = path == "" ? owner : TreeBuilder.Find(owner, value.With(path));

            foreach (ClipChannel channel in new Mover(target, PathBelow(owner, target), seconds).Channels(value.With(preset)))
                clip.Add(channel);
            // The longest part sets the length, so "fade_in+wait:2" lasts 2 seconds although
            // "wait" has no channels.
            clip.Length = MathF.Max(clip.Length, seconds);
            // One looping part makes the whole clip loop, and a later part does not undo that.
            clip.Wrap = loops ? WrapMode.Loop : clip.Wrap;
        }
        return clip;
    }

    /// <summary>
    /// Climbs from the target until it meets the owner, so the target must be the owner or lie
    /// below it. An icon in a box gives "box/icon"; TrimStart drops the slash that follows the
    /// owner's empty path.
    /// </summary>
    private static string PathBelow(SceneObject owner, SceneObject target) =>
        target == owner ? "" : $"{PathBelow(owner, target.Transform.Parent!.SceneObject)}/{target.Name}".TrimStart('/');

    [GeneratedRegex(@"^(?<preset>[^:@]*)(:(?<seconds>[^@]*))?(@(?<path>.*))?$")]
    private static partial Regex Form();

    /// <summary>Makes channels from functions of the share of the time that has passed.</summary>
    private sealed class Mover(SceneObject target, string path, float seconds)
    {
        /// <summary>
        /// The functions get t from 0 to 1. "flash" is opaque from t = 0.2 to 0.8; "float" shrinks
        /// from 1.7 to 1 by t = 1/6 and starts to fade at t = 2/3.
        /// </summary>
        public ClipChannel[] Channels(Value preset) => preset.Text switch
        {
            "wait" => [],
            "fade_in" => [Fade(Ease)],
            "fade_out" => [Fade(t => 1 - t)],
            "pop_in" => [Fade(Ease), Scale(t => 0.92f + 0.08f * Ease(t))],
            "pop_out" => [Fade(t => 1 - t), Scale(t => 1 - 0.06f * t)],
            "stamp" => [Fade(Ease), Scale(t => 2 - Ease(t))],
            "flash" => [Fade(t => Maths.Clamp01(5 * MathF.Min(t, 1 - t)))],
            "float" =>
            [
                Fade(t => Maths.Clamp01(3 * (1 - t))),
                Scale(t => 1 + 0.7f * Maths.Clamp01(1 - 6 * t)),
                Move(t => new Vector2(0, FloatHeight * Ease(t))),
            ],
            "from_left" => SlideIn(-Vector2.UnitX),
            "from_right" => SlideIn(Vector2.UnitX),
            "from_top" => SlideIn(Vector2.UnitY),
            "from_bottom" => SlideIn(-Vector2.UnitY),
            "to_left" => SlideOut(-Vector2.UnitX),
            "to_right" => SlideOut(Vector2.UnitX),
            "to_top" => SlideOut(Vector2.UnitY),
            "to_bottom" => SlideOut(-Vector2.UnitY),
            "pulse" => [Scale(t => 1 + 0.12f * Swell(t))],
            "blink" => [Fade(t => 1 - 0.7f * Swell(t))],
            "bob" => [Move(t => new Vector2(0, 14 * Swell(t)))],
            "spin" => [ClipChannel.Rotation(path, Keys(t => Quaternion.FromEuler(0, 0, -360 * t)))],
            _ => throw preset.Fault($"there is no animation \"{preset.Text}\""),
        };

        /// <summary>
        /// Fast at first and slow at the end: 0.5 gives 0.75.
        /// </summary>
        private static float Ease(float t) => 1 - (1 - t) * (1 - t);

        /// <summary>
        /// Rises from 0 to 1 at half time and returns to 0, so that a loop joins without a jump.
        /// </summary>
        private static float Swell(float t) => (1 - MathF.Cos(MathF.Tau * t)) / 2;

        private ClipChannel[] SlideIn(Vector2 side) => [Fade(Ease), Move(t => side * SlideDistance * (1 - Ease(t)))];

        private ClipChannel[] SlideOut(Vector2 side) => [Fade(t => 1 - t), Move(t => side * SlideDistance * t * t)];

        private ClipChannel Fade(Func<float, float> alpha)
        {
            // The channel drives AlphaGroup.Alpha, so the target must have that component.
            target.GetOrAddComponent<AlphaGroup>();
            return ClipChannel.Number(path, "AlphaGroup.Alpha", Keys(alpha));
        }

        private ClipChannel Scale(Func<float, float> factor) =>
            ClipChannel.Scale(path, Keys(t => target.Transform.LocalScale * new Vector3(factor(t), factor(t), 1)));

        private ClipChannel Move(Func<float, Vector2> offset)
        {
            // The zeros only serve to make a channel with the right key times; whole positions, x
            // and y in one Vector4, then replace them.
            ClipChannel channel = ClipChannel.Number(path, "RectTransform.AnchoredPosition", Keys(_ => 0f));
            channel.Values = [.. Keys(offset).Select(key => new Vector4(target.RectTransform!.AnchoredPosition + key.Value, 0, 0))];
            return channel;
        }

        private (float Time, T Value)[] Keys<T>(Func<float, T> at) =>
            [.. Enumerable.Range(0, KeyCount).Select(key => key / (KeyCount - 1f)).Select(t => (t * seconds, at(t)))];
    }
}
