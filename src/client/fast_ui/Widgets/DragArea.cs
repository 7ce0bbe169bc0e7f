namespace fast_ui;

/// <summary>An area that takes every drag and reports each step of it, for turning a model or panning a map.</summary>
public class DragArea : UIComp, IDragHandler
{
    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._hit_test = true;
    }

    public virtual void OnBeginDrag(TouchInfo t)
    {
    }

    public virtual void OnDrag(TouchInfo t) => _node.FireTouch(UIEvent.Drag, t);

    public virtual void OnEndDrag(TouchInfo t)
    {
    }
}
