using fast_ui;
using mygui;
using static ScreenReading;

// What the guide's speech box keeps clear of round its target, read from the panels behind it.
public sealed partial class ArrowTipPanel
{
    // A text goes with the target when it lies within the target's group, this many levels up: a card's or a row's.
    private const int OwnLevels = 3;

    /// <summary>
    /// The texts and pictures that the player reads round the target, the texts that go with it apart, the figures of the previews,
    /// and the notices that go by themselves in a moment, as the gains of a kill: those of the panels from the one behind this down
    /// to the target's own, and on below it to the first that fills the middle of the screen. In this panel's units. A text counts
    /// where its lines are: a quest's name leaves the room of its row beyond its last letter free for the words; and a preview where
    /// its figure stands, as the character in the bag, whose head the words covered as they would have covered the empty room
    /// beside it.
    /// </summary>
    private (List<Rect> Own, List<Rect> Others, List<Rect> Figures, List<Rect> Passing) ReadableTexts()
    {
        (List<Rect> own, List<Rect> others, List<Rect> figures, List<Rect> passing) = ([], [], [], []);
        UINode group = GroupOf(_target_node);
        UINode[] notices = [.. UIManager.Panels.Where(panel => panel is IPassingNotice { Passes: true }).Select(panel => panel.node)];
        VisitReadable(this, _target_node, node =>
        {
            if (IsPreview(node))
            {
                figures.Add(Placing.Grown(FigureOf(node, RectOf(node.rt)), TextMargin));
                return;
            }

            Rect drawn = Placing.Grown(LinesOf(node) is { } lines ? new Rect(lines.Min.XY, lines.Size.XY) : RectOf(node.rt), TextMargin);
            if (Array.Exists(notices, notice => IsWithin(node, notice)))
                passing.Add(drawn);
            else
                (node.text != null && IsWithin(node, group) ? own : others).Add(drawn);
        });
        return (own, others, figures, passing);
    }

    /// <summary>
    /// The cards and boxes behind, whose edges a box of <paramref name="size"/> keeps off: frames drawn stretched by their border, as
    /// wide or as high as it at least, from the panels whose texts <see cref="ScreenReading.AddReadableTexts"/> adds. In this panel's units.
    /// </summary>
    private List<Rect> BoxesRound(Vector2 size)
    {
        List<Rect> boxes = [];
        AddBoxes(this, _target_node, size, boxes, RectOf);
        return boxes;
    }

    /// <summary>The card, row or box that holds a control, and with it the texts that go with the control.</summary>
    private static UINode GroupOf(UINode node)
    {
        for (int level = 0; level < OwnLevels && node.parent != null; level++)
            node = node.parent;
        return node;
    }

    private Rect RectOf(RectTransform rect)
    {
        Bounds bounds = GetBounds(rect);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }
}
