using entity;

/// <summary>The player's mounts: which are owned and until when, which is in use and ridden, their levels and the privileges they grant.</summary>
public partial class HorseModel : Model
{
    private const int ListRows = 5;

    /// <summary>Null until the character record has arrived.</summary>
    public HorseInfo horse_info;

    public readonly MyEvent HorseInfoChangeEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void InitHorseInfo()
    {
        horse_info = new HorseInfo();
        if (PluginMM.role.model.role?.horse_info is { } record)
            ConvertUtils.SetProperty(horse_info, record);
        else
            Log.LogError("Enter NULL~" + AppTime.time);
        HorseInfoChangeEvent.Invoke();
    }

    public void UpdateHorseInfo(M2C_HORSE_UPDATE_INFO data)
    {
        horse_info ??= new HorseInfo();
        ConvertUtils.SetProperty(horse_info, data);
        HorseInfoChangeEvent.Invoke();
    }

    public void UpdateRoleHorseInfo(M2C_HORSE_UPDATE_CH_HORSE data)
    {
        horse_info ??= new HorseInfo();
        horse_info.ch_horses ??= [];
        horse_info.ch_horses[data.ch_horse.horse_id] = data.ch_horse;
        HorseInfoChangeEvent.Invoke();
    }

    public void RecvClickHorse(M2C_HORSE_SET_OLD data)
    {
        if (GetHorse(data.horse_id) is { } horse)
            horse.is_new = 0;
        HorseInfoChangeEvent.Invoke();
    }

    public void RequestSetHorse(int horse_id) => PluginApp.network.SendProto(new C2M_HORSE_SET_HORSE { horse_id = horse_id });

    public void RequestTryHorse(int horse_id) => PluginApp.network.SendProto(new C2M_HORSE_TRY { horse_id = horse_id });

    public void RequestBuyHorse(int horse_id) => PluginApp.network.SendProto(new C2M_HORSE_BUY_HORSE { horse_id = horse_id });

    public void RequestClickHorse(int horse_id) => PluginApp.network.SendProto(new C2M_HORSE_SET_OLD { horse_id = horse_id });

    public void RequestRideOrDown(bool is_ride, bool is_client) =>
        PluginApp.network.SendProto(new C2M_HORSE_RIDE { is_ride = is_ride ? 1 : 0, is_scenario = is_client ? 1 : 0 });

    public void RequestUpgrade(int horse_id, int equip_id, int num) =>
        PluginApp.network.SendProto(new C2M_HORSE_UPGRADE { horse_id = horse_id, equip_id = equip_id, num = num });

    public ChHorse GetHorse(int horse_id) => horse_info?.ch_horses?.GetValueOrDefault(horse_id);

    public bool HasHorse(int horse_id) => horse_info?.ch_horses?.ContainsKey(horse_id) == true;

    /// <summary>Owned for good, or until a time still to come.</summary>
    public bool IsUsable(int horse_id) => HorseRules.IsUsable(GetHorse(horse_id), TimeUtils.GetServerTimeSec());

    public bool IsHorseSelf(int horse_id) => horse_info?.horse_id == horse_id;

    public bool IsRide() => horse_info is { is_ride: > 0 };

    public bool HasPrivilege(int sort) => horse_info?.privileges?.ContainsKey(sort) == true;

    public float GetPrivilegeArg(int sort) => horse_info?.privileges?.TryGetValue(sort, out float value) == true ? value : -1;

    /// <summary>The mount in use, then owned ones, then by order; filled up to five with unknown rows.</summary>
    public List<HorseBase> GetShowHorseLt()
    {
        List<HorseBase> rows = [.. DB.HorseBase.Values.Where(row => row.is_hide == 0)
            .OrderByDescending(row => horse_info?.horse_id > 0 && IsHorseSelf(row.id))
            .ThenByDescending(row => HasHorse(row.id))
            .ThenBy(row => row.order)];
        while (rows.Count < ListRows)
            rows.Add(new HorseBase());
        return rows;
    }

    public string GetPrivilegeIntro(HorseBase hb) => HorseRules.GetLevelRow(hb.id, GetHorse(hb.id)?.level ?? 1)?.privilege_intro ?? "";

    /// <summary>How many upgrade items bring the mount to its top level; what a level leaves over carries on.</summary>
    public static int CalUpgradeMaxNum(int horse_id, int level, int cur_exp, int per_exp) => HorseRules.CalUpgradeMaxNum(horse_id, level, cur_exp, per_exp);
}
