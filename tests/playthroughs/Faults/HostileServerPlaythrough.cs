using System.Diagnostics;
using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Desktop;
using static Vorl.Tests.Faults.HostileFront;

namespace Vorl.Tests.Faults;

/// <summary>
/// The real program against a platform, content server and proxy that mean it harm. Each start either explains in a box or plays
/// on, the program keeps within its memory, and it writes nothing outside its data folder.
/// </summary>
public sealed partial class HostileServerPlaythrough : IDisposable
{
    private const long MostResidentBytes = 600L * 1024 * 1024;

    // Pixels of the window, as in the desktop program's own tests.
    private static readonly (int X, int Y) AcceptDownload = (733, 475), CloseNotices = (1070, 113), Enter = (640, 601);

    // The button of a box with one, and the right one of a box with two.
    private static readonly (int X, int Y) Reconnect = (640, 488), ReconnectOfTwo = (733, 488);

    private readonly TempFolder root = new();
    private long mostResident;

    public HostileServerPlaythrough() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");

    private string DataFolder => Directory.CreateDirectory(root["data"]).FullName;

    [Fact]
    public void The_program_explains_or_plays_on_within_its_memory_and_its_data_folder()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using SandboxProcess sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, root["sandbox"]));
        using var front = new HostileFront(sandbox.Url, sandbox.Port("proxy"));
        using var screen = new XScreen();

        front.Now = Mood.OverlongSize;
        Start(screen, front, game => AwaitReport(sandbox, game, "DownShareResErr", "Int32"));

        front.Now = Mood.Spiteful;
        Start(screen, front, game => AwaitReport(sandbox, game, "DownShareResErr", "size not match", "file too large"));
        Assert.DoesNotContain(front.Asked, path => path.Contains(Huge));
        Assert.Single(front.Asked, path => path.Contains(Endless));

        front.Now = Mood.Bombing;
        Start(screen, front, game => ClickUntil(game, "it told of damaged files", () => game.Errors.Any(line => line.Contains("damaged twice")),
            AcceptDownload));
        Assert.InRange(front.Asked.Count(path => path.Contains(Bombed)), 1, 2);

        front.Now = Mood.Honest;
        Start(screen, front, game =>
        {
            ClickUntil(sandbox, game, "Show_Login", AcceptDownload);
            ClickUntil(sandbox, game, "First_Enter_Scene", CloseNotices, Enter);
            int before = front.Proxy.Connections;
            front.Proxy.Flooding = true;
            game.WaitUntil("it closed the flooded link", () => !front.Proxy.Flooding);
            ClickUntil(game, "it connected again", () => front.Proxy.Connections > before, Reconnect, ReconnectOfTwo);
            File.Move(game.Screenshot(), Repo.Screen("hostile_flooded"), overwrite: true);
        });

        File.WriteAllText(Path.Combine(Repo.Artifacts, "hostile-figures.txt"),
            $"most resident: {mostResident / (1024 * 1024)} MB\njunk sent before the link closed: {front.Proxy.JunkSent / (1024 * 1024)} MB\n");
        Assert.InRange(mostResident, 1, MostResidentBytes);
        string[] outside = [.. Directory.GetFileSystemEntries(root.Path, "*", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(root["data"]) && !path.StartsWith(root["sandbox"]))];
        Assert.Empty(outside);
        Assert.All(["filelist.txt", "version.txt"], name =>
            Assert.DoesNotContain("written where", File.ReadAllText(Path.Combine(DataFolder, "assets", name))));
        Assert.Empty(Directory.GetFiles(root.Path, "escaped.txt", SearchOption.AllDirectories));
    }

    public void Dispose() => root.Dispose();

    /// <summary>Agrees to the download until the game has reported the phase with one of the texts.</summary>
    private static void AwaitReport(SandboxProcess sandbox, GameProcess game, string phase, params string[] anyOf) =>
        ClickUntil(game, $"it reported {phase}", () => GameProcess.TextOf(sandbox.Options.ReportFile).Split('\n')
            .Any(line => line.Contains(phase) && anyOf.Any(line.Contains)), AcceptDownload);

    private static void ClickUntil(SandboxProcess sandbox, GameProcess game, string phase, params (int X, int Y)[] places) =>
        ClickUntil(game, $"it reported {phase}", () => GameProcess.TextOf(sandbox.Options.ReportFile).Contains(phase), places);

    /// <summary>Clicks until the condition holds, at the pace of the game's screenshots. The last is kept.</summary>
    private static void ClickUntil(GameProcess game, string what, Func<bool> condition, params (int X, int Y)[] places)
    {
        string kept = Repo.Screen("hostile_window");
        game.WaitUntil($"{what} (its last picture is {kept})", () =>
        {
            if (condition())
                return true;

            foreach ((int x, int y) in places)
                game.Click(x, y);
            File.Move(game.Screenshot(), kept, overwrite: true);
            return false;
        });
    }

    /// <summary>One start of the program on the data folder, with its resident size watched throughout, and its end.</summary>
    private void Start(XScreen screen, HostileFront front, Action<GameProcess> play)
    {
        File.Delete(Path.Combine(root["sandbox"], "reports.log"));
        lock (front.Asked)
            front.Asked.Clear();
        using var game = new GameProcess(screen, DataFolder, "--server", front.Url);
        using var watching = new CancellationTokenSource();
        Thread watch = new(() => WatchMemory(game, watching.Token)) { IsBackground = true };
        watch.Start();

        game.AwaitWindow();
        play(game);
        watching.Cancel();
        watch.Join();
        game.Terminate();
        Assert.Equal(0, game.AwaitExit());
    }

    private void WatchMemory(GameProcess game, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            foreach ((int id, string command) in game.Family.Where(member => member.Command.Contains("Vorl.Desktop")))
                mostResident = Math.Max(mostResident, ResidentBytes(id));
            Thread.Sleep(50);
        }
    }

    /// <summary>What ps calls RSS.</summary>
    private static long ResidentBytes(int process)
    {
        string line = GameProcess.TextOf($"/proc/{process}/status").Split('\n').FirstOrDefault(text => text.StartsWith("VmRSS:")) ?? "";
        return line == "" ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
