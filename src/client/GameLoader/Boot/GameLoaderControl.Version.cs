using System.Collections;

// Whether this version of the app may still play on the platform.
public partial class GameLoaderControl
{
    /// <summary>Why the last version check failed; null when it passed.</summary>
    public string CheckVersion1Error { get; private set; }

    /// <summary>This system's entry of a query text such as "android=1.01&amp;ios=1.02".</summary>
    public static string GetOldestVersion(Dictionary<string, string> dict, string key) =>
        dict.TryGetValue(key, out string versions) ? TextParser.ParseUrl(versions).GetValueOrDefault(BuilderConfig.os_name) : null;

    public IEnumerator CheckVersion1()
    {
        CheckVersion1Error = null;
        var local = new VersionNum(BuilderConfig.local_version);
        var config = App.platform.config;
        string[] keys =
            [BuilderConfig.ly_name_id, BuilderConfig.GetVersionAndLianYun(), BuilderConfig.GetAppId() + "-" + BuilderConfig.os_name];
        if (keys.FirstOrDefault(config.ContainsKey) is { } key)
            CheckPinnedVersion(local, TextParser.ParseUrl(config[key]));
        else
            CheckOldestVersion(local, config);
        yield break;
    }

    /// <summary>The dialog that offers the new version. Either button ends the app.</summary>
    public void ShowDownload(string ver, string url, string title, string desc)
    {
        if (url == null)
            url = App.platform.res_url + "app/" + BuilderConfig.GetAppBinName(ver);
        else if (url.StartsWithEx("./"))
            url = App.platform.res_url + "app" + url[1..];

        BuilderConfig.DownloadAppUrl = url;
        MM.sdk.ShowDownload(
            title ?? LocalLang.GetLang("txt_new_app_title"),
            desc ?? LocalLang.GetLang("txt_new_app_desc"),
            LocalLang.GetLang("btn_download"),
            LocalLang.GetLang("btn_exit"));
    }

    // A channel's own entry pins one major and minor version, so a newer app fails too.
    private void CheckPinnedVersion(VersionNum local, Dictionary<string, string> entry)
    {
        string version = entry.GetValueOrDefault("version");
        var pinned = new VersionNum(version);
        if (string.IsNullOrEmpty(version) || local.IsMajorMinorEqual(pinned))
            return;

        CheckVersion1Error = LocalLang.GetLang("err_version_imcompare", local, pinned);
        ShowDownload(version, entry.GetValueOrDefault("url"), entry.GetValueOrDefault("title"), entry.GetValueOrDefault("desc"));
    }

    private void CheckOldestVersion(VersionNum local, Dictionary<string, string> config)
    {
        var oldest = new VersionNum(GetOldestVersion(config, "oldest_version"));
        if (!local.IsMajorMinorLess(oldest))
            return;

        CheckVersion1Error = LocalLang.GetLang("err_version_imcompare", local, oldest);
        ShowDownload(GetOldestVersion(config, "default_version"), null, null, null);
    }
}
