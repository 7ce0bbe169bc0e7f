using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>Turns a few key poses into a flowing clip: curves through the keys, lagging bones, and the feet kept on the ground.</summary>
internal sealed class ClipBaker(Statement source, List<(float Time, Pose Pose)> keys, Rig rig)
{
    private const float SamplesPerSecond = 30;
    private const int MaxSamples = 40;
    private const float Precision = 10_000;
    private const float CentreOfMass = 0.4f;

    private readonly float length = MotionSet.Length(source);
    private readonly bool loops = source.Has("loop");
    private readonly Bone[] feet = rig.Pattern.Option("feet") is { } name && !source.Has("free") ? rig.Match(name, rig.Pattern) : [];

    /// <summary>The joints that the clip takes from rest.</summary>
    public IEnumerable<Joint> Moved => keys.SelectMany(key => key.Pose.Keys)
        .Concat(feet.Select(Pelvis).Append(rig.Shadow).Select(bone => new Joint(bone, ChannelTarget.Position)));

    /// <param name="name">Of the clip.</param>
    /// <param name="joints">All that any clip of the body moves: a joint that a clip left out would stay where the last one put it.</param>
    public Clip Bake(string name, IEnumerable<Joint> joints)
    {
        int steps = Math.Min(Maths.CeilToInt(length * SamplesPerSecond), MaxSamples);
        float[] times = [.. Enumerable.Range(0, steps + 1).Select(step => length * step / steps)];
        var clip = new Clip { Name = name, Length = length, Wrap = loops ? WrapMode.Loop : WrapMode.Once };
        foreach (Joint joint in source.Has("partial") ? keys.SelectMany(key => key.Pose.Keys).Distinct() : joints)
        {
            Vector4[] values = Array.ConvertAll(times, time => Vector4.Round(ChannelValue(joint, time) * Precision) / Precision);
            int count = values.All(value => value == values[0]) ? 1 : values.Length;
            clip.Add(new ClipChannel { Path = joint.Bone.Name, Target = joint.Target, Times = times[..count], Values = values[..count] });
        }
        return clip;
    }

    private static Bone Pelvis(Bone foot) => foot.Parent?.Parent is null ? foot : Pelvis(foot.Parent);

    private Vector4 ChannelValue(Joint joint, float time)
    {
        Vector3 value = Sample(joint, time);
        if (joint.Target == ChannelTarget.Rotation)
            return Quaternion.FromEuler(value).AsVector4();
        if (joint.Target == ChannelTarget.Scale)
            return new Vector4(value, 0);

        if (joint.Bone == rig.Shadow)
            value += Centre(time) with { Y = 0 };
        if (feet.Length > 0 && joint.Bone == Pelvis(feet[0]))
            value.Y -= feet.Min(foot => Locate(foot, time).Y - foot.Position.Y);
        return new Vector4(joint.Bone.LocalPosition + value, 0);
    }

    private Quaternion Turn(Bone bone, float time) => Quaternion.FromEuler(Sample(new Joint(bone, ChannelTarget.Rotation), time));

    private Vector3 Centre(float time) =>
        Sample(new Joint(rig.Root, ChannelTarget.Position), time) + Turn(rig.Root, time) * (Vector3.Up * rig.Size.Y * CentreOfMass);

    // Where the turns of the leg put a bone. The root is left out: it is what jumps and falls.
    private Vector3 Locate(Bone bone, float time)
    {
        Vector3 point = Vector3.Zero;
        for (Bone link = bone; link.Parent is not null; link = link.Parent)
            point = link.LocalPosition + Turn(link, time) * point;
        return point;
    }

    private Vector3 Sample(Joint joint, float time)
    {
        time = loops ? Maths.Repeat(time - joint.Bone.Lag, length) : time - joint.Bone.Lag * (1 - time / length);
        int key = Math.Max(keys.FindLastIndex(entry => entry.Time <= time), 0);
        Vector3 from = keys[key].Pose.Of(joint);
        if (key == keys.Count - 1)
            return from;

        float span = keys[key + 1].Time - keys[key].Time;
        float t = Maths.Clamp01((time - keys[key].Time) / span);
        return from + (keys[key + 1].Pose.Of(joint) - from) * (t * t * (3 - 2 * t))
            + (Tangent(joint, key) * (1 - t) - Tangent(joint, key + 1) * t) * (span * t * (1 - t));
    }

    // The harmonic mean of the slopes on either side, and flat at a turning point, so that the curve never overshoots a key.
    private Vector3 Tangent(Joint joint, int key)
    {
        int spans = keys.Count - 1;
        if (!loops && (key == 0 || key == spans))
            return Vector3.Zero;

        Vector3 Slope(int i) => (keys[i + 1].Pose.Of(joint) - keys[i].Pose.Of(joint)) / (keys[i + 1].Time - keys[i].Time);
        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
        var (before, after) = (Slope((key + spans - 1) % spans), Slope(key % spans));
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));
    }
}
