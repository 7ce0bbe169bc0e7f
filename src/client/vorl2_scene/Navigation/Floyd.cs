namespace vorl_scene;

/// <summary>Straightens cell paths (lists of x, y pairs) and turns them into world positions. Main thread only.</summary>
public static class Floyd
{
    private const int TwoPoints = 4;
    private const float CellCenter = 0.5f;

    private static readonly List<int> s_buff_intlist_a = [];
    private static readonly List<int> s_buff_intlist_b = [];
    private static readonly List<float> _float_path = [];

    /// <summary>True when the straight line between two cells cannot be walked.</summary>
    public delegate bool IsBlockFunc(int x0, int y0, int x1, int y1, bool is_find_path, bool is_outer);

    /// <summary>Drops every point that a clear line can skip. With buffers, the result only lasts until the next call.</summary>
    public static List<int> Smooth(List<int> path, IsBlockFunc isBlock, bool is_use_buff)
    {
        while (path?.Count > TwoPoints)
        {
            int before = path.Count;
            path = SmoothOnce(path, isBlock, !is_use_buff ? null : path == s_buff_intlist_a ? s_buff_intlist_b : s_buff_intlist_a);
            if (path.Count == before)
                break;
        }
        return path;
    }

    public static List<int> SmoothOnce(List<int> path, IsBlockFunc isBlock, List<int> ret)
    {
        ret ??= [];
        ret.Clear();
        ret.AddRange(path[0], path[1]);
        for (int i = 2; i < path.Count - 2; i += 2)
        {
            if (isBlock(ret[^2], ret[^1], path[i + 2], path[i + 3], true, true))
                ret.AddRange(path[i], path[i + 1]);
        }
        ret.AddRange(path[^2], path[^1]);
        return ret;
    }

    /// <summary>The cells' centres, without repeats; null for less than two points.</summary>
    public static float[] MakeFloat(List<int> path)
    {
        if (path is not { Count: >= TwoPoints })
            return null;

        _float_path.Clear();
        for (int i = 0; i < path.Count; i += 2)
        {
            if (i == 0 || path[i] != path[i - 2] || path[i + 1] != path[i - 1])
                _float_path.AddRange(path[i] + CellCenter, path[i + 1] + CellCenter);
        }
        return [.. _float_path];
    }

    /// <summary>The cells' centres, but from the exact start, and to the exact end if the path reaches its cell.</summary>
    public static float[] MakeFloat(List<int> path, float size, float x0, float y0, float x1, float y1)
    {
        if (path is not { Count: >= TwoPoints })
            return null;

        var points = new float[path.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = (path[i] + CellCenter) * size;
        (points[0], points[1]) = (x0, y0);
        if (path[^2] == (int)(x1 / size) && path[^1] == (int)(y1 / size))
            (points[^2], points[^1]) = (x1, y1);
        return points;
    }
}
