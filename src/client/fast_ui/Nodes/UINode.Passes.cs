namespace fast_ui;

// The three passes that the panel manager runs over every visible panel in each frame. Handlers may add and remove nodes
// while a pass runs, so children are walked by index.
public sealed partial class UINode
{
    private static bool s_inside_check;

    internal Rect _root_canvas_rect;

    // What the rectangle in the root canvas was worked out from: the poses of the node and the root, which count every move of
    // theirs or of a parent's, and the node's own rectangle. Most of a screen stands still, and working it out walks up to the root
    // for every node shown in every frame. Only a mask and what it clips read it, so it is worked out for those alone: the name
    // plates of a crowd, which move in every frame and are clipped by nothing, each had their world matrix worked out again for it.
    private (Transform Root, int RootPose, int Pose, Rect Rect) _root_canvas_rect_of;

    /// <summary>The update pass: binding, check components, per-frame hooks and updaters.</summary>
    public void DoUpdate()
    {
        if (!_has_bind)
        {
            Bind(null);
        }

        _final_active = false;
        if (_event_handler is { Visible: false } || !RunCheck() || !_enabled)
        {
            return;
        }

        _final_active = true;
        if (_should_update)
        {
            for (int i = 0; i < _comps.Count; i++)
            {
                _comps[i].OnLateUpdate();
            }
        }

        UIUtils.InvokeUpdateUIHandler(_updater, this, data);
        UpdateChildren();
    }

    /// <summary>The layout pass: dirty layouts, clipping and culling, and the filling of visible list items.</summary>
    public void BuildLayout(RectMask2D parent_mask)
    {
        if (!_final_active)
        {
            return;
        }

        EnsureLayout();
        if (_first_canvas is not null && (_mask is not null || parent_mask is { _clip_visible: true }))
        {
            UpdateRootCanvasRect(_first_canvas.Root.Transform);
        }

        if (_mask is not null)
        {
            _mask.CalcClipInfo(parent_mask);
            parent_mask = _mask;
        }

        if (_trace_visible)
        {
            UpdateVisible(parent_mask);
        }

        if (_visible && _item_dirty)
        {
            _item_dirty = false;
            FillItem();
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].BuildLayout(parent_mask);
        }

        EnsureLayout();
        _event_handler?.PostLayout();
    }

    /// <summary>The graphic pass: the looks of pressed and disabled widgets, and the meshes of dirty graphics.</summary>
    public void BuildGraphic(bool interactable)
    {
        if (!_final_active || !_visible)
        {
            return;
        }

        interactable &= _interactable;
        _input?.ApplyChanges(interactable);
        if (_graphic is not null)
        {
            _graphic.CheckChange();
            if (_graphic_dirty)
            {
                _graphic_dirty = false;
                _graphic.Build();
            }
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].BuildGraphic(interactable);
        }
    }

    public Rect GetPixelAdjustedRect() => _first_canvas is { PixelPerfect: true } ? _first_canvas.SnapRect(_rt) : _rt.Rect;

    public Vector2 PixelAdjustPoint(Vector2 point) => _first_canvas is { PixelPerfect: true } ? _first_canvas.SnapPoint(_rt, point) : point;

    private void UpdateChildren()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].DoUpdate();
        }
    }

    /// <summary>Drops what binding and the passes found above the node: its layout root, canvas and root canvas.</summary>
    internal void ForgetPanel()
    {
        _layout_root = null;
        _first_canvas = null;
        _root_canvas_rect_of = default;
    }

    private void UpdateRootCanvasRect(Transform root)
    {
        (Transform Root, int RootPose, int Pose, Rect Rect) of = (root, root.PoseVersion, _rt.Transform.PoseVersion, _rt.Rect);
        bool same = ReferenceEquals(of.Root, _root_canvas_rect_of.Root)
            && (of.RootPose, of.Pose, of.Rect) == (_root_canvas_rect_of.RootPose, _root_canvas_rect_of.Pose, _root_canvas_rect_of.Rect);
        if (same)
        {
            return;
        }

        _root_canvas_rect_of = of;
        _root_canvas_rect = RectInRoot(_rt, root);
    }

    private void FillItem()
    {
        if (_parent?._list is not { } list)
        {
            return;
        }

        list.UpdateItemUI(this);

        // What has just been expanded or switched on has missed this frame's update pass, and would leave a hole for a frame.
        UpdateChildren();
        EnsureLayout();
    }

    /// <summary>Lets the check component decide whether the node shows; false when its check is stopped.</summary>
    private bool RunCheck()
    {
        if (_check is null)
        {
            return true;
        }

        if (!_check_active)
        {
            return false;
        }

        s_inside_check = true;
        try
        {
            _check.CheckActive();
        }
        finally
        {
            s_inside_check = false;
        }

        return true;
    }

    private void UpdateVisible(RectMask2D mask)
    {
        _cull = mask is { _clip_visible: true } && !_root_canvas_rect.Overlaps(mask._clip_rc);
        if (_cr is not null)
        {
            _cr.Culled = _cull;
            if (!_cull)
            {
                _cr.ClipRect = mask?._clip_rc;
            }
        }

        bool isVisible = _enabled && !_cull;
        if (_visible == isVisible)
        {
            return;
        }

        _visible = isVisible;
        if (isVisible)
        {
            _graphic_dirty = true;
        }
        else
        {
            ClearRenderer();
        }

        _parent?._list?.OnItemVisibleChanged(this);

        // A list item gets its renderer along with its content, after the clip was handed out above.
        if (isVisible && _cr is not null)
        {
            _cr.ClipRect = mask?._clip_rc;
        }
    }
}
