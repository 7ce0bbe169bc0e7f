using System.Text.RegularExpressions;
using Vorl.Publisher.Tables;

namespace Vorl.Tests;

/// <summary>Tables of the sample content, loaded as the client loads them, for rules whose answers come from the shipped rows.</summary>
public static partial class ContentTables
{
    /// <param name="files">Paths under the content's tables folder, such as "arena/TianTiRewardBase.csv".</param>
    /// <remarks>A spot named after a place of a scene plan ("@hollow.gate.x", also with a step such as "+3") reads as 0: the plans are not drawn here.</remarks>
    public static void Load(params string[] files)
    {
        var tables = new TableSet();
        foreach (string file in files)
            tables.AddFile(file, PlaceName().Replace(File.ReadAllText(Path.Combine(Repo.Content, "tables", file)), "0"));
        foreach (string name in files.Select(Path.GetFileNameWithoutExtension).Distinct())
            DBManager.ParseAndInitCsv(typeof(DB), name, tables.Write(name));
    }

    [GeneratedRegex(@"@[A-Za-z_][\w.]*(?:[+-][\d.]+)?")]
    private static partial Regex PlaceName();
}
