using System.Collections;
using resource;

/// <summary>Starts the game layer: modules, tables, then the connection. It also leads the way back after a lost connection.</summary>
public sealed class PluginLoaderControl : Control
{
    public PluginLoaderModel model;

    private Task _task;
    private bool _has_init;

    public override void OnPostFirstEnterScene() => BaseMM.report.ReportPhase(GamePhase.First_Enter_Scene);

    public void StartPlugin() => (_task ??= new Task(true)).Start(_StartPlugin());

    /// <summary>Reconnects, unless the server's files have changed meanwhile.</summary>
    public void StartReconnect() => BaseMM.login.CheckServerVer(Reconnect);

    public void Reconnect()
    {
        BaseMM.report.ReportPhase(GamePhase.Retry);
        PluginApp.network.CloseMain("Restart");
        PluginMM.FireOnRestart();
        ConnectToServer();
    }

    public DownloadItem2 GetItem(string name) => GameResPool.instance.GetItem(name, this, LoadingSpeed.Smooth);

    private static void SetStatus(string fmt, params object[] args)
    {
        MM.status.ClearStatus();
        BaseMM.big_loading.ShowBigLoading(StringUtils.FormatSafe(fmt, args));
    }

    private static void ConnectToServer()
    {
        SetStatus(Lang.GetString("loading_login_server"));
        PluginMM.network.ConnectServer(OnConnectToServer);
    }

    private static void OnConnectToServer()
    {
        PluginMM.select_role.StartRoleFlow();
        PluginMM.timer.StartSyncServerTime();
    }

    private IEnumerator _StartPlugin()
    {
        if (!_has_init)
        {
            _has_init = true;
            yield return Task.Call(PluginMM.FireOnAppInit());
            yield return Task.Call(LoadTables());
        }

        ConnectToServer();
    }

    /// <summary>A file that fails is the loader's to report; the game goes on without it.</summary>
    private IEnumerator LoadTables()
    {
        var loader = new DataLoader();
        AnimResPool.instance.StartLoad(loader);
        foreach (string table in DBManager.GetCsvTypes(typeof(DB)))
            loader.Add(table + ".csv", DB.ParseCSV, use_thread: true);
        yield return Task.Call(loader.WaitAll());

        loader.ReleaseAllItems(this);
        DB.PostLoad();
    }
}
