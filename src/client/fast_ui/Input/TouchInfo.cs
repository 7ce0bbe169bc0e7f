namespace fast_ui;

/// <summary>One finger: where it is, and the handlers that it chose when it went down.</summary>
public sealed class TouchInfo
{
    public int fingerId;
    public TouchPhase phase = TouchPhase.Ended;
    public Vector2 deltaPosition;

    /// <summary>In screen pixels from the lower left corner.</summary>
    public Vector2 position;

    public UINode hit;
    public IClickHandler click;
    public IDragHandler drag;
    public IDropHandler drop;
    public Camera camera;

    public bool click_valid;
    public bool drag_start;
    public bool hold_start;
    public bool hold_stop;

    /// <summary>The <see cref="DragAxes"/> of the drag. A handler clears them to pass the drag outwards.</summary>
    public byte drag_flags;

    public UINode began_hit;
    public Vector2 began_pos;
    public float began_time;
    public float repeat_time;

    /// <inheritdoc cref="Touch.IsFromWheel"/>
    public bool IsFromWheel { get; private set; }

    public bool HasEnded => phase is TouchPhase.Ended or TouchPhase.Canceled;

    public void CopyFrom(Touch touch)
    {
        fingerId = touch.FingerId;
        IsFromWheel = touch.IsFromWheel;
        phase = touch.Phase;
        deltaPosition = touch.Delta;
        position = touch.Position;
    }

    internal void ForgetHandlers()
    {
        click = null;
        drag = null;
        drop = null;
        click_valid = false;
        drag_start = false;
    }
}
