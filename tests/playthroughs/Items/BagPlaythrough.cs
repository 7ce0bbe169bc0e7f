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
    private const int Meadows = 10997;
    private const int Slime = 2001;
    private const int Jelly = 31000001;
    private const float LongFight = 90;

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
    public void What_a_fight_behind_the_bag_gains_is_told_once_the_bag_closes() => Play(() =>
    {
        LogIn();
        Gm("level 10");
        GoTo(Meadows);

        // Idle, the bag open: what comes in is the answer to something the player did there, and is told at once.
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Gm($"item {Draught} 3");
        WaitForText("Healing Draught + 3");
        Tap<PackageMainPanel>("btn_close");
        WaitUntilGone<PackageMainPanel>();
        WaitUntil(() => !Tips().Any());

        Gm($"spawn {Slime} 3 6");
        Tap("btn_aut");
        int jelly = Bag.GetEquipNumByTableId(Jelly);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        for (float end = Clock.Time + LongFight; Bag.GetEquipNumByTableId(Jelly) < jelly + 2; Frames(2))
        {
            Assert.True(Clock.Time < end, "the slimes were never beaten");
            Assert.DoesNotContain(Tips(), tip => tip.Contains(" + "));
        }

        Wait(1);
        Assert.DoesNotContain(Tips(), tip => tip.Contains(" + "));
        Tap<PackageMainPanel>("btn_close");
        WaitUntil(() => Tips().Any(tip => tip.StartsWith("Slime Jelly + ") && int.Parse(tip["Slime Jelly + ".Length..]) >= 2));
        TakePicture("fight_gains_after_the_bag");
    });

    /// <summary>The floating tips on the screen.</summary>
    private static IEnumerable<string> Tips() =>
        Screen.NodesOf(UIManager.FindPanel<NoticePanel>()).Where(node => node.name == "text").Select(Screen.TextOf).Where(text => text != null);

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
