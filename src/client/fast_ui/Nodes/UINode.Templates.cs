using myjson;

namespace fast_ui;

public sealed partial class UINode
{
    /// <summary>The stored form of the components: a JSON array whose object references index <see cref="_comps_objs"/>.</summary>
    public string _comps_str;

    public EngineObject[] _comps_objs;

    internal bool _has_expand;

    // A destroyed object stays in the hierarchy until the frame ends, and must not be bound again meanwhile.
    private bool _is_discarded;

    public bool HasExpand => _has_expand;

    /// <summary>On the root of a template: the loader's mark of when it resolved the template's resources; 0 before that.</summary>
    public int LoadedVersion { get; set; }

    /// <summary>
    /// Writes the components into their stored form. Zeroes are written too: a missing key means the constructor's
    /// value, which isn't always zero.
    /// </summary>
    public void OnBeforeSerialize() => JsonEncoder.Encode(_comps, false, out _comps_str, out _comps_objs);

    /// <summary>Restores the components from their stored form, without those whose class is unknown.</summary>
    public void OnAfterDeserialize()
    {
        _comps.Clear();
        if (JsonDecoder.Decode<List<UIComp>>(_comps_str, _comps_objs) is { } comps)
        {
            comps.RemoveAll(static comp => comp is null);
            _comps.AddRange(comps);
        }
    }

    void IStoredState.BeforeStore() => OnBeforeSerialize();

    void IStoredState.AfterRestore() => OnAfterDeserialize();

    /// <summary>A copy's components are copied straight, as their stored form would give them back; its own stored form is made when it is stored.</summary>
    bool ICopiedState.TryCopyState(Component copy, Func<EngineObject, EngineObject> map)
    {
        var node = (UINode)copy;
        if (!JsonCopier.TryCopyList(_comps, node._comps, map))
        {
            return false;
        }

        node.Enabled = Enabled;
        return true;
    }

    /// <summary>Copies the node and its subtree as the last child of the same parent.</summary>
    public UINode Clone()
    {
        UINode copy = SceneObject.Copy(Transform.Parent).GetComponent<UINode>();
        _parent.AddChild(copy);
        return copy;
    }

    public void Destroy()
    {
        if (_has_bind)
        {
            // The rest of the unit closes the gap.
            SetLayoutDirty();
            _has_bind = false;
            _parent?._children.Remove(this);
        }

        _is_discarded = true;
        Destroy(SceneObject);
    }

    /// <summary>Lets the lists of the subtree give their pooled items back before it is destroyed.</summary>
    public void PrepDestroy()
    {
        if (!_has_bind || AppUtils.IsAppQuit)
        {
            return;
        }

        _list?.PrepDestroy();
        foreach (UINode child in _children)
        {
            child.PrepDestroy();
        }
    }

    /// <summary>Unbinds the node and drops its components, data and handlers.</summary>
    public void Clear()
    {
        _has_bind = false;
        data = null;
        _updater = null;
        _event_handler = null;
        _path = null;
        foreach (UIComp comp in _comps)
        {
            comp.OnClear();
        }

        _comps.Clear();
    }

    /// <summary>Gives the node the components and children of a copy of <paramref name="template"/>.</summary>
    public void Expand(SceneObject template)
    {
        _has_expand = true;
        UINode copy = template.Copy().GetComponent<UINode>();
        _comps.AddRange(copy._comps);
        copy._comps.Clear();
        while (copy.Transform.ChildCount > 0)
        {
            copy.Transform.GetChild(0).SetParent(Transform, false);
        }

        Destroy(copy.SceneObject);
        Bind(_parent);
    }

    /// <summary>Drops what <see cref="Expand"/> added. The node keeps its size, so a list doesn't shift.</summary>
    public void Enclose()
    {
        if (!_has_expand)
        {
            return;
        }

        _has_expand = false;
        _element = s_default_element;
        _comps.Clear();
        _children.Clear();
        objcleaner.ClearChildren(SceneObject);
    }
}
