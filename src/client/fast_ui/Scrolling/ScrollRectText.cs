namespace fast_ui;

/// <summary>Shows the current page and the number of pages on the child label "text".</summary>
public class ScrollRectText : ScrollRectPart
{
    private (int Cur, int Max) _shown = (-1, -1);

    protected override void Mirror(ScrollRect view)
    {
        view.GetPageInfo(out int cur, out int max);
        if (_shown != (cur, max))
        {
            _shown = (cur, max);
            BindText("text")?.SetText(string.Format("{0}/{1}", cur + 1, max));
        }
    }
}
