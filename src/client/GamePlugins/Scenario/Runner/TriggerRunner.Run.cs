using System.Collections;
using mygui;

namespace scenario;

// A run: the action rows in order, and the undoing of what they did to the screen, the input and the time scale.
public sealed partial class TriggerRunner
{
    private Task _last_sub_task;
    private int _start_state;
    private Vector3? _event_obj_pos;
    private bool _has_err;
    private bool _is_end;

    private bool _has_set_lockinput;
    private bool _has_set_hideothers;
    private bool _has_set_timer;
    private bool _has_noclose_blackscreen;

    /// <summary>A black or white screen is to outlast this run.</summary>
    private bool _no_reset_skip;

    private static BlackViewPanel BlackView => UIManager.FindPanel<BlackViewPanel>();

    private IEnumerator _StartRun(ActionBlock act_block, TriggerBase cur_event)
    {
        BeginRun(act_block, cur_event);
        Task.SetLeave(_LeaveRun);

        List<TriggerBase> rows = act_block.cmd_list;
        var sub_task_list = new Task[rows.Count];
        for (int i = 0; i < rows.Count && !_has_err && !_is_end; i++)
        {
            TriggerBase row = rows[i];
            Trace("  act, id:{0}, act:{1}", _id, row.DumpArgs(this, true));
            if (row.ActionCommand == ActionCommand.Wait)
            {
                yield return Task.Call(Wait(row, i, sub_task_list));
            }
            else if (row.ActionCommand == ActionCommand.If)
            {
                // The compiled block is shared by every run, so branches are cut out of a copy.
                if (rows == act_block.cmd_list)
                    rows = [.. rows];
                if (If_RemoveUnusedCmds(rows, i))
                    i--;
            }
            else
            {
                sub_task_list[i] = RunGuarded(row);
            }
            if (_has_err)
                Log.LogError("脚本执行错误, 代码: {0}", row.DumpArgs(this, true));
        }
        while (!_sub_tasks.IsDone)
            yield return 0;
    }

    private void BeginRun(ActionBlock act_block, TriggerBase cur_event)
    {
        TriggerManager.TraceEvent(cur_event);
        _cur_act = act_block;
        (_frame_start_time, _frame_size, _frame_size_dynamic) = (Clock.Time, 0, 0);

        // One who comes late joins the timeline where the others are.
        if (cur_event.cmd == nameof(EventCommand.StateChange) && _state_idx >= 0)
            _frame_start_time -= (TimeUtils.GetGameTimeMs() - _mgr.GetStateStartTime(_state_idx)) / (float)TimeSpan.MillisecondsPerSecond;

        (_has_err, _is_end, _film_text_auto_hide) = (false, false, true);
        _start_state = _state_idx >= 0 ? GetState() : 0;
        _event_obj_pos = _mgr.CurrentEventObj != null ? _mgr.CurrentEventObj.Data.pos : null;
        Trace("_StartRun, id:{0}, state:{1}, time_start:{2}, time_now:{3}", _id, GetStateSafe(), _frame_start_time, Clock.Time);
    }

    /// <summary>Returns the routine that the action started, if any. An action that fails is passed over.</summary>
    private Task RunGuarded(TriggerBase act)
    {
        _last_sub_task = null;
        try
        {
            RunAction(act);
        }
        catch (Exception e)
        {
            Log.LogError("RunAction exception, fname:{0}, id:{1}, err:{2}, stack:{3}", _mgr.FileName, _id, e.Message, e.StackTrace);
            Trace("exception: {0}", e.Message);
        }
        return _last_sub_task;
    }

    private void RunSubTask(IEnumerator e) => _last_sub_task = _sub_tasks.Run(e);

    /// <summary>Ends the action list after the current row.</summary>
    private void SetError(string fmt, params object[] args)
    {
        _has_err = true;
        Log.LogError(fmt, args);
    }

    private void _LeaveRun()
    {
        Trace("_LeaveRun, id:{0},{1}", _id, Clock.Time);
        _state = RunnerState.Idle;
        _sub_tasks.Stop();
        _cur_act = null;

        if (!_no_reset_skip && !_has_noclose_blackscreen)
            BlackView?.HidePanel();
        if (!_no_reset_skip)
            UIManager.HidePanel<WhiteViewPanel>();
        UIManager.HidePanel<FilmTextPanel>();
        if (_has_set_lockinput)
            PluginMM.mainRole.LockInput(false, true);
        if (_has_set_hideothers)
            obj.SelectionBehaviour.GlobalVisible = true;
        UIManager.HidePanel<FilmViewPanel>();
        if (_has_set_timer)
            TimeUtils.ResumeTimeScale();
        _has_noclose_blackscreen = _has_set_lockinput = _has_set_hideothers = _has_set_timer = _no_reset_skip = false;
    }
}
