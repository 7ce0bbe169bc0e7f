using entity;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Raising the worn weapon's quality one step and then as far as the bag reaches, and restoring it once it is taken off.</summary>
public sealed class QualityPlaythrough : Playthrough
{
    private const int Iron = 60000002;
    private const int Amber = 60000003;
    private const int ShoreBlade = 11010101;
    private const int WatchmansSword = 11020101;
    private const int Beaconbrand = 11030101;
    private const string Materials = "left_info/content/upgrade_info/material_info";

    private static EquipModel Bag => PluginMM.equip.model;

    private static EquipItem Weapon => PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1);

    [Fact]
    public void A_quality_is_raised_a_step_then_as_far_as_the_bag_reaches_and_restored_off_the_body() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 7");
        Gm("grow 1 0 4");
        Gm($"item {Iron} 40");
        Gm($"item {Amber} 4");
        Gm("money 30000");
        WaitUntil(() => Weapon is { quality: 4 } && Bag.GetEquipNumByTableId(Amber) == 4);

        RaiseOneStep();
        RaiseFurther();
        TakeOffAndRestore();
    });

    [Fact]
    public void The_restore_screen_picks_the_weapon_just_replaced_once_and_then_keeps_the_players_pick() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("career 1");
        Gm("level 7");
        int blade = Raise(ShoreBlade);

        // Kept raised: the new sword is worn without restoring the blade.
        Gm($"drop {WatchmansSword}");
        Replace("Watchman's Sword", "Cancel");
        int sword = Raise(WatchmansSword);

        // Asked for before the sword is back in the bag, so the screen waits for it.
        Gm($"drop {Beaconbrand}");
        Replace("Beaconbrand", "OK");
        WaitFor<EquipResumePanel>();
        WaitUntil(() => Picked() == sword);

        Tap(Node("bag_info/scroll_rect_item/content").Children.First(cell => cell.data is EquipItem item && item.ch_equip_id == blade));
        WaitUntil(() => Picked() == blade);
        Gm($"item {Iron} 1");
        WaitUntil(() => Bag.GetEquipNumByTableId(Iron) == 1);
        Frames(10);
        Assert.Equal(blade, Picked());
    });

    private int Raise(int weapon)
    {
        WaitUntil(() => Weapon is { } worn && worn.equip_id == weapon);
        Gm("grow 1 0 5");
        WaitUntil(() => Weapon.quality == 5);
        return Weapon.ch_equip_id;
    }

    private void Replace(string offered, string answer)
    {
        WaitFor<EquipBetterPanel>();
        WaitForText(offered);
        Tap<EquipBetterPanel>("btn_replace");
        WaitForText(Lang.GetString("equip_better_tip"));
        TapText(answer);
    }

    private static int Picked() => UIManager.FindPanel<EquipResumePanel>() is { _equip_item.ch_equip_id: var id } ? id : 0;

    private void OpenSpirit()
    {
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
    }

    private void RaiseOneStep()
    {
        OpenSpirit();
        Tap<MowuMainPanel>("btn_advance");
        WaitFor<EquipShengJiePanel>();

        // The step to Legendary takes one material, shown in the third cell.
        WaitUntil(() => Node(Materials + "/material_item3").GetActive() && Screen.TextOf(Node(Materials + "/material_item3/number")) == "40/8");
        EquipShengJiePanel panel = UIManager.FindPanel<EquipShengJiePanel>();
        Assert.False(panel.FindChild(Materials + "/material_item1").GetActive());
        Assert.False(panel.FindChild(Materials + "/material_item2").GetActive());
        Wait(1);
        TakePicture(nameof(EquipShengJiePanel));

        Tap<EquipShengJiePanel>("btn_ok");
        WaitFor<EquipShengjieResultPanel>();
        WaitUntil(() => Weapon.quality == 5 && Bag.GetEquipNumByTableId(Iron) == 32);
        Wait(2.5f);
        TakePicture(nameof(EquipShengjieResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipShengjieResultPanel>();

        // Legendary wakes the first quality resonance, whose popup waited for the result to close.
        WaitFor<GmPzUnlockPanel>();
        WaitUntilGone<GmPzUnlockPanel>();
    }

    private void RaiseFurther()
    {
        // Iron for 6 and 7, and Amber for 7 too, but not the Amber of 8: quality 7 is the reach.
        Tap<EquipShengJiePanel>("btn_all_upgrade");
        WaitFor<EquipShengjieAutoPanel>();
        WaitUntil(() => TextOf("right_info/input_bar/text") == "7");
        Assert.Equal(2, Node("right_info/item_gruop").Children.Count(cell => cell.GetActive()));
        Wait(3);
        TakePicture(nameof(EquipShengjieAutoPanel));

        Tap<EquipShengjieAutoPanel>("btn_ ok");
        WaitUntilGone<EquipShengjieAutoPanel>();
        WaitFor<EquipShengjieResultPanel>();
        WaitUntil(() => Weapon.quality == 7);
        WaitForText("Legendary");
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipShengjieResultPanel>();
        WaitFor<GmPzUnlockPanel>();
        WaitUntilGone<GmPzUnlockPanel>();
    }

    private void TakeOffAndRestore()
    {
        int iron = Bag.GetEquipNumByTableId(Iron);
        long silver = PluginMM.role.model.role.silver;
        int restored = Weapon.ch_equip_id;
        Tap<EquipShengJiePanel>("btn_bag");
        WaitFor<PackageMainPanel>();
        Tap("weapon1");
        WaitFor<EquipTipsPanel>();
        WaitForText("Take Off");
        TapText("Take Off");
        WaitUntil(() => Weapon is not { ch_equip_id: > 0 });
        WaitUntilGone<EquipTipsPanel>();
        // Each screen's cross goes back to the one it was opened from: the bag to the quality's, that to the spirit's.
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();
        Tap<EquipShengJiePanel>("btn_return");
        WaitUntilGone<EquipShengJiePanel>();
        Assert.True(IsOpen<MowuMainPanel>());
        Tap<MowuMainPanel>("btn_recovery");
        WaitFor<EquipResumePanel>();
        Tap(Node("bag_info/scroll_rect_item/content").Children.First(cell => cell.data is EquipItem item && item.ch_equip_id == restored));

        // The item itself, the two materials in id order, then the silver of the three steps.
        WaitUntil(() => Node("left_info/item_list").Children.Count(cell => cell.GetActive()) == 4);
        Assert.Equal([Weapon0(restored), Iron, Amber, EquipDefs.VIRTUAL_EQUIP_ID_SILVER],
            Node("left_info/item_list").Children.Where(cell => cell.GetActive()).Select(cell => ((EquipItem)cell.data).equip_id));
        Wait(1);
        TakePicture(nameof(EquipResumePanel));

        Tap<EquipResumePanel>("btn_recovery");
        WaitForText("OK");
        TapText("OK");
        WaitUntil(() => Bag.GetEquipNumByTableId(Iron) > iron && Shows(Lang.GetString("growth_restore_none")));
        Assert.True(PluginMM.role.model.role.silver > silver);
        Assert.DoesNotContain(Bag.bagEquip.Values, EquipmentUtils.IsShengjied);
    }

    private static int Weapon0(int ch_equip_id) => Bag.bagEquip.Values.First(item => item.ch_equip_id == ch_equip_id).equip_id;
}
