using entity;

/// <summary>The room of a shadow boss fight: the ranking, who holds the boss's reward and when it ends; and the fight's finish.</summary>
public class AnyingBossModel : Model
{
    private const int RequestKb = 4;

    public M2C_ANYING_BOSS_ROOM_INFO_UPDATE room_info;
    public readonly MyEvent AnyingBossRoomChangeEvent = new();
    public readonly MyEvent<M2C_ANYING_BOSS_FINISH> AnyingBossFinishEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendAnyingBossEnterScene(int scene_id, int trans_id) =>
        PluginApp.network.SendProto(new C2B_ANYING_BOSS_ENTER_SCENE { scene_id = scene_id, trans_id = trans_id }, RequestKb);

    /// <summary>The move into the boss scene comes as an ordinary scene entry, so the answer itself says nothing.</summary>
    public void RecvAnyingBossEnterScene(B2C_ANYING_BOSS_ENTER_SCENE data) { }

    public void RecvAnyingBossRoomInfoUpdate(M2C_ANYING_BOSS_ROOM_INFO_UPDATE data)
    {
        room_info = data;
        AnyingBossRoomChangeEvent.Invoke();
    }

    public void RecvAnyingBossFinish(M2C_ANYING_BOSS_FINISH data) => AnyingBossFinishEvent.Invoke(data);
}
