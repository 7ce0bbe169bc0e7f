namespace fast_ui;

/// <summary>
/// What the placers share: where a placed box may stand on a screen, how much more some of what it keeps clear weighs than the rest,
/// and the measures of rectangles they weigh places by. All rectangles are in one space, with y up.
/// </summary>
public static class Placing
{
    // A box that touches the screen's edge reads as cut by it.
    public const float EdgeMargin = 16;

    // What a box must leave in view above all weighs this much more than an ordinary text; what the player may want next, as a
    // control's label, this much; a control's frame, which reads as the control hidden whole, this much.
    public const float OwnWeight = 1000;
    public const float ControlWeight = 8;
    public const float FrameWeight = 3;

    // What goes by itself in a moment weighs less than a text that stays.
    public const float PassingWeight = 0.125f;

    // The places that the placers try lie this far apart.
    public const float ShiftStep = 10;

    /// <summary>Where a placed box may stand on a screen: inside its edges by a margin.</summary>
    public static Rect RoomOn(Rect screen) => Grown(screen, -EdgeMargin);

    /// <summary><paramref name="rect"/> grown by <paramref name="by"/> on every side, or shrunk where it is less than 0.</summary>
    public static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    public static float Area(Rect rect) => rect.Width * rect.Height;

    public static bool OverlapsAny(Rect place, IReadOnlyList<Rect> rects)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (place.Overlaps(rects[i]))
                return true;
        }

        return false;
    }

    /// <summary>Whether the two lists hold the same rectangles in the same order.</summary>
    public static bool SameRects(IReadOnlyList<Rect> a, IReadOnlyList<Rect> b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
                return false;
        }

        return true;
    }

    /// <summary>
    /// How much of the texts the spot covers, added up as a sum of each text's area would be. The placers weigh every place they try
    /// by it, a look tens of thousands of times, so it makes no garbage.
    /// </summary>
    internal static float Covered(Rect spot, IReadOnlyList<Rect> texts)
    {
        double covered = 0;
        for (int i = 0; i < texts.Count; i++)
            covered += Area(spot.Intersect(texts[i]));

        return (float)covered;
    }

    internal static float Gap(float min, float max, float other_min, float other_max) =>
        MathF.Max(0, MathF.Max(min - other_max, other_min - max));

    // Of places as near, those up or down before those across, higher before lower, then left before right.
    internal static int NearerFirst(Vector2 a, Vector2 b)
    {
        int order = a.LengthSquared().CompareTo(b.LengthSquared());
        if (order == 0)
            order = MathF.Abs(a.X).CompareTo(MathF.Abs(b.X));
        if (order == 0)
            order = b.Y.CompareTo(a.Y);
        return order != 0 ? order : a.X.CompareTo(b.X);
    }
}
