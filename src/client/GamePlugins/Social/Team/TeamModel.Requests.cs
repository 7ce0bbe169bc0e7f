/*
 * Builds the messages the client sends about teams and hands them to the network through Send.
 * Apart from click_leave, nothing here changes the model: a request returns nothing, and its
 * caller sees no result from the call itself. Several methods first compare the request with the
 * current team and drop it silently when the player is not the captain, the value is already set
 * or the team's size rules it out. Target updates and questions about the captain's position are
 * also held to a minimum gap through TimeUtils.CheckFreq.
 */
using entity;

public partial class TeamModel
{
    private const int TargetUpdateGapMs = 200;
    private const int LeaderAskGapMs = 1000;

    private static void Send(object message) => PluginApp.network.SendProto(message);

    public void RequestGetTeamList(int scene_id, int target_id)
    {
        // Browsing is for players without a team, so a caller that already has one gets no message
        // sent and no sign of it.
        if (team != null)
            return;
        Send(new C2B_TEAMS_GET_LIST { target_id = target_id, scene_id = scene_id, wanfa_id = WanfaOf(target_id) });
    }

    public void RequestGetTeam() => Send(new C2B_TEAMS_GET_TEAM());

    // The server reads its own maximum level and no local-only flag, whatever the caller asked for.
    public void RequestCreateTeam(int target_id, int scene_id, int min_level, int max_level, int is_show) =>
        Send(new C2B_TEAMS_CREATE
        {
            is_show = is_show,
            target_id = target_id,
            scene_id = scene_id,
            min_level = min_level,
            max_level = GetServerMaxLevelByShi(),
            is_only_local = 0,
        });

    public void RequestGetTeamApplys()
    {
        if (IsCaptain())
            Send(new C2B_TEAMS_GET_APPLYS());
    }

    public void RequestApply(int team_id, long dst_gcid, int target_id, bool is_only_local) =>
        Send(new C2B_TEAMS_APPLY { team_id = team_id, dst_gcid = dst_gcid });

    /// <summary>Answers an application: 1 accepts, 2 refuses.</summary>
    public void RequestTeamApplyReply(long apply_gcid, int is_agree) =>
        Send(new C2B_TEAMS_APPLY_REPLY { apply_gcid = apply_gcid, is_agree = is_agree });

    public void RequestTeamInvite(long dst_gcid) => Send(new C2B_TEAMS_INVITE { dst_gcid = dst_gcid });

    /// <summary>Answers an invitation: 1 accepts, 2 declines.</summary>
    public void RequestTeamInviteReply(int team_id, int is_agree, int target_id = 0, bool is_only_local = false) =>
        Send(new C2B_TEAMS_INVITE_REPLY { team_id = team_id, is_agree = is_agree });

    public void RequestTeamKickMember(long dst_gcid) => Send(new C2B_TEAMS_KICK_MEMBER { dst_gcid = dst_gcid });

    public void RequestTeamAppoint(long dst_gcid) => Send(new C2B_TEAMS_APPOINT { dst_gcid = dst_gcid });

    public void RequestTeamDelApplys() => Send(new C2B_TEAM_DEL_APPLYS());

    public void RequestTeamIds() => Send(new C2B_TEAMS_GET_TARGET_IDS());

    public void RequestFollowInvite() => Send(new C2B_TEAMS_FOLLOW_INVITE());

    public void RequestLeaderHangUp(int is_hang_up) => Send(new C2B_TEAMS_HANG_UP { hang_up = is_hang_up });

    public void RequestGetTeamById(int team_id, int target_id = 0, bool is_only_local = false) =>
        Send(new C2B_TEAMS_GET_TEAM_BY_ID { team_id = team_id });

    public void RequestTeamLeave()
    {
        // Set before sending, so the flag is already up when the news of the departure arrives and
        // a chosen leave can be told from other ways of losing the team.
        click_leave = true;
        Send(new C2B_TEAMS_LEAVE());
    }

    public void UpdateTeamTarget(int target_id, int scene_id)
    {
        // IsCaptain comes first for two reasons: it proves that team is not null for the level
        // range read below, and a call by an ordinary member stops there without reaching the
        // frequency check. The range is sent back unchanged because the message carries target and
        // levels together.
        if (!IsCaptain() || !TimeUtils.CheckFreq("TeamModel.UpdateTeamTarget", TargetUpdateGapMs))
            return;
        RequestTeamTargetUpdate(target_id, scene_id, team.min_level, team.max_level);
    }

    public void RequestTeamTargetUpdate(int target_id, int scene_id, int min_level, int max_level)
    {
        // The comparison is strict: with a max_num of 5, a team of 5 passes and a team of 6 gets
        // the alert and sends nothing. Scene 0, or a scene that no target lists, yields no row and
        // therefore no size limit.
        if (team != null && GetTeamTargetBySceneId(scene_id) is { } row && row.max_num < MemberCount)
        {
            SimpleAlert.Show(Lang.GetString("team_full_tip", row.max_num));
            return;
        }

        Send(new C2B_TEAMS_TARGET_UPDATE
        {
            target_id = target_id,
            scene_id = scene_id,
            min_level = min_level,
            max_level = max_level,
            wanfa_id = WanfaOf(target_id),
        });
    }

    /// <summary>Starts (1) or stops (2) matching the player alone; a full team has nobody left to find.</summary>
    public void RequestPlayerAutoMatch(int oper, int scene_id, int target_id)
    {
        // Only a start is blocked by a full team; a stop goes out whatever the member count, so
        // matching can still be ended.
        if (oper == TeamDefs.MATCH_START && MemberCount == TeamDefs.TEAM_MEMBER_NUM_LIMIT)
            return;
        Send(new C2B_TEAMS_PLAYER_AUTO_MATCH { oper = oper, target_id = target_id, scene_id = scene_id });
    }

    public void RequestTeamAutoMatch(int oper)
    {
        // Drops requests that would change nothing. A stopped team may hold either 0 or the stop
        // value in auto_match, so the equality test alone would let a stop through when the field
        // is 0.
        if (team == null || oper == team.auto_match || (oper == TeamDefs.MATCH_STOP && team.auto_match == 0))
            return;
        Send(new C2B_TEAMS_TEAM_AUTO_MATCH { oper = oper });
    }

    public void RequestCallRobot()
    {
        if (!IsCaptain())
            return;
        // A target below 1 names no row, so the check is skipped and the request goes out. For a
        // real target, a missing row is treated like is_bot 0, and no robot is called.
        if (team.target_id >= 1 && DB.TeamTargetBase[team.target_id] is not { is_bot: not 0 })
            return;
        Send(new C2B_TEAMS_CALL_ROBOT());
    }

    public void RequestFindLeader()
    {
        // The follow flag is tested first, so the one-second gap is consulted only while
        // following. Callers may therefore ask more often than the message should be sent.
        if (is_follow_state && TimeUtils.CheckFreq("PlayFollowState.Update", LeaderAskGapMs))
            Send(new C2B_TEAMS_GET_CAPTAIN_POS());
    }

    public void RequestAutoAgree(int oper)
    {
        // Sends only a real change, which lets the settings panel pass its toggle on every
        // confirmation without comparing it first.
        if (team != null && oper != team.auto_agree)
            Send(new C2B_TEAMS_AUTO_AGREE { oper = oper });
    }
}
