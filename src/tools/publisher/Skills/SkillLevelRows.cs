/*
 * Reads the skill table, whose first line that is neither empty nor a # comment is the header, and
 * adds one SkillDetail row for each level of each later line. AddRows splits the line into named
 * cells, AtLevel works out a cell's value for the level, and the row goes to the TableSet under an
 * id made from skill and level.
 */
using System.Text.RegularExpressions;
using entity;
using Vorl.Publisher.Tables;

namespace Vorl.Publisher.Skills;

/// <summary>Unfolds each line of "skills/levels.csv" into the rows of a skill's levels. "A+B" in a cell grows by B a level.</summary>
public sealed partial class SkillLevelRows : IRowSource
{
    public void AddRows(TableSet tables, StepContext context)
    {
        SourceFile file = context.File("skills/levels.csv");
        List<(int Number, string Text)> lines = [.. file.Lines.Where(line => line.Text is not ("" or ['#', ..]))];
        List<string> header = TableSet.Split(lines[0].Text);
        foreach ((int number, string text) in lines.Skip(1))
        {
            Dictionary<string, string> cells = header.Zip(TableSet.Split(text)).ToDictionary();
            // Taken out so that it does not become a column of the rows. If the column is missing,
            // count is null and the parse below fails.
            cells.Remove("levels", out string? count);
            if (!int.TryParse(count, out int levels) || !int.TryParse(cells["skill_id"], out int skill))
                throw file.Fault(number, "a line needs a skill_id and its number of levels");

            for (int level = 1; level <= levels; level++)
            {
                Dictionary<string, string> row = cells.ToDictionary(cell => cell.Key, cell => AtLevel(cell.Value, level));
                var key = new { id = DBUtils.SkillIdToDetail(skill, level), skill_level = level };
                tables.Add<SkillDetail>(key, row, file.FullPath, number);
            }
        }
    }

    private static string AtLevel(string cell, int level)
    {
        // Level 1 has the plain base: "10+2.5" gives 10, then 12.5, then 15 at level 3. At most
        // three decimals are kept.
        string grown = Growth().Replace(
            cell, match => $"{decimal.Parse(match.Groups[1].Value) + decimal.Parse(match.Groups[2].Value) * (level - 1):0.###}");
        // Tested after the growth, since that decides it: "{[5]=0+1}" is "{[5]=0}" at level 1 and
        // becomes empty, but stays as "{[5]=1}" at level 2.
        return FreeItems().IsMatch(grown) ? "" : grown;
    }

    [GeneratedRegex(@"(\d+(?:\.\d+)?)\+(\d+(?:\.\d+)?)")]
    private static partial Regex Growth();

    [GeneratedRegex(@"^\{(\[\d+\]=0,?)+\}$")]
    private static partial Regex FreeItems();
}
