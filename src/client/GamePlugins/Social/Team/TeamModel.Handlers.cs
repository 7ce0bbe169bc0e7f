/*
 * Takes the server's team messages, writes them into the model's fields and raises events so that
 * the views redraw. Handlers change the state first and raise the event afterwards, because
 * listeners read the model and not the message. Some messages also lead to a new request, as when
 * a fetched team is turned into an application. In several messages a negative number means that
 * the field brings no new value, while 0 is a real one.
 */
using entity;
using fast_ui;

public partial class TeamModel
{
    public void RecvGetTeamList(B2C_TEAMS_GET_LIST data)
    {
        // A missing list becomes an empty one, so listeners can read its count without a null
        // check.
        team_list = [.. data.team_list ?? []];
        GetTeamListEvent.Invoke();
    }

    public void RecvGetTeam(B2C_TEAMS_GET_TEAM data)
    {
        // Remembered before the team is replaced, since the checks below need to know whether the
        // player had one.
        bool had_team = team != null;
        if (data.team != null)
        {
            team = data.team;
            // The create event is only for a team that is new to the client, and only in the
            // places this scene check allows; updates of a known team skip it.
            if (!had_team && data.is_show is 0 or 1 && PluginMM.scene.IsMainCityOrNewOrOutDoor)
                TeamCreateEvent.Invoke();
            if (team.server_id >= 1)
                RequestGetTeamApplys();
        }

        // A negative value leaves the match state as it was.
        if (data.auto_match >= 0)
            player_match = data.auto_match;
        GetTeamEvent.Invoke();
        if (!had_team)
            TeamNewChangeEvent.Invoke();
    }

    public void RecvCreateTeam(B2C_TEAMS_CREATE data)
    {
        // The team is read from the model and not from this message, so matching starts only if a
        // team with a scene is already held.
        if (team is { scene_id: > 0 })
            RequestTeamAutoMatch(1);
    }

    public void RecvGetTeamApplys(B2C_TEAMS_GET_APPLYS data)
    {
        team_applys.Clear();
        team_applys.AddRange(data.applys ?? []);
        TeamApplysChangeEvent.Invoke();
    }

    public void RecvClearApplys(B2C_TEAM_DEL_APPLYS data) => ClearApplys();

    public void RecvTeamAppoint(B2C_TEAMS_APPOINT data) => ClearApplys();

    public void RecvTeamAddApply(B2C_TEAMS_ADD_APPLY data)
    {
        // The event below is raised even when the message has no application, in which case the
        // list is unchanged.
        if (data.apply != null)
            team_applys.Add(data.apply);
        TeamApplysChangeEvent.Invoke();
    }

    public void RecvUpdateTeamMember(B2C_TEAMS_UPDATE_MEMBER data)
    {
        if (team == null)
            return;

        // A gcid that is not in the team changes nothing, yet both events still follow.
        // GetTeamEvent is the one that makes the member view redraw.
        if (GetTeamMemberByGcid(data.gcid) is { } member)
            ConvertUtils.SetProperty(member, data);
        TeamMemberUpdateEvent.Invoke();
        GetTeamEvent.Invoke();
    }

    /// <summary>
    /// The team finder uses the id passed on to mark the row applied to; a refusal passes 0 to
    /// clear that mark.
    /// </summary>
    public void RecvApply(B2C_TEAMS_APPLY data) => TeamApplyEvent.Invoke(data.team_id);

    public void RecvRefuseApply(B2C_TEAMS_APPLY_REFUSE data) => TeamApplyEvent.Invoke(0);

    /// <summary>The server asks the client to apply to a player on its behalf.</summary>
    public void RecvApply(B2C_TEAMS_APPLY2 data) => RequestApply(team_id, data.dst_gcid, 0, false);

    public void RecvTeamApplyReply(B2C_TEAMS_APPLY_REPLY data)
    {
        if (data.apply_gcid <= 0)
            return;

        // Removes every application of this player, so duplicates go as well.
        team_applys.RemoveAll(apply => apply.gcid == data.apply_gcid);
        TeamApplyReplyEvent.Invoke(data.apply_gcid);
        TeamApplysChangeEvent.Invoke();
    }

    public void RecvTeamInvite(B2C_TEAMS_INVITE data) { }

    public void RecvTeamInviteReply(B2C_TEAMS_INVITE_REPLY data) { }

