using fast_ui;
using mygui;
using static ScreenReading;

// The pointer's effect frames its target together with the target's own texts: a caption that hangs below a round button, a price.
public sealed partial class ArrowTipPanel
{
    /// <summary>How far the frame's line and glow reach out from what it frames, in this panel's units.</summary>
    private const float FrameReach = 10;

    /// <summary>How far into the target a side of the frame may come to keep clear of a text beside it: over the target's rim.</summary>
    private const float Tuck = 5;

    /// <summary>How far into the room of the target the frame may come at most, past the rim of a disc that stands well inside it.</summary>
    private const float Inset = 15;

    /// <summary>The pictures, by name within their folders, that are a disc or a hoop: a control drawn with one of them all over it is round.</summary>
    private static readonly HashSet<string> RoundPictures = ["circle", "ring", "btn_round", "skill_round", "cell_round_white", "cell_round_selected", "round_frame"];

    /// <summary>
    /// What the frame goes round, in this panel's units from the target's centre: the target and the lines of its texts, the side
    /// of the screen that it would run past pulled in, where its line still shows.
    /// </summary>
    private Rect FrameRect()
    {
        Bounds target = GetBounds(_target_node.rt);
        Bounds drawn = PicturesOf(_target_node) ?? target;
        (Bounds framed, Bounds least) = (target, Enclosing(
            drawn with { Size = Vector3.Max(drawn.Size - new Vector3(2 * Tuck), Vector3.Zero) },
            target with { Size = Vector3.Max(target.Size - new Vector3(2 * Inset), Vector3.Zero) }));
        foreach (Bounds lines in TextLines(_target_node))
            (framed, least) = (Enclosing(framed, lines), Enclosing(least, lines));

        Rect room = _root.rt.Rect;
        Rect rect = Rect.FromEdges(
            MathF.Max(framed.Min.X, room.XMin + FrameReach), MathF.Max(framed.Min.Y, room.YMin + FrameReach),
            MathF.Min(framed.Max.X, room.XMax - FrameReach), MathF.Min(framed.Max.Y, room.YMax - FrameReach));
        rect = KeepClearOf(rect, Rect.FromEdges(least.Min.X, least.Min.Y, least.Max.X, least.Max.Y), LinesBeside());
        return new Rect(rect.Position - target.Center.XY, rect.Size);
    }

    /// <summary>
    /// Pulls in each side of the frame that a text beside the target, such as a tab's name above a list, lies within reach of, or
    /// reaches into by less than that, as a long caption of the next entry does, so that the line runs clear of it; but no side comes further in than <paramref name="least"/>, which the frame must hold: the
    /// target's pictures but for their rim, and its texts.
    /// </summary>
    private static Rect KeepClearOf(Rect frame, Rect least, List<Rect> texts)
    {
        (float left, float bottom, float right, float top) = (frame.XMin, frame.YMin, frame.XMax, frame.YMax);
        foreach (Rect text in texts)
        {
            bool beside = text.XMin < right && text.XMax > left, over = text.YMin < top && text.YMax > bottom;
            if (beside && text.YMin >= MathF.Max(least.YMax, top - FrameReach) && text.YMin < top + FrameReach)
                top = MathF.Min(top, MathF.Max(least.YMax, text.YMin - FrameReach));
            if (beside && text.YMax <= MathF.Min(least.YMin, bottom + FrameReach) && text.YMax > bottom - FrameReach)
                bottom = MathF.Max(bottom, MathF.Min(least.YMin, text.YMax + FrameReach));
            if (over && text.XMin >= MathF.Max(least.XMax, right - FrameReach) && text.XMin < right + FrameReach)
                right = MathF.Min(right, MathF.Max(least.XMax, text.XMin - FrameReach));
            if (over && text.XMax <= MathF.Min(least.XMin, left + FrameReach) && text.XMax > left - FrameReach)
                left = MathF.Max(left, MathF.Min(least.XMin, text.XMax + FrameReach));
        }
        return Rect.FromEdges(left, bottom, right, top);
    }

    /// <summary>The lines of the texts round the target, which a heading's or caption's node may reach far past.</summary>
    private List<Rect> LinesBeside()
    {
        List<Rect> lines = [];
        VisitReadable(this, _target_node, node =>
        {
            if (LinesOf(node) is { } text && IsSeen(node))
                lines.Add(Rect.FromEdges(text.Min.X, text.Min.Y, text.Max.X, text.Max.Y));
        });
        return lines;
    }

