using entity;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The sandbox's summon draw, as a client's socket meets it.</summary>
public sealed class SummonSandboxTests : DrivenSandboxTest
{
    private const int Characters = 8;
    private const int LaterDraws = 10;

    /// <summary>
    /// The guide after a first summon puts the pet into the one slot that a new character's team has open, a fight slot; a normal
    /// pet is refused there. Later draws keep the table's weights, normal pets among them.
    /// </summary>
    [Fact]
    public void A_characters_first_summon_brings_a_pet_that_can_fight_and_later_ones_may_not()
    {
        List<int> first = [];
        List<int> later = [];
        for (int account = 1; account <= Characters; account++)
        {
            using var bot = new Bot(sandbox, account);
            bot.LogIn();
            bot.Gm($"item {PetDefs.PET_LOTTERY_EQUIP_ID} {PetLotteryRules.GetCost(1) + PetLotteryRules.GetCost(LaterDraws)}");
            first.AddRange(Draw(bot, 1));
            later.AddRange(Draw(bot, LaterDraws));
        }

        Assert.DoesNotContain(1, first);
        Assert.Contains(1, later);
    }

    private static int[] Draw(Bot bot, int count) =>
        bot.Ask<M2C_PET_LOTTERY_LOTTERY>(new C2M_PET_LOTTERY_LOTTERY { cnt = count }).qualitys;
}
