/*
 * Describes pieces of the ground plane by signed distance, which tells both whether a point is
 * inside and how far off the edge is. Disc and Plot compute it directly; Ribbon and Outline round
 * off their points once when built, then measure to that line through DistanceToLine. Areas takes
 * the smallest distance among its members, so a point inside one is inside the whole.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A piece of the ground plane.</summary>
public interface IArea
{
    /// <summary>Metres from its edge: negative inside.</summary>
    float DistanceTo(Vector2 point);
}

public sealed record Disc(Vector2 Center, float Radius) : IArea
{
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}

/// <summary>A rectangle whose depth runs along a heading.</summary>
public sealed record Plot(Vector2 Center, Vector2 Size, float Heading) : IArea
{
    /// <summary>
    /// Turns the heading's direction onto local y, so Size.Y is the depth along the heading and
    /// Size.X the width across it.
    /// </summary>
    private readonly Matrix3x2 unturn = Matrix3x2.CreateRotation(Heading * Maths.DegToRad);

    public static Plot Between(Vector2 from, Vector2 to, float width) =>
        new((from + to) / 2, new Vector2(width, Vector2.Distance(from, to)), HeadingOf(to - from));

    /// <summary>
    /// X goes first into Atan2, so (0, 1) has heading 0 and (1, 0) has heading 90.
    /// </summary>
    public static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.RadToDeg;

    public Vector2 ToLocal(Vector2 point) => Vector2.Transform(point - Center, unturn);

    public float DistanceTo(Vector2 point)
    {
        // With size (4, 10), local point (5, 9) is (3, 4) beyond the corner, so 5 away. Local (1,
        // 0) gives (-1, -5), so -1, the nearest side.
        Vector2 beyond = Vector2.Abs(ToLocal(point)) - Size / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}

/// <summary>A band of some width that winds through points, like a road or a river.</summary>
public sealed class Ribbon(Vector2[] points, float width) : IArea
{
    private readonly Vector2[] line = RoundOff(RoundOff(points));

    public static float DistanceToLine(Vector2[] line, Vector2 point)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 leg = line[i] - line[i - 1];
            // Clamping keeps the nearest point between the leg's ends, and the floor under the
            // divisor lets a leg of zero length count as a point.
            float share = Maths.Clamp01(Vector2.Dot(point - line[i - 1], leg) / MathF.Max(leg.LengthSquared(), Maths.Tiny));
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, line[i - 1] + leg * share));
        }
        return MathF.Sqrt(nearest);
    }

    /// <summary>Cuts each corner off a line, and keeps its ends.</summary>
    public static Vector2[] RoundOff(Vector2[] line) =>
    [
        line[0],
        .. line.Zip(line.Skip(1)).SelectMany(leg => new[] { Maths.Lerp(leg.First, leg.Second, 0.25f), Maths.Lerp(leg.First, leg.Second, 0.75f) }),
        line[^1],
    ];

    public float DistanceTo(Vector2 point) => DistanceToLine(line, point) - width / 2;
}

/// <summary>All that lies within a ring of points.</summary>
public sealed class Outline(Vector2[] points) : IArea
{
    /// <summary>
    /// Repeating the first point closes the ring. RoundOff keeps a line's ends, so that one corner
    /// stays sharp.
    /// </summary>
    private readonly Vector2[] ring = Ribbon.RoundOff([.. points, points[0]]);

    public float DistanceTo(Vector2 point)
    {
        bool isInside = false;
        for (int i = 1; i < ring.Length; i++)
        {
            (Vector2 a, Vector2 b) = (ring[i - 1], ring[i]);
            // Each edge crossed to the right of the point flips the answer, so an odd count means
            // inside. The first test also rules out level edges, which would divide by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isInside = !isInside;
        }
        return Ribbon.DistanceToLine(ring, point) * (isInside ? -1 : 1);
    }
}

/// <summary>Several areas taken as one.</summary>
public sealed class Areas : List<IArea>, IArea
{
    /// <summary>
    /// The upper limit of the answer, and the whole answer for an empty list.
    /// </summary>
    private const float FarAway = 1000;

    public float DistanceTo(Vector2 point)
    {
        float nearest = FarAway;
        foreach (IArea area in this)
            nearest = MathF.Min(nearest, area.DistanceTo(point));
        return nearest;
    }
}
