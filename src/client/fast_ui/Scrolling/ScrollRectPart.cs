namespace fast_ui;

/// <summary>Mirrors, in every frame, the state of a scroll view among its node's siblings.</summary>
public abstract class ScrollRectPart : UIComp
{
    /// <summary>The view may also be a child of the node.</summary>
    protected virtual bool MayEncloseView => false;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
    }

    public override void OnLateUpdate()
    {
        if (BindScrollRect(brother: true, children: MayEncloseView) is { } view)
        {
            Mirror(view);
        }
    }

    protected abstract void Mirror(ScrollRect view);
}
