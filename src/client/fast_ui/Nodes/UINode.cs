namespace fast_ui;

/// <summary>
/// One node of a UI tree. The scene hierarchy gives the tree its shape; all that a node does lives in its plain
/// <see cref="UIComp"/> components, which register themselves in the node's typed slots when it binds.
/// </summary>
public sealed partial class UINode : Component, ICopiedState
{
    private static readonly LayoutElement s_default_element = new();

    internal string _name;
    internal RectTransform _rt;
    internal CanvasRenderer _cr;
    internal Canvas _canvas;
    internal Canvas _first_canvas;
    internal UINode _parent;
    internal UINode _layout_root;
    internal readonly List<UIComp> _comps = [];
    internal readonly List<UINode> _children = [];

    internal LayoutGroup _group;
    internal LayoutElement _element = s_default_element;
    internal Graphic _graphic;
    internal RectMask2D _mask;
    internal Interactable _input;
    internal ToggleGroup _tg;
    internal List _list;
    internal UIComp _check;

    internal bool _has_first_init;
    internal bool _has_bind;
    internal bool _init_active;
    internal bool _enabled;
    internal bool _check_active;
    internal bool _final_active;
    internal bool _should_update;
    internal bool _interactable = true;
    internal bool _is_on;
    internal bool _trace_visible;
    internal bool _hit_test;
    internal bool _cull;
    internal bool _visible;
    internal bool _toggle_state;

    internal bool _item_dirty;
    internal bool _graphic_dirty;
    internal bool _layout_dirty;

    internal IEventHandler _event_handler;
    private Delegate _updater;
    private List<EngineObject> _obj_created;

    /// <summary>The data object that the node shows; fill handlers, red dots and <see cref="FindData{T}"/> read it.</summary>
    public object data { get; set; }

    public string name => _name ?? Name;

    public UINode parent => _parent;

    public RectTransform rt => _rt ??= SceneObject.RectTransform;

    public CanvasRenderer cr => _cr;

    public Canvas first_canvas => _first_canvas;

    public bool enabled => _enabled;

    public bool visible => _visible;

    public bool cull => _cull;

    public bool is_on => _is_on;

    public bool HasBind => _has_bind;

    /// <summary>While false, the node and its whole subtree take no touches and their buttons look disabled.</summary>
    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public IEventHandler event_handler
    {
        get => _event_handler;
        set => _event_handler = value;
    }

    public IReadOnlyList<UIComp> Comps => _comps;

    public Graphic graphic => _graphic;

    public Interactable input => _input;

    public ToggleGroup ToggleGroup => _tg;

    public List list => _list;

    public RawImage raw_image => _graphic as RawImage;

    public Text text => _graphic as Text;

    public Toggle toggle => _input as Toggle;

    /// <summary>
    /// Shows or hides the node and returns whether that changed anything. On a node with a check component (a red dot,
    /// a toggle or list state) it only starts or stops the check: the component owns the shown state, and a stopped check hides it.
    /// </summary>
    public bool SetActive(bool value)
    {
        if (_check is not null && !s_inside_check)
        {
            _check_active = value;
            _final_active &= value;

            // A stopped check no longer runs, so it can't take away what it last showed.
            if (!value && !_is_light_ui)
            {
                SceneObject.SetActive(false);
            }

            return false;
        }

        if (GetActive() == value)
        {
            return false;
        }

        if (_is_light_ui)
        {
            _enabled = value;
        }
        else
        {
            SceneObject.SetActive(value);
        }

        return true;
    }

    public bool GetActive() => _is_light_ui ? _enabled : SceneObject.ActiveSelf;

    /// <summary>
    /// Sets the first <paramref name="count"/> children (all when negative) to <paramref name="active"/> and, with
    /// <paramref name="others"/>, the rest to the opposite.
    /// </summary>
    public void SetActiveChildren(bool active, bool others = false, int count = -1)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (count < 0 || i < count)
            {
                _children[i].SetActive(active);
            }
            else if (others)
            {
                _children[i].SetActive(!active);
            }
        }
    }

    public void SetInteractable(bool flag) => _interactable = flag;

    public void SetName(string name)
    {
        _name = name;
        Name = name;
    }

    public void SetData(object data) => this.data = data;

    public void SetText(string text) => Expect<Text>(_graphic).SetText(text);

    public void SetSprite(Sprite sprite) => Expect<Image>(_graphic).SetSprite(sprite);

    public void SetTexture(Texture texture) => Expect<RawImage>(_graphic).SetTexture(texture);

    /// <summary>Lets the node be dragged at once along the directions of <paramref name="flag"/> (see <see cref="DragAxes"/>).</summary>
    public void SetDragable(int flag) => EventSource?._input?.SetDragable(flag);

    public void SetGraphicDirty() => _graphic_dirty = true;

    public void SetItemDirty()
    {
        _item_dirty = true;
        _graphic_dirty = true;
    }

    public void SetLayoutDirty()
    {
        _layout_dirty = true;
        _layout_root?._layout_dirty = true;
    }

    public void SetAllDirty()
    {
        _graphic_dirty = true;
        SetLayoutDirty();
    }

    /// <summary>Has an object made for this node, such as a material, destroyed with it.</summary>
    public void AddObject(EngineObject obj) => (_obj_created ??= []).Add(obj);

    protected override void Activated()
    {
        _enabled = true;
        if (_has_bind)
        {
            SetAllDirty();
        }
    }

    protected override void Deactivated()
    {
        _enabled = false;
        _final_active = false;
        ClearRenderer();
        if (_has_bind)
        {
            SetLayoutDirty();
        }
    }

    protected override void RectResized()
    {
        if (_has_bind)
        {
            SetAllDirty();
        }
    }

    protected override void Destroyed()
    {
        if (AppUtils.IsAppQuit)
        {
            return;
        }

        // Whoever destroyed the object may not have told the tree, and the passes must not meet a dead child.
        if (_has_bind && _parent is { _has_bind: true })
        {
            _parent._children.Remove(this);
        }

        Clear();
        _enabled = false;
        objcleaner.Destroy(ref _obj_created);
    }

    private void ClearRenderer()
    {
        if (_cr != null)
        {
            _cr.Clear();
        }
    }

    /// <summary>Names the node when a template and its code disagree, which a bare cast would not.</summary>
    private T Expect<T>(UIComp slot) where T : UIComp =>
        slot as T ?? throw new InvalidOperationException($"The node {GetPath()} has no {typeof(T).Name}");
}
