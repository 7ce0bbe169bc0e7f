/*
 * Drives the automatic play that the quest tracker and the auto-battle button start, and checks
 * where it takes the hero and what the player is told. Each test puts a character into a scene,
 * sets it going by a tap or a direct call on Auto, then waits on the state that Auto shares:
 * Play_State for the current action, IsGamePlayRunning for whether one runs, IsScenePlay for
 * auto-battle. Quest states, levels and monsters are set by Gm commands, so a test need not earn
 * them. Reconnect drops the connection and comes back for the test that asks what survives it.
 */
using entity;
using static AutoPlayControl;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class AutoPlayPlaythrough : QuestSteps
{
    private const int Vault = 20301;
    private const int Fort = 20701;
    private const int Slime = 2001;
    private const int Rooted = 701;
    private const int TuskQuest = 1000013;
    private const int TeethQuest = 1000016;

    [Fact]
    public void A_quest_elsewhere_is_reached_by_a_bar_that_moving_cancels() => Play(() =>
    {
        StartAt(Town, SlimeQuest, STATUS_HAD_ACCEPTED);
        TapTracked(SlimeQuest);
        WaitForText("Travelling to Amberfield");
        Wait(1);
        TakePicture("quest_transmit");
        // Four seconds pass between the tap and the check, longer than the bar needs when left
        // alone, so a bar that had not been cancelled would have changed the scene by then.
        PluginMM.mainRole.Move(90);
        Wait(3);
        Assert.Equal((Town, false, false), (SceneId, Auto.IsGamePlayRunning, Shows("Travelling to")));

        WaitUntil(() => Nodes("navigation_info").Any());
        TapTracked(SlimeQuest);
        // These two waits bracket the bar's end: 2.3 seconds after the tap it still runs, and at
        // 2.7 the scene change has begun. A change to the bar's length has to move both.
        Wait(2.3f);
        Assert.Equal(PlayState.TaskTransmit, Auto.Play_State);
        Wait(0.4f);
        Assert.Equal(PlayState.MoveScene, Auto.Play_State);
        WaitUntil(() => SceneId == Meadows && Auto.IsScenePlay, LongWalk);
        Assert.InRange(Vector2.Distance(Hero.Data.Pos2, new Vector2(100, 70)), 0, 5);
    });

    [Fact]
    public void A_refused_entry_or_a_goal_out_of_reach_ends_the_action() => Play(() =>
    {
        const int Nowhere = 10993;
        const int Elder = 10994001;
        TakesPictures = false;
        StartAt(Town, SlimeQuest, STATUS_HAD_ACCEPTED);
        // Taken before the first attempt and compared after each one, so even a few steps towards
        // a refused goal fail the test.
        Vector2 start = Hero.Data.Pos2;
        void ExpectNothingComesOfIt()
        {
            WaitUntil(() => !Auto.IsGamePlayRunning, 15);
            Assert.Equal((Town, start, PlayState.None, false), (SceneId, Hero.Data.Pos2, Auto.Play_State, Auto.IsScenePlay));
        }

        // The server knows no such scene, and the goal is a point that could be walked to here.
        AllowError("Error tip 8001: There is no way there.");
        // The client gets a row for the scene, borrowed from the Meadows, so that the refusal
        // comes from the server and not from a failed lookup here.
        DB.SceneBase.Add(Nowhere, DB.SceneBase[Meadows]);
        TaskBase row = DB.TaskBase[SlimeQuest];
        (row.do_scene_id, row.do_pos) = (Nowhere, [64, 57]);
        TapTracked(SlimeQuest);
        WaitForText("There is no way there.");
        ExpectNothingComesOfIt();

        // The same refusal through the other ways to set off. The callbacks run on arrival, so a
        // call to either fails the test.
        Auto.StartAutoMoveToPos(Nowhere, new Vector3(64, 64, 0), 1, true, 0, () => Assert.Fail("arrived"));
        ExpectNothingComesOfIt();
        Auto.StartDirectMoveToScene(Nowhere, () => Assert.Fail("arrived"));
        ExpectNothingComesOfIt();
        Auto.StartDoWorldBoss(new entity.WorldBossBase { scene_id = Nowhere, pos = [64, 64] });
        ExpectNothingComesOfIt();

        // No path leads off the map, to a point or to a person.
        AllowError("找不到路径");
        (row.do_scene_id, row.do_pos) = (Town, [-50, -50]);
        TapTracked(SlimeQuest);
        ExpectNothingComesOfIt();
        // The person is moved off the map too, so the walk has no path to them, and the dialogue
        // that would open on reaching them must stay shut.
        PluginMM.obj.FindBySceneAoiId(Elder).Data.pos = new Vector3(-50, 0, -50);
        Auto.StartMoveToSceneAoi(Town, Elder, false);
        ExpectNothingComesOfIt();
        Assert.False(IsOpen<NpcDailogPanel>());
    });

    [Fact]
    public void Auto_battle_comes_back_after_a_reconnect_only_if_it_was_on() => Play(() =>
    {
        TakesPictures = false;
        StartAt(Meadows, SlimeQuest, STATUS_HAD_ACCEPTED);
        Tap("btn_aut");
        Assert.True(Reconnect(), "auto-battle came back without a word");
        Assert.True(Auto.IsScenePlay);
        // The flag alone could be on while nothing happens; progress on the quest shows that the
        // hero really fights again.
        Gm($"spawn {Slime}");
        WaitUntil(() => PluginMM.task.model.GetTask(SlimeQuest) is { cur_pro: > 0 }, 30);

        Tap("btn_aut");
        Assert.False(Reconnect());
        Assert.False(Auto.IsScenePlay);
        // On and off again: what counts is how the button was left when the connection broke, not
        // that auto-battle had been used.
        Tap("btn_aut");
        Tap("btn_aut");
        Assert.False(Reconnect());
        Assert.False(Auto.IsScenePlay);
    });

    [Fact]
    public void Auto_battle_fights_on_once_the_quests_goal_is_met_and_says_so() => Play(() =>
    {
        StartAt(Town, SlimeQuest, STATUS_HAD_ACCEPTED);
        TapTracked(SlimeQuest);
        WaitUntil(() => SceneId == Meadows && Auto.IsScenePlay, LongWalk);
        Assert.False(Shows(GoalMet));

        Gm($"quest {SlimeQuest} {STATUS_CAN_DELIVER}");
        WaitForText(GoalMet);
        Wait(0.5f);
        string[] drawn = [.. Screen.DrawnTips()];
        Assert.True(drawn.Contains(GoalMet), $"The tip is drawn as \"{string.Join("\", \"", drawn)}\"");
        TakePicture("auto_battle_goal_met");
        Wait(3);
        Assert.True(Auto.IsScenePlay);
    });

    /// <summary>
    /// Auto-battle fights on once a goal is met, so what a few minutes of it bring must stay a part of what the quest road gives: the
    /// fields' monsters once brought a level a minute and more, and the features of the levels ahead opened, one over another,
    /// while the quest that leads to them waited to be handed in.
    /// </summary>
    [Theory]
    [InlineData(3, Meadows, SlimeQuest)]
    [InlineData(6, Meadows, TuskQuest)]
    [InlineData(9, Forest, TeethQuest)]
    public void Minutes_of_auto_battle_after_a_goal_bring_no_feature_before_the_quest_road_does(int level, int field, int quest) => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        Gm($"level {level}");
        GoTo(field);
        Gm($"quest {quest} {STATUS_HAD_ACCEPTED}");
        WaitUntil(() => StatusOf(quest) == STATUS_HAD_ACCEPTED);
        TapTracked(quest);
        WaitUntil(() => SceneId == field && Auto.IsScenePlay, LongWalk);

        Gm($"quest {quest} {STATUS_CAN_DELIVER}");
        WaitForText(GoalMet);
        // Only levels strictly above the given one count: with functions at levels 3, 5 and 8,
        // level 3 gives 5. With none above, Min throws.
        int next = NextFeatureLevel(level);
        long fought = 0;
        for (int minute = 1; minute <= 5; minute++)
        {
            long before = Role.exp;
            Wait(60);
            fought += Role.exp - before;
            Assert.True(Auto.IsScenePlay, $"auto-battle stopped in minute {minute}");
            Assert.True(Role.level < next, $"level {Role.level} came in minute {minute} of fighting on at level {level}, before the hand-in that brings the features of level {next}");
        }

        // Without this, an auto-battle that stood idle would pass, as its level would never rise.
        Assert.True(fought > 0, "five minutes of auto-battle killed nothing");
        TakePicture($"auto_battle_fights_on_lv{level}");
    });

    // The lowest level that opens a function, above this one.
    private static int NextFeatureLevel(int level) => DB.FunctionOpenBase.Values.Select(function => DB.ConditionBase[function.condition_id])
        .Where(condition => condition.sort_id == ConditionDefs.CONDITION_SORT_ID_LEVEL && condition.num > level).Min(condition => condition.num);

    private static Character Role => PluginMM.role.model.role;

    private static string GoalMet => Lang.GetString("autoplay_goal_met");

    private static string Resumed => Lang.GetString("autoplay_resumed");

    /// <summary>The word that auto-battle is on again after a log-in waits for the pop-ups that come with the log-in, which hid it.</summary>
    [Fact]
    public void Auto_battle_left_on_says_so_after_a_log_in_once_the_pop_ups_are_closed() => Play(
        () =>
        {
            TakesPictures = false;
            StartAt(Meadows, SlimeQuest, STATUS_HAD_ACCEPTED);
            Tap("btn_aut");
            WaitUntil(() => Auto.IsScenePlay);
        },
        () =>
        {
            // Set ahead of the log-in, whose pop-ups this test has to see and close itself.
            SeesPopUps = true;
            LogIn();
            WaitUntil(() => Auto.IsScenePlay);
            WaitFor<PopActNoticePanel>(10);
            WaitUntil(() => !Shows(Resumed), 10);
            Tap<PopActNoticePanel>("btn_close2");
            // Closing the first notice brings the second in the same panel, so the index tells
            // them apart; the word must still be held back here.
            WaitUntil(() => PopActNoticePanel.index == 1 && IsOpen<PopActNoticePanel>());
            Assert.False(Shows(Resumed));
            Tap<PopActNoticePanel>("btn_close2");
            WaitUntilGone<PopActNoticePanel>();
            WaitForText(Resumed, 10);
            Wait(0.3f);
            TakePicture("auto_battle_resumed");
        });

    [Fact]
    public void Auto_battle_goes_looking_for_monsters_and_for_shut_rooms() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        Gm("level 30");
        GoTo(Vault);

        // Rooted, the walk to the next room is refused, and is tried again later.
        Gm($"buff {Rooted} 3");
        Tap("btn_aut");
        // The boss room lies beyond the refused walk, so reaching it shows that the walk was tried
        // again.
        WaitUntil(() => PluginMM.scene.randmap.cur_block is { IsBossRoom: true }, 300);

        GoTo(Fort);
        // Auto-battle is still on from the vault, and the tap below would otherwise switch it off.
        Auto.StopScenePlay(false);
        Gm("clear_monsters");
        Gm($"spawn {Slime} 1 52");
        Wait(1);
        // No enemy is found before the tap, so one found near the hero afterwards means that
        // auto-battle went looking for it.
        Assert.False(PluginMM.obj.HasEnemy(Hero, 0));
        Tap("btn_aut");
        WaitUntil(() => PluginMM.obj.HasEnemy(Hero, 10), 30);
    });

    /// <summary>
    /// Returns whether the word that auto-battle is on again was shown within a second of coming
    /// back; the callers check IsScenePlay themselves.
    /// </summary>
    private bool Reconnect()
    {
        AllowError("Alert box: The connection to the server was lost");
        Gm("kick");
        WaitUntil(() => PluginMM.network.IsReconnectVisible());
        Assert.False(Auto.IsScenePlay || Auto.IsGamePlayRunning);
        TapText("Reconnect");
        // The old world has to be left first, or the next wait could be met by the session that
        // was just lost.
        WaitUntil(() => !IsInWorld);
        WaitUntilInWorld();

        // Whether the player was told that auto-battle is on again.
        bool told = false;
        for (float end = Clock.Time + 1; Clock.Time < end; Frames(1))
            told |= Shows(Lang.GetString("autoplay_resumed"));
        return told;
    }
}
