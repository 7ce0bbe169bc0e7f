using Vorl.Engine;

namespace Vorl.Publisher;

/// <summary>
/// Packs content/shaders into the three shader archives: its folders anim/ and scene/ into the archives of those names,
/// and every other shader into "effect.sdr".
/// </summary>
public sealed class ShadersStep : PublishStep
{
    private const string RestArchive = "effect";

    public override void Run(StepContext context)
    {
        Dictionary<string, ArchiveWriter> archives = new() { ["anim"] = new(), ["scene"] = new(), [RestArchive] = new() };
        HashSet<string> names = [];
        foreach (SourceFile file in context.Files("shaders", "*" + AssetKinds.Shader))
        {
            string name = StepContext.ParseShader(file).Name;
            if (!names.Add(name))
                context.Report(file, 0, $"another shader is already named \"{name}\"");
            archives.GetValueOrDefault(file.Path.Split('/')[1], archives[RestArchive]).Add(file.Path, file.Text);
        }

        foreach ((string name, ArchiveWriter archive) in archives)
            context.Shared.Add($"shaders/{name}.sdr", archive);
    }
}
