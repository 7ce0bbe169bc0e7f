namespace fast_ui;

/// <summary>A button that flips its node's on state.</summary>
public class Toggle : ButtonBase
{
    public List<ChangeInfo> _on_state;

    /// <summary>The node is on from the start, as the first tab of a tab bar is.</summary>
    public bool _start_on;

    /// <summary>Setting this fires no event; only the player's clicks do.</summary>
    public bool IsOn
    {
        get => _node is { _is_on: true };
        set => _node.Set(value, false);
    }

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._is_on |= _start_on && !node._has_first_init;
    }

    public override List<ChangeInfo> GetChangeList(bool interactable) => IsOn ? _on_state : null;

    public override void ReloadResources(IResourceLoader loader) => ReloadResources(loader, _on_state);

    protected override void OnClick() => _node.Set(!IsOn, true);
}
