using System.Collections;
using entity;
using mygui;

/// <summary>
/// The ladder arena ("tianti"): opens its lobby, keeps its two hints, counts the fights available, and in the arena scene runs a
/// fight from the versus screen and the start effect through the fight itself to the slowed-down end and the result.
/// </summary>
public partial class TiantiControl : SceneBehavior
{
    private const int ScoreTargetHint = 1027;
    private const int RankRewardHint = 1028;
    private const int VersusMs = 3000;
    private const int StartEffectMs = 3000;
    private const int SlowFinishMs = 2000;
    private const float SlowFinishScale = 0.5f;
    private const string StartEffect = "520123";
    private const string EffectNode = "center_effect";
    private const int FindEnemyAnywhere = 1000;

    public TiantiModel model;

    private int _fight_state;

    /// <summary>The player asked to leave the arena: the next scene entry reopens the lobby.</summary>
    public bool click_exit;

    /// <summary>0 while no blow may be struck (entering, versus screen, start effect, after the result), 1 while the fight is on.</summary>
    public int fight_state => _fight_state;

    private static bool InArena => PluginMM.scene.model.scene_base?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TIANTI_SCENE;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_TIANTI_SCENE, this);
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(UpdateRedNodes);
        PluginMM.scene.EnterSceneEvent.AddLisenter(UpdateScene);
    }

    public void ShowTiantiMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_TIANTI))
            UIManager.ShowPanel<TiantiMainPanel>();
    }

    public void UpdateRedNodes()
    {
        UpdateHint(ScoreTargetHint, PromptDefs.PROMPT_SORT_ID_TIANTI_SCORE_TARGET);
        UpdateHint(RankRewardHint, PromptDefs.PROMPT_SORT_ID_TIANTI_TOPRANK);
    }

    private void UpdateHint(int hint, int prompt)
    {
        if (PluginMM.prompt.model.HasRedDot(prompt))
            PluginMM.notice.model.AddNotice(hint, ShowTiantiMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(hint);
    }

    /// <summary>Free fights left and tickets in the bag, for the play menu's badge.</summary>
    public int GetTiantiFreeCnt() => TiantiModel.FreeFights + TiantiModel.Tickets;

    public void UpdateScene()
    {
        if (!click_exit)
            return;
        ShowTiantiMainPanel();
        click_exit = false;
    }

    public override void EnterScene()
    {
        if (model.pk_room == null)
            return;
        if (model.info != null)
        {
            SceneTask.Run(StartFight());
            return;
        }
        _fight_state = 1;
        UIManager.ShowPanel<TiantiFightPanel>();
    }

    public override void LeaveScene()
    {
        _fight_state = 0;
        HideFightPanel();
    }

    public override MainUIMode GetMainUIMode() => MainUIMode.Tianti;

    public override void OnClickLeave()
    {
        click_exit = true;
        SimpleAlert.Show(Lang.GetString("tianti_tc"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            PluginMM.scene.model.SendMoveToLast, PanelDepth.SysAlert);
    }

    public override ShowRelive GetShowRelive() => ShowRelive.None;

    public override bool IsCanAttack() => _fight_state > 0;

    public override int GetAutoXuLiInitValue(int skill_id) => 1;

    public override SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj)
    {
        SmartAttackConfig config = base.GetSmartAttackConfig(obj);
        config.find_enemy_dist = FindEnemyAnywhere;
        return config;
    }

    /// <summary>Versus screen, start effect, then the fight; the player may strike 6 s after entering.</summary>
    public IEnumerator StartFight()
    {
        _fight_state = 0;
        TiantiVsPanel versus = UIManager.ShowPanel<TiantiVsPanel>();
        yield return VersusMs;

        if (versus != null)
            UIManager.HidePanel(versus);
        if (!InArena)
            yield break;
        PluginMM.main_ui.ShowEffect(StartEffect, EffectNode, false, 0);
        yield return StartEffectMs;

        if (!InArena)
            yield break;
        UIManager.ShowPanel<TiantiFightPanel>();
        _fight_state = 1;
    }

    /// <summary>The fight is decided: the world slows down before the result shows.</summary>
    public void ShowPkResult(M2C_TIANTI_PK_RESULT ht)
    {
        TimeUtils.SetTimeScale(SlowFinishScale);
        SceneTask.Run(DelayResult(ht));
    }

    public IEnumerator DelayResult(M2C_TIANTI_PK_RESULT ht)
    {
        // The task clock runs on scaled time, so this lasts twice as long for the player.
        yield return SlowFinishMs;
        TimeUtils.SetTimeScale(1);
        _fight_state = 0;
        HideFightPanel();
        UIManager.ShowPanel<TiantiResultPanel>().SetInfo(ht);
    }

    public void HideFightPanel() => UIManager.HidePanel<TiantiFightPanel>();
}
