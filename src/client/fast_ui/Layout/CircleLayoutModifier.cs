namespace fast_ui;

/// <summary>Puts the items on an arc around the content's sibling "pivot".</summary>
public class CircleLayoutModifier : LayoutModifier
{
    private const float PivotTolerance = 0.1f;

    // Items up to one view length beyond either end follow the arc; the rest wait there.
    private const float MinRate = -1;
    private const float MaxRate = 2;

    private UINode _pivot;
    private Vector2 _center;
    private float _angle1;
    private float _angle2;
    private float _radius;

    private Vector2 PivotPosition => TransformUtils.CalcOffset(_self_t.Transform, _pivot.Transform).XY;

    protected override bool CalculateParams()
    {
        _pivot = BindBrother("pivot");
        if (!base.CalculateParams() || _pivot is null)
        {
            return false;
        }

        _center = PivotPosition;
        _angle1 = MathF.Atan2(_pos_a.Y - _center.Y, _pos_a.X - _center.X);
        _angle2 = MathF.Atan2(_pos_b.Y - _center.Y, _pos_b.X - _center.X);

        // An arc to the left of its centre crosses the half turn, where the angles jump.
        if (!_is_horz && _center.X > 0 && _angle2 < _angle1)
        {
            _angle2 += MathF.Tau;
        }

        Vector2 offset = _self_t.Rect.Center - _center;
        _radius = Math.Abs(_is_horz ? offset.Y : offset.X);
        return true;
    }

    protected override bool CheckDirty() => Vector2.Distance(PivotPosition, _center) > PivotTolerance || base.CheckDirty();

    protected override void ModifyItem(UINode node, float rate)
    {
        (float sin, float cos) = MathF.SinCos(Maths.LerpUnclamped(_angle1, _angle2, Math.Clamp(rate, MinRate, MaxRate)));
        node.rt.AnchoredPosition = _center + new Vector2(cos, sin) * _radius;
    }
}
