/// <summary>The app's writable folder, the clipboard, and the notices that concern the whole app.</summary>
public static class AppUtils
{
    /// <summary>Memory is short, or a scene was left: pools and caches drop what they hold.</summary>
    public static readonly MyEvent ClearCacheEvent = new();

    /// <summary>The graphics settings were applied.</summary>
    public static readonly MyEvent QualityChanged = new();

    public static bool IsAppQuit;

    public static void FireClearCache() => ClearCacheEvent.Invoke();

    public static void SetClipboard(string text) => Clipboard.Text = text;

    public static string GetClipboard() => Clipboard.Text;

    /// <summary>Runs a one-shot callback, if it is set, and clears it.</summary>
    public static void Callback(ref Action callback)
    {
        EventUtils.SafeInvoke(callback);
        callback = null;
    }

    /// <summary>The data folder or, with a name, a folder inside it, which exists afterwards.</summary>
    public static string GetLocalSavePath(string dir_name, bool end_with_separator_char)
    {
        string path = Host.DataFolder;
        if (!string.IsNullOrEmpty(dir_name))
        {
            path += "/" + dir_name.TrimEnd('/');
            Directory.CreateDirectory(path);
        }
        return end_with_separator_char ? path + "/" : path;
    }

    /// <summary>The path of a file in the data folder; the folder that is to hold it exists afterwards.</summary>
    public static string GetLocalSavePathname(string rel_pathname)
    {
        string pathname = Host.DataFolder + "/" + rel_pathname;
        Directory.CreateDirectory(Path.GetDirectoryName(pathname));
        return pathname;
    }

    /// <summary>Where downloaded assets are kept: one folder, whatever server they come from.</summary>
    public static string GetAssetPath(string res_url, string os_name) => GetLocalSavePath("assets", true);
}
