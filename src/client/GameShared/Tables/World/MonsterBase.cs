/*
 * Holds one row of the monster table on top of the fight attributes inherited from ObjFightData.
 * Since kz_attrib_type is hidden and not overridden, the type of the variable decides which one is
 * read: code that holds a row as ObjFightData does not see this table's value.
 */
using System.Collections;

namespace entity;

/// <summary>A kind of monster; the inherited fight attributes are columns too.</summary>
public sealed class MonsterBase : ObjFightData
{
    public int id;
    public int monster_sort_id;
    public int res_id;
    public string pic_id;
    public float body_size;
    public float model_times;
    public int is_hate;
    public int is_can_be_attack;
    public int is_can_attack;
    public int attack_view_dist;
    public int is_idle_homing;
    public int follow_dist;
    public int is_homing_max_hp;
    public int is_world_level;
    public int relive_num;
    public int relive_interval;
    public int life_time;
    /// <summary>
    /// An untyped list, so its elements need a cast, and without a RefersTo nothing here declares
    /// which table they point to.
    /// </summary>
    public ArrayList skills_conf;
    public int[] ai_ids;
    public float speed;
    public float walk_speed;
    public int[] drop_pack_ids;
    /// <summary>
    /// Declared as item keys, unlike drop_pack_ids above, which carries no reference to check.
    /// </summary>
    [RefersTo(typeof(EquipBase))] public int[] drop_show_equips;
    public int hp_bar_num;
    public int self_static_harm;
    public int target_static_harm;
    public int is_yazhi;
    public int can_be_beatmove;
    public int can_be_jiting;
    public int voice;
    public string fight_dialog;
    public string idle_dialog;
    public string boss_tips;
    public int appear_effect_id;
    public string dead_sound_id;
    public string hit_sound_id;
    public string down_sound_id;
    public string sound_class;
    public string jifei_sound_id;
    public string dead_effect_id;
    public int exp;
    public int silver;
    public float fly_high;
    public int bubble_id;
    public string trap_params;
    /// <summary>
    /// A MonsterBookBase key, with 0 for a monster that has no entry.
    /// </summary>
    [RefersTo(typeof(MonsterBookBase))] public int tujian_id;
    public int is_show;
    public int plant_base_id;
    public int cart_base_id;
    public int is_worldboss;
    public int is_fight_no_sankai;
    public int tj_defence;

    /// <summary>The element that the column fills; the inherited member of this name stays 0.</summary>
    public new int kz_attrib_type;

    [RefersTo(typeof(MonsterMethodBase))] public int[] method_ids;
    public string boss_intro;

    /// <summary>
    /// Gives a short label for logs and the debugger: id 12 with nick Wolf reads
    /// MonsterBase:12/Wolf. The nick is inherited, and a null one leaves nothing after the slash.
    /// </summary>
    public override string ToString() => $"MonsterBase:{id}/{nick}";
}
