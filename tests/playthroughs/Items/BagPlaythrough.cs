/*
 * Plays the bag through the game's own panels: receiving, selling, tidying, buying cells, the
 * overflow, the telling of gains in a fight, and the opening of boxes. Cheats bring the items,
 * taps act on them, and the results are checked in the equipment model and on the screen. The
 * helpers of a test continue from the state that the one before left, the open panel and the exact
 * item counts included, so their order matters. The fight tests look again every two frames, since
 * they must show that no gain appears for as long as a panel is open.
 */
using entity;
using fast_ui;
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

    /// <summary>Opening several boxes at once opens at level 3.</summary>
    private const int SeveralBoxesCondition = 103;

    /// <summary>
    /// Batches in the order in which they were reported, filled by NoteOpened, so that one
    /// comparison checks both the order of the kinds and the size of each batch.
    /// </summary>
    private readonly List<(int Box, int Count)> opened = [];

    private static EquipModel Bag => PluginMM.equip.model;

    /// <summary>
    /// The second step logs in again and finds what the first left: 82 open cells, filled by 81
    /// gloves and one stack of draughts.
    /// </summary>
    [Fact]
    public void Received_items_land_in_their_cells_with_a_gain_and_are_kept() => Play(
        () =>
        {
            LogIn();
            GoTo(SceneDefs.MCITY_SCENE_ID);
            Gm("clear_bag");
            Gm($"item {Draught} 3");
            WaitForText("Healing Draught + 3");
            Assert.Equal((Draught, 3), (Bag.bagEquip[1].equip_id, Bag.bagEquip[1].stack_num));
            Wait(0.3f);
            TakePicture("item_gain");

            Gm($"item {Draught} 100");
            WaitForText("Healing Draught + 100");
            // A cell holds at most 99 draughts: 3 + 100 = 103 fills the first cell and leaves 4 in
            // the second.
            Assert.Equal((99, 4), (Bag.bagEquip[1].stack_num, Bag.bagEquip[2].stack_num));
            Tap("btn_bag");
            WaitFor<PackageMainPanel>();
            SellTheFullStack();
            TidyAPieceBeforeTheDraughts();
            LookAtAnEmptyTabAndBack();

            Gm($"item {Gloves} 80");
            // Gloves do not stack. Of 80 open cells one holds draughts and one a glove, so 78 of
            // the 80 new gloves fit and 2 go to the overflow.
            WaitUntil(() => Bag.tmp_info?.items is [{ equip_id: Gloves, num: 2 }]);
            Gm("money 0 15 10");
            BuyTwoCells();
            TurnTheWheelOverTheGrid();
            Tap<PackageMainPanel>("btn_return");
            WaitUntilGone<PackageMainPanel>();
            // Must follow the purchase: the bag was full, and the two new cells are the room for
            // the two gloves.
            TakeFromTheOverflow();
        },
        () =>
        {
            LogIn();
            Assert.Equal([82, 82], Bag.GetOpenGrids());
            Assert.Equal((81, 5), (Bag.GetEquipNumByTableId(Gloves), PluginMM.role.model.role.gold));
            Assert.True(Bag.IsCareerEquiped(PluginMM.role.model.role.career));
        });

    /// <summary>Sells the stack of 99 draughts in the first cell, whole; the sale tidies the bag, so the other four move up.</summary>
    private void SellTheFullStack()
    {
        // Read before the sale, as the gain is checked against it: 99 draughts at 10 silver each
        // make 990.
        long silver = PluginMM.role.model.role.silver;
        Tap("btn_sell");
        WaitFor<PackageSellPanel>();
        // Picks by cell number as well as by item, because the four draughts in the second cell
        // have the same item id.
        Tap(Node("right_info/content").Children.First(cell => cell.data is EquipItem { order_by: 1, equip_id: Draught }));
        WaitFor<NumberInputPanel>();
        Type("input_bar", "99");
        Tap("btn_yes");
        WaitUntilGone<NumberInputPanel>();
        Tap<PackageSellPanel>("btn_ok");
        WaitUntil(() => PluginMM.role.model.role.silver == silver + 990 && Bag.GetEquipNumByTableId(Draught) == 4);
        WaitUntil(() => Bag.bagEquip[1] is { equip_id: Draught, stack_num: 4 } && Bag.bagEquip[2].equip_id == 0);

        // The bag holds no gear: its tab says so, where it stood blank.
        Tap<PackageSellPanel>("tap_common2");
        WaitForText("Nothing of this kind in your bag.");
        Wait(0.5f);
        TakePicture("PackageSellPanel_no_gear");
        Tap<PackageSellPanel>("tap_common1");
        WaitUntil(() => Node("right_info/content").Children.Any(cell => cell.data is EquipItem { equip_id: Draught }));
        // The items being back does not show that the note has gone, so it gets two frames to go
        // before its absence is checked.
        Frames(2);
        Assert.False(Shows("Nothing of this kind in your bag."));
        Tap<PackageSellPanel>("btn_no");
        WaitUntilGone<PackageSellPanel>();
    }

    /// <summary>Tidying puts equipment before consumables, whatever came first.</summary>
    private void TidyAPieceBeforeTheDraughts()
    {
        Gm($"item {Gloves} 1");
        // The glove first lands in the second cell, the first free one, behind the draughts.
        // Without this wait the tidy could run before there was anything to reorder.
        WaitUntil(() => Bag.bagEquip[2].equip_id == Gloves);
        Tap<PackageMainPanel>("btn_clear_up");
        WaitUntil(() => Bag.bagEquip[1].equip_id == Gloves && Bag.bagEquip[2] is { equip_id: Draught, stack_num: 4 });
    }

    /// <summary>Materials holds nothing yet and says so; back on All, the note is gone from over the items.</summary>
    private void LookAtAnEmptyTabAndBack()
    {
        const string Empty = "Nothing of this kind in your bag.";
        Tap<PackageMainPanel>("tap_common4");
        WaitForText(Empty);
        Tap<PackageMainPanel>("tap_common1");
        WaitUntil(() => Node("bag_info/scroll_rect_item/content").Children.Any(cell => cell.data is EquipItem { equip_id: Gloves }));
        Frames(2);
        Assert.False(Shows(Empty));
    }

    /// <summary>Taps the second locked cell, which the tidy has scrolled into view, and pays for both.</summary>
    private void BuyTwoCells()
    {
        // Taken before the purchase, as the count changes with it. With 80 cells open, the tap
        // goes to cell 82 and the model must then hold 82 cells.
        int open = Bag.GetOpenGrids()[1];
        Tap<PackageMainPanel>("btn_clear_up");
        Wait(1);
        Tap(Node("bag_info/scroll_rect_item/content").Children.First(cell => cell.data is EquipItem item && item.order_by == open + 2));
        WaitFor<SimpleAlert>();
        TapText("OK");
        WaitUntil(() => Bag.bagEquip.Count == open + 2);
    }

    /// <summary>The wheel scrolls the grid as a drag does: back up to its first row, and down again a row a notch.</summary>
    private void TurnTheWheelOverTheGrid()
    {
        var grid = Node("bag_info/scroll_rect_item").FindComponent<ScrollRect>();
        // The tidy has scrolled the grid to the locked cells. The wheel has to start from a grid
        // at rest and away from its top, or the loop below would prove nothing.
        WaitUntil(() => !grid.IsMovingTo && !grid.IsAtSide(Side.Top));
        Vector2 over = Finger.PointOf(grid.node);
        // The limit of 40 notches makes a wheel that does nothing end in the failed assertion
        // below and not in an endless loop.
        for (int notches = 0; notches < 40 && !grid.IsAtSide(Side.Top); notches++)
            TurnWheel(1, over);
        Assert.True(grid.IsAtSide(Side.Top), "The wheel turned forward over the grid did not bring its first row back.");

        float top = grid.GetCurrentPos().Y;
        // Negative notches scroll down, which raises the position: two notches add twice the
        // wheel's step, give or take 1.
        TurnWheel(-2, over);
        Assert.Equal(top + 2 * ScrollRect.WheelStep, grid.GetCurrentPos().Y, 1f);
        TakePicture("PackageMainPanel_wheel");
    }

    private void TurnWheel(float notches, Vector2 pointer)
    {
        Wheel.Turn(notches, pointer);
        // The grid's position is read right after each turn, so the scroll gets two frames to take
        // effect.
        Frames(2);
    }

    /// <summary>The gloves that did not fit wait in the overflow, whose button the HUD shows; their tips take them.</summary>
    private void TakeFromTheOverflow()
    {
        Tap("btn_ls_bag");
        WaitFor<TmpBagPanel>();
        Tap(Node("scroll_rect_info/content").Children.First(cell => cell.data is TmpPackageItem { equip_id: Gloves }));
        WaitForText("Gone in 2");
        Wait(6);
        TakePicture(nameof(EquipTipsPanel));
        TapText("Take");
        // An empty list is required; the pattern does not match null.
        WaitUntil(() => Bag.tmp_info.items is []);
    }

    /// <summary>
    /// Shows both sides of one rule: a gain while idle is told over the open bag at once, while
    /// gains from a fight, and the power bar of a new level, are held back until the bag closes.
    /// </summary>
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
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();
        // The idle gain's tip must be gone first, or the checks in the loop below would take it
        // for one from the fight.
        WaitUntil(() => !Tips().Any());

        Gm($"spawn {Slime} 3 6");
        Tap("btn_aut");
        int jelly = Bag.GetEquipNumByTableId(Jelly);
        // The power bar that level 10 may have raised has to go before the bag opens, so that any
        // bar found later comes from level 11.
        WaitUntil(() => UIManager.FindPanel<RoleFightPanel>() == null);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();

        // A level that comes meanwhile, as the fight's experience brings one, keeps its power bar for after the bag too.
        Gm("level 11");
        // Goes on until two more jellies have come in, and checks on each pass that no gain and no
        // power bar shows. A plain wait would miss one that came and went.
        for (float end = Clock.Time + LongFight; Bag.GetEquipNumByTableId(Jelly) < jelly + 2; Frames(2))
        {
            Assert.True(Clock.Time < end, "the slimes were never beaten");
            Assert.DoesNotContain(Tips(), tip => tip.Contains(" + "));
            Assert.Null(UIManager.FindPanel<RoleFightPanel>());
        }

        // Another second catches a tip or a bar that comes up late, after the last jelly has been
        // counted.
        Wait(1);
        Assert.DoesNotContain(Tips(), tip => tip.Contains(" + "));
        Assert.Null(UIManager.FindPanel<RoleFightPanel>());
        Tap<PackageMainPanel>("btn_return");
        // The number behind the name has to be at least 2, so the held jellies are told as one
        // sum; two tips of 1 each would not pass.
        WaitUntil(() => Tips().Any(tip => tip.StartsWith("Slime Jelly + ") && int.Parse(tip["Slime Jelly + ".Length..]) >= 2));
        WaitFor<RoleFightPanel>();
        TakePicture("fight_gains_after_the_bag");
    });

    /// <summary>The bag, a full-screen panel, and the chat, a window over the world whose rows the tips would lie across.</summary>
    [Theory]
    [InlineData("btn_bag", nameof(PackageMainPanel), "btn_return")]
    [InlineData("chat_region", nameof(ChatMainPanel), "btn_close")]
    public void Gains_that_float_as_a_panel_opens_over_a_fight_leave_it_and_the_rest_wait_for_it_to_close(string open, string panel, string close) => Play(() =>
    {
        LogIn();
        Gm("level 10");
        GoTo(Meadows);
        Gm($"spawn {Slime} 3 6");
        Tap("btn_aut");
        // Opening the panel now catches a gain in mid-float, which the test needs; opened earlier,
        // there would be no tip to clear.
        WaitUntil(() => Tips().Any(tip => tip.Contains(" + ")), LongFight);

        // The panel opens while the first kill's gains still float and the fight goes on behind it.
        Tap(open);
        // The panel is looked up by name, because its type differs from case to case. It has to be
        // visible as well as marked as shown.
        WaitUntil(() => UIManager.FindPanel(panel) is { has_show: true } shown && UIManager.IsPanelVisible(shown));
        // The tips that were floating get two frames to leave before the loop demands that there
        // be none.
        Frames(2);
        // Counted once the panel is open, so the one jelly that the loop waits for was gained
        // behind it.
        int jelly = Bag.GetEquipNumByTableId(Jelly);
        for (float end = Clock.Time + LongFight; Bag.GetEquipNumByTableId(Jelly) < jelly + 1; Frames(2))
        {
            Assert.True(Clock.Time < end, "the slimes were never beaten");
            Assert.DoesNotContain(Tips(), tip => tip.Contains(" + "));
        }

        TakePicture($"{panel}_over_a_fight");
        Tap(close);
        // True for a panel that is gone as well as for one that still exists but is hidden.
        WaitUntil(() => UIManager.FindPanel(panel) is not { has_show: true });
        WaitUntil(() => Tips().Any(tip => tip.StartsWith("Slime Jelly + ")), LongFight);
    });

    /// <summary>The floating tips on the screen.</summary>
    private static IEnumerable<string> Tips() => Screen.FloatingTips();

    [Fact]
    public void Boxes_open_in_batches_of_twenty_or_by_choice() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"condition {SeveralBoxesCondition}");
        Gm("clear_bag");
        // Listening starts before any box is opened, so that no batch is missed.
        Bag.OpenBoxChangeEvent.AddLisenter(NoteOpened);
        Gm($"item {Chest} 45");
        Gm($"item {Coffer} 3");
        Gm($"item {Gift} 2");
        Wait(4);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        // The three steps share one open bag. This one uses up all the chests, so the next can
        // count its own from zero.
        OpenAllBoxes();
        StopARun();
        ChooseAReward();
    });

    private void OpenAllBoxes()
    {
        Tap<PackageMainPanel>("btn_kaixiang");
        WaitFor<OpenBoxsPanel>();
        Tap("btn_select_all");
        Tap("btn_kaixaing");
        Tap(UIManager.FindPanel<OpenBoxsPanel>().FindChild("content").Children.First(cell => cell.data is EquipItem { equip_id: Chest }));
        WaitForText("Traveller's Chest");
        TakePicture("boxes_name_bubble");
        // One tap on select-all followed by the open button has opened nothing. It takes the
        // second tap on select-all, below, to get the boxes opened.
        Assert.Empty(opened);

        // Opening the bag tidied it, the finer coffer first; the kinds open in that order, each in batches of twenty.
        Assert.Equal([Coffer, Chest], Listed());
        Tap("btn_select_all");
        Tap("btn_kaixaing");
        // Once the run has begun, none of the items it works on may still be among those in the
        // bag's cells.
        Assert.DoesNotContain(OpenBoxsPanel.open_itms, Bag.bagEquip.Values.Contains<EquipItem>);
        WaitFor<OpenBoxDetailPanel>();
        // This tap comes while the batches are still running and must not cut them short: all four
        // are awaited after it.
        Tap(new Vector2(40, 40));
        WaitUntil(() => opened.Count == 4, 15);
        // 45 chests make 20 + 20 + 5, and a batch does not mix kinds, so the three coffers are a
        // batch of their own.
        Assert.Equal([(Coffer, 3), (Chest, 20), (Chest, 20), (Chest, 5)], opened);
        Assert.Empty(Bag.GetPackageBoxEquips());
        CloseResults();
    }

    /// <summary>
    /// Item ids in the order in which the cells stand, which is the order in which the kinds are
    /// opened.
    /// </summary>
    private static IEnumerable<int> Listed() =>
        UIManager.FindPanel<OpenBoxsPanel>().FindChild("content").Children.Select(cell => ((EquipItem)cell.data).equip_id);

    /// <summary>
    /// Starts with no chests in the bag. Stopped during the first batch, the run has taken 20 of 70
    /// and leaves 50.
    /// </summary>
    private void StopARun()
    {
        Gm($"item {Chest} 70");
        UseFromTips(Chest);
        WaitFor<OpenBoxDetailPanel>();
        Tap("btn_stop");
        // Long enough for a further batch to show up in the count if the run had not stopped.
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
        // The maximum takes both gifts at once, which together bring 10 whetstones and leave no
        // gift behind.
        WaitUntil(() => Bag.GetEquipNumByTableId(Whetstone) == before + 10 && Bag.GetEquipNumByTableId(Gift) == 0);

        // Opens the tips for an item id directly, without a cell of the bag to tap.
        PluginMM.equipment.ShowTipsAndSource(10100001);
        WaitForText("Attack");
        Wait(3);
        TakePicture(nameof(ItemTipsPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();
    }

    /// <summary>
    /// Needs the bag open, since it searches the cells of its grid. It waits for the item first, as
    /// the cheat's items may not have arrived yet.
    /// </summary>
    private void UseFromTips(int itemId)
    {
        WaitUntil(() => Bag.GetEquipNumByTableId(itemId) > 0);
        Tap(Node("bag_info/scroll_rect_item/content").Children.First(cell => cell.data is EquipItem item && item.equip_id == itemId));
        WaitFor<ItemTipsPanel>();
        TapText("Use");
    }

    /// <summary>
    /// Waits for the closing prompt before tapping, because a tap during the run does not close the
    /// panel.
    /// </summary>
    private void CloseResults()
    {
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
        WaitUntilGone<OpenBoxDetailPanel>();
    }

    private void NoteOpened(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG result) => opened.Add((result.equip_id, result.num));
}
