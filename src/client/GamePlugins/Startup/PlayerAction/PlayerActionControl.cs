/*
 * OnAppInit subscribes to touches, socket errors, application focus and scene changes, and to the
 * event that brings the watch limits. Most handlers ask CheckNeedLog, which holds the current
 * character against those limits, before anything is sent. LogAction adds the current main task,
 * and Send packs the values into a ReportData for the model. Touches are also kept in a short
 * local list and in the crash report, where the limits play no part.
 */
using entity;
using fast_ui;
using mygui;
using network;

/// <summary>Tells the server what the player does, if the server's configuration says that this player is watched.</summary>
public sealed class PlayerActionControl : Control
{
    private const int RememberedTouches = 5;
    private const int OpeningSceneSort = SceneDefs.SCENE_SORT_ID_CREATE_ROLE;

    public PlayerActionModel model;

    private readonly MaxSizeList<string> _act_list = new(RememberedTouches);
    /// <summary>
    /// The three limits start at 0, and a highest level of 0 turns watching off until
    /// OnPlayerActionEvent brings others.
    /// </summary>
    private int _min_level;
    private int _max_level;
    private int _max_cid;
    private Character _character;

    /// <summary>
    /// Reports carry these as numbers, from guider 1 to press_back 8, so a new entry belongs at the
    /// end; one in the middle would shift those after it.
    /// </summary>
    public enum ActionType
    {
        guider = 1,
        click_event,
        change_scene,
        socket_error,
        app_focus,
        tollgate,
        recv_scene,
        press_back,
    }

    /// <summary>The phases of loading a scene, which are reported by name.</summary>
    public enum SceneLoadPhrase
    {
        start_load,
        load_scene_pack,
        init_scene_bundle,
        wait_res_pack_done,
        res_pack_load_done,
        init_object_done,
        init_scenario_done,
        load_complete,
        transmit_complete,
        enter_scene,
        failed,
        /// <summary>
        /// The spelling itself is sent, since reports use ToString; renaming a member changes what
        /// the server receives.
        /// </summary>
        sucess,
        leave_scene,
        hide_screen_panel,
        begin_screen_panel,
    }

    /// <summary>
    /// Nothing here unsubscribes, so a second call would make each event report twice.
    /// </summary>
    public override void OnAppInit()
    {
        PluginMM.role.model.PlayerActionEvent.AddLisenter(OnPlayerActionEvent);
        PluginMM.global_pk.model.EnterGlobalScene.AddLisenter(HandleSendEnterSceneEvent);
        UINode.BordcastEvent += HandleBordcastEvent;
        ProxySocket.SocketErrorEvent += HandleSocketError;
        App.OnApplicationFocusEvent += HandleAppFocus;
    }

    public void OnPlayerActionEvent(int min_level, int max_level, int max_cid) =>
        (_min_level, _max_level, _max_cid) = (min_level, max_level, max_cid);

    /// <summary>
    /// Both level bounds are included, and an id limit of 0 or less means no limit. With levels 1
    /// to 30 and id limit 0, a level 30 character is watched and a level 31 one is not.
    /// </summary>
    public bool CheckNeedLog()
    {
        _character = PluginMM.role.model.role;
        return _character != null
            && _max_level > 0
            && (_max_cid <= 0 || _character.id <= _max_cid)
            && _character.level >= _min_level
            && _character.level <= _max_level;
    }

    /// <summary>The last few touches, whether or not the player is watched.</summary>
    public MaxSizeList<string> GetActList() => _act_list;

    public bool NeedReportTollgate(int scene_id) => scene_id is >= 30001 and <= 30010;

    /// <summary>
    /// Sends without asking CheckNeedLog; LogIfWatched is the way in for callers that want the
    /// test. Without a main task, id and status go out as 0.
    /// </summary>
    public void LogAction(ActionType type, string param1, string param2 = null)
    {
        ChTask quest = PluginMM.task.model.GetCurrentMainTask();
        Send(type, param1, param2, quest?.task_id ?? 0, quest?.status ?? 0);
    }

    public void HandleBordcastEvent(UIEventData edata)
    {
        // Only the press counts, not the release, and only on a node that belongs to a panel.
        MyPanel panel = edata.type == UIEvent.Down && edata.sender != null ? UIManager.FindPanel(edata.sender) : null;
        if (panel == null)
            return;

        string path = edata.sender.GetPath();
        // Recorded ahead of the watch test, so a crash report names the last touch of any player.
        QZCrashReport.AddCustomInfo("click", path, true, false);
        _act_list.Add("click " + path);
        if (!CheckNeedLog() || IsRoutineTouch(panel, edata.sender))
            return;

        // The own role may not exist yet, in which case the report goes out without its fighting
        // state.
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        LogAction(ActionType.click_event, path, own == null ? null : $"alive:{!own.IsDead}, fight:{own.IsCombat}");
    }

    public void HandleSocketError(ProxySocket socket, string msg) =>
        LogIfWatched(ActionType.socket_error, $"name:{socket.Name}, msg:{msg}");

    public void HandleAppFocus(bool focus) => LogIfWatched(ActionType.app_focus, $"focus:{focus}");

    public void HandlePanelClickEvent(string msg) => LogIfWatched(ActionType.guider, msg);

    public void HandleSendEnterSceneEvent(int t1) => LogIfWatched(ActionType.change_scene, t1.ToString());

    public void HandleRecvEnterSceneEvent(int t1) => LogIfWatched(ActionType.recv_scene, t1.ToString());

    public void ReportSelfDefinedClick(string param) => LogAction(ActionType.click_event, param);

    public void ReportPressBack(string param) => LogAction(ActionType.press_back, param);

    public void LogTollgateInfo(SceneLoadPhrase phrase, string res_unload_count, bool pack_is_done, string msg)
    {
        // The pack phase goes out with no detail; the others carry the clock and the message.
        string detail = phrase == SceneLoadPhrase.load_scene_pack ? null : $"time {Clock.RealTime},msg:{msg}";
        if (CheckNeedLog())
            Send(ActionType.tollgate, phrase.ToString(), detail, 0, -1);
    }

    /// <summary>
    /// The phrase id travels in the task status field, where LogTollgateInfo puts -1, and the watch
    /// test is not applied.
    /// </summary>
    public void LogTollgatePhrase(int phrase_id) =>
        Send(ActionType.tollgate, nameof(SceneLoadPhrase.enter_scene), $"time {Clock.RealTime}", 0, phrase_id);

    /// <summary>Walking and turning the camera would flood the trail; only the first steps of a new player are of interest.</summary>
    private static bool IsRoutineTouch(MyPanel panel, UINode node) =>
        panel.GetType().Name == "BackInputPanel"
        || (UILogic.FindLogic(node)?.GetType().Name == "MoveBarLogic"
            && PluginMM.scene.model.scene_base?.scene_sort_id != OpeningSceneSort);

    private void LogIfWatched(ActionType type, string text)
    {
        if (CheckNeedLog())
            LogAction(type, text);
    }

    /// <summary>
    /// Every report of this class ends here, where the action type becomes its number: click_event
    /// goes out as 2.
    /// </summary>
    private void Send(ActionType type, string var1, string var2, int task_id, int task_status) => model.RequestSendActionReport(
        new ReportData { type = (int)type, var1 = var1, var2 = var2, task_id = task_id, task_status = task_status });
}
