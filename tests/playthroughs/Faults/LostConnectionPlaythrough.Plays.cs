using mygui;

namespace Vorl.Tests.Faults;

/// <summary>The connection breaks in the middle of a play that has a scene and a fight of its own.</summary>
public sealed partial class LostConnectionPlaythrough
{
    private const int ArenaTicket = 99000112;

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
}
