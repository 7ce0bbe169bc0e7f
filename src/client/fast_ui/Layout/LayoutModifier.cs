namespace fast_ui;

/// <summary>Moves the laid-out items of a scrolling row or column by how far along the view each of them is.</summary>
public abstract class LayoutModifier : UIComp
{
    private const float MinRange = 0.1f;

    private protected bool _is_horz;
    private protected RectTransform _self_t;

    // The view's start and end on its centre line, in the content's space.
    private protected Vector2 _pos_a;
    private protected Vector2 _pos_b;

    private ScrollRect _sr;
    private HorzOrVertLayoutGroup _group;
    private float _a;
    private float _b;
    private float _range;
    private bool _has_modify;
    private int _last_move_count;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
    }

    public override void OnPostLayout() => Apply();

    public override void OnLateUpdate()
    {
        if (_has_modify && CheckDirty())
        {
            Apply();
        }
    }

    protected virtual bool CheckDirty() => _sr.MoveCount != _last_move_count;

    /// <summary>Places an item whose <paramref name="rate"/> is 0 at the view's start and 1 at its end.</summary>
    protected abstract void ModifyItem(UINode node, float rate);

    protected virtual bool CalculateParams()
    {
        _is_horz = _group.IsHorz;
        _self_t = rt;
        Bounds view = TransformUtils.GetBounds(_self_t, _sr.view_rt);
        (_a, _b) = _is_horz ? (view.Min.X, view.Max.X) : (view.Max.Y, view.Min.Y);
        _pos_a = _is_horz ? new Vector2(_a, view.Center.Y) : new Vector2(view.Center.X, _a);
        _pos_b = _is_horz ? new Vector2(_b, view.Center.Y) : new Vector2(view.Center.X, _b);
        _range = Math.Abs(_b - _a);
        return _range > MinRange;
    }

    private void Apply()
    {
        _has_modify = false;
        _sr = _node._parent?._input as ScrollRect;
        _group = _node._group as HorzOrVertLayoutGroup;
        if (_sr is null || _group is null)
        {
            return;
        }

        _node.CacheLayoutChildren();
        if (_node.childrenLayoutCount > 0 && CalculateParams())
        {
            foreach (UINode item in _node.GetChildrenLayout())
            {
                ModifyItem(item, (_is_horz ? item._saved_pos.X - _a : _a - item._saved_pos.Y) / _range);
            }

            _has_modify = true;
            _last_move_count = _sr.MoveCount;
        }

        _node.ClearChildrenLayout();
    }
}
