namespace fast_ui;

/// <summary>Turns each finger, independently, into press, repeat, hold, click, drag and drop calls on the nodes under it.</summary>
public sealed partial class InputManager : Component
{
    public const float DefaultRepeatThreshold = 0.1f;

    private readonly List<TouchInfo> _touch_list = [];
    private readonly Dictionary<int, TouchInfo> _touch_cache = [];
    private bool _is_processing;

    public event Action<UINode> OnPointerDownEvent;

    public static InputManager instance { get; private set; }

    /// <summary>Pixels from the press, on either axis, at which a drag may begin.</summary>
    public float DragThreshold { get; set; } = 5;

    public float HoldThreshold { get; set; } = 0.5f;

    /// <summary>Seconds to the first repeat, and between repeats.</summary>
    public float RepeatThreshold { get; set; } = DefaultRepeatThreshold;

    /// <summary>A release nearer to the press than this many pixels is always a click.</summary>
    public float ClickMinDistance { get; set; } = 10;

    /// <summary>A release farther from the press than this many pixels is never a click.</summary>
    public float ClickMaxDistance { get; set; } = 100;

    public HitTestDelegate HitTestHandler { get; set; }

    public List<TouchInfo> TouchList => _touch_list;

    /// <summary>The fingers that went down on the node's own button.</summary>
    public List<TouchInfo> GetTouchList(UINode node, List<TouchInfo> list = null)
    {
        list ??= new List<TouchInfo>(_touch_list.Count);
        list.Clear();
        foreach (TouchInfo t in _touch_list)
        {
            if (t.click is not null && node is not null && ReferenceEquals(t.click, node._input))
            {
                list.Add(t);
            }
        }

        return list;
    }

    public bool HitTest(Vector2 pos, out UINode hit, out Camera camera) => HitTestHandler(pos, out hit, out camera);

    protected override void Created() => instance = this;

    protected override void Tick()
    {
        ReadTouches();
        UpdateKeyboard();
        _is_processing = true;
        try
        {
            foreach (TouchInfo t in _touch_list)
            {
                Process(t);
            }
        }
        finally
        {
            _is_processing = false;
        }

        TurnWheel();

        if (!Enabled)
        {
            LetGo();
        }
    }

    protected override void Deactivated()
    {
        // When a handler switches the manager off, its finger's step is finished first.
        if (!Enabled && !_is_processing)
        {
            LetGo();
        }
    }

    /// <summary>Ends every press and drag without a click or a drop: the manager is off, and will not see the fingers come up.</summary>
    private void LetGo()
    {
        TouchInfo[] down = [.. _touch_list.Where(static t => !t.HasEnded)];
        _touch_list.Clear();
        foreach (TouchInfo t in down)
        {
            t.phase = TouchPhase.Canceled;
            t.hit = null;
            t.click_valid = false;
            if (!t.IsFromWheel)
            {
                Release(t);
            }
        }
    }

    private void ReadTouches()
    {
        _touch_list.Clear();
        for (int i = 0; i < Touches.Count; i++)
        {
            Touch touch = Touches.Get(i);
            if (!_touch_cache.TryGetValue(touch.FingerId, out TouchInfo t))
            {
                _touch_cache[touch.FingerId] = t = new TouchInfo();
            }

            // A press made while the manager is switched off is never seen, and must not find the last one's handlers.
            if (t.HasEnded)
            {
                t.ForgetHandlers();
            }

            t.CopyFrom(touch);
            _touch_list.Add(t);
        }
    }

    private void Process(TouchInfo t)
    {
        HitTest(t.position, out t.hit, out Camera camera);
        if (t.IsFromWheel)
        {
            FollowWheel(t);
            return;
        }

        switch (t.phase)
        {
            case TouchPhase.Began:
                Press(t, camera);
                break;
            case TouchPhase.Moved:
                Drag(t);
                Hold(t);
                break;
            case TouchPhase.Stationary:
                Hold(t);
                break;
            default:
                Release(t);
                break;
        }
    }

