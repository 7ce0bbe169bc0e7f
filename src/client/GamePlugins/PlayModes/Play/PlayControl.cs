using entity;
using mygui;

/// <summary>
/// Going to a feature: the one table from the action numbers that quests, conditions, item sources, activities and the books
/// name to the panels of the other modules, and the opening of a timed play by its id.
/// </summary>
public partial class PlayControl : Control
{
    public PlayModel model;

    public void ShowPlaysLtPanel() => UIManager.ShowPanel<PlaysStatePanel>();

    /// <summary>Opens the panel of a timed play of the play list.</summary>
    public void OpenPlay(int play_id)
    {
        switch (play_id)
        {
            case PlayDefs.WANFA_ID_TOLLGATE: PluginMM.subline.ShowMainPanel(); break;
            case PlayDefs.WANFA_ID_UNDERGROUND_CITY: PluginMM.team_subline.ShowMainPanel(); break;
            case PlayDefs.WANFA_ID_OUTDOOR: ShowMap(MapMainPanel.WorldTab); break;
            case PlayDefs.WANFA_ID_ANYING_ZONE: PluginMM.anying.ShowMainPanel(); break;
            case PlayDefs.WANFA_ID_WORLDBOSS: PluginMM.world_boss.ShowMainPanel(); break;
            case PlayDefs.WANFA_ID_TIANTI: PluginMM.tianti.ShowTiantiMainPanel(); break;
            case PlayDefs.WANFA_ID_OUTDOOR_TASK: PluginMM.task.ShowYWTask(); break;
            case PlayDefs.WANFA_ID_DAILY_TASK: PluginMM.task.ShowDailyTaskPanel(0); break;
        }
    }

    private static void ShowMap(int tab) => PluginMM.map.ShowMapMainPanel(null, tab, -1, 0, 0, null);
}
