using entity;

/// <summary>
/// The shadow zone ("anying"): the sunlight gauge ("sunning") that a stay drains, the PvP lock, the elite monsters, the tally of
/// gains and the result of the last stay. The zone lives on the cross-server PK server.
/// </summary>
public class AnyingModel : Model
{
    private const int RequestKb = 4;

    public M2C_ANYING_ZONE_INFO_GET ay_info;
    public readonly MyEvent AnyingInfoChangeEvent = new();

    public AnyingZoneResult exit_info;

    /// <summary>The flag of the last exit that the server decided, never below 0.</summary>
    public int is_change_scene;

    public readonly MyEvent AnyingExitChangeEvent = new();
    public readonly MyEvent AnyingServerExitChangeEvent = new();

    public M2C_ANYING_ZONE_ROOM_UPDATE room_update;
    public readonly MyEvent AnyingRoomUpdateChangeEvent = new();

    public M2C_ANYING_ZONE_JY_MONSTER_INFO jy_info;
    public readonly MyEvent AnyingJyInfoChangeEvent = new();

    public M2C_ANYING_ZONE_THEIN_GET_TOTAL get_total;
    public readonly MyEvent AnyingRewardsChangeEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart() => room_update = null;

    public void RecvGetAyInfo(M2C_ANYING_ZONE_INFO_GET data)
    {
        ay_info = data;
        AnyingInfoChangeEvent.Invoke();
    }

    /// <summary>An update before any record has nothing to change, so it is dropped.</summary>
    public void RecvUpdateAyInfo(M2C_ANYING_ZONE_INFO_UPDATE data)
    {
        if (ay_info == null)
            return;
        ConvertUtils.SetProperty(ay_info, data);
        AnyingInfoChangeEvent.Invoke();
    }

    public void RecvSimpleAyInfo(M2C_ANYING_ZONE_INFO_SIMPLE data)
    {
        ay_info ??= new M2C_ANYING_ZONE_INFO_GET();
        ConvertUtils.SetProperty(ay_info, data);
        AnyingInfoChangeEvent.Invoke();
    }

    public void RecvServerExitAnying(M2C_ANYING_ZONE_NOTIFY_EXIT data)
    {
        exit_info = data.result;
        is_change_scene = Math.Max(data.is_change_scene, 0);
        AnyingServerExitChangeEvent.Invoke();
    }

    public void RecvExitAnying(M2C_ANYING_ZONE_RESULT data)
    {
        exit_info = data.result;
        AnyingExitChangeEvent.Invoke();
    }

    public void RecvAnyingRewards(M2C_ANYING_ZONE_THEIN_GET_TOTAL data)
    {
        get_total = data;
        AnyingRewardsChangeEvent.Invoke();
    }

    public void RecvUpdateRoom(M2C_ANYING_ZONE_ROOM_UPDATE data)
    {
        room_update = data;
        AnyingRoomUpdateChangeEvent.Invoke();
    }

    public void RecvUpdateJy(M2C_ANYING_ZONE_JY_MONSTER_INFO data)
    {
        jy_info = data;
        AnyingJyInfoChangeEvent.Invoke();
    }

    public void RequestGetAyInfo() => Send(new C2B_ANYING_ZONE_INFO_GET());

    public void RequestUseYgEquip(int equip_id, int num) => Send(new C2M_ANYING_ZONE_USE_DRINKS { use_equip_id = equip_id, use_num = num });

    public void RequestCloseAnYing(int is_open) => Send(new C2M_ANYING_ZONE_PVP_SET { is_open = is_open });

    public void RequestExitAnying() => Send(new C2M_ANYING_ZONE_EXIT());

    public void RequestAnyingRewards() => Send(new C2M_ANYING_ZONE_THEIN_GET_TOTAL());

    /// <summary>The difficulty scenes of a zone: the base scene and those whose parent it is, the easiest first.</summary>
    public List<int> GetSceneIdsBySceneId(int scene_id) =>
    [
        .. DB.SceneBase.Values.Where(scene => scene.parent_id == scene_id || scene.id == scene_id)
            .OrderBy(scene => scene.difficulty)
            .Select(scene => scene.id),
    ];

    private static void Send(object message) => PluginApp.network.SendProto(message, RequestKb);
}
