namespace Vorl.Engine;

/// <summary>
/// A zip of assets, each read when first asked for and shared from then on. Paths and names match in any case. Damage is always an
/// error result, never an exception. Opening one makes its shaders known to <see cref="Shader.Find"/>.
/// </summary>
public sealed class Archive
{
    /// <summary>Where the assets go that are stored only because others refer to them. They are not listed.</summary>
    internal const string PartFolder = ".parts/";

    private static readonly List<Archive> open = [];

    private readonly Dictionary<string, AssetSource> reading = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, List<EngineObject>> loaded = new(StringComparer.OrdinalIgnoreCase);
    private ArchiveFile? file;

    static Archive() => Stage.Resetting += () => open.ToList().ForEach(archive => archive.Unload(destroyAssets: true));

    private Archive(string name, ArchiveFile file)
    {
        Name = name;
        this.file = file;
        ILookup<bool, string> byBeingPart = file.Paths.ToLookup(path => path.StartsWith(PartFolder, StringComparison.Ordinal));
        PartPaths = [.. byBeingPart[true]];
        ScenePaths = [.. byBeingPart[false].Where(ArchiveWriter.IsScene)];
        AssetPaths = [.. byBeingPart[false].Except(ScenePaths)];
    }

    public string Name { get; }

    public bool IsOpen => file != null;

    /// <summary>In the order they were stored.</summary>
    public IReadOnlyList<string> AssetPaths { get; }

    public IReadOnlyList<string> ScenePaths { get; }

    internal IReadOnlyList<string> PartPaths { get; }

    /// <summary>The file stays open until <see cref="Unload"/>. See <see cref="ArchiveOpening"/> for the same in the background.</summary>
    public static Archive? FromFile(string? path, out string? error) =>
        Adopt(Path.GetFileName(path) ?? "", ArchiveFile.Open(ArchiveFile.At(path), null, out error));

    public static Archive? FromMemory(byte[]? bytes, out string? error) =>
        Adopt("", ArchiveFile.Open(ArchiveFile.In(bytes), null, out error));

    /// <summary>Starts the change to the scene of that name, without extension, in any open archive.</summary>
    public static SceneLoad LoadScene(string name) => Scenes.Load(name, new ArchivedScene(name));

    /// <summary>Whether the file's extension allows it to be a <typeparamref name="T"/>.</summary>
    public static bool MayHold<T>(string path) where T : EngineObject => AssetFormat.ForPath(path).MayGive(typeof(T));

    /// <summary>By path, by file name, or by file name without extension.</summary>
    public bool Contains(string name) => PathsNamed(name).Any();

    /// <summary>By path, by file name, or by file name without extension. Null when there is none; a damaged one is logged too.</summary>
    public T? Load<T>(string name) where T : EngineObject => LoadEach<T>(PathsNamed(name)).FirstOrDefault();

    public List<T> LoadAll<T>() where T : EngineObject => [.. LoadEach<T>(AssetPaths)];

    /// <summary>By its full path.</summary>
    public EngineObject? Load(string path, out string? error)
    {
        error = null;
        if (loaded.TryGetValue(path, out List<EngineObject>? known) && known[0] != null)
            return known[0];
        if (reading.TryGetValue(path, out AssetSource? unfinished))
        {
            error = unfinished.Asset == null ? "it refers to itself" : null;
            return unfinished.Asset;
        }

        List<EngineObject>? objects = Read(path, AssetFormat.ForPath(path), out error);
        if (objects != null)
            loaded[path] = objects;
        return objects?[0];
    }

    /// <summary>The asset at that path, then what else its file holds and the assets of this archive that it refers to.</summary>
    public IReadOnlyList<EngineObject> LoadWithParts(string path) => LoadOrLog(path) != null ? [.. loaded[path].Distinct()] : [];

    /// <summary>Closes the archive. What was loaded from it is destroyed, or else stays usable.</summary>
    public void Unload(bool destroyAssets)
    {
        open.Remove(this);
        file?.Dispose();
        file = null;
        if (destroyAssets)
        {
            foreach (EngineObject asset in loaded.Values.SelectMany(objects => objects))
                EngineObject.DestroyNow(asset);
        }
        loaded.Clear();
    }

    public override string ToString() => $"{Name} (Archive)";

    internal static Archive? Adopt(string name, ArchiveFile? file)
    {
        if (file == null)
            return null;

        var archive = new Archive(name, file);
        open.Add(archive);
        archive.LoadAll<Shader>().ForEach(shader => shader.Register());
        return archive;
    }

    /// <summary>Of several that match, the one opened last.</summary>
    internal static Archive? FindOpen(Predicate<Archive> match) => open.FindLast(match);

    internal static bool IsNamed(string path, string name) =>
        path.Equals(name, StringComparison.OrdinalIgnoreCase)
        || Path.GetFileName(path.AsSpan()).Equals(name, StringComparison.OrdinalIgnoreCase)
        || Path.GetFileNameWithoutExtension(path.AsSpan()).Equals(name, StringComparison.OrdinalIgnoreCase);

    internal bool Holds(string path) => file?.Holds(path) == true;

    /// <summary>Reads a file afresh: the asset, then its parts.</summary>
    internal List<EngineObject>? Read(string path, AssetFormat format, out string? error)
    {
        error = Holds(path) ? null : IsOpen ? "the archive has no such file" : "the archive has been unloaded";
        if (error != null)
            return null;

        try
        {
            AssetSource source = reading[path] = file!.Read(this, path);
            return [format.Read(source), .. source.Parts];
        }
        catch (Exception failure)
        {
            EngineObject.DestroyNow(reading.GetValueOrDefault(path)?.Asset);
            error = failure.GetBaseException().Message;
            return null;
        }
        finally
        {
            reading.Remove(path);
        }
    }

    private IEnumerable<string> PathsNamed(string name) => AssetPaths.Where(path => IsNamed(path, name));

    private IEnumerable<T> LoadEach<T>(IEnumerable<string> paths) where T : EngineObject =>
        paths.Where(MayHold<T>).Select(LoadOrLog).OfType<T>();

    private EngineObject? LoadOrLog(string path)
    {
        EngineObject? asset = Load(path, out string? error);
        if (asset == null)
            EngineLog.Error($"{path} in {this} can't be loaded: {error}");
        return asset;
    }
}
