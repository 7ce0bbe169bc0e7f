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
}
