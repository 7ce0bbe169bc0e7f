namespace resource;

/// <summary>The index of every active file list, and the way from a listed file to its content.</summary>
public static partial class FileManager
{
    internal const string FilePrefix = HttpTransfer.FilePrefix;
    private const string PackagePrefix = "jar:file:///";
    private const string PackageFolder = "local_assets/";

    /// <summary>Reads a file inside the app package; null when there is none.</summary>
    public static Func<string, byte[]> GetBytesHandler;

    /// <summary>Tests for a file inside the app package.</summary>
    public static Func<string, bool> IsFileExistHandler;

    internal static FileMap _filemap;

    private static readonly string[] s_ab_ext_arr = [".ab", ".ani", ".mesh", ".mat", ".tex", ".lm", ".sdr"];
    private static readonly string[] s_comp_ext_arr = [".gz"];

    /// <summary>A later list's files replace an earlier one's of the same name.</summary>
    public static void AddFileList(FileList flist)
    {
        var map = new FileMap(flist);
        if (_filemap == null)
            _filemap = map;
        else
            _filemap.Merge(map);
    }

    public static FileMap GetFileList() => _filemap;

    /// <summary>Logs an error for an unknown name.</summary>
    public static FileInfo FindFileInfo(string name) => _filemap?.GetFileInfo(name, true);

    public static bool HasFileInfo(string name) => _filemap?.GetFileInfo(name, false) != null;

    /// <summary>The file's local address; null while it has not been downloaded.</summary>
    public static string GetDownloadUrl(FileInfo info)
    {
        var url = CacheManager.GetCachedUrl(info.rel_pathname) ?? info.GetDownloadUrl();
        if (!DownloadHelper.IsHttp(url))
            return url;

        Log.LogError("GetDownloadUrl, 不支持 http! rel_pathname:{0}", info.rel_pathname);
        return null;
    }

    public static string GetDeskPathname(string res_name) => FindFileInfo(res_name) is { } info ? GetDeskPathname(info) : null;

    /// <summary>The path for readers that open a file themselves.</summary>
    public static string GetDeskPathname(FileInfo info)
    {
        var url = GetDownloadUrl(info);
        if (IsFileUrl(url))
            return url[FilePrefix.Length..];
        if (IsPackageUrl(url))
            return Host.PackageFolder + "!assets/" + PackageFolder + info.rel_pathname;

        if (url == null)
            Log.LogError("GetDeskPathname, 不支持 http! rel_pathname:{0}", info.rel_pathname);
        else
            Log.LogError("GetDeskPathname, 未知的路径格式! url:{0}", url);
        return null;
    }

    public static bool IsFileExist(string url, string rel_pathname) =>
        IsFileUrl(url)
            ? File.Exists(url[FilePrefix.Length..])
            : IsPackageUrl(url) && IsFileExistHandler?.Invoke(PackageFolder + rel_pathname) == true;

    public static bool IsValidUrl(string url) => url?.Split(':', 2) is ["http" or "file" or "jar", _];

    public static bool IsAssetBundle(string ext) => s_ab_ext_arr.Contains(ext);

    public static bool IsCompress(string ext) => s_comp_ext_arr.Contains(ext);

    public static void IsAssetBundle(string pathname, out bool is_ab, out bool is_compress)
    {
        var ext = Path.GetExtension(pathname);
        is_ab = IsAssetBundle(ext);
        is_compress = IsCompress(ext);
    }

    /// <summary>Makes the files that need a later resource version than <paramref name="res_ver2"/> unreadable.</summary>
    public static void RemoveUnusedFiles(string res_ver, uint res_ver2)
    {
        if (res_ver2 == 0)
            return;

        foreach (var info in _filemap.GetAllFiles().Values.Where(info => info.res_ver > res_ver2))
            info.basepath = string.Format("(资源版本不兼容! cur_ver:{0})", res_ver);
    }

    private static bool IsFileUrl(string url) => StringUtils3.StartsWithEx(url, FilePrefix);

    private static bool IsPackageUrl(string url) => StringUtils3.StartsWithEx(url, PackagePrefix);
}
