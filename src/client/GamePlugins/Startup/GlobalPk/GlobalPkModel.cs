using entity;

/// <summary>Which cross-server PK server hosts which play ("wanfa"), and which requests go there.</summary>
public sealed class GlobalPkModel : Model
{
    /// <summary>Values of <see cref="is_hd"/>.</summary>
    public const int LoggingIn = -1;
    public const int FreshEntry = 1;

    /// <summary>Raised with the scene id when an entry with a completion action starts.</summary>
    public readonly MyEvent<int> EnterGlobalScene = new();

    /// <summary>The PK server's entry notice has arrived.</summary>
    public readonly MyEvent PkEnterChangeEvent = new();

    public GlobalPkControl control;

    /// <summary>How the log-in to the PK server stands; 0 when there is nothing to do.</summary>
    public int is_hd;

    private Dictionary<int, PkServerInfo> _pk_cfg;

    // Pairs of lowest and highest opcode: those that always go to the PK server, and those that do in its scenes.
    private int[] _pk_opcodes1;
    private int[] _pk_opcodes2;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        is_hd = 0;
        _pk_cfg = null;
        _pk_opcodes1 = _pk_opcodes2 = null;
    }

    public int GetWanfaIdBySceneId(int scene_id)
    {
        SceneBase scene = scene_id == 0 ? null : DB.SceneBase[scene_id];
        return scene == null ? 0 : DB.PlayBase.Find(play => play.scene_sort_ids.Contains(scene.scene_sort_id))?.id ?? 0;
    }

    public bool IsCrossServer(int wanfa_id) => wanfa_id > 0 && DB.PlayBase[wanfa_id]?.is_kuafu == 1;

    public PkServerInfo GetPkServerInfo_Wanfa(int wanfa_id)
    {
        if (wanfa_id == 0)
            EngineLog.Error("GetPkServerInfo_Wanfa, wanfa_id 不能为 0");
        else if (_pk_cfg == null)
            EngineLog.Info("GetServerInfo, 没有 PK服信息");
        return wanfa_id == 0 ? null : _pk_cfg?.GetValueOrDefault(wanfa_id);
    }

    public PkServerInfo GetPkServerInfo_SceneId(int scene_id) => FindServer(GetWanfaIdBySceneId(scene_id));

    public PkServerInfo GetPkServerInfo_Target(int target_id) =>
        target_id == 0 ? null : FindServer(DB.TeamTargetBase[target_id]?.wanfa_id ?? 0);

    /// <summary>As <see cref="GetPkServerInfo_Wanfa"/>, where 0 just means no play.</summary>
    public PkServerInfo FindServer(int wanfa_id) => wanfa_id == 0 ? null : GetPkServerInfo_Wanfa(wanfa_id);

    public bool IsSend2Pk(int opcode, bool is_pk_scene) =>
        ArrayUtils2.RangeArrayContains(_pk_opcodes1, opcode) || (is_pk_scene && ArrayUtils2.RangeArrayContains(_pk_opcodes2, opcode));

    /// <summary>Moves the outdoor plays to the PK server that the player has chosen on the map.</summary>
    public void UpdatePkInfo()
    {
        B2C_OUTDOOR_SEL_PK_INFO choice = PluginMM.map.model.sel_info;
        if (_pk_cfg == null || choice?.pk_info == null || choice.pk_info.pk_aid == 0)
            return;

        foreach (int wanfa_id in (choice.outdoor_pk_wanfa_ids ?? []).Where(_pk_cfg.ContainsKey))
            _pk_cfg[wanfa_id] = choice.pk_info;
    }

    /// <summary>Enters a scene that may live on a PK server. <paramref name="call_back"/> runs once that server has let us in.</summary>
    public void RequestEnterPk(int scene_id, Action call_back, int wanfa_id = 0, int space_id = 0)
    {
        if (call_back != null)
            EnterGlobalScene.Invoke(scene_id);

        int wf_id = GetWanfaIdBySceneId(scene_id);
        if (wanfa_id == 0)
            wanfa_id = wf_id;
        else if (wanfa_id != wf_id)
            Log.LogInfo("wanfa_id:{0} != wf_id:{1},scene_id{2}", wanfa_id, wf_id, scene_id);

        if (IsCrossServer(wanfa_id))
            EnterCrossServer(wanfa_id, scene_id, space_id, call_back);
        else
            EnterOwnServer(scene_id);
    }

    public void SendLogin(int wanfa_id, int single_dst_scene_id, int single_space_id, bool is_click)
    {
        int cid = PluginMM.plugin_loader.model.login_cid;
        C2B_CHARACTER_LOGIN login = PluginLoaderModel.CreateLoginData(new C2B_CHARACTER_LOGIN(), cid, wanfa_id, single_dst_scene_id);
        login.dst_space_id = single_space_id;
        login.is_click_to = is_click ? 1 : 0;
        PluginApp.network.SendProto(login);
    }

    public void RequestGetPkServers() =>
        PluginApp.network.SendProto(new C2B_OUTDOOR_GET_WANFA_PKS { wanfa_id = PlayDefs.WANFA_ID_OUTDOOR });

    public void RecvPkServerInfos(B2C_GLOBAL_PK_UPDATE_PKSERVER_INFOS data)
    {
        _pk_cfg = new Dictionary<int, PkServerInfo>(data.pk_infos ?? []);
        _pk_opcodes1 = data.pk_opcoes1;
        _pk_opcodes2 = data.pk_opcoes2;
    }

    public void RecvBCPkServerInfos(B2C_GLOBAL_PK_BCPKSERV_INFOS data)
    {
        foreach ((int wanfa_id, PkServerInfo info) in data.pk_infos ?? [])
            _pk_cfg?[wanfa_id] = info;
    }

    public void RecvConnectPk(B2C_GLOBAL_PK_NOTICE_CONN_PK data)
    {
        if (data.err_id > 0)
            BaseMM.notice.ShowTip(PluginMM.announce.model.GetErrorNotice(data.err_id, data.err_params).content);
        EnterOnServersWord(data.wanfa_id, data.scene_id, data.space_id, null);
    }

    public void RecvToLastScene(B2C_GLOBAL_PK_TO_LAST_SCENE data)
    {
        var entry = new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = data.scene_id, dst_space_id = data.space_id };
        EnterOnServersWord(data.wanfa_id, data.scene_id, data.space_id, () => PluginApp.network.SendProto(entry));
    }

    public void RecvWanfa(B2C_GLOBAL_PK_NOTICE_ENTRY data)
    {
        is_hd = FreshEntry - data.is_already_entry;
        PkEnterChangeEvent.Invoke();
    }

    private void EnterOnServersWord(int wanfa_id, int scene_id, int space_id, Action call_back)
    {
        if (GetPkServerInfo_Wanfa(wanfa_id) != null)
            RequestEnterPk(scene_id, call_back, wanfa_id, space_id);
        else
            Log.LogError("玩法{0}跨服信息为空", wanfa_id);
    }

    private void EnterCrossServer(int wanfa_id, int scene_id, int space_id, Action call_back)
    {
        PkServerInfo info = GetPkServerInfo_Wanfa(wanfa_id);
        if (info == null)
            Log.LogError("Enter Pk Error：进入的目标场景找不到跨服信息, wanfa_id:{0}", wanfa_id);
        else if (control.ServerInfo?.pk_aid != info.pk_aid)
            control.StartGlobalPk(info, "enter_new_pk", wanfa_id, scene_id, space_id, call_back);
        else
            call_back?.Invoke();
    }

    /// <summary>A PK connection that is kept meanwhile is one to the open world's server.</summary>
    private void EnterOwnServer(int scene_id)
    {
        if (control.ServerInfo != null)
        {
            PkServerInfo outdoor = GetPkServerInfo_Wanfa(PlayDefs.WANFA_ID_OUTDOOR);
            if (outdoor?.pk_aid != control.ServerInfo.pk_aid)
                control.StartGlobalPk(outdoor, "enter_new_pk2", PlayDefs.WANFA_ID_OUTDOOR, 0, 0, null);
        }

        PluginApp.network.SendProto(new C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA { dst_scene_id = scene_id });
    }
}
