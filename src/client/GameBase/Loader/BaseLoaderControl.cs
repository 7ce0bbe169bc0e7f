using System.Collections;
using mygui;
using resource;

/// <summary>Brings the device up to date and loads the shared data before the login screen, and the server's own data after it.</summary>
public partial class BaseLoaderControl : Control
{
    private const int TextureQuality = 1;
    private const int LastRunsLog = 1;

    // The lines of the shared list under this prefix are left out of it.
    private const string SharedSkipPrefix = "data/";

    private Task _task;
    private bool _has_init;

    // Past the choice of a server, which is where a retry goes back to.
    private bool _private_stage;

    /// <summary>A routine that never ends: the player leaves through the box that is on the screen.</summary>
    public static IEnumerator WaitForRestart()
    {
        while (true)
            yield return 0;
    }

    public static string GetLocalAssetsPath()
    {
        string path = Host.PackageFolder + "/local_assets/";
        return path.Contains("://") ? path : HttpTransfer.FilePrefix + path;
    }

    public void StartBase() => Start(_StartBase());

    public void SetStatus(string fmt, params object[] args) => BaseMM.big_loading.ShowBigLoading(StringUtils.FormatSafe(fmt, args));

    /// <summary>With a text the box restarts the app; without one it asks the player to quit and log in again.</summary>
    public void ShowNeedRestart(string cnt)
    {
        if (string.IsNullOrEmpty(cnt))
            SimpleAlert.Show(LocalLang.GetLang("quit_game_relogin"), LocalLang.GetLang("btn_quit_game"), MM.sdk.Exit);
        else
            SimpleAlert.Show(
                cnt, LocalLang.GetLang(BuilderConfig.os_name == "android" ? "btn_reboot_game" : "btn_quit_game"), MM.sdk.Restart);
    }

    private static void Report(GamePhase phase) => BaseMM.report.ReportPhase(phase);

    private static void StartReports()
    {
        BaseMM.report.InitPlatformReport(App.platform);
        BaseMM.report.ReportSystemInfo("send_sys_info1");
        Report(GamePhase.Start_Base);

        QZCrashReport.InitCustomReport();
        QZCrashReport.AddCustomInfo("base_info",
            $"platform:{App.platform.name}, sys_mem:{Device.MemoryMegabytes}, gph_mem:{Device.Graphics.MemoryMegabytes}");
        BaseMM.report.ReportLocalLog(LastRunsLog);
    }

    /// <summary>Reads the list of the files that came in the package. A package need not have any.</summary>
    private static IEnumerator GetFullPackFileList()
    {
        string folder = GetLocalAssetsPath();
        using var www =
            new WWWLoader(folder + FileListUtils.GetFilename(BuilderConfig.lang_id, TextureQuality), null) { enable_info = false };
        yield return Task.Call(www.Wait());
        if (!www.HasError)
            CacheManager.SetExtraFileList(FileListParser.ParseFilelist(folder, www.Bytes));
    }

    /// <summary>The damaged files that its failures leave are its own: one that failed during play was fetched again by the update before.</summary>
    private static DataLoader StartSharedData()
    {
        FileManager.ForgetDamagedFiles();
        var loader = new DataLoader();
        GameResPool.instance.LoadShared(loader);
        SceneResPool.instance.LoadShared(loader);
        UIResPool.instance.LoadShared(loader);
        foreach (var table in DBManager.GetCsvTypes(typeof(BaseDB)))
            loader.Add(table + ".csv", BaseDB.ParseCSV, use_thread: true);
        return loader;
    }

    private void Start(IEnumerator routine)
    {
        if (_task == null)
        {
            _task = new Task(true);
            MyExpception.OnExceptionEvent += OnTaskException;
        }
        _task.Start(routine);
    }

