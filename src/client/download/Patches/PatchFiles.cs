using System.Text;
using resource;

/// <summary>
/// The files of native patches. "Patch 2" is the downloaded form, in the cache; "patch 3" the installed one, in a folder for each
/// version beside a "config.txt" that names the version to load.
/// </summary>
public abstract class PatchFiles
{
    /// <summary>The native library that loads a patch when the app starts.</summary>
    public const string DLL_NAME = "mypatch";

    protected const string Packed = ".gz";

    private const string VersionPrefix = "ver=";

    /// <summary>Null on a device without that library.</summary>
    public static string get_patch_path() => NativeSide.Find(DLL_NAME)?.Call("get_patch_path") as string;

    public static string get_abi() => NativeSide.Find(DLL_NAME)?.Call("get_abi") as string;

    public static string GetConfigFile() => get_patch_path() is { } folder ? Path.Combine(folder, "config.txt") : null;

    /// <summary>The installed version, or null.</summary>
    public static string GetPatch3Ver()
    {
        string text = File.Exists(GetConfigFile()) ? File.ReadAllText(GetConfigFile()) : null;
        return text.StartsWithEx(VersionPrefix) ? text[VersionPrefix.Length..] : null;
    }

    public static void SetPatch3Ver(string ver) => SafeFile.Write(GetConfigFile(), Encoding.UTF8.GetBytes(VersionPrefix + ver));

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

    /// <summary>Empty when there is no such file. A damaged one throws, and is fetched again at the next start.</summary>
    protected static string ReadVersion(string path, bool raise_error)
    {
        if (!File.Exists(path))
        {
            if (raise_error)
                EngineLog.Error(string.Format("so_version.txt  file cant exit:{0}", path));
            return "";
        }

        try
        {
            return ZipUtils.Decompress2(File.ReadAllBytes(path), Encoding.UTF8);
        }
        catch (InvalidDataException)
        {
            FetchAgain(Path.GetFileName(path));
            throw;
        }
    }

    /// <summary>Null for a file that is not a library with that prefix.</summary>
    protected static Target? Library(string name, string prefix) =>
        name.StartsWithEx(prefix) && name.EndsWithEx(".so" + Packed)
            ? new Target(name[prefix.Length..^Packed.Length], IsPacked: true)
            : null;

    /// <summary>Nothing is installed without a signed manifest, and the old version stays in force until every file has passed.</summary>
    /// <param name="target_of">What a downloaded file becomes; null leaves it alone.</param>
    /// <param name="damage">Set when a file is damaged or forged. The next start downloads it again.</param>
    protected static bool Install(string path2_path, string ver, string manifest_name, Func<string, Target?> target_of, out Damage damage)
    {
        EngineLog.Info(string.Format("InstallPatch, path2:{0}, ver:{1}", path2_path, ver));
        damage = null;
        if (PatchManifest.Read(Path.Combine(path2_path, manifest_name), ver) is not { } manifest)
        {
            EngineLog.Error(Directory.Exists(path2_path) ? "InstallPatch, no validly signed manifest" : "res not exist");
            return false;
        }

        string folder = MakeEmptyFolder(ver);
        foreach (string file in Directory.GetFiles(path2_path, "*.*"))
        {
            EngineLog.Info(string.Format("find patch:{0}", file));
            if (target_of(Path.GetFileName(file)) is not { } target || (damage = CopyFile(file, folder, target, manifest)) == null)
                continue;

            FetchAgain(damage.Name);
            return false;
        }

        SetPatch3Ver(ver);
        EngineLog.Info("InstallPatch, done");
        return true;
    }

    private static void FetchAgain(string name)
    {
        if (FileManager.FindFileInfo(name.EndsWithEx(Packed) ? name[..^Packed.Length] : name) is { } entry)
            CacheManager.InvalidCache(entry);
    }

    private static string MakeEmptyFolder(string ver)
    {
        if (!Directory.Exists(get_patch_path()))
            EngineLog.Info(string.Format("create path3:{0}", get_patch_path()));

        string folder = Path.Combine(get_patch_path(), ver);
        if (Directory.Exists(folder))
        {
            EngineLog.Info(string.Format("delete path3_ver:{0}", folder));
            Directory.Delete(folder, recursive: true);
        }
        return Directory.CreateDirectory(folder).FullName;
    }

    // The file is read once, so the bytes that were checked are the ones written.
    private static Damage CopyFile(string src, string folder, Target target, PatchManifest manifest)
    {
        string name = Path.GetFileName(src);
        string dst = Path.Combine(folder, target.Name);
        byte[] bytes = File.ReadAllBytes(src);
        if (!manifest.Vouches(name, bytes))
            return new Damage(name, bytes.Length, "not what the manifest says");

        try
        {
            File.WriteAllBytes(dst, target.IsPacked ? ZipUtils.Decompress2(bytes) : bytes);
        }
        catch (InvalidDataException e)
        {
            return new Damage(name, bytes.Length, e.Message);
        }
        EngineLog.Info(string.Format("copy {0} => {1}", src, dst));
        return null;
    }

    protected readonly record struct Target(string Name, bool IsPacked = false);

    protected sealed record Damage(string Name, int Size, string Reason);
}
