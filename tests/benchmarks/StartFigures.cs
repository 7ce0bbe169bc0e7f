using System.Diagnostics;

namespace Vorl.Benchmarks;

/// <summary>
/// The real program in its window, with a filled cache and a character in town: from the start of its process until it has reported its
/// login screen, and then its first scene, to its own sandbox. In between, the mouse clicks as an impatient player's does.
/// </summary>
public sealed class StartFigures : IFigureGroup
{
    private const int Starts = 4;
    private const int ClickPauseMs = 100;
    private const int LookPauseMs = 10;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        if (!OperatingSystem.IsLinux())
            return [];

        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        List<Vector2> taps = PlayOnce(data);
        (double Login, double Scene)[] starts = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart(data, screen, taps))];

        // The program's very first start is not a warm one.
        starts = starts[1..];
        return
        [
            ("start.warm_to_login_s", Timing.Percentile([.. starts.Select(start => start.Login).Order()], 50)),
            ("start.warm_to_scene_s", Timing.Percentile([.. starts.Select(start => start.Scene).Order()], 50)),
        ];
    }

    /// <summary>Leaves the data folder as a player's first evening does, and gives the places to click on the login screen.</summary>
    private static List<Vector2> PlayOnce(TempFolder data)
    {
        using var client = new MeasuredClient(data);
        client.GoTo(TownFigures.Town);
        return client.LoginTaps;
    }

    private static (double Login, double Scene) TimeOneStart(TempFolder data, VirtualScreen screen, List<Vector2> taps)
    {
        string reports = data["sandbox/reports.log"];
        File.WriteAllText(reports, "");

        string program = Path.Combine(Repo.Artifacts, "bin", "Vorl.Desktop", "current", "Vorl.Desktop.dll");
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data", data.Path]) { RedirectStandardError = true });
        game.BeginErrorReadLine();
        try
        {
            double login = SecondsUntil(GamePhase.Show_Login, Idle);
            SecondsUntil(GamePhase.Login_Game_Server, ClickThrough);
            return (login, SecondsUntil(GamePhase.First_Enter_Scene, Idle));
        }
        finally
        {
            // Asked to, it ends as when its window is closed.
            Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
            if (!game.WaitForExit(Patience))
                game.Kill(entireProcessTree: true);
        }

        static void Idle() => Thread.Sleep(LookPauseMs);

        void ClickThrough() => taps.ForEach(tap =>
        {
            screen.Click(tap);
            Thread.Sleep(ClickPauseMs);
        });

        double SecondsUntil(GamePhase phase, Action meanwhile)
        {
            while (!File.ReadAllText(reports).Contains($"{phase}"))
            {
                if (watch.Elapsed > Patience)
                    throw new TimeoutException($"The game did not get to {phase}.");
                meanwhile();
            }
            return watch.Elapsed.TotalSeconds;
        }
    }
}
