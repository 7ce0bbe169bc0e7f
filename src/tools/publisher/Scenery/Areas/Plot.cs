/*
 * Measures distances to a turned rectangle by turning the point into the rectangle's own axes,
 * with width along X and depth along Y.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A rectangle whose depth runs along a heading.</summary>
public sealed record Plot(Vector2 Center, Vector2 Size, float Heading) : IArea
{
    private readonly Matrix3x2 unturn = Matrix3x2.CreateRotation(Heading * Maths.DegToRad);

    public static Plot Between(Vector2 from, Vector2 to, float width) =>
        new((from + to) / 2, new Vector2(width, Vector2.Distance(from, to)), HeadingOf(to - from));

    /// <summary>
    /// In degrees from +Y toward +X: (0, 1) gives 0 and (1, 0) gives 90.
    /// </summary>
    public static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.RadToDeg;

    public Vector2 ToLocal(Vector2 point) => Vector2.Transform(point - Center, unturn);

    public float DistanceTo(Vector2 point)
    {
        // Negative on an axis where the point is within. For size (4, 10), local (5, 0) gives (3,
        // -5), so 3 metres outside; the centre gives (-2, -5), so -2.
        Vector2 beyond = Vector2.Abs(ToLocal(point)) - Size / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}
