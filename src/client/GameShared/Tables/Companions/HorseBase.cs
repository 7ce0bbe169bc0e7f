/*
 * Holds one mount's table row: its looks, price, speed bonus and privileges. Levels are kept apart
 * in HorseUpgradeBase, whose rows point back here by horse_id.
 */
using System.Collections;

namespace entity;

/// <summary>A mount.</summary>
public sealed class HorseBase
{
    public int id;
    /// <summary>
    /// Takes the HorseDefs.BASE_SORT_ID values, 1 or 2.
    /// </summary>
    public int base_sort_id;
    public string name;
    public int gold;
    [RefersTo(typeof(HorsePrivilegeBase))] public int[] privilege_ids;
    public string horse_pic;
    public int horse_model;
    public float model_times;
    public string info;
    public int is_color;
    public int speed_bonus;
    public string res_color;
    public int effect_id;
    public int order;
    public int send_pack_num;
    public float guide_pos;
    [RefersTo(typeof(EquipBase))] public int lottery_equip_id;
    public string source;
    public int is_upgrade;
    public int multidriver;
    public int drive_relations;
    public int is_hide;
    public float[] show_params;
    public string effects;

    /// <summary>
    /// Passing the backing field by ref gives the helper a place to keep the table between reads.
    /// </summary>
    public Hashtable effects_val => Helper.Convert(effects, ref field);
}
