/*
 * Checks the offer that comes up when better equipment drops: what it shows, what taking or
 * closing it does, and what comes next. DropForAKnight begins each test with a login, a career and
 * a row of drops, and the offers then follow in the order of the drops. Wearing is checked in the
 * equipment model and, for weapons, also on the figure in the world. Two helpers compare screen
 * rectangles to show that the offer covers neither the HUD's texts nor the power bar.
 */
using entity;
using fast_ui;
using mygui;
using room;
using vorl_anim;

namespace Vorl.Tests.Items;

public sealed class BetterEquipmentPlaythrough : Playthrough
{
    private const int WatchmansSword = 11020101;
    private const int GrovefoundBlade = 11020102;
    private const int TemperedCuirass = 12020102;
    private const int WardrobeChest = 13020001;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void A_better_drop_is_offered_worn_and_held_and_the_next_one_follows() => Play(() =>
    {
        DropForAKnight(WatchmansSword, WardrobeChest, TemperedCuirass);

        WaitFor<EquipBetterPanel>();
        WaitForText("Watchman's Sword");
        Wait(1);
        TakePicture(nameof(EquipBetterPanel));
        AssertTheOfferLeavesTheHudReadable();
        Tap("btn_replace");
        WaitUntil(() => Bag.weaponEquip[1].equip_id == WatchmansSword);
        // The model's slot and the hero's look are awaited separately: the first shows that the
        // sword is worn, the second that it is seen in the hand.
        WaitUntil(() => HeldWeapon() == WatchmansSword);

        // A chest is used, not worn, and can't be skipped; what follows it can be again.
        WaitForText("Festival Wardrobe Chest");
        Assert.Equal("Use", TextOf("btn_replace/Text"));
        Assert.False(UIManager.FindPanel<EquipBetterPanel>().FindChild("btn_close").GetActive());
        Tap("btn_replace");
        WaitFor<OpenBoxDetailPanel>();
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
        WaitUntilGone<OpenBoxDetailPanel>();

        WaitForText("Tempered Warden's Cuirass");
        Assert.Equal("Replace", TextOf("btn_replace/Text"));
        Assert.True(UIManager.FindPanel<EquipBetterPanel>().FindChild("btn_close").GetActive());
        Tap("btn_replace");
        WaitUntil(() => Bag.fjEquip[2].equip_id == TemperedCuirass);
        WaitUntilGone<EquipBetterPanel>();
        // What is worn does not count as being in the bag, so the only sword has left it.
        Assert.Equal(0, Bag.GetEquipNumByTableId(WatchmansSword));
    });

    [Fact]
    public void Copies_of_an_offered_item_are_not_offered_again_once_it_is_worn_or_passed_over() => Play(() =>
    {
        DropForAKnight(WatchmansSword, WatchmansSword, TemperedCuirass, TemperedCuirass);
        // All four drops have to be queued before the first is taken, or a copy could arrive later
        // as a new offer and not be passed over.
        WaitUntil(() => Bag.better_equips.Count == 4);

        EquipBetterPanel offer = WaitFor<EquipBetterPanel>();
        WaitUntil(() => offer.GetCurEquipId() == WatchmansSword);
        Tap("btn_replace");
        WaitUntil(() => Bag.weaponEquip[1].equip_id == WatchmansSword);
        Wait(1);
        // The second sword is skipped once the first is worn, and the same panel goes straight on
        // to the cuirass.
        Assert.Equal(TemperedCuirass, offer.GetCurEquipId());
        Assert.Equal("Tempered Warden's Cuirass", Screen.TextOf(offer.FindChild("text")));
        AssertTheOfferLeavesThePowerWhole(offer);
        TakePicture("EquipBetterPanel_after_copy_worn");

        // Closing passes over the second cuirass along with the first, so no offer is left and the
        // panel goes.
        Tap<EquipBetterPanel>("btn_close");
        WaitUntilGone<EquipBetterPanel>();
        // Passing over an offer keeps the item: one of two swords is worn and one stays, and both
        // cuirasses are still in the bag.
        Assert.Equal(1, Bag.GetEquipNumByTableId(WatchmansSword));
        Assert.Equal(2, Bag.GetEquipNumByTableId(TemperedCuirass));
    });

