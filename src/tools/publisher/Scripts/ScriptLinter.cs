/*
 * Checks a trigger script before ScriptsStep publishes it. Check finds the stage that belongs to
 * the script, Expand flattens the script and its includes into rows that remember their file and
 * line, and FaultsOf tests the rows one at a time. The game's own compiler and runner then try all
 * rows together, which finds what a single row cannot show. Faults that leave nothing sensible to
 * check are thrown; the others are reported, so that one run can list several.
 */
using scenario;
using Vorl.Publisher.Scenery;
using Vorl.Publisher.Ui;

namespace Vorl.Publisher.Scripts;

/// <summary>Refuses what the client would pass over in silence, or find out only when the scene is played.</summary>
internal sealed class ScriptLinter(StepContext context, Gazetteer gazetteer)
{
    private const string ScriptPrefix = "trigger_";
    /// <summary>
    /// Expand skips these lines as rows but puts them above each line it parses.
    /// </summary>
    private const int HeaderLines = 2;

    private readonly StringTable _strings = new(context);
    private readonly List<Stage> _stages = Stage.ReadAll(context);

    /// <summary>A file that is only included is checked where it is.</summary>
    public void Check(SourceFile script)
    {
        if (!script.Name.StartsWith(ScriptPrefix, StringComparison.Ordinal))
            return;
        Stage stage = _stages.Find(stage => ScriptPrefix + stage.TriggerId == script.Name)
            ?? throw script.Fault(0, "no stage has this script's number, so it would never start");

        // Held in a list because the rows are read twice, and so that a bad include throws before
        // any row is reported. The chain starts with the file name, as that is what an include row
        // gives.
        List<Row> rows = [.. Expand(script, [script.FileName])];
        foreach (Row row in rows)
        {
            foreach (string fault in FaultsOf(row.Cells, stage))
                context.Report(row.File, row.Line, fault);
        }
        try
        {
            foreach (TriggerBlock block in new TriggerCompiler().Build(rows.Select(row => row.Cells)).RunnableBlocks)
                _ = new TriggerRunner(null, block);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            context.Report(script, 0, e.Message);
        }
    }

    /// <summary>
    /// TryParse accepts the name Invalid as well, so the value must also lie above it. Case is
    /// ignored for the command of a trigger, but not for that of an event.
    /// </summary>
    private static bool IsKnown(TriggerBase row) => Enum.TryParse(row.cmd_type, out CommandType type) && type switch
    {
        CommandType.Trigger => Enum.TryParse(row.cmd, true, out TriggerCommand kind) && kind > TriggerCommand.Invalid,
        CommandType.Event => Enum.TryParse(row.cmd, out EventCommand kind) && kind > EventCommand.Invalid,
        CommandType.Condition => row.CondCommand > CondCommand.Invalid,
        CommandType.Action => row.ActionCommand > ActionCommand.Invalid,
        _ => false,
    };

    /// <summary>
    /// A value that starts with $ is not looked up.
    /// </summary>
    private static IEnumerable<string> Literals(TriggerBase row, params string[] args) =>
        args.SelectMany(arg => row.GetStringArr(null, arg)).Where(value => !value.StartsWith('$'));

    private IEnumerable<string> FaultsOf(TriggerBase row, Stage stage)
    {
        if (!IsKnown(row))
            yield return $"there is no command \"{row.cmd}\" of type \"{row.cmd_type}\"";
        foreach (string id in Literals(row, "text_locate", "lang_id").Where(id => !_strings.Contains(id)))
            yield return $"there is no string \"{id}\"";
        // mainrole_pos passes although no stage has to name it.
        foreach (string name in Literals(row, "go_id", "go_id2").Where(name => name != "mainrole_pos" && !stage.Has(name)))
            yield return $"the stage has no \"{name}\"";
    }

    /// <summary>Line by line, so that a fault has a number. A cell of these sources never holds a line break.</summary>
    private IEnumerable<Row> Expand(SourceFile file, string[] expanding)
    {
        string[] lines = gazetteer.Resolve(file).Split('\n');
        for (int i = HeaderLines; i < lines.Length; i++)
        {
            // A line that does not give exactly one row, or gives a comment, is passed over.
            if (TriggerBundle.ParseRows(string.Join('\n', [.. lines[..HeaderLines], lines[i]])) is not [TriggerBase row]
                || TriggerBundle.IsComment(row))
                continue;
            if (row.cmd_type != TriggerBundle.IncludeCommand)
            {
                yield return new Row(file, i + 1, row);
                continue;
            }
            // Holds only the files open on the way here, so a script may include one file twice,
            // but A to B and back to A throws instead of recursing without end.
            if (expanding.Contains(row.cmd))
                throw file.Fault(i + 1, $"\"{row.cmd}\" includes itself");
            SourceFile included = context.FindFile("scripts/" + row.cmd) ?? throw file.Fault(i + 1, $"there is no file \"{row.cmd}\"");
            foreach (Row inner in Expand(included, [.. expanding, row.cmd]))
                yield return inner;
        }
    }

    private sealed record Row(SourceFile File, int Line, TriggerBase Cells);
}
