namespace task_guide;

// While an arrow shows, the step watches that what the earlier commands achieved still holds.
public sealed partial class PanelClick
{
    private const int NoFault = -1;

    private bool _has_click;
    private bool _has_arrow_tip;
    private SceneObject _arrow_target;
    private bool _is_update;

    /// <summary>Lets a command's handlers tell the watchdog's questions from the command's own start.</summary>
    public bool IsUpdate => _is_update;

    public void StartArrowTip(SceneObject go) => (_has_arrow_tip, _arrow_target) = (true, go);

    public void StopArrotTip() => (_has_arrow_tip, _arrow_target) = (false, null);

    public void WaitEnd_OnHide()
    {
        Trace("WaitEnd_OnHide");
        SetComplete_Self();
    }

    // The last click often closes the panel, so the step must be complete before the next check finds the panel gone.
    // A report of completion may still follow that click; it would otherwise be cancelled, and the guide would start over. It is
    // made at once, since the click may also end the guide's condition (a purchase ends the step of the quest that asked for it).
    private void OnClick()
    {
        _has_click = HasTapped = true;
        ClickInfo[] rest = [.. _click_list.Skip(_cur_click_idx + 1).Where(info => IsMaskMatch(info.check_mask))];
        if (!rest.All(info => info.cmd == Command.Complete))
            return;

        SetComplete_Self();
        if (rest.Length > 0)
            SetComplete_Remote();
    }

    /// <summary>False takes the arrow away.</summary>
    private bool OnUpdate()
    {
        _is_update = true;
        int fault = FindUndoneCommand();
        _is_update = false;
        if (_has_arrow_tip && _arrow_target == null)
        {
            Trace("OnUpdate, arrow-target lost!");
            fault = _cur_click_idx;
        }

        if (fault != NoFault)
            Trace("OnUpdate, err_idx:{0}", fault);
        else if (IsPassed())
            _passed = true;
        return fault == NoFault && !_passed;
    }

    private int FindUndoneCommand()
    {
        for (int i = 0; i <= _cur_click_idx; i++)
        {
            ClickInfo info = _click_list[i];
            bool isWatched = (info.cover_count < 1 || _cur_click_idx < i + info.cover_count) && IsMaskMatch(info.check_mask);
            if (isWatched && !StillHolds(info, i))
                return i;
        }

        return NoFault;
    }

    private bool StillHolds(ClickInfo info, int index)
    {
        bool isPlaying = index == _cur_click_idx;
        if (info.update_handler != null)
        {
            info.update_handler(info);
        }
        else if (info.check_handler != null && info.cmd != Command.Tip)
        {
            bool isNeeded = info.check_handler(this, _logic);
            if (isNeeded != isPlaying)
                Trace("OnUpdate, check_handler. idx:{0}, cmd:{1}, need_play:{2}, is_play:{3}", index, info.cmd, isNeeded, isPlaying);
            return isNeeded == isPlaying;
        }
        else if (!isPlaying && info is { cmd: Command.Select, toggle: not null } && info.toggle.IsOn != info.selected)
        {
            Trace("OnUpdate, toggle not select. idx:{0}, cmd:{1}, comp_id:{2}", index, info.cmd, info.comp_id);
            return false;
        }

        return true;
    }
}
