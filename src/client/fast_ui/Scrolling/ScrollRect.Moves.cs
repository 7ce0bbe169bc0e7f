/*
 * Arms moves of the content and picks the items that the view snaps to or selects. The public move
 * methods end in StartMoveTo, which only stores a position and flags; Glide brings the content
 * there in later late updates. OnLateUpdate calls StartAutomaticMove before Glide while there is
 * no drag, and SelectCentralItem after the frame's movement, so both work with the boxes that
 * UpdateBounds has just refreshed.
 */
namespace fast_ui;

public partial class ScrollRect
{
    private const float PredictionStep = 1 / 30f;

    /// <summary>
    /// The share of speed left after one prediction step: 0.135 to the power 1/30, about 0.935.
    /// </summary>
    private static readonly float s_prediction_decay = MathF.Pow(decelerationRate, PredictionStep);

    private bool _is_move_to;
    private Vector2 _move_to_pos;
    private MoveFlags _move_flags;
    private bool _has_snap;
    private int _tg_cc;

    public void MoveToTarget(RectTransform rt, MoveFlags flags = MoveFlags.None)
    {
        // With no target or no content nothing is armed, and a move already under way goes on.
        if (rt == null || GetContent() is null)
        {
            return;
        }

        // The layout must settle before the boxes are measured, since the shift is the difference
        // between the view's box and the target's.
        EnsureLayout();
        UpdateBounds();
        StartMoveTo(GetCurrentPos() + GetMoveToOffset(TransformUtils.GetBounds(view_rt, rt), flags), flags);
    }

    public void MoveToTarget(SceneObject obj, MoveFlags flags = MoveFlags.None) =>
        MoveToTarget(obj == null ? null : obj.RectTransform, flags);

    public void MoveToTarget(UINode node, MoveFlags flags = MoveFlags.None) => MoveToTarget(node?.rt, flags);

    /// <summary>Moves to an item of the content; an index outside it means the last one.</summary>
    public void MoveToIndex(int index, MoveFlags flags = MoveFlags.None)
    {
        if (GetContent() is { ChildCount: > 0 } content)
        {
            MoveToTarget(content.GetChild(index >= 0 && index < content.ChildCount ? index : content.ChildCount - 1), flags);
        }
    }

    public void MoveToFirst(MoveFlags flags = MoveFlags.None) => MoveToIndex(0, WithAlignment(flags, MoveFlags.AlignMin));

    public void MoveToLast(MoveFlags flags = MoveFlags.None) => MoveToIndex(-1, WithAlignment(flags, MoveFlags.AlignMax));

    public void MoveToPos(Vector2 pos, MoveFlags flags = MoveFlags.None) => StartMoveTo(pos, flags);

    public void StartMoveTo(Vector2 pos, MoveFlags flags = MoveFlags.None)
    {
        _is_move_to = true;
        // An anchored position of the content, not limited here; Glide corrects it at the
        // content's ends.
        _move_to_pos = pos;
        _move_flags = flags;

        // A panel may open on a page of its choice, which the snap of the view's first frame must not overrule.
        _has_snap |= !_is_drag;
    }

    /// <summary>
    /// The speed is left as it is, so the content may still glide on.
    /// </summary>
    public void StopMoveTo() => _is_move_to = false;

    /// <summary>A place for tracing moves; it records nothing.</summary>
    public void MoveToMessage(string fmt, params object[] args)
    {
    }

    /// <summary>
    /// An alignment given by the caller wins: PlayAnim alone (16) with AlignMin (2) gives 18, while
    /// AnimCenter stays as it is.
    /// </summary>
    private static MoveFlags WithAlignment(MoveFlags flags, MoveFlags fallback) =>
        (flags & MoveFlags.MASK_ALIGN) == 0 ? flags | fallback : flags;

    private static Vector3 GetSnapRefPos(Bounds box) => box.Center;

    /// <summary>The shift of the content that brings the target into place.</summary>
    private Vector2 GetMoveToOffset(Bounds target_bounds, MoveFlags flags)
    {
        if ((flags & MoveFlags.AlignCenter) != 0)
        {
            return (_view_bounds.Center - target_bounds.Center).XY;
        }

        if ((flags & MoveFlags.AlignMin) != 0)
        {
            return (_view_bounds.Min - target_bounds.Min).XY;
        }

        return (flags & MoveFlags.AlignMax) != 0
            ? (_view_bounds.Max - target_bounds.Max).XY
            : MathUtils.CalcMoveOffset(_view_bounds, target_bounds);
    }

    /// <summary>Follows a new selection, or else snaps to a page once after each drag.</summary>
    private void StartAutomaticMove()
    {
        if (_auto_move is AutoMoveType.Visible or AutoMoveType.Center && GetContent()._tg is { } group && group.ChangeCount != _tg_cc)
        {
            // Noted first, so that one change of the group starts one move and not a new one every
            // frame.
            _tg_cc = group.ChangeCount;
            MoveToTarget(group.GetSelectedItem(), _auto_move == AutoMoveType.Center ? MoveFlags.AnimCenter : MoveFlags.PlayAnim);
        }
        else if (_page_mode && !_has_snap)
        {
            // Set here too because StartMoveTo is not reached when there is no item to snap to.
            _has_snap = true;
            MoveToTarget(GetStopSnapItem(), MoveFlags.AnimCenter);
        }
    }

    private void SelectCentralItem()
    {
        if (_auto_move == AutoMoveType.AutoSelect && GetContent()?._tg is { } group
            && GetNearestSnapItem(_view_bounds) is { _is_on: false } item)
        {
            // Reached only when the central item is not yet on, so a resting view doesn't select
            // it again each frame.
            group.ResetFreqCheck();
            group.SelectItemByNode(item, true);
        }
    }

    /// <summary>The item that would be nearest the centre if the content glided to a stop.</summary>
    private UINode GetStopSnapItem()
    {
        Vector2 travel = Vector2.Zero;
        // Ends once the speed is 1 or less; a start at 1000 units a second adds up to about 516
        // units.
        for (Vector2 speed = _speed; speed.LengthSquared() > 1; speed *= s_prediction_decay)
        {
            travel += speed * PredictionStep;
        }

        // Content moving by the travel is the same as the view moving the other way over still
        // items.
        return GetNearestSnapItem(new Bounds(_view_bounds.Center - new Vector3(travel, 0), _view_bounds.Size));
    }

    private UINode GetNearestSnapItem(Bounds view_bounds)
    {
        UINode nearest = null;
        float least = float.MaxValue;
        foreach (UINode item in GetContent()._children)
        {
            float distance = Vector3.DistanceSquared(GetSnapRefPos(TransformUtils.GetBounds(rt, item.rt)), GetSnapRefPos(view_bounds));
            // Of items equally near, the first child wins; without children the result is null.
            if (distance < least)
            {
                least = distance;
                nearest = item;
            }
        }

        return nearest;
    }
}
