namespace fast_ui;

/// <summary>Turns a sprite and a target rectangle into quads. A Vector4 holds a left, bottom, right and top value.</summary>
public static partial class SpriteDrawHelper
{
    private const int MaxTiles = 100;

    /// <summary>The colour of the vertices to come.</summary>
    public static Color color;

    /// <summary>Whether the quads to come are transformed by <see cref="mat"/>.</summary>
    public static bool has_mat;
    public static Matrix4x4 mat;

    public static void AddQuad(VertexHelper vh, Vector4 pos, Vector4 uv)
    {
        if (has_mat)
        {
            vh.AddQuad(pos, uv, mat, color);
        }
        else
        {
            vh.AddQuad(pos, uv, color);
        }
    }

    public static void AddQuad(VertexHelper vh, Vector2 p1, Vector2 p2, Vector2 uv1, Vector2 uv2) =>
        AddQuad(vh, new Vector4(p1, p2.X, p2.Y), new Vector4(uv1, uv2.X, uv2.Y));

    public static void GenerateSimple(VertexHelper vh, Rect rect, Sprite sprite) =>
        AddQuad(vh, GetDrawingDimensions(sprite, rect), sprite.OuterUv);

    public static void GenerateScale9(VertexHelper vh, Rect rect, Sprite sprite, bool fill_center)
    {
        if (!HasBorder(sprite.Border))
        {
            GenerateSimple(vh, rect, sprite);
            return;
        }

        var (outer, inner) = GetSliceFrames(sprite, rect, out _);
        var (outerUv, innerUv) = (sprite.OuterUv, sprite.InnerUv);
        Span<Vector2> lines = [Min(outer), Min(inner), Max(inner), Max(outer)];
        AddGrid(vh, lines, [Min(outerUv), Min(innerUv), Max(innerUv), Max(outerUv)], fill_center);
    }

    /// <summary>Keeps the size of the corners and of the centre, and stretches the line of pixels between them.</summary>
    public static void GenerateSlicedSprite25(VertexHelper vh, Rect rect, Sprite sprite)
    {
        if (!HasBorder(sprite.Border))
        {
            GenerateSimple(vh, rect, sprite);
            return;
        }

        var (outer, inner) = GetSliceFrames(sprite, rect, out var border);
        var (outerUv, innerUv) = (sprite.OuterUv, sprite.InnerUv);
        var borders = Min(border) + Max(border);
        var center = Vector2.Max(Vector2.Zero, sprite.Rect.Size - borders);
        var gap = Vector2.Max(Vector2.Zero, (Max(inner) - Min(inner) - center) / 2);

        Span<Vector2> lines = [Min(outer), Min(inner), Min(inner) + gap, Max(inner) - gap, Max(inner), Max(outer)];
        Span<Vector2> uvs = [Min(outerUv), Min(innerUv), Min(innerUv), Max(innerUv), Max(innerUv), Max(outerUv)];
        for (int axis = 0; axis < 2; axis++)
        {
            // Without borders on an axis, the last slice spans it alone.
            for (int i = 1; i < lines.Length - 1 && borders[axis] <= 0; i++)
            {
                lines[i][axis] = lines[0][axis];
                uvs[i][axis] = uvs[0][axis];
            }
        }

        AddGrid(vh, lines, uvs, fillCenter: true);
    }

    /// <summary>Nine slices whose edges and centre are tiled rather than stretched.</summary>
    public static void GenerateScale9Repeat(VertexHelper vh, Rect rect, Sprite sprite)
    {
        var border = sprite.Border;
        GetAdjustedBorders(ref border, rect);
        var (outer, inner) = (VertexHelper.Edges(rect), Inset(rect, border));
        var (outerUv, innerUv) = (sprite.OuterUv, sprite.InnerUv);
        var middle = Max(inner) - Min(inner);
        var tile = sprite.Rect.Size - sprite.MinSize;
        if (middle.X > tile.X * MaxTiles || middle.Y > tile.Y * MaxTiles)
        {
            tile = middle / MaxTiles;
        }

        var columns = new Tiling(inner.X, inner.Z, tile.X, innerUv.X, innerUv.Z);
        var rows = new Tiling(inner.Y, inner.W, tile.Y, innerUv.Y, innerUv.W);
        for (int row = 0; row < rows.Count; row++)
        {
            for (int column = 0; column < columns.Count; column++)
            {
                AddTile(vh, columns[column], rows[row]);
            }
        }

        if (HasBorder(border))
        {
            AddTiledFrame(
                vh,
                columns,
                rows,
                (new Slice(outer.X, inner.X, outerUv.X, innerUv.X), new Slice(inner.Z, outer.Z, innerUv.Z, outerUv.Z)),
                (new Slice(outer.Y, inner.Y, outerUv.Y, innerUv.Y), new Slice(inner.W, outer.W, innerUv.W, outerUv.W)));
        }
    }

