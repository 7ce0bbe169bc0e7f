using fast_ui;
using mygui;

// The pointer's effect frames its target together with the target's own texts: a caption that hangs below a round button, a price.
public sealed partial class ArrowTipPanel
{
    /// <summary>
    /// The size of the frame, in this panel's units: round the target and the lines of its texts, and as far out on each side as on
    /// the other, since the frame stands at the target's centre.
    /// </summary>
    private Vector2 FrameSize()
    {
        Bounds target = GetBounds(_target_node.rt);
        Vector3 reach = target.Size / 2;
        foreach (Bounds lines in TextLines(_target_node))
            reach = Vector3.Max(reach, Vector3.Max(lines.Max - target.Center, target.Center - lines.Min));
        return 2 * reach.XY;
    }

    private IEnumerable<Bounds> TextLines(UINode node)
    {
        if (!node.enabled || node.cull)
            yield break;

        if (node.text is { } text && !string.IsNullOrWhiteSpace(text.text))
        {
            Rect lines = text.GetLinesRect();
            var bounds = new Bounds(InRoot(node, lines.Min), Vector3.Zero);
            bounds.Enclose(InRoot(node, lines.Max));
            yield return bounds;
        }

        foreach (UINode child in node.Children)
        {
            foreach (Bounds lines in TextLines(child))
                yield return lines;
        }
    }

    private Vector3 InRoot(UINode node, Vector2 point) => _root.Transform.InverseTransformPoint(node.Transform.TransformPoint(point.WithZ(0)));
}
