/*
 * Runs the team side of the tracker: the member list, the buttons for captain and members, and the
 * clicks on them. UpdateTeamInfo redraws everything from Teams.team and does nothing while the
 * view is hidden, so it has to run again when the view is opened. OnClickTeam mostly sends
 * requests or opens panels.
 */
using entity;
using fast_ui;
using mygui;

public sealed partial class TaskTeamLogic
{

    /// <summary>
    /// Whoever left, the whole view is redrawn, so the id isn't needed.
    /// </summary>
    public void OnTeamLeave(long gcid) => UpdateTeamInfo();

    public void UpdateTeamInfo()
    {
        if (!has_show || !FindChild(TeamView).GetActive())
            return;

        Team team = Teams.team;
        // Exactly one of the two blocks is active, depending on whether there is a team; this must
        // be set before the early return.
        SetActive("team/no_team", team == null);
        SetActive("team/team_info", team != null);
        SetActive("btn_group", team != null);
        if (team == null)
            return;

        FindChild("team/team_info").list.UpdateItems(team.members, SetMemInfo);
        bool isCaptain = team.captain_id == PluginMM.role.model.role.gcid;
        // The captain can call the members and the others can follow, so each sees just one of
        // these buttons.
        SetActive("btn_zhaoji", isCaptain);
        SetActive("btn_follow", !isCaptain);
        UpdateFollowButton();
    }

    public static void SetMemInfo(UINode node, TeamMember mem)
    {
        UINodeHelper.SetText(node, "name", PlayerText.Plain(mem.nick));
        UINodeHelper.SetText(node, "level", "Lv." + mem.level);
        UINodeHelper.SetSprite(node, "icon_job", SomeUtils.GetCareerStr(mem.career));
        // Share clamps to 0..1 and gives 0 for a max_hp of 0: 50 of 200 fills a quarter of the
        // bar.
        node.FindChild<ClipSlider>("progress_bar_green/img").SetValues(0, Share(mem.hp, mem.max_hp));
    }

    private static void CreateTeam()
    {
        // The new team is aimed at the first scene of the highest outdoor map unlocked, so that
        // map must list at least one scene.
        int scene_id = PluginMM.map.model.GetHightestUnlockOutDoor().scene_ids[0];
        Teams.RequestCreateTeam(TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id, min_level: 1, max_level: 0, is_show: 1);
    }

    private static void AskToLeave()
    {
        string question = Lang.GetString(PluginMM.scene.IsMainCityOrNewOrOutDoor ? "team_leave" : "team_leave2");
        // Leaving is requested only from the alert's callback, not by the click itself.
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), Teams.RequestTeamLeave, PanelDepth.SysAlert);
    }

    private void UpdateFollowButton() =>
        SetSprite("btn_follow", Teams.is_follow_state ? "main_ui/btn_team_follow_on" : "main_ui/btn_team_follow");

    private void OnClickTeam(string id)
    {
        switch (id)
        {
            // A tap on the team tab opens the team panel only if that tab is already selected;
            // otherwise no case matches and nothing happens here.
            case "tap2" when Tabs.GetSelectedIndex() == TeamTab:
            case "join_team":
                PluginMM.team.ShowTeamMainPanel(true);
                break;
            case "create_team":
                CreateTeam();
                break;
            case "btn_follow":
                Teams.SetFollowState(!Teams.is_follow_state);
                // Redrawn at once from the local follow state, without rebuilding the member list.
                UpdateFollowButton();
                break;
            case "btn_exit":
                AskToLeave();
                break;
            case "btn_zhaoji":
                Teams.RequestFollowInvite();
                break;
        }
    }
}
