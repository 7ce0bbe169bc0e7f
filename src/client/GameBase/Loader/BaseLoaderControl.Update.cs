/*
 * Brings one resource directory up to date: fetches its file list, registers it with FileManager
 * and CacheManager, and downloads the files that the cache lacks. UpdateRes runs these steps in
 * order, and the cache can be asked for lost files only after UseFileList has registered the list.
 * An empty skip prefix means the private directory, which decides the phases reported, the
 * progress text and where a retry begins. Failures meet in FailUpdate, which stops the task and
 * offers the retry, so a caller that gets control back from UpdateRes can count on a finished
 * update.
 */
using System.Collections;
using mygui;
using resource;

// Updating one resource directory: the shared one, which has a skip prefix, or the server's private one.
public partial class BaseLoaderControl
{
    private const float BytesPerMegabyte = 1024 * 1024;
    private const float AskFromMegabytes = 3;
    private const float SlideShowAboveMegabytes = 20;

    public static bool IgnoreFile(resource.FileInfo info) => SoLoaderControl.DownloadIgnore(info);

    /// <summary>Asks before a large download, and ends when the player agrees.</summary>
    private static IEnumerator CheckIsDownLoad(long total_size)
    {
        // On Android, 2 MB downloads without a question and 3 MB asks; on other systems, anything
        // above zero asks. A size of 2,621,440 bytes is shown as 2.5M.
        float megabytes = total_size / BytesPerMegabyte;
        if (total_size == 0 || (BuilderConfig.os_name == "android" && megabytes < AskFromMegabytes))
            yield break;

        bool agreed = false;
        string question = LocalLang.GetLang("txt_update_res", megabytes.ToString("0.##") + "M");
        SimpleAlert.Show(
            question, LocalLang.GetLang("btn_ok"), LocalLang.GetLang("btn_cancel"), () => agreed = true, Decline, PanelDepth.SysAlert);
        // Polls once a frame until the button's callback sets the flag. Declining leaves it false
        // and quits, so the download after this call doesn't start.
        while (!agreed)
            yield return 0;

        static void Decline()
        {
            EngineLog.Error("取消下载资源, 主动退出");
            Host.Quit();
        }
    }

    /// <summary>
    /// Null detaches the loader from both screens, since Download may have given it to either one.
    /// </summary>
    private static void HideProgress(bool is_private)
    {
        BaseMM.big_loading.SetLoader(null, is_private);
        BaseMM.big_loading.ShowBigLoading(null, is_private);
    }

    /// <summary>A failure stops the whole task, and leaves a box whose button starts it again.</summary>
    private IEnumerator UpdateRes(RemoteIniFile remote_vi, string skip_prefix)
    {
        bool is_private = string.IsNullOrEmpty(skip_prefix);
        string base_url = App.GetAssetsBaseUrl(remote_vi.DirName);
        var list = new FileListLoader(remote_vi, App.local_vi, base_url, App.ResUrlIp, App.lang_id, TextureQuality);
        yield return Task.Call(list.LoadFileList());
        if (list.HasError)
        {
            FailUpdate(list.Error, is_private, list.IsDamaged ? UpdateFailure.DamagedList : UpdateFailure.Network);
            yield break;
        }
        if (UseFileList(base_url, list.Data, skip_prefix) is { } error)
        {
            // The bytes that failed to parse must not serve the retry as well, so the local copy
            // goes before the box offers one.
            list.ForgetLocalCopy();
            FailUpdate(error, is_private, UpdateFailure.DamagedList);
            yield break;
        }

        Report(is_private ? GamePhase.Check_Private_Lost_Res : GamePhase.Check_Share_Lost_Res);
        // A null result and an empty one both mean that nothing is missing, and the download is
        // skipped.
        if (CacheManager.GetLostedFiles(0, IgnoreFile) is { Count: > 0 } lost)
            yield return Task.Call(Download(new CacheLoader(lost), remote_vi.DirName, is_private));

        HideProgress(is_private);
        Report(is_private ? GamePhase.DownPrivateResEnd : GamePhase.DownResEnd);
    }

