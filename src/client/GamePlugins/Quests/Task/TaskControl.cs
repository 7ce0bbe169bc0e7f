using System.Collections;
using entity;
using mygui;
using static entity.TaskDefs;

/// <summary>Quests: turns the player's action on one into a request, and shows what follows from the answers.</summary>
public sealed partial class TaskControl : Control
{
    private const string AcceptedEffect = "520055";
    private const string DeliveredEffect = "520056";

    public TaskModel model;

    private readonly Task _herald_waiting = new(true);

    /// <summary>The quest whose monologue ("dubai") the HUD shows.</summary>
    public ChTask show_db;

    public override void OnAppInit()
    {
        model.DailyInfoChangeEvent.AddLisenter(UpdateDailyTaskInfo);
        model.TasksChangeEvent.AddLisenter(UpdateDailyTaskInfo);
        PluginMM.role.model.OpenFuncChangeEvent.AddLisenter(UpdateDailyTaskInfo);
        model.TaskAcceptFinishEvent.AddLisenter(AcceptFinishTask);
        model.TaskDeliveredEvent.AddLisenter(DelivedTask);
        model.TasksChangeEvent.AddLisenter(UpdateYwInfo);
    }

    public override void OnPostFirstEnterScene() => model.RequestGetTasksInfo();

    /// <summary>Takes a quest one step on: accepts it, sets out for its goal, or delivers it.</summary>
    public void EndTask(ChTask ct)
    {
        switch (ct.status)
        {
            case STATUS_CAN_DELIVER when ct.task_id == SELECT_CAREER_TASK_ID:
                TaskGuideModel choice = PluginMM.task_guide.model;
                model.RequestDeliverTask(ct.task_id, choice.select_career, choice.select_weapond_idx);
                break;
            case STATUS_CAN_DELIVER:
                model.RequestDeliverTask(ct.task_id, 0, 0);
                break;
            case STATUS_HAD_ACCEPTED:
                PluginMM.autoPlay.StartDoTask(ct, false, false);
                break;
            case STATUS_CAN_ACCEPT:
                model.RequestAcceptTask(ct.task_id);
                break;
        }
    }

    public void AcceptFinishTask(ChTask task)
    {
        if (task.task_id == SELECT_CAREER_TASK_ID)
            UIManager.ShowPanel<TaskSelectProRePanel>();
        QueueEffect(AcceptedEffect, RoleControl.PRI_TASK_ACCEPTED);
    }

    public void DelivedTask(ChTask task) => PluginMM.role.AddAction(HeraldDelivered, RoleControl.PRI_TASK_DELIVERED);

    public void ShowDb(ChTask tk)
    {
        if (tk.status == STATUS_CANT_ACCEPT)
            return;

        show_db = tk;
        bool is_silent = tk.status switch
        {
            STATUS_CAN_ACCEPT => tk.task_base?.soliloquy_accept is not { Count: > 0 },
            STATUS_HAD_ACCEPTED => tk.task_base?.soliloquy_finish is not { Count: > 0 },
            STATUS_CAN_DELIVER => tk.task_base?.soliloquy_complete is not { Count: > 0 },
            _ => false,
        };
        if (!is_silent)
            PluginMM.main_ui.UpdateMainUIMode(MainUIMode.TaskMode, false);
    }

    public void ShowDailyTaskPanel(int idx)
    {
        if (IsDailyOpen || IsStoryOpen)
            UIManager.ShowPanel<TaskDailyPanel>().SetSelectTap(idx);
        else
            PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_RICHANG);
    }

    public void ShowYWTask() => UIManager.ShowPanel<YwTaskPanel>();

    /// <summary>Quest actions always walk by themselves, and never just show the way.</summary>
    public bool IsOpenTaskAutoPath() => true;

    public int GetEnGuideMainTask() => model.OfSort(SORT_ID_MAIN).FirstOrDefault(IsEnPathGuide)?.task_id ?? 0;

    public bool IsEnPathGuide(ChTask ch_task) =>
        ch_task is { status: >= STATUS_CAN_ACCEPT and <= STATUS_CAN_DELIVER }
        && !(ch_task.task_base is { wait_time: > 0 } && ch_task.wait_expire >= TimeUtils.GetServerTimeSec());

    public bool IsEnAccept(ChTask task) => task.status == STATUS_CAN_ACCEPT && TaskModel.IsWaitOver(task);

    public int GetTaskDstSceneId(ChTask ct) => ct.status switch
    {
        STATUS_CAN_ACCEPT => ct.task_base?.accept_scene_id,
        STATUS_HAD_ACCEPTED => ct.task_base?.do_scene_id,
        STATUS_CAN_DELIVER => ct.task_base?.deliver_scene_id,
        _ => null,
    } ?? 0;

    // "Quest Complete" stands across the middle of the screen, where a full-screen panel, as the daily quests' board whose Collect
    // brought it, has its rows: over one it waits until the player is back in the world, and plays once for all that came
    // meanwhile. Over a talk it plays at once, above the talk's words. A deliberate departure, listed in docs/departures.md.
    private void HeraldDelivered()
    {
        if (!IsOverAFullScreenPanel())
        {
            PluginMM.main_ui.ShowEffect(DeliveredEffect, "", false, 0);
            return;
        }

        if (!_herald_waiting.IsRunning)
            _herald_waiting.Start(HeraldOnceBack());
    }

    private static bool IsOverAFullScreenPanel() =>
        UIManager.HasUIHidingPanel() && UIManager.FindPanel<NpcDailogPanel>() is not { has_show: true };

    private static IEnumerator HeraldOnceBack()
    {
        while (IsOverAFullScreenPanel() || PluginMM.scene.model.state != SceneEntryState.Ready)
            yield return 0;
        PluginMM.main_ui.ShowEffect(DeliveredEffect, "", false, 0);
    }

    private static void QueueEffect(string effect_id, int priority) =>
        PluginMM.role.AddAction(() => PluginMM.main_ui.ShowEffect(effect_id, "", false, 0), priority);
}
