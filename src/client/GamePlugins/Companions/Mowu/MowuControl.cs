using entity;
using mygui;

/// <summary>The spirit companion ("mowu"): its panels and its hints.</summary>
public partial class MowuControl : Control
{
    private const int CompanionFunction = FunctionOpenDefs.TYPE_OPEN_MOWU;
    private const int FeedingFunction = FunctionOpenDefs.TYPE_OPEN_JINGLINGWEISHI;
    private const int FeedHint = 1013;
    private const int TaskHint = 1014;
    private const int TupoHint = 1015;
    private const int SpareHint = 1045;

    public MowuModel model;

    public override void OnAppInit()
    {
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.task.model.TasksChangeEvent.AddLisenter(CheckRedFlag);
        model.MowuChangeEvent.AddLisenter(CheckRedFlag);
    }

    public void ShowMainPanel()
    {
        if (!PluginMM.role.IsFuncOpenAndTips(CompanionFunction))
            return;

        // The screen stands the companion in the character's place: a quest's errand would walk it on, and have it gather, and a
        // cast still waiting for the one before would have it cast a spell its body has no pose for.
        PluginMM.autoPlay.StopGamePlay();
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        role?.StopAI();
        role?.StopNow();
        UIManager.ShowPanel<MowuMainPanel>();
    }

    public void ShowUpgradePanel()
    {
        if (!PluginMM.role.IsFuncOpenAndTips(CompanionFunction))
            return;
        if (model.NeedTupo())
        {
            UIManager.ShowPanel<MowuTupoPanel>();
            UIManager.HidePanel<MowuUpgradePanel>();
            return;
        }

        if (UIManager.FindPanel<MowuUpgradePanel>() == null)
        {
            PluginMM.task_guide.ClosePartGuide(FeedingFunction, 0);
            UIManager.ShowPanel<MowuUpgradePanel>();
        }
        UIManager.HidePanel<MowuTupoPanel>();
    }

    /// <summary>After the level-up result: a look that the levels unlocked is shown first, and a new feature is marked.</summary>
    public void AfterUpgrade(int mowu_id)
    {
        if (model.GetChMowu(mowu_id) is not { } record)
            return;
        bool Reached(MowuDetailBase row) => row.mowu_id == mowu_id && row.mowu_level > record.last_level && row.mowu_level <= record.level;

        if (DB.MowuDetailBase.Values.Any(row => row.lock_pic_level > 0 && Reached(row)))
        {
            model.NewAppearRedFlag = true;
            UIManager.ShowPanel<MowuAppearUnlockPanel2>().mowu_id = mowu_id;
        }
        else
        {
            ShowUpgradePanel();
        }

        if (DB.MowuDetailBase.Values.Any(row => !string.IsNullOrEmpty(row.open_func_tips) && Reached(row)))
            model.NewFunRedFlag = true;
    }

    public void CheckRedFlag()
    {
        NoticeModel hints = PluginMM.notice.model;
        Toggle(hints, FeedHint, model.CanUpgrade());
        if (model._mowu_simple == null)
            return;
        Toggle(hints, TaskHint, model.HasTupoTask());
        Toggle(hints, TupoHint, model.CanTupo());
        Toggle(hints, SpareHint, model.CanUpgrade2());
    }

    private void Toggle(NoticeModel hints, int hint, bool on)
    {
        if (on)
            hints.AddNotice(hint, ShowMainPanel);
        else
            hints.RemoveNotice(hint, false);
    }
}
