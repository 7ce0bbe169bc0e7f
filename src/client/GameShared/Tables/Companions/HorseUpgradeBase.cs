/*
 * Holds one level of one mount, found by horse_id and level together, with its upgrade needs,
 * privileges and daily items; daily_equips_val gives the items' text as a Hashtable.
 */
using System.Collections;

namespace entity;

/// <summary>One level of a mount.</summary>
public sealed class HorseUpgradeBase
{
    public int id;
    [RefersTo(typeof(HorseBase))] public int horse_id;
    public int level;
    public int upgrade_exp;
    [RefersTo(typeof(EquipBase))] public int need_equip_id;
    public int[] privilege_sort_ids;
    public float[] privilege_values;
    public string privilege_intro;
    [RefersTo(typeof(EquipBase))] public string daily_equips;

    public Hashtable daily_equips_val => Helper.Convert(daily_equips, ref field);
}
