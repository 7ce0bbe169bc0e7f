namespace entity;

/// <summary>An object placed by the art scene rather than by the server.</summary>
public sealed class ArtSceneAoi
{
    public int id;
    public int type;
    public int item_sort_id;
    public int class_id;
    public int scene_res_id;
    public int local_aoi_id;
    public string res_name;
    public float x;
    public float y;
}

/// <summary>A scripted boss command and the server time at which it began.</summary>
public sealed class BossCmd
{
    public int aoi_id;
    public long start_time;
    public string cmd_str;
}

/// <summary>One line (parallel copy) of a scene and how full it is.</summary>
public sealed class LineInfo
{
    public int line_id;
    public int player_num;
    public int status;
    public int space_id;
}

/// <summary>What every scene object shows of itself; <c>zhenying</c> is its camp.</summary>
public class ObjAppearBase
{
    public int is_dead;
    public int master_aoi_id;
    public int zhenying;
    public int base_id;
    public long protect_expire;
    public int social_picture;
    public float speed;
    public int level;
    public int career;
    public string nick;
    public string guild_title;
    public int guild_job;
    public int age;
    public string shape;
    public long hp;
    public long max_hp;
    public int colloctor_aoi_id;
    public int parent_aoi_id;
    public int driver_aoi_id;
    public int disappear_time;
    public float model_times;
    public int appear_monster_id;
    public int attacker_aoi_id;
    public int reason_id;
    public int gender;
    public int pvp_model;
    public RoleItemAppearData item_appear_data;
    public HorseAppearData horse_appear_data;
    public float horse_add_speed;
    public int quality;
    public int kz_attrib_type;
}

/// <summary>The changed part of an object's appearance.</summary>
public sealed class ObjAppearUpdate : ObjAppearBase;

/// <summary>The changed part of an object's heading, camp and controller.</summary>
public sealed class ObjDataUpdate
{
    public float direction;
    public int zhenying_ins_id;
    public int controlor_aoi_id;
}

/// <summary>One state of an object's state machine, as the appear message lists it.</summary>
public sealed class ObjState
{
    public int state_id;
    public string state_param;
    public int stime;
    public int group;
}

/// <summary>One copy of an outdoor scene and how full it is.</summary>
public sealed class OutdoorSpaceInfo
{
    public int id;
    public int space_id;
    public int ch_num;
    public int status;
}

/// <summary>The address and load of a cross-server PK server.</summary>
public sealed class PkServerInfo
{
    public int pk_aid;
    public string host;
    public int port;
    public int status;
    public int outdoor_lev;
}

/// <summary>One room of a random dungeon.</summary>
public sealed class RandMapRoomState
{
    public int room_id;
    public int state_id;
    public int flag_type;
    public string res_id;
    public int weight;
}

/// <summary>A running timer of a scene's trigger script, in server milliseconds.</summary>
public sealed class ScenarioTimerInfo
{
    public int id;
    public long time_start;
    public long time_end;
}

/// <summary>An item that falls from a defeated object.</summary>
public sealed class SceneDropItem
{
    public int equip_id;
    public int equip_num;
    public string drop_icon;
}

/// <summary>A minimap marker; <c>sort_id</c> is one of <see cref="SmallMapItemDefs"/>.</summary>
public sealed class SmallMapItem
{
    public int aoi_id;
    public int sort_id;
    public int zhenying;
    public int now_state;
    public int x;
    public int y;
    public int base_id;
}

/// <summary>Which tollgate scene to enter, and for what multiple of its rewards.</summary>
public sealed class TollgateEntryParams
{
    public int tollgate_id;
    public int scene_id;
    public int reward_multi;
}
