/*
 * Turns the shape lines of an item into coloured triangle corners weighted to bones. Add walks the
 * lines, follows each "use" into the lines of a piece and multiplies the placements on the way
 * down. AddShape stretches a skin between the rings of a shape, with Paint and Weigh supplying
 * colours and weights, then smooths and shades it into Surface. Shapes marked "face" are also kept
 * in a list that Decal cuts its pictures from, so Add has to run before Decal.
 */
using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>Makes the surface of one item from its shapes and the pieces it uses.</summary>
/// <param name="library">Has the pieces and the named colours.</param>
/// <param name="rig">What the shapes hang on.</param>
/// <param name="variant">Lines marked "only=" with another variant are left out.</param>
internal sealed class Sculptor(FigureLibrary library, Rig rig, string? variant)
{
    private const float MidlineWidth = 0.005f;
    private const float DecalLift = 0.004f;
    private const float DecalMinFacing = 0.15f;

    private static readonly Color Underside = new(0.84f, 0.79f, 0.82f);
    private static readonly Color SkinUnderside = new(1, 0.86f, 0.82f);

    /// <summary>
    /// Holds whole triangles, three corners in a row, which Decal relies on when it splits the list
    /// into chunks.
    /// </summary>
    private readonly List<Corner> face = [];

    public Surface Surface { get; } = new();

    public void Add(IEnumerable<Statement> lines) => Add(lines, Matrix4x4.Identity);

    /// <summary>A picture cast from the front onto the shapes marked "face". It is made of their triangles, so it fits.</summary>
    public Surface Decal(Statement decal)
    {
        if (decal.ToNumbers(decal.Name) is not [var height, var width, var tall])
            throw decal.Fault($"\"{decal.Keyword}\" takes the height of its centre, its width and its own height");

        var surface = new Surface();
        foreach (Corner[] triangle in face.Chunk(3))
        {
            // The lift of 4 millimetres along the normal keeps the picture from coinciding with
            // the surface beneath. U runs against X: with a width of 0.2, x = 0.1 gives 0 and x =
            // -0.1 gives 1.
            Corner[] cast = Array.ConvertAll(triangle, corner => corner with
            {
                Position = corner.Position + corner.Normal * DecalLift,
                Color = Color32.White,
                Uv = new Vector2(0.5f - corner.Position.X / width, 0.5f + (corner.Position.Y - height) / tall),
            });
            // A triangle is dropped only if all its corners are beyond the same edge. One that
            // straddles an edge stays whole, so its Uv can leave the range from 0 to 1.
            bool misses = cast.All(corner => corner.Uv.X <= 0) || cast.All(corner => corner.Uv.X >= 1)
                || cast.All(corner => corner.Uv.Y <= 0) || cast.All(corner => corner.Uv.Y >= 1);
            // The picture is cast along Z, so the back of a head has the same Uv as its front. The
            // test of the normals keeps the picture off surfaces that face sideways or backwards.
            if (!misses && cast.Average(corner => corner.Normal.Z) > DecalMinFacing)
                surface.Corners.AddRange(cast);
        }
        return surface.Corners.Count > 0 ? surface : throw decal.Fault("it falls on no shape marked \"face\"");
    }

    private void Add(IEnumerable<Statement> lines, Matrix4x4 outer)
    {
        // A line without "only" falls back to the variant itself and so passes. If the variant is
        // null, marked lines are left out. The lines inside a piece go through the same test.
        foreach (Statement line in lines.Where(line => (line.Option("only") ?? variant) == variant))
        {
            foreach (Matrix4x4 placement in Placements(line))
            {
                if (line.Keyword == "use")
                    Add(library.Get("piece", line.Name, line).WithArguments(line).Children, placement * outer);
                else
                    AddShape(line, placement * outer);
            }
        }
    }

