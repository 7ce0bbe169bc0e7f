using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorl.Tests.Desktop;

/// <summary>
/// One run of the real program, which ends with the test's process however that ends. Every wait fails at once, with what the game
/// printed, if the game ends meanwhile.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Set for the game alone, and inherited by whatever it starts.</summary>
    private const string FamilyVariable = "VORL_TEST_FAMILY";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(50);

    private readonly string family = Guid.NewGuid().ToString("N");
    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly XScreen screen;
    private readonly Process process;
    private string window = "";

    /// <param name="screen">Null for a machine without a display.</param>
    public GameProcess(XScreen screen, TempFolder data)
        : this(screen, data.Path)
    {
    }

    /// <param name="screen">Null for a machine without a display.</param>
    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="more">More of the command line.</param>
    public GameProcess(XScreen screen, string dataFolder, params string[] more)
    {
        this.screen = screen;
        // The program's copy beside the tests, whose libraries are compiled ahead: the same program, which need not compile them at each start.
        string program = Path.Combine(AppContext.BaseDirectory, "Vorl.Desktop.dll");
        string[] environment = [$"{FamilyVariable}={family}", $"{Rasteriser.ThreadsVariable}={Rasteriser.OneThread}"];
        process = XScreen.StartTethered(screen?.Name ?? "", "env", [.. environment, "dotnet", program, "--data", dataFolder, .. more]);
        process.OutputDataReceived += (_, line) => Keep(line.Data, output);
        process.ErrorDataReceived += (_, line) => Keep(line.Data, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        static void Keep(string line, ConcurrentQueue<string> lines)
        {
            if (line != null)
                lines.Enqueue(line);
        }
    }

    public bool HasEnded => process.HasExited;

    /// <summary>The lines of its standard error.</summary>
    public IEnumerable<string> Errors => errors;

    /// <summary>The game and all that descends from it, orphans too.</summary>
    public (int Id, string Command)[] Family =>
    [
        .. Directory.GetDirectories("/proc")
            .Where(folder => TextOf($"{folder}/environ").Contains($"{FamilyVariable}={family}\0"))
            .Select(folder => (int.Parse(Path.GetFileName(folder)), TextOf($"{folder}/cmdline"))),
    ];

    /// <summary>Empty for a file that is not there yet, and for that of a process that has ended or is somebody else's.</summary>
    public static string TextOf(string file)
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

    public void WaitUntil(string what, Func<bool> condition, TimeSpan? patience = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.WaitForExit(LookInterval))
                Fail($"The game ended with code {process.ExitCode} before {what}.");
            if (waited.Elapsed > (patience ?? Patience))
                Fail($"The game still runs, but {patience ?? Patience} passed before {what}.");
        }
    }

    public void AwaitWindow()
    {
        WaitUntil("its window opened", () => (window = screen.Act("search", "--onlyvisible", "--name", "^Vorl$")) != "");
        screen.Act("windowfocus", "--sync", window);
    }

    /// <summary>Gives the exit code. All that the game printed has been read by then.</summary>
    public int AwaitExit()
    {
        if (!process.WaitForExit(Patience))
            Fail("The game does not end.");
        Assert.Empty(Family);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Answers the system's message box, which is no game window: it opens before the game's could.</summary>
    public void AcceptBox()
    {
        string box = "";
        WaitUntil("it showed a box", () => (box = screen.BoxWindow()) != "");
        screen.Act("windowfocus", "--sync", box, "key", "Return");
    }

    public void Click(int x, int y) => screen.Act("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

    /// <summary>Clicks as a hand does: the pointer comes to rest first, and the button stays down for a few of the game's frames.</summary>
    public void Press(int x, int y) =>
        screen.Act("mousemove", "--window", window, $"{x}", $"{y}", "sleep", "0.08", "mousedown", "1", "sleep", "0.08", "mouseup", "1");

    public void Resize(int width, int height) => screen.Act("windowsize", "--sync", window, $"{width}", $"{height}");

    /// <summary>Gives the picture's file. The game takes its input in order, so it has by then taken in all that came before.</summary>
    public string Screenshot()
    {
        const string Saved = "Saved ";
        string line = null;
        screen.Act("key", "F12");
        WaitUntil("it saved a screenshot", () => output.TryDequeue(out line) && line.StartsWith(Saved));
        return line[Saved.Length..];
    }

    public void CloseWindow() => CloseButton.Press(screen.Name, window);

    /// <summary>Lets go of the game as the system does when this process ends, killed or timed out before it could dispose it.</summary>
    public void Abandon() => process.StandardInput.Close();

    public void Terminate()
    {
        using Process kill = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit(Patience);
        process.Dispose();
    }

    private void Fail(string what)
    {
        // Lets the last lines of a game that has ended come in.
        if (Family.Length == 0)
            process.WaitForExit();
        Assert.Fail(string.Join('\n', [what, .. output, .. errors]));
    }
}
