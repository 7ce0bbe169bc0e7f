/*
 * Looks up built-in resources by searching the package folder's archives in file-name order. Each
 * load first checks that the archive list still fits the package folder, then takes the first
 * asset whose path matches.
 */
namespace Vorl.Engine;

/// <summary>The game's own built-in resources: the assets of the archives in the package's <see cref="Folder"/>.</summary>
public static class PackagedAssets
{
    public const string Folder = "builtin";

    private static List<Archive> archives = [];
    private static string? openedFolder;

    /// <summary>By path without extension; <see cref="BuiltIn.Load{T}"/> is the way in.</summary>
    internal static EngineObject? Load(string path)
    {
        OpenArchives();
        foreach (Archive archive in archives)
        {
            // An asset "ui/icon.png" answers to "ui/icon"; if two differ only in extension, the
            // one listed first wins.
            if (archive.AssetPaths.FirstOrDefault(asset => Path.ChangeExtension(asset, null) == path) is { } found)
                return archive.Load<EngineObject>(found);
        }
        return null;
    }

    private static void OpenArchives()
    {
        string folder = Path.Combine(Host.PackageFolder, Folder);
        // An empty list passes this test too, so a missing folder is not searched for again at
        // each load.
        if (folder == openedFolder && archives.TrueForAll(archive => archive.IsOpen))
            return;

        openedFolder = folder;
        // Archives that failed to open come back as null and are dropped by OfType.
        archives = Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.ab").Order(StringComparer.Ordinal).Select(Open).OfType<Archive>()]
            : [];
    }

    private static Archive? Open(string file)
    {
        var archive = Archive.FromFile(file, out string? error);
        if (archive == null)
            EngineLog.Error($"{file} can't be opened: {error}");
        return archive;
    }
}
