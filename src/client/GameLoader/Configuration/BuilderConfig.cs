using System.Collections;
using myjson;

/// <summary>
/// Which channel ("lianyun", ly), version, area and language this installation is. The SDK overwrites the defaults at start.
/// </summary>
public static class BuilderConfig
{
    public const string app_name = "vorl";

    /// <summary>The area that has a fallback address for the platform list, and support by mail.</summary>
    public const string RegionalArea = "sgp";

    /// <summary>
    /// How the error log line that names the platform list's address begins. It is written as an error only because a device in the
    /// field keeps no other lines; it is no fault.
    /// </summary>
    public const string ServerInfoLogLine = "server info url:";

    public static string share_asset_dir = "share_assets";
    public static string server_url = SharedSettings.Read("platform_url", "http://127.0.0.1:8080");
    public static string servinfo_url = server_url + "/servinfo.php";
    public static string servinfo_ip;
    public static string[] langs = ["cn", "en", "id"];
    public static string ly_name = "qz";
    public static string ly_id = "";
    public static string local_version = "1.01.093003";
    public static string area_id = "cn";
    public static string lang_id = "cn";
    public static string app_id_prefix = SharedSettings.Read("app_id_prefix", "local.vorl");
    public static string script_define = "SDK_SUPPORT;SO_HOT_SUPPORT";
    public static int full_app_quality;
    public static string out_project_path = SharedSettings.Read("out_project_path", "");
    public static bool is_profiler;

    /// <summary>Above 0 the language follows the device's.</summary>
    public static int is_auto_lang;

    /// <summary>The version of the native libraries in the package; only a newer patch is installed.</summary>
    public static string so_vercode = "1601436299";

    public static string local_code_version = "100";
    public static string DownloadAppUrl;
    public static string app_ext = "apk";
    public static string os_name = "android";
    public static bool is_android = true;
    public static bool is_ios;

    private static string _ly_name_id;
    private static string s_tmp_002;
    private static string s_tmp_001;

    public static string ly_name_id => _ly_name_id ??= string.IsNullOrEmpty(ly_id) ? ly_name : ly_name + "_" + ly_id;

    public static void Set(string config)
    {
        if (string.IsNullOrEmpty(config))
            return;

        var values = (Hashtable)StandardJson.Decode(config);
        area_id = (string)values["area_id"];
        lang_id = (string)values["lang_id"];
        app_id_prefix = (string)values["app_id_prefix"];
        ly_name = (string)values["ly_name"];
        local_version = (string)values["local_version"];
        full_app_quality = (int)values["full_app_quality"];
        server_url = (string)values["server_url"];
        servinfo_url = string.Format("{0}/servinfo.php", server_url);
        is_auto_lang = HashtableUtils.GetInt(values, "is_auto_lang");
        so_vercode = (string)values["so_vercode"];
    }

    public static string GetPlatformListUrl()
    {
        string url = UrlUtils.AppendGetParams(servinfo_url,
        [
            new("os_name", os_name),
            new("ly_name", ly_name),
            new("version", local_version),
            new("area_id", area_id),
            new("is_editor", "0"),
        ]);

        // An error line, because only those reach the log of a device in the field.
        EngineLog.Error(ServerInfoLogLine + url);
        return url;
    }

    public static string GetAppBinName(string version) => string.Format("{0}-{1}-v{2}.{3}", app_name, ly_name, version, app_ext);

    public static string GetAppId() => string.Format("{0}.{1}", app_id_prefix, ly_name);

    /// <summary>The version as reports carry it.</summary>
    public static string GetVersionAndLianYun() => s_tmp_002 ??= string.Format("{0}-v{1}", ly_name, local_version);

    public static string GetVersionAndLianYunShort() => s_tmp_001 ??= string.Format("v{0}", local_version);
}
