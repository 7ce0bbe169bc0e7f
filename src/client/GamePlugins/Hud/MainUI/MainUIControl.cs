using fast_ui;
using mygui;

/// <summary>Decides what the HUD shows, keeps the panels that lie over every scene, and is the other modules' way to them.</summary>
public class MainUIControl : Control
{
    private const float MsPerSecond = 1000;

    /// <summary>The tracker has switched to its team tab (0) or its quest tab (1).</summary>
    public readonly MyEvent<int> ClickTaskTeamEvent = new();

    public HeadInfoPanel head_info_panel;
    public FullScreenEfPanel full_srt_panel;
    public FightTextPanel fight_txt_panel;

    /// <summary>The tab that the tracker selects when it shows.</summary>
    public int sel_idx = 1;

    private int _task_team_idx;

    /// <summary>The tab that the tracker applied last.</summary>
    public int TaskTeamIdx
    {
        get => _task_team_idx;
        set => _task_team_idx = value;
    }

    private static MainUIPanel Hud => Shown<MainUIPanel>();

    public override void OnAppInit()
    {
        head_info_panel = UIManager.ShowPanel<HeadInfoPanel>();
        PluginMM.scene.LeaveSceneEvent.AddLisenter(LeaveScene);
        PluginMM.scene.EnterSceneEvent.AddLisenter(EnterScene);
        ObjBehaviour.MainRoleEvent.Collect.AddLisenter(UpdateCollect);
        UIManager.HidePanelEvent.AddLisenter(HidePanel);
    }

    public override void OnPrepFirstEnterScene()
    {
        UIManager.ShowPanel<BackInputPanel>();
        full_srt_panel = UIManager.ShowPanel<FullScreenEfPanel>();
        scenario.TriggerRunner.InitScreenPanels();
    }

    public override void OnPostFirstEnterScene() => fight_txt_panel = UIManager.ShowPanel<FightTextPanel>();

    public void EnterScene()
    {
        MM.status.ClearStatus();
        ResetMainState();
    }

    public void LeaveScene() => UpdateMainUIMode(MainUIMode.None, true);

    /// <summary>Goes back to the scene's own mode. A scene without a behaviour still lets the player walk, fight and leave.</summary>
    public void ResetMainState() => UpdateMainUIMode(PluginMM.scene.CurrentBehavior?.GetMainUIMode() ?? MainUIMode.Juqing, true);

    /// <summary>Ends a temporary mode.</summary>
    public void RestoreSourceMode() => UpdateMainUIMode(MainUIPanel.mode, false);

    /// <summary>Without <paramref name="modify_source"/> the mode is a temporary one, laid over the scene's own.</summary>
    public void UpdateMainUIMode(MainUIMode mode, bool modify_source)
    {
        if (modify_source)
            MainUIPanel.mode = mode;

        Show<MainUIPanel>(true);
        UIManager.FindPanel<MainUIPanel>().UpdateShowMode(mode);
        Show<FighterInfoPanel>(mode.HasFlag(MainUIMode.FighterInfo));
        Show<SmallMapPanel>(mode.HasFlag(MainUIMode.SmallMap) && !string.IsNullOrEmpty(PluginMM.scene.model.scene_base.small_res2));
    }

    public bool IsShowTaskInfo() =>
        !ReferenceEquals(PluginMM.scene.CurrentBehavior, PluginMM.team_subline) && !PluginMM.world_boss.is_in_range;

    /// <summary>Runs the progress bar for <paramref name="dur"/> milliseconds, and meanwhile loads the next scene, if any.</summary>
    public void ShowProBar(float dur, string title, int pre_scene_id)
    {
        if (pre_scene_id > 0)
            vorl_scene.SceneManager.instance.Preload(DB.SceneBase[pre_scene_id].res_name);
        Hud?.ShowProBar(dur / MsPerSecond, title);
    }

    /// <summary>Hides the progress bar, whatever the flag.</summary>
    public void ShowProBar(bool bShow) => Hud?.HideProBar();

    public void UpdateCollect()
    {
        if (PluginMM.mainRole.GetMainRole()?.collect_info is { is_all_start: true, is_once_start: true } collect)
            ShowProBar((collect.time_end - collect.time_start) * MsPerSecond, "", 0);
        else
            ShowProBar(false);
    }

    public void ShowEffect(string effect_id, string panel_node, bool is_bg, int dur)
    {
        if (full_srt_panel != null)
            full_srt_panel.PlayScreenEffect(effect_id, is_bg, dur, panel_node);
    }

    /// <summary>A pop-up that has no turn in the role's queue waits while this holds, so as not to cover the effect.</summary>
    public bool IsPlayingScreenEffect() => full_srt_panel != null && full_srt_panel.IsPlaying;

    public void ClearFullEffect()
    {
        if (full_srt_panel != null)
            full_srt_panel.Clear();
    }

    public void ShowBarGuide(string cnt) => Hud?.ShowBarGuide(cnt);

    public HeadInfo AddHeadInfo(ObjBehaviour obj) => head_info_panel.AddHeadInfo(obj);

    public void HideHeadInfo(ref HeadInfo hi)
    {
        if (head_info_panel != null && hi != null)
            head_info_panel.RemoveHeadInfo(hi);
        hi = null;
    }

    public UINode GetBagNode() => Hud?.GetBagNode();

    public UINode GetRoleInfoNode() => Shown<FighterInfoPanel>()?.GetRoleNode();

    public UINode GetTaskObject() => null;

    public void PlayMainUIAnim()
    {
        Hud?.PlayAnim();
        Shown<FighterInfoPanel>()?.PlayAnim();
        Shown<SmallMapPanel>()?.PlayAnim();
    }

    public void HidePanel(MyPanel p)
    {
        if (p.showMode == ShowMode.Main && Shown<MenuPanel>() == null)
            PlayMainUIAnim();
    }

    public void OnClickTaskTeam(int idx) => ClickTaskTeamEvent.Invoke(idx);

    private static T Shown<T>() where T : MyPanel => UIManager.FindPanel<T>() is { has_show: true } panel ? panel : null;

    /// <summary>Leaves an open panel where it is, since showing it again would raise it over its equals.</summary>
    private static void Show<T>(bool is_show) where T : MyPanel
    {
        if (!is_show || UIManager.FindPanel<T>() == null)
            UIManager.ShowHidePanel<T>(is_show);
    }
}
