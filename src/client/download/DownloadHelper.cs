using resource;
using FileInfo = resource.FileInfo;

/// <summary>Address forms of the content servers, and small helpers around items and archives.</summary>
public static class DownloadHelper
{
    private const int OpenAttempts = 3;

    /// <summary>
    /// On a server the version is part of the name, so that no proxy can serve a stale file. Local folders hold one version.
    /// </summary>
    public static string GetVersionedUrl(string basepath, string rel_pathname, string version) =>
        basepath + (IsHttp(basepath) ? GetVersionedName(rel_pathname, version) : rel_pathname);

    public static string GetVersionedName(string rel_pathname, string version) => rel_pathname + "." + version + ".VERSION";

    /// <summary>Defeats proxies' caches with a number that changes every ten seconds.</summary>
    public static string GetVersionedUrl(string url) =>
        IsHttp(url) ? url + "?" + (Clock.Now.Ticks / (10 * TimeSpan.TicksPerSecond) & int.MaxValue) : url;

    public static Archive LoadFromMemory(byte[] bytes, FileInfo fi)
    {
        for (var attempt = 0; attempt < OpenAttempts; attempt++)
        {
            if (Archive.FromMemory(bytes, out _) is { } archive)
                return archive;
            Log.LogError("LoadFromMemory failed! i:{0}, fname:{1}", attempt, fi.name_ext);
        }
        return null;
    }

    public static DownloadItem2 GetErrorItem(IEnumerable<DownloadItem2> list) => list.FirstOrDefault(item => item.HasError);

    public static bool HasError(IEnumerable<DownloadItem2> list) => GetErrorItem(list) != null;

    public static bool IsAllDone(IEnumerable<DownloadItem2> list) => LoadingHelper.IsAllDone(list);

    public static void SplitAssetName(string name, out string basename, out string ext)
    {
        var start = name.LastIndexOf('/') + 1;
        var dot = name.IndexOf('.', start);
        if (dot < 0)
        {
            basename = name[start..];
            ext = null;
            return;
        }

        basename = name[start..dot];
        ext = name[name.LastIndexOf('.')..];
        if (basename.IndexOf("--", StringComparison.Ordinal) is > 0 and var mark)
            basename = basename[..mark];
    }

    /// <summary>The base names of an archive's assets.</summary>
    public static HashSet<string> CreateNameMap(Archive ab)
    {
        var names = new HashSet<string>();
        foreach (var path in ab?.AssetPaths ?? [])
        {
            SplitAssetName(path, out var basename, out _);
            names.Add(basename);
        }
        return names;
    }

    internal static bool IsHttp(string url) => StringUtils3.StartsWithEx(url, "http");
}
