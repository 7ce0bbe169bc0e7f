/*
 * Holds the state of the PK connection and decides when to offer a reconnect. StartGlobalPk runs
 * the connection's life in _task and starts a slower check in _task2, which outlasts single
 * connections. ShowReConnectAlert is reached from both, and its buttons lead back through
 * ReconnectPk or to the last scene. The last play id outlives a broken connection, so the box
 * knows what to reconnect to; OnRestart clears it.
 */
using System.Collections;
using entity;
using mygui;
using network;

/// <summary>Keeps the second connection, to a cross-server PK server, and offers to mend it when it breaks.</summary>
public sealed partial class GlobalPkControl : Control
{
    private const int KeepCheckMs = 3000;
    /// <summary>
    /// The box comes when the count exceeds this, so at the eighth missing check in a row, about 21
    /// seconds after the first at 3000 ms apart.
    /// </summary>
    private const int MaxChecksWithoutLink = 7;

    /// <summary>Random dungeons and scripted instances, which the player may leave instead of reconnecting.</summary>
    private static readonly int[] s_leavable_sorts = [203, 207];

    public GlobalPkModel model;

    private SimpleAlert _alert;
    private Task _task;
    private Task _task2;
    private PkServerInfo _pk_info;
    private GameSocket _socket;
    private int _last_target_id;
    private int _last_connpk_wanfa_id;

    /// <summary>
    /// True from the start of the connecting routine, so also while the socket is still
    /// registering.
    /// </summary>
    public bool HasConnect => _task.IsRunning;

    /// <summary>The server of the current PK connection; null without one.</summary>
    public PkServerInfo ServerInfo => _pk_info;

    private static SceneModel Scene => PluginMM.scene.model;

    private int CurrentWanfaId => model.GetWanfaIdBySceneId(Scene.scene_id);

    public override void OnAppInit()
    {
        _task = new Task(true);
        _task2 = new Task(true);
    }

    public override void OnRestart()
    {
        _task.Stop();
        _last_target_id = 0;
        _last_connpk_wanfa_id = 0;
    }

    /// <summary>Ends the current PK connection and makes one to <paramref name="info"/>. The reason only names the start.</summary>
    public void StartGlobalPk(PkServerInfo info, string reason, int wanfa_id, int single_dst_scene_id, int single_space_id, Action callback)
    {
        if (info == null)
        {
            Log.LogError("StartGlobalPk, no pk server! reason:{0}, wanfa_id:{1}", reason, wanfa_id);
            return;
        }

        _task.Start(_GlobalPkLife(info, 0, wanfa_id, single_dst_scene_id, single_space_id, callback));
        if (!_task2.IsRunning)
            _task2.Start(_CheckKeepPkConnTask());
    }

    public void ReconnectPk(int wanfa_id)
    {
        // Play 0 has no server to go to, so the player is moved to the last scene instead.
        if (wanfa_id == 0)
            Scene.SendMoveToLast();
        else
            StartGlobalPk(model.GetPkServerInfo_Wanfa(wanfa_id), "reconnect_pk", wanfa_id, Scene.scene_id, 0, null);
    }

    /// <summary>
    /// Stopping the task triggers OnLifeEnded, which drops the socket and clears ServerInfo.
    /// </summary>
    public void CloseConnect(Action call_back = null) => _task.Stop();

    public bool IsReconnectVisible() => _alert != null && _alert.has_show;

    public void ShowReConnectAlert(int wanfa_id)
    {
        if (PluginMM.network.IsReconnectVisible())
            return;

        int target = wanfa_id > 0 ? wanfa_id : CurrentWanfaId;
        PkServerInfo dst = model.FindServer(target);
        PkServerInfo here = model.FindServer(CurrentWanfaId);
        // If the current scene's play has a known PK server, leaving is offered only when the
        // wanted server is a different one or unknown. Otherwise the scene's sort decides.
        bool can_leave = here != null ? dst?.pk_aid != here.pk_aid : s_leavable_sorts.Contains(Scene.scene_base?.scene_sort_id ?? 0);

        string text = Lang.GetString("netstat_reconnect2") + ".";
        string again = Lang.GetString("netstat_re_lj");
        // When no server is known for the target play, the reconnect falls back to the outdoor
        // play.
        Action reconnect = () => ReconnectPk(dst != null ? target : PlayDefs.WANFA_ID_OUTDOOR);
        _alert = can_leave
            ? SimpleAlert.Show(text, again, Lang.GetString("netstat_leave"), reconnect, () => Scene.SendMoveToLast(), PanelDepth.Float)
            : SimpleAlert.Show(text, again, reconnect, is_ignore_hideUI: false, layer: PanelDepth.Float);
    }

    /// <summary>Catches a player who is left in a cross-server play with no link and no box.</summary>
    private IEnumerator _CheckKeepPkConnTask()
    {
        int checks_without_link = 0;
        while (!PluginApp.network.IsClosed)
        {
            // A single check that finds a link, or a box already open, starts the count again from
            // zero.
            checks_without_link = IsLinkMissing() ? checks_without_link + 1 : 0;
            if (checks_without_link > MaxChecksWithoutLink)
            {
                checks_without_link = 0;
                ShowReConnectAlert(_last_connpk_wanfa_id);
            }

            yield return KeepCheckMs;
        }
    }

    private bool IsLinkMissing() =>
        _socket is not { IsClosed: false }
        && !IsReconnectVisible()
        && !PluginMM.network.IsReconnectVisible()
        && model.IsCrossServer(_last_connpk_wanfa_id > 0 ? _last_connpk_wanfa_id : CurrentWanfaId);
}
