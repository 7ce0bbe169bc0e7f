using fast_ui;

// The quest list ends on a whole row, and a bar beside it says that more rows lie below.
public sealed partial class TaskTeamLogic
{
    private const string QuestBar = "quest_bar";

    /// <summary>Less than this is the same height.</summary>
    private const float Slack = 0.5f;

    // The gap that the template leaves under the list, the list's full height being the tracker's less its top and that gap.
    private float? _view_foot;

    /// <summary>
    /// The list's foot cut the row beneath the second or third in half, as though the tracker ended there; so the list now ends
    /// under its last whole row, and the rows past it come into view as it is dragged.
    /// </summary>
    protected override void OnPostLayout()
    {
        UINode view = FindChild(QuestView);
        if (view == null || !view.GetActive())
            return;

        RectTransform rt = view.rt;
        _view_foot ??= rt.OffsetMin.Y;
        float room = rt.Parent.Rect.Height + rt.OffsetMax.Y - _view_foot.Value;
        float whole = WholeRowsHeight(FindChild(QuestList), room, out bool is_more);
        float foot = _view_foot.Value + room - whole;
        if (Math.Abs(rt.OffsetMin.Y - foot) > Slack)
            rt.SetOffsets(new Vector2(rt.OffsetMin.X, foot), rt.OffsetMax);

        UINode bar = FindChild(QuestBar);
        bar.SetActive(is_more);
        if (is_more && (Math.Abs(bar.rt.OffsetMin.Y - foot) > Slack || Math.Abs(bar.rt.OffsetMax.Y - rt.OffsetMax.Y) > Slack))
            bar.rt.SetOffsets(new Vector2(bar.rt.OffsetMin.X, foot), new Vector2(bar.rt.OffsetMax.X, rt.OffsetMax.Y));
    }

    /// <summary>How far down the list the last row that fits in the room ends; the whole room when every row fits, or none does.</summary>
    private static float WholeRowsHeight(UINode list, float room, out bool is_more)
    {
        float top = list.rt.Rect.YMax, whole = 0;
        is_more = false;
        // A plain loop: this runs after every layout, and a query would allocate each frame.
        foreach (UINode row in list.list.ItemList)
        {
            if (!row.GetActive())
                continue;
            float depth = top - (row.Transform.LocalPosition.Y + row.rt.Rect.YMin);
            if (depth <= room + Slack)
                whole = Math.Max(whole, depth);
            else
                is_more = true;
        }

        return is_more && whole > 0 ? whole : room;
    }
}
