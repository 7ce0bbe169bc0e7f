using entity;

namespace Vorl.Tests.PlayModes;

public sealed class TollgatePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int SkillsCondition = 1900;
    private const int FirstStage = 20301;
    private const int SecondStage = 20302;
    private const int Seal = 30070001;
    private const int FirstPassHint = 1019;

    private static int Seals => PluginMM.equip.model.GetEquipNumByTableId(Seal);

    [Fact]
    public void A_doubled_win_pays_twice_goes_on_by_itself_and_leaves_a_first_pass_reward() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);
        OpenTrials();
        TakePicture("tollgate_choose");
        Assert.Equal(6, Seals);

        // The boss's book and the first-pass rewards, looked at before the first try.
        Tap<SublineMainPanel>("btn_search");
        WaitFor<SublineBossTipPanel>();
        Tap<SublineBossTipPanel>("btn_close");
        Tap<SublineMainPanel>("btn_first");
        WaitFor<SublineTgRePanel>();
        Tap<SublineTgRePanel>("btn_close");

        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap("input_bar/btn_dec");
        WaitUntil(() => TextOf("input_bar/text") == "2");
        TapText("Then: the next difficulty");
        TakePicture("tollgate_challenge");

        // The tip beside the multiplier says what a higher count spends; a tap beside it closes it.
        Tap<SublineTzPanel>("btn_tips");
        WaitFor<SublineTipPanel>();
        WaitForText("Each entry spends as many Trial Seals");
        Wait(1);
        Tap(Display.Size * new Vector2(0.05f, 0.5f));
        WaitUntilGone<SublineTipPanel>();
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld, 20);
        WaitFor<SublineMainUIPanel>();
        Assert.Equal(4, Seals);
        // The goal box says how the boss is found, as a tap on it does nothing.
        WaitUntil(() => TextOf("scroll_rect_info/text") == "Find and defeat Stone Warden: Auto finds the way to it.");
        WaitUntil(() => IsShown("clock") && TextOf("clock/times").Contains(':'));
        Wait(2);
        TakePicture("tollgate_stage");

        long silver = PluginMM.role.model.role.silver;
        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        WaitForText("Rewards x2");
        WaitUntil(() => PluginMM.role.model.role.silver == silver + 2 * DB.SceneBase[FirstStage].reward_silver);
        Assert.StartsWith("Lv.", TextOf("koow_info/level"));
        // Each reward won stands in its cell with its name below.
        string[] won = [.. Nodes("win/box/Text").Select(Screen.TextOf)];
        Assert.NotEmpty(won);
        Assert.DoesNotContain(won, string.IsNullOrEmpty);

        // The result screen is the way out; no announcement runs across its title.
        Wait(1.5f);
        Assert.False(Shows("Tap Leave"));
        TakePicture("tollgate_won");

        // The countdown enters the next difficulty once, for two more seals.
        WaitUntil(() => SceneId == SecondStage && IsInWorld, 20);
        Wait(3);
        Assert.Equal(2, Seals);
        Assert.Contains(FirstPassHint, PluginMM.notice.model.GetNoticesLt(false));

        Tap<SublineMainUIPanel>("btn_exit");
        TapText("OK");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        OpenTrials();
        Tap<SublineMainPanel>("btn_first1");
        WaitUntil(() => !PluginMM.notice.model.GetNoticesLt(false).Contains(FirstPassHint));
        WaitUntil(() => IsShown("btn_first"));
    });

    [Fact]
    public void The_same_stage_again_is_a_new_run_and_the_last_seals_win_says_that_none_are_left() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);
        OpenTrials();
        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        WaitUntil(() => TextOf("input_bar/text") == "3");
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
        WaitForText("Then: the same stage again");
        Assert.Equal(3, Seals);

        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        int firstRun = PluginMM.scene.model.scene_ins_id;
        long firstEnd = PluginMM.subline.model.subline_state.room_info.etime;

        // The countdown takes the stage on again, with a clock and a boss of its own, for the last three seals.
        WaitUntil(() => PluginMM.scene.model.scene_ins_id != firstRun && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
        WaitUntil(() => PluginMM.subline.model.subline_state.room_info.etime > firstEnd, 10, "the clock of the second run");
        Assert.Equal(0, Seals);
        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        WaitUntil(() => TextOf("win/price2/Text").EndsWith('0'));

        // Continue names what it lacks, as the line above it counts them.
        TapText("Continue");
        WaitForText("You don't have enough of the item this takes: Trial Seal.");
        Assert.StartsWith("Trial Seals left", TextOf("win/price2/Text"));
        TakePicture("tollgate_no_seals_left");

        // Nothing is left to go on with: the screen stays until the player leaves.
        Wait(7);
        Assert.True(IsOpen<SublineResultPanel>());
        Assert.Equal(FirstStage, SceneId);
        Tap<SublineResultPanel>("btn_quit");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
    });

    [Fact]
    public void A_run_lost_to_the_clock_suggests_ways_to_grow_stronger() => Play(() =>
    {
        LogIn();
        Gm("level 12");

        // The skills open with the first quest, which a player of this level has long taken on.
        Gm($"condition {SkillsCondition}");
        GoTo(Town);
        Gm("tollgate_time 4");
        OpenTrials();
        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld, 20);

        WaitFor<SublineResultPanel>(10);
        WaitForText("Learn and raise your skills");
        TakePicture("tollgate_lost");
        TapText("Learn and raise your skills");
        WaitFor<SkillMainPanel>();
    });

    [Fact]
    public void Five_stages_in_a_row_leave_nothing_steering_the_camera_afterwards() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        Gm("level 20");
        GoTo(Town);
        OpenTrials();
        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap("input_bar/btn_dec");
        Tap("input_bar/btn_dec");
        WaitUntil(() => TextOf("input_bar/text") == "1");
        TapText("Then: the next difficulty");
        Tap<SublineTzPanel>("btn_start");

        for (int stage = FirstStage; stage < FirstStage + 5; stage++)
        {
            WaitUntil(() => SceneId == stage && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
            Gm("tollgate_win");
            WaitFor<SublineResultPanel>();
        }
        Tap<SublineResultPanel>("btn_quit");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        Assert.Equal(1, Seals);

        Tap("btn_aut");
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay);
        Wait(2);
        Assert.False(CameraManager.instance.AutoFollow);
        Assert.False(IsOpen<SublineMainUIPanel>());
    });

    /// <summary>
    /// Auto-battle that fought in the town stops on entering a trial; tapped on there, it stops with the win and stays off back in
    /// the town; it comes back by itself in the next play that fights on its own, the shadow zone, and says so.
    /// </summary>
    [Fact]
    public void Auto_battle_of_a_trial_stays_off_in_the_town_and_says_so_when_the_shadow_zone_brings_it_back() => Play(() =>
    {
        const int Zone = 20801;
        LogIn();
        Gm("level 16");
        GoTo(Town);
        Tap("btn_aut");
        WaitUntil(() => Auto.IsScenePlay);
        OpenTrials();
        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
        StaysOff(2);

        Tap("btn_aut");
        WaitUntil(() => Auto.IsScenePlay);
        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        Tap<SublineResultPanel>("btn_quit");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        StaysOff(3);
        Assert.False(Shows(BackInPlay));

        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Shadow Zone");
        WaitFor<AnyingMainPanel>();
        Tap<AnyingMainPanel>("btn_go");
        WaitUntil(() => SceneId == Zone && IsInWorld && Auto.IsScenePlay, 20);
        WaitForText(BackInPlay, 10);
        Wait(0.6f);
        TakePicture("auto_battle_back_in_a_play");
    });

    private static AutoPlayControl Auto => PluginMM.autoPlay;

    private static string BackInPlay => Lang.GetString("autoplay_play_resumed");

    private void StaysOff(float seconds)
    {
        for (float end = Clock.Time + seconds; Clock.Time < end; Frames(1))
            Assert.False(Auto.IsScenePlay, "auto-battle came on by itself");
    }

    private void OpenTrials()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Trials");
        WaitFor<SublineMainPanel>();
        WaitUntil(() => PluginMM.subline.model.subline_info != null);
        Wait(1);
    }

    private static bool IsShown(string path) => Nodes(path).Any();
}
