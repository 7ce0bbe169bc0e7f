/*
 * Calls the Recv methods of the shared EquipModel with hand-made server messages, then compares
 * what the model holds and which events it raised. The constructor puts a recording network, a
 * character and an empty model into the static PluginApp and PluginMM, loads four cells and only
 * then subscribes. Each listener adds a word to heard, so a test can check the events and their
 * order in one comparison. Requests that the model sends are read back from network.Messages.
 */
using System.Collections;
using entity;

namespace Vorl.Tests.Items;

/// <summary>What the bag model keeps of the server's bag, worn-item, detail and temporary-bag messages, and what it leaves alone.</summary>
public sealed class BagRepliesTests : ClientTest
{
    private const int Ore = 60000002;
    private const int Sword = 10100001;
    private const int Helm = 10200001;

    private readonly RecordingNetwork network = new();
    /// <summary>
    /// The two region gold fields add up to 75, and the silver is larger than an int can hold. The
    /// currency and cost tests rely on both.
    /// </summary>
    private readonly Character role = new() { region_gold = 5, deal_region_gold = 70, game_gold = 40, silver = 3_000_000_000 };
    private readonly List<string> heard = [];

    public BagRepliesTests()
    {
        PluginApp.network = network;
        PluginMM.role = new RoleControl { model = new RoleModel { role = role } };
        PluginMM.equip = new EquipControl { model = new EquipModel { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] } };
        // Cell 3 is an empty cell, which still has an entry in bagEquip. The Ore stacks add up to
        // 102, and the filled cells get the instance ids 101, 102 and 104.
        Bag.RecvGetPackages(new M2C_PACKAGE_GET_PACKAGE { packages = [Cell(1, Ore, 3), Cell(2, Ore, 99), Cell(3, 0, 0), Cell(4, Sword, 1)] });

