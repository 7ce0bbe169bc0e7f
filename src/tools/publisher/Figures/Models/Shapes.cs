/*
 * Turns one shape statement into a list of rings, each a loop of points with its bones and two
 * colours. Balls, boxes and caps are laid out at unit size and then go through Solid, which
 * scales, tilts and places them; tubes and lathes go to Loft, which reads a ring from each
 * descendant line. Within a shape, all rings have the same number of points in the same order
 * round, so that point i of one ring answers point i of the next.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>The rings of each kind of shape. A shape's statement begins with its kind, its colour and its bones.</summary>
internal static class Shapes
{
    private const int DefaultSides = 6;

    public static List<Ring> Of(Statement shape) => shape.Keyword switch
    {
        "ball" => Ball(shape),
        "box" => Box(shape),
        "cap" => Cap(shape),
        "tube" => Loft(shape, bends: true),
        "lathe" => Loft(shape, bends: false),
        _ => throw shape.Fault($"\"{shape.Keyword}\" is no shape"),
    };

    private static List<Ring> Ball(Statement shape)
    {
        int sides = (int)shape.Number("sides", DefaultSides);
        // The poles are rings too: 6 sides give 4 bands and 5 rings, at 180, 135, 90, 45 and 0
        // degrees, from the bottom up.
        int bands = (int)shape.Number("bands", sides / 2 + 1);
        return Solid(shape, Enumerable.Range(0, bands + 1).Select(band =>
            Enumerable.Range(0, sides).Select(side => OnSphere(180 - 180f * band / bands, 360f * side / sides))));
    }

    private static List<Ring> Box(Statement shape)
    {
        Vector2[] corners = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];
        IEnumerable<Vector3> Square(float height) => corners.Select(corner => corner.OnGround(height));
        // All four points sit on one corner, so this end ring has no width and closes the face
        // from there.
        IEnumerable<Vector3> Corner(float height) => corners.Select(_ => new Vector3(1, height, 1));
        return Solid(shape, [Corner(-1), Square(-1), Square(1), Corner(1)]);
    }

    // The top of a ball, cut off at a different angle from the pole all round: a fringe, a hood, a helmet.
    private static List<Ring> Cap(Statement shape)
    {
        float[] half = shape.ToNumbers(shape.Required("edge"));
        // Mirrors the angles without repeating the first and last, which lie on the plane of
        // symmetry: 4 numbers make 6 points. At least two are needed.
        float[] edge = [.. half, .. half[1..^1].Reverse()];
        float hang = shape.Number("hang", 0);
        int bands = (int)shape.Number("bands", 3);

        Vector3 Point(float polar, int side)
        {
            float heading = 360f * side / edge.Length;
            // Drops from the equator by the length of the arc it replaces: at 120 degrees a unit
            // point hangs 0.52 down, still at radius 1 instead of 0.87.
            Vector3 hanging = OnSphere(90, heading) + Vector3.Down * (polar - 90) * Maths.DegToRad;
            return Maths.Lerp(OnSphere(polar, heading), hanging, polar > 90 ? hang : 0);
        }

        // The upper rings ignore the points of the edge, so that a jagged edge does not dent the crown.
        float Polar(int side, int band) => band == bands
            ? edge[side]
            : MathF.Min(edge[side] - 2, Enumerable.Range(side + edge.Length - 1, 3).Average(i => edge[i % edge.Length]) * band / bands);

        // Runs from the edge up to the pole, after a ring at the centre that closes the underside.
        var rings = Enumerable.Range(0, bands + 1).Reverse().Select(band => edge.Select((_, side) => Point(Polar(side, band), side)));
        return Solid(shape, rings.Prepend(edge.Select(_ => Vector3.Zero)));
    }

    // Stretches, turns and places the rings of a unit shape.
    private static List<Ring> Solid(Statement shape, IEnumerable<IEnumerable<Vector3>> rings)
    {
        var (centre, radii) = (shape.ToVector(shape.Word(3)), shape.ToVector(shape.Word(4)));
        Quaternion turn = Quaternion.FromEuler(shape.Vector("tilt", Vector3.Zero));
        // Scaling comes before the turn, so the radii follow the shape's own axes.
        return
        [
            .. rings.Select(ring => new Ring([.. ring.Select(p => centre + turn * (p * radii))], shape.Word(2), shape.Name, shape.Name)),
        ];
    }

    private static List<Ring> Loft(Statement shape, bool bends)
    {
        Statement[] lines = [.. shape.Descendants];
        if (lines.Length < 2)
            throw shape.Fault($"a {shape.Keyword} needs two rings or more");

        Vector3[] centres = [.. lines.Select(line => line.ToVector(line.Keyword))];
        // A tube's ring faces along the line between its neighbours; all rings of a lathe share
        // the axis from the first centre to the last.
        Vector3 Axis(int i) =>
            (bends ? centres[Math.Min(i + 1, centres.Length - 1)] - centres[Math.Max(i - 1, 0)] : centres[^1] - centres[0]).Normalized;

        int sides = (int)shape.Number("sides", DefaultSides);
        var (color, bones) = (shape.Name, shape.Word(2));
        // A direction close to the axis would nearly vanish when projected. Each ring projects the
        // direction of the one before, which keeps the tube from twisting.
        Vector3 across = MathF.Abs(Axis(0).X) > 0.8f ? Vector3.Forward : Vector3.Right;
        List<Ring> rings = [];
        foreach (var (i, line) in lines.Index())
        {
            // After red, a line with the colour blue gets red and blue; with only a fade to blue
            // it gets blue twice, and blue carries on.
            string before = line.Option("fade") ?? color;
            color = line.Words.ElementAtOrDefault(2) ?? before;
            bones = line.Option("on") ?? bones;
            across = Maths.ProjectOnPlane(across, Axis(i)).Normalized;

            // One number makes a circle; otherwise the first is the radius across and the last the
            // one at right angles to it.
            float[] radii = line.ToNumbers(line.Name);
            var (u, v) = (across * radii[0], Vector3.Cross(Axis(i), across) * radii[^1]);
            var angles = Enumerable.Range(0, sides).Select(side => MathF.Tau * (side + shape.Number("phase", 0)) / sides);
            Vector3[] points = [.. angles.Select(angle => centres[i] + v * MathF.Cos(angle) - u * MathF.Sin(angle))];
            rings.Add(new Ring(points, bones, before, color));
        }
        return rings;
    }

    /// <summary>
    /// Polar is 0 at the top and 180 at the bottom; heading turns from +Z towards +X, so 90 and 90
    /// give (1, 0, 0).
    /// </summary>
    private static Vector3 OnSphere(float polar, float heading)
    {
        var (radius, height) = MathF.SinCos(polar * Maths.DegToRad);
        var (x, z) = MathF.SinCos(heading * Maths.DegToRad);
        return new Vector3(x * radius, height, z * radius);
    }
}
