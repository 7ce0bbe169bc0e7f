using System.Collections;
using entity;
using mygui;

/// <summary>
/// Single-player tollgates ("subline"): opens their panels, keeps their two hints, shows a run's result, and while the player
/// is in a tollgate scene sets the HUD, the reach of auto attack, the camera's follow and a guide to the next unexplored room.
/// </summary>
public partial class SublineControl : SceneBehavior
{
    private const int FirstPassHint = 1019;
    private const int TicketHint = 1020;
    private const int SearchWholeStage = 1000;

    public SublineModel model;

    // Both run for as long as the player is in the tollgate scene; the next entry starts a new pair.
    private Task _path_guide;
    private Task _auto_follow;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_TOLLGATE, this);
        model.SublineResultChangeEvent.AddLisenter(UpdateSublineResult);
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(UpdateNotice);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateTzQuan);
    }

    public override void EnterScene()
    {
        StopSceneRoutines();
        _path_guide = SceneTask.Run(ShowPathGuide());
        _auto_follow = SceneTask.Run(CheckAutoFollow());
        UIManager.ShowPanel<SublineMainUIPanel>();
    }

    public override void LeaveScene() => StopSceneRoutines();

    public override MainUIMode GetMainUIMode() => MainUIMode.Subline;

    public override ShowRelive GetShowRelive() => ShowRelive.None;

    public override SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj)
    {
        SmartAttackConfig config = base.GetSmartAttackConfig(obj);
        config.find_enemy_dist = SearchWholeStage;
        return config;
    }

    public void ShowMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_TOLLGATE))
            UIManager.ShowPanel<SublineMainPanel>();
    }

    /// <summary>Opens the selection on the tollgate of that boss.</summary>
    public void ShowMainPanel(int boss_id)
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_TOLLGATE))
            UIManager.ShowPanel<SublineMainPanel>().SetInfo(boss_id);
    }

    public void ShowTgRewardsPanel(TollgateBase tol) => UIManager.ShowPanel<SublineTgRePanel>().SetInfo(tol);

    public void ShowTzPanel(TollgateBase tol, int scene_id) => UIManager.ShowPanel<SublineTzPanel>().SetInfo(tol, scene_id);

    public void ShowMbKnowTip(int boss_id) => UIManager.ShowPanel<SublineBossTipPanel>().SetInfo(boss_id);

    public void UpdateSublineResult()
    {
        if (model.result?.result is not (TollagteDefs.RESULT_FAIL or TollagteDefs.RESULT_WIN))
            return;
        SoundManager.instance.StopBgm(stop_now: true);
        UIManager.ShowPanel<SublineResultPanel>();
    }

    public void UpdateNotice()
    {
        if (PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_TOLLGATE_FPASS_REWARD))
            PluginMM.notice.model.AddNotice(FirstPassHint, ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(FirstPassHint, false);
    }

    public void UpdateTzQuan()
    {
        if (DB.TollgateBase.Values.Any(tol => Tickets(tol) > 0))
            PluginMM.notice.model.AddNotice(TicketHint, OpenFromTicketHint);
        else
            PluginMM.notice.model.RemoveNotice(TicketHint, false);
    }

    // The tickets' hint stays away until the next login once it has been followed.
    private void OpenFromTicketHint()
    {
        PluginMM.notice.model.RemoveNotice(TicketHint, true);
        ShowMainPanel();
    }

    private void StopSceneRoutines()
    {
        _path_guide?.Stop();
        _auto_follow?.Stop();
        (_path_guide, _auto_follow) = (null, null);
    }

    private static IEnumerator CheckAutoFollow()
    {
        Task.SetLeave(StopFollow);
        while (true)
        {
            ObjBehaviour own = PluginMM.mainRole.GetMainRole();
            if (own == null || own.IsCombat)
                CameraManager.instance.AutoFollow = false;
            else if (PluginMM.autoPlay.IsScenePlay)
                CameraManager.instance.AutoFollow = true;
            yield return 0;
        }
    }

    private static void StopFollow() => CameraManager.instance.AutoFollow = false;
}
