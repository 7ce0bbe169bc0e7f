using System.Text.RegularExpressions;

namespace Vorl.Tests.Docs;

/// <summary>
/// docs/features.md against the tree: every module of the game is on the map, and every place that the map names is there, so that
/// a module that is added, moved or renamed without its row fails here.
/// </summary>
public sealed class FeatureMapTests
{
    private static readonly FeatureMap Map = FeatureMap.Read(File.ReadAllText(Path.Combine(Repo.Root, "docs", "features.md")));

    /// <summary>The folder, from the root of the checkout, that each column's paths start from.</summary>
    private static readonly Dictionary<string, string> Roots = new()
    {
        ["Client"] = "src/client/GamePlugins",
        ["Shared"] = "src/client/GameShared",
        ["Templates"] = "content/ui",
        ["Strings"] = "content",
        ["Tables"] = "content/tables",
        ["Sandbox"] = "src/tools/sandbox/Features",
    };

    [Fact]
    public void The_map_is_read_column_by_column()
    {
        // Guards the reading: a map read as empty would name nothing missing.
        FeatureMap map = FeatureMap.Read("""
            | column | holds |
            |---|---|
            | Client | `src/client/` |

            | Feature | Client | Tests |
            |---|---|---|
            | Shadow Zone | `PlayModes/Anying` | `ShadowZoneTests`, `ShadowZonePlaythrough` |
            | Trials | `PlayModes/Subline`, `Startup/PluginMM.cs` | |
            text between tables
            | Feature | Client |
            |---|---|
            | Mail | `Social/Mail` |
            """);

        Assert.Equal(["PlayModes/Anying", "PlayModes/Subline", "Startup/PluginMM.cs", "Social/Mail"], map.Names("Client"));
        Assert.Equal(["ShadowZoneTests", "ShadowZonePlaythrough"], map.Names("Tests"));
        Assert.Empty(map.Names("holds"));
        Assert.True(Map.Names("Client").Count > 50, "the map of the game reads as nearly empty");
    }

    [Fact]
    public void Every_place_that_the_map_names_is_there()
    {
        List<string> missing = [];
        foreach (string column in Roots.Keys)
            missing.AddRange(Map.Names(column).Where(name => !Exists(column, name)).Select(name => $"{column}: {name}"));

        HashSet<string> tests = [.. TestClasses()];
        missing.AddRange(Map.Names("Tests").Where(name => !tests.Contains(name)).Select(name => $"Tests: {name}"));
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("client modules", "Client")]
    [InlineData("shared folders", "Shared")]
    [InlineData("template folders", "Templates")]
    [InlineData("string and error files", "Strings")]
    [InlineData("table folders", "Tables")]
    [InlineData("sandbox features", "Sandbox")]
    public void Every_module_is_on_the_map(string kind, string column)
    {
        IReadOnlyList<string> names = Map.Names(column);
        string[] absent = [.. Modules(kind).Where(module => !names.Any(name => Covers(name, module)))];
        Assert.True(absent.Length == 0, $"docs/features.md has no row for these {kind}: {string.Join(", ", absent)}");
    }

    /// <summary>The places that must appear in the map, as its column writes them.</summary>
    private static IEnumerable<string> Modules(string kind) => kind switch
    {
        "client modules" => ClientModules(),
        "shared folders" => FoldersUnder(Roots["Shared"]),
        "template folders" => Directory.EnumerateFileSystemEntries(Place("content/ui")).Select(Path.GetFileName),
        "string and error files" => Files("content", "strings").Concat(Files("content", "errors")),
        "table folders" => Directory.EnumerateDirectories(Place("content/tables")).Select(Path.GetFileName),
        "sandbox features" => FoldersUnder(Roots["Sandbox"]).Concat(SandboxFeatures()),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>The module folders of the game layer: an area's folder holds one folder per module.</summary>
    private static IEnumerable<string> ClientModules()
    {
        string root = Place(Roots["Client"]);
        return Directory.EnumerateDirectories(root).SelectMany(area => Directory.EnumerateDirectories(area)).Select(module => Relative(root, module));
    }

    /// <summary>Each of the sandbox's features, by the file that declares it (not by its parts, "TeamFeature.Robots.cs").</summary>
    private static IEnumerable<string> SandboxFeatures()
    {
        string root = Place(Roots["Sandbox"]);
        return Directory.EnumerateFiles(root, "*Feature.cs", SearchOption.AllDirectories).Where(IsWholeFile).Select(path => Relative(root, path));
    }

    /// <summary>Every folder under that one, from it.</summary>
    private static IEnumerable<string> FoldersUnder(string root) =>
        Directory.EnumerateDirectories(Place(root), "*", SearchOption.AllDirectories).Select(path => Relative(Place(root), path));

    private static IEnumerable<string> Files(string root, string folder) =>
        Directory.EnumerateFiles(Path.Combine(Place(root), folder), "*", SearchOption.AllDirectories).Select(path => Relative(Place(root), path));

    /// <summary>A name covers a module that it is, or that it lies inside: `shadow_world/` and `boss/mainui_boss.xml` both cover their folders.</summary>
    private static bool Covers(string name, string module) =>
        name == module || name.TrimEnd('/') == module || name.StartsWith(module + "/", StringComparison.Ordinal);

    private static bool Exists(string column, string name)
    {
        string root = column == "Client" && (name.StartsWith("GameBase/") || name.StartsWith("GameLoader/") || name.StartsWith("fast_ui/")) ? "src/client" : Roots[column];
        string path = Path.Combine(Place(root), name);
        return name.EndsWith('/') ? Directory.Exists(path) : File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>
    /// The classes that run tests, by their files: one class a file, named after it, its parts in "Name.Part.cs". A base of tests or
    /// a helper runs none itself, and is no place to look for a feature's tests.
    /// </summary>
    private static IEnumerable<string> TestClasses() =>
        new[] { "tests/unit", "tests/playthroughs" }
            .SelectMany(folder => Directory.EnumerateFiles(Place(folder), "*.cs", SearchOption.AllDirectories))
            .GroupBy(file => Path.GetFileName(file).Split('.')[0])
            .Where(parts => RunsTests(parts.Key, string.Concat(parts.Select(File.ReadAllText))))
            .Select(parts => parts.Key);

    private static bool RunsTests(string name, string code) =>
        (code.Contains("[Fact") || code.Contains("[Theory")) && !Regex.IsMatch(code, $@"\b(abstract|static)( partial)? class {name}\b");

    private static bool IsWholeFile(string path) => Path.GetFileName(path).Count(c => c == '.') == 1;

    private static string Place(string fromRoot) => Path.Combine(Repo.Root, fromRoot);

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
