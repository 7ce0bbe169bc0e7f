/*
 * Follows the main line through the order_by numbers of the quest table and finds the scenes a
 * quest leads to. GetTaskDirectDstSceneId reads the scene for the quest's present status, and
 * GetTaskNextDirectDstSceneId the one for the step after it, crossing to the next main quest when
 * this one is ready to deliver. Scene lookups return 0 for no destination. PreloadMainTaskScenes
 * runs when the quest messages in TaskModel bring main quests.
 */
using entity;
using static entity.TaskDefs;

// The order of the main line, and the scenes that a quest leads to.
public sealed partial class TaskModel
{
    /// <summary>
    /// Maps an order_by position to its quest id, filled as GetNextMainTaskId finds them, to spare
    /// repeated searches of the whole table.
    /// </summary>
    private readonly Dictionary<int, int> _order_by_2_task_id_zx = [];

    /// <summary>Whether the main line has gone past the quest. With no main quest left, it has gone past them all.</summary>
    public bool IsMainTaskComplete(int task_id) =>
        GetCurrentMainTask() is not { } current || DB.TaskBase[task_id]?.order_by < current.task_base?.order_by;

    public int GetNextMainTaskId(TaskBase task_base)
    {
        if (task_base is not { sort_id: SORT_ID_MAIN })
            return 0;

        // Positions must follow on without gaps: after order_by 12 only 13 is looked for, and if
        // no row has it the line ends with 0. That miss is not stored, so it is searched again
        // next time.
        int position = task_base.order_by + 1;
        if (_order_by_2_task_id_zx.TryGetValue(position, out int task_id))
            return task_id;
        if (DB.TaskBase.Find(row => row.order_by == position) is not { } next)
            return 0;
        return _order_by_2_task_id_zx[position] = next.id;
    }

    public int GetTaskDirectDstSceneId(ChTask ct) => GetDirectSceneId(ct.task_base, ct.status);

    public int GetTaskNextDirectDstSceneId(ChTask ct)
    {
        // Adding one to the status names the next step, so this relies on the status constants
        // being numbered in the order a quest passes through them.
        if (ct.status != STATUS_CAN_DELIVER)
            return GetDirectSceneId(ct.task_base, ct.status + 1);

        int next_id = GetNextMainTaskId(ct.task_base);
        if (next_id == 0)
            return 0;

        TaskBase next = DB.TaskBase[next_id];
        // The next quest's scene counts only if the character could take that quest on now, by
        // level and by condition.
        bool is_open = PluginMM.role.model.role.level >= next.character_level_min
            && PluginMM.condition.model.IsConditionComplete(next.pre_condition_id);
        return is_open ? next.accept_direct_scene_id : 0;
    }

    /// <summary>Starts nothing: a direct destination is loaded while its transmit bar runs.</summary>
    public void PreloadSceneForTask(ChTask ct) { }

    /// <inheritdoc cref="PreloadSceneForTask"/>
    public void PreloadSceneForTaskNext(int task_id) { }

    /// <summary>
    /// A missing row and a status without a destination both end as null, which becomes 0.
    /// </summary>
    private static int GetDirectSceneId(TaskBase row, int status) => status switch
    {
        STATUS_CAN_ACCEPT => row?.accept_direct_scene_id,
        STATUS_HAD_ACCEPTED => row?.do_direct_scene_id,
        STATUS_CAN_DELIVER => row?.deliver_direct_scene_id,
        _ => null,
    } ?? 0;

    private static void PreloadScene(int scene_id)
    {
        if (scene_id >= 1 && DB.SceneBase[scene_id] is { } scene)
            vorl_scene.SceneManager.instance.Preload(scene.res_name);
    }

    private void PreloadMainTaskScenes()
    {
        foreach (ChTask task in OfSort(SORT_ID_MAIN))
        {
            if (task.status is STATUS_CANT_ACCEPT or STATUS_HAD_DELIVERED || task.task_base is not { } row)
                continue;

            PreloadScene(row.accept_scene_id);
            PreloadScene(row.deliver_scene_id);
        }
    }
}
