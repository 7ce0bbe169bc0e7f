/*
 * Builds the small props of streets, yards and camps from boxes, beams, lathed profiles and flat
 * sheets. Kinds ties each prop's name to the method that models it; methods that vary take the
 * whole PropOrder, the rest just its Sculpture. A method sets a paint, adds the shapes that use
 * it, and ends by giving the ground it blocks. FireBowl, Crate and Barrel are parts for building
 * into larger props, and Panel and Roof are borrowed from Houses.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>What people leave standing about in streets, yards and camps. Fences and benches run along z.</summary>
public static class Furniture
{
    /// <summary>
    /// The names are what a lookup by kind has to match. The stall's 4 equals the number of awning
    /// colours in Stall, and the cargo's 2 the two loads in Cargo, so change them together.
    /// </summary>
    public static PropKind[] Kinds =>
    [
        new("lamp", order => Lamp(order.Model), ObjLayer.Building, 0.6f),
        new("fence", order => Fence(order.Model), ObjLayer.Building, 1),
        new("signpost", order => Signpost(order.Model), ObjLayer.Building, 0.6f),
        new("stall", Stall, ObjLayer.Building_Big, 2.5f, 4, Pad: 2),
        new("bench", order => Bench(order.Model), ObjLayer.Building, 1),
        new("cargo", Cargo, ObjLayer.Building, 1.2f, 2),
        new("haystack", order => Haystack(order.Model), ObjLayer.Building, 1.6f),
        new("cart", order => Cart(order.Model), ObjLayer.Building, 2),
        new("well", order => Well(order.Model), ObjLayer.Building_Big, 1.6f),
        new("forge", order => Forge(order.Model), ObjLayer.Building, 2),
        new("tent", order => Tent(order.Model), ObjLayer.Building_Big, 2.5f, Pad: 2),
        new("campfire", order => Campfire(order.Model), ObjLayer.Building, 1),
        new("brazier", order => Brazier(order.Model), ObjLayer.Building, 0.8f),
        new("banner", order => Banner(order.Model), ObjLayer.Building, 0.6f),
    ];

    /// <summary>
    /// Models the bowl with its foot at the origin, so a caller places and scales it through At, as
    /// Brazier does. Unlit, it keeps the same cone of fuel but in plain iron, and adds no light.
    /// </summary>
    public static void FireBowl(Sculpture model, bool isLit = true)
    {
        model.Paint(Paints.Iron).Lathe(Vector3.Zero, 6, (0.2f, 0), (0.52f, 0.25f), (0.56f, 0.4f));
        (isLit ? model.PaintShining(Paints.Fire) : model.Paint(Paints.Iron)).Lathe(Vector3.Zero, 6, (0.46f, 0.41f), (0, 0.56f));
        if (isLit)
            model.Lights(Vector3.Up * 0.5f, Paints.Fire, 7, flame: 0.8f);
    }

    public static void Brazier(Sculpture model)
    {
        model.Paint(Paints.Stone).Lathe(Vector3.Zero, 4, (0.55f, -0.3f), (0.32f, 0.9f));
        // The pedestal ends at 0.9, where its radius of 0.32 is wider than the bowl's foot of 0.2,
        // so the bowl rests on it without a gap.
        model.At(Vector3.Up * 0.9f, 0, () => FireBowl(model));
        model.Blocks(0.6f, 0.6f);
    }

    public static void Crate(Sculpture model, Vector3 foot, float heading) => model.At(foot, heading, () =>
    {
        model.Paint(Paints.Planks).Box(Vector3.Down * 0.1f, new Vector3(0.9f, 0.95f, 0.9f));
        model.Paint(Paints.Timber * 1.2f).Box(Vector3.Zero, new Vector3(0.96f, 0.12f, 0.96f));
        // The strip lies at 0.46, just off the box's side at 0.45, because two faces in one plane
        // would flicker. It ends at 0.85, level with the top of the box.
        model.Around(4, _ => Houses.Panel(model, new Vector3(0, 0.73f, 0.46f), 0.92f, 0.12f));
    });

    public static void Barrel(Sculpture model, Vector3 foot)
    {
        // The profile is a list of radius and height pairs, widest at half height to give the
        // barrel its belly. The iron band below is slightly wider than the wood at its height, so
        // it shows.
        model.Paint(Paints.Planks * 0.85f).Lathe(foot, 7, (0.34f, -0.1f), (0.44f, 0.5f), (0.35f, 1));
        model.Paint(Paints.Iron).Lathe(foot, 7, (0.43f, 0.68f), (0.41f, 0.77f));
    }

    private static void Lamp(Sculpture model)
    {
        model.Paint(Paints.Iron).Lathe(Vector3.Zero, 4, (0.24f, -0.2f), (0.09f, 0.6f), (0.07f, 2.6f), (0.22f, 2.72f));
        // Still in iron, since a paint holds until the next one is set. The hat starts at radius 0
        // to close its underside, and sits on the glass, which spans 2.72 to 3.2.
        model.Lathe(Vector3.Zero, 4, (0, 3.2f), (0.42f, 3.2f), (0, 3.58f));
        model.PaintShining(Paints.Lamplight).Lathe(Vector3.Zero, 4, (0.19f, 2.72f), (0.29f, 3.2f));
        model.Lights(Vector3.Up * 3, Paints.Lamplight * 0.4f, 3.5f);
        model.Blocks(0.2f, 0.2f);
    }

    private static void Fence(Sculpture model)
    {
        // The posts start 0.4 below ground level and so stay rooted where the land dips. Their
        // sizes and the slopes of the rails differ slightly on purpose of shape: the rails run to
        // 1.3, past the posts at 1.2, so that neighbours in a row can meet.
        model.Paint(Paints.Planks * 0.8f).Box(new Vector3(0, -0.4f, -1.2f), new Vector3(0.17f, 1.55f, 0.17f));
        model.Box(new Vector3(0, -0.4f, 1.2f), new Vector3(0.16f, 1.5f, 0.16f));
        model.Paint(Paints.Planks).Beam(new Vector3(0, 0.45f, -1.3f), new Vector3(0, 0.4f, 1.3f), 0.06f, 0.14f);
        model.Beam(new Vector3(0, 0.84f, -1.3f), new Vector3(0, 0.88f, 1.3f), 0.06f, 0.14f);
        model.Blocks(0.3f, 2.5f);
    }

    private static void Signpost(Sculpture model)
    {
        model.Paint(Paints.Timber).Box(Vector3.Down * 0.3f, new Vector3(0.16f, 2.5f, 0.16f));
        // The two boards point opposite ways, and lie at z 0.1 or more to clear the post, whose
        // front is at 0.08.
        model.Paint(Paints.Planks).Beam(new Vector3(-0.25f, 1.85f, 0.1f), new Vector3(0.85f, 1.92f, 0.1f), 0.06f, 0.28f);
        model.Beam(new Vector3(0.25f, 1.45f, 0.1f), new Vector3(-0.8f, 1.42f, 0.2f), 0.06f, 0.28f);
        model.Blocks(0.2f, 0.2f);
    }

    private static void Stall(PropOrder order)
    {
        const int Stripes = 7;
        Sculpture model = order.Model;
        model.Paint(Paints.Planks).Box(new Vector3(0, -0.2f, 0.5f), new Vector3(3, 1.1f, 1));
        model.Paint(Paints.Timber);
        // Y holds the height of the cloth's support and not a position. Each post starts at -0.2
        // and ends 0.05 below its Y, so a front post of 2.5 stops at 2.45, just under the sloping
        // awning.
        foreach (Vector3 post in new Vector3[] { new(-1.55f, 2.5f, 1), new(1.55f, 2.5f, 1), new(-1.55f, 3.1f, -1), new(1.55f, 3.1f, -1) })
            model.Box(post with { Y = -0.2f }, new Vector3(0.13f, post.Y + 0.15f, 0.13f));
        // Seven stripes of 0.5 cover x from -1.75 to 1.75. The odd number gives both outer stripes
        // the variant's colour. The second sheet of each is the flap that hangs from the front
        // edge.
        for (int i = 0; i < Stripes; i++)
        {
            (float left, float right) = (i * 0.5f - 1.75f, i * 0.5f - 1.25f);
            model.Paint(i % 2 == 0 ? Paints.Pick(order.Variant, 0xD9534A, 0x4A86C9, 0x58A860, 0xEBA832) : Paints.Canvas);
            model.Sheet(new(left, 3.2f, -1.2f), new(left, 2.42f, 1.4f), new(right, 2.42f, 1.4f), new(right, 3.2f, -1.2f));
            model.Sheet(new(left, 2.42f, 1.4f), new(left + 0.1f, 2.12f, 1.42f), new(right - 0.1f, 2.12f, 1.42f), new(right, 2.42f, 1.4f));
        }

        for (int heap = 0; heap < 4; heap++)
        {
            // Adding the heap's number gives neighbouring heaps different colours. Variant 3 with
            // heap 3 asks for number 6 of five colours, so this relies on Paints.Pick accepting
            // numbers past the end of its list.
            model.Paint(Paints.Pick(order.Variant + heap, 0xE5482F, 0xF5B432, 0x8CC447, 0x9A5FC2, 0xF08A3C));
            model.Lathe(new Vector3(heap * 0.7f - 1.05f, 0.9f, 0.55f), 5, (0.32f, 0), (0.24f, 0.18f), (0, 0.28f));
        }
        model.Blocks(3.2f, 2.2f);
    }

    private static void Bench(Sculpture model)
    {
        model.Paint(Paints.Planks).Box(Vector3.Up * 0.42f, new Vector3(0.55f, 0.1f, 2));
        // The legs end at -0.2 + 0.62 = 0.42, exactly where the seat begins. Around places the
        // second leg at z -0.7.
        model.Paint(Paints.Stone).Around(2, _ => model.Box(new Vector3(0, -0.2f, 0.7f), new Vector3(0.45f, 0.62f, 0.25f)));
        model.Blocks(0.5f, 1.8f);
    }

    private static void Cargo(PropOrder order)
    {
        Crate(order.Model, new Vector3(-0.5f, 0, 0), 10);
        Barrel(order.Model, new Vector3(0.55f, 0, 0.15f));
        // The second crate stands at 0.9, and its box starts 0.1 lower, so it sinks slightly into
        // the one below, which ends at 0.85. Its different heading makes the stack look loosely
        // piled.
        if (order.Variant == 0)
            Crate(order.Model, new Vector3(-0.45f, 0.9f, 0), 40);
        else
            Barrel(order.Model, new Vector3(0.2f, 0, -0.75f));
        order.Model.Blocks(1.8f, 1.1f);
    }

    private static void Haystack(Sculpture model)
    {
        model.Paint(Paints.Thatch * 0.75f, Paints.Thatch * 1.1f);
        model.Lathe(Vector3.Zero, 8, 0.06f, Vector3.One, (1.2f, -0.3f), (1.3f, 0.7f), (0.9f, 1.6f), (0, 2.3f));
        model.Blocks(2, 2);
    }

    private static void Cart(Sculpture model)
    {
        model.Paint(Paints.Planks).Box(Vector3.Up * 0.55f, new Vector3(1.5f, 0.55f, 2.3f));
        model.Paint(Paints.Thatch).Lump(Vector3.Up * 1.15f, new Vector3(0.75f, 0.55f, 1.1f));
        model.Paint(Paints.Timber);
        foreach (float side in new[] { -1f, 1f })
        {
            // A lathe turns about its upright axis, so a quarter turn about z lays the wheel on
            // its side. The sign of side mirrors the two. With a radius of 0.6 round a hub at
            // 0.55, the rim dips 0.05 into the ground.
            model.At(new Vector3(side * 0.78f, 0.55f, -0.2f), new Vector3(0, 0, -90 * side), () =>
                model.Lathe(Vector3.Zero, 9, (0, 0), (0.6f, 0), (0.6f, 0.13f)));
            model.Beam(new Vector3(side * 0.55f, 0.65f, 1), new Vector3(side * 0.45f, 0.05f, 2.7f), 0.1f);
        }
        model.Blocks(1.8f, 2.6f);
    }

    private static void Well(Sculpture model)
    {
        // The profile climbs the outside, crosses the rim and goes back down the inside to 0.2,
        // which leaves the shaft open.
        model.Paint(Paints.Stone).Lathe(Vector3.Zero, 8, (1.05f, -0.3f), (1, 0.85f), (0.75f, 0.85f), (0.75f, 0.2f));
        model.Paint(Paints.Timber).Around(2, _ => model.Box(new Vector3(0.88f, 0.8f, 0), new Vector3(0.15f, 1.5f, 0.15f)));
        // Eaves are 0 because At already lifts the roof onto the posts, which end at 2.3. At scale
        // 0.6 its 3.2 width becomes 1.92 before the overhang.
        model.At(Vector3.Up * 2.25f, 0, () => Houses.Roof(model, new Vector3(3.2f, 1.1f, 2.2f), 0, Paints.Red, Paints.Planks), scale: 0.6f);
        model.Blocks(1.8f, 1.8f);
    }

    private static void Forge(Sculpture model)
    {
        model.Paint(Paints.Stone * 0.85f).Lathe(Vector3.Zero, 4, (1.3f, -0.3f), (1.25f, 1.7f), (0.55f, 2.4f), (0.45f, 3.8f));
        // A four-sided lathe of radius 1.3 has its flat sides about 0.92 from the axis, so the
        // glow at 0.93 lies just in front of the stone.
        Houses.Panel(model.PaintShining(Paints.Fire), new Vector3(0, 0.6f, 0.93f), 1, 0.65f);
        model.Lights(new Vector3(0, 0.7f, 1), Paints.Fire, 3.5f, flame: 0.5f);
        model.Paint(Paints.Bark).Lathe(new Vector3(2, 0, 0.6f), 6, (0.42f, -0.2f), (0.36f, 0.5f));
        model.Paint(Paints.Iron * 1.3f).Box(new Vector3(2, 0.5f, 0.6f), new Vector3(0.35f, 0.2f, 0.22f));
        model.Box(new Vector3(2, 0.7f, 0.6f), new Vector3(0.85f, 0.18f, 0.3f));
        // Shifted by 0.7, the 3.4 width runs from -1 to 2.4 and takes in both the furnace and the
        // anvil at x 2.
        model.Blocks(3.4f, 1.8f, x: 0.7f);
    }

    private static void Tent(Sculpture model)
    {
        Color cloth = Color.FromRgb(0xD9C08A);
        // Each pass makes one slope, one gable and one pole; the half turn supplies the other side
        // and end. The ridge runs along z at 2.4.
        model.Around(2, _ =>
        {
            model.Paint(cloth).Face(new(1.8f, -0.2f, 1.8f), new(1.8f, -0.2f, -1.8f), new(0, 2.4f, -1.8f), new(0, 2.4f, 1.8f));
            model.Paint(cloth * 0.85f).Face(new(-1.8f, -0.2f, 1.8f), new(1.8f, -0.2f, 1.8f), new(0, 2.4f, 1.8f));
            model.Paint(Paints.Timber).Box(new Vector3(0, -0.2f, 1.88f), new Vector3(0.1f, 3, 0.1f));
        });
        // Added after the two passes, so just the +z end gets an entrance. It lies 0.02 in front
        // of the gable cloth.
        model.Paint(Paints.Timber * 0.5f).Face(new(-0.7f, 0, 1.82f), new(0.7f, 0, 1.82f), new(0, 1.9f, 1.82f));
        model.Blocks(3.2f, 3.6f);
    }

    private static void Campfire(Sculpture model)
    {
        model.Paint(Paints.Stone).Around(7, _ => model.Lathe(Vector3.Forward * 0.7f, 4, 0.2f, Vector3.One, (0.3f, -0.1f), (0.16f, 0.2f)));
        // The four logs lean from a ring of radius 0.45 to one shared tip at height 0.5.
        model.Paint(Paints.Timber, Paints.Fire, shine: 0.5f).Around(4, _ => model.Beam(Vector3.Forward * 0.45f, Vector3.Up * 0.5f, 0.12f));
        model.Lights(Vector3.Up * 0.25f, Paints.Fire * 0.7f, 4.5f, flame: 0.8f);
        model.Blocks(1, 1);
    }

    private static void Banner(Sculpture model)
    {
        model.Paint(Paints.Timber).Box(Vector3.Down * 0.3f, new Vector3(0.13f, 4.9f, 0.13f));
        model.Beam(new Vector3(-0.65f, 4.3f, 0.1f), new Vector3(0.65f, 4.3f, 0.1f), 0.08f);
        // Crossbar, cloth and emblem sit at z 0.1, 0.12 and 0.14, so each shows in front of the
        // last. The cloth's fourth corner makes its point at the bottom.
        model.Paint(Paints.Red)
            .Sheet(new(-0.55f, 4.3f, 0.12f), new(0.55f, 4.3f, 0.12f), new(0.55f, 2.5f, 0.12f), new(0, 2, 0.12f), new(-0.55f, 2.5f, 0.12f));
        model.Paint(Paints.Thatch).Sheet(new(0, 3.9f, 0.14f), new(0.27f, 3.3f, 0.14f), new(0, 2.95f, 0.14f), new(-0.27f, 3.3f, 0.14f));
        model.Blocks(0.2f, 0.2f);
    }
}
