namespace fast_ui;

public partial class ScrollRect
{
    /// <summary>How far one notch of the mouse wheel moves the content, in the view's units: about a row of cells.</summary>
    public const float WheelStep = 120;

    /// <summary>Whether the view has anything to show along an axis: it scrolls that way, and its content reaches beyond it.</summary>
    public bool CanScroll(bool vertical)
    {
        Side sides = vertical ? Side.Top | Side.Bottom : Side.Left | Side.Right;
        return GetContent() is not null && (vertical ? _vert : _horz) && (GetCanMoveFlags() & sides) != 0;
    }

    /// <summary>
    /// Moves the content as far as the wheel turned, up to its ends: forward shows what lies above, or to the left of a view that
    /// scrolls only sideways. A view of pages turns one page a notch.
    /// </summary>
    public void TurnWheel(float notches)
    {
        if (GetContent() is null || _is_drag || notches == 0)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        if (_page_mode)
        {
            GetPageInfo(out int page, out int pages);
            MoveToIndex(Math.Clamp(page - (int)Maths.Sign(notches), 0, pages - 1), MoveFlags.AnimCenter);
            return;
        }

        Vector2 delta = _vert ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0);
        _is_move_to = false;
        _speed = Vector2.Zero;
        SetContentPos(GetCurrentPos() + delta + CalculateOffset(delta));
    }
}
