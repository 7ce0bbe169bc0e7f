using System.Diagnostics;
using Vorl.Publisher;

namespace Vorl.Tests;

/// <summary>
/// The real client, from its first frame, against a real sandbox. A test is <c>Play(() => { LogIn(); Tap("btn_bag"); ... })</c>.
/// The client's state is static, so each start of it is a process of its own: this same test, run again with a note of which start it is.
/// </summary>
public abstract partial class Playthrough
{
    private const string FolderVariable = "PLAYTHROUGH_FOLDER";
    private const string StartVariable = "PLAYTHROUGH_START";
    private const string TestVariable = "PLAYTHROUGH_TEST";

    // Set by a run that gives a test a process of its own, to a folder for it that the run removes once the process has ended.
    internal const string OwnFolderVariable = "PLAYTHROUGH_OWN_FOLDER";

    // Set by a run that has published the checkout's content into this folder before it started its tests.
    private const string PublishedVariable = "PLAYTHROUGH_PUBLISHED";
    private const string Passed = "passed";

    // How long a start may take before it counts as hung. The longest road, the whole main line's, takes three minutes with every
    // core busy, and would take more on a slower machine; the runner of its class ends it at fifteen.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(14);
    private static readonly Lazy<string> Published = new(Publish);

    // The process of a start, and the sandbox that it runs, compile optimised code from the first call, as tests do, tell the
    // time in one zone on every machine, and draw with one rasteriser thread. A runner of one test that ./test starts has them already.
    private static readonly (string Name, string Value)[] GameSettings =
    [
        ("DOTNET_TieredCompilation", "0"), ("DOTNET_EnableWriteXorExecute", "0"), ("TZ", "UTC"),
        (Rasteriser.ThreadsVariable, Rasteriser.OneThread),
    ];

    /// <summary>Outlasts the starts of one playthrough.</summary>
    protected static string Folder => Environment.GetEnvironmentVariable(FolderVariable);

    /// <summary>Which start of the game this process is, from 0. Each is an hour later than the one before.</summary>
    private static int StartNumber => int.Parse(Environment.GetEnvironmentVariable(StartVariable) ?? "0");

    private static string TestName => TestContext.Current.Test.TestDisplayName;

    /// <summary>Each argument is one start of the game, on the data folder and the saved sandbox that the one before left.</summary>
    protected void Play(params Action[] starts)
    {
        if (Folder == null && IsAlone)
        {
            _ = Published.Value;
            for (int start = 0; start < starts.Length - 1; start++)
                RunInOwnProcess(OwnFolder, start);
            RunAlone(starts.Length - 1, starts[^1]);
        }
        else if (Folder == null)
        {
            using var folder = new TempFolder();
            _ = Published.Value;
            for (int start = 0; start < starts.Length; start++)
                RunInOwnProcess(folder.Path, start);
        }
        else if (Environment.GetEnvironmentVariable(TestVariable) == TestName)
        {
            EndWithTheRun();
            File.WriteAllText(VerdictFile(Folder, StartNumber), RunHere(starts[StartNumber]) ?? Passed);
            Environment.Exit(0);
        }
    }

    /// <summary>Where the process runs this test and no other, so that the game's static state is this test's; or null.</summary>
    private static string OwnFolder => Environment.GetEnvironmentVariable(OwnFolderVariable);

    /// <summary>
    /// Whether the process runs this test and no other, with the settings that a start's own process would be given: the runtime
    /// and the drivers read them as the process starts, so they can't be given later.
    /// </summary>
    private static bool IsAlone =>
        OwnFolder != null && Array.TrueForAll(GameSettings, setting => Environment.GetEnvironmentVariable(setting.Name) == setting.Value);

    private static string Publish()
    {
        if (Environment.GetEnvironmentVariable(PublishedVariable) != Checkout.Published)
            PublisherProcess.Run(Checkout.Content, Checkout.Published);
        return Checkout.Published;
    }

