using System.Text.RegularExpressions;
using fast_ui;
using mygui;

namespace Vorl.Tests;

/// <summary>What a player can see of the panels.</summary>
internal static partial class Screen
{
    /// <summary>The active nodes of the shown panels, those of the foremost panel first.</summary>
    public static IEnumerable<UINode> Nodes() => Panels().SelectMany(panel => ActiveFrom(panel.node));

    /// <summary>The active nodes of one panel.</summary>
    public static IEnumerable<UINode> NodesOf(MyPanel panel) => ActiveFrom(panel.node);

    /// <summary>The panels that show, the foremost first.</summary>
    public static IEnumerable<MyPanel> Shown() => Panels();

    /// <summary>The panels whose middle no other panel covers.</summary>
    public static IEnumerable<MyPanel> Uncovered()
    {
        List<MyPanel> panels = Panels();
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        int cover = panels.FindIndex(panel => panel.mouseEnabled && panel.node.HitTest(middle, UIManager.RootCamera) != null);
        return panels.Take(cover < 0 ? panels.Count : cover + 1).Where(panel => ActiveFrom(panel.node).Any(node => node.graphic != null));
    }

    public static bool IsAt(UINode node, string path)
    {
        string[] names = path.Split('/');
        if (node.name != names[^1])
            return false;

        for (int i = names.Length - 2; i >= 0 && node != null; i--)
        {
            do
                node = node.parent;
            while (node != null && node.name != names[i]);
        }
        return node != null;
    }

    public static string TextOf(UINode node) => node.text?.text is { } text ? RichTag().Replace(text, "") : null;

    /// <summary>The nodes that hold the text, those that read exactly so first.</summary>
    public static IEnumerable<UINode> Reading(string text) =>
        Nodes().Where(node => TextOf(node)?.Contains(text) == true).OrderBy(node => TextOf(node) != text);

    /// <summary>The floating tips of gains and notices on the screen.</summary>
    public static IEnumerable<string> FloatingTips() =>
        NodesOf(UIManager.FindPanel<NoticePanel>()).Where(node => node.name == "text").Select(TextOf).Where(text => text != null);

    /// <summary>The floating tips as they are drawn: a tip too long for its room ends in dots there.</summary>
    public static IEnumerable<string> DrawnTips() =>
        NodesOf(UIManager.FindPanel<NoticePanel>()).Where(node => node.name == "text").Select(node => (node.graphic as Text)?._text_wrapper.UsedText)
            .Where(text => text != null);

    public static IEnumerable<string> GuiTexts() => Gui.Controls.ToArray().Select(control => control.Text ?? "");

    /// <summary>Where the node lies on the screen, in pixels from the lower left.</summary>
    public static Rect RectOf(UINode node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.rt.GetWorldCorners(corners);
        Vector2 min = UIManager.RootCamera.WorldToScreen(corners[0]).XY, max = UIManager.RootCamera.WorldToScreen(corners[2]).XY;
        return Rect.FromEdges(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    public static bool Holds(Vector2 point) => new Rect(0, 0, Display.Width, Display.Height).Contains(point);

    /// <summary>A finger on the node's middle lands on it, on a part of it, or on the widget that it is a part of.</summary>
    public static bool CanTouch(UINode node)
    {
        Vector2 point = Finger.PointOf(node);
        if (!Holds(point) || !UIManager.HitTest(point, out UINode hit, out _) || hit == null)
            return false;

        UINode widget = Lineage(node).FirstOrDefault(other => other.input is IClickHandler) ?? node;
        return Lineage(hit).Contains(widget);
    }

    private static List<MyPanel> Panels() =>
        [.. UIManager.Panels.Reverse().Where(panel => panel.has_show && UIManager.IsPanelVisible(panel))];

    private static bool IsFadedOut(UINode node) => node.GetComponent<AlphaGroup>() is { Alpha: 0 };

    private static IEnumerable<UINode> Lineage(UINode node)
    {
        for (; node != null; node = node.parent)
            yield return node;
    }

    private static bool IsActive(UINode node) => node.enabled && !node.cull && !IsFadedOut(node);

    /// <summary>
    /// The node and its active descendants, each before its children, unless it is inactive itself. A step looks through every node of
    /// the screen in every frame that it waits, so the walk keeps its own stack rather than nest an iterator for each level.
    /// </summary>
    private static IEnumerable<UINode> ActiveFrom(UINode node) => IsActive(node) ? Walk(node) : [];

    private static IEnumerable<UINode> Walk(UINode root)
    {
        Stack<UINode> ahead = [];
        UINode node = root;
        do
        {
            yield return node;
            IReadOnlyList<UINode> children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
                ahead.Push(children[i]);
        }
        while (TryPopActive(ahead, out node));
    }

    private static bool TryPopActive(Stack<UINode> ahead, out UINode node)
    {
        while (ahead.TryPop(out node))
        {
            if (IsActive(node))
                return true;
        }
        return false;
    }

    [GeneratedRegex("</?[a-z]+[^<>]*>")]
    private static partial Regex RichTag();
}
