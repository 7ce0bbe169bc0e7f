/*
 * Computes the ground texture in two stages. The constructor surveys turf colour, distances to
 * tracks, paving, sand and crops, and relief on a coarse grid. Bake then paints the props'
 * shadows, shade and lamps into two pictures, and combines these with the blended surveys for each
 * pixel. Pixels follow the cells of GroundGrid, not metres, so a world position has to pass
 * through ToPixel before it is painted.
 */
using System.Runtime.CompilerServices;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// Bakes a landscape's lightmap: the colour of its ground with sunlight, shadows and lamplight on it. The alpha tells the ground shader
/// which fine grain to lay over that: grass, earth or paving.
/// </summary>
public sealed class GroundPainter
{
    public const int PixelsPerCell = 12;

    private const int SamplesPerCell = 2;
    private const float GrassGrain = 0.5f;
    private const float EarthGrain = 0.75f;
    private const float PavingGrain = 1;
    /// <summary>
    /// Holds only in the scene's own square, where a cell is 2 metres wide and a metre thus gets 6
    /// pixels. Cells in the apron are wider.
    /// </summary>
    private const float PixelsPerMetre = (float)PixelsPerCell / GroundGrid.Step;

    private static readonly Color Straw = Color.FromRgb(0xD9B04A);
    private static readonly Color Shade = new(0.03f, 0.05f, 0.1f, 0.3f);

    private readonly Landscape land;
    private readonly Palette palette;

    // What changes slowly is worked out about once a metre, and blended for the pixels between.
    private readonly Vector4[,] turf;
    private readonly Vector4[,] distances;
    private readonly Vector4[,] relief;

    public GroundPainter(Landscape land)
    {
        (this.land, palette) = (land, land.Plan.Palette);
        // Land and palette must be set by now, because TurfAt reads both. The lambda lets the
        // Color it returns convert to the Vector4 that Survey expects.
        turf = Survey(point => TurfAt(point));
        distances = Survey(DistancesAt);
        relief = Survey(ReliefAt);
    }

    private static int Size => GroundGrid.Cells * PixelsPerCell;

    /// <summary>
    /// The apron has 10 cells on each side, so world 0 falls on pixel 120 and the square's middle,
    /// 64, on pixel 504 of 1008.
    /// </summary>
    public static Vector2 ToPixel(Vector2 world) => GroundGrid.ToCell(world) * PixelsPerCell;

    /// <summary>The same light as the shaders give to what stands on the ground.</summary>
    [MethodImpl(Painting.PerPixel)]
    public static Color Daylight(ScenePlan plan, Vector3 normal, float sunShare = 1)
    {
        // Ground edge-on to the sun still gets 0.2, and light runs out only a little past that, at
        // a dot product of -0.25. The share scales sunlight alone, so shadows keep the ambient
        // light.
        float sun = Maths.Clamp01(Vector3.Dot(normal, plan.Sun) * 0.8f + 0.2f);
        return (plan.Palette[Tone.Ambient] * (0.88f + 0.12f * normal.Y) + plan.Palette[Tone.Sun] * (0.62f * sun * sunShare)).WithAlpha(1);
    }

    public Texture Bake()
    {
        Func<Vector2, Color> sunShare = PaintShadows();
        Func<Vector2, Color> nearProps = PaintShadeAndLamps();
        Texture lightmap = Painting.Compute(Size, [MethodImpl(Painting.PerPixel)] (pixel) =>
        {
            Vector2 cell = pixel / PixelsPerCell;
            Vector4 shape = Blend(relief, cell);
            Vector3 normal = shape.AsVector3();
            Color ground = GroundAt(cell, shape.W, normal);
            // Mid grey times 2 is about 1, so ground away from props keeps its colour, while shade
            // lowers it and lamps can up to double it. The products also change the alpha, so the
            // grain is put back last.
            return (ground * Daylight(land.Plan, normal, sunShare(pixel).R) * nearProps(pixel) * 2).WithAlpha(ground.A);
        });
        // Keeps the outermost pixels from blending with those of the opposite edge.
        lightmap.Wrap = TextureWrap.Clamp;
        return lightmap;
    }

