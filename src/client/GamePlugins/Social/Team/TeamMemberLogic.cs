/*
 * Draws the player's team as a fixed row of places, each holding a member's figure, an invite
 * button or a lock, with buttons that depend on whether the player is captain. UpdateTeam copies
 * the team and the captain role from the model into fields, and the place and click code reads
 * them from there. It runs on show and again on the model's team events while the view is visible.
 * Countdowns are kept apart: the match time is polled about once a second, and the recruiting wait
 * is drawn by UpdateTime when called.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The member view: the player's team with a turning figure for each member, and the captain's and members' buttons.</summary>
public sealed partial class TeamMemberLogic : UILogic
{
    private const string Slots = "role_list";

    private Team _team;
    /// <summary>
    /// As fresh as the last UpdateTeam; a change of captain shows only after that has run again.
    /// </summary>
    private bool _is_captain;
    private List<GuiAppearRoom> _rooms = [];

    private static TeamModel Teams => PluginMM.team.model;

    protected override void Created()
    {
        base.Created();
        Teams.GetTeamEvent.AddLisenter(OnGetTeam);
        Teams.TeamChangeEvent.AddLisenter(OnTeamChange);
        Teams.TeamLeaderPosChangeEvent.AddLisenter(UpdateFollowBtn);
        Teams.TeamFollowStateChangeEvent.AddLisenter(UpdateFollowBtn);
    }

    protected override void OnShow()
    {
        // Dropping the old list makes ShowFigure create a new room for each member's place on this
        // show.
        _rooms = [];
        SetActive("channel_panel", false);
        UpdateTeam();
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq("TeamMemberLogic.OnUpdate", 1000))
            UpdateSecondTime();
    }

    protected override void OnRedFlag(UINode node)
    {
        // Only the flag below the apply button is decided here; it is lit while applications are
        // waiting.
        if (node.IsChildOf("btn_applylist", 10))
            node.SetActive(Teams.HasApplys);
    }

    private void OnGetTeam()
    {
        if (has_show)
            UpdateTeam();
    }

    private void OnTeamChange()
    {
        if (has_show)
            UpdateTeam();
    }

    public void UpdateTeam()
    {
        if (Teams.team is not { } team)
            return;

        _team = team;
        _is_captain = Teams.IsCaptain();
        // A target id below 1 means no target, so a general title is used and no lookup is made.
        string target = team.target_id < 1 ? Lang.GetString("team_whole") : Teams.GetTeamTargetTitle(team.target_id, team.scene_id, false);
        SetText("top/text", Lang.GetString("team_mbdj2", target, team.min_level, team.max_level));
        ShowRoleButtons();
        UpdateFollowBtn();
        SetActive("channel_panel/button2", true);
        SetActive("channel_panel/button5", true);

        // Must follow ShowRoleButtons, which hides btn_go. The button needs a captain and a scene
        // of the team subline sort; a scene without a row compares as null and keeps it hidden.
        bool can_go = team.scene_id > 0 && _is_captain && DB.SceneBase[team.scene_id]?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE;
        SetActive("btn_go", can_go);
        if (can_go)
            SetText("btn_go/text", Lang.GetString("teamsubline_forward_enter"));

        // The list always has the full number of places, so SetSlot also receives indexes past the
        // last member.
        FindChild(Slots).list.UpdateItems(Enumerable.Range(0, TeamDefs.TEAM_MEMBER_NUM_LIMIT), SetSlot);
        UpdateSecondTime();
        UpdateTime();
    }

    private void ShowRoleButtons()
    {
        SetActive("top/btn_setting", _is_captain);
        // Members still see the target text; they just cannot tap it to open the settings.
        SetInteractable("top/text", _is_captain);
        SetActive("btn_group/btn_hanhua", _is_captain);
        SetActive("btn_group/btn_applylist", _is_captain);
        SetActive("btn_group/btn_pipei", _is_captain);
        SetActive("btn_group/btn_follow", !_is_captain);
        SetActive("btn_go", false);
    }

    private void SetSlot(UINode slot, int index)
    {
        TeamMember[] members = _team.members ?? [];
        bool is_member = index < members.Length;
        UINodeHelper.SetActive(slot, "off_panel", !is_member);
        UINodeHelper.SetActive(slot, "on_panel", is_member);
        UINodeHelper.SetActive(slot, "icon_friendship", is_member);
        if (!is_member)
        {
            // Indexes start at 0, so a target with max_num 3 leaves places 0 to 2 open and locks
            // those from 3 on. With no scene or no target row nothing is locked.
            bool is_locked = _team.scene_id > 0 && Teams.GetTeamTargetBySceneId(_team.scene_id) is { } row && row.max_num <= index;
            UINodeHelper.SetActive(slot, "btn_invite", !is_locked);
            UINodeHelper.SetActive(slot, "locker", is_locked);
            return;
        }

        TeamMember member = members[index];
        UINodeHelper.SetActive(slot, "on_panel/icon_leader", member.gcid == _team.captain_id);
        UINodeHelper.SetText(slot, "on_panel/text", PlayerText.Plain(member.nick));
        UINodeHelper.SetText(slot, "on_panel/level", "Lv." + member.level);
        // The captain can kick anyone but themselves, and other members see no kick button.
        bool can_kick = _is_captain && member.gcid != PluginMM.role.model.role.gcid;
        UINodeHelper.SetActive(slot, "on_panel/btn_kick", can_kick);
        // The full member is stored because the click handler matches on TeamMember and needs the
        // nick for its question.
        UINodeHelper.SetData(slot, "on_panel/btn_kick", member);
        UINodeHelper.SetData(slot, "on_panel/role_room_touch", member.gcid);
        UINodeHelper.SetActive(slot, "role_room_touch", false);
        UINodeHelper.SetSprite(slot, "icon_friendship", SomeUtils.GetCareerStr(member.career));
        ShowFigure(slot.FindChild("on_panel/model"), index, member);
    }

    // One room for each place, kept while the view is shown, so that four figures turn at once.
    private void ShowFigure(UINode image, int index, TeamMember member)
    {
        // OnClick reads this index back to find the member when the figure is tapped.
        image.data = index;
        // A null result means this place has no room yet. The list is then padded with nulls up to
        // the index: for place 2 in an empty list, three nulls are added and the last is replaced
        // by the room.
        GuiAppearRoom room = ListUtils.SafeGet(_rooms, index);
        if (room == null)
        {
            room = RoomUtils.AddRoom<GuiAppearRoom>(image.raw_image);
            room.ViewType = AppearViewType.All;
            while (_rooms.Count <= index)
                _rooms.Add(null);
            _rooms[index] = room;
        }

        // Set on every update, not just for a new room, so a place can pass to another member
        // while its room is reused. Missing appearance data becomes an empty object.
        RoomUtils.SetAppear(room, new RoleAppearData { gender = member.gender, career = member.career, item_appear_data = member.appear_data ?? new RoleItemAppearData() });
        RoomUtils.PlayIdle(room);
    }

    private void UpdateFollowBtn()
    {
        // Needs its own check because two model events call it directly, also while the view is
        // hidden.
        if (has_show)
            SetText("btn_group/btn_follow/text", Lang.GetString(Teams.is_follow_state ? "team_qxgs" : "team_gsdz"));
    }

    private void UpdateSecondTime()
    {
        if (Teams.team is not { } team)
            return;

        // Either match counts, the team's or the player's own, so the button shows a time if one
        // of them is running.
        bool idle = team.auto_match == 0 && Teams.player_match == 0;
        SetActive("btn_group/btn_pipei/text", idle);
        SetActive("btn_group/btn_pipei/time", !idle);
        if (idle)
        {
            SetText("btn_group/btn_pipei/text", Lang.GetString("team_pp1"));
            return;
        }

        int now = TimeUtils.GetServerTimeSec();
        // When both matches run, the player's own end time wins: at time 1000, a team end of 1090
        // gives 90, but an own end of 1030 replaces it with 30.
        int left = team.auto_match > 0 ? PluginMM.team.team_match_time - now : 0;
        if (Teams.player_match > 0)
            left = PluginMM.team.self_match_time - now;
        // The end time may already have passed while the match flag is still set, so a negative
        // rest is shown as 0.
        SetText("btn_group/btn_pipei/time", Lang.GetString("team_match_auto2") + "\n" + Lang.GetString("team_match_auto3")
            + TimeUtils.Format_Time_By_Seconds(Math.Max(left, 0), false));
    }

    public void UpdateTime()
    {
        if (!has_show)
            return;
        // Below 1 the wait is over and the label carries no number; with 12 left it ends in
        // "(12)".
        int left = PluginMM.team.GetTime();
        SetText("channel_panel/button5/text", left < 1 ? Lang.GetString("team_zhaomu") : Lang.GetString("team_zhaomu") + "(" + left + ")");
    }
}
