/*
 * Checks the ways of rising after a defeat: by another player's item, free by level, free by daily
 * count, for gold and for experience. The cases share one character, whose level, free count and
 * gold carry over, so their order decides which buttons are offered. Fall and Rise come in pairs,
 * since Rise waits until the character lives again.
 */
using entity;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.SceneModule;

public sealed class RelivePlaythrough : Playthrough
{
    private static ObjBehaviour Player => PluginMM.mainRole.GetMainRole();

    [Fact]
    public void Another_player_is_rescued_and_the_ways_back_depend_on_the_level_and_the_free_relives_left() => Play(() =>
    {
        LogIn();
        TakesPictures = false;
        GoTo(SceneDefs.MCITY_SCENE_ID, 64, 36);
        RescueAnother();

        Vector2 fallenAt = Player.Data.Pos2;
        Gm("level 40");
        Fall();
        Assert.Equal("Free up to level 40", TextOf("btn_2/Text1"));
        Assert.Empty(Nodes("btns_group/btn_1"));
        Rise("btn_2");

        Gm("level 70");
        // One free rise of three is left. Taking it below is what makes the next fall cost gold.
        Gm($"counter {ReliveRules.FreeReliveCounter} 1 3");
        Fall();
        Assert.Equal("Free today: 1 of 3", TextOf("btns_group/tips2"));
        Assert.Empty(Nodes("btns_group/btn_1"));
        Rise("btn_2");

        Gm("role game_gold 50");
        Fall();
        Assert.EndsWith("20", TextOf("btn_2/Text"));
        Rise("btn_2");
        // 50 gold less the price of 20 leaves 30, and the character rises where it fell.
        Assert.Equal((30, fallenAt), (PluginMM.role.model.role.game_gold, Player.Data.Pos2));

        Fall();
        Assert.Equal("Lose 2% experience", TextOf("btn_1/Text1"));
        Wait(4);
        TakePicture(nameof(RelivePanel));
        Rise("btn_1");
        WaitUntil(() => Vector2.Distance(fallenAt, Player.Data.Pos2) > 5);
    });

    private void RescueAnother()
    {
        Bot bot = AddBot();
        bot.LogIn();
        bot.Gm($"scene {SceneDefs.MCITY_SCENE_ID} 63 38");
        ObjBehaviour other = WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER);
        bot.Gm("defeat");
        Gm($"item {ReliveRules.RescueItemId} 1");
        Wait(2);
        Assert.True(other.IsDead);
        TapObject(other);
        Tap<SimpleAlert>("btn_1");
        // The item was given once, so a count of 0 shows that the rescue used it up.
        WaitUntil(() => !other.IsDead && PluginMM.equip.model.GetEquipNumByTableId(ReliveRules.RescueItemId) == 0);
        bot.Dispose();
    }

    private void Fall()
    {
        Gm("defeat");
        WaitFor<RelivePanel>();
    }

    private void Rise(string button)
    {
        Tap<RelivePanel>(button);
        WaitUntilGone<RelivePanel>();
        WaitUntil(() => !Player.IsDead);
    }
}
