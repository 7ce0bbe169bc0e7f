namespace fast_ui;

/// <summary>Reports presses, repeats, holds and clicks as UI events.</summary>
public abstract class ButtonBase : Interactable, IClickHandler
{
    internal bool _is_down;
    internal float _change_time;
    private int _down_count;
    private int _repeat_count;
    private IClickHandler _outer;

    public bool IsDown => _is_down;

    /// <summary>Presses since the button was bound.</summary>
    public int DownCount => _down_count;

    public int RepeatCount => _repeat_count;

    /// <summary>Gives every call to <paramref name="handler"/> before the button fires its own event.</summary>
    public void SetOuter(IClickHandler handler) => _outer = handler;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        _down_count = 0;
        _repeat_count = 0;
    }

    public virtual void OnDown(TouchInfo t)
    {
        _is_down = true;
        _down_count++;
        _change_time = AppTime.time;
        _outer?.OnDown(t);
        _node?.FireTouch(UIEvent.Down, t);
        _node?.FindComponent<ButtonScale>()?.Wakeup(this);
    }

    public virtual void OnUpdate(TouchInfo t)
    {
        _outer?.OnUpdate(t);
        (_node?._graphic as light_ui.LightGraphic)?.Update(t);
    }

    public virtual void OnReapeat(TouchInfo t)
    {
        _outer?.OnReapeat(t);
        _repeat_count++;
        _node?.FireTouch(UIEvent.Repeat, t);
    }

    public virtual void OnHold(TouchInfo t)
    {
        _outer?.OnHold(t);
        _node?.FireTouch(UIEvent.Hold, t);
    }

    public virtual void OnUp(TouchInfo t)
    {
        _is_down = false;
        _change_time = AppTime.time;
        _outer?.OnUp(t);
        _node?.FireTouch(UIEvent.Up, t);
    }

    public virtual void OnClick(TouchInfo t)
    {
        _outer?.OnClick(t);
        if (_node?.FireTouch(UIEvent.Click, t) is { canceled: false } && IsValid)
        {
            OnClick();
        }
    }

    /// <summary>The button's own answer to a click that no handler cancelled.</summary>
    protected virtual void OnClick()
    {
    }
}
