using fast_ui;

/// <summary>Draws a picture grey, for a person who is offline or an item already taken, without making it untappable.</summary>
public static class UIGray
{
    private static readonly ChangeInfo Grey = new() { gray = true, color = default };

    public static void Set(UINode node, string path, bool is_grey)
    {
        UINode target = node.FindChild(path, raise_error: false);
        if (target?.graphic == null)
            return;
        target.graphic.SetChange(is_grey ? Grey : null);
        target.SetGraphicDirty();
    }
}
