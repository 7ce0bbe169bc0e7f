namespace Vorl.Sandbox;

/// <summary>
/// Tells the time, and tells the other features when a character's date or game day has changed: the date turns at midnight,
/// the game day at the reset hour after it.
/// </summary>
public sealed class CalendarFeature : Feature
{
    /// <summary>The number of the game day, which begins at the reset hour.</summary>
    public int Today => DateOnly.FromDateTime(World.Clock.Now.AddHours(-PlayDefs.RESET_AT_HOUR)).DayNumber;

    /// <summary>The number of the server's date, which begins at midnight.</summary>
    public int Date => DateOnly.FromDateTime(World.Clock.Now).DayNumber;

    public override void OnCreate(Player player) => (player.State<LastSeen>().Day, player.State<LastSeen>().Date) = (Today, Date);

    public override void Tick(float seconds) => World.Players.ForEach(CheckDay);

    internal void CheckDay(Player player)
    {
        LastSeen seen = player.State<LastSeen>();

        // A character saved before the date was kept was last seen in its game day, which began on that date.
        if (seen.Date == 0)
            seen.Date = seen.Day;
        if (seen.Date < Date)
        {
            seen.Date = Date;
            World.Tell(feature => feature.OnNewDate(player));
        }

        if (seen.Day >= Today)
            return;
        seen.Day = Today;
        World.Tell(feature => feature.OnNewDay(player));
    }

    // The day changes by the sandbox's own clock, so the client's word for it needs no action.
    [Handler(OpCodes_C2S.C2M_CHARACTERS_NEW_DAY_0DIAN)]
    [Handler(OpCodes_C2S.C2M_CHARACTERS_NEW_DAY_5DIAN)]
    private static void ClientSawNewDay(Player player, BinaryReader body) { }

    [Handler]
    private void TellTime(Session session, C2B_GET_SERVER_TIME request) =>
        session.Send(new B2C_GET_SERVER_TIME { ctime = request.ctime, dtime = World.Clock.NowMs, timezone = GameClock.TimeZone });

    [GmCommand("time", "moves the calendar on to the next such time of day, as in \"time 23:59:50\"; clients notice within 30 s")]
    private string SetTime(string time)
    {
        DateTime next = World.Clock.Now.Date + TimeSpan.Parse(time);
        World.Clock.Now = next < World.Clock.Now ? next.AddDays(1) : next;
        return $"{World.Clock.Now:yyyy-MM-dd HH:mm:ss}";
    }

    private sealed class LastSeen
    {
        public int Day { get; set; }

        public int Date { get; set; }
    }
}
