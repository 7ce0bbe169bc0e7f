/// <summary>Segments, triangles and squares on the ground plane. Heights are carried along; the zero vector stands for no point.</summary>
public static partial class WeatherUtils
{
    public const double eps = 1e-6;
    public const float Pi = MathF.PI;

    private const int Sides = 4;

    // Keeps what is cut out of a slope from flickering against it.
    private const float Lift = 0.005f;

    /// <summary>Where the segment v1-v2 crosses a side, at the segment's height there.</summary>
    public static Vector3 GetCrossPointForSeg(Vector3 v1, Vector3 v2, Vector3 p1, Vector3 p2, out bool has_overlap)
    {
        int code = SegCrossPoint.Intersection(p1, p2, v1, v2, out Vector3 point);
        has_overlap = code >= SegCrossPoint.Overlapping;
        if (has_overlap || code < SegCrossPoint.Crossing)
            return Vector3.Zero;

        if (VectorUtils.IsNan(point))
        {
            Log.LogError("[REPORT][GetCrossPointForSeg] cross_point is NaN:{0},{1},{2}", point.X, point.Y, point.Z);
            return point;
        }

        float along = v1.X != v2.X ? (point.X - v1.X) / (v2.X - v1.X) : (point.Z - v1.Z) / (v2.Z - v1.Z);
        return point with { Y = v1.Y == v2.Y ? v1.Y : Maths.LerpUnclamped(v1.Y, v2.Y, along) + Lift };
    }

    /// <summary>The first crossing of v1-v2 with the sides, taken from p1 round.</summary>
    public static Vector3 GetOneCrossPointForRect(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector3 v1, Vector3 v2)
    {
        ReadOnlySpan<Vector3> corners = [p1, p2, p3, p4];
        for (int side = 0; side < Sides; side++)
        {
            Vector3 point = GetCrossPointForSeg(v1, v2, corners[side], corners[(side + 1) % Sides], out _);
            if (point != Vector3.Zero)
                return point;
        }
        return Vector3.Zero;
    }

    /// <summary>All crossings of v1-v2 with the sides; a side has the number of the corner at which it ends, from 0.</summary>
    public static List<Vector3> GetCrossPointsForRect(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector3 v1, Vector3 v2,
        out List<int> cross_p_idxs, out bool has_overlap)
    {
        ReadOnlySpan<Vector3> corners = [p1, p2, p3, p4];
        List<Vector3> points = [];
        (cross_p_idxs, has_overlap) = ([], false);
        for (int side = 0; side < Sides; side++)
        {
            int end = (side + 1) % Sides;
            Vector3 point = GetCrossPointForSeg(v1, v2, corners[side], corners[end], out bool overlaps);
            has_overlap |= overlaps;
            if (point == Vector3.Zero)
                continue;
            points.Add(point);
            cross_p_idxs.Add(end);
        }
        return points;
    }

    public static List<Vector3> GetCrossPointsForRect(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector3 v1, Vector3 v2) =>
        GetCrossPointsForRect(p1, p2, p3, p4, v1, v2, out _, out _);

    /// <summary>The corners anticlockwise as seen from above, from the first; null when the other two lie in one direction from it.</summary>
    public static List<Vector3> GetTrigAnticlockwiseVList(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        return (Direction(v2) - Direction(v3)) switch
        {
            0f => null,
            < -180f or (> 0f and <= 180f) => [v1, v3, v2],
            _ => [v1, v2, v3],
        };

        float Direction(Vector3 to) => MathUtils.RoundAngle(MathF.Atan2(to.Z - v1.Z, to.X - v1.X) * Maths.RadToDeg);
    }

    /// <summary>A point on an edge is outside.</summary>
    public static bool IsInTrig(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        float winding = Area(a, b, c);
        return winding * Area(a, b, p) > 0f && winding * Area(b, c, p) > 0f && winding * Area(c, a, p) > 0f;
    }

    /// <summary>A point on an edge is inside.</summary>
    public static bool IsInRect(Vector3 center_pos, float raduis, Vector3 p) => MathUtils.IsEqual(p.XZ, center_pos.XZ, raduis);

    /// <summary>Whether the rectangles round two segments touch.</summary>
    public static bool IsRectCross(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2) => Vector2.LessThanOrEqualAll(
        Vector2.Max(Vector2.Min(p1.XZ, p2.XZ), Vector2.Min(q1.XZ, q2.XZ)), Vector2.Min(Vector2.Max(p1.XZ, p2.XZ), Vector2.Max(q1.XZ, q2.XZ)));

    /// <summary>Whether at least one segment straddles the other's line.</summary>
    public static bool IsLineSegmentCross(Vector3 P1, Vector3 P2, Vector3 Q1, Vector3 Q2) =>
        Area(Q1, Q2, P1) * Area(Q1, Q2, P2) < 0f || Area(P1, P2, Q1) * Area(P1, P2, Q2) < 0f;

    /// <summary>Whether two segments have a point in common.</summary>
    public static bool Meet(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4) =>
        IsRectCross(p1, p2, p3, p4) && sgn(Area(p1, p2, p3)) * sgn(Area(p1, p2, p4)) <= 0 && sgn(Area(p3, p4, p1)) * sgn(Area(p3, p4, p2)) <= 0;

    public static int sgn(double x) => x < -eps ? -1 : x > eps ? 1 : 0;

    public static float Cross(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4) => SegCrossPoint._Cross(p2 - p1, p4 - p3);

    /// <summary>Twice the triangle's area, positive when its corners run anticlockwise.</summary>
    public static float Area(Vector3 p1, Vector3 p2, Vector3 p3) => Cross(p1, p2, p1, p3);

    public static float fArea(Vector3 p1, Vector3 p2, Vector3 p3) => MathF.Abs(Area(p1, p2, p3));

    public static bool between(double a, double X0, double X1) => (a - X0 < 1e-8 && a - X1 > -1e-8) || (a - X1 < eps && a - X0 > -1e-8);

    /// <summary>Whether a point is nearer to a segment's start than its end is.</summary>
    public static bool IsInSeg(Vector3 v1, Vector3 v2, Vector3 v) => MathUtils.Distance2D_Sq(v1, v) < MathUtils.Distance2D_Sq(v1, v2);

    public static bool IsOpenColorLevel() => false;
}
