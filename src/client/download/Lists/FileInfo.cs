namespace resource;

/// <summary>One line of a file list. The lists and maps that know the file share this object.</summary>
public class FileInfo
{
    /// <summary>The version of an entry that must be fetched again.</summary>
    public const string InvalidVersion = "0";

    /// <summary>Where the file is read or fetched from: a content server's directory, the cache folder or the package.</summary>
    public string basepath;

    public string rel_pathname;
    public string version;

    /// <summary>Bytes as stored, so after compression.</summary>
    public int size;

    /// <summary>The least resource version a.b.c.d that can use the file, a byte each; 0 for any.</summary>
    public uint res_ver;

    public string basename;

    /// <summary>The variant mark, as "--len" for English; null when the file has no variants.</summary>
    public string fmts;

    /// <summary>With its dot, and without the ".gz" of a compressed file.</summary>
    public string ext;

    public bool is_gz;
    public bool is_comp;
    public bool is_encode;

    /// <summary>An asset archive.</summary>
    public bool is_ab;

    public string name_ext;

    /// <summary>A current remote list names this very version, so it must stay in the cache.</summary>
    public bool is_valid;

    public string VersionInfo => string.Format("version:{0}, size:{1}", version, size);

    public string GetDownloadUrl() => GetDownloadUrl(basepath);

    public string GetDownloadUrl(string new_path) => DownloadHelper.GetVersionedUrl(new_path, rel_pathname, version);

    public bool IsVersionMatch(FileInfo other) => version == other.version && size == other.size;

    public override string ToString() =>
        string.Format("FileInfo, rel_pathname:{0}, version:{1}, size:{2}, res_ver:{3}, basepath:{4}, hash:{5}",
            rel_pathname, version, size, res_ver, basepath, GetHashCode());
}
