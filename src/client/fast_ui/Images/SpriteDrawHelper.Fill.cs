/*
 * Draws sprites that are filled only in part. GenerateRadar wraps the target edges and the UVs in
 * a Fill; straight fills add one shortened quad, while radial ones split the sprite into one, two
 * or four parts, each swept round one of its corners. AddCut limits a part's share to 0 to 1 and
 * has RadialCut move the corners of the positions and the UVs alike. The quads take the shared
 * static colour, which the caller sets first, but go straight to the VertexHelper, so has_mat and
 * mat have no effect on them.
 */
namespace fast_ui;

// Corners run bottom left, top left, top right, bottom right.
public static partial class SpriteDrawHelper
{
    private const float EmptyFill = 0.001f;
    private const float FullFill = 0.999f;
    private const int Corners = 4;

    /// <summary>
    /// Left, bottom, right and top as fractions, so changing Z or W moves the right or top edge,
    /// and X or Y the left or bottom one.
    /// </summary>
    private static readonly Vector4 Whole = new(0, 0, 1, 1);

    /// <summary>Draws the filled part of a sprite. A full circle sweeps round the pivot, given in fractions of the rect.</summary>
    public static void GenerateRadar(
        VertexHelper vh, Rect rect, Sprite sprite,
        FillMethod fill_method, int fill_origin, float fill_amount, bool fill_clockwise, Vector2 pivot)
    {
        if (fill_amount < EmptyFill)
        {
            return;
        }

        var fill = new Fill(vh, GetDrawingDimensions(sprite, rect), sprite.OuterUv, fill_clockwise);
        switch (fill_method)
        {
            case FillMethod.Horizontal:
                // An amount of 0.25 covers 0 to 0.25 from the left, or 0.75 to 1 from the right.
                fill.Add(fill_origin == (int)OriginHorizontal.Right ? Whole with { X = 1 - fill_amount } : Whole with { Z = fill_amount });
                break;
            case FillMethod.Vertical:
                fill.Add(fill_origin == (int)OriginVertical.Top ? Whole with { Y = 1 - fill_amount } : Whole with { W = fill_amount });
                break;
            // From 1 upwards the radial methods fall through to the default case, which draws one
            // uncut quad.
            case FillMethod.Radar90 when fill_amount < 1:
                fill.AddCut(Whole, fill_amount, fill_origin);
                break;
            case FillMethod.Radar180 when fill_amount < 1:
                AddHalves(fill, fill_origin, fill_amount);
                break;
            case FillMethod.Radar360 when fill_amount < 1:
                AddQuarters(fill, fill_origin, fill_amount, pivot);
                break;
            default:
                fill.Add(Whole);
                break;
        }
    }

    /// <summary>Cuts a quad down to a part of the quarter turn round one of its corners. False when nothing is left.</summary>
    public static bool RadialCut(Span<Vector2> points, Span<Vector2> uvs, float fill, bool invert, int corner)
    {
        if (fill < EmptyFill)
        {
            return false;
        }

        // Odd corners mirror even ones, which reverses the sense of the turn. From here on, invert
        // means that the kept part lies along the vertical edge at the corner, not the horizontal
        // one.
        invert ^= int.IsOddInteger(corner);
        if (!invert && fill > FullFill)
        {
            return true;
        }

        float turn = Math.Clamp(fill, 0, 1);
        // The angle is measured from the horizontal edge, so an inverted cut takes the rest of the
        // turn: a fill of 0.25 gives 67.5 degrees instead of 22.5.
        var (sin, cos) = MathF.SinCos((invert ? 1 - turn : turn) * MathF.PI / 2);
        RadialCut(points, cos, sin, invert, corner);
        RadialCut(uvs, cos, sin, invert, corner);
        return true;
    }

