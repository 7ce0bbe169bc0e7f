/*
 * Checks the rules for pet draws, growth hints, mounts and spirits at their limits, such as the
 * top level, the last reward or the second a trial ends. Some tests call static rules on small
 * tables that they write into DB, others load sample tables through ContentTables, and the rest
 * feed server messages to a model and read it back. PetFixture supplies the controls and pets they
 * build on.
 */
using entity;

namespace Vorl.Tests.Companions;

public sealed class CompanionRulesTests : PetFixture
{
    private const int Mount = 10001;

    [Fact]
    public void Ten_summons_cost_a_tenth_less_in_single_precision()
    {
        Assert.Equal(300, PetLotteryRules.GetCost(1));
        // Ten draws at 300 make 3000, less a tenth 2700. With 0.9f widened to double the product
        // is about 2699.99993, which truncates to 2699; in single precision it rounds to 2700
        // exactly.
        Assert.Equal(2700, PetLotteryRules.GetCost(10));
    }

    [Fact]
    public void Past_the_last_count_chest_there_is_no_reward_to_take()
    {
        DB.PetLotteryCntRewardBase = new();
        DB.PetLotteryCntRewardBase.Add(1, new PetLotteryCntRewardBase { id = 1, need_cnt = 10 });
        var lottery = new PetLotteryModel();

        lottery.RecvGetInfo(new M2C_PET_LOTTERY_GET_INFO { cur_cnt = 10, cur_reward_id = 1 });
        Assert.True(lottery.HasReward());

        // No row has id 2, so the count of 40 no longer matters.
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
        // Ember has quality 2, so quality row 3 governs its advance. The line below makes that row
        // eat quality 1 pets of the same element, which the two idle Pebbles are.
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

        // Level 1 lacks 70: two items give 80 and leave 10 over. Level 2 then lacks 140, which
        // takes four more.
        Assert.Equal(6, HorseModel.CalUpgradeMaxNum(Mount, 1, 30, 40));
        // An item worth nothing gives 0 instead of a division by zero, and so does a mount at
        // level 3, whose need of 0 marks the top.
        Assert.Equal(0, HorseModel.CalUpgradeMaxNum(Mount, 1, 30, 0));
        Assert.Equal(0, HorseModel.CalUpgradeMaxNum(Mount, 3, 0, 40));
    }

    /// <summary>The stag of the sample mounts needs 50, 100, 150 and 200 to leave levels 1 to 4, and an oat cake gives 10.</summary>
    [Theory]
    [InlineData(1, 0, 50)]      // 5 + 10 + 15 + 20
    [InlineData(2, 35, 42)]     // 7 leave 5 over, then 15 and 20 as the surplus carries on
    [InlineData(4, 195, 1)]
    [InlineData(4, 250, 0)]     // already enough: the surplus waits at the top
    [InlineData(5, 0, 0)]       // the top level
    public void The_sample_stag_takes_oat_cakes_to_its_top_level(int level, int exp, int cakes)
    {
        ContentTables.Load("mounts/HorseUpgradeBase.csv");
        Assert.Equal(cakes, HorseRules.CalUpgradeMaxNum(Mount, level, exp, 10));
        // The top level has a row with no cost and no item, while the level beyond has no row, so
        // callers must expect null.
        Assert.Equal((0, 0), (HorseRules.GetLevelRow(Mount, 5).upgrade_exp, HorseRules.GetLevelRow(Mount, 5).need_equip_id));
        Assert.Null(HorseRules.GetLevelRow(Mount, 6));
    }

    [Theory]
    [InlineData(0, 1_000, true)]    // owned for good
    [InlineData(1_001, 1_000, true)]
    [InlineData(1_000, 1_000, false)]   // a trial ends at its second
    public void A_mount_is_usable_for_good_or_until_its_trial_ends(long expire, long now, bool usable)
    {
        // An expire of 0 means no end and must not be compared with the clock. Otherwise the end
        // has to lie after now, and an equal second counts as over.
        Assert.Equal(usable, HorseRules.IsUsable(new ChHorse { horse_id = Mount, expire = expire }, now));
        Assert.False(HorseRules.IsUsable(null, now));
    }

    /// <summary>The sample spirit asks for breakthroughs at levels 10 and 20 and has 30 levels.</summary>
    [Theory]
    [InlineData(9, 0, false, false)]
    [InlineData(10, 0, true, false)]
    [InlineData(10, 9, true, false)]
    [InlineData(10, 10, false, false)]  // broken through: it levels on
    [InlineData(20, 10, true, false)]   // the first breakthrough does not count for the second
    [InlineData(29, 20, false, false)]
    [InlineData(30, 20, false, true)]
    public void The_sample_spirit_breaks_through_at_ten_and_twenty_and_stops_at_thirty(int level, int broken, bool needsBreak, bool top)
    {
        // The second number is the level at which the spirit last broke through, not a count: 10
        // settles the stop at level 10 and leaves the one at 20 open, and 9 settles nothing.
        ContentTables.Load("mowu/MowuDetailBase.csv");
        Assert.Equal((needsBreak, top), (MowuRules.NeedTupo(level, broken), MowuRules.IsMaxLevel(level)));
        Assert.Equal((1, 10001), (MowuRules.GetMowuDetailBase(1).mowu_level, MowuRules.GetMowuDetailBase(1).id));
        Assert.Equal(MowuRules.DefaultDetailId, MowuRules.GetMowuDetailBase(1).id);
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
        // The full record stays null, and the looks still come from row 10002, not from the level
        // 1 row.
        Assert.Null(mowu.GetChMowu());
        Assert.Equal(75002, mowu.GetCurMowuResId());
    }
}
