/*
 * Runs the team's timers on simulated frames and answers their boxes with taps. The constructor
 * loads the texts, sets up the static controls and starts TeamControl, whose model events the
 * tests then raise in place of news from the server. RunFor and Frame move time on, and the
 * outcome is read from the open SimpleAlert, the model or the messages caught by RecordingNetwork.
 * The control objects are static, so Dispose resets them before the base class cleans up.
 */
using entity;
using mygui;

namespace Vorl.Tests.Social;

/// <summary>The team's clocks: the player's own matching, the call to follow the captain, and the recruiting message's cooldown.</summary>
public sealed class TeamTimerTests : PanelTest
{
    private const long Me = 100;
    private const int Moor = 10302;
    private const int MoorTarget = 1003;

    private readonly RecordingNetwork network = new();
    private readonly TeamControl team;

    public TeamTimerTests()
    {
        // The boxes take their wording from these entries; the follow button shows its text with
        // the seconds left added, as in Follow(10).
        Lang.LoadString("team_match_fail=No team yet\nteam_match_create=Create\nteam_match_continue=Keep looking\n"
            + "team_invite_follow=Follow the captain?\nteam_follow_agree=Follow\nteam_follow_decline=Stay");
        PluginApp.network = network;
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.role.model.role = new Character { gcid = Me };
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.autoPlay = (AutoPlayControl)ModuleBase.InitControl(typeof(AutoPlayControl));
        PluginMM.autoPlay.OnAppInit();
        PluginMM.chat = (ChatControl)ModuleBase.InitControl(typeof(ChatControl));
        team = (TeamControl)ModuleBase.InitControl(typeof(TeamControl));
        PluginMM.team = team;
        team.OnAppInit();
        DB.SceneBase = new();
        // Level 35 is no multiple of a hundred, so a team created for this scene shows the
        // rounding up to 100.
        DB.SceneBase.Add(Moor, new SceneBase { id = Moor, level = 35 });
    }

    private static TeamModel Model => PluginMM.team.model;

