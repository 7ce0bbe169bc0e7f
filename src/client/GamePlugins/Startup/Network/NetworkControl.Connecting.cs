/*
 * ConnectServer runs one coroutine through the stages of a connection: load the schema, open the
 * main socket, wait until it is connected, then wait in AwaitRegister until the server has
 * registered it. The login state is None all that time, so CheckState refuses packets, and becomes
 * Connect just before the callback. GiveUp and ShowClosed end a failed attempt with a box from
 * which the player can reconnect.
 */
using System.Collections;
using mygui;
using network;

public sealed partial class NetworkControl
{
    /// <summary>
    /// The patience values are seconds of unscaled time, the poll values milliseconds handed to the
    /// task.
    /// </summary>
    private const float ConnectPatience = 12;
    private const float RegisterPatience = 12;
    private const int ConnectPollMs = 100;
    private const int RegisterPollMs = 200;

    private Task _task;
    private SimpleAlert _waiting_box;
    private string _waiting_text;

    /// <summary>A socket to one of the chosen server's proxies, with the credentials of the game-server log-in.</summary>
    public static GameSocket CreateSocket(string name, string ip, int port)
    {
        // Sockets write to the shared logger, where a walk would drown everything else.
        Log2.Empty.filter_str = App.config.filter_net_move ? "START_MOVE_TO_DEST" : null;
        // The schema is passed to the socket below, so LoadProto must have filled it in before
        // this is called.
        ServerInfoProxy login = BaseApp.server_proxy;
        var register = new RegisterInfo(login.aid, login.pid, login.proxy_token);
        return new GameSocket(new SocketParam(name, ip, port, false, false), register, BaseApp.server_region.proto);
    }

    /// <summary>The callback runs only when the connection is registered; every other way out leaves the player a box.</summary>
    public void ConnectServer(Action callback) => (_task ??= new Task(true)).Start(_ConnectServer(callback));

    private IEnumerator _ConnectServer(Action callback)
    {
        SetState(LoginState.None);
        yield return Task.Call(NetworkUtils2.LoadProto(BaseApp.server_region, Log));
        // LoadProto catches its own exceptions, so a null schema is the only sign of failure here.
        if (BaseApp.server_region.proto == null)
        {
            Log.LogError("  load proto failed!");
            ShowReconnectAlert(null);
            yield break;
        }

        BaseMM.report.ReportPhase(GamePhase.Connect_To_Server);
        ServerInfoProxy proxy = BaseApp.server_proxy;
        GameSocket socket = CreateSocket("main", NetworkUtils.GetBestIp(proxy.proxy_host, proxy.proxy_ips), proxy.proxy_port);
        // This closes the previous main connection. The new one is in place before it starts to
        // connect, so DoUpdate already watches its state during the attempt.
        PluginApp.network.SetMainSocket(socket);
        Task.Run(socket.ConnectAndRegister());

        float start = AppTime.unscaledTime;
        while (!socket.IsConnected)
        {
            if (socket.IsClosed)
                yield break;
            if (AppTime.unscaledTime - start > ConnectPatience)
            {
                GiveUp("connect time out", GamePhase.ProxyConnTimeout);
                yield break;
            }

            yield return ConnectPollMs;
        }

        yield return Task.Goto(AwaitRegister(socket, callback));
    }

    private IEnumerator AwaitRegister(GameSocket socket, Action callback)
    {
        Task.SetLeave(HideWaitingBox);
        // Registration gets its own 12 seconds, whatever the connecting took.
        float start = AppTime.unscaledTime;
        for (ConnectState state; (state = socket.connectInfo.state) != ConnectState.RegisterOK;)
        {
            if (state == ConnectState.InWaitingList)
            {
                // A queue may take as long as it likes.
                start = AppTime.unscaledTime;
                ShowWaiting(Lang.GetString("login_wait_list", socket.connectInfo.QueueSize));
            }
            else if (state == ConnectState.WaitingListFail)
            {
                // Unlike the queue, this state does not renew the start time. The message stays up
                // until the patience runs out, and then GiveUp takes over.
                ShowWaiting(Lang.GetString("login_wait_fail"));
            }

            // A refused queue is left out, or its closed socket would replace the message at once
            // with the general one.
            if (socket.IsClosed && state != ConnectState.WaitingListFail)
            {
                ShowClosed(socket.Param.ip);
                yield break;
            }

            if (AppTime.unscaledTime - start > RegisterPatience)
            {
                GiveUp("register timeout", GamePhase.ProxySocketRegFail);
                yield break;
            }

            yield return RegisterPollMs;
        }

        BaseMM.report.ReportPhase(GamePhase.ProxySocketSuccess);
        // The state has to move before the callback runs, since answers to what it requests would
        // be refused under None.
        SetState(LoginState.Connect);
        callback?.Invoke();
    }

    private void GiveUp(string reason, GamePhase phase)
    {
        // This leaves no main socket while the state is None, a case in which DoUpdate shows
        // nothing, so the box must come from here.
        PluginApp.network.CloseMain(reason);
        BaseMM.report.ReportPhase(phase);
        ShowReconnectAlert(null);
    }

    private void ShowClosed(string ip)
    {
        Log.LogInfo("Network closed!");
        string text = $"{Lang.GetString("error_protected_tip")}({ip})";
        BaseMM.notice.ShowErrorMsg(
            null, PluginMM.plugin_loader.StartReconnect, text, GamePhase.ProxySocketClose, LocalLang.GetLang("btn_reconect"));
    }

    /// <summary>
    /// Called on every poll. The box is made once in a wait, and the loading screen is touched only
    /// when the text differs from the last one.
    /// </summary>
    private void ShowWaiting(string text)
    {
        if (_waiting_box == null)
            _waiting_box = SimpleAlert.Show(text, Lang.GetString("btn_quit_game"), MM.sdk.Exit);
        if (text == _waiting_text)
            return;

        _waiting_text = text;
        BaseMM.big_loading.ShowBigLoading(text);
    }

    private void HideWaitingBox()
    {
        if (_waiting_box != null)
            UIManager.HidePanel(_waiting_box);
        _waiting_box = null;
        // Forgetting the text lets the next wait show the same words again.
        _waiting_text = null;
    }
}
