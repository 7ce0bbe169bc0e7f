using System.Collections;
using System.Globalization;
using entity;

// How an item's attributes add up: its base attributes rescaled by quality, plus a flat bonus of strengthening and awakening.
public static partial class EquipmentRules
{
    public static Hashtable CalEquipAttrs(EquipItem ei)
    {
        EquipBase row = DB.EquipBase[ei.equip_id];
        return CalJinhuaAttrs(row, ei.qianghua_level, ei.awaken_level, CalJinjieAttrs(row, ei.quality));
    }

    /// <summary>The base attributes at a quality ("jinjie"), as a new table.</summary>
    public static Hashtable CalJinjieAttrs(EquipBase eb, int quality)
    {
        var attrs = new Hashtable();
        float ratio = DB.EquipQualityBase[quality].quality_ratio / DB.EquipQualityBase[eb.quality].quality_ratio;
        AddAttrs(attrs, eb.base_effect_values_val, ratio);
        return attrs;
    }

    /// <summary>Adds the growth ("jinhua") of the strengthen and awaken levels into <paramref name="ht"/>, a new table when none is given.</summary>
    public static Hashtable CalJinhuaAttrs(EquipBase eb, int qh_lv, int jx_lv, Hashtable ht = null)
    {
        ht ??= new Hashtable();
        float ratio = GetQhJxRatio(qh_lv, jx_lv);
        if (ratio > 0)
            AddAttrs(ht, GetQhJxBaseEffect(eb), ratio);
        return ht;
    }

    public static float GetQhJxRatio(int qh_lv, int jx_lv) =>
        (qh_lv >= 1 ? DB.EquipQiangHuaBase[qh_lv].ratio : 0) + (jx_lv >= 1 ? DB.EquipAwakenBase[jx_lv].ratio : 0);

    /// <summary>What strengthening and awakening build on: a weapon's attack, or the attribute of an armour slot.</summary>
    public static Hashtable GetQhJxBaseEffect(EquipBase eb) => eb.base_sort_id switch
    {
        EquipDefs.BASE_SORT_ID_WEAPON => EquipDefs.WEAPON_BASE_EFFECT,
        EquipDefs.BASE_SORT_ID_ARMOR => EquipDefs.ARMOR_BASE_EFFECTS[eb.pos - 1],
        _ => null,
    };

    public static void AddAttrs(Hashtable ht1, IDictionary ht2, float ratio)
    {
        if (ht2 == null || ratio == 0)
            return;

        foreach (DictionaryEntry entry in ht2)
            Add(ht1, entry.Key, ValueOf(entry.Value) * ratio);
    }

    public static void AddAttrs(Hashtable ht1, IEnumerable<EquipEffect> extra)
    {
        foreach (EquipEffect effect in extra ?? [])
            Add(ht1, effect.effect, effect.val);
    }

    /// <summary>Whether an extra attribute rolled above four fifths of its range's top ("jingpin").</summary>
    public static bool IsJingpin(int id, float value) =>
        value > ValueOf(DB.EquipExtraEffectLibBase[id].effect_values[2]) * EquipDefs.EXTRA_EFFECT_HIGH_QUALITY_RATIO;

    /// <summary>The stack that a detail record describes.</summary>
    public static EquipItem SetEquipItem(ChEquip ch) => new()
    {
        ch_equip_id = ch.id,
        equip_id = ch.equip_id,
        quality = ch.quality,
        qianghua_level = ch.qianghua_level,
        awaken_level = ch.awaken_level,
        is_identify = ch.is_identify,
        stack_num = ch.stack_num,
    };

    /// <summary>Stored values are single-precision floats, and are read through their text.</summary>
    public static float ValueOf(object value) => float.Parse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static void Add(Hashtable target, object key, float value) =>
        target[key] = target.ContainsKey(key) ? ValueOf(target[key]) + value : value;
}