    /// <summary>Whether the middle of a node is seen, where no panel in front of its own, such as the menu over a box, hides it.</summary>
    private static bool IsSeen(UINode node)
    {
        Vector2 middle = UIManager.RootCamera.WorldToScreen(node.Transform.TransformPoint(node.rt.Rect.Center.WithZ(0))).XY;
        if (!UIManager.HitTest(middle, out UINode hit, out _) || hit == null)
            return true;

        UINode root = node;
        while (root.parent != null)
            root = root.parent;
        return IsWithin(hit, root);
    }

    /// <summary>Has the effect frame the target, round and hugging it when the target is a disc with no text outside it.</summary>
    private void FitFrame(UIEffect effect)
    {
        if (effect == null)
            return;

        Bounds target = GetBounds(_target_node.rt);
        effect.round = IsRound(_target_node) && TextLines(_target_node).All(lines => Inside(lines, target with { Size = target.Size + new Vector3(2 * FrameReach) }));
        effect.frame = effect.round ? RoundFrame(target) : FrameRect();
    }

    /// <summary>
    /// The square of the circle round the target that passes outside its texts too, such as a count in its corner. A text beside it,
    /// such as the heading over a row of discs, draws the circle in over the disc's rim, where its line runs clear of the text.
    /// </summary>
    private Rect RoundFrame(Bounds target)
    {
        Vector2 centre = target.Center.XY;
        float radius = MathF.Max(target.Size.X, target.Size.Y) / 2;
        foreach (Bounds lines in TextLines(_target_node))
            radius = MathF.Max(radius, Vector2.Max(Vector2.Abs(lines.Min.XY - centre), Vector2.Abs(lines.Max.XY - centre)).Length());

        float least = radius - Tuck;
        foreach (Rect text in LinesBeside())
        {
            Vector2 nearest = Vector2.Clamp(centre, text.Min, text.Max);
            radius = MathF.Min(radius, MathF.Max(least, Vector2.Distance(centre, nearest) - FrameReach));
        }

        return new Rect(new Vector2(-radius), new Vector2(2 * radius));
    }

    /// <summary>Whether the node, or a picture that covers it, is a disc of about its own width and height.</summary>
    private static bool IsRound(UINode node)
    {
        Vector2 size = node.rt.Rect.Size;
        return MathF.Abs(size.X - size.Y) <= 0.05f * MathF.Max(size.X, size.Y)
            && node.Children.Prepend(node).Any(part => part.GetActive() && part.graphic is Image { _sprite_id: { } id } && RoundPictures.Contains(id[(id.LastIndexOf('/') + 1)..])
                && part.rt.Rect.Size.X >= 0.8f * size.X);
    }

    private static bool Inside(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static Bounds Enclosing(Bounds a, Bounds b)
    {
        a.Enclose(b);
        return a;
    }

    private IEnumerable<Bounds> TextLines(UINode node)
    {
        if (!node.enabled || node.cull)
            yield break;

        if (LinesOf(node) is { } own)
            yield return own;

        foreach (UINode child in node.Children)
        {
            foreach (Bounds lines in TextLines(child))
                yield return lines;
        }
    }

    /// <summary>
    /// What the node's pictures cover, its own and its children's, in this panel's units: a menu entry's disc may stand well inside
    /// the room that takes its touches, and the frame may come in to it.
    /// </summary>
    private Bounds? PicturesOf(UINode node)
    {
        if (!node.enabled || node.cull)
            return null;

        Bounds? drawn = node.graphic is { _color.A: > 0 } && node.text == null ? GetBounds(node.rt) : null;
        foreach (UINode child in node.Children)
        {
            if (PicturesOf(child) is { } part)
                drawn = drawn is { } so_far ? Enclosing(so_far, part) : part;
        }

        return drawn;
    }

    /// <summary>Where the lines of a node's text lie, in this panel's units, or null when it holds none.</summary>
    private Bounds? LinesOf(UINode node)
    {
        if (node.text is not { } text || string.IsNullOrWhiteSpace(text.text))
            return null;

        Rect lines = text.GetLinesRect();
        var bounds = new Bounds(InRoot(node, lines.Min), Vector3.Zero);
        bounds.Enclose(InRoot(node, lines.Max));
        return bounds;
    }

    private Vector3 InRoot(UINode node, Vector2 point) => _root.Transform.InverseTransformPoint(node.Transform.TransformPoint(point.WithZ(0)));
}
