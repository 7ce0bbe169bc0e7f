namespace Vorl.Engine;

/// <summary>Lets the bones below a root trail and sway behind it, as hair and capes do. All four settings run from 0 to 1.</summary>
public sealed class SpringBone : Component
{
    private const float StepSeconds = 1f / 60;
    private const int MostStepsAFrame = 3;

    private static readonly SteppedList<SpringBone> s_active = new(FramePhase.AfterLateTick, static bone => bone.Advance(Clock.DeltaTime));

    public Transform? Root;

    /// <summary>The share of its speed that a joint loses in a step.</summary>
    public float Damping = 0.1f;

    /// <summary>The share of the way back to its rest place that a joint is pulled in a step.</summary>
    public float Elasticity = 0.1f;

    /// <summary>How tightly a joint is kept near its rest place.</summary>
    public float Stiffness = 0.1f;

    /// <summary>The share of the root's movement that carries the joints along instead of swinging them.</summary>
    public float Inertia;

    /// <summary>A push in world space, such as wind, in metres a step.</summary>
    public Vector3 Force;

    public List<SpringCollider> Colliders = [];

    private readonly List<Joint> _joints = [];
    private float _owedSeconds;

    /// <summary>Forgets all motion: the joints start again from the rest pose, wherever the root now is.</summary>
    public void ResetMotion()
    {
        if (Root == null)
            return;

        if (_joints.Count == 0 || _joints[0].Bone != Root)
        {
            _joints.Clear();
            AddJoints(Root, null);
        }

        RestorePose();
        foreach (Joint joint in _joints)
            joint.Position = joint.Previous = joint.Bone.Position;
    }

    private void Advance(float seconds)
    {
        if (Root == null)
            return;

        if (_joints.Count == 0 || _joints[0].Bone != Root)
            ResetMotion();

        RestorePose();
        FollowRoot();
        _owedSeconds = MathF.Min(_owedSeconds + seconds, MostStepsAFrame * StepSeconds);
        for (; _owedSeconds >= StepSeconds; _owedSeconds -= StepSeconds)
        {
            for (int i = 1; i < _joints.Count; i++)
                Step(_joints[i], _joints[i].Parent!);
        }

        TurnBones();
    }

    protected override void Activated()
    {
        s_active.Add(this);
        ResetMotion();
    }

    protected override void Deactivated() => s_active.Remove(this);

    private void AddJoints(Transform bone, Joint? parent)
    {
        var joint = new Joint(bone, parent);
        _joints.Add(joint);
        for (int i = 0; i < bone.ChildCount; i++)
            AddJoints(bone.GetChild(i), joint);
    }

    private void RestorePose()
    {
        foreach (Joint joint in _joints)
        {
            // A rotation other than the one left here was set by a clip or by the bone's owner, and is the new rest pose.
            if (joint.Bone.LocalRotation == joint.Written)
                joint.Bone.LocalRotation = joint.Rest;

            joint.Written = joint.Rest = joint.Bone.LocalRotation;
        }
    }

    private void FollowRoot()
    {
        Joint root = _joints[0];
        Vector3 carried = (root.Bone.Position - root.Position) * Inertia;
        foreach (Joint joint in _joints)
        {
            joint.Position += carried;
            joint.Previous += carried;
            joint.Offset = joint.Parent == null ? Vector3.Zero : joint.Bone.Position - joint.Parent.Bone.Position;
        }

        root.Position = root.Bone.Position;
    }

    private void Step(Joint joint, Joint parent)
    {
        Vector3 position = joint.Position + (joint.Position - joint.Previous) * (1 - Damping) + Force;
        Vector3 rest = parent.Position + joint.Offset;
        float length = joint.Offset.Length();
        position += (rest - position) * Elasticity;

        float slack = 2 * length * (1 - Stiffness);
        if (Vector3.Distance(position, rest) > slack)
            position = rest + (position - rest).Normalized * slack;

        foreach (SpringCollider collider in Colliders)
            position = collider != null && collider.Enabled ? collider.PushOut(position) : position;

        joint.Previous = joint.Position;
        joint.Position = parent.Position + (position - parent.Position).Normalized * length;
    }

    /// <summary>Turns each bone towards its farthest child joint; nearer children, such as skin nodes, just come along.</summary>
    private void TurnBones()
    {
        foreach (Joint joint in _joints)
        {
            if (joint.Parent is { } parent && parent.Leader == joint)
            {
                Vector3 now = joint.Bone.Position - parent.Bone.Position;
                parent.Bone.Rotation = Quaternion.Between(now, joint.Position - parent.Position) * parent.Bone.Rotation;
                parent.Written = parent.Bone.LocalRotation;
            }
        }
    }

    private sealed class Joint
    {
        public readonly Transform Bone;
        public readonly Joint? Parent;
        public Joint? Leader;
        public Quaternion Rest;
        public Quaternion Written;
        public Vector3 Offset;
        public Vector3 Position;
        public Vector3 Previous;

        public Joint(Transform bone, Joint? parent)
        {
            Bone = bone;
            Parent = parent;
            Written = Rest = bone.LocalRotation;
            if (parent != null && bone.LocalPosition.Length() > (parent.Leader?.Bone.LocalPosition.Length() ?? 0))
                parent.Leader = this;
        }
    }
}
