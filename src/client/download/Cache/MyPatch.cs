/// <summary>Where native patches are installed, and which version is. The base layer's MyPatch2 installs them.</summary>
public static class MyPatch
{
    /// <summary>The native library that loads a patch when the app starts.</summary>
    public const string DLL_NAME = "mypatch";

    private const string VersionPrefix = "ver=";

    /// <summary>Null on a device without that library.</summary>
    public static string get_patch_path() => NativeSide.Find(DLL_NAME)?.Call("get_patch_path") as string;

    public static string GetConfigFile() => get_patch_path() is { } folder ? Path.Combine(folder, "config.txt") : null;

    /// <summary>The installed version, or null.</summary>
    public static string GetPatch3Ver()
    {
        string text = File.Exists(GetConfigFile()) ? File.ReadAllText(GetConfigFile()) : null;
        return text.StartsWithEx(VersionPrefix) ? text[VersionPrefix.Length..] : null;
    }
}
