namespace fast_ui;

/// <summary>
/// A view over its node's first child, which follows the finger, glides on, and springs back from beyond its ends.
/// All boxes are in the view's own space.
/// </summary>
public partial class ScrollRect : ClickArea
{
    /// <summary>The smoothing time of the spring and of animated moves, in seconds.</summary>
    public const float elasticity = 0.1f;

    /// <summary>The share of its speed that a glide has left after one second.</summary>
    public const float decelerationRate = 0.135f;

    private const float RubberStiffness = 0.55f;
    private const float RestThreshold = 0.9f;
    private const float SpeedTrackingRate = 10;
    private const int FramesBeforeStop = 5;

    public bool _horz;
    public bool _vert;

    /// <summary>Every glide ends with an item in the centre.</summary>
    public bool _page_mode;

    public AutoMoveType _auto_move;

    private Bounds _view_bounds;
    private Bounds _content_bounds1;

    /// <summary>The content's box, widened to the view's size where it is smaller.</summary>
    private Bounds _content_bounds2;

    private bool _is_drag;
    private Vector2 _start_mouse_pos;
    private Vector2 _start_content_pos;
    private Vector2 _speed;
    private int _is_moving;
    private int _move_count;
    private Vector2 _prev_content_pos;
    private Bounds _prev_content_bounds;
    private Bounds _prev_view_bounds;

    /// <summary>How the view and the toggle group of its content follow each other.</summary>
    public enum AutoMoveType
    {
        None = 0,

        /// <summary>The selected item is brought into view.</summary>
        Visible = 1,

        /// <summary>The selected item is centred.</summary>
        Center = 2,

        /// <summary>The item nearest the centre is selected.</summary>
        AutoSelect = 3,
    }

    public RectTransform view_rt => rt;

    /// <summary>The number of frames in which something has moved.</summary>
    public int MoveCount => _move_count;

    /// <summary>Multiplying by this drops the part of a vector along an axis that doesn't scroll.</summary>
    private Vector2 Axes => new(_horz ? 1 : 0, _vert ? 1 : 0);

    public UINode GetContent() => BindFirst();

    public RectTransform GetContentRT() => GetContent()?.rt;

    public Vector2 GetCurrentPos() => GetContentRT()?.AnchoredPosition ?? Vector2.Zero;

