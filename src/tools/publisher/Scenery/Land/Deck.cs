/*
 * Derives a deck's shape from a plot, an arch and the terrain under its two ends. Model, Surface
 * and HeightAt take their heights from Middle, so what is seen, what is walked on and what is
 * asked for follow the same curve.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A bridge or a pier: planks that one walks on, from bank to bank or out over the water.</summary>
public sealed class Deck(Plot plot, float arch, Terrain terrain)
{
    private const float PlankDepth = 0.7f;
    private const float LeastClearance = 0.7f;
    private const int PlanksPerPost = 3;

    private readonly Vector2 run = (Quaternion.FromEuler(0, plot.Heading, 0) * Vector3.Forward).XZ * plot.Size.Y;
    private readonly Vector3 side = Quaternion.FromEuler(0, plot.Heading, 0) * Vector3.Right * (plot.Size.X / 2);
    /// <summary>
    /// Rounded down to whole groups of three, so that the last post stands exactly at the end. A
    /// length of 10 gives 12 planks, each 0.83 deep.
    /// </summary>
    private readonly int planks = (int)(plot.Size.Y / PlankDepth / PlanksPerPost) * PlanksPerPost;

    public Plot Plot => plot;

    public float HeightAt(Vector2 point) => Middle(plot.ToLocal(point).Y / plot.Size.Y + 0.5f).Y;

    /// <summary>The bare surface, for a collider. In world space, like the model.</summary>
    public Sculpture Surface()
    {
        var surface = new Sculpture();
        for (int i = 0; i < planks; i++)
            surface.Face(Edge(i) - side, Edge(i + 1) - side, Edge(i + 1) + side, Edge(i) + side);
        return surface;
    }

    public Sculpture Model()
    {
        var model = new Sculpture();
        for (int i = 0; i < planks; i++)
        {
            // Half a plank's thickness, which brings the tops level with Surface.
            Vector3 sunk = Vector3.Down * 0.06f;
            model.Paint(Paints.Planks * model.Dice.Between(0.88f, 1.08f));
            model.Beam(Edge(i + 0.04f) + sunk, Edge(i + 0.96f) + sunk, plot.Size.X, 0.12f);
        }

        model.Paint(Paints.Timber);
        // Includes both ends: 12 planks have posts at 0, 3, 6, 9 and 12. The last pair starts no
        // beams, as there is no next post.
        for (int i = 0; i <= planks; i += PlanksPerPost)
        {
            foreach (Vector3 offset in new[] { side, -side })
            {
                Vector3 foot = Edge(i) + offset;
                model.Beam(foot with { Y = Terrain.WaterLevel - 1 }, foot + Vector3.Up * (arch > 0 ? 1.1f : 0.5f), 0.24f);
                if (i == planks)
                    continue;

                model.Beam(foot + Vector3.Down * 0.2f, Edge(i + PlanksPerPost) + offset + Vector3.Down * 0.2f, 0.2f, 0.3f);
                if (arch > 0)
                    model.Beam(foot + Vector3.Up * 0.85f, Edge(i + PlanksPerPost) + offset + Vector3.Up * 0.85f, 0.13f);
            }
        }
        return model;
    }

    private Vector3 Edge(float plank) => Middle(plank / planks);

    private Vector3 Middle(float share)
    {
        float height = Maths.Lerp(EndHeight(plot.Center - run / 2), EndHeight(plot.Center + run / 2), share);
        // The arch adds nothing at the ends and its full height halfway. With ends at 1 and 1.4
        // and an arch of 0.8, a share of 0.25 gives 1.1 + 0.6 = 1.7.
        return (plot.Center + run * (share - 0.5f)).OnGround(height + arch * 4 * share * (1 - share));
    }

    /// <summary>
    /// Just above the bank, but with clearance over the water where the ground is low or submerged,
    /// as at a pier's far end.
    /// </summary>
    private float EndHeight(Vector2 end) => MathF.Max(terrain.HeightAt(end) + 0.08f, Terrain.WaterLevel + LeastClearance);
}
