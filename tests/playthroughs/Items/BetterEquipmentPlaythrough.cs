using entity;
using mygui;

namespace Vorl.Tests.Items;

public sealed class BetterEquipmentPlaythrough : Playthrough
{
    private const int WatchmansSword = 11020101;
    private const int TemperedCuirass = 12020102;
    private const int WardrobeChest = 13020001;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void A_better_drop_is_offered_worn_and_held_and_the_next_one_follows() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("career 1");
        WaitUntil(() => Bag.fjEquip.Count == 5);
        Gm($"drop {WatchmansSword}");
        Gm($"drop {WardrobeChest}");
        Gm($"drop {TemperedCuirass}");

        WaitFor<EquipBetterPanel>();
        WaitForText("Watchman's Sword");
        Wait(1);
        TakePicture(nameof(EquipBetterPanel));
        Tap("btn_replace");
        WaitUntil(() => Bag.weaponEquip[1].equip_id == WatchmansSword);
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
        Assert.Equal(0, Bag.GetEquipNumByTableId(WatchmansSword));
    });

    private static int HeldWeapon() =>
        PluginMM.mainRole.GetMainRole() is { Data.appear: RoleAppearData look } ? look.item_appear_data.weapon_equip_id : 0;
}
