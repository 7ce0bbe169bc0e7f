/*
 * Turns a touch position along a track into a rate and draws that rate by moving child nodes.
 * OnDown and OnDrag pass the touch through CalcRate to the Rate setter, which redraws through
 * UpdatePos, and then report the change on the node. OnPostLayout draws the same rate again,
 * because the positions derive from the track's rect. OnBind has to come first, as it picks the
 * axis for both conversions.
 */
namespace fast_ui;

/// <summary>A value between 0 and 1, pressed or dragged along the node's longer side and shown by the parts "thumb" and "bar".</summary>
public class Slider : UIComp, IDragHandler, IClickHandler
{
    public float _rate;

    private bool _is_horz;
    private bool _is_drag;

    public float Rate
    {
        get => _rate;
        set
        {
            // Clamping comes before the comparison, so dragging on past an end already reached
            // redraws nothing.
            value = Maths.Clamp01(value);
            if (value != _rate)
            {
                _rate = value;
                UpdatePos();
            }
        }
    }

    private int Axis => _is_horz ? Layout.Horz : Layout.Vert;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        // Read only at bind, so a later resize does not switch the axis; a square counts as
        // vertical.
        _is_horz = rt.Rect.Width > rt.Rect.Height;
        node._hit_test = true;
    }

    public override void OnPostLayout() => UpdatePos();

    // A press on the track puts the thumb under the finger at once, as a mouse user expects; a drag goes on from there.
    public virtual void OnDown(TouchInfo t)
    {
        Rate = CalcRate(t);
        _node.FireChange(_node, true);
    }

    public void OnUpdate(TouchInfo t)
    {
    }

    public void OnReapeat(TouchInfo t)
    {
    }

    public void OnHold(TouchInfo t)
    {
    }

    public void OnUp(TouchInfo t)
    {
    }

    public void OnClick(TouchInfo t)
    {
    }

    public virtual void OnBeginDrag(TouchInfo t)
    {
        _is_drag = true;
        t.drag_flags = DragAxes.Of(_is_horz, !_is_horz);
    }

    public virtual void OnDrag(TouchInfo t)
    {
        if (_is_drag)
        {
            Rate = CalcRate(t);
            _node.FireChange(_node, true);
        }
    }

    public virtual void OnEndDrag(TouchInfo t) => _is_drag = false;

    public float CalcRate(TouchInfo t)
    {
        _node.ScreenToLocal(t.position, t.camera, out Vector2 local);
        return MathUtils.GetRate(local[Axis], rt.Rect.Min[Axis], rt.Rect.Max[Axis]);
    }

    private void UpdatePos()
    {
        UINode track = BindNode("border") ?? _node;
        Rect rect = track.rt.Rect;
        float pos = Maths.Lerp(rect.Min[Axis], rect.Max[Axis], _rate);

        if (track.FindFast("thumb") is { } thumb)
        {
            thumb.rt.AnchoredPosition = thumb.rt.AnchoredPosition.WithAxis(Axis, pos);
        }

        if (track.FindFast("bar") is { } bar)
        {
            TransformUtils.AlignFullSize(bar.rt);
            // The offset counts back from the far edge: with a rect from -100 to 100 and a rate of
            // 0.25, pos is -50 and the offset -150.
            bar.rt.OffsetMax = Vector2.Zero.WithAxis(Axis, pos - rect.Max[Axis]);
        }
    }
}
