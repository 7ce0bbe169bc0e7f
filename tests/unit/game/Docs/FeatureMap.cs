using System.Text.RegularExpressions;

namespace Vorl.Tests.Docs;

/// <summary>
/// The tables of docs/features.md, read as a maintainer reads them: each table whose first column is "Feature" lists, column by
/// column, the names in backticks of one feature's places.
/// </summary>
public sealed partial class FeatureMap
{
    private readonly Dictionary<string, List<string>> _columns = [];

    public static FeatureMap Read(string markdown)
    {
        var map = new FeatureMap();
        string[] lines = markdown.Split('\n');
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            string[] header = Cells(lines[i]);
            if (header.Length == 0 || header[0] != "Feature" || !lines[i + 1].StartsWith("|---"))
                continue;
            for (i += 2; i < lines.Length && lines[i].StartsWith('|'); i++)
                map.AddRow(header, Cells(lines[i]));
        }
        return map;
    }

    /// <summary>Every name in backticks of the column of that header, in all the tables, in their order.</summary>
    public IReadOnlyList<string> Names(string column) => _columns.TryGetValue(column, out List<string> names) ? names : [];

    private void AddRow(string[] header, string[] row)
    {
        for (int c = 0; c < header.Length && c < row.Length; c++)
        {
            if (!_columns.TryGetValue(header[c], out List<string> names))
                _columns[header[c]] = names = [];
            names.AddRange(Quoted().Matches(row[c]).Select(match => match.Groups[1].Value));
        }
    }

    private static string[] Cells(string line)
    {
        string trimmed = line.Trim();
        if (!trimmed.StartsWith('|') || !trimmed.EndsWith('|') || trimmed.Length < 2)
            return [];
        return [.. trimmed[1..^1].Split('|').Select(cell => cell.Trim())];
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
