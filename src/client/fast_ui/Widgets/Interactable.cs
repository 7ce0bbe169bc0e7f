/*
 * Registers itself as its node's input, and handles two separate things: looks and drags. For
 * looks, ApplyChanges asks the subclass's GetChangeList for the state's list and SetChangeList
 * swaps it in. For drags, OnBeginDrag decides whether to accept, and only an accepted drag reaches
 * the static events, until OnEndDrag clears _is_drag.
 */
namespace fast_ui;

/// <summary>The base of all that takes a finger: it switches its parts' looks by state, and can be dragged and dropped.</summary>
public abstract class Interactable : UIComp, IDragHandler, IDropHandler
{
    /// <summary>After a press this long, a draggable node is dragged in any direction instead of scrolling its list.</summary>
    private const float FreeDragDelay = 0.5f;

    private List<ChangeInfo> _change_list;
    private int _dragable;
    private bool _is_drag;

    public static event Action<Interactable, TouchInfo> OnBeginDragEvent;

    public static event Action<Interactable, TouchInfo> OnDragEvent;

    public static event Action<Interactable, TouchInfo> OnEndDragEvent;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._input = this;
        node._hit_test = true;
    }

    public void SetDragable(int flag) => _dragable = flag;

    public virtual void OnBeginDrag(TouchInfo t)
    {
        bool isEarly = AppTime.time - t.began_time < FreeDragDelay;
        // A press 0.2 seconds old needs a drag along an axis in _dragable; from 0.5 seconds on,
        // any direction will do. A refusal clears the touch's drag flags.
        if (_dragable == DragAxes.None || (isEarly && (t.drag_flags & _dragable) == 0))
        {
            t.drag_flags = DragAxes.None;
            return;
        }

        _is_drag = true;
        OnBeginDragEvent?.Invoke(this, t);
    }

    public virtual void OnDrag(TouchInfo t)
    {
        if (_is_drag)
        {
            OnDragEvent?.Invoke(this, t);
        }
    }

    public virtual void OnEndDrag(TouchInfo t)
    {
        if (_is_drag)
        {
            _is_drag = false;
            OnEndDragEvent?.Invoke(this, t);
        }
    }

    public virtual void OnDrop(TouchInfo t) => _node.FireAbout(UIEvent.Drop, (t.drag as UIComp)?.node);

    public virtual List<ChangeInfo> GetChangeList(bool interactable) => null;

    public void ApplyChanges(bool interactable) => SetChangeList(GetChangeList(interactable));

    public void SetChangeList(List<ChangeInfo> list)
    {
        // Lists are compared by reference, so editing the current list in place and setting it
        // again changes nothing.
        if (list == _change_list)
        {
            return;
        }

        // The old looks are undone first, so a part named in both lists ends up with its new look.
        SetParts(_change_list, apply: false);
        _change_list = list;
        SetParts(list, apply: true);
    }

    private void SetParts(List<ChangeInfo> changes, bool apply)
    {
        for (int i = 0; changes is not null && i < changes.Count; i++)
        {
            BindNode(changes[i].tname)?._graphic?.SetChange(apply ? changes[i] : null);
        }
    }
}
