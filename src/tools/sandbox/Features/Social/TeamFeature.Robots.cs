namespace Vorl.Sandbox;

// Robots stand in for the members a team lacks. They borrow the looks of the sandbox's own characters, when there are any.
public sealed partial class TeamFeature
{
    /// <summary>Robots' gcids lie in an area that no server has, so they never meet a real character's.</summary>
    private const int RobotArea = 15;

    private static readonly string[] RobotNicks = ["Bram Hollow", "Ilsa Fenn", "Corin Vale", "Maud Ashby"];

    public void FillWithRobots(TeamRecord team, Player captain)
    {
        List<Player> models = [.. World.Characters.All.Where(FriendFeature.IsScripted)];
        int made = 0;
        while (team.Members.Count < Room(team))
        {
            int serial = ++Book.LastRobot;
            Player? model = models.Count > 0 ? models[serial % models.Count] : null;
            team.Members.Add(new MemberRecord
            {
                Gcid = Gcid.Of(RobotArea, serial),
                IsRobot = true,
                Model = model?.Role.gcid ?? 0,
                Nick = RobotNicks[serial % RobotNicks.Length],
                Level = captain.Role.level,
                Career = model?.Role.career is > 0 and var career ? career : 1 + serial % 4,
                Gender = model?.Role.gender ?? serial % 2 + 1,
                MaxHp = Math.Max(1, captain.Role.max_hp),
            });
            made++;
        }

        if (made > 0)
            SendTeam(team);
    }
}
