using entity;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Awakening a +50 weapon by hand, won and lost, and then automatically until the waking stones run out.</summary>
public sealed class AwakenPlaythrough : Playthrough
{
    private const int WakingStone = 21010113;
    private const int LuckyEmber = 21010115;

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
        WaitUntil(() => Weapon is { qianghua_level: 50 } && Bag.GetEquipNumByTableId(WakingStone) == 6);

        // A +50 weapon, worn alone, wakes the strengthening resonances.
        WaitUntil(ResonancePopups.AnyShown);
        WaitUntil(() => !ResonancePopups.AnyShown());

        AwakenByHand();
        AwakenAutomatically();
    });

    private void AwakenByHand()
    {
        if (!IsOpen<MenuPanel>())
            Tap("btn_meum");
        Tap<MenuPanel>("btn_11");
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
        WaitUntil(() => Bag.GetEquipNumByTableId(WakingStone) == 4);
        Assert.Equal(1, Weapon.awaken_level);
        Wait(3);
        TakePicture(nameof(EquipJuexingResultLosePanel));
        Tap<EquipJuexingResultLosePanel>("btn_leave");
        WaitUntilGone<EquipJuexingResultLosePanel>();
        Tap<EquipJuexingResultWinPanel>("btn_leave");
        WaitUntilGone<EquipJuexingResultWinPanel>();
    }

    private void AwakenAutomatically()
    {
        Tap<EquipJuexingPanel>("btn_auto");
        WaitFor<EquipJuexingAutoPanel>();
        WaitUntil(() => TextOf("right_info/input_bar1/text") == "10");
        Wait(1);
        TakePicture(nameof(EquipJuexingAutoPanel));

        // Four stones are left: four attempts, and the fifth finds none.
        Gm("growth_luck 1111");
        Tap<EquipJuexingAutoPanel>("btn_ ok");
        WaitFor<EquipJuexingAutoResultPanel>();
        WaitUntil(() => Weapon.awaken_level == 5 && Shows(Lang.GetString("growth_tap_close")), 20);
        Assert.Equal(0, Bag.GetEquipNumByTableId(WakingStone));
        Wait(3);
        TakePicture(nameof(EquipJuexingAutoResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipJuexingAutoResultPanel>();

        Tap<EquipJuexingAutoPanel>("btn_no");
        WaitUntilGone<EquipJuexingAutoPanel>();
        WaitUntil(() => TextOf("among_info/level_info/level1/Text") == "Ⅴ" && !RedDotShown());
    }

    private static bool RedDotShown() => UIManager.FindPanel<EquipJuexingPanel>().FindChild("btn_ok/red_dot").GetActive();
}
