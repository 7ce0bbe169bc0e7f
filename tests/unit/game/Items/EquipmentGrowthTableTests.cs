using System.Collections;
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// The sample content's growth: the Shore Blade (attack 10, common), whetstones of 100 experience, the waking stone of 100 and
/// the lucky star of 50, the strengthen levels 1 and 2 (100 and 180 experience for 80 and 110 silver), the first awakening (400
/// for 3000), and the quality steps to legendary that take iron ingots, amber and silver.
/// </summary>
public sealed class EquipmentGrowthTableTests : ClientTest
{
    private const int Blade = 11010101;
    private const int Whetstone = 21010101;
    private const int WakingStone = 21010113;
    private const int LuckyStar = 21010116;
    private const int Iron = 60000002;
    private const int Amber = 60000003;

    public EquipmentGrowthTableTests() => ContentTables.Load(
        "equipment/EquipBase.csv", "items/EquipBase.csv", "equipment/EquipQiangHuaBase.csv", "equipment/EquipAwakenBase.csv",
        "equipment/EquipQualityConsumeBase.csv", "items/EquipQualityBase.csv");

    [Theory]
    [InlineData(0, 30, 24)]     // 30 / 100 of 80
    [InlineData(1, 90, 55)]     // half of 110
    [InlineData(1, 100, 62)]    // 61.1 rounded up
    [InlineData(50, 100, 0)]    // the top level has no next one
    public void Strengthening_costs_its_share_of_the_next_levels_silver(int level, int exp, int silver) =>
        Assert.Equal(silver, EquipmentRules.CalQianghuaCost(exp, level));

    [Fact]
    public void Whetstones_feed_a_weapon_and_awakening_adds_the_lucky_stone_before_dividing()
    {
        var blade = new EquipItem { ch_equip_id = 1, equip_id = Blade, quality = 1, qianghua_level = 1 };
        Assert.Equal([Whetstone, 21010102, 21010103, 21010104], EquipmentRules.GetMaterialIds(EquipDefs.SORT_WEAPON, is_special: false));
        Assert.Equal(184, EquipmentRules.CalQianghuaCost(blade, DB.EquipBase[Whetstone], 3));    // 300 / 180 of 110, rounded up
        Assert.Equal(0.5f, EquipmentRules.CalQianghuaRat(90, 1));

        Assert.Equal(750, EquipmentRules.CalJuexingCost(blade, DB.EquipBase[WakingStone], null));    // 100 / 400 of 3000
        Assert.Equal(1125, EquipmentRules.CalJuexingCost(blade, DB.EquipBase[WakingStone], DB.EquipBase[LuckyStar]));    // 150 / 400 of 3000
    }

    [Fact]
    public void Raising_a_weapon_from_epic_to_the_third_legendary_star_adds_up_its_steps()
    {
        Dictionary<int, int> needs = EquipmentRules.CalShengjieNeeds(Blade, 4, 7, out int silver);

        Assert.Equal(new Dictionary<int, int> { [Iron] = 8 + 9 + 10, [Amber] = 2 }, needs);
        Assert.Equal(1500 + 2460 + 3540, silver);
        Assert.Empty(EquipmentRules.CalShengjieNeeds(Blade, 1, 4, out int none));    // common to epic takes nothing
        Assert.Equal(0, none);
    }

    [Fact]
    public void An_epic_blade_strengthened_twice_and_awakened_once_gains_its_share_of_the_weapon_base()
    {
        Hashtable attrs = EquipmentRules.CalEquipAttrs(new EquipItem { equip_id = Blade, quality = 4, qianghua_level = 2, awaken_level = 1 });

        // 10 at 1.45 / 1.00 for the quality, and 115 at 0.04 + 0.25 for the strengthening and awakening.
        Assert.Equal(14.5f + 33.35f, EquipmentRules.ValueOf(attrs["attack"]), 0.001f);
        Assert.Single(attrs.Keys);
    }
}
