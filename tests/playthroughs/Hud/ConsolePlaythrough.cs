/*
 * Drives the GM console as a player would, by tapping its controls and typing into its fields. The
 * first playthrough runs commands, reads the log pages, and in a second session looks for a
 * command typed in the first. The other visits the pages, where an error logged while drawing
 * fails the playthrough, and then checks which touches the window keeps from the game. OpenConsole
 * comes first in each session, since the helpers find controls by the texts now drawn.
 */
using mygui;

namespace Vorl.Tests.Hud;

public sealed class ConsolePlaythrough : Playthrough
{
    [Fact]
    public void Commands_run_on_the_client_or_the_server_and_are_kept() => Play(
        () =>
        {
            OpenConsole();
            RunLine(0, "level 12");
            WaitUntil(() => PluginMM.role.model.role.level == 12);
            RunLine(1, "fight 0.25");
            Assert.Equal(0.25f, App.config.max_fight_arg);

            // "fast" is no number, so the command fails with an error line, which must be allowed
            // beforehand, and the time scale stays at 1.
            AllowError("ProcessGMCommand, e:");
            RunLine(2, "scale fast");
            Assert.Equal(1f, Clock.TimeScale);
            // Three commands have run and just one may have gone to the server. This has to come
            // before "help", which the server answers too.
            Assert.Single(SandboxLog, line => line.Contains(nameof(OpCodes_C2S.C2B_CHAT_GM_CMD)));
            TakePicture("console_commands");

            // The server's answer to "help" is too long for a tip.
            AllowError("add_time, ");
            RunLine(3, "help");

            TapText("Log");
            WaitUntil(() => ShowsInConsole("ProcessGMCommand, e:"));
            TakePicture("console_log");
            TapText("Clear");
            WaitUntil(() => !ShowsInConsole("ProcessGMCommand, e:"));

            // What leaves the view goes to the device's log, and not back into the list it was shown from.
            TapText("Info");
            WaitUntil(() => ShowsInConsole("type:Log, condition:"));
            TapText("Clear");
            // Leaves time for the cleared lines to reach the device's log. One that was fed back
            // would be wrapped a second time and read "condition:type:Log", which the next checks
            // look for.
            Wait(2.5f);
            Assert.DoesNotContain(MyExpception._info_list.List, line => line.Contains("condition:type:Log", StringComparison.Ordinal));
            Assert.False(ShowsInConsole("condition:type:Log"));
            TakePicture("console_info_cleared");
            TapText("Close");
            Assert.False(PluginMM.gmt.IsGmtVisible());
            WaitFor<SimpleAlert>();
            Assert.Contains("level, ", TextOf("dec"));
            Wait(1);
            TakePicture("console_help");

            // Closed, it comes back when its command is typed into the chat.
            Tap<SimpleAlert>("btn_1");
            GoTo(entity.SceneDefs.MCITY_SCENE_ID);
            Tap("chat_region");
            WaitFor<ChatMainPanel>();
            Type("chat_text_input/Text", "./gmt");
            Tap("btn_send");
            WaitUntil(() => PluginMM.gmt.IsGmtVisible());
        },
        () =>
        {
            OpenConsole();
            WaitForText("Max Logs");
            TapText("Command");
            WaitForText("fight 0.25");
            TakePicture(nameof(gmt.GmtMainPanel));
        });

    [Fact]
    public void Every_page_draws_and_the_game_gets_only_the_touches_beside_the_window() => Play(() =>
    {
        OpenConsole();
        Visit("主角设置", "剧情", "账号");
        // The nick is looked for on the page that was visited last.
        Assert.True(ShowsInConsole(PluginMM.role.model.role.nick));
        TapText("Test");
        Visit("Bgm", "Crash", "Effect", "Grass", "Info", "Memory", "Monster", "Performance", "Scene", "Screen", "Sdk");
        AddAMonster();
        PlayTheDefaultMusicAndEffects();

        // The same point is tried before and after MinSize: the full window covers it, the strip
        // does not.
        Vector2 inView = Display.Size * new Vector2(0.45f, 0.5f);
        Assert.False(ReachesTheGame(inView));
        TapText("MinSize");
        Assert.True(ReachesTheGame(inView));
        Assert.False(ReachesTheGame(Gui.Find("MaxSize")!.Value.TouchPoint));

        // The strip keeps clear of the portrait, which the town's HUD shows.
        GoTo(entity.SceneDefs.MCITY_SCENE_ID);
        WaitFor<FighterInfoPanel>();
        Rect portrait = fast_ui.UIUtils.GetScreenRect(PluginMM.main_ui.GetRoleInfoNode());
        Assert.All(["MaxSize", "Close"], button => Assert.False(Gui.Find(button)!.Value.Rect.Overlaps(portrait), button));
        TakePicture("console_strip");
    });

