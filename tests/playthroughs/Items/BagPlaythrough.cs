using entity;
using mygui;

namespace Vorl.Tests.Items;

public sealed class BagPlaythrough : Playthrough
{
    private const int Draught = 80030001;
    private const int Gloves = 12040001;
    private const int Chest = 70010001;
    private const int Coffer = 70010002;
    private const int Gift = 70030001;
    private const int Whetstone = 21010101;

    private readonly List<(int Box, int Count)> opened = [];

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void Received_items_land_in_their_cells_with_a_gain_and_are_kept() => Play(
        () =>
        {
            LogIn();
            Gm("clear_bag");
            Gm($"item {Draught} 3");
            WaitForText("Healing Draught + 3");
            Assert.Equal((Draught, 3), (Bag.bagEquip[1].equip_id, Bag.bagEquip[1].stack_num));
            Wait(0.3f);
            TakePicture("item_gain");

            Gm($"item {Draught} 100");
            WaitForText("Healing Draught + 100");
            Assert.Equal((99, 4), (Bag.bagEquip[1].stack_num, Bag.bagEquip[2].stack_num));
            Bag.RequestSellEquips("", "1", "99", "");
            WaitUntil(() => Bag.GetEquipNumByTableId2(EquipDefs.VIRTUAL_EQUIP_ID_SILVER) >= 990 && Bag.bagEquip[1].equip_id == 0);
            Bag.RequestDealPackage();
            WaitUntil(() => Bag.bagEquip[1].stack_num == 4);

            Gm($"item {Gloves} 81");
            WaitUntil(() => Bag.tmp_info?.items is [{ equip_id: Gloves, num: 2 }]);
            Gm("money 0 15 10");
            Bag.RequestOpenGrids(2, Bag.GetPriceByGrids(2));
            WaitUntil(() => Bag.bagEquip.Count == 82);
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_TMP, Bag.tmp_info.items[0]);
            WaitForText("Gone in 2");
            Wait(6);
            TakePicture(nameof(EquipTipsPanel));
            TapText("Take");
            WaitUntil(() => Bag.tmp_info.items is []);
        },
        () =>
        {
            LogIn();
            Assert.Equal([82, 82], Bag.GetOpenGrids());
            Assert.Equal((81, 5), (Bag.GetEquipNumByTableId(Gloves), PluginMM.role.model.role.gold));
            Assert.True(Bag.IsCareerEquiped(PluginMM.role.model.role.career));
        });

    [Fact]
    public void Boxes_open_in_batches_of_twenty_or_by_choice() => Play(() =>
    {
        LogIn();
        Bag.OpenBoxChangeEvent.AddLisenter(NoteOpened);
        Gm($"item {Chest} 45");
        Gm($"item {Coffer} 3");
        Gm($"item {Gift} 2");
        Wait(4);
        OpenAllBoxes();
        StopARun();
        ChooseAReward();
    });

    private void OpenAllBoxes()
    {
        UIManager.ShowPanel<OpenBoxsPanel>();
        WaitFor<OpenBoxsPanel>();
        Tap("btn_select_all");
        Tap("btn_kaixaing");
        Tap(UIManager.FindPanel<OpenBoxsPanel>().FindChild("content").GetChild(0));
        WaitForText("Traveller's Chest");
        TakePicture("boxes_name_bubble");
        Assert.Empty(opened);

        Tap("btn_select_all");
        Tap("btn_kaixaing");
        Assert.DoesNotContain(OpenBoxsPanel.open_itms, Bag.bagEquip.Values.Contains<EquipItem>);
        WaitFor<OpenBoxDetailPanel>();
        Assert.Equal(25, Bag.GetEquipNumByTableId(Chest));
        Tap(new Vector2(40, 40));
        WaitUntil(() => opened.Count == 4, 15);
        Assert.Equal([(Chest, 20), (Chest, 20), (Chest, 5), (Coffer, 3)], opened);
        Assert.Empty(Bag.GetPackageBoxEquips());
        CloseResults();
    }

    private void StopARun()
    {
        Gm($"item {Chest} 70");
        UseFromTips(Chest);
        WaitFor<OpenBoxDetailPanel>();
        Tap("btn_stop");
        Wait(3);
        Assert.Equal(50, Bag.GetEquipNumByTableId(Chest));
        CloseResults();
    }

    private void ChooseAReward()
    {
        int before = Bag.GetEquipNumByTableId(Whetstone);
        UseFromTips(Gift);
        Tap(WaitFor<NewEquipBoxPanel>().FindChild("input_bar").GetChild(1));
        Tap("btn_max");
        Tap("btn_ok");
        WaitUntil(() => Bag.GetEquipNumByTableId(Whetstone) == before + 10 && Bag.GetEquipNumByTableId(Gift) == 0);

        PluginMM.equipment.ShowTipsAndSource(10100001);
        WaitForText("Attack");
        Wait(3);
        TakePicture(nameof(ItemTipsPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();
    }

    private void UseFromTips(int itemId)
    {
        WaitUntil(() => Bag.GetEquipNumByTableId(itemId) > 0);
        PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_BAG, Bag.bagEquip.Values.First(cell => cell.equip_id == itemId));
        WaitFor<ItemTipsPanel>();
        TapText("Use");
    }

    private void CloseResults()
    {
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
        WaitUntilGone<OpenBoxDetailPanel>();
    }

    private void NoteOpened(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG result) => opened.Add((result.equip_id, result.num));
}
