/*
 * Breaks the steps of a start one after another and checks that each failure ends in a message
 * whose retry works. Gm "web_fault" makes a named request fail in a given way, or answers it from
 * a file, and "web_mend" lifts that again. A fault is set before the step that makes the request,
 * and the next one before the retry button is pressed, so one start can pass through several
 * failures. RetryInto and RetryAfter do this in step with the reports, and the ServeConfig methods
 * replace the platform's configuration.
 */
namespace Vorl.Tests.Startup;

/// <summary>One unlucky start: whatever can fail on the way does, once, and each retry gets further.</summary>
public sealed class StartupFaultsPlaythrough : StartupSteps
{
    [Fact]
    public void The_platform_and_the_downloads_fail() => Play(() =>
    {
        AllowError("Parse failed!", "DecompressFilelist failed!", "anim.sdr", "<size=22>parse file failed, err:not a file list");
        TakesPictures = false;
        // The platform's information is the first thing this start asks for, so the fault must be
        // in place before Launch.
        Gm("web_fault servinfo down");
        Launch(fillCache: false);
        WaitForText("Get Platform Info Fail");
        TakePicture("sdk_dialog");

        Gm("web_fault servinfo html");
        TapText("reconnect");
        WaitForText("解析平台列表失败");

        Gm("web_mend");
        Gm("platforms 0");
        TapText("reconnect");
        WaitForText("the platform list is empty");

        // Two platforms bring up the choice, and the configuration is requested only after one is
        // picked. With a single platform, further down, no choice is made.
        Gm("platforms 2");
        Gm("web_fault config.txt down");
        TapText("reconnect");
        TapText("Sandbox 2");
        WaitForText("Init Platform fail");

        Gm("web_mend");
        Gm("platforms 1");
        Gm("web_fault filelist html");
        TapText("reconnect");
        WaitForText("The connection failed");
        // An answer that isn't a file list must not be stored, or later starts would read it from
        // the cache.
        Assert.Empty(Directory.GetFiles(Cache, "*--len*", SearchOption.AllDirectories));

        Gm("web_mend");
        Gm("web_fault anim.sdr truncate");
        Tap("btn_1");
        AgreeUntil(() => Shows("The connection failed"));
        Wait(1);
        TakePicture("network_error");
        // The pattern covers drafts too: a truncated download may leave neither the file nor a
        // part of it.
        Assert.Empty(Directory.GetFiles(Cache, "anim.sdr*", SearchOption.AllDirectories));
        RetryAfter(GamePhase.DownShareResErr);
        AgreeUntil(IsOpen<LoginPanel2>);
    });

    [Fact]
    public void The_server_list_and_the_login_fail() => Play(() =>
    {
        AllowError("ServerLoginLoader.Load", "Parse failed!", "DecompressFilelist failed!");
        AllowError("<size=22>Error: Url:", "<size=22>加载 config.txt 失败", "<size=22>HTTP/1.1 503 Service Unavailable");
        AllowError("<size=22>The login answer is unreadable", "<size=22>parse file failed, err:not a file list");
        TakesPictures = false;
        Gm("web_fault servlist html");
        Launch();
        RetryAfter(GamePhase.Get_Server_List);
        ReachLogin();

        // By now the platform's configuration is stale, and is fetched again.
        Wait(PlatformLoader.PLATFORM_TIMEOUT);
        Gm("web_fault config.txt down");
        Tap("btn_enter");
        // Each call waits for the failure caused by the fault before it and then plants the next:
        // the configuration is down, then the login is down, then its answer is cut short, then
        // the game's assets are unreadable.
        RetryInto(GamePhase.GetPlatformErr, "/login.php down");
        RetryInto(GamePhase.LoginWebErr, "/login.php truncate");
        RetryInto(GamePhase.LoginWebParseErr, "game_assets html");
        RetryAfter(GamePhase.DownPrivateResErr);
        WaitUntilInWorld();

        // The unreadable answer may hold a token, so nothing of it is passed on.
        var unreadable = Reports.Single(report => report.GetValueOrDefault("phase") == nameof(GamePhase.LoginWebParseErr));
        Assert.Matches(@"^The login answer is unreadable, length:\d+$", unreadable["content"]);
    });

    [Fact]
    public void A_configuration_without_the_server_s_files_ends_in_a_box_whose_retry_works() => Play(() =>
    {
        AllowError("cant get config!", "<size=22>Get Server Config Fail!");
        TakesPictures = false;
        // Points the default entry at a name that the configuration has no files for, so it
        // arrives intact but is of no use.
        ServeConfig(config => config.Replace("default:game_assets", "default:lost_assets"));
        ReachLogin();
        Tap("btn_enter");
        WaitForText("Get Server Config Fail!");
        // Without the server's files the login must not have got as far as creating a proxy.
        Assert.Null(BaseApp.server_proxy);

        // The retry fetches the configuration again once it is stale.
        Wait(PlatformLoader.PLATFORM_TIMEOUT);
        RetryAfter(GamePhase.GetPriResConfigFail);
        WaitUntilInWorld();
    });

