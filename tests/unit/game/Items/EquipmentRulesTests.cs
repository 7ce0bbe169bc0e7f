/*
 * Exercises the equipment growth arithmetic in EquipmentUtils and the decisions of EquipmentModel
 * about worn and carried items, on small hand-made tables instead of the shipped content. The
 * constructor fills the static DB tables and puts the bag, the worn model, the role and the
 * conditions into PluginMM, where the code under test looks them up. Tests then place items in the
 * bag or the slots and ask for costs, attributes or permissions. xUnit builds a new instance for
 * each case, so a test may change a row or the silver without affecting the next.
 */
using System.Collections;
using entity;

namespace Vorl.Tests.Items;

public sealed class EquipmentRulesTests : ClientTest
{
    private const int Sword = 1;
    private const int Helm = 2;
    private const int Ornament = 3;
    private const int Whetstone = 21010101;
    private const int Lucky = 21010115;
    private const int SpecialStone = 21010109;
    private const int AwakenStone = 21010113;
    private const int Ore = 60000002;
    /// <summary>
    /// Matches the number of quality rows built below, and the step to it is the one with a price,
    /// so raising the number without adding consumption rows breaks the quality tests.
    /// </summary>
    private const int TopQuality = 5;

    private readonly EquipModel bag = new() { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] };
    private readonly EquipmentModel worn = new();
    /// <summary>
    /// Collects event names in the order they were raised, so one comparison covers which events
    /// came, how often and in what order.
    /// </summary>
    private readonly List<string> heard = [];

    public EquipmentRulesTests()
    {
        DB.EquipBase = new();
        // The row's own quality is the baseline for scaling: at quality 4 this sword has exactly
        // 10 attack, and other qualities are measured against that.
        Row(new EquipBase { id = Sword, base_sort_id = 1, sort_id = 1001, quality = 4, base_effect_values = "{attack=10}" });
        Row(new EquipBase { id = Helm, base_sort_id = 2, sort_id = 2002, quality = 2, base_effect_values = "{defence=8,max_hp=60}" });
        Row(new EquipBase { id = Ornament, base_sort_id = 12, sort_id = 12001, quality = 4 });
        // At 100 experience a stone, counts turn into experience at a glance: 3 stones give 300.
        // The id without a constant is the stone that the special strengthening test puts in the
        // bag.
        foreach (int stone in (int[])[Whetstone, SpecialStone, 21010110, AwakenStone])
            Row(new EquipBase { id = stone, base_sort_id = 3, function_value2 = "{add_exp=100}" });
        Row(new EquipBase { id = Lucky, base_sort_id = 3, function_value2 = "{add_exp=50}" });
        Row(new EquipBase { id = Ore, base_sort_id = 6 });

        DB.EquipQiangHuaBase = new();
        // 1000 experience for 250 silver makes 4 experience cost 1 silver. The ratio grows by 0.1
        // a level, so level 2 adds 0.2 and level 10 adds 1 times the slot's base value.
        for (int level = 1; level <= EquipDefs.EQUIP_MAX_QIANHUA_LEVEL; level++)
            DB.EquipQiangHuaBase.Add(level, new EquipQiangHuaBase { id = level, need_exp = 1000, need_silver = 250, ratio = level * 0.1f });
        DB.EquipAwakenBase = new();
        // 300 experience for 90 silver, so one stone of 100 costs 30. The ratio is 1 at every
        // level, which makes the awakening's part of an attribute easy to tell from the
        // strengthening's.
        for (int level = 1; level <= EquipDefs.EQUIP_MAX_AWAKEN_LEVEL; level++)
            DB.EquipAwakenBase.Add(level, new EquipAwakenBase { id = level, need_exp = 300, need_silver = 90, ratio = 1 });

        DB.EquipQualityBase = new();
        for (int quality = 1; quality <= TopQuality; quality++)
        {
            // A consumption id of 0 means that the step has no price. Just quality 5 gets one, so
            // the steps up to 4 are free and the step from 4 to 5 takes the row added below.
            int consume = quality > 4 ? quality : 0;
            DB.EquipQualityBase.Add(quality, new EquipQualityBase
            {
                id = quality, quality_ratio = 1 + (quality - 1) * 0.5f, weapon_consume_id = consume, armor_consume_ids = [consume, consume],
            });
        }

        DB.EquipQualityConsumeBase = new();
        // The one priced step: two ores and 400 silver, which the role's 1000 silver below covers,
        // so the ores decide unless a test lowers the silver.
        DB.EquipQualityConsumeBase.Add(5, new EquipQualityConsumeBase { id = 5, need_silver = 400, need_equips = [new ArrayList { Ore, 2 }] });
        DB.ConditionBase = new();
        DB.ConditionBase.Add(7001, new ConditionBase { id = 7001, simple_intro = "Reach level 10" });
        DB.ConditionBase.Add(7002, new ConditionBase { id = 7002, simple_intro = "Reach level 20" });

        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { silver = 1000 } } };
        PluginMM.equip = new EquipControl { model = bag };
        PluginMM.equipment = new EquipmentControl { model = worn };
        PluginMM.condition = new ConditionControl { model = new ConditionModel() };
    }

    /// <summary>
    /// The cost is exp / 1000 of 250 silver: 300 gives 75, and 1 gives 0.25, which is rounded up to
    /// 1. Level 49 still pays for level 50, while level 50 has no next row and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(300, 10, 75)]
    [InlineData(1, 10, 1)]
    [InlineData(300, 49, 75)]
    [InlineData(300, 50, 0)]
    public void Feeding_costs_its_share_of_the_next_levels_silver_rounded_up(int exp, int level, int silver) =>
        Assert.Equal(silver, EquipmentUtils.CalQianghuaCost(exp, level));

    [Fact]
    public void Stones_are_counted_to_the_share_that_is_asked_for()
    {
        var sword = new EquipItem { ch_equip_id = 9, equip_id = Sword, qianghua_level = 10 };
        Assert.Equal(75, EquipmentUtils.CalQianghuaCost(sword, DB.EquipBase[Whetstone], 3));
        Assert.Equal(0, EquipmentUtils.CalQianghuaCost(new EquipItem { equip_id = Sword, qianghua_level = 50 }, DB.EquipBase[Whetstone], 3));

        // Half of the 1000 needed is 500. With 900 already fed the share is passed, so no stone is
        // taken and both outputs are 0.
        Assert.Equal(0, EquipmentUtils.CalQianghuaCostNum(900, 10, Whetstone, 9, 0.5f, out int silver, out int exp));
        Assert.Equal((0, 0), (silver, exp));
        // From 250 another 250 is missing, which takes 3 stones since 2 give just 200. The outputs
        // count the whole stones, so 300 experience and 75 silver.
        Assert.Equal(3, EquipmentUtils.CalQianghuaCostNum(250, 10, Whetstone, 9, 0.5f, out silver, out exp));
        Assert.Equal((75, 300), (silver, exp));
        // With 2 stones at hand the count stops there, short of the share asked for, and the
        // experience is that of the 2 stones.
        Assert.Equal(2, EquipmentUtils.CalQianghuaCostNum(250, 10, Whetstone, 2, 0.5f, out _, out exp));
        Assert.Equal(200, exp);
    }

    [Fact]
    public void A_lucky_stone_adds_its_experience_before_the_division()
    {
        var sword = new EquipItem { equip_id = Sword, awaken_level = 2 };
        // One stone is 100 / 300 of 90, so 30; with the lucky stone it is 150 / 300, so 45. At
        // awakening level 10 no next row exists and the cost is 0.
        Assert.Equal(30, EquipmentUtils.CalJuexingCost(sword, DB.EquipBase[AwakenStone], null));
        Assert.Equal(45, EquipmentUtils.CalJuexingCost(sword, DB.EquipBase[AwakenStone], DB.EquipBase[Lucky]));
        Assert.Equal(0, EquipmentUtils.CalJuexingCost(new EquipItem { equip_id = Sword, awaken_level = 10 }, DB.EquipBase[AwakenStone], null));
    }

    [Fact]
    public void The_reachable_quality_stops_at_the_first_step_that_cannot_be_paid()
    {
        var sword = new EquipItem { equip_id = Sword, quality = 4 };
        // Without ores the step to 5 can't be paid, so the answer is the present quality and not
        // 0. Two ores in the bag then raise it to 5.
        Assert.Equal(4, EquipmentUtils.CalShengjieMax(sword));

        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 5, equip_id = Ore, stack_num = 2 };
        Assert.Equal(TopQuality, EquipmentUtils.CalShengjieMax(sword));
        Assert.Equal(TopQuality, EquipmentUtils.CalShengjieMax(new EquipItem { equip_id = Sword, quality = TopQuality }));

        Dictionary<int, int> needs = EquipmentUtils.CalShengjieNeeds(Sword, 4, 5, out int cost);
        Assert.Equal((2, 400), (needs[Ore], cost));
        // A target below the starting quality walks no steps and gives an empty result rather than
        // an error.
        Assert.Empty(EquipmentUtils.CalShengjieNeeds(Sword, 5, 4, out cost));

        // Steps below the first priced one, as a restore from a low table quality walks them, take nothing.
        needs = EquipmentUtils.CalShengjieNeeds(Sword, 1, 5, out cost);
        Assert.Equal((2, 400), (needs[Ore], cost));
        // An ornament has no consumption even at quality 4, where a sword has one, and a sword at
        // 3 has none because its next step carries the id 0.
        Assert.Null(EquipmentUtils.GetShengjieConsume(Ornament, 4));
        Assert.Null(EquipmentUtils.GetShengjieConsume(Sword, 3));
    }

    [Fact]
    public void Attributes_scale_with_quality_and_gain_the_slots_growth()
    {
        // The value is multiplied by the ratio of the asked quality over the ratio of the row's
        // quality: 2.5 / 2.5 keeps 10, and 3 / 2.5 makes it 12.
        Assert.Equal(10f, EquipmentUtils.CalJinjieAttrs(DB.EquipBase[Sword], 4)["attack"]);
        Assert.Equal(10f * 3 / 2.5f, EquipmentUtils.CalJinjieAttrs(DB.EquipBase[Sword], 5)["attack"]);
        Assert.Empty(EquipmentUtils.CalJinhuaAttrs(DB.EquipBase[Sword], 0, 0));

        Hashtable sword = EquipmentUtils.CalEquipAttrs(new EquipItem { equip_id = Sword, quality = 4, qianghua_level = 2, awaken_level = 1 });
        // Strengthening level 2 gives 0.2 and awakening level 1 gives 1, so the slot's base of 115
        // adds 138 to the sword's 10, 148 in total.
        Assert.Equal(10 + 115 * (0.2f + 1), (float)sword["attack"], 3);

        Hashtable helm = EquipmentUtils.CalEquipAttrs(new EquipItem { equip_id = Helm, quality = 2, qianghua_level = 10 });
        // Level 10 has the ratio 1, so defence gains the full 115. The helm's max_hp stays at 60,
        // because the slot's growth goes to one attribute and not to the others.
        Assert.Equal((8f + 115, 60f), ((float)helm["defence"], (float)helm["max_hp"]));
    }

    [Fact]
    public void Overall_positions_run_through_the_weapon_slots_and_then_the_armour()
    {
        // Three different slots: 1 holds a sword, 2 has no record, and 3 has a record without an
        // item.
        bag.weaponEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 11, equip_id = Sword };
        bag.weaponEquip[3] = new EquipItem { order_by = 3 };
        bag.fjEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 12, equip_id = Helm };

        // The first three overall positions are weapon slots, so position 4 is the first armour
        // slot.
        Assert.Same(bag.fjEquip[1], worn.GetEquipItem(4));
        Assert.Same(bag.weaponEquip[3], worn.GetEquipItem(3));
        Assert.Equal(9, worn.GetEquipItems().Count);
        // Position 2 is passed over although nothing is worn there, since it has no record and
        // counts as locked; 3 is the first open one.
        Assert.Equal(3, worn.FindEmptyPos());
        Assert.True(worn.IsEquiped(12));
        // Given a sort, the search is limited to its slots, so the helm's id isn't found among the
        // weapons.
        Assert.False(worn.IsEquiped(EquipDefs.SORT_WEAPON, 12));

        List<EquipItem> weapons = worn.GetWeaponItems();
        // The missing slot 2 is filled with a cell that carries the unlock condition's text, while
        // slots with a record have an empty tip.
        Assert.Equal([(1, ""), (2, "Reach level 10"), (3, "")], weapons.Select(cell => (cell.order_by, cell.lock_tips)));
        Assert.Same(bag.weaponEquip[1], weapons[0]);
    }

    /// <summary>
    /// The allowed levels run from 30 to 49, both included. The last two rows keep a good level and
    /// take away the stone or the silver, so each refusal has a single cause.
    /// </summary>
    [Theory]
    [InlineData(29, 1, 1000, false)]
    [InlineData(30, 1, 1000, true)]
    [InlineData(49, 1, 1000, true)]
    [InlineData(50, 1, 1000, false)]
    [InlineData(30, 0, 1000, false)]
    [InlineData(30, 1, 10, false)]
    public void A_special_strengthen_needs_its_levels_a_stone_and_the_silver(int level, int stones, long silver, bool can)
    {
        PluginMM.role.model.role.silver = silver;
        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 5, equip_id = 21010110, stack_num = stones };
        Assert.Equal(can, worn.CanSpecialQianghua(new EquipItem { ch_equip_id = 9, equip_id = Sword, qianghua_level = level }));
    }

    /// <summary>
    /// Awakening opens at strengthening level 50, the top level, and level 49 is refused even with
    /// no awakening yet. At awakening level 10 nothing is left to gain.
    /// </summary>
    [Theory]
    [InlineData(50, 9, true)]
    [InlineData(50, 10, false)]
    [InlineData(49, 0, false)]
    public void Awakening_needs_full_strength_and_stops_at_ten(int level, int awaken, bool can)
    {
        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 5, equip_id = AwakenStone, stack_num = 1 };
        Assert.Equal(can, worn.CanJuexing(new EquipItem { ch_equip_id = 9, equip_id = Sword, qianghua_level = level, awaken_level = awaken }));
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void Raising_quality_needs_the_steps_materials_and_a_consumption_of_its_step(int ores, bool consumes, bool can)
    {
        // With the id at 0 the step has no consumption row, so it is refused even though the ores
        // are there.
        if (!consumes)
            DB.EquipQualityBase[TopQuality].weapon_consume_id = 0;
        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 5, equip_id = Ore, stack_num = ores };
        var sword = new EquipItem { order_by = 1, ch_equip_id = 9, equip_id = Sword, quality = 4 };
        bag.weaponEquip[1] = sword;
        Assert.Equal(can, worn.CanShengjie(sword));
        // Called without an item, the check goes through the worn equipment, which is why the
        // sword was put into a weapon slot.
        Assert.Equal(can, worn.CanShengjie());
    }

    [Theory]
    [InlineData(3, false)]             // below epic quality nothing is raised
    [InlineData(4, true)]
    [InlineData(TopQuality, false)]    // the last quality row has no step after it
    public void Quality_is_raised_from_epic_to_the_top_quality(int quality, bool can)
    {
        // Far more ores than a step takes, so a refusal can come from the quality alone.
        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 5, equip_id = Ore, stack_num = 9 };
        var sword = new EquipItem { order_by = 1, ch_equip_id = 9, equip_id = Sword, quality = quality };

        Assert.Equal(can, worn.CanShengjie(sword));
        Assert.Equal(quality == TopQuality, EquipmentUtils.IsShengJieMax(sword));
    }

    [Fact]
    public void Growth_answers_without_a_result_screen_are_passed_on_and_leave_the_worn_items()
    {
        var sword = new EquipItem { order_by = 1, ch_equip_id = 9, equip_id = Sword, qianghua_level = 7 };
        bag.weaponEquip[1] = sword;
        worn.EquipQianghuaExpEvent.AddLisenter(HearFed);
        worn.EquipIndentifyEvent.AddLisenter(HearIdentified);
        worn.EquipResumeEvent.AddLisenter(HearRestored);
        worn.EquipGetNextFcEvent.AddLisenter(HearNextCapacity);

        // The answers are empty on purpose: the listeners must still be told, and nothing in them
        // may be written to the worn sword. The last two, for dressing and unloading, add no entry
        // to the list.
        worn.RecvAddQianghuaExp(new M2C_EQUIPS_ADD_QIANGHUA_EXP());
        worn.RecvEquipsIdentify(new M2C_EQUIPS_IDENTIFY());
        worn.RecvEquipResume(new M2C_EQUIPS_QUALITY_RESTORE());
        worn.RecvGetNextFc(new M2C_EQUIPS_GET_EQUIP_NEXT_FC { fight_capacity = 4321 });
        worn.RecvEquipsDress(new M2C_EQUIPS_DRESS());
        worn.RecvEquipsUnload(new M2C_EQUIPS_UNLOAD());

        Assert.Equal(["fed", "identified", "restored", "next 4321"], heard);
        Assert.Same(sword, bag.weaponEquip[1]);
        Assert.Equal(7, sword.qianghua_level);
    }

    [Fact]
    public void Only_identified_weapons_and_armour_of_epic_quality_wait_for_identification()
    {
        // The records go in out of order, and the result must come back by order_by. Left out are
        // number 2, which has is_identify set, number 4, whose row is of quality 2, and number 5,
        // an ornament.
        bag.bagEquip[3] = new EquipItem { order_by = 3, ch_equip_id = 7, equip_id = Sword };
        bag.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 8, equip_id = Sword };
        bag.bagEquip[2] = new EquipItem { order_by = 2, ch_equip_id = 6, equip_id = Sword, is_identify = 1 };
        bag.bagEquip[4] = new EquipItem { order_by = 4, ch_equip_id = 5, equip_id = Helm };
        bag.bagEquip[5] = new EquipItem { order_by = 5, ch_equip_id = 4, equip_id = Ornament };

        List<EquipItem> waiting = worn.GetUnidentifyEquips();
        Assert.Equal([1, 3], waiting.Select(cell => cell.order_by));
        // The returned cells are marked as lying in the bag, although no record here set a place.
        Assert.All(waiting, cell => Assert.Equal(ItemPlace.Bag, cell.owned));
    }

    private static void Row(EquipBase row) => DB.EquipBase.Add(row.id, row);

    private void HearFed() => heard.Add("fed");

    private void HearIdentified() => heard.Add("identified");

    private void HearRestored() => heard.Add("restored");

    private void HearNextCapacity(int fight_capacity) => heard.Add($"next {fight_capacity}");
}
