namespace Vorl.Sandbox;

/// <summary>
/// What the sandbox's own characters do with friends and teams, so that those roads can be played alone: they answer
/// friend requests and send a new friend a gift by mail, befriend a player when told to, join a team they are invited to,
/// and lead a team of their own about the town.
/// </summary>
public sealed class TownsfolkSocialFeature : Feature, IFriendListener, ITeamListener, ILeaderSpot
{
    private const float AnswerSeconds = 2;
    private const int GiftItem = 80030001;
    private const int GiftCount = 3;

    private static Player Cast(World world, int index) =>
        world.Characters.Find(TownsfolkFeature.GcidOf(Townsfolk.All[Math.Clamp(index, 0, Townsfolk.All.Length - 1)]))!;

    public void OnApplied(Player from, Player to)
    {
        if (TownsfolkFeature.IsTownsfolk(to) && !TownsfolkFeature.IsTownsfolk(from))
            World.Clock.After(AnswerSeconds, () => Get<FriendFeature>().Befriend(to, from));
    }

    /// <summary>Each of them welcomes a new friend with a letter and a few of Wren's draughts.</summary>
    public void OnBefriended(Player answering, Player applicant)
    {
        (Player? person, Player? player) = TownsfolkFeature.IsTownsfolk(answering) ? (answering, applicant)
            : TownsfolkFeature.IsTownsfolk(applicant) ? (applicant, answering) : (null, null);
        if (person == null || player == null || TownsfolkFeature.IsTownsfolk(player))
            return;

        Get<MailFeature>().Send(player, $"A gift from {person.Role.nick}", $"Glad we are friends! These kept me going on the road. — {person.Role.nick}",
            person, new Dictionary<int, int> { [GiftItem] = GiftCount });
    }

    public void OnInvited(TeamFeature.TeamRecord team, Player captain, Player invitee)
    {
        if (TownsfolkFeature.IsTownsfolk(invitee))
            World.Clock.After(AnswerSeconds, () => Get<TeamFeature>().Join(team, invitee));
    }

    [GmCommand("townsfolk_befriend", "has one of the sandbox's own characters (0 to 3) ask to befriend the player")]
    private void AskToBefriend(Player player, int index = 0) => Get<FriendFeature>().Apply(Cast(World, index), player);

    [GmCommand("townsfolk_lead", "has one of the sandbox's own characters (0 to 3) lead a hunting team and invite the player")]
    private void Lead(Player player, int index = 0)
    {
        Player person = Cast(World, index);
        TeamFeature teams = Get<TeamFeature>();
        TeamFeature.TeamRecord team = teams.TeamOf(person) ?? teams.Create(person, TeamDefs.TEAM_TARGET_ID_OUTDOOR, 0, 1, 200, 2);
        player.Send(new B2C_TEAMS_REC_INVITE
        {
            nick = person.Role.nick,
            team_id = team.Id,
            target_id = team.Target,
            scene_id = team.Scene,
            end_stamp = World.Clock.NowSeconds + TeamDefs.TEAM_INVITE_REPLY_TIME,
        });
    }

    [GmCommand("townsfolk_walk", "walks one of the sandbox's own characters (0 to 3) in town to x and z")]
    private void Walk(Player player, int index, float x, float z)
    {
        if (FigureOf(Cast(World, index)) is { } figure)
            figure.WalkTo(new Vector2(x, z), figure.Speed);
    }

    /// <summary>One of the cast stands where its figure in town does.</summary>
    public bool TryGetSpot(Player captain, out int scene, out Vector2 at)
    {
        (scene, at) = (0, Vector2.Zero);
        if (!TownsfolkFeature.IsTownsfolk(captain) || FigureOf(captain) is not { } figure)
            return false;
        (scene, at) = (figure.Instance.Scene.id, figure.Position);
        return true;
    }

    private TownsfolkFigure? FigureOf(Player person) =>
        Get<SceneFeature>().Instances.SelectMany(instance => instance.Objects).OfType<TownsfolkFigure>()
            .FirstOrDefault(figure => figure.Character == person);
}
