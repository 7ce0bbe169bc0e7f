/*
 * Turns quest state into notices, recomputed from the model on each call. OnAppInit subscribes
 * both updates to quest-list changes, and the daily one also to daily-info and function-opening
 * changes. Each notice carries a callback that opens the daily panel on a tab, or the outdoor
 * panel.
 */
using entity;
using static entity.TaskDefs;

// The red-dot hints of the daily, story and outdoor quests.
public sealed partial class TaskControl
{
    private const int DailyRewardHint = 1026;
    private const int OutdoorIdleHint = 1040;
    private const int OutdoorRewardHint = 1041;
    private const int DailyTab = 0;
    private const int StoryTab = 1;

    private static bool IsDailyOpen => PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_RICHANG);

    private static bool IsStoryOpen => PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_CHENGJIU);

    public void UpdateDailyTaskInfo()
    {
        // Removed first, so the hint stays off when neither a box nor a finished quest of an open
        // function adds it again.
        PluginMM.notice.model.RemoveNotice(DailyRewardHint);
        if (model.IsDailyHasBox() && IsDailyOpen)
            AddDailyHint(DailyTab);

        // The sort whose first finished quest comes later in the list decides the tab.
        foreach (int sort_id in model.AllTasks.Where(task => task.status == STATUS_CAN_DELIVER).Select(task => task.sort_id).Distinct())
        {
            if (sort_id == SORT_ID_DAILY && IsDailyOpen)
                AddDailyHint(DailyTab);
            else if (sort_id == SORT_ID_SCENARIO && IsStoryOpen)
                AddDailyHint(StoryTab);
        }
    }

    public void UpdateYwInfo()
    {
        if (model.tasks == null)
            return;

        // All is true of an empty list, so the idle hint also shows with no outdoor quests; a
        // single accepted one turns it off.
        SetOutdoorHint(OutdoorIdleHint, model.OfSort(SORT_ID_OUTDOOR).All(task => task.status == STATUS_CAN_ACCEPT));
        SetOutdoorHint(OutdoorRewardHint, model.HasTaskCanDeliver(SORT_ID_OUTDOOR) || model.HasTaskCanDeliver(SORT_ID_WEEKLY));
    }

    private void AddDailyHint(int tab) => PluginMM.notice.model.AddNotice(DailyRewardHint, () => ShowDailyTaskPanel(tab));

    private void SetOutdoorHint(int hint, bool is_on)
    {
        if (is_on)
            PluginMM.notice.model.AddNotice(hint, ShowYWTask);
        else
            PluginMM.notice.model.RemoveNotice(hint);
    }
}
