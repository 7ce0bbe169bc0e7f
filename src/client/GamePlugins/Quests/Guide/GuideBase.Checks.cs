using entity;
using task_guide;

public abstract partial class GuideBase
{
    // What the checks of one round share.
    protected static Character main_role;
    protected static ObjBehaviour main_obj;
    protected static SceneModel scene_model;
    protected static SceneBase scene_base;

    /// <summary>Why the last check failed; kept only while tracing.</summary>
    public string last_check_error;

    public static void BeginCheck()
    {
        main_role = PluginMM.role.model.role;
        main_obj = PluginMM.mainRole.GetMainRole();
        scene_model = PluginMM.scene.model;
        scene_base = scene_model.scene_base;
    }

    /// <summary>Whether the guide may start, or go on. Checking a repeatable guide that has played makes it ready again.</summary>
    public bool Check(bool log = false)
    {
        // A step of a group is checked in every frame too, and its reasons would pile up into one ever longer text.
        last_check_error = null;

        if (RearmToRepeat())
            return true;
        if (completed)
            return false;
        if (has_play_once && IsBoundToQuest)
            return FailCheck("Check, _has_play_once!");
        if (!AreQuestsReady() || (func_open_id != 0 && !CheckOpen(func_open_id)))
            return false;
        if (complete_func != null)
            return complete_func();
        if (check_mask != 0 && check_mask != GetMask())
            return FailCheck("Check, 掩码不匹配, 需要:{0}, 当前:{1}", check_mask, GetMask());
        return OnCheck() || FailCheck("call OnCheck failed!");
    }

    public bool CheckTask(int task_id) => PluginMM.task.model.GetTask(task_id)?.status switch
    {
        null => FailCheck("CheckTask, 任务不存在"),
        TaskDefs.STATUS_HAD_ACCEPTED => true,
        TaskDefs.STATUS_CAN_DELIVER when is_runing => continue_when_no_task || FailCheck("CheckTask, 任务已完成, 停止指引"),
        var status => FailCheck("CheckTask, 失败, status:{0}", status),
    };

    public bool CheckOpen(int func_open_id) => PluginMM.role.IsFuncOpen(func_open_id, false);

    public bool CheckCondition(int condition_id) => PluginMM.condition.model.IsConditionComplete(condition_id);

    public void SetCheckError(string fmt, params ReadOnlySpan<object> args)
    {
        if (!GuideManager.KeepsTrace)
            return;

        string error = GetNameDesc() + string.Format(fmt, args);
        last_check_error = last_check_error == null ? error : last_check_error + "; " + error;
    }

    protected abstract bool OnCheck();

    /// <summary>Notes why a check fails, and is its answer.</summary>
    protected bool FailCheck(string fmt, params ReadOnlySpan<object> args)
    {
        SetCheckError(fmt, args);
        return false;
    }

    private bool RearmToRepeat()
    {
        if (can_repeat && has_play_once)
            has_play_once = false;
        else if (can_repeat && completed && complete_func != null)
            completed = false;
        else
            return false;
        return true;
    }

    private bool AreQuestsReady() =>
        (rsync_task_id == 0 || CheckTask(rsync_task_id))
        && (trigger_task_id == 0 || CheckTask(trigger_task_id))
        && (complete_task_id == 0 || PluginMM.task.model.GetTask(complete_task_id)?.status == TaskDefs.STATUS_CAN_DELIVER);
}
