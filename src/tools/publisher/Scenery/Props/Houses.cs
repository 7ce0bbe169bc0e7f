/*
 * Builds houses, a hall and a barn, and supplies the roof, window, door and wall panel that other
 * props reuse. House stacks storeys on a stone plinth, has Facade dress the four walls of each,
 * and closes the top with Roof; Hall adds a tower to a House, while Barn is built on its own. Flat
 * pieces are laid over walls in thin steps of z, and those steps must stay distinct or the faces
 * will flicker.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Timber-framed houses, with their doors towards +z.</summary>
public static class Houses
{
    private const float Storey = 2.8f;
    /// <summary>
    /// The height of the stone base above the ground. Door also uses it to place its step.
    /// </summary>
    private const float Plinth = 0.5f;

    /// <summary>
    /// The house's 5 matches the five roof colours in RoofOf. Even house variants get two storeys
    /// and odd ones get one.
    /// </summary>
    public static PropKind[] Kinds =>
    [
        new("house", order => House(order, 7, 5.5f, 2 - order.Variant % 2, RoofOf(order)), ObjLayer.Building_Big, 5, 5, Pad: 4.5f),
        new("hall", Hall, ObjLayer.Building_Big, 8, Pad: 7),
        new("cottage", order => House(order, 6, 4.6f, 1, Paints.Thatch), ObjLayer.Building_Big, 4, 2, Pad: 4),
        new("barn", Barn, ObjLayer.Building_Big, 6, Pad: 5.5f),
    ];

    /// <summary>A pitched roof in overlapping courses, its ridge along x, over gables of the walls' colour.</summary>
    public static void Roof(Sculpture model, Vector3 size, float eaves, Color tiles, Color gables)
    {
        const int Courses = 4;
        const float Overhang = 0.55f;
        model.Around(2, _ =>
        {
            model.Paint(gables)
                .Face(new(size.X / 2, eaves, size.Z / 2), new(size.X / 2, eaves, -size.Z / 2), new(size.X / 2, eaves + size.Y, 0));
            Vector3 ridge = new(0, eaves + size.Y + 0.1f, 0);
            // One course's share of the slope, lengthened to reach past the wall. For height 2.75
            // and depth 5.5 it is (0, -0.825, 0.825), so four courses end at z 3.3, which is half
            // the depth plus the overhang of 0.55.
            Vector3 fall = new Vector3(0, -size.Y, size.Z / 2) * (1 + Overhang * 2 / size.Z) / Courses;
            for (int i = 0; i < Courses; i++)
            {
                model.Paint(tiles * (1.06f - i * 0.03f - i % 2 * 0.05f));
                // Each course runs 5% too long and its lower end is lifted by 0.11, so it lies
                // over the top of the next. Odd courses are also 0.08 wider, which breaks up the
                // edge.
                model.Beam(ridge + fall * i, ridge + fall * (i + 1.05f) + Vector3.Up * 0.11f, size.X + Overhang * 2 + i % 2 * 0.08f, 0.18f);
            }
        });
        model.Paint(tiles * 0.72f).Box(new Vector3(0, eaves + size.Y + 0.05f, 0), new Vector3(size.X + Overhang * 2.4f, 0.26f, 0.34f));
    }

    /// <summary>A flat piece on a wall that faces +z.</summary>
    public static void Panel(Sculpture model, Vector3 foot, float width, float height) => model.Face(
        foot + new Vector3(-width / 2, 0, 0), foot + new Vector3(width / 2, 0, 0),
        foot + new Vector3(width / 2, height, 0), foot + new Vector3(-width / 2, height, 0));

    public static void Window(Sculpture model, Vector3 sill)
    {
        Panel(model.Paint(Paints.Timber), sill + new Vector3(0, -0.1f, 0.04f), 1, 1.2f);
        model.Paint(Paints.Lamplight, Paints.Lamplight * 0.8f, shine: 0.8f);
        // The remainder picks the column and the whole-number division the row, so panes 0 to 3
        // fill a two by two grid with gaps of 0.08 where the frame shows.
        for (int pane = 0; pane < 4; pane++)
            Panel(model, sill + new Vector3(pane % 2 * 0.44f - 0.22f, pane / 2 * 0.54f, 0.07f), 0.36f, 0.46f);
    }

    public static void Door(Sculpture model, Vector3 step, Color color, float width = 1.1f)
    {
        Panel(model.Paint(Paints.Timber * 0.8f), step + Vector3.Forward * 0.05f, width + 0.3f, 2.2f);
        Panel(model.Paint(color), step + Vector3.Forward * 0.08f, width, 2.05f);
        // The step's top is 0.25 below the door's foot. For a house, whose door stands at 0.5,
        // that is halfway up the plinth.
        model.Paint(Paints.Stone).Box(step + new Vector3(0, -1, 0.3f), new Vector3(width + 0.6f, 1 - Plinth / 2, 0.9f));
    }

    private static Color RoofOf(PropOrder order) => Paints.Pick(order.Variant, 0xC9573F, 0x4F7FA8, 0xD9843F, 0x4E9484, 0xA8504F);

    private static void House(PropOrder order, float width, float depth, int storeys, Color tiles)
    {
        Sculpture model = order.Model;
        Color walls = Paints.Pick(order.Variant, 0xF6E9CF, 0xFBF3E4, 0xF3DDB4, 0xF7E2D2);
        model.Paint(Paints.Stone * 0.7f, Paints.Stone).Box(Vector3.Down, new Vector3(width + 0.25f, 1 + Plinth, depth + 0.25f));
        model.Blocks(width + 0.25f, depth + 0.25f);
        Vector3 size = default;
        for (int storey = 0; storey < storeys; storey++)
        {
            // Each storey is 0.6 wider and deeper than the one below, so it juts out by 0.3 on
            // every side. After the loop, size holds the top storey, which the roof has to cover.
            size = new Vector3(width + storey * 0.6f, Storey, depth + storey * 0.6f);
            Vector3 floor = Vector3.Up * (Plinth + storey * Storey);
            model.Paint(walls).Box(floor, size);
            // Even sides face along z, so they are size.X wide and lie half of size.Z out; odd
            // sides swap the two. Just side 0 of the ground storey gets a door, in a darker roof
            // colour.
            model.At(floor, 0, () => model.Around(4, side =>
                Facade(model, side % 2 == 0 ? size.X : size.Z, (side % 2 == 0 ? size.Z : size.X) / 2,
                    side == 0 && storey == 0 ? tiles * 0.8f : null)));
        }

        float eaves = Plinth + storeys * Storey;
        Roof(model, size with { Y = depth * 0.5f }, eaves, tiles, walls);
        // The chimney starts at the eaves inside the roof and ends 0.7 above the ridge line.
        model.Paint(Paints.Stone).Box(new Vector3(width * 0.28f, eaves, -depth * 0.2f), new Vector3(0.8f, depth * 0.5f + 0.8f, 0.8f));
    }

    /// <summary>Posts and rails that part a wall into an odd number of bays, with a window in each or a door in the middle one.</summary>
    private static void Facade(Sculpture model, float width, float z, Color? door)
    {
        // The count must be odd for there to be a middle bay to hold the door. A wall 7 wide gets
        // three bays of about 2.25, and the hall's front of 12 gets five.
        int bays = width > 9 ? 5 : 3;
        float bay = (width - 0.24f) / bays;
        model.Paint(Paints.Timber);
        Panel(model, new Vector3(0, 0, z + 0.03f), width, 0.2f);
        Panel(model, new Vector3(0, Storey - 0.24f, z + 0.03f), width, 0.24f);
        for (int post = 0; post <= bays; post++)
            Panel(model, new Vector3((post - bays / 2f) * bay, 0, z + 0.035f), 0.26f, Storey);

        // Whole-number division makes this -1 to 1 for three bays and -2 to 2 for five. A wall
        // with a door has windows in all its other bays; one without has windows in the even bays
        // and braces in the odd.
        for (int i = -bays / 2; i <= bays / 2; i++)
        {
            Vector3 foot = new(i * bay, 0, z);
            if (i == 0 && door is { } color)
                Door(model, foot, color);
            else if (door != null || i % 2 == 0)
                Window(model, foot + Vector3.Up * 1.05f);
            else
                Brace(model.Paint(Paints.Timber), foot + Vector3.Forward * 0.02f, bay * Math.Sign(i) / 2);
        }
    }

    /// <summary>
    /// A slanting timber one storey high, with its foot at lean and its top at -lean. Taking the
    /// sign from the bay's side makes the braces left and right of the middle mirror each other.
    /// </summary>
    private static void Brace(Sculpture model, Vector3 foot, float lean) => model.Face(
        foot + new Vector3(lean - 0.11f, 0, 0), foot + new Vector3(lean + 0.11f, 0, 0),
        foot + new Vector3(0.11f - lean, Storey, 0), foot + new Vector3(-0.11f - lean, Storey, 0));

    private static void Hall(PropOrder order)
    {
        Sculpture model = order.Model;
        Color slate = Color.FromRgb(0x456C9E);
        House(order, 12, 7, 2, slate);
        // The hall's ridge is near 9.7, so a tower from 8 to 12.2 is rooted in the roof, and its
        // windows at 10.6 clear it.
        model.Paint(Paints.Plaster).Box(new Vector3(0, 8, 0), new Vector3(2.4f, 4.2f, 2.4f));
        model.Around(4, _ => Window(model, new Vector3(0, 10.6f, 1.2f)));
        model.Paint(slate).Lathe(new Vector3(0, 12.1f, 0), 4, (0, 0), (2.3f, 0), (0.9f, 1.2f), (0, 3.6f));
    }

    private static void Barn(PropOrder order)
    {
        Sculpture model = order.Model;
        Color boards = Color.FromRgb(0xB8503C);
        model.Paint(boards).Box(Vector3.Down, new Vector3(7, 5, 8.5f));
        model.Blocks(7, 8.5f);
        // Roof lays its ridge along x, so a quarter turn brings it along z, and the size gives the
        // barn's length of 8.5 as the width. The eaves at 4 meet the top of the walls, which start
        // at -1 and are 5 high.
        model.At(Vector3.Zero, 90, () => Roof(model, new Vector3(8.5f, 2.8f, 7), 4, Color.FromRgb(0x77706E), boards));
        Panel(model.Paint(Paints.Canvas), new Vector3(0, 0, 4.28f), 3.7f, 3.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The two leaves leave a strip of about 0.19 between them, where the pale panel behind
            // shows through.
            Panel(model.Paint(boards * 0.8f), new Vector3(side * 0.87f, 0, 4.31f), 1.55f, 3.05f);
            Brace(model.Paint(Paints.Canvas), new Vector3(side * 0.87f, 0.1f, 4.34f), side * 0.68f);
        }
        Window(model, new Vector3(0, 4.3f, 4.25f));
    }
}
