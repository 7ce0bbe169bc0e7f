/*
 * Brings the character to an NPC, opens the dialogue panel and plays one conversation after
 * another until no quest is left to go on with. StartTalkWithNpc runs _TalkWithNpc with no quest,
 * which leads to a greeting, while the quest steps pass their own. _Talk_ShowNpcTalk chooses the
 * text and rewards, and _PlayTalk shows the lines. The routines are joined by _talk_next_func:
 * OfferFunctions sets it when a quest is chosen, and the loop in _TalkWithNpc takes it up.
 */
using System.Collections;
using entity;
using mygui;
using static entity.TaskDefs;

// Going up to an NPC, and choosing what there is to talk about.
public sealed partial class AutoPlayControl
{
    /// <summary>The placed NPC being talked to; 0 for none.</summary>
    public static int cur_npcsceneaoi_id;

    // A quest picked from the NPC's buttons, with which the conversation goes on.
    private ChTask _talk_next_func;

    public void StartTalkWithNpc(int npc_id, bool is_direction, bool is_scenario, ObjBehaviour obj)
    {
        StopScenePlay(false);
        StartAutoPlay(_TalkWithNpc(npc_id, null, false, false, obj));
    }

    /// <param name="obj">Somebody to talk to in place of the placed NPC.</param>
    public IEnumerator _TalkWithNpc(int npc_sceneaoi_id, ChTask ctask, bool is_direction, bool is_scenario, ObjBehaviour obj)
    {
        bool is_given = obj != null;
        if (npc_sceneaoi_id == 0 && !is_given)
            yield break;

        ObjBehaviour self = GetSelf();
        // Null for a step that names no scene. The walk and the turning are then skipped, but the
        // panel still opens, with the NPC row found through the placed NPC's class_id.
        ObjBehaviour npc = IsHeldFromAfar(ctask) ? null : is_given ? obj : PluginMM.obj.FindBySceneAoiId(npc_sceneaoi_id);
        int npc_id = npc != null && is_given && npc.Data.appear is RoleAppearData disguise
            ? disguise.appear_npc_id
            : DB.SceneAoi[npc_sceneaoi_id].class_id;
        NpcBase row = DB.NpcBase[npc_id];

        Task.SetLeave(() => cur_npcsceneaoi_id = 0);
        if (npc != null)
        {
            cur_npcsceneaoi_id = npc_sceneaoi_id;
            yield return Task.Call(is_given
                ? _MoveToTarget(obj, PluginMM.npc.GetDistanceByNpcPlayerTalk(obj), false)
                : _MoveToSceneAoi(npc_sceneaoi_id, false, ctask != null));
        }

        if (self == null)
            yield break;

        var panel = UIManager.ShowPanel<NpcDailogPanel>();
        _play_state = PlayState.Talk;
        if (npc != null && !is_given)
            FaceEachOther(self, npc, row);
        // Registered before the wait for the opening panel, so that leaving during that wait also
        // closes it and ends the NPC's talk.
        Task.SetLeave(() => EndConversation(self, npc, is_given));

        panel.SetInfo(row, false, npc_sceneaoi_id, false);
        while (panel.IsOpening)
            yield return null;

        // A null quest greets first; if the player picks a quest there, the second pass plays its
        // dialogue, and the loop ends once a pass leaves _talk_next_func null.
        do
            yield return Task.Call(_Talk_ShowNpcTalk(npc_sceneaoi_id, ctask, npc_id));
        while ((ctask = _talk_next_func) != null);
    }

    public IEnumerator _Talk_ShowNpcTalk(int scene_aoi_id, ChTask func, int npc_id)
    {
        // Cleared before each talk, or the quest picked last would be played again without end.
        _talk_next_func = null;
        NpcBase npc = DB.NpcBase[npc_id];
        if (func == null)
        {
            yield return Task.Call(Greet(scene_aoi_id, npc));
        }
        else if (func.status is STATUS_CAN_ACCEPT or STATUS_HAD_ACCEPTED or STATUS_CAN_DELIVER)
        {
            List<EquipItem> rewards = func.status == STATUS_HAD_ACCEPTED ? null : PluginMM.task.model.GetTaskRewards(func.task_base);
            yield return Task.Call(_PlayTalk(npc, GetTaskDialog(func), TalkType.Npc, func, rewards, null, null));
        }
        else
        {
            Log.LogError("任务状态错误, status:" + func.status);
        }
    }

    /// <summary>A quest step that names no scene needs no walk.</summary>
    private static bool IsHeldFromAfar(ChTask ctask) =>
        ctask is { status: STATUS_CAN_ACCEPT, task_base.accept_scene_id: 0 }
            or { status: STATUS_CAN_DELIVER, task_base.deliver_scene_id: 0 };

    private static void FaceEachOther(ObjBehaviour self, ObjBehaviour npc, NpcBase row)
    {
        // Anything that is not a placed NPC type turns; an NPC does so only if its row has
        // is_turn_to above 0.
        bool is_turn_to = npc.Data.aoi_type != AoiObjectType.AOI_OBJECT_TYPE_ID_NPC || row.is_turn_to > 0;
        npc.StartTalkWithMe(self, is_turn_to);
        self.StartTalkWithMe(npc, is_turn_to);
    }

    private static void EndConversation(ObjBehaviour self, ObjBehaviour npc, bool is_given)
    {
        UIManager.HidePanel<NpcDailogPanel>();
        if (npc == null)
            return;

        npc.StopTalk();
        if (!is_given && self != null)
            self.SetTarget(null);
    }

    /// <summary>
    /// A quest under way has no dialogue of its own here, so its description is played as the
    /// lines.
    /// </summary>
    private static string GetTaskDialog(ChTask task) => task.status switch
    {
        STATUS_CAN_ACCEPT => task.task_base.accept_dialog,
        STATUS_CAN_DELIVER => task.task_base.deliver_dialog,
        _ => PluginMM.task.model.GetTaskDesc(task),
    };

    /// <summary>A main quest is spoken of at once. Any others are offered after the greeting, with the NPC's functions.</summary>
    private IEnumerator Greet(int scene_aoi_id, NpcBase npc)
    {
        List<ChTask> quests = PluginMM.task.model.GetTaskListByNpc(scene_aoi_id) ?? [];
        // Deliverable quests stay in any case; the rest must pass IsEnAccept. Of several main
        // quests left, the last in the list is spoken of.
        quests.RemoveAll(task => task.status != STATUS_CAN_DELIVER && !PluginMM.task.IsEnAccept(task));
        if (quests.FindLast(task => task.sort_id == SORT_ID_MAIN) is { } main)
            return _PlayTalk(npc, GetTaskDialog(main), TalkType.Npc, main, null, null, null);

        string greeting = PluginMM.npc.model.GetNpcDailogInfo(npc);
        // Quests go in as ChTask objects, by which OfferFunctions tells a picked quest from a
        // function. If a single quest is the whole list, a tap on the words takes it up too.
        return _PlayTalk(npc, greeting, TalkType.Npc, null, null, [.. quests, .. NpcModel.GetFuncTitles(npc)], null);
    }
}
