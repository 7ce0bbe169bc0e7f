using System.Collections;

namespace resource;

/// <summary>Sorts the listed files into those at hand, in the cache or the package, and the "lost" ones that must be downloaded.</summary>
public static class CacheManager
{
    /// <summary>How far <see cref="CopyApk2Sdcards"/> has come, from 0 to 1.</summary>
    public static float copy_progress;

    private static FileList _cached_map = new();
    private static FileList _losted_map = new();
    private static FileList _extra_filelist;

    public static int CachedNum => _cached_map.Count;

    public static int LostedNum => _losted_map.Count;

    public static void Init(string asset_path)
    {
        _cached_map = new FileList();
        _losted_map = new FileList();
        _extra_filelist = null;
        LocalAssetManager.Load(asset_path);
    }

    /// <summary>Names the files that came with the app.</summary>
    public static void SetExtraFileList(FileList filelist) => _extra_filelist = filelist;

    public static void BuildCacheInfo(FileList remote_filelist)
    {
        foreach (var (path, remote) in remote_filelist)
        {
            var local = IfMatching(LocalAssetManager.GetInfo(path), remote) ?? IfMatching(_extra_filelist?.GetValueOrDefault(path), remote);
            if (local != null)
            {
                MarkCached(local);
                continue;
            }

            remote.is_valid = false;
            _losted_map[path] = remote;
        }
    }

    /// <summary>What a failed write of the cache says: the disk, not the network, is at fault.</summary>
    public const string SaveFailed = "save file failed!";

    /// <param name="listed">What the remote list says.</param>
    /// <param name="received">What came; for a body cut off at the listed size, more than that.</param>
    public static string SizeMismatch(string rel_pathname, long listed, string received) =>
        string.Format("size not match, rel_pathname:{0} remote:{1:N0}, local:{2}", rel_pathname, listed, received);

    public static string SizeMismatch(string rel_pathname, long listed, long received) =>
        SizeMismatch(rel_pathname, listed, received.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));

    public static bool IsCached(string rel_pathname) => _cached_map.ContainsKey(rel_pathname);

    public static bool IsLosted(string rel_pathname) => _losted_map.ContainsKey(rel_pathname);

    /// <param name="res_ver">Leaves out the files that need a later resource version; 0 leaves out none.</param>
    /// <param name="ignore">Leaves out more; may be null.</param>
    public static List<FileInfo> GetLostedFiles(uint res_ver, Func<FileInfo, bool> ignore) =>
        [.. _losted_map.Values.Where(info => (res_ver == 0 || info.res_ver <= res_ver) && ignore?.Invoke(info) != true)];

    /// <summary>Null when nothing is lost.</summary>
    public static CacheLoader GetCacheLoader(uint res_ver) =>
        GetLostedFiles(res_ver, null) is { Count: > 0 } lost ? new CacheLoader(lost) : null;

    /// <summary>Saves a downloaded file. Returns what went wrong, or null.</summary>
    public static string UpdateToCache(string rel_pathname, byte[] bytes)
    {
        if (!_losted_map.TryGetValue(rel_pathname, out var info))
            return null;
        if (bytes.Length != info.size)
            return SizeMismatch(rel_pathname, info.size, bytes.Length);
        if (!LocalAssetManager.SaveFile(info, bytes))
            return SaveFailed;

        MarkCached(info);
        return null;
    }

    /// <summary>Saves a file that its download wrote beside its place in the cache. Returns what went wrong, or null.</summary>
    public static string UpdateDownloadedToCache(string rel_pathname)
    {
        if (!_losted_map.TryGetValue(rel_pathname, out var info))
            return null;

        var written = LocalAssetManager.GetDownloadPathname(rel_pathname);
        var length = new System.IO.FileInfo(written) is { Exists: true } file ? file.Length : -1;
        if (length != info.size)
        {
            FileIO.DelFile(written);
            return SizeMismatch(rel_pathname, info.size, length);
        }
        if (!LocalAssetManager.SaveDownloadedFile(info))
        {
            FileIO.DelFile(written);
            return SaveFailed;
        }

        MarkCached(info);
        return null;
    }

    public static string GetCachedUrl(string rel_pathname)
    {
        if (_cached_map.TryGetValue(rel_pathname, out var info))
            return info.GetDownloadUrl();

        Log.LogError("GetCachedUrl failed! rel_pathname:{0}", rel_pathname);
        return null;
    }

    public static void InvalidCache(FileInfo info) => LocalAssetManager.InvalidFile(info);

    /// <summary>The files that are still read from inside the app package.</summary>
    public static List<FileInfo> GetApkFiles() => [.. _cached_map.Values.Where(info => StringUtils3.StartsWithEx(info.basepath, "jar:"))];

    /// <summary>
    /// Copies packaged files into the cache, one a frame. After a failure the rest stay where they are, and are read there.
    /// </summary>
    public static IEnumerator CopyApk2Sdcards(List<FileInfo> list)
    {
        var total = list.Sum(info => (long)info.size);
        long copied = 0;
        foreach (var info in list)
        {
            var bytes = FileManager.ReadAllBytes(info, false);
            if (bytes == null || !LocalAssetManager.SaveFile(info, bytes))
            {
                Log.LogError("save file failed! pathname:{0}", info.rel_pathname);
                yield break;
            }

            copied += info.size;
            copy_progress = (float)copied / total;
            yield return 0;
        }
    }

    public static string DumpLostRes(string title) =>
        string.Join("\n  ", _cached_map.Keys.Prepend($"{title}\ncached:{CachedNum}")) + "\n" +
        string.Join("\n  ", _losted_map.Keys.Prepend($"lost:{LostedNum}"));

    private static FileInfo IfMatching(FileInfo local, FileInfo remote) => local?.IsVersionMatch(remote) == true ? local : null;

    private static void MarkCached(FileInfo info)
    {
        info.is_valid = true;
        _losted_map.Remove(info.rel_pathname);
        _cached_map[info.rel_pathname] = info;
    }
}
