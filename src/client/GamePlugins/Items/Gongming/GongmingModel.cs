using entity;

/// <summary>The state of every resonance entry, as the server tells it; null before the first answer.</summary>
public partial class GongmingModel : Model
{
    private const int RequestLimitKb = 4;

    private Dictionary<int, ChGongMing> _gongmings;

    public readonly MyEvent GongmingChangeEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetInfo() => PluginApp.network.SendProto(new C2M_GONGMING_GET_INFO(), RequestLimitKb);

    public ChGongMing GetGongming(int id) => _gongmings?.GetValueOrDefault(id);

    public bool IsUnlock(int id) => GetGongming(id) is { state: > 0 };

    /// <summary>The ladder of a kind: 1 fight capacity, 2 strengthening, 3 quality; in table order.</summary>
    public List<GongMingBase> GetGongmingBaseList(int sort) => [.. DB.GongMingBase.Values.Where(row => row.sort_id == sort)];

    /// <summary>The glow of the bag's resonance button, which grows with the fight-capacity entries unlocked; empty for none.</summary>
    public string GetFightGmEffect() => EffectOf(GetGongmingBaseList(GongMingDefs.SORT_ID_FIGHT).Count(row => IsUnlock(row.id)));

    public static string EffectOf(int unlocked) => unlocked switch
    {
        > 14 => "520153",
        > 10 => "520152",
        > 6 => "520151",
        > 3 => "520150",
        >= 2 => "520149",
        _ => "",
    };

    public void RecvGetInfo(M2C_GONGMING_GET_INFO data)
    {
        _gongmings = data.ch_gongmings ?? [];
        GongmingChangeEvent.Invoke();
    }

    /// <summary>Flips a known entry; an unknown one is recorded only by the next full answer, but is announced all the same.</summary>
    public void RecvUnlock(M2C_GONGMING_UNLOCK data)
    {
        if (GetGongming(data.id) is { } known)
            known.state = 1;
        GongmingChangeEvent.Invoke();
        PluginMM.gongming.ShowAndCheckGmUnlockPanel(data.id);
    }
}
