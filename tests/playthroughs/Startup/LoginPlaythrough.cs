/*
 * Drives the client through the login screen: choosing a server or platform, changing the account,
 * entering the world, and being kept out of it. Gm commands shape what the sandbox's servers
 * answer, so those that change a list or close a server come before the step that loads it. Where
 * Play gets two lambdas they run as successive starts over the same stored data, and the second
 * checks what the first left behind. ExpectNoEntry is the shared check that tapping the enter
 * button led nowhere.
 */
namespace Vorl.Tests.Startup;

public sealed class LoginPlaythrough : Playthrough
{
    [Fact]
    public void Of_45_servers_the_chosen_one_is_remembered_with_its_character_and_the_settings() => Play(
        () =>
        {
            Gm("servers 45");
            ReachLogin();
            Assert.Equal("S1 Hearthmere", TextOf("sever_info/Text"));
            Tap("sever_info");
            WaitForText("S2 Amberfield");
            Assert.Equal(["S1-S20", "S21-S40", "S41-S46"], Nodes("pagename").Select(tab => tab.text.text));
            // No character has been made yet, so the player's own servers are an empty page with a
            // notice. The second start finds "Lv.7" there instead of the notice.
            Tap("btn_myserver");
            WaitForText("no characters");
            // S43 falls in the third tab's range, 41 to 46, so that tab is opened before the
            // server is tapped by name.
            TapText("S41-S46");
            TapText("S43 Foxglove");
            WaitUntilGone<SelectServersPanel>();

            LogIn();
            Assert.Equal(43, BaseApp.server_proxy.aid);
            // Some reports carry no phase_idx. GetValueOrDefault gives null for them, which fails
            // the comparison before content is looked up.
            Assert.Contains(
                Reports, report => report.GetValueOrDefault("phase_idx") == "120" && report["content"].Contains("btn_myserver"));
            AddBot().LogIn();
            Gm("level 7");
            BaseMM.quality.QualityLevel = 0;
            // Both flags are set alike, but the next start expects only show_fps back:
            // guide_log_enable must be off again after a restart.
            BaseApp.config.show_fps = BaseApp.config.guide_log_enable = true;
            BaseApp.config.SetDirty();
        },
        () =>
        {
            Gm("servers 45");
            ReachLogin();
            Assert.Equal("S43 Foxglove", TextOf("sever_info/Text"));
            Assert.Equal((0, false, true), (BaseMM.quality.QualityLevel, BaseMM.quality.sett.outline, BaseApp.config.show_fps));
            Assert.False(BaseApp.config.guide_log_enable);

            Tap("sever_info");
            WaitForText("Lv.7");
            Wait(1);
            TakePicture(nameof(SelectServersPanel));
            Tap("btn_last");
            LogIn();
            // The level given in the first start shows that entering led back to the same
            // character and not to a new one.
            Assert.Equal(7, PluginMM.role.model.role.level);
        });

    [Fact]
    public void The_login_screen_offers_notices_another_account_and_the_way_out() => Play(() =>
    {
        Gm("platforms 2");
        Launch();
        WaitForText("Sandbox 2");
        TakePicture(nameof(SelectPaltformPanel));
        TapText("Sandbox 2");
        ReachLogin();
        Assert.Equal("2", App.platform.product_id);

        Tap("btn_notice");
        TapText("At a desk");
        WaitForText("The wheel");
        Assert.Single(Nodes("pic_new"));
        Tap("btn_close");
        Tap("btn_facebook");
        Assert.Equal("/community.html", Assert.Single(OpenedPages).AbsolutePath);
        AllowError("No browser could be opened");
        // The browser is replaced by one that throws, as starting a process does when it can't be
        // opened. The client must then show the page's address in a box instead.
        Host.Browser = _ => throw new System.ComponentModel.Win32Exception();
        Tap("btn_facebook");
        WaitForText("community.html");
        Wait(1);
        TakePicture("community_without_browser");
        TapText("OK");
        Host.Browser = OpenedPages.Add;

        Tap("btnm_account");
        TapText("wanderer");
        // Typing adds to what the field holds, so the eight letters of the old name are erased
        // before the new one is typed.
        Erase("wanderer".Length);
        Type("maren");
        TakePicture("sdk_account");
        TapText("Sign in");
        ReachLogin();
        Assert.Equal("maren", BaseMM.login.model.account_info.account);

        BaseMM.login.ShowChangeAccountPanel();
        // The spaces around the name are deliberate: the account is expected as "pip", so they
        // must be trimmed on the way.
        Type("text_input1/Text", " pip ");
        Tap("btn_ok");
        ReachLogin();
        Assert.Equal("pip", BaseMM.login.model.account_info.account);

        PressBack();
        TapText("Leave");
        Assert.True(Host.QuitRequested);
    });

