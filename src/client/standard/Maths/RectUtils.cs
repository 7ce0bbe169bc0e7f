/// <summary>Tests, clipping and conversions of rectangles. Pixel rectangles grow downward, texture coordinates upward.</summary>
public static partial class RectUtils
{
    public static Vector2 GetCenter(Rect rc) => rc.Center;

    public static bool Contains(Rect border, Rect inner) =>
        border.XMin <= inner.XMin && inner.XMax <= border.XMax && border.YMin <= inner.YMin && inner.YMax <= border.YMax;

    public static bool HasAny(Rect border, Rect inner) => border.Overlaps(inner);

    /// <summary>The largest gap along one axis between the rectangle and a point; 0 inside.</summary>
    public static float Distance(in Rect rc, float x, float y) =>
        MathF.Max(0f, MathF.Max(MathF.Max(rc.XMin - x, x - rc.XMax), MathF.Max(rc.YMin - y, y - rc.YMax)));

    public static void Offset(ref Rect rc, float l, float t, float r, float b) =>
        rc = Rect.FromEdges(rc.XMin + l, rc.YMin + t, rc.XMax + r, rc.YMax + b);

    /// <summary>Grows the rectangle on every side.</summary>
    public static void Offset(ref Rect rc, float off) => Offset(ref rc, -off, -off, off, off);

    /// <summary>The rectangle round both.</summary>
    public static Rect GetBorder(Rect a, Rect b) => FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The rectangle round x, y pairs.</summary>
    public static Rect GetBorder(float[] vertexs)
    {
        var border = new Rect(vertexs[0], vertexs[1], 0f, 0f);
        for (int i = 2; i + 1 < vertexs.Length; i += 2)
            border = GetBorder(border, new Rect(vertexs[i], vertexs[i + 1], 0f, 0f));
        return border;
    }

    /// <summary>The common part; all zeros when the two don't even touch.</summary>
    public static Rect RectIntersect(Rect a, Rect b) => Common(a, b) is { Width: >= 0f, Height: >= 0f } common ? common : default;

    /// <summary>False when nothing is left.</summary>
    public static bool ClipRect(ref Rect rc, Rect border)
    {
        rc = Common(rc, border);
        return !IsEmpty(rc);
    }

    /// <summary>The common part, of size 0 on an axis where there is none.</summary>
    public static Rect ClipRect(Rect rect, Rect clip)
    {
        Rect common = Common(rect, clip);
        return new Rect(common.Position, Vector2.Max(common.Size, Vector2.Zero));
    }

    /// <summary>Clips a drawn rectangle and its texture coordinates together.</summary>
    public static void ClipRectUV(Rect rect, Rect uv, Rect clip, out Rect rect2, out Rect uv2)
    {
        rect2 = IsEmpty(rect) ? new Rect(rect.Position, Vector2.Zero) : ClipRect(rect, clip);
        if (IsEmpty(rect2))
        {
            uv2 = new Rect(uv.Position, Vector2.Zero);
            return;
        }

        Vector2 cutAtMin = (rect2.Min - rect.Min) / rect.Size * uv.Size;
        Vector2 cutAtMax = (rect.Max - rect2.Max) / rect.Size * uv.Size;
        uv2 = uv;
        Offset(ref uv2, cutAtMin.X, cutAtMax.Y, -cutAtMax.X, -cutAtMin.Y);
    }

    /// <summary>The position rounded down and the size rounded up.</summary>
    public static Rect Bound(Rect rc) => new(MathF.Floor(rc.X), MathF.Floor(rc.Y), MathF.Ceiling(rc.Width), MathF.Ceiling(rc.Height));

    public static void SwapMinMax(ref Rect rc, bool x, bool y)
    {
        if (x)
            (rc.X, rc.Width) = (rc.XMax, -rc.Width);
        if (y)
            (rc.Y, rc.Height) = (rc.YMax, -rc.Height);
    }

    /// <summary>Mirrors the rectangle, whose width thereby changes sign.</summary>
    public static void FlipX(ref Rect rc, float center) => (rc.X, rc.Width) = (2f * center - rc.X, -rc.Width);

    /// <summary>The part of a rectangle at the fractions of it that <paramref name="rate"/> gives.</summary>
    public static Rect Lerp(Rect rc, Rect rate) =>
        Place(rc, FromCorners(Vector2.Clamp(rate.Min, Vector2.Zero, Vector2.One), Vector2.Clamp(rate.Max, Vector2.Zero, Vector2.One)));

    /// <summary>The point of the second rectangle that corresponds to a point of the first.</summary>
    public static Vector2 ConvertPos(Vector2 pos1, Rect rc1, Rect rc2) => rc2.Min + (pos1 - rc1.Min) / rc1.Size * rc2.Size;

    /// <summary>Scales about the centre.</summary>
    public static Rect ScaleRect(Rect rc, float scale) => AlignCenterBoth(rc, rc.Size * scale);

    /// <summary>Scales about the origin.</summary>
    public static void ScaleMinMax(ref Rect rc, float scale) => rc = new Rect(rc.Position * scale, rc.Size * scale);

    public static Rect ScaleRect(Rect rect, Rect target, RectScaleMode mode)
    {
        Vector2 factors = target.Size / rect.Size;
        return mode switch
        {
            RectScaleMode.Stretch => target,
            RectScaleMode.ScaleAndCrop => AlignCenterBoth(target, rect.Size * MathF.Max(factors.X, factors.Y)),
            RectScaleMode.ScaleToFit => AlignCenterBoth(target, rect.Size * MathF.Min(factors.X, factors.Y)),
            _ => throw new NotImplementedException(),
        };
    }

    public static Rect Rect2UV(Rect rc, int width, int height) =>
        Rect.FromEdges(rc.XMin / width, 1f - rc.YMax / height, rc.XMax / width, 1f - rc.YMin / height);

    public static Rect UV2Rect(Rect uv, int width, int height) =>
        Rect.FromEdges(uv.XMin * width, (1f - uv.YMax) * height, uv.XMax * width, (1f - uv.YMin) * height);

    /// <summary>From screen pixels to -1..1, where the top of the screen is 1.</summary>
    public static Rect ScreenToProjector(Rect rc, int sw, int sh) =>
        Rect.FromEdges(2f * rc.XMin / sw - 1f, 1f - 2f * rc.YMin / sh, 2f * rc.XMax / sw - 1f, 1f - 2f * rc.YMax / sh);

    public static string Format(Rect rect) => ValueText.Format("({0}, {1}, {2}x{3})", rect.X, rect.Y, rect.Width, rect.Height);

    public static string FormatMinMax(Rect rect) =>
        ValueText.Format("(x:{0}, {1}, y:{2}, {3})", rect.XMin, rect.XMax, rect.YMin, rect.YMax);

    public static string Format(IEnumerable<Rect> rects) => string.Concat(rects.Select(rect => Format(rect) + " "));

    private static bool IsEmpty(Rect rc) => rc.Width <= 0f || rc.Height <= 0f;

    private static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    private static Rect Common(Rect a, Rect b) => FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static Rect Place(Rect border, Rect fractions) =>
        new(border.Position + border.Size * fractions.Position, border.Size * fractions.Size);
}
