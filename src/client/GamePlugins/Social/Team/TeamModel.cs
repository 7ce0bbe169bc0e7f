using entity;

/// <summary>The player's team.</summary>
[Unbuilt]
public partial class TeamModel : Model
{
    public void ClearTeam() { }

    public TeamMember GetTeamMemberByGcid(long gcid) => null;

    public bool is_click_hangup;

    public bool IsCaptain() => false;

    public void RequestLeaderHangUp(int is_hang_up) { }

    public Team team;

    public List<Team_Apply> team_applys = [];

    public bool is_follow_state;

    public readonly MyEvent<long> TeamLeaveEvent = new();

    public readonly MyEvent TeamChangeEvent = new();

    public readonly MyEvent GetTeamEvent = new();

    public readonly MyEvent TeamMemberHpChangeEvent = new();

    public readonly MyEvent TeamMemberUpdateEvent = new();

    public readonly MyEvent TeamFollowStateChangeEvent = new();

    public readonly MyEvent TeamNewChangeEvent = new();

    public void SetFollowState(bool is_follow) { }

    public void RequestCreateTeam(int target_id, int scene_id, int min_level, int max_level, int is_show) => MissingFeature.Tell();

    public void RequestTeamLeave() { }

    public void RequestFollowInvite() { }
}
