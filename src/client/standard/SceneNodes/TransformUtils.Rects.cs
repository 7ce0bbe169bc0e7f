public static partial class TransformUtils
{
    private const int BottomLeft = 0;
    private const int TopRight = 2;

    private static readonly Vector3[] s_Corners = new Vector3[4];

    /// <summary>A rectangle of that size placed around its pivot.</summary>
    public static Rect CalcRect(Vector2 size, Vector2 pivot) => new(-size * pivot, size);

    public static Rect CalcLocalRect(RectTransform rt, Transform root)
    {
        Vector3[] corners = CornersIn(root, rt);
        return new Rect(corners[BottomLeft].XY, (corners[TopRight] - corners[BottomLeft]).XY);
    }

    public static Rect CalcLocalRect(RectTransform rt, RectTransform root) => CalcLocalRect(rt, root.Transform);

    /// <summary>The screen rectangle with its origin at the top. Without a camera, world units are taken as pixels.</summary>
    public static Rect CalcScreenPos(RectTransform rt, Camera camera)
    {
        rt.GetWorldCorners(s_Corners);
        Vector3 min = camera != null ? camera.WorldToScreen(s_Corners[BottomLeft]) : s_Corners[BottomLeft];
        Vector3 max = camera != null ? camera.WorldToScreen(s_Corners[TopRight]) : s_Corners[TopRight];
        return new Rect(min.X, Display.Height - max.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The box round a rectangle's corners in <paramref name="self"/>'s space.</summary>
    public static Bounds GetBounds(Transform self, RectTransform rt)
    {
        Vector3[] corners = CornersIn(self, rt);
        var bounds = new Bounds(corners[0], Vector3.Zero);
        foreach (Vector3 corner in corners)
            bounds.Enclose(corner);
        return bounds;
    }

    public static Bounds GetBounds(RectTransform self, RectTransform rt) => GetBounds(self.Transform, rt);

    /// <summary>Whether the other rectangle sticks out by no more than <paramref name="error"/>.</summary>
    public static bool Contains(RectTransform rt_self, RectTransform rt_other, float error)
    {
        Bounds other = GetBounds(rt_self, rt_other);
        Rect own = rt_self.Rect;
        return other.Min.X >= own.XMin - error && other.Max.X <= own.XMax + error
            && other.Min.Y >= own.YMin - error && other.Max.Y <= own.YMax + error;
    }

    public static void AlignFullSize(RectTransform rt) => rt.Stretch();

    /// <summary>Copies the second's pivot, anchors and size into the first, but not its position.</summary>
    public static void CopyFrom(RectTransform rt1, RectTransform rt2)
    {
        rt1.Pivot = rt2.Pivot;
        rt1.AnchorMin = rt2.AnchorMin;
        rt1.AnchorMax = rt2.AnchorMax;
        rt1.SizeDelta = rt2.SizeDelta;
    }

    public static void SetAnchorMin(RectTransform rt, int axis, float value) => rt.AnchorMin = rt.AnchorMin.WithAxis(axis, value);

    public static void SetAnchorMax(RectTransform rt, int axis, float value) => rt.AnchorMax = rt.AnchorMax.WithAxis(axis, value);

    public static void SetOffsetMin(RectTransform rt, int axis, float value) => rt.OffsetMin = rt.OffsetMin.WithAxis(axis, value);

    public static void SetOffsetMax(RectTransform rt, int axis, float value) => rt.OffsetMax = rt.OffsetMax.WithAxis(axis, value);

    public static string ToStringEx(RectTransform rt) =>
        $"name:{rt.Name}, pos:{rt.Transform.LocalPosition.ToText()}/{rt.Transform.Position.ToText()}";

    /// <summary>Opens a developer log when any layout value is NaN, as a place for a breakpoint.</summary>
    public static void CheckNan(RectTransform rt)
    {
        // One NaN makes the whole sum NaN.
        Vector2 flat = rt.AnchoredPosition + rt.AnchorMin + rt.AnchorMax + rt.OffsetMin + rt.OffsetMax + rt.Pivot + rt.SizeDelta;
        if (float.IsNaN(Vector3.Sum(flat.WithZ(rt.Transform.LocalPosition.Z) + rt.Transform.LocalScale)))
            EditorLog.Create(true, false);
    }

    /// <summary>Spoils a rectangle, to try out what copes with that.</summary>
    public static void SetNan(RectTransform rt)
    {
        Fill(rt, float.NaN);
        rt.Transform.LocalScale = new Vector3(float.NaN);
    }

    public static void FixNan(RectTransform rt) => Fill(rt, 0);

    private static void Fill(RectTransform rt, float value)
    {
        rt.Pivot = rt.AnchorMin = rt.AnchorMax = rt.SizeDelta = new Vector2(value);
        rt.Transform.LocalPosition = new Vector3(value);
        rt.AnchoredPosition = new Vector2(value);
    }

    private static Vector3[] CornersIn(Transform space, RectTransform rt)
    {
        rt.GetWorldCorners(s_Corners);
        foreach (ref Vector3 corner in s_Corners.AsSpan())
            corner = space.InverseTransformPoint(corner);
        return s_Corners;
    }
}
