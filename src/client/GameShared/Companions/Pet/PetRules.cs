using System.Collections;
using entity;

/// <summary>
/// The pets' growth, which the pet model and panels show and the server applies: which pets may level, break through or advance in
/// quality, which pets feed an advance, a pet's attributes, and what a reset gives back.
/// </summary>
public static class PetRules
{
    /// <summary>A "normal" pet: it cannot level up or fight, and only it can be split.</summary>
    public static bool IsNormal(int quality) => quality == 1;

    /// <summary>The kind's quality cap, 0 for none.</summary>
    public static int MaxQuality(int pet_id) => DB.PetQualityBase[DB.PetBase[pet_id].quality]?.max_quality ?? 0;

    public static bool IsMaxQuality(int pet_id, int quality) => MaxQuality(pet_id) is var cap && cap > 0 && quality >= cap;

    public static bool IsMaxLevel(int level, int quality) => level >= (DB.PetQualityBase[quality]?.max_level ?? 0);

    public static bool IsMaxLevel(SimpleChPet sp) => IsMaxLevel(sp.level, sp.quality);

    /// <summary>The pet stands at the level where its next breakthrough ("tupo") is due.</summary>
    public static bool NeedTupo(int level, int tupo_cnt) =>
        tupo_cnt < PetDefs.PET_MAX_TUPO_CNT && DB.PetTupoBase.HasKey(tupo_cnt) && level == DB.PetTupoBase[tupo_cnt].max_level;

    public static bool NeedTupo(SimpleChPet sp) => NeedTupo(sp.level, sp.tupo_cnt);

    /// <summary>The pet must advance in quality ("shengjie") before it can level on.</summary>
    public static bool NeedShengjie(int pet_id, int quality, int level) => !IsMaxQuality(pet_id, quality) && IsMaxLevel(level, quality);

    public static bool NeedShengjie(SimpleChPet sp) => NeedShengjie(sp.pet_id, sp.quality, sp.level);

    /// <summary>A kind that reaches the top quality ("shenhua").</summary>
    public static bool IsShenhua(PetBase pb) => (DB.PetQualityBase[pb.quality]?.max_quality ?? 0) > 9;

    public static bool CanSplit(SimpleChPet sp) => sp.quality == PetDefs.PET_SPLIT_QUALITY;

    /// <summary>Whether <paramref name="other"/> may be eaten to advance <paramref name="sp"/> to the quality of <paramref name="next"/>.</summary>
    public static bool IsMaterialFor(SimpleChPet sp, SimpleChPet other, PetQualityBase next) =>
        other.quality == next.up_quality && other.is_fight < 1
        && (next.up_sort_id != 0 ? IsSortSame(sp.pet_id, other.pet_id) : sp.pet_id == other.pet_id);

    public static bool IsSortSame(int pet_id, int pet_id2) => DB.PetBase[pet_id].attr_sort_id == DB.PetBase[pet_id2].attr_sort_id;

    /// <summary>Attribute name to value: the kind's base attributes scaled by quality, its growth by level and breakthroughs.</summary>
    public static Dictionary<string, float> CalPetAttrs(SimpleChPet cp)
    {
        Dictionary<string, float> attrs = [];
        PetBase pb = DB.PetBase[cp.pet_id];
        float quality_factor = DB.PetQualityBase[cp.quality].ratio / DB.PetQualityBase[pb.quality].ratio;
        AddAttrs(attrs, pb.effects_val, quality_factor);

        float growth = DB.PetLevelBase[cp.level].ratio;
        if (cp.tupo_cnt > 0)
            growth += DB.PetTupoBase[cp.tupo_cnt].ratio;
        AddAttrs(attrs, pb.grow_effects_val, growth);
        return attrs;
    }

    private static void AddAttrs(Dictionary<string, float> attrs, Hashtable values, float factor)
    {
        if (values == null || factor == 0)
            return;
        foreach (DictionaryEntry entry in values)
        {
            string name = entry.Key.ToString();
            attrs[name] = attrs.GetValueOrDefault(name) + Convert.ToSingle(entry.Value) * factor;
        }
    }

    /// <summary>Item id to count: the pet experience, silver and items that levels and breakthroughs cost, from row 2 on.</summary>
    public static Dictionary<int, int> CalUpradeConsume(SimpleChPet cp)
    {
        Dictionary<int, int> returns = [];
        for (int level = 2; level <= cp.level; level++)
        {
            PetLevelBase row = DB.PetLevelBase[level];
            AddVal(returns, EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP, row.need_exp);
            AddVal(returns, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, row.need_silver);
        }

        for (int n = 2; n <= cp.tupo_cnt; n++)
        {
            PetTupoBase row = DB.PetTupoBase[n];
            AddVal(returns, EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP, row.need_exp);
            AddVal(returns, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, row.need_silver);
            foreach (DictionaryEntry item in row.need_equips_val ?? [])
                AddVal(returns, Convert.ToInt32(item.Key), Convert.ToInt32(item.Value));
        }
        return returns;
    }

    public static void AddVal(Dictionary<int, int> map, int key, int val) => map[key] = map.GetValueOrDefault(key) + val;
}
