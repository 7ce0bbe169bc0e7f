/*
 * Reads the stage files with their places resolved by the Gazetteer, giving one Stage for each
 * top-level statement, which ScriptLinter checks names against and StageDresser builds.
 */
using System.Text;
using Vorl.Publisher.Figures;
using Vorl.Publisher.Scenery;

namespace Vorl.Publisher.Scripts;

/// <summary>The marks, boxes, blocks and cameras that one script names, from the scene's file in content/scripts.</summary>
internal sealed record Stage(string SceneKey, string TriggerId, List<Statement> Pieces)
{
    public static List<Stage> ReadAll(StepContext context)
    {
        var gazetteer = new Gazetteer(context);
        return
        [
            .. from file in context.Files("scripts", "*.txt")
               from stage in Statement.Parse(Resolved(file))
               select new Stage(file.Name, stage.Name, stage.Children),
        ];

        // Keeps the file's paths and swaps only its content, so Statement parses the resolved
        // text.
        SourceFile Resolved(SourceFile file) => new(file.Path, file.FullPath, Encoding.UTF8.GetBytes(gazetteer.Resolve(file)));
    }

    /// <summary>
    /// Compares exactly, case included, and knows nothing of the _aim objects that StageDresser
    /// adds.
    /// </summary>
    public bool Has(string name) => Pieces.Exists(piece => piece.Name == name);
}
