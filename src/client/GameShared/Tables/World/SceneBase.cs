/*
 * Holds one scene row: its look, limits, rewards and the ids of what belongs to it. Most of it is
 * plain data, and lists, arrays and strings are null until something fills them. Three columns
 * hold tables written as text; the properties at the end turn them into Hashtables through
 * Helper.Convert.
 */
using System.Collections;

namespace entity;

/// <summary>A scene.</summary>
public sealed class SceneBase
{
    public int id;
    public string title;
    public int sort_id;
    public int scene_sort_id;
    public int parent_id;
    public string pic_id;
    public int res_id;
    public string res_name;
    public string music;
    public string small_res;
    public string small_res2;
    public int ch_num_max;
    public int level;
    public int difficulty;
    public int safe_mode;
    public int fov_size;
    public ArrayList default_pos;
    public ArrayList relive_pos;
    public ArrayList poss;
    public int is_local_ai;
    public int is_hide_horse;
    public string intro;
    public int tj_power;
    public int tj_level_min;
    public int tj_level_max;
    public string tj_level_intro;
    [RefersTo(typeof(EquipBase))] public int ticket_equip_id;
    public int ticket_equip_num;
    public ArrayList map_size;
    public int trigger_id;
    [RefersTo(typeof(MonsterBase))] public int[] monster_ids;
    /// <summary>
    /// Each SceneAoi also names a scene in its own scene_id, so the link is stored on both sides;
    /// moving a placement to another scene touches both.
    /// </summary>
    [RefersTo(typeof(SceneAoi))] public int[] scene_aoi_ids;
    public int is_show_title;
    public int is_show_whole_map;
    public int is_hide_local_pet;
    public float camera_distance;
    public int bgm_loop;
    public int no_reset_camera;
    public float[] bloom;
    public int is_recover;
    public int is_auto_fight;
    public int if_trigger_share;
    public int pass_second_limit;
    public int[] drop_pack_ids;
    /// <summary>
    /// The equip ids sit inside this text, so read them through reward_equips_val.
    /// </summary>
    [RefersTo(typeof(EquipBase))] public string reward_equips;
    public ArrayList show_reward_equips;
    [RefersTo(typeof(EquipBase))] public string first_pass_rewards;
    public int reward_pet_exp;
    public int reward_silver;
    public int[] ai_ids;
    public int ai_param1;
    public int ai_param2;
    public bool ai_param3;
    public int sunning_consume;
    public string monster_attrib_coeffis;
    public string fish_map_res;

    /// <summary>
    /// Each of these three properties has a backing field of its own, which keeps their results
    /// apart.
    /// </summary>
    public Hashtable reward_equips_val => Helper.Convert(reward_equips, ref field);
    public Hashtable first_pass_rewards_val => Helper.Convert(first_pass_rewards, ref field);
    public Hashtable monster_attrib_coeffis_val => Helper.Convert(monster_attrib_coeffis, ref field);
}