    /// <summary>The wheel's fingers belong to the node under them, for whoever asks for its touches, but no handler hears of them.</summary>
    private static void FollowWheel(TouchInfo t)
    {
        if (t.phase != TouchPhase.Began)
        {
            return;
        }

        t.click = EventUtils.FindHandler<IClickHandler>(t.hit);
        t.began_hit = t.hit;
        t.began_pos = t.position;
        t.began_time = AppTime.time;
    }

    private void Press(TouchInfo t, Camera camera)
    {
        t.click = EventUtils.FindHandler<IClickHandler>(t.hit);
        t.drag = EventUtils.FindHandler<IDragHandler>(t.hit);
        t.camera = camera;
        t.click_valid = t.click is not null;
        t.drag_start = false;
        t.hold_start = false;
        t.hold_stop = false;
        t.drag_flags = DragAxes.None;
        t.began_hit = t.hit;
        t.began_pos = t.position;
        t.began_time = AppTime.time;
        t.repeat_time = AppTime.time + RepeatThreshold;

        EventUtils.DispatchEvent(t.click, t, SendOnDown);
        EventUtils.DispatchEvent(t.click, t, SendOnUpdate);
        global::EventUtils.SafeInvoke(OnPointerDownEvent, t.hit);
    }

    private void Drag(TouchInfo t)
    {
        if (!t.drag_start)
        {
            TryBeginDrag(t);
        }

        if (t.drag_start)
        {
            EventUtils.DispatchEvent(t.drag, t, SendOnDrag);
        }
    }

    /// <summary>Offers the drag to one handler after another, from the inside out.</summary>
    private void TryBeginDrag(TouchInfo t)
    {
        Vector2 offset = Vector2.Abs(t.position - t.began_pos);
        byte flags = DragAxes.Of(offset.X >= DragThreshold, offset.Y >= DragThreshold);
        while (flags != DragAxes.None && t.drag is { IsValid: true })
        {
            t.drag_flags = flags;
            EventUtils.DispatchEvent(t.drag, t, SendOnBeginDrag);
            if (t.drag_flags != DragAxes.None)
            {
                t.drag_start = true;
                return;
            }

            t.drag = EventUtils.FindHandler<IDragHandler>((t.drag as UIComp)?.node?.parent);
        }
    }

    private void Hold(TouchInfo t)
    {
        if (!t.click_valid)
        {
            return;
        }

        EventUtils.DispatchEvent(t.click, t, SendOnUpdate);
        if (AppTime.time >= t.repeat_time)
        {
            t.repeat_time = AppTime.time + RepeatThreshold;
            EventUtils.DispatchEvent(t.click, t, SendOnReapeat);
        }

        if (!t.hold_start && AppTime.time - t.began_time >= HoldThreshold)
        {
            t.hold_start = true;
            t.hold_stop = false;
            EventUtils.DispatchEvent(t.click, t, SendOnHold);
        }
    }

    private void Release(TouchInfo t)
    {
        EventUtils.DispatchEvent(t.click, t, SendOnUpdate);
        EventUtils.DispatchEvent(t.click, t, SendOnUp);
        if (t.hold_start && !t.hold_stop)
        {
            t.hold_stop = true;
            EventUtils.DispatchEvent(t.click, t, SendOnHold);
        }

        if (IsValidClick(t))
        {
            EventUtils.DispatchEvent(t.click, t, SendOnClick);
        }

        if (t.drag_start)
        {
            t.drop = EventUtils.FindHandler<IDropHandler>(t.hit);
            EventUtils.DispatchEvent(t.drag, t, SendOnEndDrag);
            EventUtils.DispatchEvent(t.drop, t, SendOnDrop);
        }
    }

    private bool IsValidClick(TouchInfo t)
    {
        float distance = Vector2.Distance(t.position, t.began_pos);
        if (!t.click_valid || distance > ClickMaxDistance)
        {
            return false;
        }

        return distance < ClickMinDistance || EventUtils.FindHandler<IClickHandler>(t.hit) == t.click;
    }
}
