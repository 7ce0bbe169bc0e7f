/*
 * Holds the state of a scene, its lines and the objects in it as plain data. The types have public
 * fields and no methods, so the code that fills or reads an instance must keep the rules between
 * fields. Records mostly point at one another by number, such as aoi_id, scene_id and line_id, so
 * finding the related record takes a lookup by the caller. No instance field declared here has an
 * initialiser, so they start as zero, false or null.
 */
using System.Collections;

namespace entity;

// The servers' own state of a scene and its objects.
// The client never reads these; they are here so that every record of the schema has its class.

public sealed class AoiObj
{
    public bool c_obj;
    public bool game_obj;
    public int born_x;
    public int born_y;
    public int space_id;
    public int aoi_id;
    public int aoi_type;
    /// <summary>
    /// Current and last positions are float while the birth point is int. Copying a position into
    /// born_x needs a cast, which drops the fraction: 12.7 becomes 12.
    /// </summary>
    public float x;
    public float y;
    public float lastx;
    public float lasty;
    public int direction;
    public int driver_aoi_id;
    /// <summary>
    /// A single bool in spite of the plural name, so it can say yes or no but cannot list the
    /// objects.
    /// </summary>
    public bool child_aoi_objs;
    public bool parent_aoi_obj;
    public int ssid;
    public bool gpid;
    public bool visible_gcids;
    public bool called_aoi_ids;
    public bool tc_diged_gcids;
    public bool last_idle_pos_idx;
}

public sealed class AoiObject
{
    public int space_id;
    public bool game_obj;
    public int aoi_id;
    public int aoi_type;
    public int born_x;
    /// <summary>
    /// An int here but a float in AoiObj, so a value taken from there loses its fraction.
    /// </summary>
    public int x;
    public int direction;
    public int driver_aoi_id;
}

public sealed class AoiRay
{
    public int x;
    public int y;
    public int hudu;
}

public sealed class AoiScene
{
    public bool is_obj_added;
    public int space_id;
    public int line_id;
    public int scene_id;
    public bool aoi_objs;
    public bool gpids;
    public bool dead_monsters;
    public int player_num;
    public int monster_num;
    public bool monster_phase2nums;
    public bool monster2nums;
    public bool small_map_items;
    public bool event_ins_list;
    public int event_ins_inc_id;
    public int fight_inc_id;
    public int zhenying_inc;
    public bool zhenyings;
    public bool zhenying2num;
    public int obj_toy_data_inc_id;
    public bool obj_toy_datas;
    public bool ai_diy_actions;
    public bool co_infos;
    public bool is_pass_ok;
    public bool cur_dy_room;
}

public sealed class AoiSceneData
{
    public int res_id;
    public int width;
    public int height;
}

public sealed class BossInfo
{
    public int boss_id;
    public int status;
    public int next_open_stamp;
    /// <summary>
    /// Both health values are long, so they can pass the int limit of 2,147,483,647.
    /// </summary>
    public long max_hp;
    public long now_hp;
    public int start_sec;
    public int ranks;
    public int rank_harms;
    public int last_harm_gcid;
}

public sealed class BufferIns
{
    public int buffer_id;
    /// <summary>
    /// A long, while duration_ms is an int that ends at 2,147,483,647 ms, about 24.8 days. Adding
    /// the duration to this field widens it first, so the sum is done in 64 bits.
    /// </summary>
    public long expire_ms;
    public int duration_ms;
    public int last_do_time;
    public int dy_value;
    public int effect_left_cnt;
    public int attacker_aoi_id;
    public int from_skill_id;
    public int value1;
    public bool value2;
}

