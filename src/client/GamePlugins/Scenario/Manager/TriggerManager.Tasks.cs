/*
 * Follows the tasks of a scene in order and decides which one the guide points to. UpdateTask runs
 * once per update: it refreshes states from the front up to the first task still open, then picks
 * the guide target and reports only when that changes. A task finishes through dead phases,
 * through a dead object, or by being skipped. InitTask empties the list at the start of the
 * script, so tasks have to be added after it.
 */
namespace scenario;

// The ordered tasks of a scene, and which of them the player is to be led to.
public sealed partial class TriggerManager
{
    /// <summary>
    /// How long a finished task holds up the check of the one behind it.
    /// </summary>
    private const float SecondsBetweenTasks = 1;

    private readonly List<TaskInfo> _task_list = [];
    private TaskInfo _task_cur_guide;
    private bool _enable_guide;

    public TaskInfo CurrentTaskGuide => _task_cur_guide;

    public bool EnableGuide
    {
        get => _enable_guide;
        set
        {
            // Only a switch from on to off hides the guide; setting false twice does it once.
            if (_enable_guide && !value)
                _Task_HideGuide();
            _enable_guide = value;
        }
    }

    public void AddTask(Transform pos, int[] phase_ids, string obj_id)
    {
        // The id is the place in the list, and IsNextUp finds the task before by it, so tasks must
        // not be removed or reordered.
        var task = new TaskInfo { id = _task_list.Count, pos = pos, phase_ids = phase_ids, obj_id = obj_id };
        _task_list.Add(task);
        Trace("AddTask, task:{0}", task);
    }

    /// <summary>Passes over tasks, whose phases will not be called any more, and returns where the next one is.</summary>
    public Vector3 SkipTask(int skip_count)
    {
        if (_task_list.Count == 0)
            return Vector3.Zero;
        int last = _task_list.Count - 1;
        int open = _task_list.FindIndex(task => task.state != TaskState.Finish);
        // With 5 tasks, the first two finished, and skip_count 2, open is 2 and next is 4, so
        // tasks 0 to 3 end up finished. A larger count stops at the last task, which itself stays
        // open. When all are finished, counting begins at the last.
        int next = Math.Min((open < 0 ? last : open) + skip_count, last);
        foreach (TaskInfo task in _task_list.Take(next))
        {
            task.state = TaskState.Finish;
            _skip_phase_ids.UnionWith(task.phase_ids ?? []);
        }
        Trace("SkipTask, skip_count:{0}, next_idx:{1}", skip_count, next);
        return _task_list[next].pos.Position;
    }

    private static void _Task_ShowGuide(TaskInfo task) => Trace("_Task_ShowGuide, task:{0}", task);

    private static void _Task_HideGuide() => Trace("_Task_HideGuide");

    /// <summary>
    /// Without a main role there is no enemy.
    /// </summary>
    private static bool _Task_HasTaskEnemy() => PluginMM.mainRole.GetMainRole() is { } role && PluginMM.obj.HasEnemy(role, 0);

    private void InitTask()
    {
        _task_list.Clear();
        _skip_phase_ids.Clear();
        _enable_guide = true;
    }

    /// <summary>
    /// Leaves _task_list itself alone; InitTask empties that before the next start.
    /// </summary>
    private void ClearTask()
    {
        _task_cur_guide = null;
        _skip_phase_ids.Clear();
        _Task_HideGuide();
    }

    private void UpdateTask()
    {
        foreach (TaskInfo task in _task_list)
        {
            _Task_UpdateState(task);
            // Tasks behind an open one are not looked at. If task 0 finished at 10.0, task 1 is
            // first checked at 11.0.
            if (task.state != TaskState.Finish || Clock.Time - task.finish_time < SecondsBetweenTasks)
                break;
        }
        if (!_enable_guide)
            return;

        // A task in Start does not qualify, so the guide goes away while an enemy is about and
        // returns once the task is Unknown again.
        TaskInfo guide = _task_list.Find(IsNextUp);
        if (guide == _task_cur_guide)
            return;
        _task_cur_guide = guide;
        if (guide != null)
            _Task_ShowGuide(guide);
        else
            _Task_HideGuide();
    }

    private bool IsNextUp(TaskInfo task) =>
        task.state == TaskState.Unknown && (task.id == 0 || _task_list[task.id - 1].state == TaskState.Finish);

    private void _Task_UpdateState(TaskInfo task)
    {
        if (task.state == TaskState.Finish)
            return;
        // Phases take precedence, and obj_id matters only without them. A task with neither cannot
        // finish here, only through SkipTask. Finish is final, and the other two states swing with
        // the presence of an enemy.
        if (task.phase_ids is { Length: > 0 } ? IsPhasesDead(task.phase_ids) : task.obj_id != null && IsObjDead(task.obj_id))
            (task.state, task.finish_time) = (TaskState.Finish, Clock.Time);
        else
            task.state = _Task_HasTaskEnemy() ? TaskState.Start : TaskState.Unknown;
    }
}
