using fast_ui;

namespace mygui;

// Each callback gets the name of the node that fired the event; the rest is in cur_event_data.
public partial class UILogic
{
    private static UIEventData _cur_event_data;

    /// <summary>The event being handled; null outside a callback.</summary>
    public static UIEventData cur_event_data => _cur_event_data;

    protected static bool IsHoldStart => _cur_event_data.touch is { hold_start: true };

    protected static bool IsHoldStop => _cur_event_data.touch is { hold_stop: true };

    /// <summary>The finger was held before it came up, so the click that follows is usually not meant.</summary>
    protected static bool HasHold => IsHoldStart;

    public virtual void HandleEvent(UIEventData data)
    {
        if (!_has_show)
        {
            return;
        }

        // A callback may cause further events, and must find its own again afterwards.
        UIEventData outer = _cur_event_data;
        _cur_event_data = data;
        try
        {
            Dispatch(data, data.sender.name);
        }
        finally
        {
            _cur_event_data = outer;
        }
    }

    public virtual void PostLayout() => OnPostLayout();

    /// <summary>Refuses the change that <see cref="OnPreChange"/> announces.</summary>
    protected static void CancelChange() => _cur_event_data.canceled = true;

    /// <summary>Sees a click first; true keeps it from <see cref="OnClick"/>.</summary>
    protected virtual bool ProcessDefaultClick(string id) => false;

    protected virtual void OnClick(string id) { }

    protected virtual void OnDown(string id) { }

    protected virtual void OnUp(string id) { }

    protected virtual void OnRepeat(string id) { }

    protected virtual void OnHold(string id, bool is_start) { }

    protected virtual void OnPreChange(string id) { }

    protected virtual void OnChanged(string id) { }

    /// <summary>The view stack <paramref name="id"/> has made a page that needs its logic.</summary>
    protected virtual void OnAddLogic(string id, SceneObject go) { }

    protected virtual void OnScrollChange(string id) { }

    /// <summary>A list was pulled past its last item (<paramref name="back"/>) or its first.</summary>
    protected virtual void OnRequestData(string id, bool back) { }

    protected virtual void OnScrollStop(string id) { }

    protected virtual void OnDrag(UINode from, TouchInfo ti) { }

    protected virtual void OnDrop(UINode from, UINode to) { }

    /// <summary>A red dot without a predicate asks to be shown or hidden.</summary>
    protected virtual void OnRedFlag(UINode node) { }

    protected virtual void OnPostLayout() { }

    private void Dispatch(UIEventData data, string id)
    {
        switch (data.type)
        {
            case UIEvent.PreChange:
                OnPreChange(id);
                break;
            case UIEvent.Changed:
                UISoundHelper.OnChange(data.sender);
                OnChanged(id);
                break;
            case UIEvent.Click:
                DispatchClick(data.sender, TranslateClickId(id));
                break;
            case UIEvent.Down:
                OnDown(id);
                break;
            case UIEvent.Up:
                OnUp(id);
                break;
            case UIEvent.Repeat:
                OnRepeat(id);
                break;
            case UIEvent.Hold:
                OnHold(id, !IsHoldStop);
                break;
            case UIEvent.ViewAdded:
                OnAddLogic(id, data.node.SceneObject);
                break;
            case UIEvent.ScrollStop:
                OnScrollStop(id);
                break;
            case UIEvent.ScrollChange:
                OnScrollChange(id);
                break;
            case UIEvent.RequestData:
                OnRequestData(id, data.n == ScrollRect.RequestEnd);
                break;
            case UIEvent.Drag:
                OnDrag(data.sender, data.touch);
                break;
            case UIEvent.Drop:
                OnDrop(data.node, data.sender);
                break;
            case UIEvent.RedFlag:
                OnRedFlag(data.sender);
                break;
        }
    }

    private void DispatchClick(UINode sender, string id)
    {
        UISoundHelper.OnClickStart(sender);
        if (!ProcessDefaultClick(id))
        {
            OnClick(id);
        }

        UISoundHelper.OnClickEnd(sender);
    }

    /// <summary>A click that began and ended on the logic's bare root was beside its content.</summary>
    private string TranslateClickId(string id) =>
        _cur_event_data.sender == node && _cur_event_data.touch?.began_hit == node ? CompId.OUTSIDE : id;
}
