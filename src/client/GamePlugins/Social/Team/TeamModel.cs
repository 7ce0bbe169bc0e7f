using entity;

/// <summary>
/// The client's copy of everything about teams: the player's own team and the applications to it, the teams found by browsing,
/// the targets the server offers, the player's own matching, and the captain's last reported position for following.
/// </summary>
public partial class TeamModel : Model
{
    public List<TeamForList> team_list;
    public List<Team_Apply> team_applys = [];

    /// <summary>Null while the player has no team.</summary>
    public Team team;

    public readonly MyEvent GetTeamListEvent = new();
    public readonly MyEvent GetTeamEvent = new();

    /// <summary>The team's automatic matching or automatic agreement changed.</summary>
    public readonly MyEvent TeamChangeEvent = new();

    /// <summary>An application was confirmed (the team's id) or refused (0).</summary>
    public readonly MyEvent<int> TeamApplyEvent = new();

    public readonly MyEvent TeamApplysChangeEvent = new();
    public readonly MyEvent TeamCreateEvent = new();

    /// <summary>Someone left (their gcid), or the whole team is gone (0).</summary>
    public readonly MyEvent<long> TeamLeaveEvent = new();

    public readonly MyEvent<long> TeamApplyReplyEvent = new();

    /// <summary>A team record arrived while the player had none.</summary>
    public readonly MyEvent TeamNewChangeEvent = new();

    public readonly MyEvent TeamMemberUpdateEvent = new();
    public readonly MyEvent TeamMemberHpChangeEvent = new();

    /// <summary>Above 0 while the player, without a team, is being matched.</summary>
    public int player_match;

    public int match_scene_id;
    public int match_target_id;

    /// <summary>The player asked to leave; the team control reads and clears it.</summary>
    public bool click_leave;

    /// <summary>The targets the server offers; null until it first says.</summary>
    public List<int> target_ids;

    public int server_max_level;
    public int static_world_level;
    public readonly MyEvent TeamTargetIdsChangeEvent = new();

    /// <summary>The captain asked the members to follow.</summary>
    public readonly MyEvent TeamFollowChangeEvent = new();

    public float leader_xpos;
    public float leader_ypos;

    /// <summary>0 before the captain's first report.</summary>
    public int leader_scene_id;

    /// <summary>Above 0 while the captain fights automatically.</summary>
    public int leader_is_hangup;

    /// <summary>0 when the captain cannot be followed.</summary>
    public int leader_can_follow;

    /// <summary>1 once the player presses the automatic-battle button; following starts it again from 0.</summary>
    public int is_click_hangup;

    public readonly MyEvent TeamLeaderPosChangeEvent = new();

    public bool is_follow_state;
    public readonly MyEvent TeamFollowStateChangeEvent = new();

    public override void OnAppInit()
    {
        server_max_level = 200;
        team_list = [];
        team_applys = [];
        is_follow_state = false;
        OpcodeMap.AddCallback_Protobufs(this);
    }

    public override void OnRestart()
    {
        team = null;
        team_list.Clear();
        team_applys.Clear();
        is_follow_state = false;
    }

    public int team_id => team?.id ?? 0;

    public bool HasApplys => team_applys.Count > 0;

    private static long OwnGcid => PluginMM.role.model.role?.gcid ?? 0;

    public bool IsCaptain() => team != null && team.captain_id == OwnGcid;

    public bool IsCaptain(long gcid) => team != null && team.captain_id == gcid;

    public bool IsInTeam(long gcid)
    {
        if (PluginMM.role.model.role == null || gcid == OwnGcid || team == null)
            return false;
        return GetTeamMemberByGcid(gcid) != null;
    }

    public TeamMember GetTeamMemberByGcid(long gcid) => team?.members?.FirstOrDefault(member => member != null && member.gcid == gcid);

    public int MemberCount => team?.members?.Length ?? 0;

    /// <summary>The highest level a team may ask for, in whole tens and never below 100.</summary>
    public int GetServerMaxLevelByShi() => (int)(MathF.Floor(Math.Max(100, server_max_level) / 10f) * 10f);

    public void SetFollowState(bool is_follow)
    {
        if (is_follow_state != is_follow)
            is_follow_state = is_follow;
        TeamFollowStateChangeEvent.Invoke();
    }

    /// <summary>The team is gone from under the player (the PK link ended).</summary>
    public void ClearTeam()
    {
        ForgetTeam();
        TeamLeaveEvent.Invoke(0);
    }

    public void TeamMembersHpDataChangeEvent() => TeamMemberHpChangeEvent.Invoke();

    // Following needs a captain: a flag left set with no team would show "following" in the next team and ignore its captain's call.
    // Cleared on a kick or a leave too, on purpose (docs/departures.md).
    private void ForgetTeam()
    {
        team = null;
        is_follow_state = false;
    }
}