    /// <summary>Returns what is wrong with the list, or null.</summary>
    private static string UseFileList(string base_url, byte[] data, string skip_prefix)
    {
        FileList files;
        // An exception that left this method would reach OnTaskException, which would report most
        // kinds as a network failure. Returned as text, it is shown as a damaged list. As parsing
        // comes first, such a list is never registered.
        try
        {
            files = FileListParser.ParseFilelist(base_url, data, skip_prefix);
        }
        catch (Exception e)
        {
            return e.Message;
        }

        if (!string.IsNullOrEmpty(skip_prefix))
            Report(GamePhase.DownFilelistEnd);
        FileManager.AddFileList(files);
        CacheManager.BuildCacheInfo(files);
        return null;
    }

    private IEnumerator Download(CacheLoader loader, string directory, bool is_private)
    {
        // The backup needs both its address and its IP; with either one empty, it is not added.
        if (!string.IsNullOrEmpty(App.platform.res_url2) && !string.IsNullOrEmpty(App.platform.res_ip2))
            loader.AddBackupCdn(App.GetAssetsBaseUrl(App.platform.res_url2, directory), App.platform.res_ip2);
        yield return Task.Call(CheckIsDownLoad(loader.TotalSize));

        // Exactly 20 MB stays on the ordinary loading panel; 20.5 MB gets the slide show.
        if (loader.TotalSize / BytesPerMegabyte > SlideShowAboveMegabytes)
            BaseMM.big_loading.SetLoader(loader, is_private);
        else
            BaseMM.big_loading.ShowBigLoading(loader, is_private);
        yield return Task.Call(loader.Load2Cache(App.ResUrlIp));
        if (loader.HasError)
            FailUpdate(loader.Error, is_private);
    }

    /// <summary>What the box that ends a failed update says is wrong.</summary>
    private enum UpdateFailure
    {
        Network,

        /// <summary>A full or write-protected disk, which trying again only mends once the player has made room or allowed writing.</summary>
        Disk,

        /// <summary>A file list that names what no list may.</summary>
        DamagedList,
    }

    /// <summary>
    /// Also called by OnTaskException, so it must work at any point of the update, whether or not a
    /// progress screen is up.
    /// </summary>
    private void FailUpdate(string error, bool is_private, UpdateFailure failure = UpdateFailure.Network)
    {
        Task.StopCurrent();
        HideProgress(is_private);
        // A private failure only repeats the login, while a shared one starts the whole base
        // update over. Both go through CheckServerVer first.
        Action again = is_private ? BaseMM.login.EnterGame : StartBase;
        GamePhase phase = is_private ? GamePhase.DownPrivateResErr : GamePhase.DownShareResErr;
        // Download passes no kind of failure, so a save that failed is recognised by the start of
        // its message, which overrides whatever the caller passed.
        if (error.StartsWith(CacheManager.SaveFailed, StringComparison.Ordinal))
            failure = UpdateFailure.Disk;
        if (failure == UpdateFailure.Network)
        {
            BaseMM.notice.ShowErrorMsg(null, () => BaseMM.login.CheckServerVer(again), error, phase);
            return;
        }

        // A disk failure names the full asset path, so the player knows where to make room; a
        // list's error is cut to MaxErrorLength to fit the box.
        string text = failure == UpdateFailure.Disk
            ? LocalLang.GetLang("stat_disk_write_failed", Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.asset_path)))
            : LocalLang.GetLang("stat_file_list_damaged", error.Length > BaseNoticeControl.MaxErrorLength ? error[..BaseNoticeControl.MaxErrorLength] : error);
        SimpleAlert.Show(text, LocalLang.GetLang("btn_retry"), () => BaseMM.login.CheckServerVer(again));
        // The network branch hands its phase to ShowErrorMsg, whereas this box knows nothing of
        // phases, so the report is sent here. It carries the uncut error and, for a disk failure,
        // the last file error too.
        string reported = failure == UpdateFailure.Disk ? error + " " + FileIO.LastError : error;
        BaseMM.report.ReportPhase(phase, reported, Clock.Now.ToString("yyyy-MM-dd HH:mm:ss"));
    }
}