    private static bool ShowsInConsole(string text) => Gui.Controls.ToArray().Any(control => control.Text?.Contains(text) == true);

    /// <summary>
    /// Rows count from 0 among the controls with the same title, in the order of Gui.Controls.
    /// </summary>
    private static GuiControl Button(string title, int row) => Gui.Controls.ToArray().Where(each => each.Text == title).ElementAt(row);

    /// <summary>
    /// The answer starts as true, and the handler clears it for a point that the game must not get.
    /// </summary>
    private static bool ReachesTheGame(Vector2 point)
    {
        bool reaches = true;
        UIManager.PosCanInputHandler(point, ref reaches);
        return reaches;
    }

    // A player types this into the chat.
    private void OpenConsole()
    {
        LogIn();
        PluginMM.gmt.ProcessGMCommand("./gmt");
        WaitForText("MinSize");
        Frames(3);
    }

    /// <summary>
    /// The field has no title to find it by, so it is tapped two button widths to the right of its
    /// "Do Cmd": 200 pixels for a button 100 wide. That tap must precede the typing, to give the
    /// field the focus.
    /// </summary>
    private void RunLine(int row, string command)
    {
        GuiControl button = Button("Do Cmd", row);
        Tap(button.TouchPoint + new Vector2(button.Rect.Width * 2, 0));
        Type(command);
        Tap(button.TouchPoint);
        Frames(3);
    }

    private void AddAMonster()
    {
        const int Boar = 2003;
        TapText("Monster");
        // The field is found by the "0" it holds, which is erased so that the number typed is 2003
        // with no digit left over.
        Tap(Gui.Find("0")!.Value.TouchPoint);
        Erase(1);
        Type($"{Boar}");
        TapText("添加怪物");
        Assert.True(WaitForObject(entity.AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, Boar).Data.aoi_id < 0);
    }

    private void PlayTheDefaultMusicAndEffects()
    {
        // These count the "播放" buttons of the Effect page from 0, so a row added above them shifts
        // them.
        const int ActionRow = 3;
        const int SkillRow = 5;
        const int SoundRow = 6;

        // A fresh instance holds the values that the page's fields begin with, so nothing needs to
        // be typed before playing.
        var defaults = new gmt.GmtTestLogic();
        Assert.All(defaults._bgm_id3.Split('|'), track => Assert.True(resource.FileManager.HasFileInfo("bgm_" + track), track));
        Visit("Bgm");
        Tap(Button("Play", 1).TouchPoint);
        WaitUntil(() => IsSounding("bgm_" + defaults._bgm_id2));

        Visit("Effect");
        Tap(Button("播放", ActionRow).TouchPoint);
        WaitUntil(() => Hero.GetAppear(vorl_anim.AppearUsage.Body).IsPlayingActionEffect);
        Tap(Button("播放", SkillRow).TouchPoint);
        WaitUntil(() => GameResPool.instance.skill_effect.GetComponentInChildren<vorl_anim.playable.SkillPlayer>() is { IsPlaying: true });
        Tap(Button("播放", SoundRow).TouchPoint);
        WaitUntil(() => IsSounding("ui"));

        // A player that doesn't exist yet counts as silent, so the wait goes on until it is there
        // and playing.
        static bool IsSounding(string player) =>
            SoundManager.instance.Transform.Find(player)?.GetComponent<SoundSource>().IsPlaying == true;
    }

    /// <summary>
    /// Leaves the last page open. The frames between taps let each page draw, and just four of the
    /// pages are pictured, the Chinese titles under English file names.
    /// </summary>
    private void Visit(params string[] pages)
    {
        foreach (string page in pages)
        {
            TapText(page);
            Frames(3);
            if (page is "剧情" or "账号" or "Effect" or "Performance")
                TakePicture("console_" + page switch { "剧情" => "scenario", "账号" => "account", _ => page.ToLowerInvariant() });
        }
    }
}