    /// <summary>
    /// Puts a second weapon on over the first, because a figure left with its old model would only
    /// show up then.
    /// </summary>
    [Fact]
    public void A_weapon_put_on_over_another_is_held_as_itself_in_the_world_and_the_bags_figure() => Play(() =>
    {
        DropForAKnight(WatchmansSword);
        WaitFor<EquipBetterPanel>();
        WaitForText("Watchman's Sword");
        Tap("btn_replace");
        WaitUntil(() => HeldWeapon() == WatchmansSword);
        WaitUntilGone<EquipBetterPanel>();

        Gm($"drop {GrovefoundBlade}");
        WaitForText("Grovefound Blade");
        Tap("btn_replace");
        WaitUntil(() => HeldWeapon() == GrovefoundBlade);
        WaitUntilGone<EquipBetterPanel>();
        string grove = DB.EquipBase[GrovefoundBlade].res_id;
        // The two weapons must have different models, or the checks below would also pass with the
        // old one still in the hand.
        Assert.NotEqual(DB.EquipBase[WatchmansSword].res_id, grove);
        // The body's last configuration is compared only once it has finished loading. The figure
        // in the bag is a body of its own and is checked the same way below.
        WaitUntil(() => Hero.GetAppear(AppearUsage.Align) is { IsLoading: false } body && body.LastConfig[PartSlot.Weapon1] == grove);

        Tap("btn_bag");
        PackageMainPanel bag = WaitFor<PackageMainPanel>();
        WaitUntil(() => bag.Room.appear.body is { IsLoading: false } body && body.LastConfig[PartSlot.Weapon1] == grove);
        Wait(1);
        TakePicture("PackageMainPanel_grovefound_blade");
    });

    /// <summary>
    /// The drops wait until the career's five pieces are in the model, and are then sent in the
    /// order given, which the tests rely on.
    /// </summary>
    private void DropForAKnight(params int[] items)
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("career 1");
        WaitUntil(() => Bag.fjEquip.Count == 5);
        Array.ForEach(items, item => Gm($"drop {item}"));
    }

    /// <summary>The offer stands clear of the texts of the HUD, as the quest tracker's rows beside it, which it covered.</summary>
    private static void AssertTheOfferLeavesTheHudReadable()
    {
        MyPanel offer = UIManager.FindPanel<EquipBetterPanel>();
        Rect frame = Screen.RectOf(offer.FindChild("frame"));
        // The names over the heads of those who walk by, and the tips that float up, come and go across it.
        UINode[] passing = [.. new MyPanel[] { offer, UIManager.FindPanel<HeadInfoPanel>(), UIManager.FindPanel<NoticePanel>() }
            .Where(panel => panel != null).SelectMany(Screen.NodesOf)];
        // Only nodes with some text count, and only where their rectangle meets the offer's frame.
        // The offer's own texts are left out, since they always lie within it.
        string[] under = [.. Screen.Nodes().Except(passing)
            .Where(node => Screen.TextOf(node) is { Length: > 0 } && Screen.RectOf(node).Overlaps(frame)).Select(Screen.TextOf)];
        Assert.True(under.Length == 0, $"The offer at {frame} lies over {string.Join(", ", under.Select(text => $"\"{text}\""))}");
    }

    /// <summary>The next offer stands above the power that the last one brought, where its lower edge ran across the power's bar.</summary>
    private void AssertTheOfferLeavesThePowerWhole(EquipBetterPanel offer)
    {
        // Waits for the power bar, so it has to be called soon after a piece is put on, while the
        // bar that this brings is still to be seen.
        UINode bar = WaitFor<RoleFightPanel>().FindChild("info");
        Rect frame = Screen.RectOf(offer.FindChild("frame")), power = Screen.RectOf(bar);
        Assert.False(frame.Overlaps(power), $"The offer at {frame} lies over the power's bar at {power}");
    }

    /// <summary>
    /// Reads the weapon from the hero's appearance and not from the bag. It gives 0 while there is
    /// no hero or no role appearance, so a wait on it just goes on.
    /// </summary>
    private static int HeldWeapon() =>
        PluginMM.mainRole.GetMainRole() is { Data.appear: RoleAppearData look } ? look.item_appear_data.weapon_equip_id : 0;
}
