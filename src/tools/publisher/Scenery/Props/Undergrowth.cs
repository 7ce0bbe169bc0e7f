/*
 * Models rocks, bushes, fungi, flowers and water plants, and the tufts of blades that Tuft hands
 * out directly. Kinds are gathered by PropKind.All and built by Sculpt on a fresh sculpture. Small
 * plants are mostly strewn by Clump, which sets a pose and then runs the caller's build in it, so
 * paint set before it holds for the whole clump unless the build changes it. Leaf colours come
 * from Trees.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Rocks, and what grows or lies on the ground between the trees.</summary>
public static class Undergrowth
{
    /// <summary>
    /// Builds on ObjLayer.Stuff add no footprint, so one can walk through them; the others all call
    /// Blocks. Where a build uses Pick, the count of variants equals its number of colours.
    /// </summary>
    public static PropKind[] Kinds =>
    [
        new("rock", order => Rock(order, 0.9f), ObjLayer.Building, 1, 3),
        new("crag", order => Rock(order, 2.6f), ObjLayer.Building_Big, 2.4f, 3),
        new("skerry", order => Rock(order, 1.5f), ObjLayer.Building, 1.6f, 3, Habitat: Habitat.Shore),
        new("bush", Bush, ObjLayer.Building, 0.9f, 3),
        new("log", Log, ObjLayer.Building, 1.6f),
        new("toadstool", Toadstool, ObjLayer.Building, 1.3f, 2),
        new("flowers", Flowers, ObjLayer.Stuff, 0.6f, 4),
        new("fern", Fern, ObjLayer.Stuff, 0.6f, 2),
        new("mushrooms", Mushrooms, ObjLayer.Stuff, 0.5f, 2),
        new("reeds", Reeds, ObjLayer.Stuff, 0.5f, 2, Habitat: Habitat.Shore),
        new("shells", Shells, ObjLayer.Stuff, 0.7f, 3, Habitat: Habitat.Shore),
        new("lilies", Lilies, ObjLayer.Stuff, 1, 2, Habitat: Habitat.Water),
    ];

    /// <summary>A clump of blades. Its colours are shades of the ground that it grows from.</summary>
    public static Sculpture Tuft(int blades, float height, Color tips)
    {
        // The number of blades is also the seed, so tufts with equally many blades are laid out
        // alike whatever their height or colour.
        var model = new Sculpture(blades);
        model.Paint(Color.White * 0.46f, tips, sway: height * 0.25f);
        // Dice are thrown inside the build, so each blade gets its own height, 0.6 to 1 times the
        // given one. Its root is 0.05 under the ground, and its tip leans forward.
        Clump(model, blades, 0.5f, () =>
            model.Face(new(-0.07f, -0.05f, 0), new(0.07f, -0.05f, 0), new(0, height * model.Dice.Between(0.6f, 1), height * 0.3f)));
        return model;
    }

    /// <summary>
    /// Around shares the circle out evenly; each piece is then pushed out by a quarter to the whole
    /// of the radius and turned by up to 60 degrees either way, which hides the regular spacing.
    /// </summary>
    private static void Clump(Sculpture model, int count, float radius, Action build) =>
        model.Around(count, _ => model.At(Vector3.Forward * model.Dice.Between(0.25f, 1) * radius, model.Dice.Next(-60, 60), build));

    private static void Rock(PropOrder order, float size)
    {
        Sculpture model = order.Model;
        Color rock = order.Palette[Tone.Rock];
        // Variants 0, 1 and 2 are 0.8, 1 and 1.2 times the size in height, so the tallest crag
        // rises to about 3.1.
        var stretch = new Vector3(1, 0.8f + order.Variant * 0.2f, 0.85f) * size;
        // The rings begin well under the ground, so that the stone seems to stick in it on a slope
        // too.
        model.Paint(rock * 0.68f, rock * 1.16f).Lathe(Vector3.Zero, 6, 0.17f, stretch, (0.9f, -0.9f), (1, 0.25f), (0.62f, 0.85f), (0, 1));
        // A second stone of half the size leans on the first, near by only; the footprint is the
        // same either way.
        if (!order.IsDistant)
            model.Lathe(new Vector3(0.8f, 0, 0.5f) * size, 5, 0.2f, stretch * 0.5f, (1, -1.5f), (0.85f, 0.55f), (0, 0.9f));
        model.Blocks(size * 1.6f, size * 1.3f);
    }

    private static void Bush(PropOrder order)
    {
        Sculpture model = Trees.PaintLeaves(order.Model, Trees.LeavesOf(order) * 0.95f);
        model.Lathe(Vector3.Zero, 6, 0.15f, Vector3.One, (0.7f, -0.3f), (0.95f, 0.4f), (0.6f, 0.95f), (0, 1.15f));
        if (!order.IsDistant)
            model.Lathe(new Vector3(0.8f, 0, 0.2f), 5, 0.15f, Vector3.One, (0.6f, -0.3f), (0.6f, 0.45f), (0, 0.8f));
        model.Blocks(0.8f, 0.8f);
    }

    private static void Log(PropOrder order)
    {
        Sculpture model = order.Model.Paint(Paints.Bark);
        // The quarter turn lays the upright axis along z, and the start at -1.4 centres the length
        // of 2.8. The extra ring of radius 0 closes the near end, as Loft closes only the far one.
        model.At(new Vector3(0, 0.25f, -1.4f), new Vector3(90, 0, 0), () =>
            model.Lathe(Vector3.Zero, 6, (0, 0), (0.38f, 0), (0.32f, 2.8f)));
        model.Blocks(0.6f, 2.6f);
    }

    /// <summary>
    /// Builds stem and cap at the origin of the current pose. The stem has two sides fewer than the
    /// cap, so sides must be at least 5 for it to have any thickness.
    /// </summary>
    private static void Cap(Sculpture model, Color cap, float size, int sides)
    {
        model.Paint(Paints.Plaster * 0.7f, Paints.Plaster, shine: 0.3f)
            .Lathe(Vector3.Zero, sides - 2, (0.2f * size, -0.1f), (0.11f * size, size));
        // The first colour goes to the lowest corners, which here are the rim, so the cap is
        // brightest there and darkens towards its top.
        model.Paint(cap, cap * 0.62f, shine: 0.85f);
        // The underside rises to 0.95 in the middle while the stem ends at 1, both times the size,
        // so the stem's end is hidden inside the cap.
        model.Lathe(Vector3.Zero, sides, 0, new Vector3(size), (0, 0.95f), (0.62f, 0.85f), (0.42f, 1.17f), (0, 1.3f));
    }

    private static void Toadstool(PropOrder order)
    {
        Sculpture model = order.Model;
        Color glow = Paints.Pick(order.Variant, 0x6FF0E6, 0xC79BFF);
        // A cap of size 1.9 is about 2.5 high. The two lean different ways, and share one light.
        model.At(Vector3.Zero, new Vector3(7, 0, 0), () => Cap(model, glow, 1.9f, 8));
        model.At(new Vector3(0.8f, 0, 0.3f), new Vector3(0, 0, -16), () => Cap(model, glow, 0.9f, 7));
        model.Lights(Vector3.Up, glow, 4.5f);
        model.Blocks(0.7f, 0.7f);
    }

    private static void Mushrooms(PropOrder order)
    {
        Color glow = Paints.Pick(order.Variant, 0x6FF0E6, 0x8FB8FF);
        // Each mushroom draws its own size; the largest is about 0.55 high. One light serves the
        // pair.
        Clump(order.Model, 2, 0.4f, () => Cap(order.Model, glow, order.Model.Dice.Between(0.2f, 0.42f), 5));
        order.Model.Lights(Vector3.Zero, glow, 1.6f);
    }

    private static void Flowers(PropOrder order)
    {
        Sculpture model = order.Model;
        Color petals = Paints.Pick(order.Variant, 0xFFFFFF, 0xFFD84A, 0xF2708C, 0x9C9CF7);
        Clump(model, 6, 0.7f, () =>
        {
            // Drawn once for each flower and used for both stem and blossom, so that they meet.
            Vector3 head = new(0, model.Dice.Between(0.2f, 0.4f), 0.05f);
            model.Paint(order.Palette[Tone.Grass]).Sheet(new(-0.03f, -0.1f, 0), new(0.03f, -0.1f, 0), head);
            // A single ring has no sides to join, so Loft only closes it: the blossom is a flat,
            // five-sided disc, tilted by 20 degrees. Being level in its own pose, it takes only
            // the second colour.
            model.Paint(petals, petals, shine: 0.6f).At(head, new Vector3(20, 0, 0), () => model.Lathe(Vector3.Zero, 5, (0.1f, 0)));
        });
    }

    private static void Fern(PropOrder order)
    {
        Sculpture model = Trees.PaintLeaves(order.Model, Trees.LeavesOf(order) * 1.15f);
        // Six fronds, 60 degrees apart, whose tips are 0.4 and 0.7 high by turns. The root is the
        // lowest corner and so keeps still in the wind.
        model.Around(6, i =>
            model.Sheet(Vector3.Zero, new(-0.17f, 0.35f, 0.35f), new(0, 0.4f + i % 2 * 0.3f, 0.9f), new(0.17f, 0.35f, 0.35f)));
    }

    private static void Reeds(PropOrder order)
    {
        Sculpture model = order.Model;
        model.Paint(order.Palette[Tone.Grass] * 0.8f, order.Palette[Tone.Meadow] * 1.1f, sway: 0.14f);
        // Sheets, unlike the one-sided blades of a tuft, can be seen from behind. Roots go 0.2
        // under the ground.
        Clump(model, 8, 0.6f, () =>
            model.Sheet(new(-0.05f, -0.2f, 0), new(0.05f, -0.2f, 0), new(0, model.Dice.Between(0.9f, 1.6f), 0.25f)));
    }

    private static void Shells(PropOrder order)
    {
        Sculpture model = order.Model.Paint(Paints.Pick(order.Variant, 0xF58A64, 0xFFF4E6, 0xF7C1C8));
        // Variant 0 is a star of five flat arms round one centre; the others are three little
        // cones, strewn about.
        if (order.Variant == 0)
            model.Around(5, _ => model.Face(new(0.08f, 0.08f, 0), new(-0.08f, 0.08f, 0), new(0, 0.05f, 0.3f)));
        else
            Clump(model, 3, 0.7f, () => model.Lathe(Vector3.Zero, 5, (0.12f, 0), (0, 0.11f)));
    }

    private static void Lilies(PropOrder order)
    {
        Sculpture model = order.Model.Paint(order.Palette[Tone.Leaves] * 1.2f);
        // Each pad is a cone only 0.02 high, held 0.05 above the prop's origin.
        Clump(model, 3, 1.1f, () => model.Lathe(Vector3.Zero, 6, (model.Dice.Between(0.28f, 0.42f), 0.05f), (0, 0.07f)));
        // Painted after the pads, which have already taken their green. The rings open from a
        // point to a rim at 0.2 and dip back to 0.12 in the middle, which makes a cup.
        model.PaintShining(Paints.Pick(order.Variant, 0xFFC4DA, 0xFFF7E0)).Lathe(Vector3.Zero, 5, (0, 0.03f), (0.2f, 0.2f), (0, 0.12f));
    }
}