    public void RecvTeamRecdInvite(B2C_TEAMS_REC_INVITE data)
    {
        int invite_team = data.team_id;
        // Negative ids are raised to 0, which stands for no target; the invitation text then names
        // only the inviter.
        int target = Math.Max(data.target_id, 0);
        int scene = Math.Max(data.scene_id, 0);
        string text = target == 0
            ? Lang.GetString("team_yqnr", PlayerText.Plain(data.nick))
            : Lang.GetString("team_yqjx", PlayerText.Plain(data.nick), GetTeamTargetTitle(target, scene, false));
        SimpleAlert2.ShowYesNoTime(
            Lang.GetString("team_zdyq"), text, Lang.GetString("team_js"), Lang.GetString("team_jj"),
            () => RequestTeamInviteReply(invite_team, TeamDefs.REPLY_ACCEPT), () => RequestTeamInviteReply(invite_team, TeamDefs.REPLY_REFUSE), 0);
    }

    public void RecvTeamKickMember(B2C_TEAMS_KICK_MEMBER data)
    {
        // The held team is dropped only when the player is the one kicked. For anyone else the
        // event alone is raised.
        if (data.leave_gcid == OwnGcid)
            ForgetTeam();
        TeamLeaveEvent.Invoke(data.leave_gcid);
    }

    public void RecvTeamLeave(B2C_TEAMS_LEAVE data)
    {
        // An id of 1 or more names the member who left. Anything lower means the player's team
        // itself is gone, which listeners learn from the 0 passed below.
        if (data.leave_gcid >= 1)
        {
            if (data.leave_gcid == OwnGcid)
            {
                ForgetTeam();
                ClearApplys();
            }
            TeamLeaveEvent.Invoke(data.leave_gcid);
            return;
        }

        ForgetTeam();
        TeamLeaveEvent.Invoke(0);
        ClearApplys();
    }

    public void RecvTeamDel(B2C_TEAMS_TEAM_DELETE data)
    {
        // The state is cleared before either event, so listeners find neither the team nor its
        // applications.
        ForgetTeam();
        team_applys.Clear();
        TeamLeaveEvent.Invoke(0);
        TeamApplysChangeEvent.Invoke();
    }

    public void RecvPlayerAutoMatch(B2C_TEAMS_PLAYER_AUTO_MATCH data)
    {
        if (data.scene_id >= 0)
            match_scene_id = data.scene_id;
        if (data.target_id >= 0)
            match_target_id = data.target_id;
    }

    public void RecvTeamAutoMatch(B2C_TEAMS_TEAM_AUTO_MATCH data)
    {
        if (team == null)
            return;
        // Stored as 1 or 0, the form that the member view compares with when it toggles matching.
        team.auto_match = data.oper == TeamDefs.MATCH_START ? 1 : 0;
        TeamChangeEvent.Invoke();
    }

    public void RecvAutoAgree(B2C_TEAMS_AUTO_AGREE data)
    {
        if (team != null)
            team.auto_agree = data.oper;
        TeamChangeEvent.Invoke();
    }

    public void RecvFollowInvite(B2C_TEAMS_FOLLOW_INVITE data) => TeamFollowChangeEvent.Invoke();

    public void RecvGetLeaderPos(B2C_TEAMS_GET_CAPTAIN_POS data)
    {
        if (data.can_follow >= 0)
        {
            leader_can_follow = data.can_follow;
            // When the captain can no longer be followed, following is switched off here, before
            // the event below makes the follow button read the state.
            if (data.can_follow == 0 && is_follow_state)
                SetFollowState(false);
        }

        if (data.captain_hang_up >= 0)
            leader_is_hangup = data.captain_hang_up;
        if (data.x >= 0)
            leader_xpos = data.x;
        if (data.y >= 0)
            leader_ypos = data.y;
        if (data.scene_id >= 0)
            leader_scene_id = data.scene_id;
        // Raised once after all the fields are stored, so listeners do not see a new x with an old
        // y.
        TeamLeaderPosChangeEvent.Invoke();
    }

    public void RecvGetTeamById(B2C_TEAMS_GET_TEAM_BY_ID data)
    {
        // Completes a tap on apply in the team finder, which only asks for the team by id. A team
        // that no longer exists comes back null and no application is sent.
        if (data.team != null)
            RequestApply(data.team.id, data.team.captain_id, 0, false);
    }

    public void RecvTeamTargetIds(B2C_TEAMS_GET_TARGET_IDS data)
    {
        static_world_level = data.static_world_level;
        // Created with the first answer; until then the null tells the team finder's menu to wait.
        // Later answers refill the same list.
        target_ids ??= [];
        target_ids.Clear();
        // Ids without a row sort as 0, and ids with equal sort_id keep the server's order.
        target_ids.AddRange((data.target_ids ?? []).OrderBy(id => DB.TeamTargetBase[id]?.sort_id ?? 0));
        TeamTargetIdsChangeEvent.Invoke();
    }

    private void ClearApplys()
    {
        team_applys.Clear();
        TeamApplysChangeEvent.Invoke();
    }
}
