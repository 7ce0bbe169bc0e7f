/*
 * Tests EquipModel's bag arithmetic, item lists, cost checks, better-item queue and detail updates
 * on an instance of its own. The constructor fills a static item table with two items and loads
 * four cells: Ore, a box, an item the table doesn't know and an empty one. Most tests call the
 * model directly. Only the box test places it in PluginMM, because the code that uses an item
 * looks it up there.
 */
using System.Collections;
using entity;
using protobuf;

namespace Vorl.Tests.Items;

public sealed class EquipModelTests : ClientTest
{
    private const int Ore = 1;
    private const int Box = 2;
    /// <summary>
    /// Has a cell in the bag but no row in DB.EquipBase, like an item whose definition hasn't
    /// arrived yet.
    /// </summary>
    private const int Undefined = 3;

    private readonly EquipModel bag = new() { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] };
    private readonly List<string> gains = [];

    public EquipModelTests()
    {
        DB.EquipBase = new();
        DB.EquipBase.Add(Ore, new EquipBase { id = Ore, sort_id = 6000, package_type = 3, trade_sort_id = 1 });
        DB.EquipBase.Add(Box, new EquipBase { id = Box, base_sort_id = 7, sort_id = 7001, package_type = 2 });
        ChPackageItem[] cells = [Cell(1, Ore, 3), Cell(2, Box, 45), Cell(3, Undefined, 1), Cell(4, 0, 0)];
        bag.RecvGetPackages(new M2C_PACKAGE_GET_PACKAGE { packages = cells });
        bag.EquipShowFontsChangeEvent.AddLisenter(NoteGains);
    }

    /// <summary>
    /// The gain is the new count less the old: 3 to 5 tells "1+2", while a drop to 2 still raises
    /// the event, with an empty table. An item and count of -1 clear the cell but keep its entry.
    /// Position 5 has no cell yet, so the update adds one.
    /// </summary>
    [Theory]
    [InlineData(1, Ore, 5, "1+2", 5, 4)]
    [InlineData(1, Ore, 2, "", 2, 4)]
    [InlineData(1, -1, -1, "", 0, 4)]
    [InlineData(4, Ore, 7, "1+7", 10, 4)]
    [InlineData(5, Ore, 1, "1+1", 4, 5)]
    [InlineData(5, -1, -1, "0+0", 3, 5)]
    public void An_update_merges_a_cell_and_tells_its_gain(int position, int item, int count, string gain, int owned, int cells)
    {
        var cell = PB_Utils.Unset<ChPackageItem>(c => (c.order_by, c.equip_id, c.stack_num) = (position, item, count));
        bag.UpdatePackages(new M2C_PACKAGE_UPDATE_PACKAGE { packages = [cell], is_show_tips = 1 });

        Assert.Equal([gain], gains);
        Assert.Equal((owned, cells), (bag.GetEquipNumByTableId(Ore), bag.bagEquip.Count));
        // The update left quality unset, and that must not reach the cell as a value.
        Assert.Equal(0, bag.bagEquip[position].quality);
    }

    [Fact]
    public void Lists_skip_an_item_until_the_server_defines_it()
    {
        bag.weaponEquip[1] = Cell(1, Undefined, 1);
        Assert.Equal([Ore, Box], bag.GetBagEquipItemsByPackType(0).Select(item => item.equip_id));
        Assert.Single(bag.GetPackageBoxEquips());
        // A worn item without a definition is treated as not worn.
        Assert.False(bag.IsCareerEquiped(1));

        var definition = new YunyingEquipBase { id = Undefined, title = "Festival Box", base_sort_id = 7, sort_id = 7008 };
        bag.RecvGetYunYingData(new M2C_YUNYING_EQUIP_SEND_INFO { equip_bases = new() { [Undefined] = definition }, max_id = 9 });
        // The new definition shares base_sort_id 7 with Box, so the cell that was skipped before
        // now counts as a second box.
        Assert.Equal(2, bag.GetPackageBoxEquips().Count);
        Assert.Equal([1008], DB.EquipBase[Undefined].action_ids);
    }

    [Fact]
    public void Choosing_from_the_bag_leaves_its_counts_alone()
    {
        EquipItem left = Assert.Single(bag.GetBagEquipItemsByPackType(0, is_trade: true, [Cell(1, Ore, 2)]));
        // The 2 already chosen are taken off a copy: the list shows 1 left, the bag still 3.
        Assert.Equal((1, 3), (left.stack_num, bag.bagEquip[1].stack_num));

        List<EquipItem> chosen = [Cell(4, Ore, 9)];
        Assert.Empty(bag.GetEquipsBySortId(6000, chosen));
        // The chosen list is changed by the call. Its entry for cell 4, which is empty in the bag,
        // drops to 0, and the Ore of cell 1 is appended with its 3.
        Assert.Equal([(4, 0), (1, 3)], chosen.Select(item => (item.order_by, item.stack_num)));
        Assert.NotSame(bag.bagEquip[1], chosen[1]);
    }

    [Fact]
    public void A_cost_needs_all_of_its_entries()
    {
        Assert.False(bag.IsGoodsEnough(null));
        Assert.True(bag.IsGoodsEnough([]));
        Assert.True(bag.IsGoodsEnough(new Hashtable { ["1"] = 3, ["2"] = "45" }));
        // One Ore too many refuses the whole cost, though there are boxes enough.
        Assert.False(bag.IsGoodsEnough(new Hashtable { ["1"] = 4, ["2"] = 1 }));
    }

    /// <summary>
    /// With 10 bought, 15 more are cells 11 to 25: ten at 5 and five at 10 make 100. With 49 bought
    /// only cell 50 lies in a range, and cells 51 and 52 add nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 100)]
    [InlineData(49, 3, 10)]
    public void Each_cell_costs_the_price_of_its_range(int bought, int count, int price) =>
        Assert.Equal(price, PackagePrices.Of(new GoldPricesClient { BUY_PACKAGE_ITEM = [[1, 20, 5], [21, 50, 10]] }, bought, count));

    [Fact]
    public void The_queue_of_better_items_drops_those_that_left_the_bag()
    {
        foreach (int position in new[] { 99, 1, 2, 1 })
            bag.RecvBetterEquip(new M2C_PACKAGES_BETTER_EQUIP { pos = position, item_pos = 2 });
        // Position 99 has no cell and the second 1 is already queued, so neither adds an entry.
        Assert.Equal([101, 102], bag.better_equips);

        bag.bagEquip.Remove(1);
        // The queue isn't told of the removal. Asking for the next item is what drops 101 from it,
        // and -1 means that none is left.
        Assert.Equal(102, bag.GetBetterEquip());
        Assert.Equal([102], bag.better_dict.Keys);
        bag.RemoveBetterEquip(102);
        Assert.Equal(-1, bag.GetBetterEquip());
    }

    [Fact]
    public void A_detail_update_changes_only_what_it_carries()
    {
        bag.RecvGetDetail(new M2C_EQUIPS_GET_DETAIL { ch_equip = new ChEquip { id = 7, quality = 4, qianghua_level = 1 } });
        // Unset marks the other fields as not carried, otherwise a default quality would overwrite
        // the 4.
        bag.RecvUpdatePartDetail(PB_Utils.Unset<M2C_EQUIPS_UPDATE_DETAIL>(update => (update.id, update.qianghua_level) = (7, 2)));
        Assert.Equal((4, 2), (bag.chEquipt[7].quality, bag.chEquipt[7].qianghua_level));
    }

    [Fact]
    public void A_run_of_boxes_counts_down_its_own_records()
    {
        var network = new RecordingNetwork();
        (PluginApp.network, PluginMM.equip) = (network, new EquipControl { model = bag });
        DB.EquipBase[Box].is_use_batch = 1;
        new EquipmentControl().UseItem(bag.bagEquip[2]);

        Assert.Equal(20, Assert.IsType<C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG>(Assert.Single(network.Messages)).num);
        // One request opens 20 of the 45. The panel's record falls to 25 at once, while the bag
        // stays at 45 because no server update has come.
        Assert.Equal((25, 45), (OpenBoxsPanel.open_itms[0].stack_num, bag.GetEquipNumByTableId(Box)));
    }

    private static ChPackageItem Cell(int position, int item, int count) =>
        new() { order_by = position, equip_id = item, stack_num = count, ch_equip_id = item == 0 ? 0 : 100 + position };

    /// <summary>
    /// Entries are joined without a separator and a Hashtable has no fixed order, so this suits
    /// tables of at most one gain.
    /// </summary>
    private void NoteGains(Hashtable table) => gains.Add(string.Concat(table.Keys.Cast<int>().Select(id => $"{id}+{table[id]}")));
}
