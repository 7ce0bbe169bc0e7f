using entity;

/// <summary>How the character's fighting power compares with what the server recommends, in total and by growth area.</summary>
public class StrongerModel : Model
{
    private static readonly string[] GradeSprites = ["c", "b", "a", "s"];

    public readonly MyEvent GetInfoEvent = new();

    /// <summary>Null until the first answer; each replaces it.</summary>
    public M2C_INTENSIFY_REMIND_GET_INFO info;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RequestGetInfo() => PluginApp.network.SendProto(new C2M_INTENSIFY_REMIND_GET_INFO());

    public void RecvGetInfo(M2C_INTENSIFY_REMIND_GET_INFO data)
    {
        info = data;
        GetInfoEvent.Invoke();
    }

    /// <summary>Id 0 is the total; any other the area of that row, while its function is open.</summary>
    public IntensifyRemindItem GetIntensifyRemindItem(int id)
    {
        if (info == null)
            return null;
        if (id == 0)
            return info.total_fc_item;
        return (info.intensify_items ?? []).FirstOrDefault(item =>
            item.intensify_base_id == id && Row(id) is { } row && PluginMM.role.IsFuncOpen(row.func_id, false));
    }

    public List<IntensifyRemindItem> GetItems() => [.. info?.intensify_items ?? []];

    /// <summary>The total's grade sprite; more thresholds than sprites still show the top grade.</summary>
    public string GetFcPj() => info?.total_fc_item == null
        ? ""
        : "strong/icon_grade_" + GradeSprites[Math.Min(GetPjIdx(info.total_fc_item, info.total_fc_pingjis), GradeSprites.Length - 1)];

    public string GetItemPj(IntensifyRemindItem item) => info == null ? "" : Lang.GetString("stronger_pj" + GetPjIdx(item, info.item_fc_pingjis));

    /// <summary>The grade of the power's share of the recommended power: the last threshold it reaches, the first never compared.</summary>
    public static int GetPjIdx(IntensifyRemindItem item, int[] pjs)
    {
        if (pjs is not { Length: > 0 })
            return 0;
        float percent = (float)item.now_fc / item.tuijian_fc * 100;
        if (float.IsNaN(percent) || percent >= pjs[^1])
            return pjs.Length - 1;
        for (int i = 0; i + 1 < pjs.Length; i++)
        {
            if (percent < pjs[i + 1])
                return i;
        }
        return pjs.Length - 1;
    }

    public static IntensifyRemindBase Row(int id) => DB.IntensifyRemindBase.HasKey(id) ? DB.IntensifyRemindBase[id] : null;
}
