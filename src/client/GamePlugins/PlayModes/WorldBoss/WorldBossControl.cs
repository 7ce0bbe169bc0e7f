using entity;
using mygui;

/// <summary>
/// World bosses: opens the boss list, watches once a second whether the player stands near a boss of the scene (and then shows
/// its damage ranking in place of the quest rows), offers the minimap's boss tip and opens the rewards of a boss fight as chests.
/// </summary>
public class WorldBossControl : Control
{
    private const float Range = 20;

    public WorldBossModel model;

    /// <summary>Raised whenever the player comes into or leaves a boss's range.</summary>
    public readonly MyEvent WorldBossRangeEvent = new();

    private readonly List<int> _boss_ids = [];
    private int _boss_id;
    private bool _is_in_range;

    public int boss_id => _boss_id;

    public bool is_in_range => _is_in_range;

    public override void OnAppInit()
    {
        PluginMM.scene.EnterSceneEvent.AddLisenter(OnEnterScene);
        model.BossRewardEvent.AddLisenter(ShowBossResult);
    }

    public void OnEnterScene()
    {
        _boss_ids.Clear();
        int scene_id = PluginMM.scene.model.scene_id;
        _boss_ids.AddRange(DB.WorldBossBase.Values.Where(row => row.scene_id == scene_id).Select(row => row.monster_id));
        _boss_id = 0;
        _is_in_range = false;
    }

    /// <summary>Only the first boss of the scene that is there is measured, even when one further down the list is nearer.</summary>
    public void UpdateCheck()
    {
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        if (_boss_ids.Count == 0 || own == null)
            return;

        ObjBehaviour boss = null;
        foreach (int id in _boss_ids)
        {
            boss = PluginMM.obj.GetObjByBaseId(id);
            if (boss != null)
                break;
        }

        if (boss != null && own.GetDistance(boss) < Range)
        {
            _boss_id = boss.Data.base_id;
            if (!_is_in_range)
                ShowMainUIPanel(_boss_id);
        }
        else if (_is_in_range)
        {
            ShowMainUIPanel(0);
        }
    }

    public void ShowMainUIPanel(int boss_id)
    {
        _is_in_range = boss_id != 0;
        WorldBossRangeEvent.Invoke();
        if (boss_id == 0)
            UIManager.HidePanel<BossNavigatePanel>();
        else
            UIManager.ShowPanel<BossNavigatePanel>().SetInfo(boss_id);
    }

    public void ShowMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_BOSS))
            UIManager.ShowPanel<BossMainPanel>();
    }

    public void ShowMainAsAnying() => UIManager.ShowPanel<BossMainPanel>().SetAnAnying();

    public void ShowMainPanelBossId(int boss_id) => UIManager.ShowPanel<BossMainPanel>().SetBossId(boss_id);

    public void ShowMainAnyingId(int boss_id) => UIManager.ShowPanel<BossMainPanel>().SetAyBossId(boss_id);

    public void ShowWorldBossTipPanel(int boss_id) => UIManager.ShowPanel<WorldBossTipPanel>().SetBossId(boss_id);

    public void ShowBossResult(B2C_WORLD_BOSS_SEND_REWARD data) => UIManager.ShowPanel<BossResultPanel>().SetInfo(data);
}
