namespace fast_ui;

// A layout unit is a chain of nodes joined by layout groups. It is rebuilt from its root, one axis after the other:
// sizes from the leaves up, then places from the root down.
public sealed partial class UINode
{
    internal List<UINode> _children_layout;
    internal Vector2 _best_size;

    /// <summary>Where the parent's last layout put the node; layout modifiers start from here, so they never drift.</summary>
    internal Vector2 _saved_pos;

    public int childrenLayoutCount => _children_layout?.Count ?? 0;

    /// <summary>The children that take part in the layout; there are any only while it is being rebuilt.</summary>
    public List<UINode> GetChildrenLayout() => _children_layout;

    public float GetBestSize(int axis) => _best_size[axis];

    public void SetBestSize(int axis, float value) => _best_size[axis] = value;

    public void SetBestSize(Vector2 size) => _best_size = size;

    /// <summary>Rebuilds a dirty layout now, for code that needs sizes before the next pass; true when it did.</summary>
    public bool EnsureLayout()
    {
        if (!_layout_dirty)
        {
            return false;
        }

        RebuildLayout();
        return true;
    }

    public void RebuildLayout()
    {
        for (int axis = Layout.Horz; axis <= Layout.Vert; axis++)
        {
            CalcLayout(axis);
            SetRootLayout(axis);
            SetChildrenLayout(axis);
        }
    }

    internal void CacheLayoutChildren()
    {
        if (_group is null)
        {
            return;
        }

        _children_layout ??= ListPool<UINode>.GetStatic();
        _children_layout.Clear();
        foreach (UINode child in _children)
        {
            if (child._enabled && !child._element._ignore)
            {
                _children_layout.Add(child);
            }
        }
    }

    internal void ClearChildrenLayout()
    {
        if (_children_layout is not null)
        {
            ListPoolHelper.ReleaseStatic(_children_layout);
            _children_layout = null;
        }
    }

    private void CalcLayout(int axis)
    {
        if (axis == Layout.Horz)
        {
            _best_size = _rt.Rect.Size;
            CacheLayoutChildren();
        }

        for (int i = 0; i < childrenLayoutCount; i++)
        {
            _children_layout[i].CalcLayout(axis);
        }

        _group?.CalcLayout(axis);
        _element.CalcLayout(this, axis);
    }

    private void SetRootLayout(int axis) => _element.SetLayout(this, axis);

    private void SetChildrenLayout(int axis)
    {
        _group?.SetLayout(axis);
        for (int i = 0; i < childrenLayoutCount; i++)
        {
            UINode child = _children_layout[i];
            child.SetChildrenLayout(axis);
            child._saved_pos = child._rt.AnchoredPosition;
        }

        if (axis == Layout.Horz)
        {
            return;
        }

        ClearChildrenLayout();
        _layout_dirty = false;
        for (int i = 0; i < _comps.Count; i++)
        {
            _comps[i].OnPostLayout();
        }
    }
}
