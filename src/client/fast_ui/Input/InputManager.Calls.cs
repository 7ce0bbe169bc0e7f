namespace fast_ui;

// The calls that the manager hands to the handlers. They are made with the type: a lambda is only cached when it first runs, and
// a session's first drag, hold or drop must not allocate.
public sealed partial class InputManager
{
    private static readonly Action<IClickHandler, TouchInfo> SendOnDown = static (h, touch) => h.OnDown(touch);
    private static readonly Action<IClickHandler, TouchInfo> SendOnUpdate = static (h, touch) => h.OnUpdate(touch);
    private static readonly Action<IClickHandler, TouchInfo> SendOnReapeat = static (h, touch) => h.OnReapeat(touch);
    private static readonly Action<IClickHandler, TouchInfo> SendOnHold = static (h, touch) => h.OnHold(touch);
    private static readonly Action<IClickHandler, TouchInfo> SendOnUp = static (h, touch) => h.OnUp(touch);
    private static readonly Action<IClickHandler, TouchInfo> SendOnClick = static (h, touch) => h.OnClick(touch);
    private static readonly Action<IDragHandler, TouchInfo> SendOnBeginDrag = static (h, touch) => h.OnBeginDrag(touch);
    private static readonly Action<IDragHandler, TouchInfo> SendOnDrag = static (h, touch) => h.OnDrag(touch);
    private static readonly Action<IDragHandler, TouchInfo> SendOnEndDrag = static (h, touch) => h.OnEndDrag(touch);
    private static readonly Action<IDropHandler, TouchInfo> SendOnDrop = static (h, touch) => h.OnDrop(touch);
}
