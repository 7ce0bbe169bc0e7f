namespace Vorl.Engine;

/// <summary>A turned box or a ball in world space. A box has no radius, a ball no half size.</summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const float Parallel = 1e-8f;

    /// <summary>Half the size of the upright box around it.</summary>
    public Vector3 Reach =>
        Vector3.Abs(Axis(0)) * HalfSize.X + Vector3.Abs(Axis(1)) * HalfSize.Y + Vector3.Abs(Axis(2)) * HalfSize.Z + new Vector3(Radius);

    public static Volume Box(Transform node, Vector3 center, Vector3 size)
    {
        return new Volume(Vector3.Transform(center, node.LocalToWorld), node.Rotation, Vector3.Abs(size * node.WorldScale) / 2, 0);
    }

    public static Volume Ball(Transform node, Vector3 center, float radius)
    {
        Vector3 scale = Vector3.Abs(node.WorldScale);
        radius *= MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Volume(Vector3.Transform(center, node.LocalToWorld), Quaternion.Identity, Vector3.Zero, radius);
    }

    /// <summary>Cuts the stretch from <paramref name="near"/> to <paramref name="far"/> of a line down to an upright box.</summary>
    /// <param name="face">The axis of the face through which the line enters; -1 when the stretch starts inside.</param>
    public static bool Clip(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, ref float near, ref float far, out int face)
    {
        face = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < Parallel)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                    return false;

                continue;
            }

            float atMin = (min[axis] - origin[axis]) / direction[axis];
            float atMax = (max[axis] - origin[axis]) / direction[axis];
            if (MathF.Min(atMin, atMax) > near)
                (near, face) = (MathF.Min(atMin, atMax), axis);

            far = MathF.Min(far, MathF.Max(atMin, atMax));
        }

        return near <= far;
    }

    public bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        return Radius > 0 ? IntersectBall(ray, out distance, out normal) : IntersectBox(ray, out distance, out normal);
    }

    public bool Overlaps(in Volume other)
    {
        Vector3 between = other.Center - Center;
        if (between.Length() > HalfSize.Length() + Radius + other.HalfSize.Length() + other.Radius)
            return false;

        if (other.Radius > 0)
        {
            Vector3 local = ToLocal(between);
            return Vector3.Distance(local, Vector3.Clamp(local, -HalfSize, HalfSize)) <= Radius + other.Radius;
        }

        return Radius > 0 ? other.Overlaps(this) : !HasSeparatingAxis(other);
    }

    private Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithAxis(index, 1), Rotation);

    private Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    private bool IntersectBall(Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 toCenter = Center - ray.Origin;
        float closest = Vector3.Dot(toCenter, ray.Direction);

        // The root is NaN for a ray that passes by, which fails the last test.
        distance = closest - MathF.Sqrt(Radius * Radius - (toCenter - ray.Direction * closest).LengthSquared());
        normal = (ray.Direction * distance - toCenter) / Radius;
        return distance >= 0;
    }

    private bool IntersectBox(Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 direction = ToLocal(ray.Direction);
        float far = float.PositiveInfinity;
        distance = 0;
        normal = default;
        if (!Clip(ToLocal(ray.Origin - Center), direction, -HalfSize, HalfSize, ref distance, ref far, out int face) || face < 0)
            return false;

        normal = direction[face] > 0 ? -Axis(face) : Axis(face);
        return true;
    }

    /// <summary>Two boxes are apart exactly when one of their face normals, or a normal of two of their edges, separates them.</summary>
    private bool HasSeparatingAxis(in Volume other)
    {
        // Each axis of the two boxes is worked out once, not again for every crossing of edges that it takes part in.
        Vector3 first = Axis(0);
        if (Separates(first, other))
            return true;

        Span<Vector3> its = [other.Axis(0), other.Axis(1), other.Axis(2)];
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = i == 0 ? first : Axis(i);
            if ((i > 0 && Separates(axis, other)) || Separates(its[i], other))
                return true;

            for (int j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(axis, its[j]), other))
                    return true;
            }
        }

        return false;
    }

    private bool Separates(Vector3 axis, in Volume other)
    {
        float gap = MathF.Abs(Vector3.Dot(other.Center - Center, axis));
        return axis.LengthSquared() > Parallel && gap > HalfWidthAlong(axis) + other.HalfWidthAlong(axis);
    }

    private float HalfWidthAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), HalfSize);
}
