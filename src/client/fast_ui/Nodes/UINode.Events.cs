namespace fast_ui;

public sealed partial class UINode
{
    // One record per nesting level: a handler often causes further events, and must still find its own record intact.
    private static readonly List<UIEventData> s_event_records = [];
    private static int s_event_depth;

    public static event BroadcastEventHandler BordcastEvent;

    /// <summary>The cleared record for the next event to be fired.</summary>
    public static UIEventData GetEventData()
    {
        while (s_event_records.Count <= s_event_depth)
        {
            s_event_records.Add(new UIEventData());
        }

        UIEventData record = s_event_records[s_event_depth];
        record.Clear();
        return record;
    }

    /// <summary>Tells the global listeners, then the nearest event handler at or above this node.</summary>
    public void FireBroadcastEvent(UIEvent type, UIEventData data = null)
    {
        data ??= GetEventData();
        data.type = type;
        data.sender = this;
        s_event_depth++;
        try
        {
            BordcastEvent?.Invoke(data);
            UIUtils.FindEventHandler<IEventHandler>(this)?.HandleEvent(data);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
        finally
        {
            s_event_depth--;
        }
    }

    public UIEventData FireTouch(UIEvent type, TouchInfo t)
    {
        UIEventData record = GetEventData();
        record.touch = t;
        record.inner_id = _graphic?.GetInnerId();
        FireBroadcastEvent(type, record);
        return record;
    }

    /// <summary>Asks whether a change may happen. Only the player's changes are asked about.</summary>
    public bool FirePreChange(UINode node, bool is_click) => !is_click || !FireAbout(UIEvent.PreChange, node).canceled;

    public void FireChange(UINode node, bool is_click)
    {
        if (is_click)
        {
            FireAbout(UIEvent.Changed, node);
        }
    }

    /// <summary>Switches the node on or off, by the rules of its parent's toggle group when there is one.</summary>
    public void Set(bool is_on, bool is_click)
    {
        if (_is_on == is_on)
        {
            return;
        }

        if (_parent?._tg is { } group)
        {
            group.SetToggle(this, is_on, is_click);
        }
        else if (FirePreChange(null, is_click))
        {
            SetDirect(is_on, is_click);
        }
    }

    /// <summary>Switches the node without asking its group or anyone else.</summary>
    public void SetDirect(bool is_on, bool is_click)
    {
        if (_is_on == is_on)
        {
            return;
        }

        _is_on = is_on;
        _graphic_dirty = true;
        FireChange(null, is_click);
    }

    /// <summary>Has <paramref name="handler"/> fill this node in every frame.</summary>
    public void SetUpdater<T>(T data, UpdateUIHandler<T> handler)
    {
        this.data = data;
        _updater = handler;
    }

    /// <summary>Gives the node's light graphic the data to draw and the handler that fills its template.</summary>
    public void SetHandler<T>(T data, UpdateUIHandler<T> handler) => Expect<light_ui.LightGraphic>(_graphic).SetHandler(data, handler);

    public void SetRedFlag<T>(T data, RedFlagHandler<T> handler) => Expect<RedFlag>(_check).SetRedFlag(data, handler);

    internal UIEventData FireAbout(UIEvent type, UINode node)
    {
        UIEventData record = GetEventData();
        record.node = node;
        FireBroadcastEvent(type, record);
        return record;
    }
}
