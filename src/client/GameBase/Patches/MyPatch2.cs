/// <summary>Which files of a native patch are meant for this device and this area's tag, and what they are installed as.</summary>
public sealed class MyPatch2 : PatchFiles
{
    /// <summary>The result of an installation that met a damaged or forged file.</summary>
    public const int Damaged = 1;

    public static string LibPrefix => string.Format("lib_{0}_", get_abi());

    public static string Tagged(string name, string so_ver) => string.IsNullOrEmpty(so_ver) ? name : name + "_" + so_ver;

    public static string FilterFileName(string filename, string so_ver) =>
        string.IsNullOrEmpty(so_ver) ? filename : filename.Replace("_" + so_ver, "");

    /// <summary>Only a newer patch of this area's line is downloaded, and of its libraries only those for this processor.</summary>
    public static bool isDownloadSoIgnre(string filename)
    {
        string tag = SoLoaderControl.Tag;
        bool other_line = tag == "" ? filename.Contains("_1") : !filename.Contains(tag);
        if (other_line || !SoLoaderControl.NeedDownLoadSo())
            return true;
        if (!filename.Contains("lib_"))
            return false;

        Log.LogError("LibPrefix:{0}", LibPrefix);
        return !filename.Contains(LibPrefix);
    }

    /// <summary>The version of the downloaded patch; empty when there is none.</summary>
    public static string Patch2Ver(string path2_path, string so_ver, bool raise_error) =>
        ReadVersion(Path.Combine(path2_path, Tagged("so_version", so_ver) + ".txt.gz"), raise_error);

    public static bool InstallPatch(string path2_path, string ver, string so_ver, out int result)
    {
        bool installed =
            Install(path2_path, ver, Tagged("so_manifest", so_ver) + ".txt.gz", name => TargetOf(name, so_ver), out Damage damage);
        result = damage == null ? 0 : Damaged;
        return installed;
    }

    private static Target? TargetOf(string name, string so_ver)
    {
        if (!name.Contains(so_ver ?? ""))
            return null;

        Target? target = name.Contains(".apk") || name.Contains(".dat") ? new Target(name) : Library(name, LibPrefix);
        return target is { } found ? found with { Name = FilterFileName(found.Name, so_ver) } : null;
    }
}
