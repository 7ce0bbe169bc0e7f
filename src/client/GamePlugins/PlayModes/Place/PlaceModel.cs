using entity;

/// <summary>
/// Idle placement: the fighting time the character has left, the placed monster and scene, offline placement and quick
/// placements, as the server keeps them. The server works out every income.
/// </summary>
public partial class PlaceModel : Model
{
    private const int OfflineResultDelayMs = 2000;
    private const int LastCoefficient = 5;

    public readonly MyEvent InfoChangeEvent = new();
    public readonly MyEvent<MosterIncomeRate[]> RateGetEvent = new();

    /// <summary>The full record; null until the placement panel has first asked for it.</summary>
    public M2C_PLACE_INFO_GET info;

    /// <summary>The short record of the main menu and the world map; null until the first one arrives.</summary>
    public M2C_PLACE_INFO_SIMPLE info_simple;

    private M2C_PLACE_OFFLINE_INCOME _offline_income;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendInfoGet() => PluginApp.network.SendProto(new C2M_PLACE_INFO_GET());

    public void SendGetSimpleInfo() => PluginApp.network.SendProto(new C2M_PLACE_INFO_SIMPLE_GET());

    public void SendOnlineIncome() => PluginApp.network.SendProto(new C2M_PLACE_ONLINE_INCOME());

    public void SendOfflineSet(int scene_id, int sel_monster_id) =>
        PluginApp.network.SendProto(new C2M_PLACE_OFFLINE_SET { scene_id = scene_id, sel_monster_id = sel_monster_id });

    public void SendRateGet(int[] monster_ids) => PluginApp.network.SendProto(new C2M_PLACE_MONSTER_INCOME_RATE_GET { monster_ids = monster_ids });

    public void SendSetOffPlace(int is_open_offplace) =>
        PluginApp.network.SendProto(new C2M_PLACE_SET_OFFLINE_PLACE { is_open_offplace = is_open_offplace });

    /// <summary><paramref name="use_gold"/> is the price the player accepted, 0 for the free one.</summary>
    public void SendQuickPlace(int use_gold) => PluginApp.network.SendProto(new C2M_PLACE_QUICK_OFFLINE_PLACE { use_gold = use_gold });

    public void RecvInfoGet(M2C_PLACE_INFO_GET data)
    {
        info = data;
        if (info_simple != null)
            ConvertUtils.SetProperty(info_simple, data);
        InfoChangeEvent.Invoke();
    }

    public void RecvInfoUpdate(M2C_PLACE_INFO_UPDATE data)
    {
        if (info == null)
            return;
        ConvertUtils.SetProperty(info, data);
        if (info_simple != null)
            ConvertUtils.SetProperty(info_simple, data);
        InfoChangeEvent.Invoke();
    }

    public void RecvInfoSimple(M2C_PLACE_INFO_SIMPLE data)
    {
        info_simple = data;
        InfoChangeEvent.Invoke();
    }

    public void RecvSetOffPlace(M2C_PLACE_SET_OFFLINE_PLACE data)
    {
        if (info != null)
            info.is_open_offplace = data.is_open_offplace;
        InfoChangeEvent.Invoke();
    }

    public void RecvOnlineIncome(M2C_PLACE_ONLINE_INCOME data) => PluginMM.place.ShowOnlineResultPanel(data);

    /// <summary>Shown a moment after the return, so that it is not lost among the panels of entering the world.</summary>
    public void RecvOfflineIncome(M2C_PLACE_OFFLINE_INCOME data)
    {
        _offline_income = data;
        Task.DelayCall("PlaceModel.RecvOfflineIncome", OfflineResultDelayMs, ShowOfflineIncome);
    }

    private void ShowOfflineIncome() => PluginMM.place.ShowOfflineResultPanel(_offline_income);

    public void RecvQuickPlace(M2C_PLACE_QUICK_OFFLINE_PLACE data) => PluginMM.place.ShowQuickResultPanel(data.income_equips);

    public void RecvRateGet(M2C_PLACE_MONSTER_INCOME_RATE_GET data) => RateGetEvent.Invoke(data.income_rates);

    /// <summary>"Fighting time 120/360 min"; empty until the short record has arrived.</summary>
    public string GetLeftTime() => info_simple == null
        ? ""
        : Lang.GetString("place_zd", (info_simple.max_place_ttime - info_simple.place_ttime) / 60, info_simple.max_place_ttime / 60);

    public int GetSelMonsterId() => info?.sel_monster_id ?? 0;

    public int GetSelSceneId() => info?.sel_scene_id ?? 0;

    /// <summary>Quick placements left today that cost nothing.</summary>
    public int GetFreeQuickCount() => info_simple == null ? 0 : FreeQuickCount(info_simple.en_quick_place_cnt, info_simple.max_quick_place_cnt);

    public static int FreeQuickCount(int left, int max) => Math.Max(0, left - max + 1);

    public bool IsChapterUnlock(int id) =>
        (DB.OutdoorChapterBase[id]?.condition_ids ?? []).All(PluginMM.condition.model.IsConditionComplete);

    /// <summary>
    /// What share of the income placing the monster earns now: less for a monster far above or below the character, once the
    /// character has reached the level where that starts; -1 before the record has arrived.
    /// </summary>
    public float GetCoeff(int monster_id)
    {
        if (info == null)
            return -1;
        if (PluginMM.role.model.role.level < info.income_dec_slev)
            return 1;

        int difference = (DB.MonsterBase[monster_id]?.level ?? 0) - PluginMM.role.model.role.level;
        return difference switch
        {
            > 0 => Coefficient(info.levdiff_beyond_income_coeffs, difference),
            < 0 => Coefficient(info.levdiff_lower_income_coeffs, -difference),
            _ => 1,
        };
    }

    // A shorter array than the server promises goes on with its last entry; none at all reduces nothing.
    private static float Coefficient(float[] coeffs, int difference)
    {
        if (coeffs is not { Length: > 0 })
            return 1;
        return coeffs[Math.Min(Math.Min(difference - 1, LastCoefficient), coeffs.Length - 1)];
    }
}
