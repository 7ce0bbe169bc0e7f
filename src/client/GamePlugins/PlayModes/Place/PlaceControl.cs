using entity;
using mygui;

/// <summary>
/// Idle placement: opens its panels, asks for the online income when a long stretch of automatic fighting outdoors ends, and
/// keeps the placement's hints.
/// </summary>
public class PlaceControl : Control
{
    private const int OnlineIncomeAfterSeconds = 600;
    private const int NewChapterHint = 1017;
    private const int FreeQuickHint = 1038;
    private const int OfflineMonsterHint = 1039;

    public PlaceModel model;

    /// <summary>The server second at which automatic fighting outdoors began; 0 while none runs.</summary>
    private int _last_play_time;

    public override void OnAppInit()
    {
        PluginMM.autoPlay.ScenePlayChangeEvent.AddLisenter(OnScenePlay);
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(OnPromptChange);
        model.InfoChangeEvent.AddLisenter(OnInfoChange);
    }

    public void ShowMainPanel() => UIManager.ShowPanel<PlacePanel>();

    public void ShowSelectPanel() => UIManager.ShowPanel<PlaceSelectPanel>();

    public void ShowOnlineResultPanel(M2C_PLACE_ONLINE_INCOME data) => UIManager.ShowPanel<PlaceResultPanel>().data = data;

    public void ShowOfflineResultPanel(M2C_PLACE_OFFLINE_INCOME data) => UIManager.ShowPanel<PlaceResultPanel>().data2 = data;

    public void ShowQuickResultPanel(Dictionary<int, int> equips) => UIManager.ShowPanel<PlaceQuickResultPanel>().equips = equips;

    public void OnScenePlay()
    {
        if (PluginMM.scene.model.scene_base?.scene_sort_id != SceneDefs.SCENE_SORT_ID_OUTDOOR)
            return;

        int now = TimeUtils.GetServerTimeSec();
        if (PluginMM.autoPlay.IsScenePlay)
        {
            _last_play_time = now;
            return;
        }
        if (EarnsOnlineIncome(_last_play_time, now))
            model.SendOnlineIncome();
        _last_play_time = 0;
    }

    /// <summary>Automatic fighting that began at <paramref name="started"/> (0: none) has lasted more than ten minutes.</summary>
    public static bool EarnsOnlineIncome(int started, int now) => started > 0 && now - started > OnlineIncomeAfterSeconds;

    public void OnPromptChange()
    {
        SetHint(NewChapterHint, PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR));
        SetHint(OfflineMonsterHint, PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_PLACE_OFFLINE_MONSTER));
    }

    // Before the short record has arrived there is nothing to say about free quick placements.
    public void OnInfoChange()
    {
        if (model.info_simple != null)
            SetHint(FreeQuickHint, model.GetFreeQuickCount() >= 1);
    }

    private void SetHint(int hint, bool is_on)
    {
        if (is_on)
            PluginMM.notice.model.AddNotice(hint, ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(hint, false);
    }
}
