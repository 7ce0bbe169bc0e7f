/*
 * Runs the boot as one routine whose steps depend on each other: load the platform list, choose
 * and initialise a platform, adopt it, check the version, then add the base layer. Steps report
 * failure through state or a bool, such as loader.HasError or CheckVersion1Error, and the routine
 * ends there because the failing step has already told the player. Retry dialogs call
 * StartGameLoader, which goes through the whole boot again; a failed version check offers a
 * download instead.
 */
using System.Collections;

/// <summary>
/// The boot task: picks the language and the platform, checks that this version may still play, and starts the base layer.
/// </summary>
public partial class GameLoaderControl
{
    public static Log2 Log = Log2.Empty;

    private Task _task;

    public static void SetStatus(string fmt, params object[] args) => MM.status.SetStatus(fmt, args);

    /// <summary>Starts the boot task, or starts it afresh.</summary>
    public void StartGameLoader()
    {
        InitConfig();
        _task ??= new Task(true);
        _task.Start(_StartGameLoader());
    }

    /// <summary>The player's own choice of language comes first, then the device's, then the build's.</summary>
    public void InitConfig()
    {
        // Later assignments win. The saved "lang_id" lasts only when the device step is skipped,
        // and "role_change_languageSave" overrides both. When none of them applies,
        // BuilderConfig.lang_id keeps its value, which on a retry may be the one Adopt wrote.
        UseSavedLanguage("lang_id");
        if (BuilderConfig.is_auto_lang > 0 && WorldConfig.Load())
        {
            string language = MM.sdk.GetSystemLanguage();
            App.location = MM.sdk.GetSystemLocation();
            BuilderConfig.lang_id = WorldConfig.GetLandIdByDevice(language, App.location);
        }
        UseSavedLanguage("role_change_languageSave");
    }

    private static void UseSavedLanguage(string key)
    {
        if (MyPlayerPrefs.GetString(key) is { Length: > 0 } saved)
            BuilderConfig.lang_id = saved;
    }

    private IEnumerator _StartGameLoader()
    {
        SetStatus("get platform info");
        var loader = new PlatformLoader();
        yield return Task.Call(loader.LoadPlatformList());
        // An empty list counts as a failure because ChoosePlatform reads its first entry; the
        // loader may have no error text then, hence the fallback.
        if (loader.HasError || loader.PlatformList.Count == 0)
        {
            Fail("get platform info failed {0}", loader.Error ?? "the platform list is empty");
            yield break;
        }

        // An iterator can't have ref or out parameters, so the language chosen in the panel comes
        // back through this holder.
        var language = new OutObj<string> { obj = BuilderConfig.lang_id };
        yield return Task.Call(ChoosePlatform(loader, language));
        if (loader.HasError)
            yield break;

        // Must come before CheckVersion1, which reads App.platform.config and takes its messages
        // from LocalLang.
        if (!TryAdopt(loader.CurrentPlatform, language.obj))
            yield break;
        yield return Task.Call(CheckVersion1());
        if (CheckVersion1Error != null)
            yield break;

        Task.Run(_ShowNotice());
        SetStatus(LocalLang.GetLang("stat_get_platform_conf"));
        StartBaseLayer();
    }

    private IEnumerator ChoosePlatform(PlatformLoader loader, OutObj<string> language)
    {
        SetStatus("Select Platform");
        string pid = loader.PlatformList[0].product_id;
        string failure = "init config fail, err:{0}";
        if (loader.PlatformList.Count > 1)
        {
            // A language missing from BuilderConfig.langs gives -1, which Max turns into the first
            // entry.
            var panel = SelectPaltformPanel.Show(loader.PlatformList, Math.Max(Array.IndexOf(BuilderConfig.langs, language.obj), 0));
            // Polls once a frame, without a time limit, until the player has picked a platform.
            while (panel.SelectedPlatformId == null)
                yield return 0;

            pid = panel.SelectedPlatformId;
            language.obj = panel.SelectedLangId;
            failure = "Init Platform fail, err:{0}";
            panel.Hide();
            SetStatus("Init Platform");
        }

        yield return Task.Call(loader.InitPlatform(pid));
        if (loader.HasError)
            Fail(failure, loader.Error);
    }

    /// <summary>False, after telling the player, when the data folder can't be written: the retry starts over.</summary>
    private bool TryAdopt(PlatformInfo platform, string language)
    {
        // Only file access errors lead to the retry dialog; other exceptions go on to the caller.
        // The platform and language may already be set by then, and the retry sets them again.
        try
        {
            Adopt(platform, language);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string folder = Host.DataFolder + "/assets";
            SetStatus("data folder not writable {0}", e.Message);
            MM.sdk.ShowDialog(LocalLang.GetLang("stat_disk_write_failed", folder), LocalLang.GetLang("btn_retry"), StartGameLoader);
            return false;
        }
    }

    private static void Adopt(PlatformInfo platform, string language)
    {
        // With a list of "cn,tw" a choice of "en" becomes "cn"; a null or empty list leaves the
        // choice alone.
        App.support_langs = StringUtils.ParseStringArr(platform.config.GetValueOrDefault(BuilderConfig.area_id + "-langs"), ',');
        if (App.support_langs is [var first, ..] && !App.support_langs.Contains(language))
            language = first;

        App.platform = platform;
        App.lang_id = language;
        LocalLang.Load(language);
        BuilderConfig.lang_id = language;

        // Last: it makes the cache folder, which may fail, and what fails is told in the player's language.
        App.asset_path = AppUtils.GetAssetPath(platform.res_url, BuilderConfig.os_name);
    }

    private void StartBaseLayer()
    {
        var shared = new RemoteIniFile(BuilderConfig.share_asset_dir, BuilderConfig.os_name, App.platform.config);
        if (shared.HasError)
        {
            Fail("get version fail, err:{0}", shared.Error);
            return;
        }

        App.local_vi = new LocalIniFile(App.asset_path);
        App.remote_vi_share = shared;
        // The type is looked up by name at run time, so renaming BaseMain would break the start
        // without a compile error.
        App.main_go.AddComponent(TypeUtils.FindType("BaseMain"));
    }

    /// <summary>
    /// The status is a format that takes the error, while the dialog shows the error alone. This
    /// doesn't stop the boot routine; the caller has to return.
    /// </summary>
    private void Fail(string status, string error)
    {
        SetStatus(status, error);
        MM.sdk.ShowDialog(error, "reconnect", StartGameLoader);
    }
}
