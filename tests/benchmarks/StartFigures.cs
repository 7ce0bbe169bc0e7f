using System.Diagnostics;
using Vorl.Publisher;

namespace Vorl.Benchmarks;

/// <summary>
/// The real program in its window, from the start of its process until it has reported its login screen to its own sandbox.
/// </summary>
public sealed class StartFigures : IFigureGroup
{
    private const int Starts = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        ContentFiles.FillCache(Checkout.Published, data["assets"]);

        using Process? screen = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") == null ? StartScreen() : null;
        try
        {
            // The first start still fetches the file list.
            double[] seconds = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart(data))];
            return [("start.warm_to_login_s", seconds[1..].Order().ElementAt((Starts - 1) / 2))];
        }
        finally
        {
            screen?.Kill();
        }
    }

    private static Process StartScreen()
    {
        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", "1600x900x24"];
        Process screen =
            Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        Environment.SetEnvironmentVariable("DISPLAY", ":" + screen.StandardOutput.ReadLine());
        return screen;
    }

    private static double TimeOneStart(TempFolder data)
    {
        string reports = data["sandbox/reports.log"];
        if (File.Exists(reports))
            File.Delete(reports);

        string program = Path.Combine(Repo.Artifacts, "bin", "Vorl.Desktop", "current", "Vorl.Desktop.dll");
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data", data.Path]) { RedirectStandardError = true });
        game.BeginErrorReadLine();
        while (watch.Elapsed < Patience && !(File.Exists(reports) && File.ReadAllText(reports).Contains(nameof(GamePhase.Show_Login))))
            Thread.Sleep(10);

        TimeSpan taken = watch.Elapsed;
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return taken < Patience ? taken.TotalSeconds : throw new TimeoutException("The login screen did not come.");
    }
}
