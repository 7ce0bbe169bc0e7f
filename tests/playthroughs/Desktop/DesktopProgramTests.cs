/*
 * Runs the desktop program as a process of its own and judges it from outside, by its exit code,
 * standard error, screenshots, process list and the files of its sandbox. XScreen supplies the
 * display, and GameProcess starts the game, sends it input and waits for it. Only the crash test
 * does without them and hands CrashWatch a shell in the game's place. Game and sandbox options
 * share one temporary folder, through which the tests read the sandbox's report and log.
 * AwaitWindow has to come before clicks, resizes and closing, since it finds the window that they
 * are sent to.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Vorl.Publisher;
using Vorl.Desktop;
using Vorl.Sandbox;

namespace Vorl.Tests.Desktop;

/// <summary>The real program, as a process, on a virtual screen of its own.</summary>
public sealed class DesktopProgramTests : IDisposable
{
    // Pixels of the window. A click that comes too early or once too often meets nothing else at these places.
    private static readonly (int X, int Y) AcceptDownload = (733, 475), CloseNotices = (1070, 113), Enter = (640, 601);

    /// <summary>
    /// xUnit makes a new instance for each test, so no test meets the folder, lock or crash note of
    /// another.
    /// </summary>
    private readonly TempFolder data = new();

    public DesktopProgramTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");

    /// <summary>
    /// This has to name the folder that the game gives its sandbox. With another one the report
    /// would read as empty, and the waits on it would run out.
    /// </summary>
    private SandboxOptions Sandbox => new(Checkout.Published, data["sandbox"]);

    [Fact]
    public void Without_a_display_it_says_so_in_one_line() => ExpectRefusal(screen: null, "needs a display");

    [Fact]
    public void Without_GL_it_says_so_in_one_line()
    {
        // These arguments switch off the server's GLX extension, so the display opens and only
        // OpenGL is missing.
        using var screen = new XScreen("-extension", "GLX");
        ExpectRefusal(screen, "needs OpenGL 3.3");
    }

    [Fact]
    public void A_game_that_dies_of_a_signal_leaves_a_line_and_a_crash_note_and_one_that_ends_leaves_none()
    {
        var said = new StringWriter();
        // An ordinary exit code is passed on as it is. This case comes first because the writer
        // and the folder are shared, and the signal below leaves its traces in both.
        Assert.Equal(3, CrashWatch.Supervise(new ProcessStartInfo("sh", ["-c", "exit 3"]), data.Path, said));
        Assert.Equal(("", false), (said.ToString(), File.Exists(data["crash.txt"])));

        // The shell sends the signal to itself, as $$ is its own process id. Death by signal 11 is
        // reported as 128 + 11 = 139, as shells do.
        Assert.Equal(128 + 11, CrashWatch.Supervise(new ProcessStartInfo("sh", ["-c", "kill -SEGV $$"]), data.Path, said));
        Assert.Contains("Vorl died of signal 11 (SIGSEGV). A crash report is in " + data["crashes"], said.ToString());
        Assert.Contains("signal:11 SIGSEGV", File.ReadAllText(data["crash.txt"]));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_in_a_box()
    {
        using var screen = new XScreen();
        // A file in the folder's place blocks its creation for every user, where missing
        // permissions would not stop root.
        File.WriteAllText(data["blocked"], "a file where the folder should be");
        using var game = new GameProcess(screen, data["blocked"]);
        game.AcceptBox();
        Assert.Equal(1, game.AwaitExit());

        Assert.Contains($"cannot use its data folder {data["blocked"]}", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_window_opens_follows_a_resize_saves_a_screenshot_and_ends_cleanly()
    {
        using var screen = new XScreen();
        using var game = new GameProcess(screen, data);
        game.AwaitWindow();
        Assert.Equal((1280, 720), SizeOf(game.Screenshot()));

        game.Resize(900, 500);
        Assert.Equal((900, 500), SizeOf(game.Screenshot()));

        Assert.Contains(game.Family, IsSandbox);
        game.Terminate();
        // Zero shows that the game ended in order on the signal. AwaitExit also fails if any
        // process of the family, such as the sandbox, is left.
        Assert.Equal(0, game.AwaitExit());
    }

    [Fact]
    public void A_game_its_sandbox_and_its_screen_end_when_their_test_is_gone_however_it_went()
    {
        using var screen = new XScreen();
        using var game = new GameProcess(screen, data);
        game.AwaitWindow();
        // Without this wait the game could be let go before it has a sandbox, and the test would
        // not show that the sandbox ends too.
        game.WaitUntil("it started its sandbox", () => game.Family.Any(IsSandbox));

        // What the system does for a test's process that is killed, or cut short by a time limit, before it could dispose them.
        game.Abandon();
        Assert.Equal(0, game.AwaitExit());
        // The screen goes last, so that the game's end above cannot come from losing its display.
        Assert.True(screen.Abandon(), "The virtual screen ends.");
    }

    [Fact]
    public void A_second_game_is_refused_the_data_folder_and_a_sandbox_that_dies_is_replaced()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using var screen = new XScreen();
        using var game = new GameProcess(screen, data);
        // A report shows that the first game is well under way with the data folder before the
        // second one asks for it.
        game.WaitUntil("it reported to its sandbox", () => GameProcess.TextOf(Sandbox.ReportFile) != "");
        ExpectRefusal(screen, "cannot use its data folder", inABox: true);

        using (Process first = Process.GetProcessById(game.Family.Single(IsSandbox).Id))
            first.Kill();
        game.WaitUntil("it started a sandbox on the old ports", () => game.Family.Any(IsSandboxOnGivenPorts));
        game.Terminate();
        Assert.Equal(0, game.AwaitExit());

        // The system separates a command's arguments with zero characters. A port such as 4100
        // matches, while a port of 0 does not.
        static bool IsSandboxOnGivenPorts((int Id, string Command) process) => Regex.IsMatch(process.Command, "--proxy-port\0[1-9]");
    }

    [Fact]
    public void The_mouse_leads_from_an_empty_folder_into_the_first_scene_and_closing_the_window_leaves_no_process()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using var screen = new XScreen();
        using var game = new GameProcess(screen, data);
        game.AwaitWindow();

        ClickUntil(game, "Show_Login", AcceptDownload);
        ClickUntil(game, "Login_Game_Server", CloseNotices, Enter);
        // No places are given here, so this only waits and takes pictures until the scene is
        // reported.
        ClickUntil(game, "First_Enter_Scene");
        Assert.DoesNotContain(" ERROR ", File.ReadAllText(Sandbox.LogFile));
        Assert.Contains(game.Family, IsSandbox);

        game.CloseWindow();
        Assert.Equal(0, game.AwaitExit());

        // A start that went well leaves nothing on the console that looks like a fault.
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The games and screens are disposed when their test method ends, so the folder is deleted
    /// only after them.
    /// </summary>
    public void Dispose() => data.Dispose();

    private static bool IsSandbox((int Id, string Command) process) => process.Command.Contains("Vorl.Sandbox");

    private static (int, int) SizeOf(string file)
    {
        Assert.True(ImageFile.TryDecode(File.ReadAllBytes(file), out ImageFile.Pixels picture, out _));
        return (picture.Width, picture.Height);
    }

    /// <summary>Clicks until the game has reported a phase. The screenshot after each round paces the clicks, and the last is kept.</summary>
    private void ClickUntil(GameProcess game, string phase, params (int X, int Y)[] places)
    {
        string kept = Repo.Screen("window");
        game.WaitUntil($"it reported {phase} (its last picture is {kept})", () =>
        {
            // The report is read before each round, so a phase that is already there costs no
            // click.
            if (GameProcess.TextOf(Sandbox.ReportFile).Contains(phase))
                return true;

            foreach ((int x, int y) in places)
                game.Click(x, y);
            File.Move(game.Screenshot(), kept, overwrite: true);
            return false;
        });
    }

    /// <param name="inABox">The reason is shown in a box too, which the player closes.</param>
    private void ExpectRefusal(XScreen screen, string reason, bool inABox = false)
    {
        using var game = new GameProcess(screen, data);
        if (inABox)
            game.AcceptBox();

        // A refused game ends by itself with code 1, and its standard error must hold exactly one
        // line, the reason.
        Assert.Equal(1, game.AwaitExit());
        Assert.Contains(reason, Assert.Single(game.Errors));
    }
}
