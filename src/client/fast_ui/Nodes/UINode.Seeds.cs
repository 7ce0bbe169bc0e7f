namespace fast_ui;

// A seed is one hidden copy of a template that is filled again and again, to draw each cell as a single mesh.
public sealed partial class UINode
{
    internal SceneObject _pfb;
    internal bool _is_used;
    internal bool _is_light_ui;

    public bool is_light_ui => _is_light_ui;

    /// <summary>The node that stands for this one in a panel: a seed acts for the cell that it is being filled for.</summary>
    internal UINode EventSource => _is_light_ui ? light_ui.LightBuilder.CurrentGraphic?.node : this;

    public void InitSeed(SceneObject template)
    {
        _pfb = template;
        Name = template.Name;
        Bind(null);
    }

    /// <summary>Puts the seed back into its template's state, ready for the next cell.</summary>
    public void SetInitStatus()
    {
        _rt.SizeDelta = _pfb.RectTransform.SizeDelta;
        ResetSeedNode();
    }

    /// <summary>Adds the nodes that the last update pass found active, parents first.</summary>
    public void CollectEnabledNodes(List<UINode> list)
    {
        if (!_final_active)
        {
            return;
        }

        list.Add(this);
        foreach (UINode child in _children)
        {
            child.CollectEnabledNodes(list);
        }
    }

    private void ResetSeedNode()
    {
        data = null;
        _is_light_ui = true;
        _final_active = false;
        _enabled = _init_active;

        // A red dot waits for the fill handler to give it a predicate; a selection mark follows its cell unasked.
        _check_active = _toggle_state;

        // A seed's nodes are shown and hidden by a flag, which tells no layout group about it.
        _layout_dirty |= _group is not null;

        foreach (UIComp comp in _comps)
        {
            comp.SetInitStatus();
        }

        foreach (UINode child in _children)
        {
            child.ResetSeedNode();
        }
    }

    /// <summary>Whatever a fill handler looks up in a seed, it means to draw.</summary>
    private void ShowWithAncestors()
    {
        for (UINode node = this; node is not null; node = node._parent)
        {
            node._enabled = true;
            node._check_active = true;
        }
    }
}
