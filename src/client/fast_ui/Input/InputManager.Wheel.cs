namespace fast_ui;

public sealed partial class InputManager
{
    /// <summary>
    /// Scrolls the view under the pointer by the wheel's turn: the nearest that scrolls up and down, or else the nearest that
    /// scrolls sideways, so that a strip of cards inside a list does not keep the wheel from the list.
    /// </summary>
    private void TurnWheel()
    {
        if (Wheel.Notches == 0 || !HitTest(Wheel.Pointer, out UINode hit, out _))
        {
            return;
        }

        ScrollRect sideways = null;
        for (UINode node = hit; node is not null; node = node._parent)
        {
            if (node.FindComponent<ScrollRect>() is not { } view)
            {
                continue;
            }

            if (view.CanScroll(vertical: true))
            {
                view.TurnWheel(Wheel.Notches);
                return;
            }

            if (sideways is null && view.CanScroll(vertical: false))
            {
                sideways = view;
            }
        }

        sideways?.TurnWheel(Wheel.Notches);
    }
}
