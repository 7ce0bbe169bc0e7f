public static partial class MathUtils2
{
    private const float FarDistance = 200f;

    /// <summary>Whether the last <c>GetFarestPassable</c> found no passable point at all.</summary>
    public static bool GetFarestPassable_out_of_bounds;

    private static SceneObject tmp_go;

    /// <summary>A hidden transform for working out poses. Its state lasts only until the next call into this class.</summary>
    public static Transform GetTempTransform()
    {
        if (tmp_go == null)
            tmp_go = new SceneObject("tmp_go", active: false);
        return tmp_go.Transform;
    }

    /// <summary>Maps a ground point into or out of the transform's space.</summary>
    public static void TranslatePos(Transform t, bool to_local, ref float x, ref float y)
    {
        var point = new Vector3(x, 0f, y);
        point = to_local ? t.InverseTransformPoint(point) : t.TransformPoint(point);
        (x, y) = (point.X, point.Z);
    }

    public static void TranslatePos(Transform t, bool to_local, float[] arr)
    {
        for (int i = 0; i + 1 < arr.Length; i += 2)
            TranslatePos(t, to_local, ref arr[i], ref arr[i + 1]);
    }

    public static void TranslateDeg(Transform t, bool to_local, ref float deg) => deg += to_local ? -t.EulerAngles.Y : t.EulerAngles.Y;

    /// <summary>Whether a ground point lies in a box given in the transform's space.</summary>
    public static bool Contains(float x, float y, Transform t, Bounds b) => b.Contains(ToLocalGround(t, x, y));

    /// <summary>Whether a point lies within half extents of the origin.</summary>
    public static bool Contains(Vector3 size, Vector3 pos) => Vector3.LessThanOrEqualAll(Vector3.Abs(pos), size);

    /// <summary>The point of a segment that lies furthest from its start and still inside a box given in the transform's space.</summary>
    public static Vector2 GetFarestPassable(float x0, float y0, float x1, float y1, bool get_local, Transform t, Bounds b)
    {
        GetFarestPassable_out_of_bounds = false;
        Vector3 far = ToLocalGround(t, x1, y1);
        if (b.Contains(far))
            return get_local ? far.XZ : new Vector2(x1, y1);

        Vector3 start = ToLocalGround(t, x0, y0);
        var back = new Ray(far, start - far);
        if (b.IsHitBy(back, out float distance) && distance < Vector3.Distance(start, far))
            return (get_local ? back.PointAt(distance) : t.TransformPoint(back.PointAt(distance))).XZ;

        GetFarestPassable_out_of_bounds = true;
        return get_local ? start.XZ : new Vector2(x0, y0);
    }

    public static Vector2 GetFarestPassable(float x0, float y0, float angle, bool get_local, Transform t, Bounds b)
    {
        GetPosition(x0, y0, angle, FarDistance, out float x1, out float y1);
        return GetFarestPassable(x0, y0, x1, y1, get_local, t, b);
    }

    /// <summary>Whether a point lies in a box or sphere collider.</summary>
    public static bool TestHit(Collider c, Vector3 pos)
    {
        Vector3 local = c.Transform.InverseTransformPoint(pos);
        return c switch
        {
            BoxCollider box => Contains(box.Size / 2f, local - box.Center),
            SphereCollider sphere => MathUtils.IsNearBy(local, sphere.Center, sphere.Radius),
            _ => false,
        };
    }

    /// <summary>Maps world points to their sideways offset (x) and forward distance (z) as seen from one point facing another.</summary>
    public static Matrix4x4 BuildMatrix2D_tr(Vector3 p1, Vector3 p2) => BuildFrame(p1, p2, Vector3.One);

    /// <summary>Whether a round object touches a strip ahead, or with <paramref name="check_triangle"/> the wedge inside it.</summary>
    public static bool IsPosInMatrix2D_tr(Matrix4x4 mat, float box_radius, float box_length, Vector3 obj_pos, float obj_radius,
        bool check_triangle)
    {
        Vector3 local = mat.TransformPoint(obj_pos);
        float aside = MathF.Abs(local.X);
        return local.Z >= -obj_radius && local.Z <= box_length + obj_radius && aside <= box_radius + obj_radius
            && (!check_triangle || aside / box_radius <= local.Z / box_length);
    }

    /// <summary>As <see cref="BuildMatrix2D_tr"/>, in units of twice the radius sideways and of the segment's length forward.</summary>
    public static Matrix4x4 BuildMatrix2D_trs(float x1, float z1, float x2, float z2, float radius) =>
        BuildFrame(new Vector3(x1, 0f, z1), new Vector3(x2, 0f, z2), new Vector3(2f * radius, 1f, MathUtils.DistanceReal(x1, z1, x2, z2)));

    public static bool IsPosInMatrix2D_trs(Matrix4x4 mat, Vector3 pos)
    {
        var local = Vector4.Transform(pos, mat);
        return local.X / local.W is >= -1f and < 1f && local.Z / local.W is >= 0f and < 1f;
    }

    private static Vector3 ToLocalGround(Transform t, float x, float y) => t.InverseTransformPoint(new Vector3(x, 0f, y)) with { Y = 0f };

    private static Matrix4x4 BuildFrame(Vector3 origin, Vector3 target, Vector3 scale)
    {
        Transform frame = GetTempTransform();
        frame.Position = origin;
        frame.LookAt(target);
        frame.LocalScale = scale;
        return frame.WorldToLocal;
    }
}
