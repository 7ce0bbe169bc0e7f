/*
 * Takes a player through the rift in the hollow to the shadow boss and back: once out of a team to
 * a win, once refused and then to a loss, and once called off because the player went elsewhere.
 * The tests share the walk to the rift and a bot captain who brings the player into a team. They
 * judge by the scene, the models' state and the sandbox log, where the entry request shows whether
 * the client asked to go in.
 */
using entity;
using fast_ui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.PlayModes;

public sealed class ShadowBossPlaythrough : Playthrough
{
    private const int Hollow = 10301;
    private const int Lair = 20101;
    private const int Rift = 10301903;
    private const int Shade = 2602;
    private const int Amberfield = 10997;

    private static TeamModel Teams => PluginMM.team.model;

    [Fact]
    public void A_player_in_a_team_leaves_it_at_the_rift_fights_the_shadow_and_is_led_back() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 16");
        Gm("calm");
        GoTo(Hollow, 102, 80);
        JoinTeamOf("Maren");

        TravelThroughTheRift();
        WaitForText("The shadow boss is fought alone. Leave your team and go in?", 20);
        TakePicture("shadow_boss_leave_team");
        TapText("OK");
        WaitUntil(() => SceneId == Lair && IsInWorld, 20);
        Assert.Null(Teams.team);
        // Assert.Single hands back the one matching line, so this proves both that the entry was
        // asked for just once and that it went over the main link.
        Assert.Contains(" main:", Assert.Single(SandboxLog, line => line.EndsWith("> C2B_ANYING_BOSS_ENTER_SCENE")));
        Assert.NotNull(PluginApp.network.GetPkSocket());

        WaitFor<AnyingBossMainUIPanel>();
        WaitUntil(() => PluginMM.anying_boss.model.room_info != null);
        WaitForText("Nobody yet");
        // Anything from 14:00 to 15:59 passes, which leaves room for the time that loading takes.
        Assert.Matches(@"^1[45]:\d\d$", TextOf("times"));

        WalkTo(64, 60);
        Tap("btn_aut");
        WaitUntil(() => PluginMM.anying_boss.model.room_info?.nick == "Ada", 30);
        WaitUntil(() => TextOf("content/text").StartsWith("1、Ada\n"));
        TakePicture("shadow_boss_fight");

        Gm("kill 40");
        WaitFor<AnyingBossResultPanel>(10);
        // Both reward rows must be there and fully faded in, or the picture would catch them half
        // transparent.
        WaitUntil(() => Node("info/content").list is { ItemCount: 2 } rows && rows.ItemList.All(row => Alpha(row) == 1), 20);
        Assert.True(Node("title_win").GetActive());
        // The win has used one of the two counted at the start: (2, 2) becomes (1, 2).
        Assert.Equal((1, 2), Left(CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU));
        TakePicture("shadow_boss_won");
        Tap<AnyingBossResultPanel>("btn_ok");
        WaitUntil(() => SceneId == Hollow && IsInWorld, 20);
    });

    [Fact]
    public void A_closed_shadow_refuses_the_entry_and_a_lost_fight_shows_no_rewards() => Play(() =>
    {
        LogIn();
        Gm("level 16");
        Gm("calm");
        GoTo(Hollow, 102, 80);
        Gm("shadow_window 0");
        // The refusal is expected, so it is allowed before the travel that brings it on.
        AllowError("The shadow has withdrawn for now");
        TravelThroughTheRift();
        WaitForText("The shadow has withdrawn for now. Come back when it returns.", 20);
        Assert.Equal(Hollow, SceneId);

        Gm("shadow_window 1");
        TravelThroughTheRift();
        WaitUntil(() => SceneId == Lair && IsInWorld, 20);
        WaitFor<AnyingBossMainUIPanel>();

        // The test starts no fight of its own: the result has to come within 10 s of this command,
        // and as a loss.
        Gm("shadow_time 3");
        WaitFor<AnyingBossResultPanel>(10);
        Assert.True(Node("title_lose").GetActive());
        WaitForText("No rewards this time.");
        TakePicture("shadow_boss_lost");
        Tap<AnyingBossResultPanel>("btn_ok");
        WaitUntil(() => SceneId == Hollow && IsInWorld, 20);
    });

    [Fact]
    public void A_team_left_only_after_the_player_went_elsewhere_takes_him_into_no_shadow() => Play(() =>
    {
        LogIn();
        Gm("level 16");
        Gm("calm");
        Assert.Equal((2, 2), Left(CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU));

        GoTo(Hollow, 102, 80);
        JoinTeamOf("Maren");
        // Holds the leaving back, so that the player is already on the way to Amberfield when the
        // team lets go.
        Gm("team_leave_late 4");

        TravelThroughTheRift();
        TapText("OK");
        GoTo(Amberfield, 60, 60);
        WaitUntil(() => Teams.team == null, 10);
        // Gives a belated entry a second to show itself before the scene and the log are checked.
        Wait(1);
        Assert.Equal(Amberfield, SceneId);
        Assert.DoesNotContain(SandboxLog, line => line.EndsWith("> C2B_ANYING_BOSS_ENTER_SCENE"));
    });

    /// <summary>
    /// A missing counter gives (-1, -1), which fails a comparison with readable numbers instead of
    /// a null reference.
    /// </summary>
    private static (int Left, int Total) Left(int type) =>
        PluginMM.role.model.GetCounts(type) is { } counter ? (counter.left_cnt, counter.total_cnt) : (-1, -1);

    // Beside the rift the proximity menu offers to travel, and auto play walks onto it.
    private void TravelThroughTheRift()
    {
        SceneAoi rift = DB.SceneAoiBySceneId[Hollow].Find(placed => placed.class_id == Rift);
        // Stops short of the rift, so that the tap on the menu starts the travel and not the walk
        // itself.
        WalkTo(rift.x - 2, rift.y - 3);
        WaitFor<ToyMenuPanel>();
        Tap<ToyMenuPanel>("btn_interact");
    }

    /// <summary>
    /// A second client creates the team and invites the player, who accepts on screen. The player
    /// must be logged in first, as the invitation is addressed by the role's key.
    /// </summary>
    private void JoinTeamOf(string nick)
    {
        Bot captain = AddBot();
        captain.LogIn();
        captain.Gm($"nick {nick}");
        captain.Gm($"scene {Hollow} 70 50");
        captain.Send(new C2B_TEAMS_CREATE { target_id = TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id = Hollow, min_level = 1, max_level = 200, is_show = 1 });
        captain.Send(new C2B_TEAMS_INVITE { dst_gcid = PluginMM.role.model.role.unique_key });
        AllowError($"{nick} invites you");
        WaitForText($"{nick} invites you to join their team", 20);
        TapText("Join");
        // The following must have begun before the tap below can end it.
        WaitUntil(() => Teams.team is { members.Length: 2 } && Teams.is_follow_state);

        // A new member follows the captain; this one stays to go through the rift.
        Tap("btn_follow");
        WaitUntil(() => !Teams.is_follow_state);
    }

    /// <summary>
    /// A row without an alpha group counts as fully visible.
    /// </summary>
    private static float Alpha(UINode node) => node.SceneObject.GetComponent<AlphaGroup>() is { } group ? group.Alpha : 1;
}
