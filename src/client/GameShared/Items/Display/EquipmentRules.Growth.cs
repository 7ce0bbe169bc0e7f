using entity;

// Which worn items may grow, and what each step of growth costs.
public static partial class EquipmentRules
{
    private const int TopQianghuaLevel = EquipDefs.EQUIP_MAX_QIANHUA_LEVEL - 1;
    private const int TopAwakenLevel = EquipDefs.EQUIP_MAX_AWAKEN_LEVEL - 1;
    private const int FirstSpecialLevel = EquipDefs.SPECAIL_QIANGHUA_NEED_LEVEL - 1;
    private const int UpgradableQuality = EquipDefs.QUALITY_IDENTIFY - 1;

    public static bool IsQiangHuaMax(EquipItem ei) => ei.qianghua_level > TopQianghuaLevel;

    public static bool IsSpecialQianghuaAchieve(EquipItem ei) => ei is { ch_equip_id: >= 1, qianghua_level: > FirstSpecialLevel };

    public static bool IsJuexingAchieve(EquipItem ei) => ei is { ch_equip_id: >= 1, qianghua_level: > TopQianghuaLevel };

    public static bool IsJueXingMax(EquipItem ei) => ei.awaken_level > TopAwakenLevel;

    /// <summary>Quality upgrades ("shengjie") start at the quality that must be identified.</summary>
    public static bool IsShengjieAchieve(EquipItem ei) => ei.quality > UpgradableQuality;

    public static bool IsShengJieMax(EquipItem ei) => IsShengJieMax(ei.quality);

    public static bool IsShengJieMax(int quality) => quality >= DB.EquipQualityBase.TotalCount;

    /// <summary>Its quality was raised above the table's, so it can be restored.</summary>
    public static bool IsShengjied(EquipItem ei) => ei is { ch_equip_id: >= 1 } && ei.quality > DB.EquipBase[ei.equip_id].quality;

    public static bool NeedIdentify(EquipItem ei) =>
        ei is { ch_equip_id: > 0, is_identify: 0 } && RowOf(ei.equip_id) is { } row && IsEquip(row) && row.quality > UpgradableQuality;

    /// <summary>Silver to feed so much experience at a strengthen level; 0 when the level has no next one.</summary>
    public static int CalQianghuaCost(int add_exp, int level)
    {
        if (!DB.EquipQiangHuaBase.HasKey(level + 1))
            return 0;

        EquipQiangHuaBase next = DB.EquipQiangHuaBase[level + 1];
        return CeilShare(add_exp, next.need_exp, next.need_silver);
    }

    /// <summary>Silver to feed so many of a material; with a special stone and a count of 1, that of a special strengthen.</summary>
    public static int CalQianghuaCost(EquipItem ei, EquipBase goods, int count)
    {
        if (IsQiangHuaMax(ei))
            return 0;

        EquipQiangHuaBase next = DB.EquipQiangHuaBase[ei.qianghua_level + 1];
        return CeilShare(count * AddExpOf(goods), next.need_exp, next.need_silver);
    }

    /// <summary>How many of a material (at most <paramref name="max_num"/>) bring the experience up to the share <paramref name="rat"/> of the next level.</summary>
    public static int CalQianghuaCostNum(int exp, int qh_lv, int m_id, int max_num, float rat, out int silver, out int add_exp)
    {
        silver = 0;
        add_exp = 0;
        float lack = DB.EquipQiangHuaBase[qh_lv + 1].need_exp * rat - exp;
        if (lack <= 0)
            return 0;

        int per_piece = AddExpOf(DB.EquipBase[m_id]);
        int count = Math.Min(max_num, (int)MathF.Ceiling(lack / per_piece));
        add_exp = count * per_piece;
        silver = CalQianghuaCost(add_exp, qh_lv);
        return count;
    }

    public static float CalQianghuaRat(int exp, int level) => (float)exp / DB.EquipQiangHuaBase[level + 1].need_exp;

