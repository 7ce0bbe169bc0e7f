namespace fast_ui;

/// <summary>Shows the children "left", "top", "right" and "bottom" while there is more content that way.</summary>
public class ScrollRectArrow : ScrollRectPart
{
    protected override bool MayEncloseView => true;

    protected override void Mirror(ScrollRect view)
    {
        view.GetCanMoveFlags(out bool left, out bool top, out bool right, out bool bottom);
        BindNode("left")?.SetActive(left);
        BindNode("top")?.SetActive(top);
        BindNode("right")?.SetActive(right);
        BindNode("bottom")?.SetActive(bottom);
    }
}
