namespace Vorl.Publisher.Protocol;

/// <summary>Publishes the protocol schema with the game server's private files.</summary>
public sealed class SchemaStep : PublishStep
{
    public override void Run(StepContext context) =>
        context.Private.AddCompressed(NetworkUtils2.SchemaFile, SchemaWriter.ForGame().Write());
}
