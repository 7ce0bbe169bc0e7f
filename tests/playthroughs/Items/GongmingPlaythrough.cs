/*
 * Raises a character's gear by Gm commands and follows what the client shows for it: first the
 * popup and how long it stays, then the effect on the bag's button, then the window's tabs. The
 * count of unlocked rows read from the model decides how many rows the first tab must have.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

/// <summary>Resonances unlocked by growing gear: their popup, the bag button's glow and the three ladders.</summary>
public sealed class GongmingPlaythrough : Playthrough
{
    private static EquipItem Weapon => PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1);

    [Fact]
    public void Grown_gear_unlocks_resonances_that_glow_on_the_bag_and_fill_the_ladders() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 40");
        Gm("grow 1 50 5");
        GmQhUnlockPanel popup = WaitFor<GmQhUnlockPanel>();
        float shown = AppTime.time;
        Wait(1);
        TakePicture("GmUnlockPanel");
        // Waits until no popup is left, so the time measured covers all that were shown, with the
        // second and the picture above included.
        WaitUntil(() => !ResonancePopups.AnyShown(), 10);
        Assert.InRange(AppTime.time - shown, 2.8f, 6.5f);

        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        GongmingModel model = PluginMM.gongming.model;
        WaitUntil(() => model.GetGongming(201) is { state: 1 });
        int fights = model.GetGongmingBaseList(1).Count(row => model.IsUnlock(row.id));
        Assert.InRange(fights, 2, 3);
        WaitUntil(() => UIEffectManager.PlayingUnder(Node("zhanli_info/btn_gongming")).Any(effect => effect.res_id == "520149"));

        Tap("btn_gongming");
        WaitFor<GongmingPanel>();
        // With 2 rows unlocked the list has 7 entries and with 3 it has 8; the least is 6.
        WaitUntil(() => Node("scroll_rect/content").ChildCount == Math.Max(6, fights + 5));
        Wait(1);
        TakePicture(nameof(GongmingPanel));

        Tap("tap_bar/qianghua");
        // More than one node is called equips, so the one that is showing is sought, with its 9
        // pieces.
        WaitUntil(() => Nodes("equips").Any(list => list.GetActive() && list.ChildCount == 9));
        WaitForText(Lang.GetString("gongming_wzb"));
        Wait(1);
        TakePicture("GongmingPanel_qianghua");
        Tap("tap_bar/pz");
        Wait(1);
        TakePicture("GongmingPanel_pz");
    });
}
