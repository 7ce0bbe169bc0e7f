using System.Diagnostics;

namespace Vorl.Benchmarks;

/// <summary>
/// The town's frame rate on eight cores, as on the laptops of many players: <see cref="TownFigures"/> again, in a process of its own
/// that may run only on the first eight processors. Only Linux can pin a process so.
/// </summary>
public sealed class EightCoreTownFigures : IFigureGroup
{
    private const string Cores = "0-7";
    private const string FigureMark = "figure town.fps ";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount < 8)
            return [];

        string[] arguments = ["-c", Cores, "dotnet", typeof(IFigureGroup).Assembly.Location, "--group", nameof(TownFigures)];
        using Process town = Process.Start(new ProcessStartInfo("taskset", arguments) { RedirectStandardOutput = true })!;
        string? rate = town.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(line => line.StartsWith(FigureMark));
        town.WaitForExit();
        if (town.ExitCode != 0 || rate == null)
            throw new InvalidOperationException("The town on eight cores gave no frame rate.");
        return [("town.fps_8_cores", double.Parse(rate[FigureMark.Length..]))];
    }
}
