/*
 * Fetches the platform's configuration afresh and compares the file list versions it leads to with
 * those of the resources already loaded. CheckServerVer starts _CheckServerVer, which asks
 * IsUpToDate, and that uses HasMoved for the shared and then the private resources. A platform
 * list or server configuration that can't be read counts as up to date, so such a failure doesn't
 * hold the player up.
 */
using System.Collections;

// Before a reconnect or a retry: are the resources that this run has loaded still the published ones?
public partial class LoginControl
{
    private Task _server_tk;

    /// <summary>Runs the callback unless something newer is published, in which case the player has to restart.</summary>
    public void CheckServerVer(Action call_back)
    {
        _server_tk ??= new Task(true);
        _server_tk.Start(_CheckServerVer(call_back));
    }

    /// <summary>
    /// Opens the directory's ini file under the new configuration. Any difference counts, so a
    /// version that was set back is a move too.
    /// </summary>
    private static bool HasMoved(RemoteIniFile loaded, string directory, Dictionary<string, string> config) =>
        new RemoteIniFile(directory, BuilderConfig.os_name, config).GetFlistVer() != loaded.GetFlistVer();

    private IEnumerator _CheckServerVer(Action call_back)
    {
        // Registered first, so that the callback also runs when the routine is left early below.
        Task.SetLeave(() => call_back?.Invoke());
        BaseMM.report.ReportPhase(GamePhase.CheckServerVer);
        SetStatus(LocalLang.stat_get_platform_info);

        var loader = new PlatformLoader();
        yield return Task.Call(loader.LoadPlatformList());
        if (loader.HasError)
        {
            SetStatus("获取平台信息失败, err:{0}", loader.Error);
            yield break;
        }

        yield return Task.Call(loader.InitPlatform(App.platform.product_id));
        // When no current platform was found, the configuration already held is used.
        if (IsUpToDate((loader.CurrentPlatform ?? App.platform).config))
            yield break;

        BaseMM.base_loader.ShowNeedRestart(LocalLang.GetLang("quit_game_relogin"));
        // Waiting here keeps the routine from being left, which holds back the callback.
        yield return Task.Call(BaseLoaderControl.WaitForRestart());
    }

    private bool IsUpToDate(Dictionary<string, string> config)
    {
        if (HasMoved(App.remote_vi_share, BuilderConfig.share_asset_dir, config))
            return false;
        // Without a server proxy only the shared resources can be compared.
        if (BaseApp.server_proxy is not { } proxy)
            return true;
        if (proxy.ReadServerConfig(config))
            return !HasMoved(BaseApp.remove_vi_private, proxy.data_path, config);

        SetStatus("获取服务器配置失败!, aid:{0}, path:{1}", proxy.aid, proxy.data_path);
        return true;
    }
}
