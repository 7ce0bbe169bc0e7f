using Vorl.Publisher.Scenery;

namespace Vorl.Publisher.Scripts;

/// <summary>Publishes the trigger scripts in content/scripts, and the files they include.</summary>
public sealed class ScriptsStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var gazetteer = new Gazetteer(context);
        var linter = new ScriptLinter(context, gazetteer);
        foreach (SourceFile file in context.Files("scripts", "*.cs"))
        {
            linter.Check(file);

            // In no folder: an include is fetched as NAME.gz, and the lists know a file by that only when it is its whole path.
            context.Shared.AddCompressed(file.FileName, gazetteer.Resolve(file));
        }
    }
}