    /// <summary>Silver of one awakening with a stone and, if given, a lucky stone.</summary>
    public static int CalJuexingCost(EquipItem ei, EquipBase goods, EquipBase goods2)
    {
        if (IsJueXingMax(ei))
            return 0;

        int exp = AddExpOf(goods) + (goods2 == null ? 0 : AddExpOf(goods2));
        EquipAwakenBase next = DB.EquipAwakenBase[ei.awaken_level + 1];
        return CeilShare(exp, next.need_exp, next.need_silver);
    }

    /// <summary>The strengthen stones of a bar sort, or its special stones.</summary>
    public static List<int> GetMaterialIds(int sort, bool is_special)
    {
        int[,] ids = is_special ? EquipDefs.SPECIAL_QIANGHUASHI_IDS : EquipDefs.QIANGHUASHI_IDS;
        return [.. Enumerable.Range(0, ids.GetLength(1)).Select(column => ids[sort - 1, column])];
    }

    /// <summary>What the step from <paramref name="quality"/> to the next consumes; below 1 the table's quality is meant.</summary>
    public static EquipQualityConsumeBase GetShengjieConsume(int equip_id, int quality)
    {
        EquipBase row = DB.EquipBase[equip_id];
        if (quality < 1)
            quality = row.quality;

        EquipQualityBase next = DB.EquipQualityBase[quality + 1];
        int consume_id = row.base_sort_id switch
        {
            EquipDefs.BASE_SORT_ID_WEAPON => next.weapon_consume_id,
            EquipDefs.BASE_SORT_ID_ARMOR => ArmourConsumeId(next, row.pos),
            _ => 0,
        };
        return consume_id < 1 ? null : DB.EquipQualityConsumeBase[consume_id];
    }

    // A position that the quality row does not list has nothing to consume, like an id below 1.
    private static int ArmourConsumeId(EquipQualityBase next, int pos) =>
        next.armor_consume_ids is { } ids && pos >= 1 && pos <= ids.Length ? ids[pos - 1] : 0;

    public static EquipQualityConsumeBase GetShengjieConsume(EquipItem ei) => GetShengjieConsume(ei.equip_id, ei.quality);

    public static EquipQualityConsumeBase GetMaxShengjieConsume(EquipItem ei) =>
        GetShengjieConsume(ei.equip_id, DB.EquipQualityBase.TotalCount - 1);

    /// <summary>The materials, by item id, and the silver that take an item from one quality to another.</summary>
    public static Dictionary<int, int> CalShengjieNeeds(int equip_id, int quality, int quality2, out int cost)
    {
        cost = 0;
        Dictionary<int, int> needs = [];
        for (int step = quality; step < quality2; step++)
        {
            // A step that the table prices at nothing takes nothing.
            if (GetShengjieConsume(equip_id, step) is not { } consume)
                continue;

            cost += consume.need_silver;
            foreach ((int id, int count) in PairsOf(consume.need_equips))
                needs[id] = needs.GetValueOrDefault(id) + count;
        }

        return needs;
    }

    /// <summary>The [item id, count] pairs of a table cell.</summary>
    public static IEnumerable<(int Id, int Count)> PairsOf(System.Collections.ArrayList pairs) =>
        (pairs ?? []).Cast<System.Collections.IList>().Select(pair => (Convert.ToInt32(pair[0]), Convert.ToInt32(pair[1])));

    // Single precision, divided, multiplied, then rounded up: the server rounds the same way.
    private static int CeilShare(int exp, int need_exp, int need_silver) => (int)MathF.Ceiling((float)exp / need_exp * need_silver);

    /// <summary>The strengthen experience that one of a stone gives.</summary>
    public static int AddExpOf(EquipBase goods) => ConvertUtils.ToInt(goods.function_value2_val?["add_exp"]?.ToString());
}
