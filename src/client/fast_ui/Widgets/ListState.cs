namespace fast_ui;

/// <summary>Shows its node, a "nothing here" note, while a list is empty.</summary>
public class ListState : UIComp
{
    /// <summary>The node that holds the watched list.</summary>
    public UINode _list;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._check = this;
    }

    public override void CheckActive() => _node.SetActive(_list == null || _list.list is not { HasItem: true });
}
