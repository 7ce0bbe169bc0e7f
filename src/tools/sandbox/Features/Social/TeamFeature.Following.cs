namespace Vorl.Sandbox;

// Following the captain: where the captain is, the call to follow, and whether the captain fights by itself.
public sealed partial class TeamFeature
{
    [Handler]
    private void FindCaptain(Player player, C2B_TEAMS_GET_CAPTAIN_POS request)
    {
        TeamRecord team = OwnTeam(player);
        Player? captain = World.Characters.Find(team.Captain);
        (int scene, Vector2 at) = captain == null ? (0, Vector2.Zero) : SpotOf(captain);

        // Whole, so that a flag that fell to 0 arrives as 0 and not as "unchanged".
        player.Send(new B2C_TEAMS_GET_CAPTAIN_POS
        {
            x = at.X,
            y = at.Y,
            scene_id = scene,
            can_follow = scene > 0 && team.Captain != player.Role.gcid ? 1 : 0,
            captain_hang_up = team.CaptainHangUp,
        });
    }

    /// <summary>Where the captain stands: its figure when it has one, else where it was last.</summary>
    private (int Scene, Vector2 At) SpotOf(Player captain)
    {
        foreach (ILeaderSpot source in World.All<ILeaderSpot>())
        {
            if (source.TryGetSpot(captain, out int scene, out Vector2 at))
                return (scene, at);
        }

        if (captain.Object is { } body && captain.Instance is { } instance)
            return (instance.Scene.id, body.Position);
        return captain.IsOnline ? (captain.Whereabouts.SceneId, captain.Whereabouts.Position) : (0, Vector2.Zero);
    }

    [Handler]
    private void CallToFollow(Player player, C2B_TEAMS_FOLLOW_INVITE request)
    {
        TeamRecord team = CaptainsTeam(player);
        foreach (Player member in RealMembers(team).Where(member => member != player))
            member.Send(new B2C_TEAMS_FOLLOW_INVITE());
    }

    [Handler]
    private void HangUp(Player player, C2B_TEAMS_HANG_UP request)
    {
        if (TeamOf(player) is { } team && team.Captain == player.Role.gcid)
            team.CaptainHangUp = request.hang_up > 0 ? 1 : 0;
    }
}