    private static IEnumerable<Matrix4x4> Placements(Statement line)
    {
        // Scale, turn and move apply in this order, so "at" is neither scaled nor turned by the
        // same line.
        Matrix4x4 placement = Matrix4x4.CreateScale(line.Vector("scale", Vector3.One))
            * Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(line.Vector("turn", Vector3.Zero)))
            * Matrix4x4.CreateTranslation(line.Vector("at", Vector3.Zero));
        int copies = (int)line.Number("around", 1);
        for (int copy = 0; copy < copies; copy++)
        {
            // This rotation follows the move, so copies circle the Y axis of the enclosing space
            // instead of spinning in place: "around" of 4 puts them at 0, 90, 180 and 270 degrees.
            Matrix4x4 turned = placement * Matrix4x4.CreateRotationY(MathF.Tau * copy / copies);
            yield return turned;
            // The mirror comes last and flips X in the enclosing space. Together with "around" of
            // 4 it makes eight placements.
            if (line.Has("both"))
                yield return turned * Matrix4x4.CreateScale(-1, 1, 1);
        }
    }

    private void AddShape(Statement shape, Matrix4x4 placement)
    {
        Corner[] Corners(Ring ring, string color) =>
        [
            .. ring.Points.Select(point => Vector3.Transform(point, placement))
                .Select(point => new Corner(point, Paint(color, shape), Weigh(ring.Bones, point, shape))),
        ];

        List<Ring> rings = Shapes.Of(shape);
        // Mirroring reverses the winding of triangles. Swapping the two rings in Stitch reverses
        // it again, so the faces still point outwards.
        bool isMirrored = placement.GetDeterminant() < 0;
        var skin = new Surface();
        foreach (var (first, second) in rings.Zip(rings.Skip(1)))
        {
            // A band takes the After colour of its first ring and the Before colour of its second.
            // A ring where these differ gives a sharp edge between two colours.
            var (from, to) = (Corners(first, first.After), Corners(second, second.Before));
            Stitch(skin, isMirrored ? to : from, isMirrored ? from : to);
        }
        // This has to precede the shading, which depends on the normals.
        if (!shape.Has("faceted") && shape.Keyword != "box")
            skin.Smooth();

        Surface.Corners.AddRange(skin.Corners.Select(corner => Shade(corner, shape)));
        if (shape.Has("face"))
            face.AddRange(skin.Corners);
    }

    // The diagonals of the two halves mirror each other, so that a symmetric shape looks symmetric.
    private static void Stitch(Surface skin, Corner[] from, Corner[] to)
    {
        // Each side of the loop gives two triangles, and the last point joins up with the first.
        // With 8 points, sides 0 to 3 have their diagonal from from[next] to to[i], and sides 4 to
        // 7 from from[i] to to[next]. Both rings need equally many points.
        for (int i = 0; i < from.Length; i++)
        {
            int next = (i + 1) % from.Length;
            bool isFirstHalf = i < from.Length / 2;
            skin.Add(from[i], from[next], isFirstHalf ? to[i] : to[next]);
            skin.Add(isFirstHalf ? from[next] : from[i], to[next], to[i]);
        }
    }

    // What faces the ground is darker, as if the figure shaded itself.
    private Corner Shade(Corner corner, Statement shape)
    {
        if (shape.Option("under") is { } under && corner.Normal.Y < -0.2f)
            corner = corner with { Color = Paint(under, shape) };

        Color darkest = shape.Has("glow") ? Color.White : corner.Color.A == (byte)RoleTint.Skin ? SkinUnderside : Underside;
        // At a normal Y of -0.9 the colour is multiplied by the darkest tone, and at 0.4 by white.
        // Half way, at -0.25, the red of Underside gives (0.84 + 1) / 2 = 0.92. The alpha is then
        // put back, because it carries the tint and not opacity.
        Color32 shaded = (Color)corner.Color * Maths.Lerp(darkest, Color.White, Maths.InverseLerp(-0.9f, 0.4f, corner.Normal.Y));
        return corner with { Color = shaded with { A = corner.Color.A } };
    }

    private Color32 Paint(string text, Statement user)
    {
        // The text is a colour followed by optional factors, so "ff8000*0.5" is that orange at
        // half brightness. A declared name is looked up once, so its own value must be six hex
        // digits or a tint, not another declared name.
        string[] pieces = text.Split('*');
        string name = library.Find("color", pieces[0])?.Word(2) ?? pieces[0];
        var (color, tint) = (Color.White, RoleTint.None);
        // Six hex digits win over a tint of the same spelling. The check for a letter is there
        // because Enum.TryParse also accepts plain numbers. A tint leaves the colour white.
        if (name.Length == 6 && int.TryParse(name, System.Globalization.NumberStyles.HexNumber, null, out int rgb))
            color = Color.FromRgb(rgb);
        else if (!char.IsLetter(name[0]) || !Enum.TryParse(name, ignoreCase: true, out tint))
            throw user.Fault($"there is no color \"{name}\"");

        Color32 paint = pieces.Skip(1).Aggregate(color, (shaded, factor) => shaded * user.ToNumbers(factor)[0]);
        return paint with { A = (byte)tint };
    }

    // The name of a pair means the bone on the point's own side, and both on the midline.
    private BoneWeight Weigh(string names, Vector3 point, Statement user)
    {
        // The point is already placed, so a mirrored copy gets the bones of its own side. For a
        // pair plus a single bone, a point at x = 0.1 gets one bone of the pair and the single one
        // at 0.5 each. On the midline the pair's bones get 0.25 each and the single one 0.5. A
        // bone named twice has its shares added up.
        var shares = names.Split('+')
            .Select(name => rig.Match(name, user))
            .Select(match => match.Length == 1 || MathF.Abs(point.X) < MidlineWidth ? match : [match[point.X > 0 ? 0 : 1]])
            .SelectMany(bones => bones.Select(bone => (Bone: rig.Bones.IndexOf(bone), Share: 1f / bones.Length)))
            .AggregateBy(entry => entry.Bone, 0f, (sum, entry) => sum + entry.Share)
            .ToArray();
        // Fills up to four entries with bone 0 at weight 0, and drops those after the fourth. The
        // division below makes the remaining weights sum to 1.
        Array.Resize(ref shares, 4);
        var weights = new Vector4(shares[0].Value, shares[1].Value, shares[2].Value, shares[3].Value);
        return new BoneWeight(shares[0].Key, shares[1].Key, shares[2].Key, shares[3].Key, weights / Vector4.Sum(weights));
    }
}