    [Fact]
    public void Closed_servers_and_an_empty_list_keep_the_player_at_the_login_screen() => Play(
        () =>
        {
            AllowError("pageinfo err:");
            Gm("closed");
            ReachLogin();
            Assert.Contains("maintenance", TextOf("noopen/Text"));
            ExpectNoEntry();
        },
        () =>
        {
            Gm("servers 0");
            ReachLogin();
            Assert.Equal("", TextOf("sever_info/Text"));
            ExpectNoEntry();
        });

    [Fact]
    public void A_crash_is_posted_at_the_next_start_and_no_file_or_report_holds_a_token() => Play(
        () =>
        {
            LogIn();
            Wait(6);
            // The handler is called directly, because a truly unhandled exception would end the
            // test run as well. The braces in the message matter: text passed on as a format
            // string would throw on "{lamp}".
            QZCrashReport.OnDomainUnhandleException(
                "test", new UnhandledExceptionEventArgs(new InvalidOperationException("{lamp} went out"), true));
            Kill();
        },
        () =>
        {
            LogIn();
            var crash = Assert.Single(Reports, report => report["type"] == "crash");
            Assert.Contains("{lamp} went out", crash["content"]);
            Assert.Contains("Last Custom-log:", crash["content"]);
            // Once posted, the crash file must be gone, or the same crash would be reported again
            // at each later start.
            Assert.False(File.Exists(QZCrashReport.GetCustomCrashFilename()));
            Assert.Equal(2, Reports.Count(report => report["type"] == "sysinfo"));

            AllowError("flicker");
            // Fifty equal errors must end up as one report. One report for each call would make
            // the Single below fail.
            for (int i = 0; i < 50; i++)
                EngineLog.Error("flicker");
            Wait(2);
            Assert.Single(Reports, report => report["type"] == "error" && report["content"].Contains("flicker"));

            // Gathers the client's log lines and the text of the files directly in both data
            // folders. Subfolders are not searched.
            string[] written =
                [.. ClientLog, .. Directory.GetFiles(DataFolder).Concat(Directory.GetFiles(Sandbox.Options.Data)).Select(File.ReadAllText)];
            Assert.DoesNotContain(
                written, text => text.Contains(BaseApp.account_region.qz_token) || text.Contains(BaseApp.server_proxy.proxy_token));
        });

    [Fact]
    public void Entering_again_from_the_login_screen_reconnects_without_a_second_game_layer() => Play(() =>
    {
        ReachLogin();
        Tap("btn_enter");
        WaitFor<BigLoadingPanel>();
        Frames(5);
        TakePicture(nameof(BigLoadingPanel));
        WaitUntilInWorld();
        // The network object is kept to be compared by reference at the end, which proves that the
        // second entry reuses it.
        var first = PluginApp.network;
        BaseMM.login.ShowLoginPanel();
        LogIn();
        // Waits for the second entry's own report. The first entry already left one, so checking
        // for mere existence would pass too early.
        WaitUntil(() => Reports.Count(report => report.GetValueOrDefault("phase") == nameof(GamePhase.First_Enter_Scene)) == 2);
        Assert.Same(first, PluginApp.network);
    });

    /// <summary>
    /// Taps enter, allows a second for anything to happen, and then requires both that the login
    /// panel is still open and that no request for the login page reached the sandbox.
    /// </summary>
    private void ExpectNoEntry()
    {
        Tap("btn_enter");
        Wait(1);
        Assert.True(IsOpen<LoginPanel2>());
        Assert.DoesNotContain(SandboxLog, line => line.EndsWith("/login.php"));
    }
}