    public static void RadialCut(Span<Vector2> points, float cos, float sin, bool invert, int corner)
    {
        // Where the ray from the corner leaves the quad.
        var (from, to) = (points[corner % Corners], points[(corner + 2) % Corners]);
        // Dividing by the larger value puts the point on the quad's border. At 22.5 degrees, x
        // reaches the far side and y is 0.383 / 0.924, or about 0.41 of the height.
        float longer = MathF.Max(cos, sin);
        float x = Maths.Lerp(from.X, to.X, cos / longer);
        float y = Maths.Lerp(from.Y, to.Y, sin / longer);

        // The neighbour that slides along an edge to the ray; once the ray has passed the far corner, that slides too.
        bool odd = int.IsOddInteger(corner);
        int next = (corner + 1) % Corners;
        int previous = (corner + 3) % Corners;
        // The point beside shares the corner's Y and the one above shares its X, even when it lies
        // below: for corner 1 they are 2 and 0.
        var (beside, above) = odd ? (next, previous) : (previous, next);
        ref var far = ref points[(corner + 2) % Corners];
        if (invert)
        {
            points[beside].Y = y;
            if (sin > cos)
            {
                points[beside].X = far.X = x;
            }
        }
        else
        {
            points[above].X = x;
            if (cos > sin)
            {
                points[above].Y = far.Y = y;
            }
        }
    }

    private static void AddHalves(in Fill fill, int origin, float amount)
    {
        int firstSide = origin > (int)Origin180.Left ? 1 : 0;
        bool splitsWidth = (Origin180)origin is Origin180.Bottom or Origin180.Top;
        for (int side = 0; side < 2; side++)
        {
            var half = (splitsWidth, side == firstSide) switch
            {
                (true, true) => Whole with { Z = 0.5f },
                (true, false) => Whole with { X = 0.5f },
                (false, true) => Whole with { Y = 0.5f },
                (false, false) => Whole with { W = 0.5f },
            };
            // The corner is the middle of the origin's side, seen from each half. Clockwise from
            // the bottom with 0.75, the left half gets 1.5, cut to 1, and the right half 0.5.
            fill.AddCut(half, amount * 2 - (fill.Clockwise ? side : 1 - side), side + origin + 3);
        }
    }

    private static void AddQuarters(in Fill fill, int origin, float amount, Vector2 pivot)
    {
        for (int c = 0; c < Corners; c++)
        {
            var quarter = c < 2 ? Whole with { Z = pivot.X } : Whole with { X = pivot.X };
            quarter = c is 0 or 3 ? quarter with { W = pivot.Y } : quarter with { Y = pivot.Y };
            // Counts the quarters clockwise from the origin. With 0.6 the shares are 2.4, 1.4, 0.4
            // and -0.6, so two are full, one is cut and the last is left out.
            int order = (origin + c) % Corners;
            fill.AddCut(quarter, amount * Corners - (fill.Clockwise ? order : 3 - order), c + 2);
        }
    }

    /// <summary>A sprite being filled, whose parts are given as fractions of it.</summary>
    private readonly record struct Fill(VertexHelper Store, Vector4 Area, Vector4 Uv, bool Clockwise)
    {
        public void Add(Vector4 part) => Store.AddQuad(PartOf(Area, part), PartOf(Uv, part), color);

        public void AddCut(Vector4 part, float amount, int corner)
        {
            var (p, t) = (PartOf(Area, part), PartOf(Uv, part));
            Span<Vector2> points = [new(p.X, p.Y), new(p.X, p.W), new(p.Z, p.W), new(p.Z, p.Y)];
            Span<Vector2> uvs = [new(t.X, t.Y), new(t.X, t.W), new(t.Z, t.W), new(t.Z, t.Y)];
            // The mask wraps corner sums past 3 round to 0 to 3, which the callers rely on.
            if (RadialCut(points, uvs, Math.Clamp(amount, 0, 1), Clockwise, corner & (Corners - 1)))
            {
                Store.AddQuad(points, uvs, color);
            }
        }

        private static Vector4 PartOf(Vector4 edges, Vector4 part) => new(
            Maths.Lerp(edges.X, edges.Z, part.X),
            Maths.Lerp(edges.Y, edges.W, part.Y),
            Maths.Lerp(edges.X, edges.Z, part.Z),
            Maths.Lerp(edges.Y, edges.W, part.W));
    }
}
