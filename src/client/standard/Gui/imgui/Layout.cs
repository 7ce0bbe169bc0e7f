namespace imgui;

public interface ILayoutable
{
    /// <summary>The layouts of the children; null when there are none.</summary>
    List<Layout> GetLayoutChildren();
}

/// <summary>The size and place of one rect, in reference units. Axis 0 runs right and axis 1 down.</summary>
public class Layout(ILayoutable target)
{
    /// <summary>The least size.</summary>
    public Vector2 _bsize;

    /// <summary>The size as a fraction of the parent's room; 0 on an axis that is not sized so.</summary>
    public Vector2 _psize;

    /// <summary>The rect's own place across its parent's stacking axis.</summary>
    public Align _anchor;
    public Arrange _arrange;

    /// <summary>The place of the block of children.</summary>
    public Align _align;

    /// <summary>The margin inside the rect and the space between its children.</summary>
    public int _gap;
    public int _columns;

    /// <summary>The size of the content.</summary>
    public Vector2 _csize;
    public Vector2 _size;

    /// <summary>The size of a grid's cell.</summary>
    public Vector2 _gsize;

    /// <summary>The upper left corner, from the parent's.</summary>
    public Vector2 _pos;

    private readonly ILayoutable _target = target;

    private bool IsGrid => _arrange is Arrange.GridVert or Arrange.GridHorz;

    /// <summary>The axis along which children follow one another.</summary>
    private int MainAxis => _arrange is Arrange.Horz or Arrange.GridHorz ? 0 : 1;

    public static float CalcStartPos(Align align, float size, float total) => MathF.Max(0, total - size) * align switch
    {
        Align.Right => 1,
        Align.Center => 0.5f,
        _ => 0,
    };

    public void RebuildLayout()
    {
        for (int axis = 0; axis < 2; axis++)
        {
            CalcSize(axis);
            SetPos(axis, 0);
        }
    }

    public void CalcSize(int axis)
    {
        _csize[axis] = CalcChildrenSize(axis);
        _size[axis] = _psize[axis] > 0 ? 0 : MathF.Max(_bsize[axis], _csize[axis] + 2 * _gap);
    }

    public float CalcChildrenSize(int axis)
    {
        if (_target.GetLayoutChildren() is not [_, ..] children)
        {
            return 0;
        }

        children.ForEach(child => child.CalcSize(axis));
        float largest = children.Max(child => child._size[axis]);
        if (!IsGrid)
        {
            return axis == MainAxis ? children.Sum(child => child._size[axis]) + _gap * (children.Count - 1) : largest;
        }

        _columns = Math.Max(1, _columns);
        _gsize[axis] = largest;
        int cells = axis == MainAxis ? _columns : (children.Count + _columns - 1) / _columns;
        return cells * largest + _gap * (cells - 1);
    }

    public void SetPos(int axis, float value)
    {
        _pos[axis] = value;
        SetChildrenPos(axis);
    }

    public void SetChildrenPos(int axis)
    {
        if (_target.GetLayoutChildren() is not [_, ..] children)
        {
            return;
        }

        float inner = _size[axis] - 2 * _gap;
        if (IsGrid)
        {
            PlaceInGrid(children, inner, axis);
        }
        else if (axis == MainAxis)
        {
            PlaceInLine(children, inner, axis);
        }
        else
        {
            foreach (var child in children)
            {
                child.SetPercentSizeOtherAxisSelf(inner, axis);
                child.SetPos(axis, CalcStartPos(child._anchor, child._size[axis], inner) + _gap);
            }
        }
    }

    /// <summary>Shares the free room out. Fractions that sum to less than 1 leave the rest free.</summary>
    public void SetPercentSizeSameAxisChildren(List<Layout> children, float total, int axis)
    {
        float free = total - _csize[axis];
        float sum = children.Sum(child => child._psize[axis]);
        if (free <= 0 || sum <= 0)
        {
            return;
        }

        foreach (var child in children.Where(child => child._psize[axis] > 0))
        {
            child._size[axis] = free * child._psize[axis] / MathF.Max(sum, 1);
            _csize[axis] += child._size[axis];
        }
    }

    public void SetPercentSizeOtherAxisSelf(float total, int axis)
    {
        if (total > 0 && _psize[axis] > 0)
        {
            _size[axis] = MathF.Min(_psize[axis], 1) * total;
        }
    }

    private void PlaceInLine(List<Layout> children, float inner, int axis)
    {
        SetPercentSizeSameAxisChildren(children, inner, axis);
        float position = CalcStartPos(_align, _csize[axis], inner) + _gap;
        foreach (var child in children)
        {
            child.SetPos(axis, position);
            position += child._size[axis] + _gap;
        }
    }

    private void PlaceInGrid(List<Layout> children, float inner, int axis)
    {
        float start = CalcStartPos(_align, _csize[axis], inner) + _gap;
        for (int i = 0; i < children.Count; i++)
        {
            int cell = axis == MainAxis ? i % _columns : i / _columns;
            children[i].SetPos(axis, start + cell * (_gsize[axis] + _gap));
        }
    }
}
