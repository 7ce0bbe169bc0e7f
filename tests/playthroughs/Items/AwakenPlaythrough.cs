/*
 * Takes one +50 weapon through awakening twice over, first by hand and then by the automatic run.
 * Cheats set up the level, the weapon and the stones; the hand part then spends two of six waking
 * stones on a win and a loss, and the automatic part spends the four left. The second part relies
 * on the first: it needs the strengthening panel still open and the weapon at awakening level 1.
 * Progress is read from both the models and the panel's texts.
 */
using entity;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Awakening a +50 weapon by hand, won and lost, and then automatically until the waking stones run out.</summary>
public sealed class AwakenPlaythrough : Playthrough
{
    private const int WakingStone = 21010113;
    private const int LuckyEmber = 21010115;
    private const int LuckyStar = 21010116;

    /// <summary>
    /// Looked up anew on each read, as Weapon is, so a wait that reads it sees the present state.
    /// </summary>
    private static EquipModel Bag => PluginMM.equip.model;

    private static EquipItem Weapon => PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1);

    [Fact]
    public void An_awakening_is_won_lost_and_then_run_until_the_stones_are_gone() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 6");
        Gm("grow 1 50 4");
        Gm($"item {WakingStone} 6");
        Gm($"item {LuckyEmber} 2");
        Gm("money 30000");
        // The property pattern is false for a missing weapon too, so the wait goes on until both
        // the weapon and the stones have arrived.
        WaitUntil(() => Weapon is { qianghua_level: 50 } && Bag.GetEquipNumByTableId(WakingStone) == 6);

        // A +50 weapon, worn alone, wakes the strengthening resonances.
        WaitUntil(ResonancePopups.AnyShown);
        // Being shown is awaited before being gone: a wait for their absence alone could pass
        // before they had come up.
        WaitUntil(() => !ResonancePopups.AnyShown());

        AwakenByHand();
        AwakenAutomatically();
    });

    /// <summary>
    /// Starts from the world with six waking stones and leaves the strengthening panel open, with
    /// the weapon at level 1 and four stones left.
    /// </summary>
    private void AwakenByHand()
    {
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        Tap<MowuMainPanel>("btn_awake");
        WaitFor<EquipJuexingPanel>();
        WaitUntil(() => TextOf("among_info/level_info/level2/Text") == "Ⅰ" && RedDotShown());
        Wait(1);
        TakePicture(nameof(EquipJuexingPanel));

        Gm("growth_luck 10");
        Tap<EquipJuexingPanel>("btn_ok");
        WaitFor<EquipJuexingResultWinPanel>();
        WaitUntil(() => Weapon.awaken_level == 1 && Bag.GetEquipNumByTableId(LuckyEmber) == 1);
        Wait(3);
        TakePicture(nameof(EquipJuexingResultWinPanel));

        Tap<EquipJuexingResultWinPanel>("btn_again");
        WaitFor<EquipJuexingResultLosePanel>();
        // Each attempt costs one waking stone, won or lost: 6 - 1 - 1 = 4. The loss does not lower
        // the level that the win brought.
        WaitUntil(() => Bag.GetEquipNumByTableId(WakingStone) == 4);
        Assert.Equal(1, Weapon.awaken_level);
        Wait(3);
        TakePicture(nameof(EquipJuexingResultLosePanel));
        // The losing result came up from the winning one, which is still open under it, so the two
        // are closed in turn, the later first.
        Tap<EquipJuexingResultLosePanel>("btn_leave");
        WaitUntilGone<EquipJuexingResultLosePanel>();
        Tap<EquipJuexingResultWinPanel>("btn_leave");
        WaitUntilGone<EquipJuexingResultWinPanel>();
    }

    private void AwakenAutomatically()
    {
        Gm($"item {LuckyEmber} 2");
        Gm($"item {LuckyStar} 2");
        WaitUntil(() => Bag.GetEquipNumByTableId(LuckyStar) == 2);
        Tap<EquipJuexingPanel>("btn_auto");
        EquipJuexingAutoPanel auto = WaitFor<EquipJuexingAutoPanel>();
        WaitUntil(() => TextOf("right_info/input_bar1/text") == "10");

        // At level I the first lucky stone goes in from I; switching on the second starts it one above and caps the first there.
        Tap("right_info/item2");
        WaitUntil(() => Range(auto, "input_bar2") == (1, 2, 9));
        Tap("right_info/item3");
        WaitUntil(() => Range(auto, "input_bar3") == (3, 3, 9) && Range(auto, "input_bar2") == (1, 2, 2));
        Wait(3);
        TakePicture(nameof(EquipJuexingAutoPanel));

        // Four waking stones are left: four attempts, the lucky stones in their levels, and the fifth finds no waking stone.
        Gm("growth_luck 1111");
        Tap<EquipJuexingAutoPanel>("btn_ ok");
        WaitFor<EquipJuexingAutoResultPanel>();
        WaitUntil(() => Weapon.awaken_level == 5 && Shows(Lang.GetString("growth_tap_close")), 20);
        // Four stones brought four wins, from level 1 to 5, and both kinds of lucky stone are used
        // up as well.
        Assert.Equal((0, 0, 0), (Bag.GetEquipNumByTableId(WakingStone), Bag.GetEquipNumByTableId(LuckyEmber), Bag.GetEquipNumByTableId(LuckyStar)));
        Wait(3);
        TakePicture(nameof(EquipJuexingAutoResultPanel));
        // A tap near the corner closes the result, but only after the closing prompt awaited above
        // has appeared.
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipJuexingAutoResultPanel>();

        Tap<EquipJuexingAutoPanel>("btn_no");
        WaitUntilGone<EquipJuexingAutoPanel>();
        WaitUntil(() => TextOf("among_info/level_info/level1/Text") == "Ⅴ" && !RedDotShown());
    }

    /// <summary>
    /// Reads the limits together with the value, because switching on one lucky stone moves the
    /// other's upper limit as well as its own.
    /// </summary>
    private static (int Min, int Value, int Max) Range(EquipJuexingAutoPanel panel, string input)
    {
        var number = panel.FindChild<fast_ui.NumberInput>("right_info/" + input);
        return (number.MinValue, number.Value, number.MaxValue);
    }

    /// <summary>
    /// Needs the strengthening panel to be open, as the panel found is used without a check for
    /// null.
    /// </summary>
    private static bool RedDotShown() => UIManager.FindPanel<EquipJuexingPanel>().FindChild("btn_ok/red_dot").GetActive();
}
