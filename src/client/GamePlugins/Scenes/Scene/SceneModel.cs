using entity;

/// <summary>The scene that the player is in, and the server's messages about it. Only the entry routine changes which it is.</summary>
public partial class SceneModel : Model
{
    private const int FindTargetPauseMs = 500;
    private const int TargetAsked = 0;
    private const int TargetFound = 1;
    private const int TargetNotFound = 2;

    public SceneControl control;
    public SceneEntryState state;

    /// <summary>The entries completed since the start or the last restart.</summary>
    public int entry_index;

    public float ready_time;

    public SceneBase scene_base;
    public bool is_change_line;
    public M2C_SCENE_AI_PROGRESS_INFO progress_info;
    public MyEvent SceneProInfoChangeEvent = new();
    public MyEvent<M2C_SCENES_OBJ_BUFFER_MIANYI> SceneBufferFontChangeEvent = new();

    /// <summary>0 while the server is being asked, 1 found, 2 not found.</summary>
    public int find_target_result;

    public Vector2 find_target_pos;
    public M2C_SCENE_COLLECT_PLANT_DONE _last_collect_result;

    // Panels and routines outlive a scene. Until the next is loaded they are answered for the one just left, as by scene_base and
    // the walk grid; the server drops a request about it like any other that crossed the entry on the wire.
    private M2C_SCENE_ENTRY _latest = new();

    /// <summary>Null before the first scene, and from leaving one scene until the next is loaded.</summary>
    public M2C_SCENE_ENTRY scene_data
    {
        get;
        set => (field, _latest) = (value, value ?? _latest);
    }

    public bool is_ready => state == SceneEntryState.Ready;

    public int scene_id => _latest.scene_id;

    public int scene_ins_id => _latest.scene_ins_id;

    public int line_id => _latest.line_id;

    public bool is_pk_server => _latest.is_in_pkserv == 1;

    /// <summary>The client runs the scene's monsters itself.</summary>
    public bool is_local_ai => _latest.is_local_ai > 0;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        state = SceneEntryState.None;
        entry_index = 0;
    }

    /// <summary>False, with an error line, for a packet of another scene instance.</summary>
    public bool CheckSceneInsId(string title, int scene_ins_id)
    {
        if (scene_data == null || scene_ins_id == scene_data.scene_ins_id)
            return true;

        Log.LogError("{0}, scene_ins_id 错误! model:{1} vs pack:{2}", title, scene_data.scene_ins_id, scene_ins_id);
        return false;
    }

    public bool CheckSceneInsId(string title, BinaryReader reader) => CheckSceneInsId(title, ByteUtils.Read7BitEncodedInt(reader));

    public void SendEnterSceneComplete() =>
        PluginApp.network.SendProto(new C2M_SCENE_ENTER_SCENE_COMPLETE { aoi_id = scene_data.aoi_id, scene_ins_id = scene_ins_id });

    public void RequestEnterSceneComplete() => SendEnterSceneComplete();

    public void SendCollectDone(ObjBehaviour obj, int ccid)
    {
        _last_collect_result = null;
        PluginApp.network.SendProto(new C2M_SCENE_COLLECT_PLANT_DONE
        {
            scene_ins_id = scene_ins_id,
            aoi_id = obj.Data.aoi_id,
            plant_id = ((PlantBase)obj.Data.xbase).id,
            ccid = ccid,
        });
    }

    /// <summary>Asks where the nearest object of a kind is; poll <see cref="find_target_result"/> for the answer.</summary>
    public void SendFindTarget(int aoi_type)
    {
        if (scene_base.sort_id == SceneDefs.BASE_SORT_ID_NORMAL || scene_base.scene_sort_id == SceneDefs.SCENE_SORT_ID_ANYING_BOSS)
            return;
        if (!TimeUtils.CheckFreq("SceneModel.SendFindTarget", FindTargetPauseMs))
            return;

        find_target_result = TargetAsked;
        PluginApp.network.SendProto(new C2M_FIGHT_AUTO_FIND_TARGET { target_aoi_type = aoi_type });
    }

    /// <summary>Hands over, once, the place that the server found.</summary>
    public bool TakeFoundTarget(out Vector2 pos)
    {
        pos = find_target_pos;
        if (find_target_result != TargetFound)
            return false;

        find_target_result = TargetAsked;
        return true;
    }

    public void SendEnterBlock(int block_id) => PluginApp.network.SendProto(
        new C2M_RAND_MAP_ENTER_NEW_ROOM { room_id = block_id, scene_ins_id = scene_ins_id, scene_id = scene_id });

    internal void RecvEnterScene(M2C_SCENE_ENTRY msg) => control.DoEnterScene(msg);

    internal void RecvEnterSceneComplete(M2C_SCENE_ENTER_SCENE_COMPLETE msg)
    {
    }

    internal void RecvProInfo(M2C_SCENE_AI_PROGRESS_INFO msg)
    {
        progress_info = msg;
        SceneProInfoChangeEvent.Invoke();
    }

    internal void RecvBufferFont(M2C_SCENES_OBJ_BUFFER_MIANYI msg) => SceneBufferFontChangeEvent.Invoke(msg);

    internal void RecvCollectDone(M2C_SCENE_COLLECT_PLANT_DONE msg) => _last_collect_result = msg;

    internal void RecvFindTarget(M2C_FIGHT_AUTO_FIND_TARGET msg)
    {
        find_target_result = msg.found != 0 ? TargetFound : TargetNotFound;
        if (msg.found != 0)
            find_target_pos = new Vector2(msg.target_x, msg.target_y);
    }

    internal void RecvUpdateRandmapStatus(M2C_RAND_MAP_UPDATE_BLOCK_ROOMS msg)
    {
        if (msg.scene_ins_id == scene_data?.scene_ins_id && msg.states != null)
            control.UpdateRandmapStatus(msg.states);
    }
}
