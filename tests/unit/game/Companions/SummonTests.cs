/*
 * Feeds server answers to a summon lottery model created directly, then reads its count, chest,
 * split flag and red dot. The summon info has to arrive before the other answers can change the
 * lottery's own state; the pets' split flag is kept apart in the pet model. A listener counts the
 * change events, and the chest table holds two steps, at 10 and 30 summons.
 */
using entity;

namespace Vorl.Tests.Companions;

/// <summary>The summon lottery's answers, its count chest and its red dot. The first count chest opens at ten summons.</summary>
public sealed class SummonTests : PetFixture
{
    private const int Charm = PetDefs.PET_LOTTERY_EQUIP_ID;

    private readonly PetLotteryModel lottery = new();
    private int changes;

    public SummonTests()
    {
        DB.PetLotteryCntRewardBase = new();
        DB.PetLotteryCntRewardBase.Add(1, new PetLotteryCntRewardBase { id = 1, need_cnt = 10 });
        DB.PetLotteryCntRewardBase.Add(2, new PetLotteryCntRewardBase { id = 2, need_cnt = 30 });
        lottery.LotteryInfoChangeEvent.AddLisenter(CountChange);
    }

    [Fact]
    public void Answers_before_the_summon_info_change_only_the_pets_split_flag()
    {
        // With no info held, the setting still reaches the pet model, but the reward's count is
        // dropped and no event is raised.
        lottery.RecvSet(new M2C_PET_LOTTERY_SET { is_auto_split = 1 });
        lottery.RecvReward(new M2C_PET_LOTTERY_PET_REWARD { cur_cnt = 12, cur_reward_id = 2 });

        Assert.True(Pets.is_auto_split);
        Assert.Null(lottery.GetLotteryInfo());
        Assert.Equal(0, changes);

        lottery.RecvGetInfo(new M2C_PET_LOTTERY_GET_INFO { cur_cnt = 9, cur_reward_id = 1, is_auto_split = 1, act_lotterys = [new PetActLottery { id = 4 }] });
        lottery.RecvSet(new M2C_PET_LOTTERY_SET { is_auto_split = 0 });
        Assert.Equal((false, false, 9), (Pets.is_auto_split, lottery.IsAutoSplit(), lottery.GetLotteryCnt()));
        // The list puts an entry with id 0 ahead of the one the server sent.
        Assert.Equal([0, 4], lottery.GetActLotterys().Select(offered => offered.id));

        // The reward answer moves both count and chest, so the next goal is 30. Info, setting and
        // reward have each raised one change, three in all.
        lottery.RecvReward(new M2C_PET_LOTTERY_PET_REWARD { cur_cnt = 12, cur_reward_id = 2 });
        Assert.Equal((12, 30, false), (lottery.GetLotteryCnt(), lottery.GetCurReward().need_cnt, lottery.IsAutoSplit()));
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// The count is measured against the current chest: 29 summons would pass the first step of 10
    /// but not the second of 30.
    /// </summary>
    [Theory]
    [InlineData(9, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(29, 2, false)]
    [InlineData(30, 2, true)]
    public void The_count_chest_opens_once_the_summons_reach_its_count(int summons, int chest, bool open)
    {
        lottery.RecvGetInfo(new M2C_PET_LOTTERY_GET_INFO { cur_cnt = summons, cur_reward_id = chest });

        Assert.Equal(open, lottery.HasReward());
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void The_red_dot_shows_while_a_summon_is_affordable_until_the_summon_is_opened(int charms, bool shown)
    {
        Bag(Charm, charms);
        Assert.Equal(shown, lottery.HasLotteryRed());

        lottery.HideRedFlag();
        Assert.False(lottery.HasLotteryRed());
        // Hiding spends the flag only if the dot was showing: with 299 charms it stays true, with
        // 300 it turns false. The restart then lets the dot return.
        Assert.Equal(!shown, lottery._red_flag);

        lottery.OnRestart();
        Assert.Equal(shown, lottery.HasLotteryRed());
    }

    private void CountChange() => changes++;
}
