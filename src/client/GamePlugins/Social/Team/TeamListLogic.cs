/*
 * Shows a menu of targets and scenes beside the teams found for the current choice, and sends the
 * player's requests to apply, create or be matched. The chosen target and scene are kept in two
 * fields, taken from TeamMainPanel on each show and filled with defaults by UpdateMenu. Requests
 * go out through the team model, and its events bring the answers back to the Update methods,
 * which do nothing while the view is hidden. The match button is also refreshed about once a
 * second to keep its countdown moving.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The team finder: teams by target and scene, to apply to, with buttons to create a team or be matched.</summary>
public sealed class TeamListLogic : UILogic
{
    private const string Menu = "scroll_rect/content";
    private const string Rows = "right_panle/content";

    private int _sel_scene_id;
    private int _sel_target_id;

    /// <summary>The team the player applied to, marked in the list; 0 for none.</summary>
    private int _apply_team_id;

    private static TeamModel Teams => PluginMM.team.model;

    protected override void Created()
    {
        base.Created();
        Teams.GetTeamListEvent.AddLisenter(UpdateTeamList);
        Teams.TeamApplyEvent.AddLisenter(OnTeamApply);
        Teams.GetTeamEvent.AddLisenter(UpdateTeamInfo);
        Teams.TeamTargetIdsChangeEvent.AddLisenter(UpdateMenu);
    }

    protected override void OnInit() => SetText("no_team", Lang.GetString("team_zsmy"));

    protected override void OnShow()
    {
        (_sel_scene_id, _sel_target_id) = (TeamMainPanel.scene_id, TeamMainPanel.target_id);
        // The answer raises TeamTargetIdsChangeEvent, which runs UpdateMenu again; the direct
        // calls below draw what the model already holds in the meantime.
        Teams.RequestTeamIds();
        UpdateMenu();
        UpdateTeamInfo();
        UpdateTeamList();
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("TeamListLogic.OnUpdate", 1000))
            UpdateTeamInfo();
    }

    public void UpdateMenu()
    {
        // The target ids stay null until the first answer arrives, and the event of that answer
        // calls this method again.
        if (!has_show || Teams.target_ids == null)
            return;

        List<int> ids = TeamTargetMenu.SortedTargets();
        // With no targets and nothing preselected there is no choice to request teams for.
        if (ids.Count == 0 && _sel_target_id == 0)
            return;
        // A preselected target is kept; only 0 is replaced, by the first id in menu order. The
        // scene follows the same rule below and must come second, as its default depends on the
        // target.
        if (_sel_target_id == 0 && ids.Count > 0)
            _sel_target_id = ids[0];
        if (_sel_scene_id == 0)
            _sel_scene_id = TeamTargetMenu.FirstScene(_sel_target_id);
        // The rows are not touched here; they change when GetTeamListEvent calls UpdateTeamList.
        Teams.RequestGetTeamList(_sel_scene_id, _sel_target_id);

        FindChild(Menu).list.UpdateItems(ids, SetMenuInfo);
        FindChild(Menu).ToggleGroup?.SelectItemByData(_sel_target_id);
    }

    /// <summary>The chosen target's row lists its scenes, and the menu scrolls to it.</summary>
    private void SetMenuInfo(UINode item, int id)
    {
        TeamTargetMenu.SetTarget(item, id, _sel_target_id, _sel_scene_id);
        if (id >= 1 && id == _sel_target_id)
            FindChild<ScrollRect>("scroll_rect")?.MoveToTarget(item);
    }

    public void UpdateTeamList()
    {
        if (!has_show)
            return;
        FindChild(Rows).list.UpdateItems(Teams.team_list, SetTeamInfo);
        SetActive("no_team", Teams.team_list.Count == 0);
    }

    private void SetTeamInfo(UINode row, TeamForList team)
    {
        // The whole team is stored on the button, because OnClick accepts the tap only if the
        // sender's data is a TeamForList.
        UINodeHelper.SetData(row, "btn_apply", team);
        // A target id below 1 means the team has no target, so a general title stands in for the
        // lookup.
        string target = team.target_id < 1 ? Lang.GetString("team_local_list") : Teams.GetTeamTargetTitle(team.target_id, team.scene_id, false);
        if (team.subline_state == TeamDefs.SUBLINE_STATE_ENTERED_SCENE)
            target += " " + Lang.GetString("team_going");
        UINodeHelper.SetText(row, "txt_team_name", target);
        UINodeHelper.SetText(row, "txt_level", Lang.GetString("team_dj", team.min_level, team.max_level));
        TeamMemberForList[] members = team.members ?? [];
        UINodeHelper.SetText(row, "txt", "(" + members.Length + "/" + TeamDefs.TEAM_MEMBER_NUM_LIMIT + ")");
        row.FindChild("list").list.UpdateItems(CaptainFirst(team), SetMember);

        // Only one id is remembered, so applying to a second team moves the mark there and the
        // first row offers its button again.
        bool applied = team.id == _apply_team_id;
        UINodeHelper.SetActive(row, "btn_apply", !applied);
        UINodeHelper.SetActive(row, "text_shenqing", applied);
    }

    /// <summary>Four places, the captain in the first, empty ones after the members.</summary>
    public static List<TeamMemberForList> CaptainFirst(TeamForList team)
    {
        // The sort is stable, so the other members keep their order: with captain 7, members 3, 7,
        // 9 become 7, 3, 9. A null member array gives only empty places.
        List<TeamMemberForList> places = [.. (team.members ?? []).OrderBy(member => member.gcid == team.captain_id ? 0 : 1)];
        while (places.Count < TeamDefs.TEAM_MEMBER_NUM_LIMIT)
            places.Add(new TeamMemberForList());
        return places;
    }

    private static void SetMember(UINode place, TeamMemberForList member)
    {
        // Places added by CaptainFirst as padding keep the default gcid 0, which is how they are
        // told from members.
        bool is_empty = member.gcid == 0;
        UINodeHelper.SetActive(place, "role", !is_empty);
        UINodeHelper.SetActive(place, "add", is_empty);
        if (is_empty)
            return;
        UINodeHelper.SetText(place, "role/level", "Lv." + member.level);
        UINodeHelper.SetSprite(place, "role/icon", "common/icon_job" + member.career);
    }

    private void OnTeamApply(int team_id)
    {
        if (!has_show)
            return;
        // The model passes 0 when an application is refused, which takes the mark off. The whole
        // list is redrawn because the mark may leave one row and appear in another.
        _apply_team_id = team_id;
        UpdateTeamList();
    }

    /// <summary>The match button: the time left while the player is being matched.</summary>
    public void UpdateTeamInfo()
    {
        if (!has_show)
            return;

        // The match time is an end time in server seconds, so an end of 1000 at time 940 leaves
        // 60.
        int left = PluginMM.team.self_match_time - TimeUtils.GetServerTimeSec();
        // Both conditions are needed: once the time runs out while the player is still being
        // matched, the button falls back to the plain text team_pp2.
        bool counting = Teams.player_match != 0 && left > 0;
        SetActive("btn_pipei/text", !counting);
        SetActive("btn_pipei/time", counting);
        if (counting)
            SetText("btn_pipei/time", Lang.GetString("team_match_auto") + "\n" + TimeUtils.Format_Time_By_Seconds(left, false));
        else
            SetText("btn_pipei/text", Lang.GetString(Teams.player_match != 0 ? "team_pp2" : "team_pp1"));
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the scene selection changes, so a refused scene is cancelled here instead of
        // being undone in OnChanged.
        if (id == "infro_list" && TeamTargetMenu.RefuseLocked(cur_event_data.node))
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (id == "infro_list")
        {
            _sel_scene_id = cur_event_data.sender.ToggleGroup.GetSelectedData<int>();
            UpdateMenu();
            Teams.RequestGetTeamList(_sel_scene_id, _sel_target_id);
        }
        else if (id == "content" && cur_event_data.sender.IsChildOf("left_panle"))
        {
            _sel_target_id = FindChild(Menu).ToggleGroup.GetSelectedData<int>();
            UpdateMenu();
            // A scene belongs to its target, so a new target replaces the scene with that target's
            // first one before the teams are requested.
            _sel_scene_id = TeamTargetMenu.FirstScene(_sel_target_id);
            Teams.RequestGetTeamList(_sel_scene_id, _sel_target_id);
        }
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_refresh":
                Teams.RequestGetTeamList(_sel_scene_id, _sel_target_id);
                break;
            case "btn_create":
                CreateTeam();
                break;
            case "btn_pipei":
                ToggleMatch();
                break;
            case "btn_apply" when cur_event_data.sender.data is TeamForList team:
                // Tapping apply only asks for the team; the model's RecvGetTeamById then sends the
                // application to the captain named in that answer. The row is marked later, on
                // TeamApplyEvent.
                Teams.RequestGetTeamById(team.id);
                break;
        }
    }

    private void CreateTeam()
    {
        // The minimum stays 1 when no scene is chosen, the scene has no row, or its level is below
        // 2; otherwise it is worked out from the scene's level.
        int min_level = 1;
        if (_sel_scene_id >= 1 && DB.SceneBase[_sel_scene_id] is { level: >= 2 } scene)
            min_level = TeamControl.HundredsAtLeast(scene.level);
        Teams.RequestCreateTeam(_sel_target_id, _sel_scene_id, min_level, 0, 1);
    }

    private void ToggleMatch()
    {
        // A player already being matched sends operation 2, and any other sends 1, for which a
        // target is required. Without one only a tip is shown.
        if (Teams.player_match == 1)
            Teams.RequestPlayerAutoMatch(2, _sel_scene_id, _sel_target_id);
        else if (_sel_target_id > 0)
            Teams.RequestPlayerAutoMatch(1, _sel_scene_id, _sel_target_id);
        else
            BaseMM.notice.ShowTip(Lang.GetString("team_xxz"));
    }
}
