/*
 * Lists, creates and enters the characters of a session's account. Entering ties player and
 * session together in both directions and adds the player to World.Players; LogOut undoes all of
 * this and saves. Features are told at fixed points along the way, so the order of the steps in
 * Enter and LogOut matters.
 */
namespace Vorl.Sandbox;

/// <summary>The role list, making a character, and logging it in and out.</summary>
public sealed class LoginFeature : Feature
{
    /// <summary>
    /// The player must have a session. Features hear of it while player and session are still
    /// joined, and the save comes last so that it includes what they changed.
    /// </summary>
    public void LogOut(Player player)
    {
        World.Tell(feature => feature.OnLogOut(player));
        World.Players.Remove(player);
        player.Session!.Player = null;
        player.Session = null;
        player.ForgetLiveState();
        World.Save(player);
    }

    [Handler]
    private void List(Session session, C2B_CHARACTER_GET_PLAYER_LIST request) => session.Send(new B2C_CHARACTER_GET_PLAYER_LIST
    {
        max_create_character_num = CharacterDefs.MAX_CREATE_CHARACTER_NUM,
        arr_character = [.. CharactersOf(session).Select(player => Records.Copy<CharacterForList>(player.Role))],
    });

    [Handler]
    private void Create(Session session, C2B_CHARACTER_CREATE_CHARACTER request)
    {
        (int aid, long pid) = session.Account!.Value;
        bool hasRoom = CharactersOf(session).Count < CharacterDefs.MAX_CREATE_CHARACTER_NUM;
        Player? created = hasRoom ? World.Characters.Create(aid, pid) : null;
        // This runs before the save, so its changes to the new character are stored too.
        if (created != null)
            Get<PrologueFeature>().OnMade(created);
        World.Save(created);
        // An id of 0 tells the client that no character was made.
        session.Send(new B2C_CHARACTER_CREATE_CHARACTER { id = created?.Role.id ?? 0 });
    }

    [Handler]
    private void LogIn(Session session, C2B_CHARACTER_LOGIN request)
    {
        // Only the account's own characters are searched, so the id of any other is answered as
        // unknown.
        Player? player = CharactersOf(session).Find(own => own.Role.id == request.id);
        if (player == null)
            session.Send(new B2C_CHARACTER_LOGIN_FAIL { err_id = RoleErrors.NoSuchCharacter });
        else if (session.IsPk)
            PkFeature.LogIn(session, player);
        else
            Enter(session, player);
    }

    [Handler]
    private void ClientIsReady(Player player, C2B_AFTER_CLIENT_LOGIN request) => World.Tell(feature => feature.OnClientReady(player));

    [Handler]
    private static void Report(Player player, C2B_SYSTEM_REPORT request) =>
        SandboxLog.Info($"{player} reports {request.report_data.type}: {request.report_data.var1} {request.report_data.var2}");

    private void Enter(Session session, Player player)
    {
        // A session holds one player at a time, so switching characters logs the earlier one out
        // first.
        if (session.Player != null)
            LogOut(session.Player);

        // The calendar's tick checks only players in World.Players, so a day that turned during an
        // absence is caught here, before the log-in handlers run.
        Get<CalendarFeature>().CheckDay(player);
        World.Tell(feature => feature.OnLogIn(player));
        Get<GrowthFeature>().RefreshAttributes(player);
        session.Player = player;
        player.Session = session;
        World.Players.Add(player);

        // By now the refresh has brought attributes and opened functions up to date, so the client
        // gets current values before anything the later handlers send.
        player.Send(new M2C_CHARACTER_SEND_BASE { role = player.Role });
        World.Tell(feature => feature.EnterWorld(player));
        World.Tell(feature => feature.OnEntered(player));
    }

    private List<Player> CharactersOf(Session session) => World.Characters.Of(session.Account!.Value.Aid, session.Account.Value.Pid);
}
