/*
 * Models pillars, arches, walls and towers out of boxes, beams and turned rings. PropKind.All
 * gathers Kinds, and Sculpt then runs a kind's build on a fresh sculpture. Each build sets paint
 * before the shapes that take it, draws shades and sizes from the model's dice, and adds
 * footprints that bar the way. Masonry alone adds no footprint, so its caller must.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Old stonework. Walls run along z, and one walks through an arch along z.</summary>
public static class Ruins
{
    /// <summary>
    /// The height of a course in arches and masonry. A tower's courses are one metre high instead.
    /// </summary>
    private const float Course = 0.8f;

    public static PropKind[] Kinds =>
    [
        new("pillar", order =>
            Pillar(order.Model, StoneOf(order), order.Variant == 0 ? 4.4f : 0.6f + order.Variant), ObjLayer.Building, 1, 3),
        new("arch", order => Arch(order.Model, StoneOf(order)), ObjLayer.Building_Big, 4, Pad: 3),
        new("wall", Wall, ObjLayer.Building_Big, 2, 5),
        new("tower", Tower, ObjLayer.Building_Big, 4, 2, Pad: 3),
    ];

    /// <summary>One that is shorter than four metres has broken off.</summary>
    public static void Pillar(Sculpture model, Color stone, float height)
    {
        model.Paint(stone * 0.9f).Box(Vector3.Down * 0.5f, new Vector3(1.3f, 0.95f, 1.3f));
        // Only a broken pillar gets roughness, which knocks its corners, and so its top edge, out
        // of line. Variants 1 and 2 are 1.6 and 2.6 high; variant 0, at 4.4, stays smooth and gets
        // a capital.
        model.Paint(stone * 0.8f, stone * 1.1f).Lathe(Vector3.Zero, 7, height < 4 ? 0.12f : 0, Vector3.One, (0.52f, 0.4f), (0.44f, height));
        if (height >= 4)
            model.Box(Vector3.Up * height, new Vector3(1.2f, 0.35f, 1.2f));
        model.Blocks(1.1f, 1.1f);
    }

    /// <summary>Five metres wide inside.</summary>
    public static void Arch(Sculpture model, Color stone)
    {
        const int Stones = 7;
        const float Radius = 3.05f;
        const float Spring = 3.2f;
        foreach (float x in new[] { -Radius, Radius })
        {
            // Course -1 is buried, and courses 0 to 3 end at 4 * 0.8 = 3.2, just where the curve
            // springs. Change Spring or Course and the piers may no longer meet it.
            for (int i = -1; i < Spring / Course; i++)
                model.Paint(Weathered(model, stone))
                    .Box(new Vector3(x, i * Course, 0), new Vector3(1.1f + (i & 1) * 0.14f, Course, 1.3f + (i & 1) * 0.14f));
            model.Blocks(1.1f, 1.3f, x);
        }

        // Runs from the right pier at 0 over the crown, about 5.5 high at 3.5, to the left pier at
        // 7. Each stone overshoots its share by 0.12 at both ends, so that no gaps open along the
        // bend.
        Vector3 OnCurve(float stoneCount) =>
            new(MathF.Cos(stoneCount * MathF.PI / Stones) * Radius, Spring + MathF.Sin(stoneCount * MathF.PI / Stones) * Radius * 0.75f, 0);
        for (int i = 0; i < Stones; i++)
            model.Paint(Weathered(model, stone)).Beam(OnCurve(i - 0.12f), OnCurve(i + 1.12f), 1.2f + i % 2 * 0.2f, 0.85f + i % 2 * 0.2f);
    }

    /// <summary>Courses of big blocks along z, whose joints are staggered. A ruined wall lacks some of the upper ones.</summary>
    public static void Masonry(Sculpture model, Color stone, float length, int courses, int soundCourses)
    {
        int blocks = Math.Max(2, (int)MathF.Round(length / 2));
        float block = length / blocks;
        float reach = length;
        for (int course = 0; course < courses; course++)
        {
            // Shrinkage adds up from course to course: with a length of 4 and two sound courses,
            // the third reaches 2 to 3.4 and the fourth 1 to 2.9.
            reach *= course < soundCourses ? 1 : model.Dice.Between(0.5f, 0.85f);
            // Odd courses start half a block early and are clipped: blocks of 2 in a length of 4
            // give 0 to 1, 1 to 3 and 3 to 4. The 0.1 keeps out slivers at the end.
            for (float z = -(course % 2) * block / 2; z < reach - 0.1f; z += block)
            {
                (float from, float to) = (MathF.Max(z, 0), MathF.Min(z + block, length));
                // The lowest course goes a metre into the ground, so that a slope shows no gap
                // under it.
                float sunk = course == 0 ? 1 : 0;
                model.Paint(Weathered(model, stone)).Box(
                    new Vector3(0, course * Course - sunk, (from + to - length) / 2),
                        new Vector3(model.Dice.Between(1.1f, 1.28f), Course + sunk, to - from));
            }
        }
    }

    private static Color StoneOf(PropOrder order) => Maths.Lerp(Paints.Stone, order.Palette[Tone.Rock], 0.5f) * 1.08f;

    private static Color Weathered(Sculpture model, Color stone) => stone * model.Dice.Between(0.86f, 1.08f);

    private static void Wall(PropOrder order)
    {
        // Variants 0 to 4 have 3, 4, 5, 3 and 4 courses, of which 2, 3, 2, 3 and 2 are sound;
        // variant 3 is thus whole.
        Masonry(order.Model, StoneOf(order), 4, 3 + order.Variant % 3, 2 + order.Variant % 2);
        order.Model.Blocks(1.2f, 4);
    }

    private static void Tower(PropOrder order)
    {
        Sculpture model = order.Model;
        Color stone = StoneOf(order);
        int courses = 8 - order.Variant * 2;
        for (int i = -1; i < courses; i++)
        {
            float radius = 3 - i * 0.04f + (i & 1) * 0.06f;
            // A turn of 18 degrees is half of one of the ten sides, which staggers the corners of
            // neighbouring courses.
            model.Paint(Weathered(model, stone)).At(Vector3.Up * i, i * 18, () => model.Lathe(Vector3.Zero, 10, (radius, 0), (radius, 1)));
        }

        model.Paint(stone).Lathe(Vector3.Up * courses, 10, (2.7f, -0.4f), (3.2f, 0.2f), (3.2f, 0.8f));
        model.Around(7, i =>
        {
            // Variant 1 has lost battlements 0, 3 and 6 of the seven.
            if (order.Variant == 0 || i % 3 != 0)
                model.Box(new Vector3(0, courses + 0.8f, 2.7f), new Vector3(1.3f, 0.85f, 0.6f));
        });
        model.Paint(Paints.Iron * 0.6f).Around(4, _ => model.Box(new Vector3(0, courses - 2.6f, 2.7f), new Vector3(0.35f, 1.3f, 0.5f)));
        model.Blocks(5.2f, 5.2f);
    }
}