    /// <summary>A list that names a size no list may hold is damaged, whether it was stored so or arrives so, and no network trouble.</summary>
    [Theory]
    [InlineData("torn.ab,1,many", true, "The input string 'many' was not in a correct format.")]
    [InlineData("huge.ab,1,2147483648", true, "Int32")]
    [InlineData("huge.ab,1,2147483648", false, "Int32")]
    public void A_file_list_with_a_bad_size_is_told_of_as_damaged_in_a_box_whose_retry_works(string line, bool stored, string why) => Play(
        () =>
        {
            TakesPictures = false;
            ReachLogin();
        },
        () =>
        {
            TakesPictures = false;
            AllowError(why);
            // The start before has stored exactly one list, and its name carries the length mark
            // searched for here.
            string list = Directory.GetFiles(Cache, "*--len*", SearchOption.AllDirectories).Single();
            if (stored)
            {
                // The bad line joins a list that is otherwise good. "many" isn't a number, and
                // 2147483648 is one more than an Int32 can hold, so each fails while its size is
                // parsed.
                File.AppendAllText(list, line + "\n");
            }
            else
            {
                // The list is copied before the stored one is deleted. With none in the cache,
                // this start has to fetch it and gets the damaged copy.
                File.WriteAllText(Path.Combine(Folder, "list"), File.ReadAllText(list) + line + "\n");
                File.Delete(list);
                Gm($"web_fault filelist {Path.Combine(Folder, "list")}");
            }

            Launch();
            AgreeUntil(() => Shows("The list of the game's files is damaged"));
            Wait(1);
            TakePicture("damaged_file_list");
            // Damaged data must not be blamed on the connection: the box has to name the real
            // cause.
            Assert.False(Shows("Check your network"));
            Assert.True(Shows(why));
            WaitUntil(() => Reports.Exists(report => report.GetValueOrDefault("phase") == nameof(GamePhase.DownShareResErr)));
            Gm("web_mend");
            Tap<SimpleAlert>("btn_1");
            WaitFor<LoginPanel2>();
        });

    [Fact]
    public void An_app_that_is_too_old_is_sent_to_the_download_and_a_newer_one_is_not() => Play(
        () =>
        {
            // The running app is older than 1.2 and so must be updated. The page opened is the one
            // for the default version, 1.3.
            ServeConfig("oldest_version:android=1.2\ndefault_version:android=1.3\n");
            Launch();
            TapText("Download");
            Assert.Equal("/res/app/vorl-desktop-v1.3.apk", Assert.Single(OpenedPages).AbsolutePath);
            Assert.True(Host.QuitRequested);
        },
        () =>
        {
            ServeConfig("desktop:version=1.0&url=file:///etc/passwd\n");
            Launch();
            TapText("Download");
            // The configuration names a local file as the download, and such an address must not
            // be opened.
            Assert.Empty(OpenedPages);
        },
        () =>
        {
            // The same app is not older than 0.9, so it goes on to the login.
            ServeConfig("oldest_version:android=0.9\n");
            Launch();
            WaitFor<LoginPanel2>();
        });

    [Fact]
    public void Damaged_shared_data_is_fetched_again_before_the_login() => Play(() =>
    {
        AllowError("effect_ui");
        TakesPictures = false;
        Launch();
        string archive = Directory.GetFiles(Cache, GameResPool.EFFECT_UI, SearchOption.AllDirectories).Single();
        // The noise has the archive's own length, so the damage can't be noticed from the file's
        // size.
        File.WriteAllBytes(archive, Noise((int)new FileInfo(archive).Length));
        ReachLogin();
        Assert.Equal([GameResPool.EFFECT_UI], Downloads);
    });

    private void ServeConfig(string addedLines) => ServeConfig(config => config + addedLines);

    /// <summary>
    /// Edits a copy of the published configuration and has the sandbox answer with that. The
    /// published file stays as it is, so "web_mend" brings the original back.
    /// </summary>
    private void ServeConfig(Func<string, string> edit)
    {
        string file = Path.Combine(Folder, "config.txt");
        File.WriteAllText(file, edit(File.ReadAllText(Path.Combine(Sandbox.Options.Content, "config.txt"))));
        Gm($"web_fault config.txt {file}");
    }

    /// <summary>
    /// Waits until the failure has been reported, lifts its fault, sets the next and only then
    /// presses retry. Pressed earlier, the retry could pass the step before the new fault is there.
    /// </summary>
    private void RetryInto(GamePhase failed, string nextFault)
    {
        WaitUntil(() => Reports.Exists(report => report.GetValueOrDefault("phase") == failed.ToString()));
        Gm("web_mend");
        Gm("web_fault " + nextFault);
        Tap<SimpleAlert>("btn_1");
    }
}
