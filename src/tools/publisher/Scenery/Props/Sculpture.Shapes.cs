using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

public sealed partial class Sculpture
{
    /// <summary>A box that stands on a point. It has no underside unless it hangs in the air.</summary>
    public void Box(Vector3 foot, Vector3 size)
    {
        Vector3[] Ring(float y) =>
            [.. new Vector2[] { new(-1, 1), new(1, 1), new(1, -1), new(-1, -1) }.Select(corner =>
                foot + (corner * size.XZ / 2).OnGround(y))];
        Loft([Ring(0), Ring(size.Y)], hasBottom: foot.Y > 1);
    }

    /// <summary>A square timber from one point to another.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float? height = null)
    {
        Vector3 along = (to - from).Normalized;
        Vector3 side = Vector3.Cross(MathF.Abs(along.Y) > 0.99f ? Vector3.Forward : Vector3.Up, along).Normalized * (width / 2);
        Vector3 up = Vector3.Cross(along, side).Normalized * ((height ?? width) / 2);
        Vector3[] Ring(Vector3 end) => [end - side - up, end + side - up, end + side + up, end - side + up];
        Loft([Ring(from), Ring(to)], hasBottom: from.Y > 0);
    }

    /// <summary>A shape turned about an upright axis, from its foot upwards.</summary>
    public void Lathe(Vector3 foot, int sides, params (float Radius, float Y)[] profile) => Lathe(foot, sides, 0, Vector3.One, profile);

    /// <summary>The same, stretched, and with each corner off its place by up to a share of its radius.</summary>
    public void Lathe(Vector3 foot, int sides, float roughness, Vector3 stretch, params (float Radius, float Y)[] profile)
    {
        Vector3 CornerOf((float Radius, float Y) ring, int side)
        {
            (float sin, float cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
            Vector3 off = new Vector3(Dice.Between(-1, 1), Dice.Between(-1, 1), Dice.Between(-1, 1)) * (roughness * ring.Radius);
            return foot + (new Vector3(sin * ring.Radius, ring.Y, cos * ring.Radius) + off) * stretch;
        }

        Loft([.. profile.Select(ring => Enumerable.Range(0, sides).Select(side => CornerOf(ring, side)).ToArray())], false, roughness > 0);
    }

    /// <summary>A rough ball: a crown of leaves, a bush, a stone.</summary>
    public void Lump(Vector3 center, Vector3 radii, int sides = 6) =>
        Lathe(center, sides, 0.13f, radii, (0, -0.9f), (0.85f, -0.5f), (1, 0.15f), (0.62f, 0.75f), (0, 1));

    /// <summary>Joins rings of equally many corners into a skin, and closes its far end. A ring may be a single point.</summary>
    public void Loft(Vector3[][] rings, bool hasBottom, bool isUneven = false)
    {
        (float foot, float top) = (rings.Min(ring => ring.Min(corner => corner.Y)), rings.Max(ring => ring.Max(corner => corner.Y)));
        foreach ((Vector3[] lower, Vector3[] upper) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < lower.Length; i++)
            {
                int next = (i + 1) % lower.Length;
                if (!isUneven && !IsPoint(lower) && !IsPoint(upper))
                {
                    Face(foot, top, lower[i], lower[next], upper[next], upper[i]);
                    continue;
                }

                if (!IsPoint(lower))
                    Face(foot, top, lower[i], lower[next], upper[next]);
                if (!IsPoint(upper))
                    Face(foot, top, lower[i], upper[next], upper[i]);
            }
        }

        if (!IsPoint(rings[^1]))
            Face(foot, top, rings[^1]);
        if (hasBottom)
            Face(foot, top, [.. Enumerable.Reverse(rings[0])]);
    }

    private static bool IsPoint(Vector3[] ring) => ring[0] == ring[1];
}
