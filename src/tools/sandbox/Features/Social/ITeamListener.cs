namespace Vorl.Sandbox;

/// <summary>A feature that answers for the sandbox's own characters when a team asks something of them.</summary>
public interface ITeamListener
{
    void OnInvited(TeamFeature.TeamRecord team, Player captain, Player invitee);
}

/// <summary>A feature that knows where a character stands better than its saved whereabouts do.</summary>
public interface ILeaderSpot
{
    bool TryGetSpot(Player captain, out int scene, out Vector2 at);
}
