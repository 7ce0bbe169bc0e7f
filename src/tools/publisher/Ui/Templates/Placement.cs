/*
 * Works out an element's anchors, edge offsets, pivot, scale and rotation. Apply gets one Span per
 * axis from SpanOf, joins the two and writes them to the rect. SpanOf prefers "rect" to "stretch"
 * and "stretch" to "anchor"; Fixed computes the edges from a known size, and Between handles the
 * sides of "stretch". Y grows upwards, so the distances down that "rect" gives are negated.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Turns an element's placing attributes into a rect. An axis that is given no size spans its parent.</summary>
internal static class Placement
{
    private const string FreeSide = "*";
    private const float Middle = 0.5f;

    public static readonly string[] AttributeNames =
        ["anchor", "at", "size", "width", "height", "rect", "stretch", "pivot", "shift", "scale", "rotate"];

    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(Middle, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, Middle),
        ["center"] = new(Middle, Middle),
        ["right"] = new(1, Middle),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(Middle, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>A node along one axis: its two anchors, its edges' offsets from them, and its pivot.</summary>
    private readonly record struct Span(float AnchorMin, float AnchorMax, float From, float To, float Pivot);

    /// <summary>Places the rect and returns its size. <paramref name="naturalSize"/> is that of a sprite that does not stretch.</summary>
    public static Vector2 Apply(Element element, RectTransform rt, Vector2 parentSize, Vector2? naturalSize)
    {
        Span x = SpanOf(element, 0, naturalSize?.X);
        Span y = SpanOf(element, 1, naturalSize?.Y);
        (rt.AnchorMin, rt.AnchorMax) = (new Vector2(x.AnchorMin, y.AnchorMin), new Vector2(x.AnchorMax, y.AnchorMax));
        // With "rect" or "stretch" a given pivot changes only the pivot, because SpanOf computed
        // those offsets without it.
        rt.Pivot = element["pivot"] is { } pivot ? Point(pivot) : new Vector2(x.Pivot, y.Pivot);

        // Steps run in the direction of the attribute that they continue: down for "rect", up for "at".
        Vector2 shift = (element["shift"]?.Pair ?? Vector2.Zero) * new Vector2(1, element["rect"] != null ? -1 : 1);
        rt.SetOffsets(new Vector2(x.From, y.From) + shift, new Vector2(x.To, y.To) + shift);
        rt.Transform.LocalScale = new Vector3(element["scale"]?.Pair ?? Vector2.One, 1);
        rt.Transform.LocalRotation = Quaternion.FromEuler(0, 0, element["rotate"]?.Number ?? 0);
        // In a parent 400 wide, anchors 0 and 1 with margins of 10 and 20 give 400 * 1 - 30 = 370.
        return parentSize * (rt.AnchorMax - rt.AnchorMin) + rt.SizeDelta;
    }

    public static Vector2 Point(Value value) =>
        Points.TryGetValue(value.Text, out Vector2 point) ? point
        : char.IsLetter(value.Text[0]) ? throw value.Fault($"\"{value.Text}\" is none of {string.Join(", ", Points.Keys)}")
        : value.Pair;

    private static Span SpanOf(Element element, int axis, float? naturalSize)
    {
        // "10 20 100 50" runs from 10 to 110 off the left edge, and from -70 to -20 off the top
        // edge.
        if (element["rect"]?.Four is { } rect)
            return axis == 0 ? Fixed(0, rect.X, rect.Z, 0) : Fixed(1, -rect.Y, rect.W, 1);

        float? size = element[axis == 0 ? "width" : "height"]?.Number ?? element["size"]?.Pair[axis] ?? naturalSize;
        float at = element["at"]?.Pair[axis] ?? 0;
        if (element["stretch"]?.Sides is [var left, var top, var right, var bottom])
            return axis == 0 ? Between(left, right, size, at) : Between(bottom, top, size, at);

        float anchor = element["anchor"] is { } named ? Point(named)[axis] : Middle;
        // The pivot follows the anchor unless given, so "at" measures between matching points:
        // with "top-right", from corner to corner.
        float pivot = element["pivot"] is { } given ? Point(given)[axis] : anchor;
        // Without a size both edges move by the same amount, so the node stays as long as its
        // parent.
        return size is { } length ? Fixed(anchor, at, length, pivot) : new Span(0, 1, at, at, pivot);
    }

    /// <summary>
    /// Two numbers fix both edges, and the size is ignored. One free side lets the size extend from
    /// the other side. With both free the node is centred, and only then does "at" count.
    /// </summary>
    private static Span Between(Value low, Value high, float? size, float at)
    {
        return (low.Text == FreeSide, high.Text == FreeSide) switch
        {
            (false, false) => new Span(0, 1, low.Number, -high.Number, Middle),
            (false, true) => Fixed(0, low.Number, Length(), 0),
            (true, false) => Fixed(1, -high.Number, Length(), 1),
            (true, true) => Fixed(Middle, at, Length(), Middle),
        };

        float Length() => size ?? throw low.Fault($"a side that is \"{FreeSide}\" needs a width or height");
    }

    /// <summary>
    /// The pivot lands at the given distance from the anchor: size 100 and pivot 0.5 at 0 give -50
    /// to 50, pivot 0 gives 0 to 100.
    /// </summary>
    private static Span Fixed(float anchor, float at, float size, float pivot) =>
        new(anchor, anchor, at - size * pivot, at + size * (1 - pivot), pivot);
}
