namespace Vorl.Sandbox;

/// <summary>Keeps and sends a character's two kinds of counter. What they count, and when they refill, is up to their features.</summary>
public sealed class CounterFeature : Feature
{
    /// <summary>The counter of a type of <see cref="CounterTypeDefs"/>; null until it is set.</summary>
    public static Ch_Counter? OfType(Player player, int type) => player.State<Counters>().ByType.GetValueOrDefault(type);

    /// <summary>The counter with an id of <see cref="Counter2Defs"/>; null until it is set.</summary>
    public static Ch_Counter2? OfId(Player player, int id) => player.State<Counters>().ById.GetValueOrDefault(id);

    [GmCommand("counter", "sets the counter of a type")]
    public static void SetOfType(Player player, int type, int left, int total)
    {
        var counter = new Ch_Counter { left_cnt = left, total_cnt = total };
        player.State<Counters>().ByType[type] = counter;
        player.Send(new M2C_CHARACTER_COUNTERS_UPDATE { counters = new() { [type] = counter } });
    }

    [GmCommand("counter2", "sets the counter with an id")]
    public static void SetOfId(Player player, int id, int left, int max)
    {
        var counter = new Ch_Counter2 { counter_id = id, leave_cnt = left, max_cnt = max, stime = player.World.Clock.NowSeconds };
        player.State<Counters>().ById[id] = counter;
        player.Send(new M2C_CHARACTER_COUNTERS2_UPDATE { counters = [counter] });
    }

    public override void OnEntered(Player player)
    {
        Counters counters = player.State<Counters>();
        player.Send(new M2C_CHARACTER_COUNTERS_UPDATE { counters = counters.ByType });
        player.Send(new M2C_CHARACTER_COUNTERS2_UPDATE { counters = [.. counters.ById.Values] });
    }

    private sealed class Counters
    {
        public Dictionary<int, Ch_Counter> ByType { get; } = [];

        public Dictionary<int, Ch_Counter2> ById { get; } = [];
    }
}