    public override void Dispose()
    {
        PluginApp.network = null;
        ModuleBase.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 30, 45)]
    [InlineData(1, 50, 65)]
    [InlineData(2, 70, 85)]
    [InlineData(3, 90, 105)]
    [InlineData(4, 110, 120)]
    [InlineData(5, 120, 120)]
    [InlineData(9, 120, 120)]
    public void Each_failed_match_waits_twenty_seconds_longer_up_to_two_minutes(int attempt, int shortest, int longest)
    {
        // The wait is drawn at random, so 400 draws are taken to make both ends of the range turn
        // up. The range starts at 30 to 45 and moves up by 20 for each attempt, cut off at 120:
        // attempt 4 would reach 125 but stops at 120.
        int[] waits = [.. Enumerable.Range(0, 400).Select(_ => TeamControl.MatchWait(attempt))];
        Assert.Equal((shortest, longest), (waits.Min(), waits.Max()));
    }

    [Fact]
    public void The_failure_box_comes_after_each_wait_keeping_the_count_and_a_team_message_starts_the_waits_afresh()
    {
        StartMatching();
        Assert.InRange(FailAndKeepLooking(), 30, 45);
        Assert.InRange(FailAndKeepLooking(), 50, 65);
        Assert.InRange(FailAndKeepLooking(), 70, 85);

        // The team's news while the player waits puts the count back to the first wait.
        RunFor(20);
        // Only 20 seconds of the fourth wait have passed, and that wait lasts at least 90, so no
        // box is up yet. The next wait is counted from this event and falls in the first range
        // again.
        Model.GetTeamEvent.Invoke();
        Assert.InRange(FailAndKeepLooking(), 30, 45);
    }

    /// <summary>
    /// Scene 0 has no row in the scene table, and the team is then created with lowest level 1.
    /// </summary>
    [Theory]
    [InlineData(Moor, 100)]
    [InlineData(0, 1)]
    public void Creating_from_the_failure_box_asks_for_the_hundreds_of_the_scenes_level(int scene, int min_level)
    {
        (Model.match_target_id, Model.match_scene_id) = (MoorTarget, scene);
        StartMatching();
        // 45 seconds is the longest first wait, so the box is up by now whatever was drawn.
        RunFor(45);
        Finger.Tap(Shown(UIManager.FindPanel<SimpleAlert>()).FindChild("btn_1"));

        C2B_TEAMS_CREATE create = Assert.Single(network.Messages.OfType<C2B_TEAMS_CREATE>());
        Assert.Equal((MoorTarget, scene, min_level, 1), (create.target_id, create.scene_id, create.min_level, create.is_show));
        // Longer than the longest possible wait of 120 seconds, so a matching clock still running
        // after the creation would have brought up another box.
        RunFor(130);
        Assert.Null(UIManager.FindPanel<SimpleAlert>());
    }

    /// <summary>
    /// Levels round up to a multiple of 100, and an exact multiple stays as it is: 100 gives 100,
    /// 101 gives 200. Above 6000 the result falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(35, 100)]
    [InlineData(100, 100)]
    [InlineData(101, 200)]
    [InlineData(6000, 6000)]
    [InlineData(6001, 1)]
    public void A_created_teams_lowest_level_is_the_first_hundred_at_or_above_the_scenes(int level, int min_level) =>
        Assert.Equal(min_level, TeamControl.HundredsAtLeast(level));

    [Fact]
    public void A_call_to_follow_left_alone_is_taken_up_after_ten_seconds_and_one_declined_never()
    {
        Model.TeamFollowChangeEvent.Invoke();
        SimpleAlert box = Shown(UIManager.FindPanel<SimpleAlert>());
        Assert.Equal("Follow(10)", box.FindChild("btn_1/Text").text.text);
        RunFor(1);
        Assert.Equal("Follow(9)", box.FindChild("btn_1/Text").text.text);
        // 9.2 seconds have passed in all, so the last second is showing and nothing has been
        // accepted yet; one more second passes the ten.
        RunFor(8.2);
        Assert.Equal(("Follow(1)", false), (box.FindChild("btn_1/Text").text.text, Model.is_follow_state));
        RunFor(1);
        Assert.True(Model.is_follow_state);
        Assert.Single(network.Messages.OfType<C2B_TEAMS_GET_CAPTAIN_POS>());
        // The box is looked for only after one more frame, which gives it time to close.
        Frame();
        Assert.Null(UIManager.FindPanel<SimpleAlert>());

        // Following is switched off first, or the final check could not tell a declined call from
        // the one accepted before.
        Model.SetFollowState(false);
        Model.TeamFollowChangeEvent.Invoke();
        Finger.Tap(Shown(UIManager.FindPanel<SimpleAlert>()).FindChild("btn_2"));
        // Twelve seconds outlast the ten of the countdown, so a clock left running after the tap
        // would have accepted by now.
        RunFor(12);
        Assert.False(Model.is_follow_state);
    }

    [Fact]
    public void The_recruiting_cooldown_counts_down_twenty_nine_seconds_and_starts_over_when_begun_again()
    {
        Assert.Equal(0, team.GetTime());
        team.BeginTime();
        Assert.Equal(29, team.GetTime());
        RunFor(1.02);
        Assert.Equal(28, team.GetTime());
        RunFor(15);
        team.BeginTime();
        Assert.Equal(29, team.GetTime());
        // 28 seconds after the second start something must be left. Counted from the first start,
        // about 44 seconds would have passed and the result would be 0.
        RunFor(28);
        Assert.True(team.GetTime() >= 1);
        RunFor(3);
        Assert.Equal(0, team.GetTime());
        RunFor(5);
        Assert.Equal(0, team.GetTime());
    }

    private void StartMatching()
    {
        // Must be set before the event is raised, since the event is what starts the waits for a
        // player who is matching.
        Model.player_match = 1;
        Model.GetTeamEvent.Invoke();
    }

    /// <summary>Waits for the failure box, answers it with Keep looking, and gives the whole seconds that the wait took.</summary>
    private int FailAndKeepLooking()
    {
        int frames = 0;
        while (UIManager.FindPanel<SimpleAlert>() is null)
        {
            Frame();
            frames++;
            // Set just above the longest wait of 120 seconds, so that a box that never comes fails
            // the test instead of looping forever.
            Assert.True(frames * FrameSeconds < 125, "The failure box never came.");
        }
        Finger.Tap(Shown(UIManager.FindPanel<SimpleAlert>()).FindChild("btn_2"));
        // Lets the answered box close, so that the next call does not find it and report a wait of
        // zero.
        Frames(2);
        // The small addition keeps a product such as 29.9999999 from being rounded down to 29.
        return (int)Math.Floor(frames * FrameSeconds + 1e-6);
    }
}
