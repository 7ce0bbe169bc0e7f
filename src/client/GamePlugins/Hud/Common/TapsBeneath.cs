using fast_ui;
using mygui;

/// <summary>
/// What a tap on a panel that holds the screen, as the news of a new function or the companion's words, was aimed at: the panel's
/// own parts, or a control of the screen beneath that it came over. The panel takes the tap all the same, as it is there to be
/// read; but a player who reached for that control as the panel came, and never saw it, is told where the tap went.
/// </summary>
public static class TapsBeneath
{
    /// <summary>Whether <paramref name="position"/> lies on one of the named parts of <paramref name="panel"/>.</summary>
    public static bool IsOn(MyPanel panel, IEnumerable<string> parts, Vector2 position) =>
        parts.Any(name => panel.FindChild(name, raise_error: false) is { } part && OnScreen(part).Contains(position));

    /// <summary>Whether a control beneath <paramref name="panel"/>, as the quest tracker or the menu, would have taken the tap.</summary>
    public static bool ReachControl(MyPanel panel, Vector2 position)
    {
        bool enabled = panel.mouseEnabled;
        panel.mouseEnabled = false;
        bool reached = UIManager.HitTest(position, out UINode hit, out _);
        panel.mouseEnabled = enabled;
        return reached && UIManager.FindPanel(hit) is not BackInputPanel && fast_ui.EventUtils.FindHandler<IClickHandler>(hit) != null;
    }

    /// <summary>Where a part lies on the screen: a text where its lines lie.</summary>
    private static Rect OnScreen(UINode part)
    {
        Rect local = part.text is { } text ? text.GetLinesRect() : part.rt.Rect;
        Vector2 a = UIManager.RootCamera.WorldToScreen(part.Transform.TransformPoint(local.Min.WithZ(0))).XY;
        Vector2 b = UIManager.RootCamera.WorldToScreen(part.Transform.TransformPoint(local.Max.WithZ(0))).XY;
        return Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
