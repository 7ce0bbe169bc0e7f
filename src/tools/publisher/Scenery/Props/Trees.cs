/*
 * Models trees as a trunk with a crown of leaves, fronds or bare branches. PropKind.All gathers
 * Kinds, and Sculpt runs the chosen build on a fresh sculpture. Most builds call Trunk first,
 * which sets the bark paint and the footprint, and then paint again before they shape the crown.
 * Where a build or Trunk looks at IsDistant, it uses fewer sides or parts.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The trees of the Vale. There are hundreds in a scene, so each makes do with a hundred triangles or so.</summary>
public static class Trees
{
    /// <summary>
    /// The sway at the highest corner of a shape. Face scales it down to nothing at the lowest one.
    /// </summary>
    private const float Sway = 0.09f;

    /// <summary>
    /// The last number is the count of variants. For blossom and maple it matches the number of
    /// colours given to Pick, so that each variant has its own.
    /// </summary>
    public static PropKind[] Kinds =>
    [
        new("oak", order => Broadleaf(order, LeavesOf(order)), ObjLayer.Tree_Big, 2.3f, 4),
        new("blossom", order => Broadleaf(order, Paints.Pick(order.Variant, 0xF7A9C0, 0xFBC9D4)), ObjLayer.Tree_Big, 2.3f, 2),
        new("maple", order => Broadleaf(order, Paints.Pick(order.Variant, 0xE8792E, 0xD9532F, 0xF0AE35)), ObjLayer.Tree_Big, 2.3f, 3),
        new("poplar", Poplar, ObjLayer.Tree_Big, 1.4f, 3),
        new("pine", Pine, ObjLayer.Tree_Big, 1.7f, 4),
        new("palm", Palm, ObjLayer.Tree_Big, 1.8f, 3),
        new("snag", Snag, ObjLayer.Tree_Big, 1.5f, 2),
    ];

    /// <summary>
    /// Each variant moves 17% further from leaf to meadow colour, and odd ones are lighter: variant
    /// 0 is pure leaf colour times 0.92, variant 3 is 51% meadow times 1.04.
    /// </summary>
    public static Color LeavesOf(PropOrder order) =>
        Maths.Lerp(order.Palette[Tone.Leaves], order.Palette[Tone.Meadow], order.Variant * 0.17f) * (0.92f + order.Variant % 2 * 0.12f);

    /// <summary>Leaves are cool in their own shade and warm where the sun gets at them.</summary>
    public static Sculpture PaintLeaves(Sculpture model, Color leaves) =>
        model.Paint(leaves * new Color(0.68f, 0.76f, 0.86f), leaves * new Color(1.16f, 1.12f, 0.98f), Sway);

    /// <summary>
    /// Leaves the bark paint set, so a crown must be painted after this call. The trunk starts
    /// below ground and tapers to a point at its height, which needs no closing face.
    /// </summary>
    private static void Trunk(PropOrder order, Color bark, float radius, float height)
    {
        Sculpture model = order.Model.Paint(bark);
        if (order.IsDistant)
            model.Lathe(Vector3.Zero, 3, (radius * 1.6f, -1), (0, height));
        else
            model.Lathe(Vector3.Zero, 5, (radius * 1.9f, -0.5f), (radius, 0.6f), (0, height));
        model.Blocks(radius * 2, radius * 2);
    }

    private static void Broadleaf(PropOrder order, Color leaves)
    {
        Sculpture model = order.Model;
        Trunk(order, Paints.Bark, 0.36f, 6);
        float height = model.Dice.Between(4.3f, 5);
        PaintLeaves(model, leaves);
        if (order.IsDistant)
        {
            // One crown stands in for the whole cluster of lumps that a near tree gets.
            model.Lathe(Vector3.Zero, 6, 0.14f, Vector3.One, (0, 1.7f), (2.7f, 2.8f), (2.1f, height + 0.2f), (0, height + 1.4f));
            return;
        }

        model.Lump(new Vector3(0, height, 0), new Vector3(2.1f, 1.8f, 2.1f));
        model.Around(3, _ =>
        {
            // Drawn anew for each of the three side lumps, which hang 0.7 to 1.5 below the middle
            // one, so that the crown is not regular.
            Vector3 center = new(0, height - model.Dice.Between(0.7f, 1.5f), 1.45f);
            PaintLeaves(model, leaves * model.Dice.Between(0.88f, 1));
            model.Lathe(center, 5, 0.13f, new Vector3(model.Dice.Between(1.2f, 1.55f)), (0, -0.7f), (1, -0.3f), (0.8f, 0.5f), (0, 0.85f));
        });
    }

    private static void Poplar(PropOrder order)
    {
        Trunk(order, Paints.Plaster * 0.85f, 0.2f, 5);
        PaintLeaves(order.Model, Maths.Lerp(LeavesOf(order), Color.FromRgb(0xD8CC4A), 0.3f));
        // The crown reaches up to 7.4 and so hides the tip of the trunk, which ends at 5.
        order.Model.Lathe(
            Vector3.Zero, order.IsDistant ? 4 : 6, 0.14f, Vector3.One, (0, 1.5f), (1.15f, 2.4f), (1.35f, 3.9f), (0.85f, 5.9f), (0, 7.4f));
    }

    private static void Pine(PropOrder order)
    {
        Sculpture model = order.Model;
        Trunk(order, Paints.Timber, 0.28f, 4);
        Color needles = order.Palette[Tone.Leaves] * new Color(0.62f, 0.8f, 0.95f) * (0.9f + order.Variant * 0.07f);
        // Whole division: variants 0 and 1 have three tiers, 2 and 3 have four.
        int tiers = 3 + order.Variant / 2;
        for (int tier = 0; tier < tiers; tier++)
        {
            // Three tiers have radii of 2.2, 1.7 and 1.2. The near skirt starts from a point in
            // the middle, which gives it an underside; the distant one is left open below.
            float radius = 2.2f - tier * 1.5f / tiers;
            PaintLeaves(model, needles * (1 + tier * 0.08f));
            (float, float)[] skirt = order.IsDistant ? [(radius, 0), (0, 2.8f)] : [(0, 0.3f), (radius, 0), (0, 2.8f)];
            // Tiers are 1.45 apart but 2.8 high, so each covers the tip of the one beneath.
            model.At(Vector3.Up * (1.7f + tier * 1.45f), tier * 25, () =>
                model.Lathe(Vector3.Zero, order.IsDistant ? 5 : 7, 0.09f, Vector3.One, skirt));
        }
    }

    private static void Palm(PropOrder order)
    {
        Sculpture model = order.Model;
        // The square makes the trunk lean more the higher it gets. Variant 2 goes from (0, -0.3)
        // to (2, 5.1).
        Vector3 At(float share) => new(share * share * (0.8f + order.Variant * 0.6f), share * 5.4f - 0.3f, 0);
        // Each beam runs 5% into the next one's stretch, which covers the joint where the
        // direction changes.
        for (int i = 0; i < 4; i++)
            model.Paint(Paints.Planks * (0.8f + i % 2 * 0.12f)).Beam(At(i / 4f), At((i + 1.05f) / 4), 0.44f - i * 0.06f);
        model.Blocks(0.5f, 0.5f);
        // The fronds are built in a pose at the trunk's top, so that Around turns them about that
        // point and not about the root.
        model.At(At(1), 0, () => model.Around(8, i =>
        {
            // Odd fronds arch higher and droop less. Both sheets share the rib from root through
            // bend to tip, and their outer edges lie 0.3 lower, which folds the frond like a roof.
            Vector3 bend = new(0, 0.45f + i % 2 * 0.5f, 1.3f);
            Vector3 tip = new(0, -1 + i % 2 * 0.9f, 3);
            PaintLeaves(model, LeavesOf(order) * 1.1f);
            model.Sheet(Vector3.Zero, bend + new Vector3(-0.6f, -0.3f, 0.1f), tip, bend);
            model.Sheet(Vector3.Zero, bend, tip, bend + new Vector3(0.6f, -0.3f, 0.1f));
        }));
    }

    private static void Snag(PropOrder order)
    {
        Sculpture model = order.Model;
        Trunk(order, Paints.Timber * 0.8f, 0.3f, 5.5f);
        // Branches go round by quarter turns, each 0.6 higher and 0.3 shorter than the last: from
        // 2.3 long at 1.7 up to 1.4 long at 3.5.
        model.Around(4, i => model.At(
            new Vector3(0, 1.7f + i * 0.6f, 0), new Vector3(model.Dice.Between(35, 60), 0, 0), () =>
                model.Lathe(Vector3.Zero, 4, (0.14f, 0), (0, 2.3f - i * 0.3f))));
    }
}