        // Subscribing after the first load keeps that load out of heard. Moved above it, an extra
        // "bag" would break the exact lists in the tests.
        Bag.PackageChangeEvent.AddLisenter(HearBag);
        Bag.EquipShowFontsChangeEvent.AddLisenter(HearGains);
        Bag.RoleEquipItemsChangeEvent.AddLisenter(HearWorn);
        Bag.EquipDetailEvent.AddLisenter(HearDetail);
        Bag.EquipsDetailEvent.AddLisenter(HearDetails);
        Bag.EquipsTmpChangeEvent.AddLisenter(HearTmp);
        Bag.EquipSellChangeEvent.AddLisenter(HearSold);
        Bag.PackageNotEnoughEvent.AddLisenter(HearShort);
        Bag.EquipShowFontsChangeEvent2.AddLisenter(HearShown);
        Bag.OpenBoxChangeEvent.AddLisenter(HearOpened);
        Bag.PetCombineChangeEvent.AddLisenter(HearComposed);
        Bag.BetterEquipChangeEvent.AddLisenter(HearBetter);
    }

    /// <summary>
    /// Reads the static at each use, so the tests work on the same model that other client code
    /// finds through PluginMM.
    /// </summary>
    private static EquipModel Bag => PluginMM.equip.model;

    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    [Fact]
    public void A_full_load_replaces_every_cell_and_an_update_without_tips_tells_no_gain()
    {
        ChPackageItem kept = Cell(2, Ore, 5);
        Bag.RecvGetPackages(new M2C_PACKAGE_GET_PACKAGE { packages = [Cell(1, Helm, 1), kept] });
        Assert.Equal([1, 2], Bag.bagEquip.Keys.Order());
        // The model keeps the message's own object instead of a copy, which lets the next step
        // watch the update through kept.
        Assert.Same(kept, Bag.bagEquip[2]);

        Bag.UpdatePackages(new M2C_PACKAGE_UPDATE_PACKAGE { packages = [Cell(2, Ore, 8), Cell(3, Ore, 1)], is_show_tips = 0 });
        // The update writes into the object already held for cell 2, so kept shows 8. With the
        // single Ore in the new cell 3 that makes 9.
        Assert.Equal((8, 9), (kept.stack_num, Bag.GetEquipNumByTableId(Ore)));
        // One "bag" for the load and one for the update. With is_show_tips at 0 no "gains" comes
        // between or after them.
        Assert.Equal(["bag", "bag"], heard);

        // A load whose packages were never set counts as an empty bag and clears the cells.
        Bag.RecvGetPackages(new M2C_PACKAGE_GET_PACKAGE());
        Assert.Empty(Bag.bagEquip);
    }

    [Fact]
    public void Worn_items_go_to_their_bar_by_slot_and_details_are_kept_by_instance()
    {
        // Both items have order_by 1, so only the sort_id of the message can keep them from
        // overwriting each other.
        var sword = new EquipItem { order_by = 1, ch_equip_id = 11, equip_id = Sword };
        var helm = new EquipItem { order_by = 1, ch_equip_id = 12, equip_id = Helm };
        Bag.RecvUpdateRoleEquips(new M2C_EQUIPS_ITEM_UPDATE { sort_id = EquipDefs.SORT_WEAPON, equip_item = sword });
        Bag.RecvUpdateRoleEquips(new M2C_EQUIPS_ITEM_UPDATE { sort_id = EquipDefs.SORT_ARMOR, equip_item = helm });
        // Sort 3 belongs to neither bar. The item is stored nowhere, yet the "worn" event is still
        // raised, as the list at the end shows.
        Bag.RecvUpdateRoleEquips(new M2C_EQUIPS_ITEM_UPDATE { sort_id = 3, equip_item = new EquipItem { order_by = 2, ch_equip_id = 13 } });

        // The second argument picks the bar: true reads the weapons, false the armour.
        Assert.Equal((sword, helm), (Bag.GetRoleEquiptByGrid(1, true), Bag.GetRoleEquiptByGrid(1, false)));
        Assert.Equal((1, 1), (Bag.weaponEquip.Count, Bag.fjEquip.Count));
        // The argument is an instance id, ch_equip_id, and not the slot or the table id.
        Assert.True(Bag.IsRoleEquiped(12));
        Assert.False(Bag.IsRoleEquiped(13));

        var old = new ChEquip { id = 11, qianghua_level = 3 };
        Bag.RecvGetDetail(new M2C_EQUIPS_GET_DETAIL { ch_equip = old });
        Bag.RecvGetDetails(new M2C_EQUIPS_GET_DETAILS { ch_equips = [new ChEquip { id = 11, qianghua_level = 4 }, new ChEquip { id = 12, quality = 5 }] });
        // No detail with id 99 is held. The update must not create one, but it does raise the last
        // "detail" in the list.
        Bag.RecvUpdatePartDetail(new M2C_EQUIPS_UPDATE_DETAIL { id = 99, qianghua_level = 7 });

        Assert.Equal((4, 5), (Bag.chEquipt[11].qianghua_level, Bag.chEquipt[12].quality));
        // A full detail replaces the stored object, so a reference taken earlier keeps its old
        // level 3.
        Assert.NotSame(old, Bag.chEquipt[11]);
        Assert.False(Bag.chEquipt.ContainsKey(99));
        Assert.Equal(["worn", "worn", "worn", "detail", "details", "detail"], heard);
    }

    [Fact]
    public void The_temporary_bag_keeps_what_is_left_of_each_entry()
    {
        // A removal that comes before the temporary bag was loaded is ignored and raises nothing,
        // which is why only two "tmp" are heard below.
        Bag.RecvDelInfo(new M2C_TMP_PACKAGE_DEL { id2num = new() { [1] = 1 } });
        Assert.Null(Bag.tmp_info);

        Bag.RecvTmpBagInfo(new M2C_TMP_PACKAGE_INFO_GET
        {
            up_ltime = 50,
            items = [new TmpPackageItem { id = 1, equip_id = Ore, num = 2 }, new TmpPackageItem { id = 2, equip_id = Helm, num = 2 }, new TmpPackageItem { id = 3, equip_id = Ore, num = 4 }],
        });
        // The numbers are amounts to take away: entry 1 goes from 2 to 0 and is dropped, entry 2
        // keeps 1, entry 3 isn't named and stays at 4, and the unknown id 9 is skipped.
        Bag.RecvDelInfo(new M2C_TMP_PACKAGE_DEL { id2num = new() { [1] = 2, [2] = 1, [9] = 5 } });

        Assert.Equal([(2, 1), (3, 4)], Bag.tmp_info.items.Select(entry => (entry.id, entry.num)));
        Assert.Equal(["tmp", "tmp"], heard);

        Bag.RequestTmpBagInfo();
        // The request hands back the up_ltime of the last info message.
        Assert.Equal(50, Assert.IsType<C2M_TMP_PACKAGE_INFO_GET>(Assert.Single(network.Messages)).up_ltime);
    }

    [Fact]
    public void Announcements_are_passed_on_as_they_came()
    {
        var opened = new M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG { equip_id = 70010001, num = 20, flag = 3 };
        var composed = new M2C_PET_SUIPIAN_COMPOSE { pet_ids = [1002] };

        Bag.RecvSellEquips(new M2C_PACKAGES_SELL_EQUIPS());
        Bag.RecvPackageNotEnough(new M2C_PACKAGES_POS_NOT_ENOUGH { num = 3 });
        Bag.RecvShowFont(new M2C_PACKAGE_ADD_EQUIP_TIPS { equips = new() { [Ore] = 4 } });
        Bag.RecvOpenBox(opened);
        Bag.RecvCombine(composed);
        Bag.OpenGrids(new M2C_PACKAGES_BUY_ITEM());

        // Six messages went in but five events came out: OpenGrids raises none of those listened
        // to here.
        Assert.Equal(["sold", "3 cells short", $"shown {Ore}x4", "opened 70010001 flag 3", "composed 1002"], heard);
        Assert.Equal(4, Bag.bagEquip.Count);
    }

    [Fact]
    public void A_reconnect_empties_the_bag_but_keeps_the_better_items_queue_and_the_defined_items()
    {
        // The message gives a bag position, while the queue stores the instance id found there:
        // position 4 becomes 104 and position 1 becomes 101.
        Bag.RecvGetBetterEquip2(new M2C_PACKAGES_GET_BAOXIANG { pos = 4 });
        Bag.RecvGetBetterEquip2(new M2C_PACKAGES_GET_BAOXIANG { pos = 1 });
        Bag.RecvGetYunYingData(new M2C_YUNYING_EQUIP_SEND_INFO { equip_bases = [], max_id = 9 });
        Bag.RecvTmpBagInfo(new M2C_TMP_PACKAGE_INFO_GET { items = [] });
        Bag.RecvGetDetail(new M2C_EQUIPS_GET_DETAIL { ch_equip = new ChEquip { id = 104 } });

        Bag.OnRestart();
        Bag.RecvReloadYnuYingData(new M2C_YUNYING_EQUIP_RELOAD());

        Assert.Equal((0, 0, 0, 0), (Bag.bagEquip.Count, Bag.weaponEquip.Count, Bag.fjEquip.Count, Bag.chEquipt.Count));
        Assert.Null(Bag.tmp_info);
        Assert.Equal([104, 101], Bag.better_equips);
        Assert.Empty(Bag.better_dict);
        // The 9 comes from the earlier send-info message, so the highest known id has to survive
        // OnRestart for the reload request to carry it.
        Assert.Equal(9, Assert.IsType<C2M_YUNYING_EQUIP_GET_INFO>(Assert.Single(network.Messages)).max_id);
        // Other events are filtered out here. Two are left, one for each queued item, so neither
        // the restart nor the reload announces a better item again.
        Assert.Equal(["better", "better"], heard.Where(line => line == "better"));
    }

    /// <summary>
    /// Region gold is 5 + 70, and Ore is 3 + 99 over two cells. Silver is answered only by the long
    /// version, the int one gives 0. Id 0, which empty cells carry, counts as nothing owned.
    /// </summary>
    [Theory]
    [InlineData(EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, 75, 75)]
    [InlineData(EquipDefs.VIRTUAL_EQUIP_ID_GOLD, 40, 40)]
    [InlineData(EquipDefs.VIRTUAL_EQUIP_ID_SILVER, 0, 3_000_000_000)]   // silver is no bag item and no 32-bit count
    [InlineData(EquipDefs.VIRTUAL_EQUIP_ID_CONTRIBUTION, 0, 0)]         // no guild
    [InlineData(EquipDefs.EQUIP_ID_SP, 6, 6)]
    [InlineData(Ore, 102, 102)]
    [InlineData(0, 0, 0)]
    public void Currencies_are_read_from_the_character_and_items_from_the_bag(int id, int owned, long owned2)
    {
        // A second empty cell beside cell 3, so that GetOpenGrids has more than one position to
        // list.
        Bag.bagEquip[5] = Cell(5, 0, 0);
        // The 6 expected for EQUIP_ID_SP is the left_cnt of counter 2, and not a stack in the bag.
        PluginMM.role.model.RecvCounterUpdate(new M2C_CHARACTER_COUNTERS_UPDATE { counters = new() { [2] = new Ch_Counter { left_cnt = 6 } } });

        Assert.Equal((owned, owned2), (Bag.GetEquipNumByTableId(id), Bag.GetEquipNumByTableId2(id)));
        Assert.Equal([3, 5], Bag.GetOpenGrids());
    }

    /// <summary>
    /// The first row asks for exactly what is owned in all three. The others each go over by one in
    /// a single entry and ask 0 of the rest, so one short entry is enough to refuse. Silver is
    /// given as text and the other amounts as ints.
    /// </summary>
    [Theory]
    [InlineData(75, 3_000_000_000, 102, true)]
    [InlineData(76, 0, 0, false)]
    [InlineData(0, 3_000_000_001, 0, false)]
    [InlineData(0, 0, 103, false)]
    public void A_cost_is_paid_from_what_each_currency_holds(int regionGold, long silver, int ore, bool enough) =>
        Assert.Equal(enough, Bag.IsGoodsEnough(new Hashtable
        {
            [EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD.ToString()] = regionGold,
            [EquipDefs.VIRTUAL_EQUIP_ID_SILVER.ToString()] = silver.ToString(),
            [Ore.ToString()] = ore,
        }));

    /// <summary>
    /// The instance id is 100 plus the position, which lets the tests tell by sight which cell an
    /// id came from. An empty cell has 0.
    /// </summary>
    private static ChPackageItem Cell(int position, int item, int count) =>
        new() { order_by = position, equip_id = item, stack_num = count, ch_equip_id = item == 0 ? 0 : 100 + position };

    private void HearBag() => heard.Add("bag");

    /// <summary>
    /// No expected list holds this word, so a gain that is told by mistake makes the comparisons of
    /// the whole heard list fail.
    /// </summary>
    private void HearGains(Hashtable gains) => heard.Add("gains");

    private void HearWorn() => heard.Add("worn");

    private void HearDetail() => heard.Add("detail");

    private void HearDetails() => heard.Add("details");

    private void HearTmp() => heard.Add("tmp");

    private void HearSold() => heard.Add("sold");

    private void HearShort(int cells) => heard.Add($"{cells} cells short");

    private void HearShown(Dictionary<int, int> equips) => heard.Add(string.Join(' ', equips.Select(entry => $"shown {entry.Key}x{entry.Value}")));

    private void HearOpened(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG data) => heard.Add($"opened {data.equip_id} flag {data.flag}");

    private void HearComposed(M2C_PET_SUIPIAN_COMPOSE data) => heard.Add($"composed {string.Join(',', data.pet_ids)}");

    private void HearBetter() => heard.Add("better");
}
