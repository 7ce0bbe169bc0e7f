/*
 * Joins areas into one by taking the least of their signed distances.
 */
using System.Runtime.CompilerServices;

namespace Vorl.Publisher.Scenery;

/// <summary>Several areas taken as one.</summary>
public sealed class Areas : List<IArea>, IArea
{
    /// <summary>
    /// The answer for an empty list, and a ceiling for any other.
    /// </summary>
    private const float FarAway = 1000;

    [MethodImpl(Painting.PerPixel)]
    public float DistanceTo(Vector2 point)
    {
        float nearest = FarAway;
        foreach (IArea area in this)
            nearest = MathF.Min(nearest, area.DistanceTo(point));
        return nearest;
    }
}
