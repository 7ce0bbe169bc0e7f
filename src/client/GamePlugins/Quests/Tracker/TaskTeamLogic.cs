/*
 * Drives a HUD tracker that shows either the quest view or the team view, and can be folded away.
 * Showing it selects the tab kept in main_ui.sel_idx, then runs UpdateExtend, UpdateTaskTeamInfo
 * and ChangeTap, which fills the chosen view. Clicks, tab changes and the model events subscribed
 * to in Created enter the same chain at different points. ShowViews sets both views together, so
 * at most one is asked for at a time, and _is_extend can veto both.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The HUD's tracker: one tab lists the quests to follow, the other the player's team.</summary>
public sealed partial class TaskTeamLogic : UILogic
{
    private const int TeamTab = 0;
    private const int QuestTab = 1;
    private const string TabBar = "tap_bar";
    private const string QuestView = "scroll_rect_info";
    private const string QuestList = "scroll_rect_info/content";
    private const string TeamView = "team";

    private bool _is_extend;

    private static TeamModel Teams => PluginMM.team.model;

    private ToggleGroup Tabs => FindChild(TabBar).ToggleGroup;

    /// <summary>The first quest's row, for guides to point at.</summary>
    public UINode GetTaskObj() => FindChild(QuestList).list is { HasItem: true } list ? list.ItemList[0] : null;

    public void UpdateExtend()
    {
        SetSprite("btn_extned/icon", _is_extend ? "common/pic_arrow_right" : "common/pic_arrow_left");
        SetActive(TabBar, _is_extend);
        // Folding leaves the selected tab alone, so unfolding comes back to it through
        // UpdateTaskTeamInfo.
        if (_is_extend)
            UpdateTaskTeamInfo();
        else
            ShowViews(quests: false, team: false);
    }

    public void UpdateTaskTeamInfo()
    {
        // Events can call this while the tracker is not shown. Nothing is lost by returning, since
        // OnShow selects the tab and draws it again.
        if (!has_show)
            return;

        int idx = Tabs.GetSelectedIndex();
        PluginMM.main_ui.TaskTeamIdx = idx;
        ChangeTap(idx);
    }

    public void ChangeTap(int idx)
    {
        if (idx == TeamTab)
        {
            ShowViews(quests: false, team: true);
            UpdateTeamInfo();
            PluginMM.main_ui.OnClickTaskTeam(TeamTab);
            return;
        }

        PluginMM.main_ui.OnClickTaskTeam(QuestTab);
        // IsShowTaskInfo can keep the quest view hidden even on its own tab; the rows are brought
        // up to date by UpdateTask either way.
        ShowViews(quests: PluginMM.main_ui.IsShowTaskInfo(), team: false);
        UpdateTask();
    }

    public void UpdateNewTeam()
    {
        // Stored ahead of the has_show check, so that a tracker not yet shown opens on the team
        // tab at its next OnShow.
        PluginMM.main_ui.sel_idx = TeamTab;
        if (!has_show)
            return;

        Tabs.SelectItemByIndex(TeamTab);
        ChangeTap(TeamTab);
    }

    protected override void Created()
    {
        base.Created();
        PluginMM.task.model.TasksChangeEvent.AddLisenter(UpdateTask);
        Teams.TeamLeaveEvent.AddLisenter(OnTeamLeave);
        Teams.TeamChangeEvent.AddLisenter(UpdateTeamInfo);
        Teams.GetTeamEvent.AddLisenter(UpdateTeamInfo);
        Teams.TeamMemberHpChangeEvent.AddLisenter(UpdateTeamInfo);
        Teams.TeamMemberUpdateEvent.AddLisenter(UpdateTeamInfo);
        Teams.TeamFollowStateChangeEvent.AddLisenter(UpdateTeamInfo);
        Teams.TeamNewChangeEvent.AddLisenter(UpdateNewTeam);
        PluginMM.world_boss.WorldBossRangeEvent.AddLisenter(UpdateTaskTeamInfo);
    }

    protected override void OnInit() => _is_extend = true;

    protected override void OnShow()
    {
        // The tab has to be selected first, because UpdateExtend reads the selected index back to
        // decide which view to fill.
        Tabs.SelectItemByIndex(PluginMM.main_ui.sel_idx);
        UpdateExtend();
    }

    protected override void OnChanged(string id)
    {
        if (id != TabBar)
            return;

        PluginMM.main_ui.sel_idx = Tabs.GetSelectedIndex();
        UpdateTaskTeamInfo();
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.IsChildOf("tap2"))
            node.SetActive(Teams.team_applys.Count > 0);
    }

    protected override void OnClick(string id)
    {
        // The sender's data is tried before its id, so a row carrying a TeamMember or a ChTask is
        // handled by that type whatever its id. Other clicks, apart from the fold button, go to
        // OnClickTeam.
        switch (cur_event_data.sender.data)
        {
            case TeamMember:
                PluginMM.team.ShowTeamMainPanel(true);
                break;
            case ChTask task:
                OnClickTask(task);
                break;
            case var _ when id == "btn_extned":
                _is_extend = !_is_extend;
                UpdateExtend();
                break;
            default:
                OnClickTeam(id);
                break;
        }
    }

    // Events also choose tabs while the tracker is folded away, and must not bring its views back.
    private void ShowViews(bool quests, bool team)
    {
        SetActive(QuestView, quests && _is_extend);
        SetActive(TeamView, team && _is_extend);
    }
}
