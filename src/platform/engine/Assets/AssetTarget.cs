namespace Vorl.Engine;

/// <summary>One file of an archive, as its <see cref="AssetFormat"/> sees it while writing.</summary>
public sealed class AssetTarget
{
    internal const string ShaderPrefix = "shader:";
    internal const string BuiltInPrefix = "builtin:";

    private readonly ArchiveWriter writer;

    internal AssetTarget(ArchiveWriter writer) => this.writer = writer;

    /// <summary>A few words kept beside the file, for what its standard format has no room for.</summary>
    public string Options { get; set; } = "";

    /// <summary>The text by which the file names another asset. One that has no home yet is stored in this archive.</summary>
    public string Refer(EngineObject asset) =>
        asset is Shader ? ShaderPrefix + asset.Name
        : BuiltIn.PathOf(asset) is { } path ? BuiltInPrefix + path
        : writer.PathOf(asset);
}
