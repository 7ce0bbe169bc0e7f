using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>One value of one bone: its turn in degrees, its offset from rest, or its scale.</summary>
internal readonly record struct Joint(Bone Bone, ChannelTarget Target)
{
    public Vector3 Rest => Target == ChannelTarget.Scale ? Vector3.One : Vector3.Zero;

    public Vector3 Reflect(Vector3 value) => Target switch
    {
        ChannelTarget.Rotation => value * new Vector3(1, -1, -1),
        ChannelTarget.Position => value * new Vector3(-1, 1, 1),
        _ => value,
    };
}

/// <summary>The joints that are not at rest.</summary>
internal sealed class Pose : Dictionary<Joint, Vector3>
{
    public Vector3 Of(Joint joint) => TryGetValue(joint, out Vector3 value) ? value : joint.Rest;

    public void Overlay(Pose other)
    {
        foreach (var (joint, value) in other)
            this[joint] = value;
    }

    /// <summary>The same pose with left and right exchanged.</summary>
    public Pose Mirrored(Rig rig)
    {
        var mirrored = new Pose();
        foreach (var (joint, value) in this)
        {
            Bone twin = rig.Bones.Find(bone => bone.IsLeft != joint.Bone.IsLeft && bone.Name[..^1] == joint.Bone.Name[..^1]) ?? joint.Bone;
            mirrored[joint with { Bone = twin }] = joint.Reflect(value);
        }
        return mirrored;
    }
}