    /// <summary>The part of the rect that a trimmed sprite covers, as if the trimmed pixels were still there.</summary>
    public static Vector4 GetDrawingDimensions(Sprite sprite, Rect rect)
    {
        var scale = rect.Size / Vector2.Max(Vector2.One, Vector2.Round(sprite.Rect.Size));
        return Inset(rect, sprite.Padding * new Vector4(scale, scale.X, scale.Y));
    }

    /// <summary>Shrinks, in proportion, the borders of an axis that they do not fit along.</summary>
    public static void GetAdjustedBorders(ref Vector4 border, Rect rect)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            float sum = border[axis] + border[axis + 2];
            if (sum != 0 && sum > rect.Size[axis])
            {
                border[axis] *= rect.Size[axis] / sum;
                border[axis + 2] *= rect.Size[axis] / sum;
            }
        }
    }

    public static bool HasBorder(Vector4 b) => b != Vector4.Zero;

    private static Vector2 Min(Vector4 edges) => new(edges.X, edges.Y);

    private static Vector2 Max(Vector4 edges) => new(edges.Z, edges.W);

    private static Vector4 Inset(Rect rect, Vector4 margins) => VertexHelper.Edges(rect) + margins * new Vector4(1, 1, -1, -1);

    private static void AddGrid(VertexHelper vh, ReadOnlySpan<Vector2> lines, ReadOnlySpan<Vector2> uvs, bool fillCenter)
    {
        for (int i = 0; i < lines.Length - 1; i++)
        {
            for (int j = 0; j < lines.Length - 1; j++)
            {
                if (fillCenter || i != 1 || j != 1)
                {
                    var column = new Slice(lines[i].X, lines[i + 1].X, uvs[i].X, uvs[i + 1].X);
                    AddTile(vh, column, new Slice(lines[j].Y, lines[j + 1].Y, uvs[j].Y, uvs[j + 1].Y));
                }
            }
        }
    }

    private static void AddTiledFrame(
        VertexHelper vh, Tiling columns, Tiling rows, (Slice Left, Slice Right) x, (Slice Bottom, Slice Top) y)
    {
        for (int row = 0; row < rows.Count; row++)
        {
            AddTile(vh, x.Left, rows[row]);
            AddTile(vh, x.Right, rows[row]);
        }

        for (int column = 0; column < columns.Count; column++)
        {
            AddTile(vh, columns[column], y.Bottom);
            AddTile(vh, columns[column], y.Top);
        }

        AddTile(vh, x.Left, y.Bottom);
        AddTile(vh, x.Right, y.Bottom);
        AddTile(vh, x.Left, y.Top);
        AddTile(vh, x.Right, y.Top);
    }

    private static void AddTile(VertexHelper vh, Slice x, Slice y) =>
        AddQuad(vh, new Vector2(x.From, y.From), new Vector2(x.To, y.To), new Vector2(x.UvFrom, y.UvFrom), new Vector2(x.UvTo, y.UvTo));

    /// <summary>A stretch along one axis and the stretch of the texture that it shows.</summary>
    private readonly record struct Slice(float From, float To, float UvFrom, float UvTo);

    /// <summary>A stretch along one axis cut into tiles, of which the last may be cut short.</summary>
    private readonly record struct Tiling(float From, float To, float Tile, float UvFrom, float UvTo)
    {
        // Rounding must not add a sliver of a tile when a whole number of them fits.
        private const float Slack = 0.001f;

        public int Count => Tile > 0 ? (int)MathF.Ceiling((To - From) / Tile - Slack) : 0;

        public Slice this[int index]
        {
            get
            {
                float from = From + index * Tile;
                float to = MathF.Min(From + (index + 1) * Tile, To);
                return new Slice(from, to, UvFrom, Maths.Lerp(UvFrom, UvTo, (to - from) / Tile));
            }
        }
    }

    /// <summary>Where a sliced sprite's corners begin and end in the rect.</summary>
    private static (Vector4 outer, Vector4 inner) GetSliceFrames(Sprite sprite, Rect rect, out Vector4 border)
    {
        border = sprite.Border;
        GetAdjustedBorders(ref border, rect);
        return (Inset(rect, sprite.Padding), Inset(rect, border));
    }
}
