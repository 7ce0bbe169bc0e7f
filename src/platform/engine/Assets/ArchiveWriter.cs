using System.IO.Compression;

namespace Vorl.Engine;

/// <summary>
/// Makes an <see cref="Archive"/> of live objects and whatever they refer to. The same objects always give the same bytes.
/// </summary>
public sealed class ArchiveWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<Entry> entries = [];
    private readonly Dictionary<EngineObject, string> paths = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> fileNames = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The extension chooses the format (see <see cref="AssetKinds"/>). For a scene, give an object whose children are the scene's
    /// top-level objects. The asset is not read until <see cref="ToBytes"/>.
    /// </summary>
    public ArchiveWriter Add(string path, EngineObject asset)
    {
        AssetFormat format = IsScene(path) ? AssetFormat.ForType(typeof(SceneObject)) : AssetFormat.ForPath(path);
        if (!format.AssetType.IsInstanceOfType(asset))
            throw new ArgumentException($"{path} can't hold {asset}: use \"{AssetFormat.ForType(asset.GetType()).Extension}\".");

        paths.TryAdd(asset, path);
        return Add(path, target => format.Write(asset, target));
    }

    /// <summary>A file as it is: a picture, a sound, a shader, any data.</summary>
    public ArchiveWriter Add(string path, byte[] file) => Add(path, _ => file);

    public ArchiveWriter Add(string path, string text) => Add(path, new DataAsset(text).Bytes);

    /// <summary>
    /// Says that an object stands for the asset at that path in another archive, which must be open when this one's assets are loaded.
    /// References to it are kept by path, and it is not stored here.
    /// </summary>
    public T Link<T>(string path, T standIn) where T : EngineObject
    {
        paths[standIn] = path;
        return standIn;
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // By index: writing an asset adds the ones it refers to.
            for (int i = 0; i < entries.Count; i++)
                Write(zip, entries[i]);
        }
        return bytes.ToArray();
    }

    internal static bool IsScene(string path) => path.EndsWith(AssetKinds.Scene, StringComparison.OrdinalIgnoreCase);

    internal string PathOf(EngineObject asset)
    {
        if (!paths.ContainsKey(asset))
            Add($"{Archive.PartFolder}{entries.Count}{AssetFormat.ForType(asset.GetType()).Extension}", asset);
        return paths[asset];
    }

    private ArchiveWriter Add(string path, Func<AssetTarget, byte[]> write)
    {
        if (!SafeFile.IsContained(path))
            throw new ArgumentException($"\"{path}\" is no path inside an archive.");
        if (!fileNames.Add(Path.GetFileName(path)))
            throw new ArgumentException($"The archive already has a file named like {path}; assets are found by file name.");

        entries.Add(new Entry(path, write));
        return this;
    }

    private void Write(ZipArchive zip, Entry entry)
    {
        var target = new AssetTarget(this);
        byte[] file = entry.Write(target);
        bool isPacked = entry.Path.EndsWith(AssetKinds.Texture, StringComparison.Ordinal);
        ZipArchiveEntry stored = zip.CreateEntry(entry.Path, isPacked ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        stored.LastWriteTime = FixedTime;
        stored.Comment = target.Options;
        using Stream stream = stored.Open();
        stream.Write(file);
    }

    private sealed record Entry(string Path, Func<AssetTarget, byte[]> Write);
}
