using fast_ui;
using mygui;

// Where the speech box goes: beside its target, on the screen, over as little of what the player reads as it can.
public sealed partial class ArrowTipPanel
{
    private const float SpotGap = 16;
    private const float SpotStep = 50;
    private const int SpotSteps = 6;

    // A text that the box only touches reads as covered all the same.
    private const float TextMargin = 6;

    // A box that would hide its target is a last resort, behind any amount of covered text.
    private const float TargetCost = 1e12f;

    // A text goes with the target when it lies within the target's group, this many levels up: a card's or a row's.
    private const int OwnLevels = 3;
    private const float OwnWeight = 1000;

    /// <summary>
    /// The spot for a box of <paramref name="size"/> round <paramref name="target"/>, inside <paramref name="room"/>: above or below
    /// it, reaching towards the middle of the room or away from it, or beside it. The first spot that covers no text wins; otherwise
    /// the one that covers least, where the texts that go with the target (<paramref name="own"/>: its label, its price, the header
    /// of its row) weigh far more than the others. The box never covers the target where any spot leaves it free.
    /// </summary>
    public static Rect ChooseSpot(Rect target, Vector2 size, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> others)
    {
        Rect best = default;
        float least = float.PositiveInfinity;
        foreach (Rect spot in Spots(target, size, room))
        {
            float cost = (spot.Overlaps(target) ? TargetCost : 0) + OwnWeight * Covered(spot, own) + Covered(spot, others);
            if (cost < least)
                (best, least) = (spot, cost);
            if (cost == 0)
                break;
        }

        return best;
    }

    private static float Covered(Rect spot, IReadOnlyList<Rect> texts) => texts.Sum(text => Area(spot.Intersect(text)));

    /// <summary>
    /// The spot for a box that has no target and stands where <paramref name="box"/> is: there, or moved up or down by steps of a
    /// quarter of its height, the nearest first, inside the room: the first spot that covers no text. Where every spot covers some,
    /// the box stays, as a move would only trade one text for another.
    /// </summary>
    public static Rect ChooseBand(Rect box, Rect room, IReadOnlyList<Rect> texts)
    {
        float step = box.Height / 4;
        for (int steps = 0; steps <= 2 * room.Height / step; steps++)
        {
            float shift = (steps + 1) / 2 * step * (steps % 2 == 1 ? 1 : -1);
            Rect spot = Inside(new Rect(box.X, box.Y + shift, box.Width, box.Height), room);
            if (Covered(spot, texts) == 0)
                return spot;
        }

        return box;
    }

    /// <summary>
    /// The spots to try, in the order of preference, each moved inside the room: next to the target first, above, below or beside
    /// it; then those a step or more away, farther up or down or farther along, past the labels that often sit right over, under
    /// or beside a control. Of spots as far away, those above or below come before those beside.
    /// </summary>
    private static IEnumerable<Rect> Spots(Rect target, Vector2 size, Rect room)
    {
        bool lowHalf = target.Center.Y < room.Center.Y, leftHalf = target.Center.X < room.Center.X;
        float towards = leftHalf ? target.Center.X - SpotGap : target.Center.X - size.X + SpotGap;
        float away = leftHalf ? target.Center.X - size.X + SpotGap : target.Center.X - SpotGap;
        float sideways = size.X / 3, inwards = leftHalf ? sideways : -sideways;
        var spots = new List<(int Steps, Rect Spot)>();
        for (int up = 0; up < SpotSteps; up++)
        {
            float above = target.YMax + SpotGap + up * SpotStep, below = target.YMin - SpotGap - size.Y - up * SpotStep;
            for (int along = 0; along < SpotSteps; along++)
            {
                float[] xs = along == 0 ? [towards, target.Center.X - size.X / 2, away] : [towards + along * inwards];
                foreach (float y in lowHalf ? [above, below] : new[] { below, above })
                    spots.AddRange(xs.Select(x => (up + along, new Rect(x, y, size.X, size.Y))));
            }
        }

        for (int along = 0; along < SpotSteps; along++)
        {
            float right = target.XMax + SpotGap + along * sideways, left = target.XMin - SpotGap - size.X - along * sideways;
            foreach (float x in leftHalf ? [right, left] : new[] { left, right })
            {
                foreach (float y in new[] { target.Center.Y - size.Y / 2, target.YMax - size.Y, target.YMin })
                    spots.Add((along, new Rect(x, y, size.X, size.Y)));
            }
        }

        return spots.OrderBy(spot => spot.Steps).Select(spot => Inside(spot.Spot, room));
    }

    private static Rect Inside(Rect spot, Rect room)
    {
        Vector2 position = Vector2.Clamp(spot.Position, room.Min, Vector2.Max(room.Min, room.Max - spot.Size));
        return new Rect(position, spot.Size);
    }

    private static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// The texts that the player can read round the target, those that go with it apart: those of the panels from the foremost one
    /// down to the target's own, and on below it to the first that fills the middle of the screen. In this panel's units.
    /// </summary>
    private (List<Rect> Own, List<Rect> Others) ReadableTexts()
    {
        (List<Rect> own, List<Rect> others) = ([], []);
        UINode group = GroupOf(_target_node);
        AddReadableTexts(this, _target_node, node => IsWithin(node, group) ? own : others, RectOf);
        return (own, others);
    }

    /// <summary>
    /// Adds the texts that can be read under <paramref name="self"/>: those of the panels from the foremost one down to the one that
    /// holds <paramref name="target"/>, and on below it to the first that fills the middle of the screen. Without a target, down to
    /// that one. A text of the target itself is not added.
    /// </summary>
    public static void AddReadableTexts(MyPanel self, UINode target, Func<UINode, List<Rect>> kept_in, Func<RectTransform, Rect> rect_of)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        bool below_target = target == null;
        for (int i = UIManager.Panels.Count - 1; i >= 0; i--)
        {
            MyPanel panel = UIManager.Panels[i];
            if (panel == self || !panel.has_show || !UIManager.IsPanelVisible(panel))
                continue;

            AddTexts(panel.node, target, kept_in, rect_of);
            below_target |= IsWithin(target, panel.node);
            if (below_target && panel.mouseEnabled && panel.node.HitTest(middle, UIManager.RootCamera) != null)
                break;
        }
    }

    /// <summary>The card, row or box that holds a control, and with it the texts that go with the control.</summary>
    private static UINode GroupOf(UINode node)
    {
        for (int level = 0; level < OwnLevels && node.parent != null; level++)
            node = node.parent;
        return node;
    }

    private static void AddTexts(UINode node, UINode target, Func<UINode, List<Rect>> kept_in, Func<RectTransform, Rect> rect_of)
    {
        if (!node.enabled || node.cull)
            return;

        if (node.text is { } text && !string.IsNullOrWhiteSpace(text.text) && !IsWithin(node, target))
            kept_in(node).Add(Grown(rect_of(node.rt), TextMargin));
        foreach (UINode child in node.Children)
            AddTexts(child, target, kept_in, rect_of);
    }

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }

    private Rect RectOf(RectTransform rect)
    {
        Bounds bounds = GetBounds(rect);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }
}
