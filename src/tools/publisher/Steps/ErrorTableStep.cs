/*
 * Parses every error line into an entry keyed by its id, then encodes the entries as one JSON list
 * in ascending order of id. A line that is malformed or repeats an id is reported and adds no
 * entry.
 */
using System.Collections;

namespace Vorl.Publisher;

/// <summary>Gathers the lines "id mask text" of content/errors into the one error table that the client reads.</summary>
public sealed class ErrorTableStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var entries = new SortedDictionary<int, ArrayList>();
        foreach (SourceFile file in context.Files("errors/", "*.txt"))
        {
            foreach ((int number, string line) in file.Lines.Where(line => line.Text.Trim() is [not '#', ..]))
            {
                // The limit of 3 keeps the spaces inside the text: "12 1 Not enough gold" gives
                // "12", "1" and "Not enough gold".
                if (line.Trim().Split(' ', 3, StringSplitOptions.RemoveEmptyEntries) is not [var first, var second, var text]
                    || !int.TryParse(first, out int id)
                    || !int.TryParse(second, out int mask))
                {
                    context.Report(file, number, "Expected an id, a mask and a text.");
                }
                else if (!entries.TryAdd(id, [id, text, mask]))
                {
                    context.Report(file, number, $"The error id {id} is taken.");
                }
            }
        }

        context.Private.AddCompressed(AnnounceControl.ErrorFile, myjson.StandardJson.Encode(new ArrayList(entries.Values)));
    }
}
