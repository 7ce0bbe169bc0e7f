using System.Collections;
using entity;

// A pet's attributes and what a reset gives back.
public static partial class PetUtils
{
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
