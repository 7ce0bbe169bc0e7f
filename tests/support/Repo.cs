namespace Vorl.Tests;

/// <summary>Places in the checkout that the tests were built from.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    /// <summary>The content's strings by their ids, the first of each.</summary>
    public static Dictionary<string, string> Strings() =>
        Directory.EnumerateFiles(Path.Combine(Content, "strings"), "*.txt")
            .SelectMany(File.ReadLines)
            .Where(line => line.Contains('=') && !line.StartsWith('#'))
            .Select(line => line.Split('=', 2))
            .DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], pair => pair[1]);

    public static string Artifacts => Path.Combine(Root, "artifacts");

    /// <summary>Where the picture of that name goes; the folder exists afterwards.</summary>
    public static string Screen(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Artifacts, "screens")).FullName, name + ".png");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vorl.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The tests must run from inside the checkout.");
    }
}
