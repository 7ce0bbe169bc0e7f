using System.Collections;
using mygui;
using task_guide;

/// <summary>Ties the tutorial guides to scenes, to the character's flags and to functions opening.</summary>
public sealed class TaskGuideControl : Control
{
    /// <summary>The panels that only lead to a guide's feature, and that a player who is already there needs no arrows in.</summary>
    private static readonly Dictionary<GuideId, string[]> LeadInPanels = new()
    {
        [GuideId.LifeSkill] = ["MainUIPanel", "MenuPanel"],
        [GuideId.Jlws] = ["MainUIPanel", "MenuPanel", "MowuMainPanel"],
        [GuideId.Rs] = ["MainUIPanel", "MenuPanel"],
        [GuideId.Zbjd] = ["MainUIPanel"],
    };

    public TaskGuideModel model;

    /// <summary>The news of new functions that wait for the screen to be free.</summary>
    private int _waiting_news;

    private static int[] Flags => PluginMM.role.model.role?.guides;

    public override void OnAppInit()
    {
        RoleModel role = PluginMM.role.model;
        PluginMM.scene.LeaveSceneEvent.AddLisenter(OnLeaveScene);
        PluginMM.scene.EnterSceneEvent.AddLisenter(InitGuideData);
        PluginMM.scene.LeaveSceneEvent.AddLisenter(OnClearScene);
        role.OpenNewFuncChangeEvent.AddLisenter(ShowOpenFuncPanel);
        role.RoleGuideInitInfoChangeEvent.AddLisenter(InitGuideData);
        role.RoleGuideInfoChangeEvent.AddLisenter(UpdateGuideData);
        PluginMM.equipment.model.EquipQianghuaEvent.AddLisenter(OnStrengthened);
        PluginMM.equipment.model.EquipIndentifyEvent.AddLisenter(OnIdentified);
        PluginMM.crystal.model.CrystalComposeEvent.AddLisenter(OnCrystalComposed);
        PluginMM.task.model.TasksChangeEvent.AddLisenter(OnQuestsChanged);
        PluginMM.tujian.model.InfoChangeEvent.AddLisenter(OnBookChanged);
        PluginMM.tujian.model.AvatarBooksChangeEvent.AddLisenter(OnLooksChanged);
        PluginMM.horse.model.HorseInfoChangeEvent.AddLisenter(OnMountsChanged);
        PluginMM.skill.model.SkillUpChangeEvent.AddLisenter(OnSkillUpgraded);
        UIManager.ShowPanelEvent.AddLisenter(OnPanelShown);
    }

    public override void OnRestart()
    {
        model.ForgetReports();
        GuideManager.Clear();
    }

    public void UpdateGuide()
    {
        if (PluginMM.scene.model.is_ready && Enabled)
            GuideManager.UpdateGuide();
    }

    public void LoadStatus(int[] arr)
    {
        GuideManager.Init(arr);
        UpdateGuide();
    }

    /// <param name="id">The key of a <see cref="entity.FunctionOpenBase"/> row.</param>
    public void ShowOpenFuncPanel(int id)
    {
        if (!DB.FunctionOpenBase.HasKey(id))
            return;

        int func_id = DB.FunctionOpenBase[id].func_id;
        if (GuideManager.OpenIdIsGuide(func_id))
        {
            GuideManager.new_open_id = func_id;
            GuideManager.CheckComplete();
        }

        PluginMM.role.AddAction(() => DelayToMCityShowUtils.Show(Announce), RoleControl.PRI_NEW_FUNC);

        void Announce()
        {
            _waiting_news++;
            new Task(true).Start(AnnounceWhenFree(id));
        }
    }

    /// <summary>Whether the news of a new function waits or is on the screen; other news waits for it.</summary>
    public bool HasFunctionNews() => _waiting_news > 0 || UIManager.FindPanel<FunctionOpenPanel>() != null;

    /// <summary>Whether the news of a new function is still to come; the quest waits for it, as for the pop-ups before it.</summary>
    public bool IsNewsWaiting => _waiting_news > 0;

    /// <summary>
    /// The news of a function covers the screen, so it waits until the new level's effect, a region's news and a chapter's title have
    /// been seen, and until a talk is over: a player in the middle of one would have its box covered. It waits too for the floating
    /// tips to go, which would lie under its ribbon and its picture; the gains that come meanwhile wait for the news in turn.
    /// </summary>
    private IEnumerator AnnounceWhenFree(int id)
    {
        while (IsScreenTaken())
            yield return 0;
        _waiting_news--;

        // The news of functions that open together replace each other before they are seen; each one's guide is free all the same.
        // The news of a function with a guide is the one kept, since that guide follows it and speaks of it: "Identify All" took the
        // place of "Spirit Companion", and the companion's guide came after a news that had not named it.
        if (UIManager.FindPanel<FunctionOpenPanel>() is { func_id: > 0 } shown && DB.FunctionOpenBase[shown.func_id] is { } row)
        {
            if (GuideManager.OpenIdIsGuide(row.func_id) && !GuideManager.OpenIdIsGuide(DB.FunctionOpenBase[id].func_id))
                yield break;
            GuideManager.RemoveShowGuide(row.func_id);
        }

        UIManager.ShowPanel<FunctionOpenPanel>().SetInfo(id);
    }

    private static bool IsScreenTaken() =>
        PluginMM.main_ui.IsPlayingScreenEffect()
        || UIManager.FindPanel<MapUnlockTipPanel>() != null
        || UIManager.FindPanel<TaskTitlePanel>() != null
        || UIManager.FindPanel<NpcDailogPanel>() != null
        || UIManager.FindPanel<NoticePanel>() is { HasTips: true };

    /// <summary>The player has reached a feature by another way: its guide drops the steps that lead there. Always false.</summary>
    public bool ClosePartGuide(int func_open_id, int guide_id)
    {
        if (GuideManager.GetCurrectEffectGuide() is not GuideGroup group)
            return false;
        if (guide_id != (int)group.id && func_open_id != group.func_open_id)
            return false;

        if (LeadInPanels.TryGetValue(group.id, out string[] panels))
        {
            group.GetSubGuideBases().RemoveAll(step => step is PanelClick click && panels.Contains(click.panel_id));
            group.stop_dynamic = true;
        }

        UpdateGuide();
        return false;
    }

    private void InitGuideData()
    {
        model.ForgetReports();
        GuideManager.Init(Flags);
        GuideManager.OnSceneEntered();
        UpdateGuide();
    }

    private void UpdateGuideData()
    {
        model.ForgetConfirmedReports();
        GuideManager.LoadStatus(Flags);
        UpdateGuide();
    }

    private void OnStrengthened() => GuideManager.OnStrengthened();

    private void OnIdentified() => GuideManager.OnIdentified();

    private void OnCrystalComposed(entity.M2C_CRYSTAL_COMPOSE data) => GuideManager.OnCrystalComposed();

    private void OnQuestsChanged() => GuideManager.OnQuestsChanged();

    private void OnBookChanged() => GuideManager.OnBookChanged();

    private void OnLooksChanged() => GuideManager.OnLooksChanged();

    private void OnMountsChanged() => GuideManager.OnMountsChanged();

    private void OnSkillUpgraded(int skill_id) => GuideManager.OnSkillUpgraded();

    private void OnPanelShown(MyPanel panel) => GuideManager.OnPanelShown(panel);

    private void OnLeaveScene() => GuideManager.CancelGuide();

    private void OnClearScene() => GuideManager.Clear();
}
