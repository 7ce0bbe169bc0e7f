using System.Text.RegularExpressions;

namespace Vorl.Tests.Docs;

/// <summary>
/// docs/departures.md is one table, closed by the line that says where its paths start, and each row names files that are there:
/// rows added after that line were read as loose text under it, outside the table.
/// </summary>
public sealed partial class DeparturesTests
{
    private const string Closing = "Paths are under `src/client/GamePlugins/`.";
    private const int Columns = 4;

    private static readonly string[] Lines = File.ReadAllLines(Path.Combine(Repo.Root, "docs", "departures.md"));

    [Fact]
    public void Every_departure_is_a_row_of_the_one_table_before_its_closing_line()
    {
        int header = Array.FindIndex(Lines, line => line.StartsWith("| where |", StringComparison.Ordinal));
        int closing = Array.IndexOf(Lines, Closing);
        Assert.True(header >= 0 && closing > header, "the table's header and its closing line");

        string[] loose = [.. Lines.Select((line, at) => (line, at)).Where(row => row.line.StartsWith('|') && (row.at < header || row.at > closing))
            .Select(row => $"line {row.at + 1}: {row.line[..Math.Min(80, row.line.Length)]}")];
        Assert.True(loose.Length == 0, "rows outside the table:\n" + string.Join("\n", loose));

        int end = Array.FindLastIndex(Lines, closing, line => line.StartsWith('|'));
        string[] broken = [.. Lines[(header + 2)..(end + 1)].Where(line => !line.StartsWith('|') || Cells(line) != Columns)];
        Assert.True(broken.Length == 0, "lines that break the table:\n" + string.Join("\n", broken));
    }

    [Fact]
    public void Every_file_that_a_departure_names_is_there()
    {
        string plugins = Path.Combine(Repo.Root, "src", "client", "GamePlugins");
        string[] missing = [.. Lines.Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .SelectMany(line => Places().Matches(line.Split('|')[1]).Select(place => place.Groups[1].Value))
            .Where(path => !File.Exists(Path.GetFullPath(path.StartsWith("content/", StringComparison.Ordinal) ? Path.Combine(Repo.Root, path) : Path.Combine(plugins, path))))];
        Assert.True(missing.Length == 0, "named but not there: " + string.Join(", ", missing));
    }

    /// <summary>The cells of a row, its escaped bars not counted as theirs.</summary>
    private static int Cells(string row) => row.Replace("\\|", "", StringComparison.Ordinal).Trim().Trim('|').Split('|').Length;

    /// <summary>A path to a file in the first cell: a name with a folder and an extension, in backticks.</summary>
    [GeneratedRegex(@"`((?:\.\./)*[\w.]+(?:/[\w.]+)+\.\w+)`")]
    private static partial Regex Places();
}
