/*
 * Takes the player from a chosen server to a running game layer, as one routine on the task that
 * the shared update also uses. LoginGameServer starts it: a stale platform configuration is
 * refreshed first, then the login answer is fetched and checked, and its results are stored in
 * BaseApp. _InitGameServer then reads the private resources back from there, updates and loads
 * them, and adds the game layer's entry component. A step that fails shows its own message and
 * ends the routine, so later steps can rely on the earlier ones having succeeded.
 */
using System.Collections;
using mygui;
using resource;

// From the player's choice of a server to the start of the game layer.
public partial class BaseLoaderControl
{
    public void LoginGameServer(AccountInfoRegion account, ServerInfoRegion server) => Start(_LoginGameServer(account, server));

    private static void FailLogin(string error, GamePhase phase) => BaseMM.notice.ShowErrorMsg(null, BaseMM.login.EnterGame, error, phase);

    /// <summary>
    /// Call this only once FindPrivateResources has accepted the answer: the server_proxy stored
    /// here is what the next login's data_path is compared with, and remove_vi_private is what
    /// _InitGameServer updates and loads from.
    /// </summary>
    private static void RememberLogin(AccountInfoRegion account, ServerInfoRegion server, ServerInfoProxy proxy, RemoteIniFile resources)
    {
        string memory = string.Format("sys:{0},gph:{1}", Device.MemoryMegabytes, Device.Graphics.MemoryMegabytes);
        QZCrashReport.AddCustomInfo("server", string.Format("{0}({1}){2}", server.server_id, server.title, server.id), add_buggly: true);
        QZCrashReport.AddCustomInfo("guid", Device.UniqueId, add_buggly: true, only_addbugly: true);
        QZCrashReport.AddCustomInfo("smem", memory, add_buggly: true, only_addbugly: true);

        BaseApp.account_region = account;
        BaseApp.server_region = server;
        BaseApp.server_proxy = proxy;
        BaseApp.remove_vi_private = resources;
        BaseMM.report.ReportSystemInfo("send_sys_info2");
    }

    private IEnumerator _LoginGameServer(AccountInfoRegion account, ServerInfoRegion server)
    {
        // From here on an exception is handled by OnTaskException as a private failure, so its
        // retry enters the game again instead of repeating the whole shared start.
        _private_stage = true;
        SetStatus(Lang.GetString("loading_login_server"));
        // This comes before the login because FindPrivateResources reads the server's
        // configuration with App.platform.config.
        if (AppTime.time - App.platform.config_time > PlatformLoader.PLATFORM_TIMEOUT)
            yield return Task.Call(RefreshPlatform());

        Report(GamePhase.Login_Game_Server);
        var login = new ServerLoginLoader(account, server);
        yield return Task.Call(login.Load());
        if (login.HasError)
        {
            FailLogin(login.Error, GamePhase.LoginWebErr);
            yield break;
        }

        // FindPrivateResources has already told the player what is wrong when it returns null, so
        // the routine just ends.
        if (login.ServerInfo is not { } proxy || FindPrivateResources(proxy) is not { } resources)
            yield break;

        RememberLogin(account, server, proxy, resources);
        yield return Task.Goto(_InitGameServer());
    }

    /// <summary>A failure stops the whole task, and the platform stays as it was.</summary>
    private IEnumerator RefreshPlatform()
    {
        SetStatus(LocalLang.stat_get_platform_info);
        var loader = new PlatformLoader();
        yield return Task.Call(loader.LoadPlatformList());
        if (!loader.HasError && loader.PlatformList.Exists(platform => platform.product_id == App.platform.product_id))
            yield return Task.Call(loader.InitPlatform(App.platform.product_id));
        // This one check covers both steps above, the list and InitPlatform, since both leave
        // their error in the same loader.
        if (loader.HasError)
        {
            BaseMM.big_loading.SetError("Get Platform fail,err:" + loader.Error);
            FailLogin(loader.Error, GamePhase.GetPlatformErr);
            // Leaving this routine alone would only return to _LoginGameServer, which would go on
            // to log in; stopping the task prevents that.
            Task.StopCurrent();
            yield break;
        }

        // Without a current platform in the loader, the one in use stays.
        App.platform = loader.CurrentPlatform ?? App.platform;
        yield return Task.Call(MM.game_loader.CheckVersion1());
        if (MM.game_loader.CheckVersion1Error is { } outdated)
        {
            BaseMM.big_loading.SetError(outdated);
            Task.StopCurrent();
        }
    }

    /// <summary>Null, after telling the player why, when the game can't go on with this answer.</summary>
    private RemoteIniFile FindPrivateResources(ServerInfoProxy proxy)
    {
        // The server itself refused, so its own text is shown and the button leaves the game
        // rather than trying again.
        if (proxy.err_id != 0)
        {
            SimpleAlert.Show(proxy.err_msg, Lang.GetString("error_leave_game"), MM.sdk.Exit);
            return null;
        }

        var config = App.platform.config;
        // The proxy's data_path is used only after ReadServerConfig has succeeded; a false result
        // and a RemoteIniFile with an error end in the same message below.
        var resources = proxy.ReadServerConfig(config) ? new RemoteIniFile(proxy.data_path, BuilderConfig.os_name, config) : null;
        if (resources == null || resources.HasError)
        {
            string error = string.Format("Get Server Config Fail!, aid:{0}, path:{1}", proxy.aid, proxy.data_path);
            SetStatus(error);
            FailLogin(error, GamePhase.GetPriResConfigFail);
            return null;
        }

        // One server's tables can't be swapped for another's while the game runs.
        if (BaseApp.server_proxy != null && BaseApp.server_proxy.data_path != proxy.data_path)
        {
            // A first login never gets here, because server_proxy is still null, and neither does
            // a later one with the same data_path. The earlier proxy stays in BaseApp, so choosing
            // another server again leads back to this box.
            SetStatus("data_path change,need restart");
            ShowNeedRestart(LocalLang.GetLang("quit_game_relogin"));
            return null;
        }
        return resources;
    }

    private IEnumerator _InitGameServer()
    {
        SetStatus(Lang.GetString("loading_get_private_filelist"));
        // The null prefix marks this update as the private one. If it fails, the task is stopped
        // and nothing below runs.
        yield return Task.Call(UpdateRes(BaseApp.remove_vi_private, null));
        LocalAssetManager.RemoveExpiredFiles();

        // After a return to the login screen the game layer is still there, with its data.
        Type entry = TypeUtils.FindType("PluginMain");
        // The component is found only if an earlier login got as far as AddComponent below; then
        // the tables are not loaded a second time.
        if (App.main_go.GetComponent(entry) is IGameLayerEntry running)
        {
            running.EnterAgain();
            yield break;
        }

        Report(GamePhase.ParsePrivateRes);
        SetStatus(Lang.GetString("loading_load_private_data"));
        // Clears what earlier loads left, so that FinishLoading fetches again only the files that
        // this load finds damaged.
        FileManager.ForgetDamagedFiles();
        var loader = new DataLoader();
        UIResPool.instance.LoadPrivate(loader);
        // FinishLoading doesn't return after a failure it can't mend, so the entry component is
        // added only when the data is complete.
        yield return Task.Call(FinishLoading(loader, BaseApp.remove_vi_private, null));
        Report(GamePhase.ParsePrivateResEnd);
        App.main_go.AddComponent(entry);
    }
}
