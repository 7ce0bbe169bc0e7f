/*
 * Checks the strengthening and awakening runs in a small world built by hand: a few item rows,
 * level tables with flat costs, one role with silver, and a network that records messages. The
 * constructor points the static tables and controllers at that world, so a test only has to add a
 * sword with Wear and stones with Stock. A run is then started through PluginMM.equipment, and its
 * return value and the recorded messages show what it did. The counting theory calls its function
 * directly and sends nothing.
 */
using entity;

namespace Vorl.Tests.Items;

/// <summary>How a held stone counts, and how the automatic strengthening steps and ends.</summary>
public sealed class StrengthenTests : ClientTest
{
    /// <summary>
    /// These ids are keys into DB.EquipBase. The constructor adds the sword and four of the stones;
    /// the waking stone's row is added by the awakening test alone.
    /// </summary>
    private const int Sword = 1;
    private const int Whetstone = 21010101;
    private const int FineWhetstone = 21010102;
    private const int EmberEdge = 21010109;
    private const int BeaconEdge = 21010110;
    private const int WakingStone = 21010113;

    /// <summary>
    /// Keeps what the logic sends, in order, so a test can tell the first message of a step from
    /// the second by its index.
    /// </summary>
    private readonly RecordingNetwork network = new();
    /// <summary>
    /// The same object becomes the model of PluginMM.equip, so what Wear and Stock put in after the
    /// constructor has run is seen by the logic too.
    /// </summary>
    private readonly EquipModel bag = new() { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] };

    public StrengthenTests()
    {
        PluginApp.network = network;
        DB.EquipBase = new();
        DB.EquipBase.Add(Sword, new EquipBase { id = Sword, base_sort_id = 1, sort_id = 1001, quality = 4, base_effect_values = "{attack=10}" });
        // The doubled braces come out as single ones, so the whetstone's value reads
        // {add_exp=100}. The amounts differ from stone to stone, which lets a total show which
        // stones were used.
        foreach ((int stone, int exp) in new[] { (Whetstone, 100), (FineWhetstone, 300), (EmberEdge, 1000), (BeaconEdge, 2000) })
            DB.EquipBase.Add(stone, new EquipBase { id = stone, base_sort_id = 3, function_value2 = $"{{add_exp={exp}}}" });
        DB.EquipQiangHuaBase = new();
        // Each level costs the same 1000 experience and 250 silver, a quarter of a silver for each
        // point, so the expected numbers don't depend on which level's row is looked up.
        for (int level = 1; level <= EquipDefs.EQUIP_MAX_QIANHUA_LEVEL; level++)
            DB.EquipQiangHuaBase.Add(level, new EquipQiangHuaBase { id = level, need_exp = 1000, need_silver = 250 });

        // 100,000 silver pays for 400 levels at 250 each, so it is not silver that ends a
        // strengthening run here.
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { silver = 100_000 } } };
        PluginMM.equip = new EquipControl { model = bag };
        PluginMM.equipment = new EquipmentControl { model = new EquipmentModel() };
        Lang.LoadString("equipment_sx=Short\nequipment_jbbz=Poor\nequipment_dj=Full\nequipment_djbz=Lacking\nequipment_jxd=Awake");
        PluginMM.notice = (NoticeControl)ModuleBase.InitControl(typeof(NoticeControl));
    }

    /// <summary>
    /// The network is static and would outlive the test, so it is let go before the base class does
    /// its own cleanup.
    /// </summary>
    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    /// <summary>
    /// With 5 counted from a stack of 200, a rate of 0.5 gives 11 and a rate of 2 gives 20, which
    /// is 200 / 10. A rate of 0 still gives one stone. In the last rows 4 stones cost 4 * 2.5 = 10
    /// silver, so with those 4 counted already nothing is left to pay for a fifth.
    /// </summary>
    public static TheoryData<int, int, int, int, float, long, int> Holds => new()
    {
        // exp, stone exp, stack, counted, rate, silver: stones counted by one more repeat.
        { 0, 10, 200, 0, 0, 100_000, 1 },
        // The batch grows towards a tenth of the stack, and a rate above 1 counts as 1.
        { 0, 10, 200, 5, 0.5f, 100_000, 11 },
        { 0, 10, 200, 5, 2, 100_000, 20 },
        // Never past the stack.
        { 0, 10, 5, 4, 1, 100_000, 1 },
        { 0, 10, 5, 5, 1, 100_000, 0 },
        // The stone that fills the level is counted; once it is filled nothing more.
        { 950, 100, 200, 0, 1, 100_000, 1 },
        { 900, 100, 200, 1, 1, 100_000, 0 },
        // Each 10 experience costs 2.5 silver, rounded up over the total: 10 silver pays for four.
        { 0, 10, 200, 0, 1, 10, 4 },
        { 0, 10, 200, 4, 1, 10, 0 },
    };

    /// <summary>
    /// The result is what to add to the stones already counted, not the new total: with 4 of 5
    /// counted it is 1, and with 5 of 5 it is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_counts_a_growing_batch_within_the_stack_the_level_and_the_silver(
        int exp, int add_exp, int count, int counted, float rate, long silver, int more) =>
        Assert.Equal(more, EquipQianghuaNormalLogic.CountMore(exp, 10, add_exp, count, counted, rate, silver));

    [Fact]
    public void A_step_feeds_just_enough_for_the_chance_then_tries_and_a_stopped_run_sends_nothing_more()
    {
        // The ratio of 0.6 asks for 600 of the level's 1000 experience before an attempt is made.
        EquipItem sword = Wear(qianghua_level: 10, exp: 100);
        Stock(Whetstone, 3);
        Stock(FineWhetstone, 5);

        var auto = new EquipQianghuaAuto { ei = sword, max_lv = 20, material_ids = [Whetstone, FineWhetstone], ratio = 0.6f };
        Assert.True(PluginMM.equipment.QianghuAuto(auto, show_tip: false));

        // 100 fed already: three whetstones bring it to 400, and one fine stone to 700, past the 600 asked for.
        var feed = Assert.IsType<C2M_EQUIPS_ADD_QIANGHUA_EXP>(network.Messages[0]);
        Assert.Equal([3, 1], feed.eat_equip_nums);
        Assert.Equal([Whetstone, FineWhetstone], feed.eat_equip_ids);
        // The attempt itself names no stone, hence the 0, since the feed before it has used them.
        // It is marked as part of an automatic run.
        Assert.Equal((0, 1), (Assert.IsType<C2M_EQUIPS_QIANGHUA>(network.Messages[1]).eat_equip_id, ((C2M_EQUIPS_QIANGHUA)network.Messages[1]).is_auto));

        PluginMM.equipment.StopQianghuAuto();
        // The overload that takes only the sword carries no settings, so it can only go on with a
        // run already started. After the stop there is none: it returns false, and the count stays
        // at the two messages of the first step.
        Assert.False(PluginMM.equipment.QianghuAuto(sword));
        Assert.Equal(2, network.Messages.Count);
    }

    /// <summary>
    /// A stone is in the bag in each case, so only the level can end the run. At 19 of 20 one
    /// message goes, not two, because a special run makes its attempt without feeding first.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 0)]
    [InlineData(50, 50, 0)]
    [InlineData(19, 20, 1)]
    public void A_run_ends_at_its_target_or_the_top(int level, int target, int sent)
    {
        EquipItem sword = Wear(qianghua_level: level, exp: 0);
        Stock(EmberEdge, 1);
        var auto = new EquipQianghuaAuto { ei = sword, max_lv = target, material_ids = [EmberEdge, BeaconEdge], is_special = true };

        Assert.Equal(sent == 1, PluginMM.equipment.QianghuAuto(auto, show_tip: false));
        Assert.Equal(sent, network.Messages.Count);
    }

    [Fact]
    public void A_special_run_uses_only_the_first_stone_chosen_and_ends_when_it_runs_out()
    {
        EquipItem sword = Wear(qianghua_level: 35, exp: 0);
        // Only the second stone of the list is in the bag. Four of them don't help, as the run
        // doesn't fall back from the first choice to the next.
        Stock(BeaconEdge, 4);
        var auto = new EquipQianghuaAuto { ei = sword, max_lv = 50, material_ids = [EmberEdge, BeaconEdge], is_special = true };

        Assert.False(PluginMM.equipment.QianghuAuto(auto, show_tip: false));
        Assert.Empty(network.Messages);

        // The same settings object starts the run now, so the refusal before has not spoilt it.
        Stock(EmberEdge, 1);
        Assert.True(PluginMM.equipment.QianghuAuto(auto, show_tip: false));
        Assert.Equal(EmberEdge, Assert.IsType<C2M_EQUIPS_QIANGHUA>(Assert.Single(network.Messages)).eat_equip_id);
    }

    [Fact]
    public void An_awakening_run_sends_attempts_until_it_is_stopped()
    {
        DB.EquipAwakenBase = new();
        for (int level = 1; level <= EquipDefs.EQUIP_MAX_AWAKEN_LEVEL; level++)
            DB.EquipAwakenBase.Add(level, new EquipAwakenBase { id = level, need_exp = 400, need_silver = 3000 });
        DB.EquipBase.Add(WakingStone, new EquipBase { id = WakingStone, base_sort_id = 3, function_value2 = "{add_exp=100}" });
        EquipItem sword = Wear(qianghua_level: 50, exp: 0);
        Stock(WakingStone, 5);

        Assert.True(PluginMM.equipment.JuexingAuto(new EquipJuexingAuto { ei = sword, max_lv = 10 }, show_tip: false));
        // This call relies on the run that the line before started: it takes the target from there
        // and sends a second attempt. Once the run is stopped the same call returns false and
        // sends nothing.
        Assert.True(PluginMM.equipment.JuexingAuto(sword));
        PluginMM.equipment.StopJuexingAuto();

        Assert.False(PluginMM.equipment.JuexingAuto(sword));
        Assert.Equal(2, network.Messages.Count);
        Assert.All(network.Messages, sent => Assert.Equal(1, Assert.IsType<C2M_EQUIPS_AWAKEN>(sent).is_auto));
    }

    /// <summary>
    /// The worn item and its ChEquip record are joined by the id 7. The level stands in both and
    /// has to agree, while the experience is held only in the record.
    /// </summary>
    private EquipItem Wear(int qianghua_level, int exp)
    {
        var sword = new EquipItem { ch_equip_id = 7, equip_id = Sword, order_by = 1, quality = 4, qianghua_level = qianghua_level, stack_num = 1 };
        bag.weaponEquip[1] = sword;
        bag.chEquipt[7] = new ChEquip { id = 7, equip_id = Sword, qianghua_level = qianghua_level, qianghua_exp = exp };
        return sword;
    }

    /// <summary>
    /// Each stack takes the next free place, counted from 1: the first gets place 1 and id 100, the
    /// second place 2 and id 101. Ids from 100 up keep clear of the sword's 7. This holds as long
    /// as nothing is taken out of the bag between calls.
    /// </summary>
    private void Stock(int stone, int count) =>
        bag.bagEquip[bag.bagEquip.Count + 1] = new EquipItem { ch_equip_id = 100 + bag.bagEquip.Count, equip_id = stone, stack_num = count, order_by = bag.bagEquip.Count + 1 };
}
