/*
 * Takes in the server's messages about the objects of the current scene and sends the client's own
 * requests. OnAppInit registers the handlers and fetches scene_model, so it must run before any of
 * them is called. The appear, disappear and appearance lists go out as events after a scene check,
 * while a message for one object goes through CheckSceneAndGetObj and is dropped when that yields
 * null. RecvAppearUpdate also merges new values into the object and may raise OnChangeXXP through
 * CheckChangeXXP.
 */
using entity;
using protobuf;

/// <summary>Hands the server's messages about the scene's objects to them, and sends their requests.</summary>
public partial class ObjectModel : Model
{
    /// <summary>
    /// Refilled by each start-move message, so its contents hold only until the next one is read.
    /// </summary>
    private static readonly ObjMoveData s_move_data = new();

    public ObjectControl control;
    public SceneModel scene_model;

    public readonly MyEvent<ObjData[]> OnObjAppearEvent = new();
    public readonly MyEvent<int[]> OnObjDisAppearEvent = new();
    public readonly MyEvent<ObjAppearData[]> OnGetObjAppearDataEvent = new();

    /// <summary>Values have changed of an object that this client controls, or by the doing of one.</summary>
    public readonly MyEvent<ObjBehaviour, List<ChangeInfo>> OnChangeXXP = new();

    public override void OnAppInit()
    {
        OpcodeMap.AddCallback((int)OpCodes_S2C.M2C_SCENE_OBJ_APPEAR, RecvObjAppear);
        OpcodeMap.AddCallback((int)OpCodes_S2C.M2C_SCENE_GET_OBJ_APPEARANCE, RecvGetAppearData);
        OpcodeMap.AddCallback((int)OpCodes_S2C.M2C_SCENE_START_MOVE_TO_DEST, RecvStartMove);
        // The handlers that take a ready message object are not named here; they rely on this
        // call, which is given the model itself.
        OpcodeMap.AddCallback_Protobufs(this);
        scene_model = PluginMM.scene.model;
    }

    public void SendGetAppearData(List<int> ids) =>
        PluginApp.network.SendProto(new C2M_SCENE_GET_OBJ_APPEARANCE { scene_ins_id = scene_model.scene_ins_id, aoi_ids = [.. ids] });

    public void SendState(int aoi_id, int group, int id, string param, int flag)
    {
        // With local AI nothing is sent to the server.
        if (scene_model.is_local_ai)
            return;

        PluginApp.network.SendProto(new C2M_GAMEOBJ_SEND_STATE
        {
            scene_ins_id = scene_model.scene_ins_id,
            aoi_id = aoi_id,
            flag = flag,
            state_id = id,
            state_param = param,
            group = group,
        });
    }

    public void AddPets(int[] base_ids) => PluginApp.network.SendProto(new C2M_PET_CLIENT_ADD_PETS { pet_ids = base_ids });

    /// <summary>
    /// Null means either that the scene check failed or that the id is unknown; only the second is
    /// logged here. The message handlers then drop the message, by ?. or by a pattern.
    /// </summary>
    public ObjBehaviour CheckSceneAndGetObj(string title, int scene_ins_id, int aoi_id)
    {
        if (!scene_model.CheckSceneInsId(title, scene_ins_id))
            return null;

        ObjBehaviour obj = control.GetObject(aoi_id, true);
        if (obj == null)
            Log.LogError("CheckSceneAndGetObj, 找不到对象! aoi_id:{0}", aoi_id);
        return obj;
    }

    /// <summary>
    /// An hp of 0 or more counts as a new value, so a death's 0 gets through, and a negative hp
    /// leaves Data.hp alone. Going from 100 to 0 adds an entry with value_old 100 and value_new 0,
    /// which is why the entry is made before the assignment.
    /// </summary>
    public void CheckChangeXXP(ObjBehaviour obj, ObjAppearUpdate update, List<ChangeInfo> list)
    {
        if (update.hp >= 0)
        {
            list.Add(new ChangeInfo { name = "hp", value_old = obj.Data.hp, value_new = update.hp });
            obj.Data.hp = update.hp;
        }

        // The event goes out even when the list is empty, so listeners must cope with that.
        if (obj.IsControlled || ObjHelper.IsAttackerContolled(update))
            OnChangeXXP.Invoke(obj, list);
    }

