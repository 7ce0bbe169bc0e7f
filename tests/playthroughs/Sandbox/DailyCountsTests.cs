using entity;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>What a character may do so many times a day, as the sandbox keeps it across restarts and refills it.</summary>
public sealed class DailyCountsTests : DrivenSandboxTest
{
    private const int DailyGift = 701;
    private const int QuickPatrolsADay = 5;
    private const int TicksWorth = 100;

    [Fact]
    public void Counts_used_today_survive_a_restart_and_refill_at_their_own_hour_also_for_someone_away()
    {
        using (var bot = new Bot(sandbox, account: 7))
        {
            bot.LogIn();
            bot.Send(new C2M_PLACE_QUICK_OFFLINE_PLACE());
            bot.Send(new C2M_RECHARGE_FET_FREE_BOX { counter2_id = DailyGift });
            bot.Gm("stamina 3");
        }

        Restart();
        var again = new Bot(sandbox, account: 7);
        again.LogIn();
        Assert.Equal((QuickPatrolsADay - 1, 0, 3), Left(again));

        // The quick patrol's offer counts its reset down to midnight; the game day runs on to 5 o'clock.
        sandbox.Command("time 00:00:10");
        sandbox.Step(TicksWorth, again.Socket);
        Assert.Equal((QuickPatrolsADay, 0, 3), Left(again));

        again.Send(new C2M_PLACE_QUICK_OFFLINE_PLACE());
        again.Dispose();
        sandbox.Command("time 05:00:10");
        using var back = new Bot(sandbox, account: 7);
        back.LogIn();
        Assert.Equal((QuickPatrolsADay - 1, 1, LifeSkillFeature.StaminaADay), Left(back));
    }

    /// <summary>The quick patrols, daily gifts and stamina left, as the sandbox last told them.</summary>
    private static (int Patrols, int Gifts, int Stamina) Left(Bot bot)
    {
        bot.Sync();
        int patrols = bot.Received.OfType<M2C_PLACE_INFO_SIMPLE>().Last().en_quick_place_cnt;
        int gifts = bot.Received.OfType<M2C_CHARACTER_COUNTERS2_UPDATE>().SelectMany(update => update.counters)
            .Last(counter => counter.counter_id == DailyGift).leave_cnt;
        int stamina = bot.Received.OfType<M2C_CHARACTER_COUNTERS_UPDATE>()
            .Last(update => update.counters.ContainsKey(CounterTypeDefs.COUNT_TYPE_SP)).counters[CounterTypeDefs.COUNT_TYPE_SP].left_cnt;
        return (patrols, gifts, stamina);
    }
}
