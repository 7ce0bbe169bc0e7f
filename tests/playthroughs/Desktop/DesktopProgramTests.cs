using System.Diagnostics;

namespace Vorl.Tests.Desktop;

/// <summary>The real program, as a process, on a virtual screen of its own.</summary>
public sealed class DesktopProgramTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempFolder data = new();
    private readonly List<Process> started = [];
    private string display = "";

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
        Process game = StartGame();
        string window = "";
        WaitUntil(() => (window = Act("search", "--onlyvisible", "--name", "^Vorl$")) != "");
        Act("windowfocus", "--sync", window);
        Assert.Equal((1280, 720), ScreenshotSize(game));

        Act("windowsize", "--sync", window, "900", "500");
        Assert.Equal((900, 500), ScreenshotSize(game));

        WaitUntil(IsSandboxRunning);
        Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.False(IsSandboxRunning());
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

    private static string CommandLineOf(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>This test's sandbox is known by its folder, which is on its command line.</summary>
    private bool IsSandboxRunning() =>
        Directory.EnumerateDirectories("/proc").Any(process => CommandLineOf(process).Contains(data["sandbox"]));

    private (int, int) ScreenshotSize(Process game)
    {
        const string Saved = "Saved ";
        Act("key", "F12");
        string line = game.StandardOutput.ReadLine();
        Assert.StartsWith(Saved, line);
        Assert.True(ImageFile.TryDecode(File.ReadAllBytes(line[Saved.Length..]), out ImageFile.Pixels picture, out _));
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

    private Process StartGame() =>
        Start("dotnet", Path.Combine(Repo.Artifacts, "bin", "Vorl.Desktop", "current", "Vorl.Desktop.dll"), "--data", data.Path);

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
