namespace Vorl.Engine;

/// <summary>One file of an archive, as its <see cref="AssetFormat"/> sees it while reading.</summary>
public sealed class AssetSource
{
    private readonly Archive archive;

    internal AssetSource(Archive archive, string path, byte[] bytes, string options) =>
        (this.archive, Path, Bytes, Options) = (archive, path, bytes, options);

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public byte[] Bytes { get; }

    /// <summary>What <see cref="AssetTarget.Options"/> was set to.</summary>
    public string Options { get; }

    /// <summary>Set as soon as the asset exists, so that assets which refer to each other find it while it is still being filled.</summary>
    internal EngineObject? Asset { get; set; }

    /// <summary>The further objects that the file holds, and the assets of the same archive that it refers to.</summary>
    internal List<EngineObject> Parts { get; } = [];

    /// <summary>Hands the archive a further object that the file holds.</summary>
    public T AddPart<T>(T part) where T : EngineObject
    {
        Parts.Add(part);
        return part;
    }

    /// <summary>
    /// What <see cref="AssetTarget.Refer"/> named. One that can't be had is logged and null, so that the rest still loads.
    /// </summary>
    public EngineObject? Resolve(string reference)
    {
        EngineObject? asset;
        string? error = "there is none of that name";
        if (reference.StartsWith(AssetTarget.ShaderPrefix, StringComparison.Ordinal))
            asset = Shader.Find(reference[AssetTarget.ShaderPrefix.Length..]);
        else if (reference.StartsWith(AssetTarget.BuiltInPrefix, StringComparison.Ordinal))
            asset = BuiltIn.Load<EngineObject>(reference[AssetTarget.BuiltInPrefix.Length..]);
        else if (archive.Holds(reference))
            asset = archive.Load(reference, out error) is { } own ? AddPart(own) : null;
        else
            asset = Archive.FindOpen(other => other.Holds(reference))?.Load(reference, out error);

        if (asset == null)
            EngineLog.Error($"{Path} refers to {reference}: {error}");
        return asset;
    }
}
