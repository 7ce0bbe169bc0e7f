/*
 * Holds one row of the gathering table as plain data, with ToString as its only logic. Ids tie it
 * to a skill, a task, an equip and a monster. PlantDefs has constants that match sort_id,
 * dead_type and show_type by name.
 */
using System.Collections;

namespace entity;

/// <summary>Something to gather: a herb, an ore, a fish.</summary>
public sealed class PlantBase
{
    public int id;
    public string nick;
    public int sort_id;
    public int res_id;
    public float body_size;
    public int collect_ms;
    public int relive_ms;
    public int dead_type;
    public int dead_res_id;
    /// <summary>
    /// Typed as integers, unlike drop_pack_ids_fishing, whose ArrayList hands out its entries as
    /// object.
    /// </summary>
    public int[] drop_package_ids;
    public string play_anim;
    public string icon;
    public string intro;
    public int effect_id;
    public string sound_class;
    [RefersTo(typeof(SkillBase))] public int skill_id;
    public int exp;
    public int collect_num;
    public int need_skill_level;
    public float success_rate;
    public int move_radius;
    public string head_icon;
    [RefersTo(typeof(TaskBase))] public int task_id;
    public int is_consume_sp;
    public int is_private;
    public int wanfa_id;
    public float model_times;
    public ArrayList drop_pack_ids_fishing;
    public float speed;
    public int move_cd_ms;
    public string err_msg;
    public int grow_hour_1;
    public int grow_hour_2;
    public int show_in_map;
    public int show_type;
    public int is_show;
    [RefersTo(typeof(EquipBase))] public int show_equip_id;
    [RefersTo(typeof(MonsterBase))] public int monster_id;
    public int privilege_sort_id;
    public int is_show_headinfo;
    public string rank_level;
    public string skill_level_str;

    /// <summary>
    /// A null nick leaves the part after the slash empty: id 7 gives "PlantBase:7/".
    /// </summary>
    public override string ToString() => $"PlantBase:{id}/{nick}";
}
