/// <summary>
/// Patches as they were published before there were tags: a line of them is told by a prefix. The start-up uses MyPatch2.
/// </summary>
public sealed class MyPatch : PatchFiles
{
    public static string BigVer = "";

    private static readonly string[] Companions = ["patch.apk", "patch.dat"];
    private static readonly string[] Prefixed = ["patch.dat", "so_version.txt"];

    private static string LibPrefix => BigVer + "lib_" + get_abi() + "_";

    public static bool isDownloadIgnre(string nameext) => nameext.EndsWithEx(".so")
        ? !nameext.StartsWithEx(LibPrefix)
        : Prefixed.Any(ending => nameext.EndsWithEx(ending) && nameext != BigVer + ending);

    public static string Patch2Ver(string path2_path) =>
        ReadVersion(Path.Combine(path2_path, BigVer + "so_version.txt.gz"), raise_error: true);

    public static bool InstallPatch(string path2_path, string ver)
    {
        bool installed = Install(path2_path, ver, BigVer + "so_manifest.txt.gz", TargetOf, out Damage damage);
        if (damage != null)
            EngineLog.Error(string.Format("decompress err file:{0} size:{1} err:{2}", damage.Name, damage.Size, damage.Reason));
        return installed;
    }

    private static Target? TargetOf(string name) =>
        Companions.FirstOrDefault(companion => name == BigVer + companion) is { } plain ? new Target(plain) : Library(name, LibPrefix);
}
