using mygui;

/// <summary>The damage ranking of the world boss the player stands near; it takes the quest rows' place.</summary>
public class BossNavigatePanel : MyPanel
{
    private int _boss_id;

    public BossNavigatePanel() : base("boss/mainui_boss1")
    {
        _depth = PanelDepth.MainUI_Float;
        PluginMM.main_ui.ClickTaskTeamEvent.AddLisenter(UpdateTeamTask);
        PluginMM.world_boss.model.BossUpdateHarmInfoEvent.AddLisenter(UpdateUI);
    }

    public void SetInfo(int boss_id) => _boss_id = boss_id;

    protected override void OnShow()
    {
        PluginMM.world_boss.model.SendGetHarmInfo(_boss_id);
        UpdateTeamTask(PluginMM.main_ui.TaskTeamIdx);
    }

    /// <summary>The tracker's team tab (0) has the room, so the ranking steps aside while it is chosen.</summary>
    public void UpdateTeamTask(int idx)
    {
        if (!has_show)
            return;
        SetActive("navigation_info", idx != 0);
        if (idx != 0)
            UpdateUI();
    }

    /// <summary>An empty ranking draws no box: a player passing a boss that nobody has struck saw an empty frame where the quests had been.</summary>
    public void UpdateUI()
    {
        if (!has_show)
            return;
        string ranking = WorldBossModel.FormatHarms(PluginMM.world_boss.model.harm_info?.harm_infos);
        SetText("content/text", ranking);
        SetActive("content", ranking.Length > 0);
    }
}
