/*
 * Builds two messages for the client: a list of plays with their times, and a counter of entries
 * for each play. Times and endings belong to the world and are shared by its players, while used
 * entries belong to one character and are cleared on a new day. A player gets both messages on
 * entering. Later changes go out through Use for one player's counter and through SendListToAll
 * for the times.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Announces the timed plays and keeps how many entries of each a character has left. Tollgates and the quest plays run all day;
/// the console can end a play or set one's time.
/// </summary>
public sealed class PlayFeature : Feature
{

    private static readonly int[] AllDayPlays = [PlayDefs.WANFA_ID_TOLLGATE, PlayDefs.WANFA_ID_OUTDOOR_TASK, PlayDefs.WANFA_ID_DAILY_TASK];

    public override void OnEntered(Player player)
    {
        SendList(player);
        SendCounts(player);
    }

    public override void OnNewDay(Player player) => player.State<Entries>().Used.Clear();

    /// <summary>One entry of the play is used; the client hears of it and asks for the counters again.</summary>
    public void Use(Player player, int playId, int entries = 1)
    {
        Entries state = player.State<Entries>();
        // A play without a count starts at 0, and a negative number of entries lowers the count,
        // which SetUsed relies on. CounterOf reads this value, so it is stored before the message
        // is built.
        state.Used[playId] = state.Used.GetValueOrDefault(playId) + entries;
        player.Send(new M2C_PLAY_UPDATE_CNT { count_state = CounterOf(player, playId) });
        player.Send(new B2C_PLAY_UPDATE());
    }

    public static int LeftOf(Player player, int playId) => CounterOf(player, playId).left_cnt;

    [Handler]
    private void GetCounts(Player player, C2M_PLAY_GET_CNTS request) => SendCounts(player);

    [GmCommand("play_time", "sets when a play starts and ends, in seconds from now; 0 0 ends it")]
    private void SetTime(Player player, int play, int startIn = 0, int endIn = 0)
    {
        int now = World.Clock.NowSeconds;
        Schedule schedule = World.State<Schedule>();
        if (endIn <= 0)
            schedule.Ended.Add(play);
        else
            schedule.Times[play] = new PlayInfo_cs { id = play, prep_time = now + startIn, start_time = now + startIn, end_time = now + endIn };
        SendListToAll();
        // The list goes out a second time when the play's end is reached.
        if (endIn > 0)
            World.Clock.After(endIn, SendListToAll);
    }

    // Players hear of a play that ends as of one that starts.
    private void SendListToAll()
    {
        foreach (Player each in World.Players)
            SendList(each);
    }

    /// <summary>
    /// Use gets the difference, so the count lands on the number asked for: with 3 used, asking for
    /// 1 passes -2 and leaves 1.
    /// </summary>
    [GmCommand("play_used", "uses so many entries of a play today")]
    private void SetUsed(Player player, int play, int used) => Use(player, play, used - player.State<Entries>().Used.GetValueOrDefault(play));

    private void SendList(Player player)
    {
        int now = World.Clock.NowSeconds;
        // Cuts the time down to the last full day: at 200000, the remainder by 86400 is 27200, so
        // the day starts at 172800.
        int dayStart = now - (now % TimeUtils.SecondsPerDay);
        Schedule schedule = World.State<Schedule>();
        Dictionary<int, PlayInfo_cs> list = [];
        foreach (int play in AllDayPlays.Where(play => !schedule.Ended.Contains(play)))
            list[play] = new PlayInfo_cs { id = play, prep_time = dayStart, start_time = dayStart, end_time = dayStart + TimeUtils.SecondsPerDay };
        // Runs after the all-day plays, so that a time set from the console replaces the all-day
        // entry of the same play.
        foreach ((int play, PlayInfo_cs info) in schedule.Times.Where(entry => !schedule.Ended.Contains(entry.Key)))
            list[play] = info;
        player.Send(new B2C_PLAY_ON_GOING_LIST { wanfa_list = list });
    }

    private static void SendCounts(Player player) => player.Send(new M2C_PLAY_GET_CNTS
    {
        count_states = DB.PlayBase.Values.ToDictionary(play => play.id, play => CounterOf(player, play.id)),
    });

    private static PlayCountState CounterOf(Player player, int playId)
    {
        // A play without a row has no entries to give.
        int total = DB.PlayBase[playId]?.daily_count ?? 0;
        int used = player.State<Entries>().Used.GetValueOrDefault(playId);
        // Use does not check the limit, so the count can pass the total; 5 used of 3 shows 0 left,
        // not -2.
        return new PlayCountState { wanfa_id = playId, total_cnt = total, left_cnt = Math.Max(0, total - used) };
    }

    private sealed class Entries
    {
        public Dictionary<int, int> Used { get; } = [];
    }

    private sealed class Schedule
    {
        public Dictionary<int, PlayInfo_cs> Times { get; } = [];

        public HashSet<int> Ended { get; } = [];
    }
}
