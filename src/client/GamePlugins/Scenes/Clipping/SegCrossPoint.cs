/// <summary>How two segments of the ground plane meet. Heights are ignored, and the zero vector stands for no point.</summary>
public static class SegCrossPoint
{
    /// <summary>
    /// The order of the codes matters: GetCrossPointForSeg takes those from Overlapping up as
    /// overlaps and those below Crossing as no point.
    /// </summary>
    public const int Degenerate = -1;
    public const int Apart = 0;
    public const int Crossing = 1;
    public const int EndOnOther = 2;
    public const int SharedEnd = 3;
    public const int Overlapping = 4;
    public const int OverlappingFromSharedEnd = 5;
    public const int Same = 6;

    /// <summary>
    /// Serves for coordinates and for cross products, which grow with both lengths: two segments 10
    /// long count as parallel only if the sine of their angle is below 0.000001.
    /// </summary>
    private const float Tolerance = 1e-4f;

    public static bool Equal(float f1, float f2) => MathF.Abs(f1 - f2) < Tolerance;

    public static bool Equal(Vector3 p1, Vector3 p2) => Equal(p1.X, p2.X) && Equal(p1.Z, p2.Z);

    /// <summary>Whether the first point comes after the second, by x and then by z.</summary>
    public static bool Greater(Vector3 p1, Vector3 p2) => p1.X > p2.X || (Equal(p1.X, p2.X) && p1.Z > p2.Z);

    public static float _Cross(Vector3 p1, Vector3 p2) => p1.X * p2.Z - p1.Z * p2.X;

    public static void swap<T>(ref T a, ref T b) => MathUtils.Swap(ref a, ref b);

    /// <summary>One of this class's constants, and the point that goes with it.</summary>
    public static int Intersection(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2, out Vector3 cross_p)
    {
        // Sorting the ends lets the later steps compare start with start and rely on each segment
        // running upwards in Greater's order.
        if (Greater(p1, p2))
            swap(ref p1, ref p2);
        if (Greater(q1, q2))
            swap(ref q1, ref q2);

        (int code, cross_p) = Equal(p1, p2) || Equal(q1, q2) ? (Degenerate, Vector3.Zero)
            : MeetAtEnds(p1, p2, q1, q2) ?? (Greater(p1, q1) ? MeetBetweenEnds(q1, q2, p1, p2) : MeetBetweenEnds(p1, p2, q1, q2));
        return code;
    }

    /// <summary>
    /// Null means that no end is shared, and the search goes on between the ends.
    /// </summary>
    private static (int, Vector3)? MeetAtEnds(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2)
    {
        if (Equal(p1, q1) && Equal(p2, q2))
            return (Same, Vector3.Zero);
        // Both segments run the same way from the shared end, so parallel ones must overlap.
        if (Equal(p1, q1) || Equal(p2, q2))
            return (Equal(_Cross(p2 - p1, q2 - q1), 0f) ? OverlappingFromSharedEnd : SharedEnd, Equal(p1, q1) ? p1 : p2);
        // One segment stops where the other starts, so they cannot overlap and need no parallel
        // test.
        if (Equal(p1, q2) || Equal(p2, q1))
            return (SharedEnd, Equal(p1, q2) ? p1 : p2);
        return null;
    }

    // Each segment runs in the order of Greater, and P starts first.
    private static (int, Vector3) MeetBetweenEnds(Vector3 p1, Vector3 p2, Vector3 q1, Vector3 q2)
    {
        (Vector3 p, Vector3 q) = (p2 - p1, q2 - q1);
        float turn = _Cross(p, q);
        // Parallel segments overlap only on one line and if P ends after Q starts: x 0 to 3 and 2
        // to 5 overlap from 2.
        if (Equal(turn, 0f))
            return Equal(_Cross(p, q1 - p1), 0f) && Greater(p2, q1) ? (Overlapping, q1) : (Apart, Vector3.Zero);
        if (!WeatherUtils.IsRectCross(p1, p2, q1, q2))
            return (Apart, Vector3.Zero);

        foreach ((Vector3 end, Vector3 from, Vector3 to) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)
            [(p1, q1, q2), (p2, q1, q2), (q1, p1, p2), (q2, p1, p2)])
        {
            // On the other's line and strictly between its ends; the end is returned with its own
            // height.
            if (Equal(_Cross(end - from, to - from), 0f) && Greater(to, end) && Greater(end, from))
                return (EndOnOther, end);
        }

        // A positive product puts both ends of one segment on the same side of the other's line.
        if (_Cross(p1 - q1, q) * _Cross(p2 - q1, q) > 0f || _Cross(q1 - p1, p) * _Cross(q2 - p1, p) > 0f)
            return (Apart, Vector3.Zero);
        // The turn is not near zero here, so dividing is possible. For (0,0)-(2,2) and (0,2)-(2,0)
        // it is -8, and p times -4 over -8 gives (1,1).
        return (Crossing, ((p * _Cross(q1, q) - q * _Cross(p1, p)) / turn) with { Y = 0f });
    }
}
