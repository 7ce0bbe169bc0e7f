/*
 * Builds the large props that mark out a scene, such as towers, a fountain and vessels. Kinds maps
 * each name to its method, and both beacons share one that differs by a flag. Parts come from
 * elsewhere where they can: doors and windows from Houses, the fire bowl from Furniture, and one
 * Hull for both wreck and boat. Most shapes are lathed round the prop's upright axis, while the
 * windmill hands over its sails as a second Sculpture.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The things that a scene is known by.</summary>
public static class Landmarks
{
    public static PropKind[] Kinds =>
    [
        new("lighthouse", order => Lighthouse(order.Model), ObjLayer.Building_Big, 4, Pad: 4),
        new("windmill", order => Windmill(order.Model), ObjLayer.Building_Big, 5, Pad: 4),
        new("fountain", Fountain, ObjLayer.Building, 4, Pad: 6),
        new("beacon", order => Beacon(order.Model, isLit: true), ObjLayer.Building_Big, 2.5f, Pad: 3),
        new("dark_beacon", order => Beacon(order.Model, isLit: false), ObjLayer.Building_Big, 2.5f, Pad: 3),
        new("wreck", order => Wreck(order.Model), ObjLayer.Building_Big, 6),
        new("boat", order => Boat(order.Model), ObjLayer.Building, 2, Habitat: Habitat.Water),
    ];

    private static void Lighthouse(Sculpture model)
    {
        const int Bands = 5;
        const float Band = 2.3f;
        model.Paint(Paints.Stone).Lathe(Vector3.Zero, 10, (3.2f, -1.5f), (3, 0.5f));
        // Each band's top radius of 2.4 - 0.2i equals the bottom radius of the next, so the tower
        // tapers without steps, from 2.6 down to 1.6. The gallery's profile starts at that same
        // 1.6.
        for (int i = 0; i < Bands; i++)
            model.Paint(i % 2 == 0 ? Paints.Canvas : Paints.Red)
                .Lathe(Vector3.Up * (0.5f + i * Band), 10, (2.6f - i * 0.2f, 0), (2.4f - i * 0.2f, Band));

        Vector3 gallery = Vector3.Up * (0.5f + Bands * Band);
        model.Paint(Paints.Iron).Lathe(gallery, 10, (1.6f, -0.5f), (2.4f, 0), (2.4f, 0.5f));
        model.PaintShining(Paints.Lamplight).Lathe(gallery, 6, (1.15f, 0.5f), (1.15f, 2.4f));
        // The bars stand about 1.16 from the axis, on the surface of the lantern, whose radius is
        // 1.15, and share its height from 0.5 to 2.4.
        model.Paint(Paints.Iron).Around(6, _ => model.Box(gallery + new Vector3(0.58f, 0.5f, 1), new Vector3(0.16f, 1.9f, 0.16f)));
        model.Paint(Paints.Red).Lathe(gallery, 10, (0, 2.4f), (1.9f, 2.4f), (0.5f, 3.6f), (0, 4.6f));
        Houses.Door(model, new Vector3(0, 0.5f, 2.45f), Paints.Planks);
        Houses.Window(model, new Vector3(0, 5.7f, 2.05f));
        model.Blocks(5.4f, 5.4f);
    }

    private static void Windmill(Sculpture model)
    {
        model.Paint(Paints.Stone).Lathe(Vector3.Zero, 8, (3.1f, -1), (2.85f, 1.2f));
        model.Paint(Paints.Plaster).Lathe(Vector3.Zero, 8, (2.75f, 1.2f), (1.9f, 8));
        model.Paint(Paints.Timber).Lathe(Vector3.Zero, 8, (2.3f, 4.3f), (2.55f, 4.4f), (2.5f, 4.65f));
        model.Paint(Paints.Red).Lathe(Vector3.Zero, 8, (0, 7.9f), (2.5f, 7.9f), (1.8f, 9.5f), (0, 11));
        model.Paint(Paints.Timber).Beam(new Vector3(0, 8.4f, 1), new Vector3(0, 8.4f, 3.2f), 0.45f);
        Houses.Door(model, new Vector3(0, 0.3f, 2.7f), Paints.Planks);
        model.Around(4, _ => Houses.Window(model, new Vector3(0, 5.3f, 2.07f)));
        model.Blocks(5.2f, 5.2f);

        // The sails are modelled round their own origin, where the shaft's axis passes, so they
        // can turn apart from the tower. Shapes meant to turn must go into sails and not into
        // model.
        var sails = new Sculpture();
        for (int arm = 0; arm < 4; arm++)
        {
            sails.At(Vector3.Zero, new Vector3(0, 0, arm * 90), () =>
            {
                sails.Paint(Paints.Timber).Beam(Vector3.Zero, Vector3.Up * 5.7f, 0.18f);
                sails.Paint(Paints.Canvas).Sheet(new(0.1f, 1.1f, 0), new(1.2f, 1.1f, 0), new(1.55f, 5.5f, 0), new(0.1f, 5.5f, 0));
                sails.Paint(Paints.Planks);
                // Slats sit at 1.1, 2.2, 3.3, 4.4 and 5.5. The limit of 5.6 leaves room for
                // rounding in the sum, so the last is kept. Their length grows with y to follow
                // the widening cloth.
                for (float y = 1.1f; y < 5.6f; y += 1.1f)
                    sails.Beam(new Vector3(0, y, 0), new Vector3(1.15f + y * 0.08f, y, 0), 0.08f);
            });
        }
        // The hub lies near the end of the shaft, which reaches z 3.2 at the same height of 8.4.
        // The arms are 5.7 long, so their tips pass 2.7 above the ground.
        model.Rotor = (sails, new Vector3(0, 8.4f, 3));
    }

    private static void Fountain(PropOrder order)
    {
        Sculpture model = order.Model;
        Color marble = Paints.Stone * 1.2f;
        // Taken from the scene's palette, so the fountain's water follows the scene's colours.
        Color water = order.Palette[Tone.Shallows];
        model.Paint(marble)
            .Lathe(Vector3.Zero, 12, (3.5f, -0.5f), (3.5f, 0.15f), (3.1f, 0.15f), (3.15f, 0.75f), (2.7f, 0.75f), (2.7f, 0.3f));
        model.Lathe(Vector3.Zero, 8, (0.8f, 0.3f), (0.4f, 1.2f), (0.5f, 1.6f), (1.5f, 2.1f), (1.5f, 2.25f));
        model.Lathe(Vector3.Zero, 8, (0.3f, 2.2f), (0.2f, 3), (0.7f, 3.35f), (0.15f, 3.45f), (0, 4));
        // At 2.72 the pool is slightly wider than the basin's inner wall at 2.7, which hides its
        // edge in the stone.
        model.Paint(water * 0.85f, water * 1.1f, shine: 0.6f).Lathe(Vector3.Zero, 12, (2.72f, 0.55f), (0, 0.58f));
        model.Lathe(Vector3.Zero, 8, (1.35f, 2.26f), (0, 2.3f));
        // Each of the eight jets is two beams: one spills over the upper bowl's rim, the other
        // drops to 0.55, the level of the pool.
        model.Paint(Color.White, Maths.Lerp(water, Color.White, 0.5f), sway: 0.03f, shine: 0.8f).Around(8, _ =>
        {
            model.Beam(new Vector3(0, 2.27f, 1.3f), new Vector3(0, 1.95f, 1.75f), 0.16f, 0.05f);
            model.Beam(new Vector3(0, 1.97f, 1.74f), new Vector3(0, 0.55f, 2.05f), 0.13f, 0.05f);
        });
        // Three overlapping rectangles stand in for a circle. Their corners, such as (3.1, 1.7)
        // and (2.5, 2.5), all lie about 3.54 from the middle, close to the basin's radius of 3.5.
        model.Blocks(6.2f, 3.4f);
        model.Blocks(3.4f, 6.2f);
        model.Blocks(5, 5);
    }

    private static void Beacon(Sculpture model, bool isLit)
    {
        model.Paint(Paints.Stone)
            .Lathe(Vector3.Zero, 6, (2, -1), (1.9f, 0.3f), (1.4f, 0.3f), (1.35f, 0.6f), (0.85f, 0.6f), (0.6f, 3.2f), (0.9f, 3.4f));
        model.Paint(Paints.Thatch).Lathe(Vector3.Zero, 6, (0.72f, 2.3f), (0.78f, 2.4f), (0.7f, 2.6f));
        // Doubled in size, the bowl's rim is 1.12 in radius and 0.8 above the top of the pillar.
        // The flag decides whether it shines and sheds light.
        model.At(Vector3.Up * 3.4f, 0, () => Furniture.FireBowl(model, isLit), scale: 2);
        model.Blocks(2.8f, 2.8f);
    }

    /// <summary>An open hull in strakes of two shades.</summary>
    private static void Hull(Sculpture model, Vector3 size, Color planks)
    {
        const int Strakes = 4;
        // The hull's relative width at six ribs from stern to bow. The closing 0 brings both sides
        // together in a point at the bow; At divides by 5, so a change in the number of ribs must
        // be made there too.
        ReadOnlySpan<float> beams = [0.55f, 0.9f, 1, 0.92f, 0.6f, 0];
        for (int strake = 0; strake < Strakes; strake++)
        {
            model.Paint(planks * (strake == Strakes - 1 ? 0.7f : 1 - strake % 2 * 0.14f));
            for (int rib = 1; rib < beams.Length; rib++)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    (float aft, float fore) = (beams[rib - 1] * side, beams[rib] * side);
                    model.Sheet(At(aft, strake, rib - 1), At(fore, strake, rib), At(fore, strake + 1, rib), At(aft, strake + 1, rib - 1));
                }
            }
            // The stern is 0.55 wide and so stays open after the side sheets; this closes it, one
            // strake at a time.
            model.Sheet(At(-beams[0], strake, 0), At(beams[0], strake, 0), At(beams[0], strake + 1, 0), At(-beams[0], strake + 1, 0));
        }

        // Maps a rib and a strake edge to a point of the hull. The strake is taken as a float so
        // that its division by Strakes keeps the fraction.
        Vector3 At(float beam, float strake, float rib)
        {
            (float rise, float along) = (strake / Strakes, rib / 5 - 0.5f);
            // At rise 0 the width is 0, which makes the keel a line; the power makes it widen
            // quickly above that. The ends curve up to 1.4 times the height, and the keel is 0.8
            // of the full length. For the boat's size, the top of the bow is at (0, 0.91, 2).
            return new Vector3(beam * MathF.Pow(rise, 0.4f) / 2, rise * (1 + along * along * 1.6f), along * (0.8f + rise * 0.2f)) * size;
        }
    }

    private static void Wreck(Sculpture model)
    {
        // Sinks the hull by 1.15 and tilts it. All that is added inside, mast and rags included,
        // tilts with it.
        model.At(Vector3.Down * 1.15f, new Vector3(-7, 0, 20), () =>
        {
            Hull(model, new Vector3(4.6f, 3, 13), Paints.Bark * 1.15f);
            model.Paint(Paints.Planks);
            // Odd planks stop at x 0.3 instead of 1.9, which leaves holes in the deck.
            for (int i = 0; i < 5; i++)
                model.Beam(new Vector3(-1.9f, 2.3f, i * 1.3f - 3.4f), new Vector3(i % 2 == 0 ? 1.9f : 0.3f, 2.3f, i * 1.3f - 3.4f), 0.9f,
                    0.12f);
            model.Paint(Paints.Timber).Beam(Vector3.Up, Vector3.Up * 9.5f, 0.36f);
            model.Beam(new Vector3(-2.8f, 8.5f, 0.2f), new Vector3(2.8f, 8, 0.2f), 0.2f);
            model.Beam(new Vector3(0, 3.9f, 6), new Vector3(0, 5, 8.6f), 0.22f);
            model.Paint(Paints.Canvas * 0.85f, Paints.Canvas);
            for (int rag = 0; rag < 4; rag++)
            {
                // Each rag starts 0.12 lower than the one before, to follow the yard, which falls
                // from 8.5 to 8 across its length.
                Vector3 top = new(rag * 1.3f - 2.6f, 8.45f - rag * 0.12f, 0.3f);
                // The throw comes from the model's own dice, so an extra throw before this one
                // would change the lengths of the rags.
                float length = model.Dice.Between(1.6f, 3.8f);
                model.Sheet(top, top + new Vector3(1.3f, -0.12f, 0), top + new Vector3(1.2f, -length * 0.7f, 0.5f),
                    top + new Vector3(0.1f, -length, 0.6f));
            }
        });
        // Given outside the tilted part, so the blocked ground stays level with the prop itself.
        model.Blocks(4.6f, 11.5f, x: -0.4f);
    }

    private static void Boat(Sculpture model)
    {
        // Lowered by 0.1 so that the hull sits a little in the water, while the floor and the two
        // seats are placed from the waterline.
        model.At(Vector3.Down * 0.1f, 0, () => Hull(model, new Vector3(1.6f, 0.65f, 4), Paints.Planks));
        model.Paint(Paints.Timber).Box(new Vector3(0, 0, -0.2f), new Vector3(1, 0.1f, 2.4f));
        model.Paint(Paints.Red).Box(new Vector3(0, 0.32f, -0.6f), new Vector3(1.4f, 0.07f, 0.35f));
        model.Box(new Vector3(0, 0.32f, 0.5f), new Vector3(1.3f, 0.07f, 0.35f));
        model.Blocks(1.4f, 3.6f);
    }
}