    /// <summary>
    /// Whatever the update throws ends in its error box, whose button starts it again: a dead loading screen is no way out. The task
    /// is stopped by whoever reported the exception.
    /// </summary>
    private void OnTaskException(Exception e)
    {
        if (_task == null || Task.CurrentTask != _task)
            return;

        try
        {
            FailUpdate(e.Message, _private_stage, e is IOException or UnauthorizedAccessException ? UpdateFailure.Disk : UpdateFailure.Network);
        }
        catch (Exception failure)
        {
            EngineLog.Error($"The update's error box failed: {failure.Message}");
        }
    }

    private IEnumerator _StartBase()
    {
        _private_stage = false;
        UIResPool.instance.IsUpdating = true;
        if (!_has_init)
        {
            _has_init = true;
            yield return Task.Call(BaseMM.FireOnAppInit());
        }

        BaseApp.config.LoadConfig();
        StartReports();
        BaseMM.quality.InitQuality();
        yield return Task.Call(InitCache());

        Report(GamePhase.Init_Share_Assets);
        SetStatus(LocalLang.GetLang("stat_load_share_datas2"));
        yield return Task.Call(UpdateRes(App.remote_vi_share, SharedSkipPrefix));
        if (BuilderConfig.is_android)
            yield return Task.Call(CopyPackagedFiles());

        Report(GamePhase.LoadSo);
        yield return Task.Call(BaseMM.so_loader.LoadSoFile());
        Report(GamePhase.LoadSoEnd);

        SetStatus(LocalLang.GetLang("stat_load_share_datas"));
        yield return Task.Call(FinishLoading(StartSharedData(), App.remote_vi_share, SharedSkipPrefix));
        UIResPool.instance.IsUpdating = false;
        Report(GamePhase.LoadSharedRes);
        BaseMM.login.StartLogin();
    }

    private IEnumerator InitCache()
    {
        CacheManager.Init(App.asset_path);
        if (LocalAssetManager.HasInvalid)
        {
            SetStatus(LocalLang.GetLang("stat_check_local_files"));
            yield return Task.Call(LocalAssetManager.CheckFileValid());
        }
        yield return Task.Call(GetFullPackFileList());
    }

    private IEnumerator CopyPackagedFiles()
    {
        if (CacheManager.GetApkFiles() is { Count: > 0 } files)
        {
            SetStatus(LocalLang.GetLang("stat_install_game"));
            yield return Task.Call(CacheManager.CopyApk2Sdcards(files));
        }
        CacheManager.copy_progress = 0;
    }

    /// <summary>Ends only when everything has loaded: the game can't go on without any of it.</summary>
    /// <param name="remote_vi">The directory of the files, whose update fetches again those that turn out damaged.</param>
    /// <param name="skip_prefix">That update's.</param>
    private IEnumerator FinishLoading(DataLoader loader, RemoteIniFile remote_vi, string skip_prefix)
    {
        yield return Task.Call(loader.WaitAll());
        loader.ReleaseAllItems(this);
        if (string.IsNullOrEmpty(loader.Error))
            yield break;

        if (FileManager.DamagedFiles.Count > 0)
        {
            // The damaged files are marked in the cache list, so the update fetches them again. A second failure is the server's.
            string[] damaged = [.. FileManager.DamagedFiles];
            string names = string.Join(", ", damaged);
            FileManager.ForgetDamagedFiles();
            EngineLog.Warning($"Damaged files are fetched again: {names}");
            yield return Task.Call(UpdateRes(remote_vi, skip_prefix));

            // A failed item would be revived from its cache, with its failure.
            AppUtils.FireClearCache();
            var again = loader.Redo(damaged);
            yield return Task.Call(again.WaitAll());
            again.ReleaseAllItems(this);
            if (string.IsNullOrEmpty(again.Error))
                yield break;

            EngineLog.Error($"Files arrived damaged twice: {string.Join(", ", FileManager.DamagedFiles.DefaultIfEmpty(names))}");
            FileManager.ForgetDamagedFiles();
            ShowNeedRestart(LocalLang.GetLang("stat_files_damaged"));
        }
        else
        {
            ShowNeedRestart(loader.Error);
        }
        yield return Task.Call(WaitForRestart());
    }
}
