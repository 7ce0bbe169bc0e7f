namespace fast_ui;

/// <summary>Shows its node, a "nothing here" note, while a list is empty and in sight.</summary>
public class ListState : UIComp
{
    /// <summary>The node that holds the watched list.</summary>
    public UINode _list;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._check = this;
    }

    public override void CheckActive() => _node.SetActive(_list == null || (_list.list is not { HasItem: true } && !IsListHidden()));

    // A list that its panel has put away for another view beside the note is not empty to the eye: it is not there.
    private bool IsListHidden()
    {
        for (UINode node = _list; node != null && node != _node.parent; node = node.parent)
        {
            if (!node.GetActive())
                return true;
        }
        return false;
    }
}
