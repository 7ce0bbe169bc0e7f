/*
 * Packs up what a character takes along when it changes server. S2S_CHARACTER_DATA_MOVE is the
 * envelope: it holds the character's data twice, its fight data, temporary counters and the target
 * of a move without a team. S2S_CHARACER_DATA_UPDATE gathers the parts, from quests and pets to
 * buffers and drops, on top of CharacterFields. The remaining S2S types report kills, fight
 * values, place times and trades on their own.
 */
namespace entity;

// What the servers tell each other when a character moves between them or earns something elsewhere.
// The client never reads these; they are here so that every record of the schema has its class.

public sealed class S2S_CHARACER_DATA_UPDATE : CharacterFields
{
    public Dictionary<int, ChPlayInfo_cs> play_infos;
    /// <summary>
    /// Each key leads to an array, so a reader has to handle a missing key, a null array and an
    /// empty one.
    /// </summary>
    public Dictionary<int, ChCounterForMove[]> counters;
    public S2SPlaceInfo place_info;
    public Dictionary<int, ChAnyingBoss> anying_boss;
    public int _isfull;
    public int sel_pk_aid;
    public Skills skills;
    public MoveToPkTasks tasks;
    public ChAnyingZoneInfoPK anying_zone;
    public TeamSublines team_sublines;
    public MonsterBookInfo monster_book_info;
    public int last_package_item;
    public PetInfoForMovePK pets;
    public DropPacks drop_packs;
    public Dictionary<int, BufferInsServ> buffers;
}

public sealed class S2S_CHARACTER_DATA_MOVE
{
    public long gpid;
    public int pk_dst_scene_id;
    public int pk_aid;
    /// <summary>
    /// basedb and mapdb share one type, so the compiler cannot catch them being exchanged. Either
    /// is null until assigned.
    /// </summary>
    public S2S_CHARACER_DATA_UPDATE basedb;
    public S2S_CHARACER_DATA_UPDATE mapdb;
    public ObjFightData2 fight_data;
    public MoveTmpsEx tmps_ex;
    public NoTeamWanfaMoveData noteam_data;
    public string ext;
}

public sealed class S2S_OnKillMonsters
{
    public Dictionary<int, int> dead_monsters;
    public int dead_monster_id;
}

public sealed class S2S_ObjFightDataAll : FightFields
{
    /// <summary>
    /// ObjFightData2 adds the same two fields to FightFields, but the classes are siblings and
    /// neither can be cast to the other.
    /// </summary>
    public int career;
    public int fight_capacity;
}

public sealed class S2S_PlacePlaceOnlineInfo
{
    public S2SPlaceOnlineInfo place_info;
}

public sealed class S2S_TRADE_INFO
{
    public TradeInfo_cs[] trade_infos;
    public int max_page;
    public int curr_page;
}

public sealed class BufferInsServ
{
    public int buffer_id;
    /// <summary>
    /// A long, because an int of milliseconds runs out after about 24.8 days (2,147,483,647 /
    /// 86,400,000).
    /// </summary>
    public long expire_ms;
    public int dy_value;
    public int effect_left_cnt;
}

public sealed class ChAnyingBoss
{
    public int space_id;
    public int space_expire;
}

public sealed class ChAnyingZoneInfoPK
{
    public int sunning;
    public int next_cost_time;
    public int jym_drop_num;
    public int jym_drop_ltime;
    public int jym_drop_num_max;
    public int no_income_cd;
}

public sealed class ChCounterForMove
{
    public int date;
    public int used;
}

public sealed class ChPlayInfo_cs
{
    public int wanfa_id;
    /// <summary>
    /// A string, while ChCounterForMove.date is an int, so the two need converting before they are
    /// compared.
    /// </summary>
    public string date;
    public int difficulty;
    public int total_cnt;
    public int use_cnt;
    public int buy_cnt;
    public Dictionary<int, int> pass_cnts;
    public int is_raid;
}

public sealed class DropItemInfo
{
    public int equip_id;
    public int num;
    public int fight_id;
    public int from_aoi_id;
    public int from_scene_aoi_id;
}

public sealed class DropPacks
{
    public Dictionary<int, int> dropid2nums;
}

public sealed class MoveTmpsEx
{
    public string appear_bin;
    public int appear_dirty_cnt;
    public int task_need_kill_monster;
    public int task_play_skill;
    public int task_kill_ay_monster;
}

public sealed class MoveToPkTasks
{
    /// <summary>
    /// Only task_id is needed to find a quest's definition, since ChTask.task_base looks it up in
    /// DB.TaskBase; it returns null for an id of 0 or less.
    /// </summary>
    public Dictionary<int, ChTask> ch_tasks;
}

public sealed class NoTeamWanfaMoveData
{
    public int dst_scene_id;
    public int dst_space_id;
    public int line_id;
    public int pk_aid;
    public int _isfull;
}

public sealed class ObjFightData2 : FightFields
{
    public int career;
    public int fight_capacity;
}

public sealed class PetInfoForMovePK
{
    public PetTeam[] pet_teams;
    public int cur_team_id;
    public Dictionary<int, CharacterPet> characterPets;
}

public sealed class S2SPlaceInfo
{
    public int offline_place_ttime;
    public long last_off_place_time;
    public int max_place_ttime;
    public int online_place_ttime;
    public long online_place_tmtime;
    public long last_on_place_time;
    public long online_now_place_time;
    public int online_kill_cnt;
}

public sealed class S2SPlaceOnlineInfo
{
    /// <summary>
    /// These five fields repeat the online part of S2SPlaceInfo with the same types. The classes
    /// are unrelated, so values are copied field by field, and a type changed in one must change in
    /// the other.
    /// </summary>
    public int online_place_ttime;
    public long online_place_tmtime;
    public long last_on_place_time;
    public long online_now_place_time;
    public int online_kill_cnt;
}

public sealed class TeamSublines
{
    /// <summary>
    /// Declared as object, so the compiler knows nothing of its shape. Test the type before use,
    /// because a cast to the wrong one throws InvalidCastException.
    /// </summary>
    public object scene_to_times;
}
