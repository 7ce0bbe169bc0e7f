/*
 * Collects rows from the files first and the generators second, so when both define a key the
 * file's row stays and the generated one is reported. Checks run on the complete set.
 */
using Vorl.Publisher.Scenery;

namespace Vorl.Publisher.Tables;

/// <summary>Publishes every table of the game, assembled from content/tables and the <see cref="IRowSource"/> classes.</summary>
public sealed class TablesStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var tables = new TableSet();
        var places = new Gazetteer(context);
        foreach (SourceFile file in context.Files("tables", "*.csv"))
        {
            tables.AddFile(file.FullPath, places.Resolve(file));
        }

        FindAll<IRowSource>().ForEach(source => source.AddRows(tables, context));
        places.CheckPlacedObjects(tables);
        tables.Check().ForEach(error => context.Report(error.File, error.Line, error.Message));
        // A table without rows is written too, with just its name and header lines.
        foreach (string name in TableLayout.All.Keys)
        {
            context.Private.AddCompressed($"tables/{name}.csv", tables.Write(name));
        }
    }
}
