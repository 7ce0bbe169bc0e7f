/*
 * Goes from the log-in screen into the world and checks, after each tap, which sound the
 * interface's source holds.
 */
using mygui;

namespace Vorl.Tests.Playthroughs;

/// <summary>What the player hears of the game's own music and interface.</summary>
public sealed class SoundPlaythrough : Playthrough
{
    [Fact]
    public void The_log_in_screen_has_music_and_a_click_that_closes_a_panel_sounds_as_that() => Play(() =>
    {
        TakesPictures = false;
        ReachLogin();
        WaitUntil(() => Source("bgm_city") is { IsPlaying: true, Mute: false });

        Tap("btn_enter");
        Assert.Equal("common_28", Source("ui").Sound.Name);

        WaitUntilInWorld();
        UIManager.ShowPanel<RoleSettingPanel>();
        Tap("tap_menu/audio");
        Assert.Equal("common_04", Source("ui").Sound.Name);
        Tap<RoleSettingPanel>("btn_close");
        Assert.Equal("common_29", Source("ui").Sound.Name);
    });

    /// <summary>
    /// Gives null while the named child is missing, which the wait for the music takes as not yet
    /// playing.
    /// </summary>
    private static SoundSource Source(string player) => SoundManager.instance.Transform.Find(player)?.GetComponent<SoundSource>();
}
