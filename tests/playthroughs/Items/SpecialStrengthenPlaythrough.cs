using entity;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Special strengthening from +30 with a chosen stone, won and (as a test decides) lost, and a normal try that fails.</summary>
public sealed class SpecialStrengthenPlaythrough : Playthrough
{
    private const int Whetstone = 21010101;
    private const int EmberEdge = 21010109;
    private const string Stones = "viewstack/special/strong_info/material_info";

    private static EquipModel Bag => PluginMM.equip.model;

    private static EquipItem Weapon => PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1);

    [Fact]
    public void A_special_stone_strengthens_from_thirty_and_a_normal_try_can_fail() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 7");
        // Strengthening opens with the main line's A Striker of Tusk handed in.
        Gm("condition 1911");
        Gm("grow 1 30");
        Gm($"item {EmberEdge} 2");
        Gm($"item {Whetstone} 5");
        Gm("money 50000");
        WaitUntil(() => Weapon is { qianghua_level: 30 } && Bag.GetEquipNumByTableId(EmberEdge) == 2);
        WaitUntil(ResonancePopups.AnyShown);
        WaitUntil(() => !ResonancePopups.AnyShown());

        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        Tap<MowuMainPanel>("btn_stronger");
        WaitFor<EquipQianghuaPanel>();

        // The special stones are the fourth and fifth children of their group: the fourth lights the first line of its glow.
        Tap("tap_bar/special");
        WaitUntil(() => Node(Stones + "/material_item1").GetActive());
        Tap(Stones + "/material_item1");
        WaitUntil(() => Node(Stones).ToggleGroup.GetSelectedIndex() == 3 && Node("viewstack/special/strong_info/price").GetActive());
        Wait(1);
        TakePicture("EquipQianghuaPanel_special");

        Tap<EquipQianghuaPanel>("viewstack/special/strong_info/btn_group/btn_2");
        WaitFor<EquipQianghuSpResultWinPanel>();
        WaitUntil(() => Weapon.qianghua_level == 31 && Bag.GetEquipNumByTableId(EmberEdge) == 1);
        Wait(2.5f);
        TakePicture(nameof(EquipQianghuSpResultWinPanel));

        // Again, with the stone that is offered: the answer replaces the panel. With the last stone gone, no retry is offered.
        Gm("growth_luck 0");
        Tap<EquipQianghuSpResultWinPanel>("btn_again");
        WaitFor<EquipQianghuSpResultLosePanel>();
        WaitUntilGone<EquipQianghuSpResultWinPanel>();
        WaitUntil(() => Bag.GetEquipNumByTableId(EmberEdge) == 0
            && !UIManager.FindPanel<EquipQianghuSpResultLosePanel>().FindChild("btn_group/btn_again").GetActive());
        Assert.Equal(31, Weapon.qianghua_level);
        Wait(2.5f);
        TakePicture(nameof(EquipQianghuSpResultLosePanel));
        Tap<EquipQianghuSpResultLosePanel>("btn_leave");
        WaitUntilGone<EquipQianghuSpResultLosePanel>();

        Tap("tap_bar/normal");
        WaitUntil(() => Node("viewstack/normal/strong_info/material_info/material_item1").GetActive());
        Tap("viewstack/normal/strong_info/material_info/material_item1");
        WaitUntil(() => Bag.GetEquipNumByTableId(Whetstone) == 4);
        Gm("growth_luck 0");
        Tap<EquipQianghuaPanel>("viewstack/normal/strong_info/btn_group/btn_2");
        WaitFor<EquipQianghuResultLosePanel>();
        Assert.Equal(31, Weapon.qianghua_level);
        Wait(2.5f);
        TakePicture(nameof(EquipQianghuResultLosePanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipQianghuResultLosePanel>();
    });
}
