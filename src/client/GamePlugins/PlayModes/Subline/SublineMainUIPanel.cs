/*
 * Keeps the stage HUD current along two paths. UpdateUI runs on changes of the room state or the
 * scene's progress and redraws the name, boss, goal and continue mode. ShowTimeLeft runs from
 * OnUpdate, limited by TimeRefreshMs, because the remaining time changes without any event.
 */
using entity;
using mygui;

/// <summary>The HUD of a tollgate stage: its name, the boss, the scene's progress, the time left and the continue mode.</summary>
public class SublineMainUIPanel : MyPanel
{
    private const string NewMessageEffect = "520159";
    private const int TimeRefreshMs = 1000;
    /// <summary>
    /// Stands in for mode 0 when the text key is built: mode 0 reads subline_auto4, while mode 2
    /// reads subline_auto2.
    /// </summary>
    private const int NoContinueText = 4;

    private string _last_msg_id;

    public SublineMainUIPanel() : base("single/mainui_single")
    {
        _depth = PanelDepth.Normal;
        PluginMM.subline.model.SublineStateChangeEvent.AddLisenter(UpdateUI);
        PluginMM.scene.model.SceneProInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static SceneModel Scene => PluginMM.scene.model;

    protected override void OnInit()
    {
        SetActive("clock", false);
        SetActive("navigation_info", true);
    }

    protected override void OnShow()
    {
        // Taken before UpdateUI, so that a goal already present when the panel opens does not play
        // the new-message effect.
        _last_msg_id = Scene.progress_info?.msg_id;
        UpdateUI();
        ShowTimeLeft();
    }

    public void UpdateUI()
    {
        if (!has_show || Scene.scene_base is not { } stage)
            return;

        SetText("top/stage_name", stage.title + " " + stage.difficulty);
        int boss = PluginMM.subline.model.GetBossIdBySceneId(stage.id);
        // The id is 0 when the scene belongs to no tollgate, and the head is then left as it is.
        if (boss > 0)
            EquipUtils.SetBossHead(FindChild("boss_head"), DB.MonsterBase[boss]?.pic_id);
        ShowProgress();
        SetActive("auto_info", true);
        int mode = PluginMM.subline.model.set_auto_mode;
        SetText("auto_info/text", Lang.GetString("subline_auto" + (mode == 0 ? NoContinueText : mode)));
    }

    private void ShowProgress()
    {
        // Until the stage's first goal arrives its box would stand empty.
        SetActive("scroll_rect_info", Scene.progress_info != null);
        if (Scene.progress_info is not { } progress)
            return;
        // A missing text is only logged; drawing goes on with whatever GetString returns for the
        // key.
        if (!Lang.Contains(progress.msg_id))
            EngineLog.Error("the tollgate's progress message is missing: " + progress.msg_id);
        string text = Lang.GetString(progress.msg_id);
        if (progress.msg_params is { Length: > 0 } values)
            text = ValueText.Format(text, values);
        SetText("scroll_rect_info/text", text);
        if (!string.IsNullOrEmpty(_last_msg_id) && _last_msg_id != progress.msg_id)
            UIEffectManager.PlayEffect(FindChild("scroll_rect_info/text"), NewMessageEffect);
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("SublineMainUIPanel", TimeRefreshMs))
            ShowTimeLeft();
    }

    // A stage without an end time has no clock, and its banner would stand empty.
    private void ShowTimeLeft()
    {
        // A missing state or room info counts as 0, the same as a stage without an end time.
        int end = PluginMM.subline.model.subline_state?.room_info?.etime ?? 0;
        SetActive("clock", end != 0);
        // Both values are in server seconds, so an end of 1000 at time 940 shows 60 seconds.
        if (end != 0)
            SetText("times", TimeUtils.Format_Time_By_Seconds(end - TimeUtils.GetServerTimeSec(), false));
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_tips":
                SimpleAlert2.ShowHelp(Lang.GetString("subline_help_tip"));
                break;
            case "btn_exit":
                // SendMoveToLast is handed over as a callback, so this click alone does not leave
                // the stage.
                SimpleAlert.Show(Lang.GetString("subline_exit_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
                    Scene.SendMoveToLast, PanelDepth.SysAlert);
                break;
            // Opens the stage panel for the running stage, and only if that scene belongs to a
            // tollgate.
            case "icon" when Scene.scene_base is { } stage && PluginMM.subline.model.GetTolBySceneId(stage.id) is { } tol:
                PluginMM.subline.ShowTzPanel(tol, stage.id);
                break;
        }
    }
}
