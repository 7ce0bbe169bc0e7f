/*
 * Plays the crystal windows as a player would, tapping and then waiting on the client's model
 * until the sandbox's answer has arrived. One fact prepares a character by Gm commands, then runs
 * three steps that share one stock of ember chips: setting and removing, composing by hand, and
 * composing automatically. The chips in the bag go 9, 7, 4, back to 9 and then into higher levels,
 * so each step's counts rest on the one before. Each step also starts from the window that the
 * step before left open.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Setting crystals by hand and all at once, taking one out, and composing them by hand and automatically.</summary>
public sealed class CrystalPlaythrough : Playthrough
{
    private const int EmberChip = 22010101;
    private const int EmberCrown = 22010106;
    private const string Holes = "right_info/set_info";

    /// <summary>Crystals open when the main line's quest for the warden is taken on.</summary>
    private const int CrystalsCondition = 1907;

    private static EquipModel Bag => PluginMM.equip.model;

    private static CrystalModel Crystals => PluginMM.crystal.model;

    /// <summary>
    /// Reads what is set in a hole of the first slot, counting holes from 1 while the array counts
    /// from 0. It gives -1 while the slot or its array has not arrived and 0 for an empty hole, so
    /// waiting for 0 also waits for the data.
    /// </summary>
    private static int Hole(int pos) => Crystals.GetCrystalItem(1)?.hole_equip_ids?.ElementAtOrDefault(pos - 1) ?? -1;

    [Fact]
    public void Crystals_are_set_taken_out_and_composed_by_hand_and_automatically() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 12");
        Gm($"condition {CrystalsCondition}");
        Gm($"item {EmberChip} 9");
        Gm("money 200000");
        // The number 23 is the function that the menu's btn_23 opens, so the menu is not touched
        // before both the chips and that function are there.
        WaitUntil(() => Bag.GetEquipNumByTableId(EmberChip) == 9 && PluginMM.role.IsFuncOpen(23));

        // The order matters: the first step leaves the crystal window open, whose btn_1 leads to
        // composing, and the second leaves the composing window open, whose btn_auto_hc starts the
        // third.
        SetAndTakeOut();
        ComposeByHand();
        ComposeAutomatically();
    });

    private void SetAndTakeOut()
    {
        OpenFromMenu("btn_23");
        WaitFor<CrystalPanel>();
        // The plus must be showing too, as the model can be filled before the window has drawn the
        // empty hole.
        WaitUntil(() => Hole(1) == 0 && Node(Holes + "/material_item1/itembox/add").GetActive());

        Tap(Holes + "/material_item1");
        WaitUntil(() => Node("left_info2/scroll_rect_item/content").ChildCount > 0);
        Tap(Node("left_info2/scroll_rect_item/content").GetChild(0));
        WaitFor<ItemTipsPanel>();
        Tap<ItemTipsPanel>("btn_use");
        // The hole is read from the model, so this passes only once the chip is set there, not
        // merely when the tips have been tapped.
        WaitUntil(() => Hole(1) == EmberChip);
        Tap<CrystalPanel>("btn_back");

        Tap<CrystalPanel>("btn_2");
        // One tap fills the holes still empty, 2 and 3, which brings the bag from 8 chips to 6.
        WaitUntil(() => Hole(2) == EmberChip && Hole(3) == EmberChip);
        Wait(1);
        TakePicture(nameof(CrystalPanel));

        Tap(Holes + "/material_item3/btn_delete");
        // The chip taken out goes back to the bag: 9 less the 2 still set is 7.
        WaitUntil(() => Hole(3) == 0 && Bag.GetEquipNumByTableId(EmberChip) == 7);

        Tap<CrystalPanel>("btn_overview");
        WaitFor<CrystalAttrPanel>();
        // The total is that of the two chips left in holes 1 and 2, so it would differ had the
        // removal not counted.
        WaitUntil(() => TextOf("info1/Text2") == "48");
        Wait(1);
        TakePicture(nameof(CrystalAttrPanel));
        Tap<CrystalAttrPanel>("btn_close");
        WaitUntilGone<CrystalAttrPanel>();

        // The plus beside the bag tells where crystals come from.
        Tap<CrystalPanel>("btn_add");
        WaitFor<ItemTipsPanel>();
        WaitForText("Sold in Captain Brannoc's stores in Hearthmere");
        Assert.False(Shows("Trial Token"));
        Wait(1);
        TakePicture("ItemTipsPanel_crystal_sources");
        // A tap in the corner, away from the tips, closes them.
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();
    }

    /// <summary>
    /// Composes three chips into one crystal, then shows that three crystals of the highest level
    /// are taken in but cannot be composed. It expects 7 chips in the bag and leaves 4.
    /// </summary>
    private void ComposeByHand()
    {
        Tap<CrystalPanel>("btn_1");
        WaitFor<CrystalComposePanel>();
        WaitUntil(() => Node("left_info/scroll_rect_item/content").ChildCount > 0);

        // One stack gives all three; a fourth tap is refused.
        UINode chips = Node("left_info/scroll_rect_item/content").GetChild(0);
        for (int tap = 0; tap < 4; tap++)
            Tap(chips);
        // The price is awaited as the sign that three chips are in place.
        WaitUntil(() => TextOf("right_info/price/text").Contains("4000"));
        Wait(1);
        TakePicture(nameof(CrystalComposePanel));

        Tap<CrystalComposePanel>("btn_hecheng");
        WaitFor<CrystalComResultPanel>();
        // Exactly three of the 7 chips are used up, so the refused fourth tap added nothing.
        WaitUntil(() => Bag.GetEquipNumByTableId(EmberChip) == 4);
        Wait(3);
        TakePicture(nameof(CrystalComResultPanel));
        Tap<CrystalComResultPanel>("btn_ok");
        WaitUntilGone<CrystalComResultPanel>();

        // Crowns have no next level: the price shows nothing owed, and the button takes no touch.
        Gm($"item {EmberCrown} 3");
        WaitUntil(() => Node("left_info/scroll_rect_item/content").Children.Any(cell => cell.data is EquipItem { equip_id: EmberCrown }));
        UINode crowns = Node("left_info/scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: EmberCrown });
        for (int tap = 0; tap < 3; tap++)
            Tap(crowns);
        WaitUntil(() => TextOf("right_info/price/text") == "#5710");
        Assert.False(UIManager.FindPanel<CrystalComposePanel>().FindChild("right_info/btn_hecheng").interactable);
        for (int tap = 0; tap < 3; tap++)
            Tap("right_info/crystale_info/material_item1/btn_delete");
        // Each tap is on the first place, so it empties only if the crowns behind move up into it;
        // once it is hidden none is left in the composition.
        WaitUntil(() => !UIManager.FindPanel<CrystalComposePanel>().FindChild("right_info/crystale_info/material_item1").GetActive());
    }

    private void ComposeAutomatically()
    {
        Gm($"item {EmberChip} 5");
        // The 4 chips left and these 5 make the 9 that the automatic composition starts from.
        WaitUntil(() => Bag.GetEquipNumByTableId(EmberChip) == 9);
        Tap<CrystalComposePanel>("btn_auto_hc");
        WaitFor<CrystalComPrePanel>();
        Drag("info/scroll_rect_info", -500, 0);
        WaitUntil(() => TextOf("dec2").Contains("2"));
        Wait(1);
        TakePicture(nameof(CrystalComPrePanel));
        Tap<CrystalComPrePanel>("btn_yes");

        // Nine chips make three shards, which make one stone; then nothing of levels 1 and 2 makes three.
        CrystalAutoComPanel auto = WaitFor<CrystalAutoComPanel>();
        // A composition may give any of three kinds, so the third level is counted over all of
        // them. The chain runs step by step, hence the limit of 20 seconds.
        WaitUntil(() => Bag.GetEquipNumByTableId(22010103) + Bag.GetEquipNumByTableId(22010203) + Bag.GetEquipNumByTableId(22010303) >= 1, 20);
        Wait(0.5f);
        TakePicture(nameof(CrystalAutoComPanel));
        // The single result window stays shut during an automatic run, and the run's own window
        // then closes with no tap.
        Assert.False(IsOpen<CrystalComResultPanel>());
        WaitUntilGone<CrystalAutoComPanel>();
    }

}
