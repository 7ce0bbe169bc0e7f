/// <summary>The texts that are needed before anything has been downloaded.</summary>
public static class LocalLang
{
    /// <summary>
    /// The language last asked for, which may differ from that of _langs when it had no table.
    /// </summary>
    private static string _lang_id;
    private static Dictionary<string, string> _langs;

    /// <summary>
    /// The property's name is also its id in the language table, so renaming the property changes
    /// the key that GetLang looks up.
    /// </summary>
    public static string stat_get_platform_info => Pick(nameof(stat_get_platform_info), "获取平台信息", "獲取平臺資訊");

    public static string stat_get_platform_info_failed =>
        Pick(nameof(stat_get_platform_info_failed), "获取平台信息错误，请检查网络连接", "獲取平臺資訊錯誤，請檢查網路連接");

    public static string stat_select_platform => Pick(nameof(stat_select_platform), "选择平台", "選擇平臺");

    public static string stat_load_gamebase => Pick(nameof(stat_load_gamebase), "加载游戏模块", "加載遊戲模塊");

    public static string stat_run_gamebase => Pick(nameof(stat_run_gamebase), "运行游戏模块", "使用遊戲模塊");

    public static string btn_reconect => Pick(nameof(btn_reconect), "重新连接", "重新連接");

    /// <summary>Still to be formatted, with the local and the remote version.</summary>
    public static string err_version_imcompare =>
        Pick(nameof(err_version_imcompare), "版本不兼容, 本地:{0}, 远程:{1}", "版本不兼容, 本地:{0}, 遠程:{1}");

    public static string err_network =>
        Pick(nameof(err_network), "你的网络似乎出了点问题，请确保网络畅通后点击重试", "你的網路似乎出了點問題，請確保網路暢通後點擊重試");

    public static string txt_health_game =>
        _lang_id == "cn" ? "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。" : "";

    /// <summary>A language without a table goes on with the texts of the one before.</summary>
    public static void Load(string lang_id)
    {
        if (lang_id == _lang_id)
            return;

        // Set before the file is read, so a language without a table isn't looked for again when
        // the same id is loaded twice in a row.
        _lang_id = lang_id;
        if (LocalDataLoader.LoadFile(lang_id == "cn" ? "lang/local_lang" : "lang/local_lang--l" + lang_id) is { } text)
            _langs = TextParser.ParseIni(text);
    }

    /// <summary>
    /// Reads only the loaded table, for "cn" and "tw" too. A missing id is logged and shown in
    /// braces, such as "{btn_retry}", rather than thrown.
    /// </summary>
    public static string GetLang(string id, params object[] args)
    {
        if (_langs != null && _langs.TryGetValue(id, out string text))
            return StringUtils.FormatSafe(text, args);

        Log.LogError("GetLang, lost id:{0}", id);
        return "{" + id + "}";
    }

    /// <summary>
    /// "cn" and "tw" use the texts compiled in here and so work without a table; other languages,
    /// and a null id before the first Load, go to GetLang.
    /// </summary>
    private static string Pick(string id, string simplified, string traditional) => _lang_id switch
    {
        "cn" => simplified,
        "tw" => traditional,
        _ => GetLang(id),
    };
}
