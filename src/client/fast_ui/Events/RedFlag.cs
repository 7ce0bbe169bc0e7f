namespace fast_ui;

/// <summary>A red dot: shows its node while a predicate holds, or asks the panel when it has no predicate.</summary>
public class RedFlag : UIComp
{
    private const float CheckInterval = 0.5f;
    private const int ToggleSearchLevels = 3;

    private Delegate _handler;
    private Toggle _toggle;
    private float _time_check;
    private bool _last_is_on;

    public void SetRedFlag<T>(T data, RedFlagHandler<T> handler)
    {
        _node.data = data;
        _node._check_active = true;
        _handler = handler;
    }

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._check = this;
        _toggle = UIUtils.FindToggle(node, ToggleSearchLevels);
    }

    public override void SetInitStatus() => _handler = null;

    public override void CheckActive()
    {
        // A seed serves many cells in one frame, so it can't wait between checks.
        if (!_node._is_light_ui && !IsCheckDue())
        {
            return;
        }

        if (_handler is null)
        {
            _node.FireBroadcastEvent(UIEvent.RedFlag, null);
        }
        else
        {
            _node.SetActive(UIUtils.InvokeRedFlagHandler(_handler, _node.data));
        }
    }

    private bool IsCheckDue()
    {
        if (_toggle is not null && _toggle.IsOn != _last_is_on)
        {
            _last_is_on = _toggle.IsOn;
            _time_check = 0;
        }

        if (AppTime.time < _time_check)
        {
            return false;
        }

        _time_check = AppTime.time + CheckInterval;
        return true;
    }
}
