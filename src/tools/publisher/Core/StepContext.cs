using System.Text.RegularExpressions;
using Vorl.Engine;

namespace Vorl.Publisher;

/// <summary>
/// A step's way to the sources and the output. It notes what the step reads, so that the step is redone only when that changes.
/// </summary>
public sealed partial class StepContext
{
    private readonly SourceFolder sources;

    internal StepContext(SourceFolder sources, Action<StepOutput, byte[]> write)
    {
        this.sources = sources;
        Shared = new Destination(ContentLayout.SharedDirectory, isListed: true, write);
        Private = new Destination(ContentLayout.PrivateDirectory, isListed: true, write);
        Package = new Destination(ContentLayout.PackageFolder, isListed: false, write);
        Site = new Destination("", isListed: false, write);
    }

    /// <summary>Downloaded before the log-in screen.</summary>
    public Destination Shared { get; }

    /// <summary>Downloaded once a game server has been chosen: the tables, the schema, the game's own panels.</summary>
    public Destination Private { get; }

    /// <summary>Ships with the program. The archives in its folder "builtin/" are the built-in resources.</summary>
    public Destination Package { get; }

    /// <summary>Beside "config.txt", under a fixed name and in no list.</summary>
    public Destination Site { get; }

    internal HashSet<StepInput> Inputs { get; } = [];

    internal List<ContentError> Errors { get; } = [];

    /// <summary>The files below a folder of the content, at any depth, in the order of their paths.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern = "*")
    {
        Inputs.Add(sources.Observe(folder, pattern));
        return sources.Find(folder, pattern);
    }

    public SourceFile? FindFile(string path)
    {
        Inputs.Add(sources.Observe(path, null));
        return sources.Find(path);
    }

    public SourceFile File(string path) =>
        FindFile(path) ?? throw new ContentException(new ContentError(Path.Combine(sources.Root, path), 0, "the file is missing"));

    /// <summary>The full path of a folder, for code that reads it by itself. The step then depends on everything below it.</summary>
    public string Folder(string folder)
    {
        Files(folder);
        return Path.Combine(sources.Root, folder);
    }

    /// <summary>A shader of the content or a built-in one, for a material. Archives refer to it by name.</summary>
    public Shader Shader(string name) =>
        BuiltIn.ShaderNames.Contains(name)
            ? Engine.Shader.Find(name)!
            : Files("shaders", "*" + AssetKinds.Shader).Where(file => file.Text.Contains(name)).Select(ParseShader)
                .FirstOrDefault(shader => shader.Name == name)
                ?? throw new ArgumentException($"There is no shader \"{name}\".");

    /// <summary>Notes a fault and goes on, so that one run shows them all. The publication then fails.</summary>
    public void Report(string file, int line, string message) => Errors.Add(new ContentError(file, line, message));

    public void Report(SourceFile file, int line, string message) => Report(file.FullPath, line, message);

    internal static Shader ParseShader(SourceFile file)
    {
        if (ShaderFile.TryParse(file.Text, out Shader? shader, out string? error))
            return shader;

        Match place = LinePrefix().Match(error);
        throw file.Fault(place.Success ? int.Parse(place.Groups[1].Value) : 0, error[place.Length..]);
    }

    [GeneratedRegex(@"^line (\d+): ")]
    private static partial Regex LinePrefix();
}
