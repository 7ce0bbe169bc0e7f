/*
 * Polls the sibling group's selected id each late update, activates the child of that name and
 * deactivates the others. With nothing selected it returns early, leaving the pages as they are.
 */
namespace fast_ui;

/// <summary>Shows the page named after the selected tab of a sibling toggle group, and asks the panel for pages it lacks.</summary>
public class ViewStack : UIComp
{
    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
    }

    public override void OnLateUpdate()
    {
        string id = BindToggle()?.GetSelectedId();
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        for (int i = 0; i < _node.ChildCount; i++)
        {
            UINode page = _node.GetChild(i);
            page.SetActive(page.name == id);
        }

        if (BindNode(id) is null)
        {
            // The page is added under the selected id before the event fires, so a handler
            // receives a node already in the stack.
            _node.FireAbout(UIEvent.ViewAdded, CreateChildNode(id));
        }
    }

    public ToggleGroup BindToggle() => FindAmong(_node._parent, static n => n._tg);

    public UINode CreateChildNode(string id)
    {
        UINode page = UINode.Create(id, _node.Transform);
        page.SceneObject.AddComponent<Canvas>();
        page.SceneObject.AddComponent<AlphaGroup>();
        TransformUtils.AlignFullSize(page.rt);
        _node.AddChild(page);
        return page;
    }
}
