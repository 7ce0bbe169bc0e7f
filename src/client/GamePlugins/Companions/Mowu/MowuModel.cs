using entity;

/// <summary>The spirit companion ("mowu"): its level and experience, its breakthroughs, and the look the player chose for it.</summary>
public partial class MowuModel : Model
{
    private const int FeedingFunction = FunctionOpenDefs.TYPE_OPEN_JINGLINGWEISHI;
    private const int SpareNeeded = 3;

    /// <summary>Full records by companion id; null until fetched.</summary>
    public Dictionary<int, ChMowuCli> _ch_mowus;

    public readonly MyEvent MowuGetEvent = new();
    public readonly MyEvent MowuChangeEvent = new();
    public readonly MyEvent<M2C_MOWU_UPGRADE_PREVIEW> MowuUpPreEvent = new();
    public readonly MyEvent MowuUpgradeEvent = new();
    public readonly MyEvent<M2C_MOWU_BREAK_PREVIEW> MowuTupoPreEvent = new();

    /// <summary>The short record of the companion, kept from login on; null until the server sends it.</summary>
    public ChMowuSimple _mowu_simple;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetInfo() => PluginApp.network.SendProto(new C2M_MOWU_INFO_GET());

    public void SendUpgrade(int mowu_id, int[] eat_equip_ids, Dictionary<int, int> eat_pos2num, bool is_preview)
    {
        if (is_preview)
            PluginApp.network.SendProto(new C2M_MOWU_UPGRADE_PREVIEW { mowu_id = mowu_id, eat_equip_ids = eat_equip_ids, eat_pos2num = eat_pos2num });
        else
            PluginApp.network.SendProto(new C2M_MOWU_UPGRADE { mowu_id = mowu_id, eat_equip_ids = eat_equip_ids, eat_pos2num = eat_pos2num });
    }

    public void SendBreak() => PluginApp.network.SendProto(new C2M_MOWU_BREAK { mowu_id = MowuDefs.INIT_OWN_MOWU_ID });

    public void SendBreakPreview() => PluginApp.network.SendProto(new C2M_MOWU_BREAK_PREVIEW { mowu_id = MowuDefs.INIT_OWN_MOWU_ID });

    public void SendSelAppear(int mowu_id, int mowu_detail_id) =>
        PluginApp.network.SendProto(new C2M_MOWU_SEL_APPEAR { mowu_id = mowu_id, mowu_detail_id = mowu_detail_id });

    public void RecvInfoGet(M2C_MOWU_INFO_GET data)
    {
        _ch_mowus = data.ch_mowus ?? [];
        if (_ch_mowus.TryGetValue(MowuDefs.INIT_OWN_MOWU_ID, out ChMowuCli own))
            ConvertUtils.SetProperty(_mowu_simple ??= new ChMowuSimple(), own);
        MowuGetEvent.Invoke();
        PluginMM.mowu.CheckRedFlag();
    }

    public void RecvInfoUpdate(M2C_MOWU_INFO_UPDATE data)
    {
        ChMowuCli update = data.ch_mowu;
        ConvertUtils.SetProperty(_mowu_simple ??= new ChMowuSimple(), update);

        // Before the first full fetch there is no record to merge into, and the panels that follow it read the full one.
        if (_ch_mowus?.GetValueOrDefault(update.mowu_id) is not { } held)
        {
            PluginMM.mowu.CheckRedFlag();
            return;
        }

        held.last_level = held.level;
        ConvertUtils.SetProperty(held, update);
        MowuChangeEvent.Invoke();
        if (held.last_level != held.level)
            mygui.UIManager.ShowPanel<MowuUpResultPanel>().mowu_id = held.mowu_id;
    }

    public void RecvSimpleInfo(M2C_MOWU_SIMPLE_INFO data)
    {
        _mowu_simple = data.ch_mowu;
        PluginMM.mowu.CheckRedFlag();
    }

    public void RecvMowuUpgrade(M2C_MOWU_UPGRADE data) => MowuUpgradeEvent.Invoke();

    public void RecvUpgradePreview(M2C_MOWU_UPGRADE_PREVIEW data) => MowuUpPreEvent.Invoke(data);

    public void RecvBreakPreview(M2C_MOWU_BREAK_PREVIEW data) => MowuTupoPreEvent.Invoke(data);

    public void RecvBreak(M2C_MOWU_BREAK data)
    {
        PluginMM.mowu.ShowUpgradePanel();
        mygui.UIManager.ShowPanel<MowuTupoResultPanel>().mowu_id = data.mowu_id;
    }

    public ChMowuCli GetChMowu(int id)
    {
        if (_ch_mowus?.GetValueOrDefault(id) is not { } record)
            return null;
        if (record.sel_detail_id == 0)
            record.sel_detail_id = MowuRules.DefaultDetailId;
        return record;
    }

    public ChMowuCli GetChMowu() => GetChMowu(MowuDefs.INIT_OWN_MOWU_ID);

    public static MowuDetailBase GetMowuDetailBase(int level) => MowuRules.GetMowuDetailBase(level);

    public int GetMowuDetailId() => _mowu_simple is { sel_detail_id: >= 1 } simple ? simple.sel_detail_id : MowuRules.DefaultDetailId;

    /// <summary>The model of the chosen look, which is also the face of the game's guide.</summary>
    public int GetCurMowuResId() => DB.MowuDetailBase[GetMowuDetailId()]?.res_id ?? 0;

    public string GetCurMowuResId2() => DB.MowuDetailBase[GetMowuDetailId()]?.picture ?? "";

    public int GetMowuLv() => _mowu_simple?.level ?? 0;

    /// <summary>The looks, in table order.</summary>
    public static List<MowuDetailBase> GetLockDetailBaseList() => [.. DB.MowuDetailBase.Values.Where(row => row.lock_pic_level > 0)];

    /// <summary>The level cap up to the next breakthrough: the rows follow one another by id.</summary>
    public int GetMaxLevel(int mowu_id)
    {
        if (GetChMowu(mowu_id) is not { } record || GetMowuDetailBase(record.level) is not { } row)
            return 0;
        while (DB.MowuDetailBase.HasKey(row.id + 1))
        {
            row = DB.MowuDetailBase[row.id + 1];
            if (row.is_need_break >= 1)
                break;
        }
        return row.mowu_level;
    }

    /// <summary>What the bag holds that feeds the companion, of one bag tab or all (0).</summary>
    public static List<EquipItem> GetMaterials(int type) => [.. PluginMM.equip.model.bagEquip.Values
        .Where(item => item.equip_id != 0 && DB.EquipBase.HasKey(item.equip_id) && DB.EquipBase[item.equip_id].add_mowu_exp > 0)
        .Where(item => type == 0 || DB.EquipBase[item.equip_id].package_type == type)
        .OrderBy(item => item.quality).ThenBy(item => item.equip_id)];
}
