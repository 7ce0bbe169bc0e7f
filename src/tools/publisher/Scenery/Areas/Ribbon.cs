using System.Runtime.CompilerServices;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A band of some width that winds through points, like a road or a river.</summary>
public sealed class Ribbon(Vector2[] points, float width) : IArea
{
    private readonly Vector2[] line = RoundOff(RoundOff(points));

    [MethodImpl(Painting.PerPixel)]
    public static float DistanceToLine(Vector2[] line, Vector2 point)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 leg = line[i] - line[i - 1];
            float share = Maths.Clamp01(Vector2.Dot(point - line[i - 1], leg) / MathF.Max(leg.LengthSquared(), Maths.Tiny));
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, line[i - 1] + leg * share));
        }
        return MathF.Sqrt(nearest);
    }

    /// <summary>Cuts each corner off a line, and keeps its ends.</summary>
    public static Vector2[] RoundOff(Vector2[] line) =>
    [
        line[0],
        .. line.Zip(line.Skip(1)).SelectMany(leg =>
            new[] { Maths.Lerp(leg.First, leg.Second, 0.25f), Maths.Lerp(leg.First, leg.Second, 0.75f) }),
        line[^1],
    ];

    public float DistanceTo(Vector2 point) => DistanceToLine(line, point) - width / 2;
}
