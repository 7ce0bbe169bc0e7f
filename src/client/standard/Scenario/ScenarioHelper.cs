namespace scenario;

/// <summary>The ground that a block covers.</summary>
public static class ScenarioHelper
{
    /// <summary>Under half a cell, so that no cell of a turned block is stepped over.</summary>
    private const float SampleStep = 0.47f;

    private static readonly Vector3[] s_corners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
    private static readonly Vector3[] s_corners2 = new Vector3[s_corners.Length];

    public static Vector2 GetGridPos(Vector3 v) => new(v.X, v.Z);

    /// <summary>The next call overwrites the result.</summary>
    public static Vector3[] GetTempWorldCorners(Transform t)
    {
        for (int i = 0; i < s_corners.Length; i++)
            s_corners2[i] = t.TransformPoint(s_corners[i]);
        return s_corners2;
    }

    /// <summary>The smallest rectangle of whole cells around the block.</summary>
    public static Rect CalcuateBlockRect(Transform t)
    {
        Vector3[] corners = GetTempWorldCorners(t);
        (Vector3 min, Vector3 max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return Rect.FromEdges(MathF.Floor(min.X), MathF.Floor(min.Z), MathF.Ceiling(max.X), MathF.Ceiling(max.Z));
    }

    /// <summary>Each covered cell once, row by row, as x, z pairs.</summary>
    public static List<int> CalculatePosList(Transform t)
    {
        Vector2[] corners = Array.ConvertAll(GetTempWorldCorners(t), GetGridPos);
        Vector2 across = corners[3] - corners[0];
        return
        [
            .. Samples(corners[0], corners[1])
                .SelectMany(start => Samples(start, start + across))
                .Select(point => (X: (int)MathF.Floor(point.X), Z: (int)MathF.Floor(point.Y)))
                .Distinct()
                .SelectMany(cell => new[] { cell.X, cell.Z }),
        ];
    }

    private static IEnumerable<Vector2> Samples(Vector2 from, Vector2 to)
    {
        Vector2 step = (to - from).Normalized * SampleStep;
        int count = (int)MathF.Ceiling(Vector2.Distance(from, to) / SampleStep);
        return Enumerable.Range(0, count).Select(i => from + step * i).Append(to);
    }
}
