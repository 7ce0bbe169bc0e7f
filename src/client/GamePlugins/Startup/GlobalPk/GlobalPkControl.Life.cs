/*
 * Runs a PK connection as a coroutine: it opens the socket, waits for registration, logs in,
 * completes the entry if a callback was given, and then watches the link until it closes. The
 * waits give up at deadlines measured in AppTime.time. A failed registration or a lost link leads
 * to the reconnect box, and OnLifeEnded clears the team, the server info and the socket.
 */
using System.Collections;
using entity;
using network;

public sealed partial class GlobalPkControl
{
    private const float RegisterPatience = 10;
    private const float NoticePatience = 10;
    private const float SceneEntryPatience = 4;
    private const int WatchMs = 500;

    /// <summary>One PK connection from its first byte to its end. However the routine ends, the connection goes with it.</summary>
    private IEnumerator _GlobalPkLife(PkServerInfo info, int target_id, int wanfa_id, int scene_id, int space_id, Action callback)
    {
        if (wanfa_id < 1)
        {
            Log.LogError(
                "[_GlobalPkLife] wanfa_id err:{0}, target_id:{1}, single_dst_scene_id:{2}, single_dst_space_id:{3}, info:{4}",
                wanfa_id, target_id, scene_id, space_id, info);
        }

        model.is_hd = GlobalPkModel.LoggingIn;
        // Set before the socket exists, so that the early exit below and a stop from outside are
        // cleaned up as well.
        Task.SetLeave(OnLifeEnded);
        _pk_info = info;
        _last_target_id = target_id;
        _last_connpk_wanfa_id = wanfa_id;

        _socket = NetworkControl.CreateSocket("pk", NetworkUtils.GetBestIp(info.host, null), info.port);
        PluginApp.network.SetGlobalPkSocket(_socket);
        Task.RunSubTask(_socket.ConnectAndRegister());
        for (float deadline = AppTime.time + RegisterPatience; !_socket.IsRegisterOK;)
        {
            if (HasRegisterFailed(deadline))
            {
                ShowReConnectAlert(_last_connpk_wanfa_id);
                yield break;
            }

            yield return 0;
        }

        model.SendLogin(wanfa_id, scene_id, space_id, callback != null);
        if (callback != null)
            yield return Task.Call(CompleteEntry(callback));
        yield return Task.Call(Watch());
    }

    private bool HasRegisterFailed(float deadline)
    {
        if (_socket.connectInfo.state == ConnectState.Error)
        {
            Log.LogError(
                "{4},ip:{0},port:{1},_last_wanfa_id:{2},pkaid:{3}",
                _pk_info.host, _pk_info.port, _last_connpk_wanfa_id, _pk_info.pk_aid, _socket.connectInfo.msg);
        }

        string failure = _socket.IsClosed ? "_GlobalPkLife, socket closed!" : AppTime.time > deadline ? "_GlobalPkLife, timeout!" : null;
        if (failure != null)
            Log.LogError(failure);
        return failure != null;
    }

    private IEnumerator CompleteEntry(Action callback)
    {
        yield return Task.Call(model.PkEnterChangeEvent.Wait(NoticePatience));
        // RecvWanfa sets is_hd to 1 minus is_already_entry, so a fresh entry gives 1 and an
        // existing one gives 0. If no notice comes in time it is still -1. Only 1 runs the
        // callback; in the other cases the life goes on to Watch.
        if (model.is_hd != GlobalPkModel.FreshEntry)
            yield break;

        // Taken before the callback, which may start a scene entry. On a timeout the socket is
        // dropped only if the index is unchanged, so a newer entry keeps its connection.
        int entry_index = Scene.entry_index;
        callback();
        model.is_hd = 0;
        for (float deadline = AppTime.time + SceneEntryPatience; Scene.state != SceneEntryState.DoEnter;)
        {
            if (AppTime.time > deadline)
            {
                if (Scene.entry_index == entry_index)
                    DropSocket("EnterSceneTimeOut");
                yield break;
            }

            yield return 0;
        }
    }

    private IEnumerator Watch()
    {
        // A socket dropped by CompleteEntry ends this loop at its first test, and the reconnect
        // box follows directly.
        while (!PluginApp.network.IsClosed && _socket is { IsClosed: false })
        {
            if (_socket.connectInfo.state == ConnectState.Maintain && !MaintainPanel.IsMaintian)
            {
                EngineLog.Warning("ShowAlert~" + AppTime.time);
                MaintainPanel.ShowAlert(_socket);
            }

            if (_socket.connectInfo.IsTimeout)
                NetTimeOutPanel.ShowTimeOut(_socket);
            yield return WatchMs;
        }

        ShowReConnectAlert(_last_connpk_wanfa_id);
    }

    private void OnLifeEnded()
    {
        PluginMM.team.model.ClearTeam();
        _pk_info = null;
        DropSocket("_GlobalPkLife.leave");
    }

    private void DropSocket(string reason)
    {
        if (_socket == null)
            return;

        // The network layer lets go of the socket before it is closed, so it is not left holding a
        // closed one.
        PluginApp.network.SetGlobalPkSocket(null);
        Network.CloseSocket(ref _socket, reason);
    }
}
