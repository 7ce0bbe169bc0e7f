using entity;
using fast_ui;

/// <summary>The world bosses' states, the last damage ranking near one, and the rewards the server sends after a boss fight.</summary>
public class WorldBossModel : Model
{
    private const int RequestKb = 4;

    /// <summary>By <c>WorldBossBase.id</c>; null until the first answer, and replaced whole by each.</summary>
    public Dictionary<int, BossInfo_cs> boss_infos;

    public readonly MyEvent GetBossInfoEvent = new();
    public readonly MyEvent<B2C_WORLD_BOSS_SEND_REWARD> BossRewardEvent = new();

    public M2C_BOSS_UPDATE_HARM_INFO harm_info;
    public readonly MyEvent BossUpdateHarmInfoEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetInfos() => PluginApp.network.SendProto(new C2B_WORLD_BOSS_GET_INFOS(), RequestKb);

    public void RecvGetInfos(B2C_WORLD_BOSS_GET_INFOS data)
    {
        boss_infos = data.infos;
        GetBossInfoEvent.Invoke();
    }

    public void RecvSendReward(B2C_WORLD_BOSS_SEND_REWARD data) => BossRewardEvent.Invoke(data);

    public void SendGetHarmInfo(int boss_id) => PluginApp.network.SendProto(new C2M_BOSS_GET_HARM_INFO { boss_id = boss_id }, RequestKb);

    public void RecvUpdateHarmInfo(M2C_BOSS_UPDATE_HARM_INFO data)
    {
        harm_info = data;
        BossUpdateHarmInfoEvent.Invoke();
    }

    public BossInfo_cs GetBossInfo(int id) => boss_infos?.GetValueOrDefault(id);

    public bool IsBossOpen(int id) => GetBossInfo(id) is { status: WorldBossDefs.BOSS_STATUS_OPEN };

    /// <summary>A ranking as the HUD lists it: each place's number and name, then its damage, on lines of their own.</summary>
    public static string FormatHarms(WorldBossHarmInfo[] harms) =>
        string.Concat((harms ?? []).Select((harm, index) => (index + 1) + "、" + PlayerText.Plain(harm.nick) + "\n" + harm.harm + "\n"));
}
