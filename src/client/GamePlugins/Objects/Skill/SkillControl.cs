/*
 * Recomputes the upgrade and awakening hints whenever skills, role, equipment, conditions or tasks
 * change, and opens the skill panels. UpdateSkillsInfo picks the skills within the player's reach
 * and hands each hint method those that qualify; tapping a hint opens the main panel at a skill.
 * Events about a single skill open its own panel directly. The model has to be set before
 * OnAppInit, which subscribes to its events.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Keeps the skill hints up to date and opens the skill panels.</summary>
public class SkillControl : Control
{
    private const int UpgradeHint = 1001;
    private const int AwakeTaskOfferedHint = 1002;
    private const int AwakeTaskDoneHint = 1003;

    public SkillModel model;

    private static NoticeModel Hints => PluginMM.notice.model;

    public override void OnAppInit()
    {
        model.SkillsChangeEvent.AddLisenter(UpdateSkillsInfo);
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateSkillsInfo);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateSkillsInfo);
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(UpdateSkillsInfo);
        PluginMM.task.model.TasksChangeEvent.AddLisenter(UpdateSkillsInfo);
        model.SkillJXChangeEvent.AddLisenter(UpdateJx);
        model.SkillUpChangeEvent.AddLisenter(UpdateUpgrade);
        model.SkillOpenChangeEvent.AddLisenter(UpdateUpgrade);
    }

    public void UpdateSkillsInfo()
    {
        // Only rows with a place and a career count, and that career must be equipped.
        List<SkillBase> in_reach =
            [.. DB.SkillBase.Values.Where(row => row.pos != 0 && row.career != 0 && PluginMM.equip.model.IsCareerEquiped(row.career))];
        UpdateUpgradeHint(in_reach.FindAll(row => model.HasSkillCanUpgrade(row.id)));
        UpdateAwakeHints(in_reach.FindAll(row => model.HasSkillCanJx(row.id, false)));
    }

    public void UpdateJx(int skill_id) => UIManager.ShowPanel<SkillJxPanel>().SetInfo(skill_id);

    public void UpdateUpgrade(int skill_id) => UIManager.ShowPanel<SkillUpPanel>().SetInfo(DB.SkillBase[skill_id]);

    public void ShowSkillTipPanel(int skill_id, int career, Action call_back, UINode node)
    {
        var panel = UIManager.FindPanel<SkillDetailPanel>();
        // A detail panel that is already there is filled again and not shown anew.
        if (panel == null)
            panel = UIManager.ShowPanel<SkillDetailPanel>();
        panel.SetInfo(skill_id, career, call_back, node);
    }

    public void HideSkillTipPanel() => UIManager.HidePanel<SkillDetailPanel>();

    public void ShowSkillMainPanel(int skill_id) => UIManager.ShowPanel<SkillMainPanel>().SetInfo(skill_id);

    public void ShowSkillMainPanel(bool bShow)
    {
        // A negative career is passed on as 0.
        if (bShow)
            UIManager.ShowPanel<SkillMainPanel>().SetCareer(Math.Max(PluginMM.role.model.role.career, 0));
        else
            UIManager.HidePanel<SkillMainPanel>();
    }

    private void UpdateUpgradeHint(List<SkillBase> upgradable)
    {
        if (upgradable.Count == 0)
            Hints.RemoveNotice(UpgradeHint, false);
        else
            Hints.AddNotice(UpgradeHint, OpenAtBest);

        // Runs at the tap: it prefers a skill of the career the role has by then, else takes the
        // first in the list, which is never empty here.
        void OpenAtBest() =>
            ShowSkillMainPanel((upgradable.Find(row => row.career == PluginMM.role.model.role.career) ?? upgradable[0]).id);
    }

    private void UpdateAwakeHints(List<SkillBase> awakenable)
    {
        // The loop only adds hints, so both go first; otherwise one would remain after its task
        // had moved on.
        Hints.RemoveNotice(AwakeTaskOfferedHint, false);
        Hints.RemoveNotice(AwakeTaskDoneHint, false);
        foreach (SkillBase row in awakenable)
        {
            int task_id = model.GetAwakeTaskId(row);
            // Without a task id of 1 or more, or without such a task in the model, the status is
            // null. It then equals neither constant and the skill gives no hint.
            int? status = task_id >= 1 ? PluginMM.task.model.GetTask(task_id)?.status : null;
            if (status == TaskDefs.STATUS_CAN_ACCEPT)
                Hints.AddNotice(AwakeTaskOfferedHint, () => ShowSkillMainPanel(row.id));
            else if (status == TaskDefs.STATUS_HAD_DELIVERED)
                Hints.AddNotice(AwakeTaskDoneHint, () => ShowSkillMainPanel(row.id));
        }
    }
}
