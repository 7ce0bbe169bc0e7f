using System.Text;

namespace imgui;

/// <summary>One rect in the tree of a boot screen: a box or grid that lays its children out, or a control.</summary>
public partial class UIRect : ILayoutable
{
    /// <summary>The gap that the screens use for their boxes.</summary>
    public const int GAP = 4;

    private static readonly Queue<UIRect> s_queue = [];

    public DrawHandler handler;

    /// <summary>The text of a label, button or text field; a field writes its edits back.</summary>
    public string text;

    /// <summary>Free for the panel's own use.</summary>
    public object data;
    public string[] sel_texs;
    public int sel_idx;

    internal readonly Layout _layout;

    private readonly string _id;
    private readonly List<UIRect> _children = [];
    private UIRect _parent;
    private UIStage _stage;
    private List<Layout> _layout_children;

    public UIRect(string id = null)
    {
        _id = id;
        _layout = new Layout(this);
    }

    public string id => _id;

    public UIRect parent => _parent;

    public UIStage stage => _stage;

    public Vector2 bsize { get => _layout._bsize; set => Change(ref _layout._bsize, value); }

    public Vector2 psize { get => _layout._psize; set => Change(ref _layout._psize, value); }

    public Arrange arrange { get => _layout._arrange; set => Change(ref _layout._arrange, value); }

    public Align align { get => _layout._align; set => Change(ref _layout._align, value); }

    public Align anchor { get => _layout._anchor; set => Change(ref _layout._anchor, value); }

    public int gap { get => _layout._gap; set => Change(ref _layout._gap, value); }

    public int columns { get => _layout._columns; set => Change(ref _layout._columns, value); }

    public string sel_text => sel_idx >= 0 ? sel_texs[sel_idx] : null;

    public virtual List<Layout> GetLayoutChildren() =>
        _children.Count == 0 ? null : _layout_children ??= _children.ConvertAll(static child => child._layout);

    public void AddChild(UIRect rc)
    {
        rc._parent?.RemoveChild(rc);
        _children.Add(rc);
        Adopt(rc, this);
    }

    public void RemoveChild(UIRect rc)
    {
        if (rc._parent == this)
        {
            _children.Remove(rc);
            Adopt(rc, null);
        }
    }

    public void SetStage(UIStage value)
    {
        _stage = value;
        _children.ForEach(child => child.SetStage(value));
    }

    public virtual void SetLayoutDirty() => _stage?.SetLayoutDirty();

    /// <summary>The first rect with that id, breadth first from this one; null when there is none.</summary>
    public UIRect Find(string id)
    {
        var rect = this;
        while (rect != null && rect._id != id)
        {
            rect._children.ForEach(s_queue.Enqueue);
            s_queue.TryDequeue(out rect);
        }

        s_queue.Clear();
        return rect;
    }

    public void Dump() => EngineLog.Info(Dump(new StringBuilder(), ""));

    private StringBuilder Dump(StringBuilder sb, string indent)
    {
        sb.Append($"{indent}{_id}, pos:{_layout._pos}, size:{_layout._size}, csize:{_layout._csize}\n");
        _children.ForEach(child => child.Dump(sb, indent + "  "));
        return sb;
    }

    private void Adopt(UIRect rc, UIRect newParent)
    {
        rc._parent = newParent;
        rc.SetStage(newParent?._stage);
        _layout_children = null;
        SetLayoutDirty();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            SetLayoutDirty();
        }
    }
}
