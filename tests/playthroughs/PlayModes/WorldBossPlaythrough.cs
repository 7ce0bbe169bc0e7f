using entity;
using fast_ui;

namespace Vorl.Tests.PlayModes;

public sealed class WorldBossPlaythrough : Playthrough
{
    private const int Hollow = 10301;
    private const int Mossback = 2601;

    private static WorldBossModel Model => PluginMM.world_boss.model;

    [Fact]
    public void Near_the_boss_its_ranking_takes_the_quest_rows_place_and_its_chests_open_in_turn() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 14");
        Gm("skills");
        GoTo(Hollow, 98, 52);
        WaitUntil(() => PluginMM.obj.GetObjByBaseId(Mossback) != null);
        WaitFor<BossNavigatePanel>(5);
        Assert.False(PluginMM.main_ui.IsShowTaskInfo());

        // The town's folk join in, and so does the player, until the ranking holds everyone.
        Gm("boss_crowd");
        Tap("btn_aut");
        WaitUntil(() => Model.harm_info?.harm_infos?.Any(line => line.nick == "Ada") == true, 30);
        WaitUntil(() => TextOf("content/text").StartsWith("1、"));
        TakePicture("world_boss_ranking");

        // With no damage reward left today, the fall pays for taking part and for the kill, and uses one kill reward.
        Assert.Equal((3, 3), Left(CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD));
        Gm("counter 3 0 3");
        Gm("kill 40");
        WaitFor<BossResultPanel>(10);
        List chests = Node("info/content").list;
        WaitUntil(() => chests.ItemCount == 2 && chests.ItemList.All(row => Alpha(row) == 1), 20);
        WaitUntil(() => chests.ItemList.All(row => row.FindChild("item_group").list.ItemList.All(cell => Alpha(cell) == 1)), 20);
        Assert.Equal((2, 3), Left(CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD));
        Assert.Equal((0, 3), Left(CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_RANK_REWRAD));
        TakePicture("world_boss_rewards");
        Tap<BossResultPanel>("btn_ok");
        WaitUntilGone<BossResultPanel>();

        // A reward whose items are all gone still shows its chest, rather than waiting for cells that never come.
        Model.RecvSendReward(new B2C_WORLD_BOSS_SEND_REWARD { monster_id = Mossback, boss_rewards = [new() { reward_type = 1, rewards = [] }] });
        WaitFor<BossResultPanel>();
        WaitUntil(() => Node("info/content").list is { ItemCount: 1 } rows && Alpha(rows.ItemList[0]) == 1, 5);
        Tap<BossResultPanel>("btn_ok");
        WaitUntilGone<BossResultPanel>();

        // Far from the fallen boss the quest rows come back.
        Gm("goto 38 28");
        WaitUntilGone<BossNavigatePanel>(5);
        Assert.True(PluginMM.main_ui.IsShowTaskInfo());
    });

    [Fact]
    public void The_boss_list_shows_a_slain_boss_coming_back_its_shadow_form_and_sends_the_player_there() => Play(() =>
    {
        LogIn();
        Gm("level 14");
        GoTo(Hollow, 98, 52);
        WaitUntil(() => PluginMM.obj.GetObjByBaseId(Mossback) != null);
        Gm("kill 40");
        Gm("goto 38 28");
        Wait(6);

        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("World Bosses");
        WaitFor<BossMainPanel>();
        WaitUntil(() => Model.boss_infos != null);
        WaitForText("Old Mossback");
        WaitUntil(() => TextOf("middle_info/price").StartsWith("Returns in 00:"));
        WaitUntil(() => Nodes("text").Any(node => Screen.TextOf(node) is "Kill rewards (3/3)" or "Kill rewards (2/3)"));

        // Taking part has no daily limit, so its group shows no count.
        WaitForText("Rewards for taking part");
        Assert.DoesNotContain(Screen.Nodes(), node => Screen.TextOf(node)?.StartsWith("Rewards for taking part (", StringComparison.Ordinal) == true);
        Wait(1);
        TakePicture("world_boss_list");

        Tap<BossMainPanel>("tap_bar/shadow");
        WaitForText("Hollow Mossback");
        WaitForText("Claim rewards (2/2)");
        Wait(3);
        TakePicture("world_boss_shadow");

        Tap(Node("left_info/content").list.ItemList[1]);
        WaitForText("More mounts are on their way to the Vale.");
        Assert.Equal("Hollow Mossback", TextOf("name_info/text"));

        Tap<BossMainPanel>("btn_go");
        WaitUntilGone<BossMainPanel>();
        WaitUntil(() => PluginMM.autoPlay.Play_State == AutoPlayControl.PlayState.MoveAutoWalk, 5);
        Gm("goto 38 28");

        // Opened on a boss that no row has, the panel drops the choice: "go" does nothing until the states' arrival selects the first row.
        Gm("boss_states_late 3");
        PluginMM.play.DoAction(26, [9999]);
        WaitFor<BossMainPanel>();
        Assert.Null(Node("left_info/content").ToggleGroup.GetSelectedData());
        Tap<BossMainPanel>("btn_go");
        Wait(0.5f);
        Assert.True(IsOpen<BossMainPanel>());
        Assert.Null(Node("left_info/content").ToggleGroup.GetSelectedData());
        WaitForText("Old Mossback", 10);
        Gm("boss_states_late 0");
        Assert.Same(DB.WorldBossBase[1], Node("left_info/content").ToggleGroup.GetSelectedData());
        Tap<BossMainPanel>("btn_close");
        WaitUntilGone<BossMainPanel>();

        // The boss's marker on the area map offers the way there.
        Tap("map_box");
        WaitFor<MapMainPanel>();
        WaitUntil(() => Nodes("map_panle/image").Any(IsBossMarker));
        Tap(Nodes("map_panle/image").First(IsBossMarker));
        WaitFor<WorldBossTipPanel>();
        WaitForText("Old Mossback");
        TakePicture("world_boss_map_tip");
        Tap<WorldBossTipPanel>("btn_go");
        WaitUntilGone<MapMainPanel>();
        WaitUntil(() => PluginMM.autoPlay.Play_State == AutoPlayControl.PlayState.MoveAutoWalk, 5);
    });

    private static (int Left, int Total) Left(int type) =>
        PluginMM.role.model.GetCounts(type) is { } counter ? (counter.left_cnt, counter.total_cnt) : (-1, -1);

    private static bool IsBossMarker(UINode image) => image.data is SmallMapItem { sort_id: 102, base_id: Mossback };

    private static float Alpha(UINode node) => node.SceneObject.GetComponent<AlphaGroup>() is { } group ? group.Alpha : 1;
}
