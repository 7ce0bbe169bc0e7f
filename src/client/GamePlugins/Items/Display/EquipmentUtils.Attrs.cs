/*
 * Passes attribute calculations on to EquipmentRules, so that display code can ask EquipmentUtils
 * for them while the arithmetic stays in one place.
 */
using System.Collections;
using entity;

// How an item's attributes add up, as the equipment rules say.
public static partial class EquipmentUtils
{
    /// <summary>
    /// UpdateGrowthAttrs writes "fight_capacity" into the table returned here, so a table shared
    /// between callers would carry that entry on to the others.
    /// </summary>
    public static Hashtable CalEquipAttrs(EquipItem ei) => EquipmentRules.CalEquipAttrs(ei);

    public static Hashtable CalJinjieAttrs(EquipBase eb, int quality) => EquipmentRules.CalJinjieAttrs(eb, quality);

    public static Hashtable CalJinhuaAttrs(EquipBase eb, int qh_lv, int jx_lv, Hashtable ht = null) => EquipmentRules.CalJinhuaAttrs(eb, qh_lv, jx_lv, ht);

    public static float GetQhJxRatio(int qh_lv, int jx_lv) => EquipmentRules.GetQhJxRatio(qh_lv, jx_lv);

    public static Hashtable GetQhJxBaseEffect(EquipBase eb) => EquipmentRules.GetQhJxBaseEffect(eb);

    public static void AddAttrs(Hashtable ht1, IDictionary ht2, float ratio) => EquipmentRules.AddAttrs(ht1, ht2, ratio);

    public static void AddAttrs(Hashtable ht1, IEnumerable<EquipEffect> extra) => EquipmentRules.AddAttrs(ht1, extra);

    public static bool IsJingpin(int id, float value) => EquipmentRules.IsJingpin(id, value);

    public static EquipItem SetEquipItem(ChEquip ch) => EquipmentRules.SetEquipItem(ch);
}