    /// <summary>Without the frames of the harness and of the test library, so that the step that failed comes first.</summary>
    private static string Describe(Exception failure) => string.Join('\n', failure.ToString().Split('\n')
        .Where(line => !line.Contains("at Xunit.") && !line.Contains($"at {typeof(Playthrough).FullName}.")));

    private static string VerdictFile(string folder, int start) => Path.Combine(folder, $"verdict{start}.txt");

    /// <summary>
    /// The last start of a test that has this process to itself, here: nothing after it needs the game afresh. The game's threads
    /// may still write to its folder as the process ends, so the run removes the folder, as a parent does for a start of its own.
    /// </summary>
    private void RunAlone(int start, Action steps)
    {
        Environment.SetEnvironmentVariable(FolderVariable, OwnFolder);
        Environment.SetEnvironmentVariable(StartVariable, $"{start}");
        if (RunHere(steps) is { } verdict)
            Assert.Fail($"Start {start + 1}: {verdict}");
    }

    private void RunInOwnProcess(string folder, int start)
    {
        string method = $"{GetType().FullName}.{TestContext.Current.TestMethod.MethodName}";
        var command = new ProcessStartInfo("dotnet", [GetType().Assembly.Location, "-method", method, "-noLogo"])
        {
            // The game's input is a pipe that this process never writes to: it ends when this process does, however it ends.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                [FolderVariable] = folder,
                [StartVariable] = $"{start}",
                [TestVariable] = TestName,
            },
        };
        foreach ((string name, string value) in GameSettings)
            command.Environment[name] = value;
        using Process game = Process.Start(command);
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
            game.Kill(entireProcessTree: true);

        string file = VerdictFile(folder, start);
        string verdict = File.Exists(file) ? File.ReadAllText(file) : "The game crashed or hung.\n" + output.Result;
        if (verdict != Passed)
            Assert.Fail($"Start {start + 1}: {verdict}");
        TestContext.Current.TestOutputHelper.Write(output.Result);
    }

    /// <summary>
    /// Ends this game, and with it its sandbox, as soon as the run that started it ends: a run that its time limit or a person
    /// kills takes no game down with it, and one left alone played on for an hour, on the cores that the next runs needed.
    /// </summary>
    private static void EndWithTheRun()
    {
        var watch = new Thread(() =>
        {
            using Stream fromRun = Console.OpenStandardInput();
            byte[] buffer = new byte[64];
            while (fromRun.Read(buffer) > 0)
            {
            }

            Process.GetCurrentProcess().Kill();
        })
        { IsBackground = true, Name = "the run's end" };
        watch.Start();
    }

    /// <summary>Returns what went wrong, or null.</summary>
    private string RunHere(Action steps)
    {
        List<string> failures = [];
        try
        {
            steps();
            Finish();
        }
        catch (Exception failure)
        {
            failures.Add(Describe(failure));
        }

        failures.AddRange(problems.Unexpected(sandbox));
        if (failures.Count > 0)
            failures.Add(SaveEvidence());
        sandbox?.Dispose();
        trace?.Dispose();
        return failures.Count > 0 ? string.Join("\n\n", failures) : null;
    }

    private string SaveEvidence()
    {
        string folder = Directory.CreateDirectory(Path.Combine(Repo.Artifacts, "failures")).FullName;
        string stem = Path.Combine(folder, $"{GetType().Name}.{TestContext.Current.TestMethod.MethodName}");
        File.WriteAllLines(stem + ".client.log", problems.Log);
        if (sandbox != null && File.Exists(sandbox.Options.LogFile))
            File.Copy(sandbox.Options.LogFile, stem + ".sandbox.log", overwrite: true);
        pictures?.Take().SaveAs(stem + ".png");
        string open = string.Join(", ", mygui.UIManager.Panels.Select(panel => panel.GetType().Name));
        return $"Open panels: {open}\nPicture and logs: {stem}.*";
    }
}
