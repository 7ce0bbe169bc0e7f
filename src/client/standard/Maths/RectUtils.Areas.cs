public static partial class RectUtils
{
    private const int MinCandidates = 5;

    /// <inheritdoc cref="MathUtils.IsPointInPolygon"/>
    public static bool IsPointInPolygon(float x0, float y0, float[] vertexs) => MathUtils.IsPointInPolygon(x0, y0, vertexs);

    /// <summary>Whether a point lies, on the ground, in the strip of that width along a segment.</summary>
    public static bool InRect(Vector3 postion, Vector3 begin_pos, Vector3 end_pos, float width) =>
        InRect(postion.X, postion.Z, begin_pos.X, begin_pos.Z, end_pos.X, end_pos.Z, VectorUtils.Distance2D(begin_pos, end_pos), width);

    /// <summary>A copy of a mask with every cell that a block touches set to the value.</summary>
    public static byte[] CreateTempMask(byte[] src, int width, int height, byte value, IEnumerable<Rect> blocks)
    {
        byte[] mask = src[..(width * height)];
        foreach (Rect block in blocks)
        {
            Rect cells = block;
            if (!ClipRect(ref cells, new Rect(0f, 0f, width, height)))
                continue;

            int left = Maths.FloorToInt(cells.XMin);
            int right = Math.Min(Maths.CeilToInt(cells.XMax), width);
            for (int y = Maths.FloorToInt(cells.YMin); y < Math.Min(Maths.CeilToInt(cells.YMax), height); y++)
                mask.AsSpan(y * width + left, right - left).Fill(value);
        }
        return mask;
    }

    /// <summary>Random x, y pairs for discs of that radius, kept apart as far as a few tries for each allow.</summary>
    public static List<float> GetRandomPos(float xmin, float xmax, float ymin, float ymax, int num, float radius)
    {
        List<float> points = [];
        float wanted = 4f * radius * radius;
        for (int i = 0; i < num; i++)
        {
            Vector2 best = default;
            float bestScore = -1f;
            for (int tries = 0; tries < i + MinCandidates && bestScore < wanted; tries++)
            {
                var candidate = new Vector2(Dice.Range(xmin, xmax), Dice.Range(ymin, ymax));
                float score = GetDistSq(points, candidate.X, candidate.Y);
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            points.AddRange(best.X, best.Y);
        }
        return points;
    }

    /// <summary>The discs lie inside the border, or on its centre line where it is too narrow.</summary>
    public static List<float> GetRandomPos(Rect border, int num, float radius)
    {
        var min = Vector2.Min(border.Min + new Vector2(radius), border.Center);
        var max = Vector2.Max(border.Max - new Vector2(radius), border.Center);
        return GetRandomPos(min.X, max.X, min.Y, max.Y, num, radius);
    }

    public static List<float> GetRandomPos(float x, float y, int num, float radius) =>
        GetRandomPos(x - radius, x + radius, y - radius, y + radius, num, radius);

    private static float GetDistSq(List<float> pos_list, float x, float y)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < pos_list.Count; i += 2)
            nearest = MathF.Min(nearest, MathUtils.Distance_Sq(pos_list[i], pos_list[i + 1], x, y));
        return nearest;
    }

    // A point lies between two parallel edges when it is on opposite sides of them.
    private static bool InRect(float x, float y, float x1, float y1, float x2, float y2, float length, float wide)
    {
        GetRect2Point(x1, y1, x2, y2, length, wide, out Vector2 p1, out Vector2 p2);
        GetRect2Point(x2, y2, x1, y1, length, wide, out Vector2 p3, out Vector2 p4);
        return Side(p1, p2) * Side(p4, p3) <= 0f && Side(p4, p1) * Side(p3, p2) <= 0f;

        float Side(Vector2 from, Vector2 to) => Mulitpy(from.X, from.Y, to.X, to.Y, x, y);
    }

    /// <summary>The two corners at the start of a strip.</summary>
    private static void GetRect2Point(float x1, float y1, float x2, float y2, float length, float wide,
        out Vector2 point1, out Vector2 point2)
    {
        Vector2 aside = new Vector2(y1 - y2, x2 - x1) * (wide / 2f / length);
        point1 = new Vector2(x1, y1) + aside;
        point2 = new Vector2(x1, y1) - aside;
    }

    /// <summary>The cross product of two points as seen from a third.</summary>
    private static float Mulitpy(float x1, float y1, float x2, float y2, float x, float y) => (x1 - x) * (y2 - y) - (x2 - x) * (y1 - y);
}
