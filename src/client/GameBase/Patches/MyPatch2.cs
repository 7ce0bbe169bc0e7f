using System.Text;
using resource;

/// <summary>
/// The file work of native patches. "Patch 2" is the downloaded form, in the cache; "patch 3" the installed one, in a folder for
/// each version beside a "config.txt" that names the version to load.
/// </summary>
public static class MyPatch2
{
    public const string DLL_NAME = MyPatch.DLL_NAME;

    /// <summary>The result of an installation that met a damaged or forged file.</summary>
    public const int Damaged = 1;

    private const string Packed = ".gz";

    public static string LibPrefix => string.Format("lib_{0}_", get_abi());

    public static string get_patch_path() => MyPatch.get_patch_path();

    public static string get_abi() => NativeSide.Find(DLL_NAME)?.Call("get_abi") as string;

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
    public static string Patch2Ver(string path2_path, string so_ver, bool raise_error)
    {
        string path = Path.Combine(path2_path, Tagged("so_version", so_ver) + ".txt.gz");
        if (File.Exists(path))
            return ZipUtils.Decompress2(File.ReadAllBytes(path), Encoding.UTF8);

        if (raise_error)
            EngineLog.Error(string.Format("so_version.txt  file cant exit:{0}", path));
        return "";
    }

    public static string GetConfigFile() => MyPatch.GetConfigFile();

    public static string GetPatch3Ver() => MyPatch.GetPatch3Ver();

    public static void SetPatch3Ver(string ver) => SafeFile.Write(GetConfigFile(), Encoding.UTF8.GetBytes(string.Format("ver={0}", ver)));

    /// <summary>Removes the folders of all other versions; with null, everything.</summary>
    public static void ClearPatch3(string keep_ver)
    {
        if (!Directory.Exists(get_patch_path()))
            return;

        var root = new DirectoryInfo(get_patch_path());
        if (keep_ver == null)
        {
            root.Delete(recursive: true);
            return;
        }

        foreach (DirectoryInfo version in root.GetDirectories().Where(folder => folder.Name != keep_ver))
        {
            EngineLog.Info(string.Format("delete chdir:{0} name:{1}", version.FullName, version.Name));
            version.Delete(recursive: true);
        }
    }

    /// <summary>Nothing is installed without a signed manifest, and the old version stays in force until every file has passed.</summary>
    public static bool InstallPatch(string path2_path, string ver, string so_ver, out int result)
    {
        EngineLog.Info(string.Format("InstallPatch, path2:{0}, ver:{1}", path2_path, ver));
        result = 0;
        if (PatchManifest.Read(path2_path, ver, so_ver) is not { } manifest)
        {
            EngineLog.Error(Directory.Exists(path2_path) ? "InstallPatch, no validly signed manifest" : "res not exist");
            return false;
        }

        string target = MakeEmptyTarget(ver);
        foreach (string file in Directory.GetFiles(path2_path, "*.*"))
        {
            EngineLog.Info(string.Format("find patch:{0}", file));
            if (InstalledName(Path.GetFileName(file), so_ver) is not { } name || TryInstall(file, Path.Combine(target, name), manifest))
                continue;

            DownloadAgain(Path.GetFileName(file));
            result = Damaged;
            return false;
        }

        SetPatch3Ver(ver);
        EngineLog.Info("InstallPatch, done");
        return true;
    }

    private static bool IsCompanion(string name) => name.Contains(".apk") || name.Contains(".dat");

    /// <summary>Null for a file that is not to be installed.</summary>
    private static string InstalledName(string name, string so_ver)
    {
        if (!name.Contains(so_ver ?? ""))
            return null;
        if (IsCompanion(name))
            return FilterFileName(name, so_ver);

        bool is_library = name.StartsWithEx(LibPrefix) && name.EndsWithEx(".so" + Packed);
        return is_library ? FilterFileName(name[LibPrefix.Length..^Packed.Length], so_ver) : null;
    }

    private static string MakeEmptyTarget(string ver)
    {
        if (!Directory.Exists(get_patch_path()))
            EngineLog.Info(string.Format("create path3:{0}", get_patch_path()));

        string target = Path.Combine(get_patch_path(), ver);
        if (Directory.Exists(target))
        {
            EngineLog.Info(string.Format("delete path3_ver:{0}", target));
            Directory.Delete(target, recursive: true);
        }
        return Directory.CreateDirectory(target).FullName;
    }

    // The bytes that were checked are the ones written: the file is read once.
    private static bool TryInstall(string src, string dst, PatchManifest manifest)
    {
        string name = Path.GetFileName(src);
        byte[] bytes = File.ReadAllBytes(src);
        if (!manifest.Vouches(name, bytes))
            return false;

        try
        {
            File.WriteAllBytes(dst, IsCompanion(name) ? bytes : ZipUtils.Decompress2(bytes));
        }
        catch (InvalidDataException)
        {
            return false;
        }
        EngineLog.Info(string.Format("copy {0} => {1}", src, dst));
        return true;
    }

    private static void DownloadAgain(string name)
    {
        if (FileManager.FindFileInfo(name.EndsWithEx(Packed) ? name[..^Packed.Length] : name) is { } entry)
            CacheManager.InvalidCache(entry);
    }
}
