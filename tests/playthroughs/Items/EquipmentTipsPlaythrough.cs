/*
 * Follows the tips that open from an item, from the bag and from a worn slot, and checks which
 * buttons and comparisons they show. A career 1 character is given a sword, a helm and two
 * draughts, the offers to wear better gear are closed, and the bag stays open for the four steps.
 * The comparisons come before the taking off, as they need worn pieces to compare with, and the
 * last step ends on the map.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

public sealed class EquipmentTipsPlaythrough : Playthrough
{
    private const int WatchmansSword = 11020101;
    private const int TemperedHelm = 12010102;
    private const int Draught = 80030001;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void Tips_compare_with_what_is_worn_offer_what_fits_and_lead_to_the_sources() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("career 1");
        Gm($"item {WatchmansSword} 1");
        Gm($"item {TemperedHelm} 1");
        Gm($"item {Draught} 2");
        // The worn armour is awaited along with the helm, because the comparison needs both sides.
        WaitUntil(() => Bag.GetEquipNumByTableId(TemperedHelm) == 1 && Bag.fjEquip.Count == 5);
        SkipTheOffers();
        Wait(3);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();

        CompareArmourWithTheWornPiece();
        ChooseAWeaponSlot();
        TakeOffWhatIsWorn();
        FollowASource();
    });

    /// <summary>
    /// Closes the offers to wear the new gear, which would otherwise lie over the main screen. The
    /// panel goes only after a second closing.
    /// </summary>
    private void SkipTheOffers()
    {
        WaitFor<EquipBetterPanel>();
        Tap("btn_close");
        Tap("btn_close");
        WaitUntilGone<EquipBetterPanel>();
    }

    /// <summary>
    /// Finds a cell by its item and not by its place, which may change as the bag does. It throws
    /// when the bag has no such item.
    /// </summary>
    private UINode Cell(int item) => Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem found && found.equip_id == item);

    private void CompareArmourWithTheWornPiece()
    {
        Tap(Cell(TemperedHelm));
        EquipTipsPanel tips = WaitFor<EquipTipsPanel>();
        Assert.Equal((EquipDefs.FROM_BAG, TemperedHelm), (tips.from, tips.equip_id));
        // The left half is the worn piece and shows only when there is one to compare with.
        WaitUntil(() => tips.FindChild("left").GetActive());
        WaitForText("Warden's Helm");
        Assert.Equal("Replace", TextOf("right/bottom/btn_group/btn_use/Text"));
        Assert.Equal("Sell", TextOf("right/bottom/btn_group/btn_more/Text"));
        Wait(1);
        TakePicture(nameof(EquipTipsPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipTipsPanel>();
    }

    private void ChooseAWeaponSlot()
    {
        Tap(Cell(WatchmansSword));
        EquipTipsPanel tips = WaitFor<EquipTipsPanel>();
        WaitUntil(() => tips.FindChild("equip_info").GetActive() && tips.FindChild("left").GetActive());
        ToggleGroup slots = tips.FindChild<ToggleGroup>("equip_info/scroll_rect_info/content");
        Assert.Equal(0, slots.GetSelectedIndex());
        Tap(tips.FindChild("equip_info/scroll_rect_info/content").GetChild(1));
        // The tap on the second weapon slot changes nothing, as that slot cannot be chosen yet.
        // Replace therefore puts the sword in the first, index 0 here and key 1 in weaponEquip.
        Assert.Equal(0, slots.GetSelectedIndex());
        Wait(1);
        TakePicture("EquipTipsPanel_weapon");
        TapText("Replace");
        WaitUntil(() => Bag.weaponEquip[1].equip_id == WatchmansSword);
        WaitUntilGone<EquipTipsPanel>();
    }

    private void TakeOffWhatIsWorn()
    {
        Tap("fangju1");
        EquipTipsPanel tips = WaitFor<EquipTipsPanel>();
        WaitForText("Take Off");
        // A worn piece has nothing to be compared with, so the left half stays hidden.
        Assert.False(tips.FindChild("left").GetActive());
        TapText("Take Off");
        // Taking off leaves the slot's entry in place with an id of 0, so it is the id and not the
        // entry that tells an empty slot.
        WaitUntil(() => Bag.fjEquip[1].ch_equip_id == 0);
    }

    private void FollowASource()
    {
        Tap(Cell(Draught));
        WaitFor<ItemTipsPanel>();
        Tap("btn_get");
        WaitForText("Dropped by the creatures of the Vale");
        Wait(1);
        TakePicture("ItemTipsPanel_sources");
        // This source only gives a message and leaves the tips open, so the next can be tapped in
        // them; that one closes the tips and opens the map.
        TapText("Brewed by Wren in Hearthmere");
        WaitForText("Wren's stall is by the harbour");
        TapText("Dropped by the creatures of the Vale");
        WaitUntilGone<ItemTipsPanel>();
        WaitFor<MapMainPanel>();
    }
}
