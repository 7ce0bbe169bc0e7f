using entity;
using fast_ui;
using static entity.TaskDefs;

public sealed partial class TaskTeamLogic
{
    private const int ExperienceItem = EquipDefs.VIRTUAL_EQUIP_ID_EXP;
    private const int TipsWithoutButtons = 4;

    /// <summary>What stands between two phrases: Chinese has no spaces.</summary>
    private static string Gap => BuilderConfig.lang_id == "cn" ? "" : " ";

    public void UpdateTask()
    {
        if (!has_show)
            return;

        if (PluginMM.main_ui.IsShowTaskInfo())
            FindChild(QuestList).list.UpdateItems(PluginMM.task.model.GetShowTasks(), SetTaskInfo);
        else
            SetActive(QuestView, false);
    }

    /// <summary>Sets every mark of the row, since rows are reused for other quests.</summary>
    public static void SetTaskInfo(UINode item, ChTask task)
    {
        TaskBase row = task.task_base;
        bool hasLine = row.task_line_id > 0;
        UINode header = item.FindChild("task01");
        header.SetActive(hasLine);
        if (hasLine)
        {
            UINodeHelper.SetActive(header, "progress_bar_orange", true);
            UINodeHelper.SetActive(header, "on", false);
            UINodeHelper.SetActive(header, "on1", true);
            SetLineInfo(header, DB.TaskLineBase[row.task_line_id], task.task_id);
        }

        UINode step = item.FindChild("task02");
        step.SetActive(true);
        UINodeHelper.SetActive(step, "progress_bar_orange", false);
        UINodeHelper.SetActive(step, "on1", false);
        UINodeHelper.SetActive(step, "on", !hasLine && row.sort_id == SORT_ID_MAIN);
        UINodeHelper.SetActive(step, "yellow", task.status == STATUS_CAN_DELIVER);
        UINodeHelper.SetText(step, "title", Lang.GetString("task_type_" + row.sort_id) + row.title);
        UINodeHelper.SetText(step, "Text", GetNextStep(task, row));
    }

    private static void SetLineInfo(UINode header, TaskLineBase line, int task_id)
    {
        int[] quests = line.task_ids ?? [];
        float progress = Share(Array.IndexOf(quests, task_id) + 1, quests.Length);
        UINodeHelper.SetText(header, "title", Lang.GetString("task_line_title") + line.title);
        UINodeHelper.SetText(header, "Text", line.intro);
        UINodeHelper.SetText(header, "text2", (progress * 100).ToString("0.#") + "%");
        header.FindChild<ClipSlider>("progress_bar_orange/img").SetValues(0, progress);
    }

    private static float Share(long part, long whole) => whole > 0 ? Math.Clamp((float)part / whole, 0, 1) : 0;

    private static string GetNextStep(ChTask task, TaskBase row)
    {
        switch (task.status)
        {
            case STATUS_CAN_DELIVER:
                string step = row.deliver_npc_id < 1 ? Lang.GetString("task_completed") : GetVisitText(row.deliver_npc_id);
                return step + Gap + Lang.GetString("task_en_deliver_npc");
            case STATUS_CAN_ACCEPT when row.accept_npc_id < 1:
                Log.LogError("[SetTaskInfo]task({0}) accept_npc_id={1}", task.task_id, row.accept_npc_id);
                return "";
            case STATUS_CAN_ACCEPT:
                return GetVisitText(row.accept_npc_id);
            default:
                return PluginMM.task.model.GetTaskDesc(task) + Gap + PluginMM.task.model.GetTaskStatusStr(task);
        }
    }

    /// <summary>A person that the tables don't know is named by nobody rather than ending the row.</summary>
    private static string GetVisitText(int scene_aoi_id) =>
        Lang.GetString("task_accept_npc", DB.SceneAoi[scene_aoi_id] is { } aoi ? DB.NpcBase[aoi.class_id]?.nick ?? "" : "");

    private static void OnClickTask(ChTask task)
    {
        // A new tap takes the place of one held back before.
        s_held_tap.Stop();
        TaskBase row = task.task_base;
        if (row.sort_id == SORT_ID_OUTDOOR && task.status == STATUS_CAN_DELIVER)
        {
            PluginMM.task.ShowYWTask();
            return;
        }

        // The quest waits while a new level or a new function is still to be shown, so that its news does not cover the walk; the tap
        // is held until then. The news lets a tap through in its first moment, which was aimed at the tracker before it came, and
        // that one is held in the same way. Listed in docs/departures.md.
        if (PluginMM.role.IsNoContinueTk() || PluginMM.task_guide.HasFunctionNews())
        {
            HoldTap(task);
            return;
        }

        GoOnWithTask(task);
    }

    private static void GoOnWithTask(ChTask task)
    {
        TaskBase row = task.task_base;
        if (task.status == STATUS_CANT_ACCEPT)
        {
            ShowHowToQualify(row);
        }
        else if (task.task_id == DYE_TASK_ID && !PluginMM.task_guide.model.IsGuideComplete((int)GuideId.Yichu))
        {
            BaseMM.notice.ShowTip(Lang.GetString("guide_tip"));
        }
        else if (FindErrand(task) is { } errand)
        {
            // The quest's own words tell how its errand is taken on; once it has been, the errand's words are the ones that count.
            PluginMM.task.ShowDb(errand.status == STATUS_CAN_ACCEPT ? task : errand);
            PluginMM.autoPlay.StartDoTask(errand, false, false);
        }
        else
        {
            PluginMM.task.ShowDb(task);
            PluginMM.autoPlay.StartDoTask(task, false, false);
        }
    }

    private static void ShowHowToQualify(TaskBase row)
    {
        if (row.pre_condition_id > 0)
            PluginMM.play.DoAction(DB.ConditionBase[row.pre_condition_id].action_type, null);
        else
            PluginMM.equipment.ShowEquipTips(TipsWithoutButtons, ExperienceItem, false, 0);
    }
}
