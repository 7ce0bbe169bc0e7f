using System.Diagnostics;
using System.Text.Json;
using Vorl.Benchmarks;

// Usage: [FILTER] measures the groups whose class name holds the filter. The game's state is static, so each group
// runs in a process of its own, started with "--group NAME", which prints its figures as marked lines.
const string FigureMark = "figure ";

Type[] groups = [.. typeof(IFigureGroup).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IFigureGroup)))
    .OrderBy(type => type.Name)];

if (args is ["--group", var groupName])
{
    var group = (IFigureGroup)Activator.CreateInstance(groups.Single(type => type.Name == groupName))!;
    foreach ((string name, double value) in group.Measure())
        Console.WriteLine($"{FigureMark}{name} {value}");
    return 0;
}

SortedDictionary<string, double> figures = [];
bool failed = false;
foreach (Type group in groups.Where(type => type.Name.Contains(args.FirstOrDefault(""), StringComparison.OrdinalIgnoreCase)))
{
    string[] arguments = [typeof(IFigureGroup).Assembly.Location, "--group", group.Name];
    using Process process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    foreach (string line in process.StandardOutput.ReadToEnd().Split('\n').Where(line => line.StartsWith(FigureMark)))
    {
        string[] words = line.Split(' ');
        figures[words[1]] = Math.Round(double.Parse(words[2]), 3);
        Console.WriteLine($"{words[1],-32}{figures[words[1]],12}");
    }
    process.WaitForExit();
    failed |= process.ExitCode != 0;
}

var indented = new JsonSerializerOptions { WriteIndented = true };
File.WriteAllText(Path.Combine(Repo.Artifacts, "bench.json"), JsonSerializer.Serialize(figures, indented) + "\n");
return failed ? 1 : 0;