    private static Vector4[,] Survey(Func<Vector2, Vector4> valueAt)
    {
        // One more than the steps, to close the last cell: 84 cells give 169 samples a side, and
        // Blend can read a neighbour beyond the last pixel.
        int count = GroundGrid.Cells * SamplesPerCell + 1;
        var samples = new Vector4[count, count];
        // Rows run in parallel, and each writes only its own z. The function passed in is called
        // from several threads at once, so it must not change shared state.
        Parallel.For(0, count, z =>
        {
            for (int x = 0; x < count; x++)
                samples[x, z] = valueAt(GroundGrid.ToWorld(new Vector2(x, z) / SamplesPerCell));
        });
        return samples;
    }

    [MethodImpl(Painting.PerPixel)]
    private static Vector4 Blend(Vector4[,] samples, Vector2 cell)
    {
        // Cell 10.25 becomes 20.5, halfway between samples 20 and 21. The cell must stay below
        // GroundGrid.Cells, or the neighbours fall outside the array.
        Vector2 at = cell * SamplesPerCell;
        (int x, int z) = ((int)at.X, (int)at.Y);
        Vector4 near = Maths.Lerp(samples[x, z], samples[x + 1, z], at.X - x);
        return Maths.Lerp(near, Maths.Lerp(samples[x, z + 1], samples[x + 1, z + 1], at.X - x), at.Y - z);
    }

    private Color TurfAt(Vector2 point)
    {
        float dryness = land.Terrain.Wobble(point, 19) + land.Terrain.Wobble(point, 5) * 0.45f;
        Color color = Maths.Lerp(palette[Tone.Grass], palette[Tone.Meadow], Terrain.Ease(-0.6f, 0.8f, dryness));
        // Negative distances lie inside the valley. From 2 metres within its border to 10 beyond,
        // the turf shifts towards a darker grass, by at most 60%.
        float wooded = Terrain.Ease(-2, 10, land.Plan.Valley.DistanceTo(point));
        return (Maths.Lerp(color, palette[Tone.Grass] * 0.86f, wooded * 0.6f) * (1 + land.Terrain.Wobble(point, 2.3f) * 0.04f))
            .WithAlpha(GrassGrain);
    }

    /// <summary>The normal, smoothed over the facets round a point, and the height.</summary>
    private Vector4 ReliefAt(Vector2 point)
    {
        const float Reach = 2;
        float Fall(Vector2 along) => land.Terrain.HeightAt(point - along * Reach) - land.Terrain.HeightAt(point + along * Reach);
        // Compares heights 2 metres to either side, hence the 4 as the upward part. Ground that
        // drops 1 metre per metre along x falls by 4, and (4, 4, 0) gives a normal tilted 45
        // degrees towards x.
        return new Vector4(new Vector3(Fall(Vector2.UnitX), Reach * 2, Fall(Vector2.UnitY)).Normalized, land.Terrain.HeightAt(point));
    }

    /// <summary>To the nearest track, paving, sand and crop, with ragged edges.</summary>
    private Vector4 DistancesAt(Vector2 point)
    {
        ScenePlan plan = land.Plan;
        float ragged = land.Terrain.Wobble(point, 2.7f) * 0.45f;
        return new Vector4(
            plan.Tracks.DistanceTo(point) + ragged,
            plan.Pavings.DistanceTo(point) + ragged * 0.4f,
            plan.Waters.DistanceTo(point) - plan.Beach * (1 + land.Terrain.Wobble(point, 9) * 0.3f) + ragged,
            plan.Crops.Select(crop => crop.DistanceTo(point)).DefaultIfEmpty(GroundGrid.Size).Min() + ragged * 0.5f);
    }

