namespace fast_ui;

public partial class ScrollRect
{
    /// <summary>The number that a <see cref="UIEvent.RequestData"/> event carries for a pull past the first item.</summary>
    public const int RequestStart = 1;

    /// <summary>The number for a pull past the last item.</summary>
    public const int RequestEnd = 2;

    private const float EdgeTolerance = 1;

    /// <summary>The sides beyond which there is more content.</summary>
    public Side GetCanMoveFlags()
    {
        GetCanMoveFlags(out bool left, out bool top, out bool right, out bool bottom);
        return (left ? Side.Left : 0) | (top ? Side.Top : 0) | (right ? Side.Right : 0) | (bottom ? Side.Bottom : 0);
    }

    public void GetCanMoveFlags(out bool left, out bool top, out bool right, out bool bottom)
    {
        left = _horz && Overhang(Side.Left) > EdgeTolerance;
        top = _vert && Overhang(Side.Top) > EdgeTolerance;
        right = _horz && Overhang(Side.Right) > EdgeTolerance;
        bottom = _vert && Overhang(Side.Bottom) > EdgeTolerance;
    }

    public bool IsAtSide(Side side) => (GetCanMoveFlags() & side) == 0;

    /// <summary>Whether a move that was asked for has yet to bring the content where it was sent.</summary>
    public bool IsMovingTo => _is_move_to;

    /// <summary>The index of the item nearest the centre, and the number of items.</summary>
    public void GetPageInfo(out int cur, out int max)
    {
        max = GetContent()?.ChildCount ?? 0;
        cur = max == 0 ? 0 : GetContent()._children.IndexOf(GetNearestSnapItem(_view_bounds));
    }

    /// <summary>The part of the content that is in view, as fractions of its length from the left or bottom.</summary>
    public void GetRangeInfo(out float v1, out float v2)
    {
        int axis = _horz ? Layout.Horz : Layout.Vert;
        float length = _content_bounds1.Size[axis];
        v1 = length > 0 ? Maths.Clamp01((_view_bounds.Min[axis] - _content_bounds1.Min[axis]) / length) : 0;
        v2 = length > 0 ? Maths.Clamp01((_view_bounds.Max[axis] - _content_bounds1.Min[axis]) / length) : 0;
    }

    public bool IsTargetVisible(SceneObject obj, float error = 0) => TransformUtils.Contains(rt, obj.RectTransform, error);

    /// <summary>How far the content reaches beyond a side of the view; negative when it has been pulled away from that side.</summary>
    private float Overhang(Side side) => side switch
    {
        Side.Left => _view_bounds.Min.X - _content_bounds1.Min.X,
        Side.Right => _content_bounds1.Max.X - _view_bounds.Max.X,
        Side.Top => _content_bounds1.Max.Y - _view_bounds.Max.Y,
        _ => _view_bounds.Min.Y - _content_bounds1.Min.Y,
    };

    private void CheckRequestData()
    {
        if (GetContent()?._list is null || _horz == _vert)
        {
            return;
        }

        bool isPastStart = Overhang(_horz ? Side.Left : Side.Top) < -EdgeTolerance;
        bool isPastEnd = Overhang(_horz ? Side.Right : Side.Bottom) < -EdgeTolerance;
        if (isPastStart || isPastEnd)
        {
            UIEventData record = UINode.GetEventData();
            record.n = isPastStart ? RequestStart : RequestEnd;
            _node.FireBroadcastEvent(UIEvent.RequestData, record);
        }
    }
}
