using entity;

namespace Vorl.Tests.Companions;

public sealed class CompanionRulesTests : PetFixture
{
    private const int Mount = 10001;

    [Fact]
    public void Ten_summons_cost_a_tenth_less_in_single_precision()
    {
        Assert.Equal(300, PetLotteryModel.GetCost(1));
        Assert.Equal(2700, PetLotteryModel.GetCost(10));
    }

    [Fact]
    public void Past_the_last_count_chest_there_is_no_reward_to_take()
    {
        DB.PetLotteryCntRewardBase = new();
        DB.PetLotteryCntRewardBase.Add(1, new PetLotteryCntRewardBase { id = 1, need_cnt = 10 });
        var lottery = new PetLotteryModel();

        lottery.RecvGetInfo(new M2C_PET_LOTTERY_GET_INFO { cur_cnt = 10, cur_reward_id = 1 });
        Assert.True(lottery.HasReward());

        lottery.RecvReward(new M2C_PET_LOTTERY_PET_REWARD { cur_cnt = 40, cur_reward_id = 2 });
        Assert.False(lottery.HasReward());
        Assert.Null(lottery.GetCurReward());
    }

    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, true, true)]
    [InlineData(1, false, true, false)]
    public void Only_a_fighting_pet_lights_the_growth_hints(int is_fight, bool has_material, bool upgrade, bool advance)
    {
        DB.NoticeBase = new();
        DB.NoticeBase.Add(1007, new NoticeBase { id = 1007 });
        DB.NoticeBase.Add(1009, new NoticeBase { id = 1009 });
        PluginMM.role.model.role.open_funcs = [1, 1, 1];
        SimpleChPet[] pets = [Pet(1, Ember, is_fight: is_fight), .. has_material ? [Pet(2, Pebble, quality: 1, is_fight: 0), Pet(3, Pebble, quality: 1, is_fight: 0)] : Array.Empty<SimpleChPet>()];
        (DB.PetQualityBase[3].up_quality, DB.PetQualityBase[3].up_sort_id) = (1, 1);

        Own(pets);

        List<int> hints = PluginMM.notice.model.GetNoticesLt(false);
        Assert.Equal((upgrade, advance), (hints.Contains(1007), hints.Contains(1009)));
    }

    [Fact]
    public void Feeding_a_mount_to_its_top_level_carries_each_surplus_over()
    {
        DB.HorseUpgradeBase = new();
        DB.HorseUpgradeBase.Add(1, new HorseUpgradeBase { id = 1, horse_id = Mount, level = 1, upgrade_exp = 100 });
        DB.HorseUpgradeBase.Add(2, new HorseUpgradeBase { id = 2, horse_id = Mount, level = 2, upgrade_exp = 150 });
        DB.HorseUpgradeBase.Add(3, new HorseUpgradeBase { id = 3, horse_id = Mount, level = 3, upgrade_exp = 0 });

        Assert.Equal(6, HorseModel.CalUpgradeMaxNum(Mount, 1, 30, 40));
        Assert.Equal(0, HorseModel.CalUpgradeMaxNum(Mount, 1, 30, 0));
        Assert.Equal(0, HorseModel.CalUpgradeMaxNum(Mount, 3, 0, 40));
    }

    [Fact]
    public void A_spirit_update_before_the_first_fetch_only_changes_the_short_record()
    {
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.equipment = (EquipmentControl)ModuleBase.InitControl(typeof(EquipmentControl));
        PluginMM.mowu = (MowuControl)ModuleBase.InitControl(typeof(MowuControl));
        DB.MowuDetailBase = new();
        DB.MowuDetailBase.Add(10001, new MowuDetailBase { id = 10001, mowu_id = 1, mowu_level = 1, res_id = 75001 });
        DB.MowuDetailBase.Add(10002, new MowuDetailBase { id = 10002, mowu_id = 1, mowu_level = 2, res_id = 75002 });
        MowuModel mowu = PluginMM.mowu.model;

        mowu.RecvInfoUpdate(new M2C_MOWU_INFO_UPDATE { ch_mowu = new ChMowuCli { mowu_id = 1, level = 2, exp = 5, sel_detail_id = 10002, last_level = -1 } });

        Assert.Equal((2, 5), (mowu.GetMowuLv(), mowu._mowu_simple.exp));
        Assert.Null(mowu.GetChMowu());
        Assert.Equal(75002, mowu.GetCurMowuResId());
    }
}
