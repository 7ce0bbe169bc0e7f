public static partial class MathUtils
{
    private const float MinRingStep = 0.1f;

    public static float Distance_Sq(float x0, float y0, float x1, float y1) => (x0 - x1) * (x0 - x1) + (y0 - y1) * (y0 - y1);

    /// <summary>Reads up to 6 % long: see <see cref="FastSqrt"/>.</summary>
    public static float Distance(float x0, float y0, float x1, float y1) => FastSqrt.Sqrt(Distance_Sq(x0, y0, x1, y1));

    public static float DistanceReal(float x0, float y0, float x1, float y1) => MathF.Sqrt(Distance_Sq(x0, y0, x1, y1));

    public static float Distance2D_Sq(Vector3 pos1, Vector3 pos2) => Distance_Sq(pos1.X, pos1.Z, pos2.X, pos2.Z);

    /// <summary>On the ground, and up to 6 % long: see <see cref="FastSqrt"/>.</summary>
    public static float Distance2D(Vector3 pos1, Vector3 pos2) => FastSqrt.Sqrt(Distance2D_Sq(pos1, pos2));

    public static bool IsNearBy(Vector3 pos1, Vector3 pos2, float distance) => Vector3.DistanceSquared(pos1, pos2) <= distance * distance;

    public static bool IsNearBy2D(Vector3 pos1, Vector3 pos2, float distance) => Distance2D_Sq(pos1, pos2) <= distance * distance;

    public static bool IsNearBy(float x0, float y0, float x1, float y1, float distance) =>
        Distance_Sq(x0, y0, x1, y1) <= distance * distance;

    /// <summary>Moves the second point along the line from the first to the wanted distance.</summary>
    public static void GetPosByDistance(float x0, float y0, ref float x1, ref float y1, float want_dist)
    {
        float distance = Distance(x0, y0, x1, y1);
        if (distance > 0f)
            ScaleFrom(x0, y0, ref x1, ref y1, want_dist / distance);
    }

    public static void LimitPosByDistance(float x0, float y0, ref float x1, ref float y1, float max_dist)
    {
        float distance = Distance(x0, y0, x1, y1);
        if (distance > max_dist)
            ScaleFrom(x0, y0, ref x1, ref y1, max_dist / distance);
    }

    /// <summary>Where a leap attack ("tiaopi") at the second point lands: short of it, and no further than the leap carries.</summary>
    public static void GetTiaopiPos(float x0, float y0, ref float x1, ref float y1, float max_dist, float remain_dist)
    {
        float distance = Distance(x0, y0, x1, y1);
        if (distance > 0f)
            ScaleFrom(x0, y0, ref x1, ref y1, Maths.Clamp(distance - remain_dist, 0f, max_dist) / distance);
    }

    /// <summary>The point at a heading and a distance.</summary>
    public static void GetPosition(float x0, float y0, float angle, float distance, out float x1, out float y1)
    {
        (float sine, float cosine) = MathF.SinCos(angle * Maths.DegToRad);
        x1 = x0 + sine * distance;
        y1 = y0 + cosine * distance;
    }

    /// <summary>Points at headings that fan out to both sides of the first, nearest first.</summary>
    public static IEnumerable<Vector2> ForeachPosByAngle(float x0, float y0, float dist, float angle_start, float angle_add,
        float angle_max_add)
    {
        for (float add = 0f; add < angle_max_add; add += angle_add)
        {
            GetPosition(x0, y0, angle_start + add, dist, out float x, out float y);
            yield return new Vector2(x, y);
            GetPosition(x0, y0, angle_start - add, dist, out x, out y);
            yield return new Vector2(x, y);
        }
    }

    public static Vector3 GetLerpPos(Vector3 pos1, Vector3 pos2, float time_pass, float speed) =>
        Maths.Lerp(pos1, pos2, GetRate(time_pass, Vector3.Distance(pos1, pos2) / speed));

    /// <summary>The point on the ground towards the second position that stops short of it and lies within reach of the first.</summary>
    public static Vector3 GetDistancePos(Vector3 pos1, Vector3 pos2, float max_dist, float nearby)
    {
        Vector3 way = (pos2 - pos1) with { Y = 0f };
        return pos1 + way.Normalized * Maths.Clamp(way.Length() - nearby, 0f, max_dist);
    }

    /// <summary>Fills the list with a ring of points about one step apart, fanning out from an angle in radians.</summary>
    public static void GetCirclePosList(Vector2 center, float radius, float angle_start, List<Vector2> pos_list, float move_step)
    {
        pos_list.Clear();
        int count = Maths.FloorToInt(MathF.Tau / MathF.Atan2(MathF.Max(move_step, MinRingStep), radius));
        float step = MathF.Tau / count;
        for (int i = 0; i < count; i++)
        {
            int stepsOut = i % 2 == 0 ? i / 2 : -(i + 1) / 2;
            (float sine, float cosine) = MathF.SinCos(angle_start + stepsOut * step);
            pos_list.Add(center + new Vector2(cosine, sine) * radius);
        }
    }

    /// <summary>The squared distance on the ground from a point to a segment, and the segment's nearest point.</summary>
    public static float PointToSegDistSqr(Vector3 v1, Vector3 v2, Vector3 v, out float cross_x, out float cross_y)
    {
        if (!TryGetFoot(v1.XZ, v2.XZ, v.XZ, out Vector2 nearest))
            nearest = Distance2D_Sq(v, v1) < Distance2D_Sq(v, v2) ? v1.XZ : v2.XZ;
        (cross_x, cross_y) = (nearest.X, nearest.Y);
        return Vector2.DistanceSquared(nearest, v.XZ);
    }

    public static float PointToSegDistSqr(Vector3 v1, Vector3 v2, Vector3 v) => PointToSegDistSqr(v1, v2, v, out _, out _);

    /// <summary>Whether the point lies beside the segment rather than beyond one of its ends.</summary>
    public static bool IsPointVertSeg(Vector3 v1, Vector3 v2, Vector3 v, out float dist_sqr)
    {
        bool beside = TryGetFoot(v1.XZ, v2.XZ, v.XZ, out Vector2 foot);
        dist_sqr = beside ? Vector2.DistanceSquared(foot, v.XZ) : 0f;
        return beside;
    }

    /// <summary>Exact for convex polygons, whose corners are given as x, y pairs: seen from inside, they span a full turn.</summary>
    public static bool IsPointInPolygon(float x0, float y0, float[] vertexs)
    {
        if (vertexs.Length == 0)
            return false;

        float sum = 0f;
        var previous = new Vector2(vertexs[^2] - x0, vertexs[^1] - y0);
        for (int i = 0; i < vertexs.Length; i += 2)
        {
            var corner = new Vector2(vertexs[i] - x0, vertexs[i + 1] - y0);
            sum += Maths.Angle(previous, corner);
            previous = corner;
        }
        return MathF.Abs(FullTurn - sum) < 1f;
    }

    /// <summary>How far the target must move to come into view, without its other side leaving it.</summary>
    public static Vector2 CalcMoveOffset(Bounds view, Bounds target)
    {
        Vector3 below = view.Min - target.Min;
        Vector3 above = target.Max - view.Max;
        return new Vector2(Offset(below.X, above.X), Offset(below.Y, above.Y));

        static float Offset(float below, float above) =>
            below > 0f ? MathF.Min(below, MathF.Max(0f, -above))
            : above > 0f ? -MathF.Min(above, MathF.Max(0f, -below))
            : 0f;
    }

    private static void ScaleFrom(float x0, float y0, ref float x1, ref float y1, float factor)
    {
        x1 = x0 + (x1 - x0) * factor;
        y1 = y0 + (y1 - y0) * factor;
    }

    // A segment of no length gives a NaN foot, which fails both comparisons.
    private static bool TryGetFoot(Vector2 start, Vector2 end, Vector2 point, out Vector2 foot)
    {
        Vector2 way = end - start;
        foot = start + way * (Vector2.Dot(way, point - start) / way.LengthSquared());
        return Vector2.GreaterThanOrEqualAll(foot, Vector2.Min(start, end)) && Vector2.LessThanOrEqualAll(foot, Vector2.Max(start, end));
    }
}
