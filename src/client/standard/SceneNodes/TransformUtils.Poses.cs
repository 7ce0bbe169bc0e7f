public static partial class TransformUtils
{
    /// <summary>Without <paramref name="align_to_zero"/> the child keeps its world pose.</summary>
    public static void SetParentAndAlign(Transform child, Transform parent, bool align_to_zero = true)
    {
        child.SetParent(parent);
        if (align_to_zero)
            AlignToZero(child);
    }

    public static void AlignToZero(Transform t) => t.ResetLocalPose();

    public static Vector3 Local2World(Transform t, Vector3 pos) => t == null ? pos : t.TransformPoint(pos);

    public static Vector3 World2Local(Transform t, Vector3 pos) => t == null ? pos : t.InverseTransformPoint(pos);

    public static Vector3 CalcOffset(Transform root, Transform child) => root.InverseTransformPoint(child.Position);

    /// <summary>The world point at a distance along a heading in <paramref name="t"/>'s own space: 0 is ahead, 90 to the right.</summary>
    public static Vector3 GetPosAtDir(Transform t, float dir, float dist)
    {
        (float sin, float cos) = MathF.SinCos(dir * Maths.DegToRad);
        return t.TransformPoint(new Vector3(dist * sin, 0, dist * cos));
    }

    /// <summary>A point that is not in world space is taken in the parent's.</summary>
    public static void LookAt(Transform t, Vector3 pos, bool is_world) => t.LookAt(is_world ? pos : Local2World(t.Parent, pos));

    /// <summary>Takes <paramref name="up"/> exactly, and of <paramref name="fwd"/> what is square to it.</summary>
    public static void LookAt_ForwardUp(Transform t, Vector3 fwd, Vector3 up)
    {
        t.Rotation = Quaternion.LookAlong(Vector3.Cross(Vector3.Cross(up, fwd), up), up);
    }

    /// <summary>Faces a point and steps towards it. Returns the distance left.</summary>
    public static float MoveTo(Transform t1, Vector3 p2, float move_dist)
    {
        t1.LookAt(p2);
        return MoveForward(t1, p2, move_dist);
    }

    /// <summary>Steps ahead, or onto the point when that is within the step. Returns the distance left.</summary>
    public static float MoveForward(Transform t1, Vector3 p2, float move_dist)
    {
        float left = Vector3.Distance(t1.Position, p2) - move_dist;
        t1.Position = left <= 0 ? p2 : t1.Position + t1.Forward * move_dist;
        return MathF.Max(left, 0);
    }

    /// <summary>The world rotation that the second would get if it hung below the first and that turned about its own axes.</summary>
    public static Quaternion CalcRotation(Transform p, Transform t, Vector3 eulerAngles)
    {
        Quaternion belowParent = Quaternion.Conjugate(p.Rotation) * t.Rotation;
        return p.Rotation * Quaternion.FromEuler(eulerAngles) * belowParent;
    }
}
