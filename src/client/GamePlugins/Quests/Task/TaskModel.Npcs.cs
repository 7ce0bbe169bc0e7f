/*
 * Applies the quest table's rules for showing and hiding placed NPCs, and works out the quest mark
 * for an NPC. RefreshNpcsHideShow rebuilds the three id lists from the whole table, removes the
 * objects that must go at once, then places the added ones that belong to the current scene. The
 * rules read quest statuses, so TaskModel calls it after it has stored a server message.
 * GetHeadTaskState ranks a list of quests such as GetTaskListByNpc returns, and accepts null.
 */
using System.Collections;
using entity;
using static entity.TaskDefs;

// What quests do to NPCs: their marks, and whether they are in the scene at all.
public sealed partial class TaskModel
{
    private const int TriggerAccepted = 1;
    private const int TriggerPassed = 2;

    /// <summary>
    /// Order is priority: one quest ready to deliver outranks any number that can be accepted, and
    /// those outrank quests still under way.
    /// </summary>
    private static readonly (int Status, HeadTaskState Mark)[] s_marks_by_rank =
    [
        (STATUS_CAN_DELIVER, HeadTaskState.CanDeliver),
        (STATUS_CAN_ACCEPT, HeadTaskState.CanAccept),
        (STATUS_HAD_ACCEPTED, HeadTaskState.CanNotDeliver),
    ];

    public readonly List<int> add_npcs = [];
    public readonly List<int> delete_npcs = [];
    public readonly List<int> delete_now_npcs = [];

    /// <summary>The quests that a placed NPC offers or takes back; null for none.</summary>
    public List<ChTask> GetTaskListByNpc(int sceneaoi_id)
    {
        if (sceneaoi_id == 0)
            return null;

        // The table check must come first, as GetWaitingNpc reads task_base without a null test.
        List<ChTask> list = [.. AllTasks.Where(task => DB.TaskBase.HasKey(task.task_id) && GetWaitingNpc(task) == sceneaoi_id)];
        return list.Count > 0 ? list : null;
    }

    public HeadTaskState GetHeadTaskState(List<ChTask> list, out int sort)
    {
        foreach ((int status, HeadTaskState mark) in s_marks_by_rank)
        {
            // Among quests of the same status the last in the list decides the sort that is handed
            // back.
            if (list?.FindLast(task => task.status == status) is { } deciding)
            {
                sort = deciding.sort_id;
                return mark;
            }
        }

        sort = 0;
        return HeadTaskState.None;
    }

    public void RefreshNpcsHideShow()
    {
        delete_npcs.Clear();
        add_npcs.Clear();
        delete_now_npcs.Clear();
        foreach (TaskBase row in DB.TaskBase.Values.Where(row => row.npc_event is { Count: > 0 }))
        {
            // Passing is judged by order_by against the current main quest; with none left
            // undelivered, every row counts as passed.
            if (IsMainTaskComplete(row.id))
                ApplyNpcRules(row, TriggerPassed);
            if (IsTaskAccepted(row.id))
                ApplyNpcRules(row, TriggerAccepted);
        }

        foreach (int sceneaoi_id in delete_now_npcs.Where(DB.SceneAoi.HasKey))
        {
            // Rules name the row in the scene table, while RemoveObject wants the live object's
            // own aoi_id, hence the lookup; an object that isn't in the scene is skipped.
            ObjBehaviour obj = PluginMM.obj.FindBySceneAoiId(sceneaoi_id);
            if (obj != null)
                PluginMM.obj.RemoveObject(obj.Data.aoi_id);
        }

        // Only this list is spent here; add_npcs and delete_npcs stay filled until the next
        // refresh.
        delete_now_npcs.Clear();
        PlaceAddedNpcs();
    }

    /// <summary>After a log-in the quests come later than the scene's objects, and the area map lists an added NPC at once.</summary>
    private void PlaceAddedNpcs()
    {
        if (PluginMM.scene is not { model.is_ready: true } scene)
            return;

        foreach (SceneAoi row in add_npcs.Where(DB.SceneAoi.HasKey).Select(id => DB.SceneAoi[id]))
        {
            if (row.scene_id == scene.model.scene_id && scene.IsAoiVisible(row) && PluginMM.obj.FindBySceneAoiId(row.id) == null)
                scene.AddSceneAoiObj(row, false, SceneControl.NoCamp);
        }
    }

    private static int GetWaitingNpc(ChTask task) => task.status switch
    {
        STATUS_CAN_ACCEPT => task.task_base.accept_npc_id,
        STATUS_CAN_DELIVER => task.task_base.deliver_npc_id,
        _ => 0,
    };

    private void ApplyNpcRules(TaskBase row, int reached)
    {
        ApplyNpcRule(row.npc_event, reached);
        ApplyNpcRule(row.npc_event2, reached);
    }

    /// <summary>A rule is [placed object, trigger, show, keep]; without "keep" a hidden object goes at once.</summary>
    private void ApplyNpcRule(ArrayList rule, int reached)
    {
        // A rule that is null or doesn't have exactly four entries is ignored.
        if (rule?.Cast<object>().Select(Convert.ToInt32).ToArray() is not [int sceneaoi_id, int trigger, int show, int keep])
            return;
        // Trigger 1 holds from acceptance on, so it applies to passed quests too; trigger 2 waits
        // for passing. [7001, 2, 0, 0] does nothing while the quest is accepted, and removes
        // object 7001 once it is passed.
        if (trigger != TriggerAccepted && trigger != reached)
            return;

        if (show != 0)
        {
            add_npcs.Add(sceneaoi_id);
            return;
        }

        if (keep == 0)
            delete_now_npcs.Add(sceneaoi_id);
        delete_npcs.Add(sceneaoi_id);
        // A hide cancels an earlier show of the same object, so npc_event2 can overrule npc_event.
        add_npcs.Remove(sceneaoi_id);
    }
}
