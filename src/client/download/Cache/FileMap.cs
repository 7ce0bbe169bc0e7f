/*
 * Indexes a file list in four dictionaries that share the same FileInfo objects, so a change to an
 * entry shows through whichever name finds it. The constructor fills them from one list, where the
 * first file to claim a short name keeps it. Merge lays another map on top, where the later file
 * wins instead. GetFileInfo searches all four in a fixed order, while counting, listing and
 * removal use the full-path dictionary alone.
 */
using System.Text;

namespace resource;

/// <summary>Finds listed files by path, by path without the variant mark, by file name, or by an archive's or script's bare name.</summary>
public class FileMap
{
    public static string LangId;
    public static int TexQuality;
    public static string Filename;

    private readonly Dictionary<string, FileInfo> rel_pathname_map = [];
    private readonly Dictionary<string, FileInfo> uni_pathname_map = [];
    private readonly Dictionary<string, FileInfo> fname_map = [];
    private readonly Dictionary<string, FileInfo> basename_map = [];
    private bool _has_same_key;

    public FileMap(FileList flist)
    {
        var report = new StringBuilder("检测到资源重复:\n");
        foreach (var info in flist.Values)
        {
            var path = info.rel_pathname;
            rel_pathname_map[path] = info;
            // With path "ui/icon--en.png" and name_ext "icon.png" the key is "ui/icon.png". A path
            // without a slash gives -1 + 1 = 0, so the key is name_ext alone.
            if (info.fmts != null)
                AddUnique(uni_pathname_map, path[..(path.LastIndexOf('/') + 1)] + info.name_ext, info, report);
            AddUnique(fname_map, info.name_ext, info, report);
            if (info.ext is ".ab" or ".cs")
                AddUnique(basename_map, info.basename, info, report);
        }

        if (_has_same_key)
            Log.LogError("{0}", report);
    }

    public int Count => rel_pathname_map.Count;

    /// <summary>
    /// Filename is derived here from both values, so setting LangId or TexQuality directly would
    /// leave it stale.
    /// </summary>
    public static void Init(string lang_id, int tex_qualit)
    {
        LangId = lang_id;
        TexQuality = tex_qualit;
        Filename = FileListUtils.GetFilename(lang_id, tex_qualit);
    }

    public static string GetNameFormat(string lang_id, int tex_quality) => FileListUtils.GetNameFormat(lang_id, tex_quality);

    /// <summary>The other map's entries win.</summary>
    public void Merge(FileMap other)
    {
        Overwrite(rel_pathname_map, other.rel_pathname_map);
        Overwrite(uni_pathname_map, other.uni_pathname_map);
        Overwrite(basename_map, other.basename_map);
        Overwrite(fname_map, other.fname_map);
    }

    public FileInfo GetFileInfo(string name, bool raise_error)
    {
        // The order decides clashes: a variant's unmarked path beats a file listed under exactly
        // that path, and a bare name beats a file name.
        if (uni_pathname_map.TryGetValue(name, out var info) || rel_pathname_map.TryGetValue(name, out info) ||
            basename_map.TryGetValue(name, out info) || fname_map.TryGetValue(name, out info))
            return info;

        if (raise_error)
            Log.LogError("GetFileInfo, cant find name:{0}", name);
        return null;
    }

    public Dictionary<string, FileInfo> GetAllFiles() => rel_pathname_map;

    /// <summary>
    /// Evaluated on enumeration, so a later Merge or Remove still affects the result.
    /// </summary>
    public IEnumerable<FileInfo> FindFiles(string prefix) =>
        rel_pathname_map.Values.Where(info => info.rel_pathname.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Only the look-up by path forgets the file.</summary>
    public void Remove(string rel_pathname) => rel_pathname_map.Remove(rel_pathname);

    private void AddUnique(Dictionary<string, FileInfo> map, string key, FileInfo info, StringBuilder report)
    {
        if (map.TryAdd(key, info))
            return;

        _has_same_key = true;
        report.AppendFormat("  key:{0}, 位置1: {1}, 位置2: {2}\n", key, map[key].rel_pathname, info.rel_pathname);
    }

    /// <summary>
    /// Keys that the source lacks stay in the target.
    /// </summary>
    private static void Overwrite(Dictionary<string, FileInfo> target, Dictionary<string, FileInfo> source)
    {
        foreach (var (key, info) in source)
            target[key] = info;
    }
}
