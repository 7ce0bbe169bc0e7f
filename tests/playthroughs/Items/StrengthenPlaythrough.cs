using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Strengthening the starting weapon by hand, with a held stone, and then automatically.</summary>
public sealed class StrengthenPlaythrough : Playthrough
{
    private const int Whetstone = 21010101;
    private const string Stone1 = "strong_info/material_info/material_item1";
    private const string Stone2 = "strong_info/material_info/material_item2";
    private const string Chance = "strong_info/material_info/stronger_progress/value";

    private static EquipItem Weapon => PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1);

    private static long Silver => PluginMM.role.model.role.silver;

    [Fact]
    public void A_held_stone_feeds_once_on_release_and_the_automatic_run_reaches_its_target() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 7");
        // Strengthening opens with the main line's A Striker of Tusk handed in.
        Gm("condition 1911");
        Gm($"item {Whetstone} 80");
        Gm("money 20000");

        // The first level takes a single stone and can't fail; the hold is tried on the second, which takes two.
        Gm("grow 1 1");
        WaitUntil(() => Weapon is { ch_equip_id: > 0, qianghua_level: 1 } && PluginMM.equip.model.GetEquipNumByTableId(Whetstone) == 80);

        OpenStrengthening();
        AStoneNotOwnedTellsWhereItComesFrom();
        HoldAndRelease();
        StrengthenAutomatically();
    });

    private void OpenStrengthening()
    {
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        Tap<MowuMainPanel>("btn_stronger");
        WaitFor<EquipQianghuaPanel>();
        WaitUntil(() => TextOf(Chance) == "0%" && Screen.TextOf(Node(Stone1).FindChild("number")) == "80");
        // A tap on a stone pays at once, not when Strengthen is tapped; the tab says so before the first tap.
        WaitForText("the silver under it paid, as soon as you tap it.");
        Wait(0.5f);
        TakePicture(nameof(EquipQianghuaPanel) + "_before_feeding");
    }

    /// <summary>
    /// A stone the bag lacks shows what feeding one costs, and a lock; a tap on it says so, and its tips name, in words, where it is found.
    /// </summary>
    private void AStoneNotOwnedTellsWhereItComesFrom()
    {
        Tap(Node(Stone2));
        WaitFor<ItemTipsPanel>();
        WaitForText("Fine Whetstone");
        // The tip that comes with the stone's tips would lie across the card, over its picture or the button that answers it.
        ExpectTheTipToLeaveReadable<ItemTipsPanel>("You don't have enough for that.", nameof(ItemTipsPanel) + "_stone_missing",
            node => Screen.IsAt(node, "right/top/item_box/icon") || Screen.IsAt(node, "right/top/btn_get"));
        TapText("Where to find");
        WaitUntil(() => Nodes("get_info").Any());
        WaitForText("Exchanged for lesser stones");
        WaitUntil(() => !Shows("You don't have enough for that."), seconds: 5);
        TakePicture(nameof(ItemTipsPanel) + "_stone");
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();
    }

    private void HoldAndRelease()
    {
        int feeds = Requests("C2M_EQUIPS_ADD_QIANGHUA_EXP");
        long silver = Silver;
        string shown_silver = TextOf("top/money_bar/90000003/Text");

        // Level 1 needs 180 experience: the first repeat counts one stone of 100, the second the one that fills the level.
        Finger.Press(Node(Stone1)).Rest(4);
        Assert.Equal("55%", TextOf(Chance));
        Finger.Rest(12);
        Assert.Equal("100%", TextOf(Chance));
        Assert.NotEqual(shown_silver, TextOf("top/money_bar/90000003/Text"));
        Assert.Equal(feeds, Requests("C2M_EQUIPS_ADD_QIANGHUA_EXP"));
        Finger.Release();

        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Whetstone) == 78);
        Assert.Equal(feeds + 1, Requests("C2M_EQUIPS_ADD_QIANGHUA_EXP"));
        Assert.Equal(silver - 123, Silver);
        Wait(0.5f);
        TakePicture(nameof(EquipQianghuaPanel));

        Tap<EquipQianghuaPanel>("btn_2");
        WaitFor<EquipQianghuResultWinPanel>();
        WaitUntil(() => Weapon.qianghua_level == 2);
        Wait(2.5f);
        TakePicture(nameof(EquipQianghuResultWinPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipQianghuResultWinPanel>();
        WaitUntil(() => TextOf("equip_item/level/text") == "+2" && TextOf(Chance) == "0%");
        ThePowerBarLeavesThePanelsWordsReadable();
    }

    /// <summary>The might that the level brought shows over the panel once its result has been seen, clear of the panel's words.</summary>
    private void ThePowerBarLeavesThePanelsWordsReadable()
    {
        RoleFightPanel power = WaitFor<RoleFightPanel>();
        Frames(2);
        Rect bar = UIUtils.GetScreenRect(power.FindChild("info"));
        string[] covered = [.. Screen.NodesOf(UIManager.FindPanel<EquipQianghuaPanel>())
            .Where(node => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) && UIUtils.GetScreenRect(node).Overlaps(bar))
            .Select(Screen.TextOf)];
        Assert.True(covered.Length == 0, $"The power bar at {bar} lies over: {string.Join(", ", covered)}");
        TakePicture("power_over_the_strengthening");
    }

    private void StrengthenAutomatically()
    {
        Tap<EquipQianghuaPanel>("btn_1");
        WaitFor<EquipQianghuaAutoPanel>();
        Tap<EquipQianghuaAutoPanel>("input_bar1/text");
        WaitFor<NumberSetPanel>();
        Tap<NumberSetPanel>("1");
        Tap<NumberSetPanel>("0");
        Tap<NumberSetPanel>("btn_ok");
        WaitUntilGone<NumberSetPanel>();
        Assert.Equal("10", TextOf("input_bar1/text"));
        Tap(Node("item_gruop").Children[0]);
        WaitUntil(() => Node("item_gruop").ToggleGroup.GetSelectedIndex() == 0);
        TakePicture(nameof(EquipQianghuaAutoPanel));

        List<float> rises = [];
        int level = Weapon.qianghua_level;
        Tap<EquipQianghuaAutoPanel>("btn_ ok");
        WaitFor<EquipQianghuaAutoResultPanel>();
        WaitUntil(() =>
        {
            if (Weapon.qianghua_level != level)
                (level, rises) = (Weapon.qianghua_level, [.. rises, AppTime.time]);
            return level == 10;
        }, 40);
        WaitForText(Lang.GetString("growth_tap_close"));
        Wait(3);
        TakePicture(nameof(EquipQianghuaAutoResultPanel));

        Assert.Equal(8, rises.Count);
        Assert.All(rises.Zip(rises.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.5f));
        Assert.Equal(5, Nodes("stronger_result_list").Single().Children.Count(row => row.GetActive()));
        Assert.Equal("+10", TextOf("equip_list5/equip_result_item/number"));
        Assert.False(ResonancePopups.AnyShown());
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipQianghuaAutoResultPanel>();

        // The resonances of +5 and +10 came during the run; the last one shows once the log has closed, for three seconds.
        GmQhUnlockPanel popup = WaitFor<GmQhUnlockPanel>();
        float shown = AppTime.time;
        Assert.Equal(202, popup.id);
        WaitUntilGone<GmQhUnlockPanel>();
        Assert.InRange(AppTime.time - shown, 2.8f, 4f);
    }

    private int Requests(string name) => SandboxLog.Count(line => line.Contains(name));
}
