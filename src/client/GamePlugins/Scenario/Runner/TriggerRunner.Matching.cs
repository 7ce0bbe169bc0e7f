/*
 * CheckAndRun has FindAction pick an action block for an event and runs it unless it is the
 * current one. Event groups are searched in stored order: one matching row is enough to select a
 * group, then the first of its condition groups that holds supplies the block. The order of the
 * data thus decides between several candidates.
 */
using entity;

namespace scenario;

// Which action block an event selects.
public sealed partial class TriggerRunner
{
    public void CheckAndRun(TriggerBase cur_event, bool check_cond)
    {
        // While a block is running, only the events listed in CanInterrupt may replace it.
        if (_state == RunnerState.Runing && !CanInterrupt(cur_event))
            return;
        try
        {
            if (FindAction(cur_event, check_cond) is { } act && act != _cur_act)
                Run(act, cur_event);
        }
        catch (Exception e)
        {
            // Bad script data, such as a state that is not a number, ends here instead of reaching
            // the sender of the event.
            MyExpception.HandleException(e);
            Trace("CheckAndRun, evt:{0}, err:{1}", cur_event, e.Message);
        }
    }

    private static bool CanInterrupt(TriggerBase evt) => evt.cmd is nameof(EventCommand.StateChange) or nameof(EventCommand.ObjectsDead)
        or nameof(EventCommand.BoxEnter) or nameof(EventCommand.BoxLeave);

    /// <summary>
    /// A condition group with no conditions holds. With check_cond off, the first condition group
    /// of a matching event group is taken untested.
    /// </summary>
    private ActionBlock FindAction(TriggerBase evt, bool check_cond) => _block.evt_list
        .Where(group => group.evt_list.Exists(row => Matches(row, evt)))
        .SelectMany(group => group.cond_list)
        .FirstOrDefault(group => !check_cond || group.cond_list.TrueForAll(Holds))
        ?.act_block;

    /// <summary>
    /// Only what the row asks for is compared, so a row without parameters matches every event of
    /// its command.
    /// </summary>
    private bool Matches(TriggerBase row, TriggerBase evt) =>
        row.cmd == evt.cmd && Array.TrueForAll(row.GetParams(), want => MatchesArg(row, want, evt));

    private bool MatchesArg(TriggerBase row, ParamInfo want, TriggerBase evt)
    {
        bool is_game_event = evt.cmd == nameof(EventCommand.GameEvent);
        // A missing argument fails the match, except "open_id" on a game event, which matches
        // while that function is not open.
        if (!evt.HasArg(want.name))
            return is_game_event && want.name == "open_id" && !PluginMM.role.IsFuncOpen(row.GetInt(this, "open_id"));
        // The event's own value is not compared here; the wanted text is checked against the state
        // slots.
        if (is_game_event && want.name == "state_info")
            return IsInState(want.value);
        return CheckValue(want.value, evt.GetArg(this, want.name));
    }

    /// <summary>"N_S" asks whether the N-th slot, counted from 1, holds S.</summary>
    private bool IsInState(string state_info)
    {
        if (string.IsNullOrEmpty(state_info))
            return true;
        // "2_5" is true when the slot at index 1 holds 5.
        string[] parts = state_info.Split('_');
        return _mgr.GetState(int.Parse(parts[0]) - 1) == int.Parse(parts[1]);
    }

    private bool CheckValue(string want, string cur)
    {
        if (want == cur)
            return true;
        // "3|4" accepts either value, and each choice is parsed on its own.
        if (want?.IndexOf('|') > 0)
            return Array.Exists(want.Split('|'), choice => ParseValue(choice) == cur);
        return ParseValue(want) == cur;
    }

    /// <summary>
    /// A task that is not found has a null status, which equals no state, and an unknown condition
    /// fails its group.
    /// </summary>
    private bool Holds(TriggerBase cond) => cond.CondCommand switch
    {
        CondCommand.State => CheckValue(cond.arg1, GetState().ToString()),
        CondCommand.IsAllDead => IsAllDead(cond),
        CondCommand.HasTask => PluginMM.task.model.GetTask(cond.GetInt(this, "task_id"))?.status == cond.GetInt(this, "state"),
        _ => false,
    };

    private bool IsAllDead(TriggerBase cond)
    {
        if (cond.HasArg("phase_id"))
            return cond.GetIntArr(this, "phase_id").All(id => PluginMM.obj.IsPhaseDead(id, AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER));
        // An object that cannot be found counts as dead.
        if (cond.HasArg("obj_id"))
            return cond.GetStringArr(this, "obj_id").All(obj_id => PluginMM.obj.FindObjByObjId(obj_id) == null);
        SetError("IsAllDead, 没有指定参数");
        return false;
    }
}
