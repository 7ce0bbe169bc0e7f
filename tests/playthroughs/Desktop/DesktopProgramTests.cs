using System.Diagnostics;
using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Tests.Desktop;

/// <summary>The real program, as a process, on a virtual screen of its own.</summary>
public sealed class DesktopProgramTests : IDisposable
{
    /// <summary>Set for the game alone, and inherited by whatever it starts.</summary>
    private const string FamilyVariable = "VORL_TEST_FAMILY";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    // Pixels of the window. A click that comes too early or once too often meets nothing else at these places.
    private static readonly (int X, int Y) AcceptDownload = (733, 475), CloseNotices = (1070, 113), Enter = (640, 601);

    private readonly TempFolder data = new();
    private readonly List<Process> started = [];
    private string display = "";
    private string window = "";

    public DesktopProgramTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");

    [Fact]
    public void Without_a_display_it_says_so_in_one_line() => ExpectRefusal("needs a display");

    [Fact]
    public void Without_GL_it_says_so_in_one_line()
    {
        StartScreen("-extension", "GLX");
        ExpectRefusal("needs OpenGL 3.3");
    }

    [Fact]
    public void The_window_opens_follows_a_resize_saves_a_screenshot_and_ends_cleanly()
    {
        StartScreen();
        Process game = OpenWindow();
        Assert.Equal((1280, 720), ScreenshotSize(game));

        Act("windowsize", "--sync", window, "900", "500");
        Assert.Equal((900, 500), ScreenshotSize(game));

        WaitUntil(IsSandboxRunning);
        Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);

        // A sandbox that was still starting ends a moment later, when it finds its parent gone.
        WaitUntil(() => Family().Length == 0);
    }

    [Fact]
    public void The_mouse_leads_from_an_empty_folder_into_the_first_scene_and_closing_the_window_leaves_no_process()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        var sandbox = new SandboxOptions(Checkout.Published, Path.Combine(data.Path, "sandbox"));
        StartScreen();
        Process game = OpenWindow();

        ClickUntil(game, sandbox.ReportFile, "Show_Login", AcceptDownload);
        ClickUntil(game, sandbox.ReportFile, "Login_Game_Server", CloseNotices, Enter);
        ClickUntil(game, sandbox.ReportFile, "First_Enter_Scene");
        Assert.DoesNotContain(" ERROR ", File.ReadAllText(sandbox.LogFile));
        Assert.True(IsSandboxRunning());

        CloseButton.Press(display, window);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(Family());
    }

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(started))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        data.Dispose();
    }

    private static void WaitUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    /// <summary>Empty for a file that is not there yet, and for that of a process that has ended or is somebody else's.</summary>
    private static string TextOf(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>The command lines of the game and of all that descends from it, orphans too.</summary>
    private string[] Family() =>
    [
        .. Directory.GetDirectories("/proc")
            .Where(process => TextOf($"{process}/environ").Contains($"{FamilyVariable}={data.Path}\0"))
            .Select(process => TextOf($"{process}/cmdline")),
    ];

    private bool IsSandboxRunning() => Family().Any(command => command.Contains("Vorl.Sandbox"));

    private Process OpenWindow()
    {
        Process game = StartGame();

        // Unread, a full pipe would stop the game.
        game.BeginErrorReadLine();
        WaitUntil(() => (window = Act("search", "--onlyvisible", "--name", "^Vorl$")) != "");
        Act("windowfocus", "--sync", window);
        return game;
    }

    /// <summary>Clicks until a file holds a text. The screenshot after each round shows that the game has taken the clicks in.</summary>
    private void ClickUntil(Process game, string file, string text, params (int X, int Y)[] places)
    {
        var waited = Stopwatch.StartNew();
        while (!TextOf(file).Contains(text))
        {
            foreach ((int x, int y) in places)
                Act("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

            string picture = Screenshot(game);
            if (waited.Elapsed > Patience)
            {
                string failures = Directory.CreateDirectory(Path.Combine(Repo.Artifacts, "failures")).FullName;
                File.Copy(picture, Path.Combine(failures, $"{nameof(DesktopProgramTests)}.png"), overwrite: true);
                Assert.Fail($"The game never reported {text}. Its last picture is in {failures}.");
            }
            File.Delete(picture);
        }
    }

    private string Screenshot(Process game)
    {
        const string Saved = "Saved ";
        Act("key", "F12");
        Task<string> line = game.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(Patience), "The game no longer answers.");
        Assert.StartsWith(Saved, line.Result);
        return line.Result[Saved.Length..];
    }

    private (int, int) ScreenshotSize(Process game)
    {
        Assert.True(ImageFile.TryDecode(File.ReadAllBytes(Screenshot(game)), out ImageFile.Pixels picture, out _));
        return (picture.Width, picture.Height);
    }

    private void ExpectRefusal(string reason)
    {
        Process game = StartGame();

        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    // The server picks a free display and prints its number once it is ready.
    private void StartScreen(params string[] options) =>
        display = ":" + Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1600x900x24", .. options]).StandardOutput.ReadLine();

    private Process StartGame()
    {
        string program = Path.Combine(Repo.Artifacts, "bin", "Vorl.Desktop", "current", "Vorl.Desktop.dll");
        return Start("env", $"{FamilyVariable}={data.Path}", "dotnet", program, "--data", data.Path);
    }

    private string Act(params string[] arguments) => Start("xdotool", arguments).StandardOutput.ReadToEnd().Trim();

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        started.Add(Process.Start(start));
        return started[^1];
    }
}