    public void EnsureLayout() => GetContent()?._layout_root.EnsureLayout();

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
    }

    public override void SetInitStatus() => NotSupportLightUI();

    public override void OnClick(TouchInfo t) => _node.FireTouch(UIEvent.Click, t);

    public override void OnBeginDrag(TouchInfo t)
    {
        if (GetContent() is null || (t.drag_flags & DragAxes.Of(_horz, _vert)) == 0)
        {
            t.drag_flags = DragAxes.None;
            return;
        }

        _is_drag = true;
        _has_snap = false;
        _start_content_pos = GetCurrentPos();
        _node.ScreenToLocal(t.position, t.camera, out _start_mouse_pos);
    }

    public override void OnDrag(TouchInfo t)
    {
        if (GetContent() is null || !_node.ScreenToLocal(t.position, t.camera, out Vector2 finger))
        {
            return;
        }

        UpdateBounds();
        Vector2 pos = _start_content_pos + finger - _start_mouse_pos;
        Vector2 offset = CalculateOffset(pos - GetCurrentPos());
        Vector2 stretch = new(RubberDelta(offset.X, _view_bounds.Size.X), RubberDelta(offset.Y, _view_bounds.Size.Y));
        SetContentPos(pos + offset - stretch);
    }

    public override void OnEndDrag(TouchInfo t)
    {
        _is_drag = false;
        CheckRequestData();
    }

    public override void OnLateUpdate()
    {
        if (GetContent() is null)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        float dt = Clock.UnscaledDeltaTime;
        if (_is_drag)
        {
            TrackSpeed(dt);
        }
        else
        {
            StartAutomaticMove();
            Glide(dt);
        }

        ReportChange();
        SelectCentralItem();
        if (_is_moving > 0 && --_is_moving == 0)
        {
            _is_move_to = false;
            _node.FireBroadcastEvent(UIEvent.ScrollStop);
        }
    }

    /// <summary>How far the content follows a finger that has pulled it <paramref name="offset"/> past its end.</summary>
    private static float RubberDelta(float offset, float view_size) =>
        offset == 0 ? 0 : (1 - 1 / (Math.Abs(offset) * RubberStiffness / view_size + 1)) * view_size * Maths.Sign(offset);

    private void UpdateBounds()
    {
        Rect view = rt.Rect;
        _view_bounds = new Bounds(new Vector3(view.Center, 0), new Vector3(view.Size, 0));
        _content_bounds1 = TransformUtils.GetBounds(rt, GetContentRT());

        Vector3 excess = Vector3.Max(Vector3.Zero, _view_bounds.Size - _content_bounds1.Size);
        Vector3 pivot = new(GetContentRT().Pivot - new Vector2(0.5f), 0);
        _content_bounds2 = new Bounds(_content_bounds1.Center - excess * pivot, _content_bounds1.Size + excess);
    }

    /// <summary>The correction that would bring the content back inside, had it moved by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 toMin = (_view_bounds.Min - _content_bounds2.Min).XY - delta;
        Vector2 toMax = (_view_bounds.Max - _content_bounds2.Max).XY - delta;
        float x = toMin.X < 0 ? toMin.X : Math.Max(0, toMax.X);
        float y = toMax.Y > 0 ? toMax.Y : Math.Min(0, toMin.Y);
        return new Vector2(x, y) * Axes;
    }

    private void SetContentPos(Vector2 pos)
    {
        Vector2 current = GetCurrentPos();
        GetContentRT().AnchoredPosition = new Vector2(_horz ? pos.X : current.X, _vert ? pos.Y : current.Y);
    }

    private void TrackSpeed(float dt)
    {
        if (dt > 0)
        {
            _speed = Maths.Lerp(_speed, (GetCurrentPos() - _prev_content_pos) / dt, SpeedTrackingRate * dt);
        }
    }

    /// <summary>One step towards the target of a move, or back from beyond an end, or else of free gliding.</summary>
    private void Glide(float dt)
    {
        Vector2 pos = GetCurrentPos();
        Vector2 delta = _is_move_to ? (_move_to_pos - pos) * Axes : Vector2.Zero;
        delta += CalculateOffset(delta);
        if (!MathUtils.HasValue(delta, RestThreshold) && !MathUtils.HasValue(_speed, RestThreshold))
        {
            // A move with nowhere to go causes no stop event, and left armed it would undo the player's next drag.
            _is_move_to &= _is_moving > 0;
            return;
        }

        if (_is_move_to && (_move_flags & MoveFlags.PlayAnim) == 0)
        {
            SetContentPos(pos + delta);
            _speed = Vector2.Zero;
            return;
        }

        SetContentPos(new Vector2(StepAxis(pos.X, delta.X, ref _speed.X, dt), StepAxis(pos.Y, delta.Y, ref _speed.Y, dt)));
    }

    private static float StepAxis(float pos, float delta, ref float speed, float dt)
    {
        if (delta != 0)
        {
            return MathUtils.SmoothDamp(pos, pos + delta, ref speed, elasticity, float.PositiveInfinity, dt);
        }

        speed *= MathF.Pow(decelerationRate, dt);
        return pos + speed * dt;
    }

    private void ReportChange()
    {
        Vector2 pos = GetCurrentPos();
        if (pos == _prev_content_pos && _view_bounds == _prev_view_bounds && _content_bounds2 == _prev_content_bounds)
        {
            return;
        }

        if (_is_moving == 0)
        {
            _node.FireBroadcastEvent(UIEvent.ScrollStart);
        }

        _is_moving = FramesBeforeStop;
        _move_count++;
        _prev_content_pos = pos;
        _prev_view_bounds = _view_bounds;
        _prev_content_bounds = _content_bounds2;
        _node.FireBroadcastEvent(UIEvent.ScrollChange);
    }
}