    [MethodImpl(Painting.PerPixel)]
    private Color GroundAt(Vector2 cell, float height, Vector3 normal)
    {
        var color = (Color)Blend(turf, cell);
        Vector4 from = Blend(distances, cell);
        (float track, float paving, float sand, float crop) = (from.X, from.Y, from.Z, from.W);
        float wet = Terrain.Ease(0.3f, 0.05f, height - Terrain.WaterLevel);
        // The order matters, since each layer covers those before it: straw, sand, rock, dirt, and
        // paving on top.
        Cover(Straw, GrassGrain, Terrain.Ease(0.4f, -0.3f, crop));
        Cover(palette[Tone.Sand] * (1 - wet * 0.2f), EarthGrain, Terrain.Ease(0.5f, -0.5f, sand));
        // Rock starts to show on slopes of about 37 degrees and covers fully from about 47.
        Cover(palette[Tone.Rock], EarthGrain, Terrain.Ease(0.8f, 0.68f, normal.Y));
        // A darker fringe that also runs round paving, from 0.7 outside it. On sand it is laid on
        // at 30%, like the track itself.
        Cover(palette[Tone.Dirt] * 0.84f, EarthGrain, Terrain.Ease(0.35f, -0.1f, MathF.Min(track, paving - 0.35f)) * (sand < 0 ? 0.3f : 1));
        Cover(palette[Tone.Dirt], EarthGrain, Terrain.Ease(-0.2f, -1.1f, track) * (sand < 0 ? 0.3f : 1));
        Cover(palette[Tone.Paving], PavingGrain, Terrain.Ease(0.1f, -0.2f, paving));
        return color;

        [MethodImpl(Painting.PerPixel)]
        void Cover(Color layer, float grain, float share) =>
            color = share > 0 ? Maths.Lerp(color, layer.WithAlpha(grain), share) : color;
    }

    /// <summary>White where the sun reaches. Each prop's shadow is cast onto the level of its own foot.</summary>
    private Func<Vector2, Color> PaintShadows()
    {
        // How far a shadow moves for each metre of height, away from the sun; the sun must stand
        // above the horizon. For a sun at (0.6, 0.8, 0), a corner 4 metres up lands 3 metres away.
        Vector2 slant = -land.Plan.Sun.XZ / land.Plan.Sun.Y;
        Color32 dark = Color.White * 0.12f;
        using var painting = new Painting(Size, Color.White);
        // Corners below the prop's foot count as level with it, or their shadow would shift
        // towards the sun. The alpha is set back to full because the factor 0.12 scaled it too.
        painting.Blurred(1.2f, () => painting.Triangles(
            from prop in land.Props
            from corner in prop.Model.Corners
            let world = prop.ToWorld.TransformPoint(corner.Position)
            select (ToPixel(world.XZ + slant * MathF.Max(world.Y - prop.Position.Y, 0)), dark with { A = byte.MaxValue })));
        return painting.Snapshot();
    }

    /// <summary>Mid grey, darker round the feet of props and brighter round their lights.</summary>
    private Func<Vector2, Color> PaintShadeAndLamps()
    {
        using var painting = new Painting(Size, Color.Gray);
        foreach (Placement prop in land.Props.Where(prop => land.Plan.Valley.DistanceTo(prop.Position.XZ) < 8))
        {
            foreach (Plot foot in prop.Footprints)
            {
                // A foot of 2 by 2 metres gets a radius of 2.1 metres, or 12.6 pixels.
                float radius = MathF.Sqrt(foot.Size.X * foot.Size.Y) * 0.8f + 0.5f;
                painting.Spot(ToPixel(foot.Center), radius * PixelsPerMetre, Shade, isLight: false);
            }

            foreach (Glow glow in prop.Model.Glows)
            {
                Vector2 center = ToPixel(prop.ToWorld.TransformPoint(glow.Position).XZ);
                // The transform moves only the lamp's centre, so its reach has to be scaled with
                // the prop separately.
                painting.Spot(center, glow.Reach * prop.Scale * PixelsPerMetre, glow.Color.WithAlpha(0.32f), isLight: true);
            }
        }
        return painting.Snapshot();
    }
}