    // The two lists are read whole before anyone hears of them, so a damaged message changes nothing.
    internal void RecvObjAppear(BinaryReader reader)
    {
        if (scene_model.CheckSceneInsId("RecvObjAppear", reader))
            OnObjAppearEvent.Invoke(reader.ReadArray(reader.ReadVarint(), ReadObject));
    }

    internal void RecvGetAppearData(BinaryReader reader)
    {
        if (scene_model.CheckSceneInsId("RecvGetObjAppearData", reader))
            OnGetObjAppearDataEvent.Invoke(reader.ReadArray(reader.ReadVarint(), ObjAppearData.ReadAppearData));
    }

    internal void RecvStartMove(BinaryReader reader)
    {
        // The ids are part of the message body, so it is read whole before the scene can be
        // checked.
        s_move_data.ReadBinary(reader);
        CheckSceneAndGetObj("RecvStartMove", s_move_data.scene_ins_id, s_move_data.aoi_id)?.RecvStartMove(s_move_data);
    }

    internal void RecvObjDisAppear(M2C_SCENE_OBJ_DISAPPEAR msg)
    {
        // A null list becomes an empty one, so listeners get an array either way.
        if (scene_model.CheckSceneInsId("RecvObjDisAppear", msg.scene_ins_id))
            OnObjDisAppearEvent.Invoke(msg.aoi_ids ?? []);
    }

    internal void RecvAppearUpdate(M2C_SCENE_OBJ_APPEARANCE_UPDATE msg)
    {
        if (CheckSceneAndGetObj("RecvAppearUpdate", msg.scene_ins_id, msg.aoi_id) is not { } obj)
            return;
        if (obj.Data.appear is not { } appear)
        {
            EngineLog.Error(string.Format("角色没有外观数据, 但收到了外观更新包, obj:{0}", obj));
            return;
        }

        // The time is taken over even when the message brings no fields.
        appear.ctime = msg.mtime;
        ObjAppearUpdate update = msg.update_fields ?? PB_Utils.Unset<ObjAppearUpdate>();
        // The list comes from a pool and goes back at the end of the method, so a listener of
        // OnChangeXXP must copy what it wants to keep.
        List<ChangeInfo> changes = ListPool<ChangeInfo>.GetStatic();
        PB_Utils.UpdateFields(appear, update, changes);
        CheckChangeXXP(obj, update, changes);
        obj.OnChangeAppearData(update, true);
        ListPool<ChangeInfo>.ReleaseStatic(changes);
    }

    internal void RecvObjDataUpdate(M2C_SCENE_OBJ_DATA_UPDATE msg)
    {
        // The lookup comes first, so an unknown object is logged even when there is nothing to
        // update.
        if (CheckSceneAndGetObj("RecvObjDataUpdate", msg.scene_ins_id, msg.aoi_id) is { } obj && msg.update_fields != null)
            PB_Utils.UpdateFields(obj.Data, msg.update_fields);
    }

    internal void RecvStopMove(M2C_SCENE_STOP_MOVE msg) =>
        CheckSceneAndGetObj("RecvStopMove", msg.scene_ins_id, msg.aoi_id)?.RecvStopMove(msg);

    internal void RecvChangeSpeed(M2C_SCENE_CHANGE_SPEED msg) =>
        CheckSceneAndGetObj("RecvChangeSpeed", msg.scene_ins_id, msg.aoi_id)?.RecvChangeSpeed(msg);

    internal void RecvBuffUpdate(M2C_SCENES_OBJ_BUFFER_UPDATE msg) =>
        CheckSceneAndGetObj("RecvBuffUpdate", msg.scene_ins_id, msg.aoi_id)?.UpdateBuff(msg);

    internal void RecvState(M2C_GAMEOBJ_SEND_STATE msg) =>
        CheckSceneAndGetObj("RecvState", msg.scene_ins_id, msg.aoi_id)?.RecvState(msg.group, msg.state_id, msg.state_param, AppTime.time);

    internal void RecvStateFail(M2C_GAMEOBJ_SEND_STATE_FAIL msg) =>
        CheckSceneAndGetObj("RecvStateFail", msg.scene_ins_id, msg.aoi_id)?.RecvStateFail(msg.group, msg.state_id);

    internal void RecvRelive(M2C_RELIVE_RELIVE msg) => CheckSceneAndGetObj("RecvRelive", msg.scene_ins_id, msg.aoi_id)?.StartRelife(msg);

    private static ObjData ReadObject(BinaryReader reader)
    {
        var data = new ObjData();
        data.ReadBinary(reader);
        return data;
    }
}
