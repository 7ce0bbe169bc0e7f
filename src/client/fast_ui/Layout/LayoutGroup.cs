/*
 * Holds what rows, columns and grids share: padding, spacing, alignment and the writing of a
 * child's rect. For each axis, CalcLayout stores the needed size in _total_size, which GetBestSize
 * passes on to the node's own LayoutElement, and SetLayout then places the children. Both work on
 * the node's list of layout children, which has to be filled by then.
 */
namespace fast_ui;

/// <summary>Sizes and places the children of its node.</summary>
public abstract class LayoutGroup : Layout
{
    protected const float Epsilon = 0.001f;

    public TextAnchor _align;
    public int _padd_left;
    public int _padd_top;
    public int _padd_right;
    public int Padd_bottom;
    public int _spacing;

    private protected Vector2 _total_size;

    private protected List<UINode> Children => _node._children_layout;

    /// <summary>Anchors the child to the parent's left or top edge, <paramref name="pos"/> away from it.</summary>
    public static void SetLayoutPosSize(UINode child, int axis, float pos, float size)
    {
        RectTransform rect = child._rt;
        float edge = axis == Horz ? 0 : 1;
        // The anchored position is that of the child's pivot, and Y grows upwards while pos is
        // measured down. At pos 10, size 40 and a pivot of 0.5 it is 30 horizontally and -30
        // vertically.
        float pivot = axis == Horz ? pos + size * rect.Pivot.X : -pos - size * (1 - rect.Pivot.Y);
        rect.AnchorMin = rect.AnchorMin.WithAxis(axis, edge);
        rect.AnchorMax = rect.AnchorMax.WithAxis(axis, edge);
        rect.SizeDelta = rect.SizeDelta.WithAxis(axis, size);
        rect.AnchoredPosition = rect.AnchoredPosition.WithAxis(axis, pivot);
    }

    public static void SetLayoutSize(UINode child, int axis, float size) => child._rt.Size = child._rt.Size.WithAxis(axis, size);

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._group = this;
    }

    /// <summary>Works out the size that the children need on the axis, paddings and spacings included.</summary>
    public abstract void CalcLayout(int axis);

    public abstract void SetLayout(int axis);

    public float GetBestSize(int axis) => _total_size[axis];

    public int GetPaddingSize(int axis) => axis == Horz ? _padd_left + _padd_right : _padd_top + Padd_bottom;

    /// <summary>
    /// Relies on the anchors being numbered row by row, three to a row: 5 gives 5 % 3 = 2, so 1
    /// (right), and 5 / 3 = 1, so 0.5 (middle).
    /// </summary>
    public float GetAligmentRate(int axis) => (axis == Horz ? (int)_align % 3 : (int)_align / 3) * 0.5f;

    public float CalcStartPos(int axis, float item_size, float rt_size, KeepSide keep_side)
    {
        float free = rt_size - GetPaddingSize(axis) - item_size;
        float rate = keep_side switch
        {
            KeepSide.LeftOrTop => 0,
            KeepSide.Center => 0.5f,
            KeepSide.RightOrBottom => 1,
            _ => GetAligmentRate(axis),
        };
        // An item that is too large starts at the leading padding whatever its alignment, so it
        // runs over the far end only.
        return GetLeadPadding(axis) + (free > Epsilon ? free * rate : 0);
    }

    protected int GetLeadPadding(int axis) => axis == Horz ? _padd_left : _padd_top;
}
