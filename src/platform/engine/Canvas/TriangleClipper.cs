namespace Vorl.Engine;

/// <summary>Cuts a triangle down to the part inside a rectangle, one edge of the rectangle at a time.</summary>
internal static class TriangleClipper
{
    /// <summary>Each edge adds at most one corner; the rest is room for what rounding does to a sliver.</summary>
    public const int MostCorners = 16;

    /// <summary>Writes the corners of what is left, in the triangle's own winding, and returns their number.</summary>
    public static int Clip(ReadOnlySpan<CanvasVertex> triangle, Rect area, Span<CanvasVertex> polygon)
    {
        Span<CanvasVertex> between = stackalloc CanvasVertex[MostCorners];
        int count = Cut(triangle, between, axis: 0, area.XMin, side: 1);
        count = Cut(between[..count], polygon, axis: 0, area.XMax, side: -1);
        count = Cut(polygon[..count], between, axis: 1, area.YMin, side: 1);
        return Cut(between[..count], polygon, axis: 1, area.YMax, side: -1);
    }

    private static int Cut(ReadOnlySpan<CanvasVertex> corners, Span<CanvasVertex> kept, int axis, float edge, int side)
    {
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            float fromInside = (from.Position[axis] - edge) * side;
            float toInside = (to.Position[axis] - edge) * side;
            if (fromInside >= 0)
            {
                kept[count++] = from;
            }

            if (fromInside * toInside < 0)
            {
                float rate = fromInside / (fromInside - toInside);
                kept[count++] = new CanvasVertex(
                    Maths.Lerp(from.Position, to.Position, rate),
                    Maths.Lerp((Color)from.Color, to.Color, rate),
                    Maths.Lerp(from.Uv, to.Uv, rate));
            }
        }

        return count;
    }
}
