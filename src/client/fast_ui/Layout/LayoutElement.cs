namespace fast_ui;

/// <summary>A node's wishes for its own size and place.</summary>
public class LayoutElement : Layout
{
    /// <summary>The parent's group leaves the node alone.</summary>
    public bool _ignore;

    public UseContentSize _use_content;
    public KeepSide _keep_side;

    // Limits; 0 for none.
    public int _min_w;
    public int _max_w;
    public int _min_h;
    public int _max_h;

    /// <summary>The node's share of the spare room in a row or column; 0 for a fixed size.</summary>
    public int _fsize;

    public AspectMode _am;

    /// <summary>Width divided by height.</summary>
    public float _h2w;

    public int FlexibleSize => _fsize;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._element = this;
    }

    public int MinSize(int axis) => axis == Horz ? _min_w : _min_h;

    public float LimitSize(int axis, float size)
    {
        int min = MinSize(axis);
        int max = axis == Horz ? _max_w : _max_h;
        if (min > 0)
        {
            size = Math.Max(size, min);
        }

        return max > 0 ? Math.Min(size, max) : size;
    }

    // One default element serves every node that has none, which is why these are told the node.
    public void CalcLayout(UINode node, int axis)
    {
        bool isFlexible = _fsize > 0 && node._parent?._group is HorzOrVertLayoutGroup line && !line.IsOtherSide(axis);
        node.SetBestSize(axis, LimitSize(axis, isFlexible ? 0 : CalcContentSize(node, axis, node.GetBestSize(axis))));
    }

    public float CalcContentSize(UINode node, int axis, float size)
    {
        if ((_use_content & (axis == Horz ? UseContentSize.Width : UseContentSize.Height)) != 0)
        {
            return node._group?.GetBestSize(axis) ?? node._graphic?.GetBestSize(axis) ?? size;
        }

        return (_am, axis) switch
        {
            (AspectMode.WidthControlsHeight, Vert) when _h2w != 0 => node.GetBestSize(Horz) / _h2w,
            (AspectMode.HeightControlsWidth, Horz) when _h2w != 0 => node.GetBestSize(Vert) * _h2w,
            _ => size,
        };
    }

    public void SetLayout(UINode node, int axis)
    {
        if (node._rt.Rect.Size[axis] != node.GetBestSize(axis))
        {
            LayoutGroup.SetLayoutSize(node, axis, node.GetBestSize(axis));
        }
    }
}
