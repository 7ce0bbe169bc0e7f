namespace fast_ui;

/// <summary>
/// A plain component of a <see cref="UINode"/>. Its public fields are its stored form in templates, so run-time state
/// must never be a public field.
/// </summary>
public abstract class UIComp
{
    internal UINode _node;

    public virtual bool IsValid => _node != null;

    public UINode node => _node;

    public string name => _node.name;

    public SceneObject go => _node.SceneObject;

    public RectTransform rt => _node.rt;

    public object data
    {
        get => _node.data;
        set => _node.data = value;
    }

    public bool interactable
    {
        get => _node._interactable;
        set => _node._interactable = value;
    }

    public virtual void OnBind(UINode node) => _node = node;

    public virtual void OnPostLayout()
    {
    }

    public virtual void OnClear() => _node = null;

    /// <summary>Decides whether the node shows; called when this is the node's check component.</summary>
    public virtual void CheckActive()
    {
    }

    /// <summary>Called in every frame once a component of the node has asked for updates.</summary>
    public virtual void OnLateUpdate()
    {
    }

    /// <summary>Forgets the previous cell when a seed is reset.</summary>
    public virtual void SetInitStatus()
    {
    }

    /// <summary>Turns the component's resource ids into loaded objects.</summary>
    public virtual void ReloadResources(IResourceLoader loader)
    {
    }

    public void SetGraphicDirty() => _node?.SetGraphicDirty();

    public void SetLayoutDirty() => _node?.SetLayoutDirty();

    public void SetAllDirty() => _node?.SetAllDirty();

    protected static void ReloadResources(IResourceLoader loader, List<ChangeInfo> list)
    {
        foreach (ChangeInfo change in list ?? [])
        {
            loader.GetSprite(change.sprite_id, out change.sprite);
        }
    }

    protected UINode BindFirst() => _node.FirstChild();

    protected UINode BindNode(string id) => _node.FindFast(id);

    protected UINode BindBrother(string id) => _node._parent?.FindFast(id);

    protected Button BindButton(string id) => BindNode(id)?._input as Button;

    /// <summary>The label on the child of that name, or else on one of that child's own children.</summary>
    protected Text BindText(string id) => BindNode(id) is { } holder ? holder.text ?? FindAmong(holder, static n => n.text) : null;

    protected ScrollRect BindScrollRect(bool brother, bool children)
    {
        ScrollRect view = children ? FindAmong(_node, static n => n._input as ScrollRect) : null;
        return view ?? (brother ? FindAmong(_node._parent, static n => n._input as ScrollRect) : null);
    }

    protected void NotSupportLightUI() => Log.LogError("light_ui 中不支持 {0}, name:{1}", GetType().Name, name);

    /// <summary>The first component that <paramref name="slot"/> finds on a child of <paramref name="parent"/>.</summary>
    protected static T FindAmong<T>(UINode parent, Func<UINode, T> slot) where T : UIComp
    {
        for (int i = 0; parent is not null && i < parent.ChildCount; i++)
        {
            if (slot(parent.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
