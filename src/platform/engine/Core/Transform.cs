namespace Vorl.Engine;

/// <summary>A scene object's place in the hierarchy and its pose. World values are worked out when asked for, and kept.</summary>
public sealed partial class Transform : Component
{
    // Every bone of a crowd's skeletons is posed and read each frame, so the size and order of these fields are measured: an int more
    // in the class, or the matrix before the rotation, made a frame of a hundred skeletons 1-4 % slower.
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private int poseVersion;

    // A stale transform has only stale descendants, so marking stops at the first one that already is.
    private bool stale;

    // The first bytes of a transform's fields, which hold the children and the flag that marking reads.
    private const int MarkedBytes = 96;

    internal Transform()
    {
    }

    [Stored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            MoveTo(value);
            SceneObject.RectTransform?.FollowLocalPosition();
        }
    }

    [Stored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            MarkStale();
        }
    }

    [Stored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scales up the hierarchy multiplied together; exact unless a rotation lies between uneven scales.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookAlong(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int PoseVersion
    {
        get
        {
            if (stale)
                Recompute();
            return poseVersion;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        LocalPosition = position;
        LocalRotation = rotation;
        LocalScale = scale;
    }

    public void ResetLocalPose() => SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Quaternion.FromEuler(degrees));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AboutAxis(axis, degrees);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Faces the point, upright. Nothing happens when the object stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (!Maths.Nearly(point, Position))
            Forward = point - Position;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point) =>
        // Level by level, so that a scale of zero on one axis spoils only that axis.
        InverseTransformPointOfParent(Parent is null ? point : Parent.InverseTransformPoint(point));

    public Vector3 InverseTransformVector(Vector3 vector) =>
        InverseTransformVectorOfParent(Parent is null ? vector : Parent.InverseTransformVector(vector));

    /// <summary>A point given in the parent's space, in this transform's own: the last level of <see cref="InverseTransformPoint"/>.</summary>
    public Vector3 InverseTransformPointOfParent(Vector3 inParent) => Divide(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale);

    /// <summary>A vector given in the parent's space, in this transform's own: the last level of <see cref="InverseTransformVector"/>.</summary>
    public Vector3 InverseTransformVectorOfParent(Vector3 inParent) => Divide(Quaternion.Conjugate(localRotation) * inParent, localScale);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Gives a copy of the object this pose. A rect transform beside the copy places it anew from its own settings.</summary>
    internal void CopyPoseTo(Transform copy)
    {
        copy.Enabled = Enabled;
        copy.MoveTo(localPosition);
        copy.LocalRotation = localRotation;
        copy.LocalScale = localScale;
    }

    /// <summary>Sets the local position without telling the rect transform, for which this is the way to place the object.</summary>
    internal void MoveTo(Vector3 position)
    {
        if (localPosition == position)
            return;
        localPosition = position;
        MarkStale();
    }

    private static Vector3 Divide(Vector3 vector, Vector3 scale) =>
        new(scale.X == 0f ? 0f : vector.X / scale.X, scale.Y == 0f ? 0f : vector.Y / scale.Y, scale.Z == 0f ? 0f : vector.Z / scale.Z);

    private void MarkStale()
    {
        if (!stale)
            MarkSubtreeStale();
    }

    // Every bone that a clip sets each frame marks its subtree: the loop walks the array itself, where a span of the children cost a
    // call of its own for every transform marked, and it calls only into children still fresh. In a crowd the children have left the
    // caches, so all of them are asked for before the first is read, and arrive together rather than one after another.
    private void MarkSubtreeStale()
    {
        stale = true;
        Transform[] all = children;
        for (int i = 0; i < childCount; i++)
            MemoryHints.Prefetch(all[i], MarkedBytes);

        for (int i = 0; i < childCount; i++)
        {
            Transform child = all[i];
            if (!child.stale)
                child.MarkSubtreeStale();
        }
    }

    private void Recompute()
    {
        localToWorld = Matrix4x4.FromPose(localPosition, localRotation, localScale);
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        stale = false;
        poseVersion++;
    }
}
