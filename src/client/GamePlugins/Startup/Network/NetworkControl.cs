/*
 * DoUpdate runs once a frame: it reacts to the state of the main socket, shows the spinner for
 * late answers, then takes packets from Network. Handle passes each through CheckState, which
 * compares it with the log-in state, and DispatchPack, which picks the OpcodeMap call for its
 * encoding. The connecting coroutine sets the state to None and Connect; two packets move it on to
 * Online and EnterScene. The reconnect box in _alert also marks that a reconnection is pending.
 */
using entity;
using mygui;
using network;

/// <summary>Watches the main connection, and hands each frame's received packets to their handlers.</summary>
public sealed partial class NetworkControl : Control
{
    /// <summary>
    /// Packets beyond this number wait for the next frame, so a burst can't hold up one frame
    /// without limit.
    /// </summary>
    private const int MaxPacksPerFrame = 100;

    private LoginState _state;
    private SimpleAlert _alert;

    /// <summary>How far the log-in has come, which decides what packets are accepted.</summary>
    public enum LoginState
    {
        None,
        Connect,
        Online,
        EnterScene,
    }

    public override void OnRestart() => SetState(LoginState.None);

    public void SetState(LoginState state) => _state = state;

    public void DoUpdate()
    {
        GameSocket main = PluginApp.network.GetMainSocket();
        if (main == null)
        {
            // No socket under None means that no log-in stands or an attempt has given up with its
            // own box; in a later state the connection has been lost.
            if (_state != LoginState.None)
                ShowReconnectAlert(null);
            return;
        }

        WatchState(main);
        WatchTimeout(main, PluginApp.network.GetPkSocket());
        // The count is tested before the packet is taken; the other way round, packet 101 would be
        // read and lost.
        for (int taken = 0; taken < MaxPacksPerFrame && PluginApp.network.GetNextPacket() is { } pack; taken++)
            Handle(pack);
    }

    /// <summary>Whether the log-in has come far enough for this packet. The two that mark its stages move it on.</summary>
    public bool CheckState(int op)
    {
        var code = (OpCodes_S2C)op;
        // Judged by the state before the move. A character record under Connect passes and moves
        // it to Online, where a second record would be refused.
        bool passes = Passes(_state, code);
        if (_state == LoginState.Connect && code == OpCodes_S2C.M2C_CHARACTER_SEND_BASE)
            SetState(LoginState.Online);
        else if (_state == LoginState.Online && code == OpCodes_S2C.M2C_SCENE_ENTRY)
            SetState(LoginState.EnterScene);
        return passes;
    }

    /// <summary>
    /// A text body is looked for first, then a decoded message, then raw binary; a pack with none
    /// of these is dropped.
    /// </summary>
    public void DispatchPack(NetPack pack)
    {
        if (pack.str_data != null)
        {
            OpcodeMap.DispatchMessage(pack.op, pack.str_data);
        }
        else if (pack.pb_data != null)
        {
            // The scene entry is reported before its handler runs, so the report goes out even if
            // the handler throws.
            if (pack.pb_data is M2C_SCENE_ENTRY entry)
                PluginMM.player_action.HandleRecvEnterSceneEvent(entry.scene_id);
            OpcodeMap.DispatchMessage(pack.pb_data);
        }
        else if (pack.enc == (int)Encode.Binary)
        {
            OpcodeMap.DispatchMessage(pack.op, pack.GetBodyReader());
        }
    }

    public bool IsReconnectVisible() => _alert != null;

    /// <summary>The box stays up through the player's tries, until the main connection is registered again.</summary>
    public void ShowReconnectAlert(ConnectInfo info)
    {
        // WatchState asks again on every frame of an error, and must not stack boxes.
        if (IsReconnectVisible())
            return;

        string text = Lang.GetString(info is { IsKickByOther: true } ? "netstat_reconnect3" : "netstat_reconnect2") + "..";
        _alert = SimpleAlert.Show(text, Lang.GetString("netstat_re_lj"), PluginMM.plugin_loader.StartReconnect, is_hide: false);

        // The fight would go on behind the box, against a server that hears nothing of it.
        PluginMM.autoPlay?.HoldForReconnect();
    }

    /// <summary>
    /// Nothing passes under None, a short list under Connect and Online, and everything under
    /// EnterScene. A packet needed before the scene is entered must be added to its stage here, or
    /// it is dropped without a log entry.
    /// </summary>
    private static bool Passes(LoginState state, OpCodes_S2C code) => state switch
    {
        LoginState.None => false,
        LoginState.Connect => PassesAnyStage(code) || code
            is OpCodes_S2C.B2C_CHARACTER_GET_PLAYER_LIST
            or OpCodes_S2C.B2C_CHARACTER_RANDOM_NICK
            or OpCodes_S2C.B2C_CHARACTER_CREATE_CHARACTER
            or OpCodes_S2C.M2C_CHARACTER_SEND_BASE,
        LoginState.Online => PassesAnyStage(code) || code
            is OpCodes_S2C.B2C_OUTDOOR_SEL_PK_INFO
            or OpCodes_S2C.B2C_GLOBAL_PK_UPDATE_PKSERVER_INFOS
            or OpCodes_S2C.B2C_GLOBAL_PK_NOTICE_ENTRY
            or OpCodes_S2C.B2C_GLOBAL_PK_NOTICE_CONN_PK
            or OpCodes_S2C.B2C_GLOBAL_PK_TO_LAST_SCENE
            or OpCodes_S2C.B2C_MAIL_HAS_NEW_MAIL
            or OpCodes_S2C.M2C_CHARACTER_SEND_UPDATE
            or OpCodes_S2C.M2C_PACKAGE_UPDATE_PACKAGE
            or OpCodes_S2C.M2C_SCENE_ENTRY,
        _ => true,
    };

    private static bool PassesAnyStage(OpCodes_S2C code) =>
        code is OpCodes_S2C.B2C_CHARACTER_LOGIN_FAIL or OpCodes_S2C.B2C_GET_SERVER_TIME or OpCodes_S2C.B2C_COMMON_ERROR;

    /// <summary>
    /// The PK connection is looked at only when the main one is not late, as there is one spinner
    /// for both.
    /// </summary>
    private static void WatchTimeout(GameSocket main, GameSocket pk)
    {
        if (main.connectInfo.IsTimeout)
            NetTimeOutPanel.ShowTimeOut(main);
        else if (pk is { connectInfo.IsTimeout: true })
            NetTimeOutPanel.ShowTimeOut(pk);
    }

    private void WatchState(GameSocket main)
    {
        switch (main.connectInfo.state)
        {
            case ConnectState.Maintain:
                MaintainPanel.ShowAlert(main);
                break;
            case ConnectState.Error:
                ShowReconnectAlert(main.connectInfo);
                // Repeated on each frame of the error, which does no harm because CloseSocket
                // accepts an empty slot.
                PluginApp.network.ClosePK("main socket error");
                break;
            case ConnectState.RegisterOK when IsReconnectVisible():
                UIManager.HidePanel(_alert);
                _alert = null;
                break;
        }
    }

    private void Handle(NetPack pack)
    {
        // One failing handler must not stop the packets behind it or keep this pack from being
        // released.
        try
        {
            if (CheckState(pack.op))
                DispatchPack(pack);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }

        // Refused packs come here too. A handler has finished with the pack by this point, so it
        // should copy what it needs later.
        NetPack.Release(pack);
    }
}
