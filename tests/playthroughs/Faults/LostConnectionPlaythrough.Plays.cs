using entity;
using mygui;

namespace Vorl.Tests.Faults;

/// <summary>The connection breaks in the middle of a play that has a scene and a fight of its own.</summary>
public sealed partial class LostConnectionPlaythrough
{
    private const int ArenaTicket = 99000112;
    private const int Keep = 20502;
    private const int KeepTarget = 1001;
    private const int Sigil = 30200001;
    private const int ShadowZone = 20801;
    private const int Sunwine = 30000001;

    /// <summary>The team dungeons open when the main line's wolf hunt is taken on.</summary>
    private const int DungeonsCondition = 1906;

    [Fact]
    public void An_arena_fight_cut_off_lets_the_player_back_in_with_nothing_lost_or_doubled() => Play(() =>
    {
        AllowError("send report failed!", "Alert box: The connection to the server was lost");
        TakesPictures = false;
        LogIn();
        Gm("level 12");
        GoTo(Town);
        Gm($"item {ArenaTicket} 2");
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Arena");
        WaitFor<TiantiMainPanel>();
        WaitUntil(() => PluginMM.tianti.model.info != null);
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => PluginMM.tianti.model.pk_chs.Count == 4 && Nodes("btn_free").Any());
        Tap<TiantiEnemiesPanel>("btn_free");
        WaitFor<TiantiFightPanel>(20);
        Tap("skill_1");
        Wait(2);

        ExpectAllKept(() => Gm("kick"));
        WaitUntil(() => !IsOpen<TiantiVsPanel>() && !IsOpen<TiantiFightPanel>() && !PluginMM.mainRole.IsLockInput, seconds: 30);
        Assert.Equal(1, Clock.TimeScale);
    });

    [Fact]
    public void A_team_dungeon_cut_off_lets_the_player_back_in_with_nothing_lost_or_doubled() => Play(() =>
    {
        AllowError("send report failed!", "Alert box: The connection to the server was lost", "Your team is complete");
        TakesPictures = false;
        LogIn();
        Gm($"condition {DungeonsCondition}");
        Gm("level 10");
        Gm("skills");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"item {Sigil} 2");
        Gm("role fight_capacity 900");

        // Robots fill a team made from the tracker; the dungeon's hint leads to its panel.
        Tap("tap2");
        Tap("create_team");
        WaitFor<TeamMainPanel>();
        WaitUntil(() => PluginMM.team.model.team is { members.Length: TeamDefs.TEAM_MEMBER_NUM_LIMIT }, seconds: 60);
        TapText("Later");
        Tap<TeamMainPanel>("btn_close");
        WaitUntilGone<TeamMainPanel>();
        TapHint(TeamSublineControl.TicketNotice);
        WaitFor<TeamSublineMainPanel>();
        WaitUntil(() => PluginMM.team.model.team.target_id == KeepTarget);
        WaitForText("Your team is complete.");
        TapText("Later");
        Tap("btn_go");
        WaitUntil(() => SceneId == Keep, seconds: 30);
        WaitFor<TeamSubMainUIPanel>();

        // The full team's entry that the robots' answers offered went with the town; in the keep it is not offered again.
        Wait(2);
        Assert.False(Shows("Your team is complete."));
        Wait(1);

        // The team stays together and says so again once the player is back.
        string[] before = Holdings();
        Gm("kick");
        WaitUntil(PluginMM.network.IsReconnectVisible, seconds: 60);
        TapText("Reconnect");
        WaitUntil(() => !IsInWorld);
        WaitUntilInWorld();
        WaitForText("Your team is complete.");
        TapText("Later");
        AssertKept(before, Holdings());
        WaitUntil(() => !PluginMM.mainRole.IsLockInput && !IsOpen<SimpleAlert>(), seconds: 30);
        Assert.Equal(TeamDefs.TEAM_MEMBER_NUM_LIMIT, PluginMM.team.model.team.members.Length);
    });

    [Fact]
    public void The_shadow_zone_cut_off_on_either_link_lets_the_player_back_in_with_nothing_lost_or_doubled() => Play(() =>
    {
        AllowError("send report failed!", "Alert box: The connection to the server was lost");
        TakesPictures = false;
        LogIn();
        Gm("level 16");
        Gm($"item {Sunwine} 3");
        GoTo(Town);
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Shadow Zone");
        WaitFor<AnyingMainPanel>();
        WaitUntil(() => PluginMM.anying.model.ay_info != null);
        Tap<AnyingMainPanel>("btn_go");
        WaitUntil(() => SceneId == ShadowZone && IsInWorld, 20);
        WaitFor<AnyingMainUIPanel>();
        Wait(2);

        // The fight server's link alone, then the game server's.
        string[] before = Holdings();
        Gm("kick_pk");
        Wait(5);
        if (PluginMM.network.IsReconnectVisible())
            TapText("Reconnect");
        WaitUntilInWorld();
        Wait(2);
        AssertKept(before, Holdings());
        ExpectAllKept(() => Gm("kick"));
        WaitUntil(() => !PluginMM.mainRole.IsLockInput, seconds: 30);
    });
}
