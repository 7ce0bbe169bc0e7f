namespace Vorl.Tests.PlayModes;

/// <summary>The ranking of a world boss that a player passes on a quest's road, which stands in for the quest rows while the boss is near.</summary>
public sealed class BossRankingPlaythrough : Playthrough
{
    private const int Hollow = 10301;
    private const int Mossback = 2601;

    /// <summary>
    /// On the road from the grove to the wolves, where the boss that nobody has struck stands near: the ranking says why the quests
    /// gave way to it, and draws no empty box under its heading. It stands under the tracker's tabs, whose Team tab puts it aside.
    /// </summary>
    [Fact]
    public void A_boss_passed_on_the_road_says_why_its_empty_ranking_stands_in_for_the_quests() => Play(() =>
    {
        LogIn();
        Gm("level 10");
        GoTo(Hollow, 98, 52);
        WaitUntil(() => PluginMM.obj.GetObjByBaseId(Mossback) != null, what: "the boss");
        WaitFor<BossNavigatePanel>(5);
        Wait(1);
        Assert.Empty(PluginMM.world_boss.model.harm_info?.harm_infos ?? []);
        Assert.True(Shows(Lang.GetString("world_boss_near")), "the ranking does not say why it stands where the quests were");
        Assert.False(Nodes("navigation_info/content").Any(), "an empty box stands under the ranking's heading");
        TakePicture("world_boss_ranking_empty");

        Tap("tap_bar/tap2");
        WaitUntil(() => !Nodes("navigation_info/near").Any(), what: "the ranking put aside for the team");
        Tap("tap_bar/tap1");
        WaitUntil(() => Nodes("navigation_info/near").Any(), what: "the ranking back with the quests' tab");
    });
}
