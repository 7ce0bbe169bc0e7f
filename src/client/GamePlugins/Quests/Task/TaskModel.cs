/*
 * Holds the quest state that the server sends and announces changes to the rest of the client.
 * Request methods only send a message; the state changes when an answer or an update arrives in
 * one of the handlers. RecvGetTasksInfo replaces the whole dictionary, and UpdateTasksInfo merges
 * changed quests into it, so updates are dropped until a full list has come. Both then pass on the
 * daily info and the outdoor NPC and refresh the scene's NPCs, which depend on the quests just
 * stored.
 */
using entity;
using static entity.TaskDefs;

/// <summary>The character's quests ("tasks") as the server keeps them. Only the server moves a quest on; the client asks.</summary>
public sealed partial class TaskModel : Model
{
    public readonly MyEvent TasksChangeEvent = new();
    public readonly MyEvent DailyInfoChangeEvent = new();
    public readonly MyEvent YwNpcChangeEvent = new();
    public readonly MyEvent CareerChangeEvent = new();
    public readonly MyEvent<ChTask> TaskAcceptFinishEvent = new();
    public readonly MyEvent<ChTask> TaskDeliveredEvent = new();

    /// <summary>Null until the first full list. Nothing is ever removed, so it keeps the order of arrival.</summary>
    public Dictionary<int, ChTask> tasks;

    public DailyInfo daily_info;

    /// <summary>The row of the NPC who gives the outdoor ("yewai") quests; 0 for none.</summary>
    public int yw_npc_id;

    /// <summary>
    /// Quests whose chapter title has had its turn, so that later updates of an accepted quest
    /// don't play it again.
    /// </summary>
    private readonly HashSet<int> _chapter_stage_is_showed_dic = [];

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RequestGetTasksInfo() => PluginApp.network.SendProto(new C2M_TASKS_GET_TASKS());

    public void RequestAcceptTask(int task_id) => PluginApp.network.SendProto(new C2M_TASKS_ACCEPT_TASK { task_id = task_id });

    public void RequestDeliverTask(int task_id, int career, int weapon_idx) =>
        PluginApp.network.SendProto(new C2M_TASKS_DELIVER_TASK { task_id = task_id, career = career, wepon_idx = weapon_idx });

    public void RequestOpenBox(int idx) => PluginApp.network.SendProto(new C2M_TASKS_OPEN_BOX { idx = idx });

    public void RequestDefineCareer(int career) => PluginApp.network.SendProto(new C2M_TASKS_SELECT_CAREER { career = career });

    public void RecvGetTasksInfo(M2C_TASKS_GET_TASKS data)
    {
        // A message without quests leaves the present ones in place, while the rest of it is still
        // taken.
        if (data.ch_tasks != null)
        {
            tasks = data.ch_tasks;
            // Listeners run before the daily info, the outdoor NPC and the NPC lists below are
            // renewed, so they must not count on those here.
            TasksChangeEvent.Invoke();
        }

        TakeDailyInfo(data.daily_info);
        TakeYwNpc(data.outdoor_npc_id);
        RefreshNpcsHideShow();
        PreloadMainTaskScenes();
    }

    public void UpdateTasksInfo(M2C_TASKS_UPDATE_TASKS data)
    {
        if (tasks == null)
            return;

        if (data.ch_tasks != null)
        {
            foreach ((int task_id, ChTask update) in data.ch_tasks)
                Merge(task_id, update);
            // Raised once after all quests are merged, so listeners don't see a half-applied
            // update.
            TasksChangeEvent.Invoke();
        }

        TakeDailyInfo(data.daily_info);
        // A negative id means the NPC is unchanged; 0 is passed on, since it stands for no NPC.
        if (data.outdoor_npc_id >= 0)
            TakeYwNpc(data.outdoor_npc_id);
        RefreshNpcsHideShow();
    }

    public void RecvAcceptTask(M2C_TASKS_ACCEPT_TASK data)
    {
        // The status isn't touched here: it comes with the quest updates, and this answer only
        // raises the event, for a quest already known.
        if (GetTask(data.task_id) is { } task)
            TaskAcceptFinishEvent.Invoke(task);
    }

    public void RecvDeliverTask(M2C_TASKS_DELIVER_TASK data)
    {
        if (GetTask(data.task_id) is { } task)
            TaskDeliveredEvent.Invoke(task);
    }

    public void RecvOpenBox(M2C_TASKS_OPEN_BOX data)
    {
        // Boxes are a part of the daily info, so without it there is nowhere to put them.
        if (daily_info == null)
            return;

        daily_info.boxs = data.daily_boxs;
        DailyInfoChangeEvent.Invoke();
    }

    public void RecvSelectCareer(M2C_TASKS_SELECT_CAREER data) => CareerChangeEvent.Invoke();

    private void Merge(int task_id, ChTask update)
    {
        // A known quest is updated in place, so references to it held elsewhere still point to the
        // quest in the dictionary; a new one is stored as it came.
        if (tasks.TryGetValue(task_id, out ChTask task))
            ConvertUtils.SetProperty(task, update);
        else
            tasks[task_id] = task = update;

        if (task.task_base is not { } row)
            return;
        if (row.sort_id == SORT_ID_MAIN)
            PreloadMainTaskScenes();
        // Order matters: Add runs only once the quest is accepted, so an earlier update doesn't
        // use up its one showing. Quests from the full list don't pass through here and play no
        // title.
        if (IsTaskAccepted(task_id) && _chapter_stage_is_showed_dic.Add(task_id) && !string.IsNullOrEmpty(row.chapter_title))
            TaskTitlePanel.show(row);
    }

    /// <summary>
    /// Null means the message brings no daily info; the old one stays and no event is raised.
    /// </summary>
    private void TakeDailyInfo(DailyInfo info)
    {
        if (info == null)
            return;

        daily_info = info;
        DailyInfoChangeEvent.Invoke();
    }

    private void TakeYwNpc(int id)
    {
        yw_npc_id = id;
        YwNpcChangeEvent.Invoke();
    }
}
