using System.Runtime.CompilerServices;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// The height of a scene's ground: rolling in the valley, rising round it, sinking under its waters and level under its buildings.
/// </summary>
public sealed class Terrain
{
    public const float WaterLevel = 3;

    private const float FloorAboveWater = 1.3f;
    private const float GreatestDepth = 2.6f;
    private const float RimWidth = 22;
    private const float PadMargin = 5;

    private readonly ScenePlan plan;
    private readonly Vector3[,] corners = new Vector3[GroundGrid.Cells + 1, GroundGrid.Cells + 1];

    public Terrain(ScenePlan plan)
    {
        this.plan = plan;
        (Disc Area, float Height)[] pads =
        [
            .. plan.Props.Where(prop => prop.Kind.Pad > 0)
                .Select(prop => (new Disc(prop.Position, prop.Kind.Pad * prop.Scale), NaturalHeight(prop.Position))),
        ];
        for (int z = 0; z <= GroundGrid.Cells; z++)
        {
            for (int x = 0; x <= GroundGrid.Cells; x++)
            {
                Vector2 point = GroundGrid.ToWorld(new Vector2(x, z));
                float height = NaturalHeight(point);
                foreach ((Disc area, float level) in pads)
                    height = Maths.Lerp(level, height, Ease(0, PadMargin, area.DistanceTo(point)));
                corners[x, z] = point.OnGround(height);
            }
        }
    }

    public Vector3 this[int x, int z] => corners[x, z];

    /// <summary>0 up to one value and 1 from another, with a smooth rise between.</summary>
    [MethodImpl(Painting.PerPixel)]
    public static float Ease(float from, float to, float value) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));

    /// <summary>Noise from about -1 to 1, with features of a size, that differs from scene to scene.</summary>
    [MethodImpl(Painting.PerPixel)]
    public float Wobble(Vector2 point, float size) => (Noise.Perlin(point.X / size + plan.Id % 97, point.Y / size + size) - 0.5f) * 3;

    public float HeightAt(Vector2 point) => FacetAt(GroundGrid.ToCell(point)).Height;

    public Vector3 NormalAt(Vector2 point) => FacetAt(GroundGrid.ToCell(point)).Normal;

    /// <summary>
    /// The triangle of the whole grid at a position counted in cells. Cells are cut from their lowest corner to their highest.
    /// </summary>
    [MethodImpl(Painting.PerPixel)]
    private (float Height, Vector3 Normal) FacetAt(Vector2 cell)
    {
        (int x, int z) = (Math.Min((int)cell.X, GroundGrid.Cells - 1), Math.Min((int)cell.Y, GroundGrid.Cells - 1));
        (float u, float v) = (cell.X - x, cell.Y - z);
        (Vector3 first, Vector3 last) = (corners[x, z], corners[x + 1, z + 1]);
        (Vector3 alongX, Vector3 alongZ) = u > v
            ? (corners[x + 1, z] - first, last - corners[x + 1, z])
            : (last - corners[x, z + 1], corners[x, z + 1] - first);
        return (first.Y + alongX.Y * u + alongZ.Y * v, Vector3.Cross(alongZ, alongX).Normalized);
    }

    private float NaturalHeight(Vector2 point)
    {
        float fromRoad = MathF.Min(plan.Tracks.DistanceTo(point), plan.Pavings.DistanceTo(point));
        float swell = (Wobble(point, 31) + 0.6f) * 0.8f + Wobble(point, 11) * 0.3f * Ease(0, 5, fromRoad);
        float height = FloorAboveWater + MathF.Max(swell * plan.Relief.Swell, -0.7f);
        foreach ((Disc foot, float top) in plan.Hills)
            height += top * Ease(0, foot.Radius * 0.8f, -foot.DistanceTo(point));

        // Roads leave the valley through passes.
        float outside = plan.Valley.DistanceTo(point);
        float crest = 0.75f + Wobble(point, 27) * 0.55f + Wobble(point, 9) * 0.15f;
        float rim = Ease(-1, 5, outside) * 0.25f + Ease(0, RimWidth, outside) * crest;
        rim += Ease(RimWidth, RimWidth * 4, outside) * (0.7f + Wobble(point, 70));
        height += rim * plan.Relief.Rim * Ease(0, 13, fromRoad);
        return WaterLevel + Shore(point, height);
    }

    /// <summary>Brings land of some height down to the water's edge, and on below it.</summary>
    private float Shore(Vector2 point, float height)
    {
        float fromWater = plan.Waters.DistanceTo(point) + Wobble(point, 8) * 0.9f;
        if (fromWater < 0)
            return MathF.Max(fromWater * GreatestDepth / (plan.Beach + 3.5f), -GreatestDepth);

        float rest = 1 - Maths.Clamp01(fromWater / (plan.Beach * 1.5f + 2 + height * 1.3f));
        return height * (1 - rest * rest);
    }
}
