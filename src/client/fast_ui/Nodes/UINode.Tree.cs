namespace fast_ui;

public sealed partial class UINode
{
    public int ChildCount => _children.Count;

    public IReadOnlyList<UINode> Children => _children;

    /// <summary>Makes an empty, unbound node on a new scene object.</summary>
    public static UINode Create(string name, Transform parent = null)
    {
        SceneObject obj = parent == null ? new SceneObject(name) : parent.SceneObject.CreateChild(name);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<UINode>();
    }

    public UINode GetChild(int index) => _children[index];

    public UINode FirstChild() => _children.Count > 0 ? _children[0] : null;

    /// <summary>Puts the node and its whole subtree to work. Binding again is how a changed component list takes effect.</summary>
    public void Bind(UINode parent)
    {
        _name = Name;
        if (!_has_first_init)
        {
            _rt = rt;
            _cr = GetComponent<CanvasRenderer>();
            _canvas = GetComponent<Canvas>();
            _init_active = SceneObject.ActiveSelf;
        }

        _parent = parent;
        _has_bind = true;
        _path = null;
        BindComps();

        _layout_root = _element._ignore || parent?._group is null ? this : parent._layout_root;
        _first_canvas = _canvas ?? (parent is null ? GetComponentInParent<Canvas>() : parent._first_canvas);
        _check_active |= _check is not null;

        if (!_has_first_init)
        {
            _has_first_init = true;
            _interactable = true;
            _trace_visible |= parent?._list is not null;
            _visible = !_trace_visible;
        }

        BindChildren();
        SetAllDirty();
    }

    public void BindChildren()
    {
        RebuildChildrenList();
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Bind(this);
        }
    }

    /// <summary>Takes the children from the scene hierarchy again, without binding them.</summary>
    public void RebuildChildrenList()
    {
        _children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<UINode>() is { _is_discarded: false } child)
            {
                _children.Add(child);
            }
        }
    }

    /// <summary>Has the next update pass bind the node again, as a root.</summary>
    public void SetBindDirty() => _has_bind = false;

    public void AddChild(UINode node) => InsertChild(_children.Count, node);

    public void InsertChild(int idx, UINode node)
    {
        _children.Insert(idx, node);
        node.Bind(this);
    }

    public void RemoveChild(UINode node)
    {
        _children.Remove(node);
        node._parent = null;
    }

    public T AddComp<T>() where T : UIComp, new() => AddComp(new T());

    /// <summary>Adds a component whose stored fields are already set, so that it binds with them.</summary>
    public T AddComp<T>(T comp) where T : UIComp
    {
        _comps.Add(comp);
        RebindIfBound();
        return comp;
    }

    public void RemoveComp(UIComp c)
    {
        if (_comps.Remove(c))
        {
            RebindIfBound();
        }
    }

    public T FindComponent<T>() where T : class
    {
        foreach (UIComp comp in _comps)
        {
            if (comp is T found)
            {
                return found;
            }
        }

        return null;
    }

    public bool HasComponent<T>() where T : class => FindComponent<T>() is not null;

    public void ReloadResources(IResourceLoader loader)
    {
        foreach (UIComp comp in _comps)
        {
            comp.ReloadResources(loader);
        }
    }

    private void RebindIfBound()
    {
        if (_has_bind)
        {
            Bind(_parent);
        }
    }

    private void BindComps()
    {
        _group = null;
        _element = s_default_element;
        _graphic = null;
        _mask = null;
        _input = null;
        _tg = null;
        _list = null;
        _check = null;
        _should_update = false;

        foreach (UIComp comp in _comps)
        {
            comp.OnBind(this);
        }

        // Only nodes that draw pay for a renderer, and templates needn't mention one.
        if (_graphic is not null && _cr is null)
        {
            _cr = SceneObject.GetOrAddComponent<CanvasRenderer>();
        }
    }
}
