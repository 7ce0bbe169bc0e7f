using System.Collections;

namespace resource;

/// <summary>
/// The cache folder and its own list, which gains a line for every file saved or found damaged. The last line of a path counts.
/// </summary>
public static class LocalAssetManager
{
    /// <summary>The cache's own list, in the cache folder.</summary>
    public const string ListName = "filelist.txt";

    private const int ChecksPerFrame = 101;

    private static string _asset_path;
    private static string _flist_pname;
    private static FileList _flist = new();

    /// <summary>The cache folder, ending in "/".</summary>
    public static string AssetPath => _asset_path;

    public static bool HasInvalid => _flist.has_invalid;

    public static bool HasError => _flist.has_error;

    public static string Error => _flist.error;

    public static void Load(string asset_path)
    {
        _asset_path = asset_path;
        _flist_pname = asset_path + ListName;
        FileIO.CheckPath(asset_path, false);
        _flist = FileIO.LoadFileList(_flist_pname);
    }

    public static FileInfo GetInfo(string rel_pathname) => _flist.GetValueOrDefault(rel_pathname);

    /// <summary>Throws for a path that would leave the cache folder.</summary>
    public static string GetAssetPathname(string rel_pathname) =>
        IsInCache(rel_pathname) ? _asset_path + rel_pathname : throw OutsideError(rel_pathname);

    /// <summary>
    /// Where a download of the file is written as it comes, beside the file itself: the name of a draft of <see cref="SafeFile"/>,
    /// so that what a crash leaves behind is replaced by the next attempt.
    /// </summary>
    public static string GetDownloadPathname(string rel_pathname) => GetAssetPathname(rel_pathname) + SafeFile.DraftSuffix;

    public static bool SaveFile(FileInfo info, byte[] bytes) =>
        CheckInCache(info) && FileIO.SaveFileData(GetAssetPathname(info.rel_pathname), bytes) && Listed(info);

    /// <summary>Takes in the file that a download wrote to <see cref="GetDownloadPathname"/>.</summary>
    public static bool SaveDownloadedFile(FileInfo info) => CheckInCache(info) &&
        FileIO.MoveFileData(GetDownloadPathname(info.rel_pathname), GetAssetPathname(info.rel_pathname)) && Listed(info);

    private static bool CheckInCache(FileInfo info)
    {
        if (IsInCache(info.rel_pathname))
            return true;

        FileIO.FireError(info.rel_pathname, OutsideError(info.rel_pathname));
        return false;
    }

    private static bool Listed(FileInfo info)
    {
        if (!FileIO.SaveFileListAppend(_flist_pname, info))
            return false;

        info.basepath = FileManager.FilePrefix + _asset_path;
        lock (FileIO.s_flist_lock)
            _flist[info.rel_pathname] = info;
        return true;
    }

    /// <summary>Has the file fetched again at the next start. May be called from a parse thread.</summary>
    public static void InvalidFile(FileInfo info)
    {
        lock (FileIO.s_flist_lock)
        {
            info.version = FileInfo.InvalidVersion;

            // The cache's own entry too, or the next rewrite of the list would vouch for the file again.
            GetInfo(info.rel_pathname)?.version = FileInfo.InvalidVersion;
            FileIO.SaveFileListAppend(_flist_pname, info);
        }
    }

    /// <summary>Marks the entries whose file is missing or has another length.</summary>
    public static IEnumerator CheckFileValid()
    {
        var count = 0;
        foreach (var info in _flist.Values.ToList())
        {
            var file = new System.IO.FileInfo(GetAssetPathname(info.rel_pathname));
            if (!file.Exists || file.Length != info.size)
            {
                info.version = FileInfo.InvalidVersion;
                _flist.has_invalid = true;
            }
            if (++count % ChecksPerFrame == 0)
                yield return 0;
        }
        FileIO.SaveFileListAll(_flist_pname, _flist);
    }

    /// <summary>Deletes the files that no remote list of this run names, and the drafts that an ended run left.</summary>
    public static void RemoveExpiredFiles()
    {
        RemoveDrafts();
        var expired = _flist.Values.Where(info => !info.is_valid).ToList();
        foreach (var info in expired)
        {
            lock (FileIO.s_flist_lock)
                _flist.Remove(info.rel_pathname);
            FileIO.DelFile(GetAssetPathname(info.rel_pathname));
        }

        if (expired.Count == 0 && !_flist.has_invalid)
            return;

        FileIO.SaveFileListAll(_flist_pname, _flist);
        _flist.has_invalid = false;
    }

    /// <summary>
    /// Every update of this run has ended and no download goes on from a draft, so a draft is what a killed run left. One whose file
    /// is listed would be replaced by the next download of it; one whose file no list names any more would stay for good. Listed in
    /// docs/departures.md.
    /// </summary>
    private static void RemoveDrafts()
    {
        try
        {
            foreach (var draft in Directory.EnumerateFiles(_asset_path, "*" + SafeFile.DraftSuffix, SearchOption.AllDirectories))
                FileIO.DelFile(draft);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"RemoveDrafts, the cache folder can't be read: {e.Message}");
        }
    }

    private static bool IsInCache(string rel_pathname) => SafeFile.IsInside(_asset_path, _asset_path + rel_pathname);

    private static ArgumentException OutsideError(string rel_pathname) => new($"outside the cache folder: {rel_pathname}");
}