public sealed class GameObj
{
    public int aoi_type;
    /// <summary>
    /// A bool here but a long in LuaPlayer, so this field cannot carry the id itself.
    /// </summary>
    public bool gpid;
    public bool aoi_obj;
    public int aoi_id;
    public string nick;
    public int res_id;
    public bool lplr;
    public bool fight_data;
    public long now_hp;
    public bool objstates;
    public int now_state;
    public int protect_expire;
    public int dis_expire;
    public int lay_dead_expire;
    public int jitui_type;
    public int jitui_time;
    public int jitui_end_time;
    public int pre_fight_id;
    public int zhenying;
    public int zhenying_ins_id;
    public bool motion_state;
    public float speed;
    public float walk_speed;
    public int horse_add_speed;
    public int base_id;
    public bool child_aoi_ids;
    /// <summary>
    /// Typed as object, so a reader must cast to the type that was stored; a cast to another class
    /// throws.
    /// </summary>
    public object tmps;
    public object tmps_ex;
}

public sealed class LineState
{
    public int line_id;
    public int state;
}

public sealed class LuaPlayer
{
    public bool c_plr;
    public int id;
    public long gcid;
    public long gpid;
    public bool is_disconnect;
    public int fight_target_id;
    public object tmps_ex;
}

public sealed class Monster
{
    public int monster_base_id;
    public int monster_base;
    public bool scene_aoi_obj;
    public int patro_idx;
    public bool patro_ways;
    public int diy_patro_dist;
    public int fight_target_id;
    public int fight_skill_id;
    public int next_update_time;
    public bool fight_idle_pos;
    public bool is_going_home;
    public int relived_num;
    public int disappear_time;
    public bool is_world_boss;
    /// <summary>
    /// This field and the four after it are bools although their names speak of time, so they
    /// record on or off and no moment.
    /// </summary>
    public bool start_on_harm_time;
    public bool start_fight_time;
    public bool ai_diy_check_time;
    public bool ai_diy_check_time2;
    public bool ai_diy_check_time3;
    public int tmp_att_view_dist;
    public int tmp_att_view_dist_expire;
    public int model_times;
    public int skill_shoot_time;
    public int play_total_time;
    public bool master;
    public bool lplr;
    public object tmps;
    public int act_monster_type;
}

public sealed class ObjectItem
{
    public int aoi_id;
    public int aoi_type;
    public int item_type;
    public string nick;
    /// <summary>
    /// Text here, whereas GameObj and AoiSceneData keep res_id as an int, so comparing them needs a
    /// conversion.
    /// </summary>
    public string res_id;
    public bool item_is_pickuped;
    public bool is_treasure_monster;
    public int create_by_equip_id;
}

public sealed class OptionalRobotCharacter : CharacterFields
{
    public long hp;
    public int zhenying;
    public int robot_type;
    /// <summary>
    /// Null until assigned, so check it before indexing.
    /// </summary>
    public int[] init_pos;
}

public sealed class Pet
{
    public int pet_id;
    public int pet_base;
}

public sealed class PlantObj
{
    public object aoi_plant;
    public object plant_base;
    public int is_dead;
    public int lplr_aoi_id;
    public int relived_count;
}

public sealed class PlayInfo
{
    public int id;
    public long prep_time;
    public long start_time;
    public long end_time;
}

public sealed class SceneAoiArea
{
    public int id;
    public int aoi_type;
    public int class_id;
    public int scene_id;
    /// <summary>
    /// Keys are compared as boxed objects, type included: an entry stored under the int 5 is not
    /// found with the long 5.
    /// </summary>
    public Hashtable areas;
    public int group_id;
    public int group_rand_num;
    public int is_must_add;
}

public static class SceneCellFuncTypeIndex
{
    /// <summary>
    /// A const is copied into the code that uses it, so assemblies built against this one must be
    /// rebuilt when it changes. Zero is also the default of an int, so an unset index looks the
    /// same as this one.
    /// </summary>
    public const int TYPE_SAFE_MODE_INDEX = 0;
}

public sealed class SceneFunctionItem
{
    public int equip_id;
    public int num;
    public long last_use_time;
    public DropItemInfo drop_info;
}

public sealed class SceneServiceInterface
{
    public string name;
}
