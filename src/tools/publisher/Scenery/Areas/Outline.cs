/*
 * Measures the distance to a closed ring by its nearest leg, and takes the sign from a crossing
 * test.
 */
using System.Runtime.CompilerServices;

namespace Vorl.Publisher.Scenery;

/// <summary>All that lies within a ring of points.</summary>
public sealed class Outline(Vector2[] points) : IArea
{
    /// <summary>
    /// Repeating the first point closes the ring, and RoundOff keeps both ends, so it stays closed.
    /// </summary>
    private readonly Vector2[] ring = Ribbon.RoundOff([.. points, points[0]]);

    [MethodImpl(Painting.PerPixel)]
    public float DistanceTo(Vector2 point)
    {
        bool isInside = false;
        for (int i = 1; i < ring.Length; i++)
        {
            (Vector2 a, Vector2 b) = (ring[i - 1], ring[i]);
            // Counts legs crossed toward larger X; an odd count means inside. Level legs fail the
            // first test, so nothing divides by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isInside = !isInside;
        }
        return Ribbon.DistanceToLine(ring, point) * (isInside ? -1 : 1);
    }
}
