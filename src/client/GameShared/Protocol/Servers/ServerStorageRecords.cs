/*
 * Describes stored characters, trades, ladder entries, counters and similar data as classes with
 * public fields and no behaviour. CharacterDB is the wide row; many of its string columns share a
 * subject with a structured class here, for example place_info with ChPlaceInfo and anying_zone
 * with ChAnyingZoneInfo. Nothing here converts between the two forms, so the caller has to parse
 * and write the text. Times come as int in some fields and as string in others, so check the type
 * before comparing them. Fields have no initialisers, and strings, tables and object fields are
 * therefore null until filled.
 */
using System.Collections;

namespace entity;

// Rows and columns that the servers store.
// The client never reads these; they are here so that every record of the schema has its class.

public sealed class ChActivitys
{
    public object item_states;
}

public sealed class ChAnyingZoneInfo
{
    public int sunning;
    public int next_cost_time;
    public int jym_drop_num;
    public int jym_drop_ltime;
    public int no_income_cd;
}

public sealed class ChCounter
{
    /// <summary>
    /// The date is stored beside the count, so a reader can tell which day the count belongs to;
    /// setting one without the other breaks that pairing. It is an int here but a string in
    /// ChPlayInfo.
    /// </summary>
    public int date;
    public int used;
}

public sealed class ChCounter2
{
    public int id;
    /// <summary>
    /// Two counts stand beside two limits, diy_max_cnt and diy_total_max_cnt. The class compares
    /// none of them, so the code that raises a count must also check it.
    /// </summary>
    public int used_cnt;
    public int total_used_cnt;
    public int up_time;
    public int diy_max_cnt;
    public int diy_total_max_cnt;
    public int diy_stime;
    public object diy_data;
}

public sealed class ChMowu
{
    public int mowu_id;
    public int level;
    public int exp;
    public int breaked_lev;
    public int total_fc;
    /// <summary>
    /// Only a flag; the effects themselves do not fit in this field.
    /// </summary>
    public bool effects;
    public int sel_detail_id;
}

public sealed class ChOutdoorInfo
{
    public int to_scene_id;
    public int to_wanfa_id;
    public int opened_chapter_id;
}

public sealed class ChPets
{
    public int next_id;
    public int cur_team_id;
}

public sealed class ChPlaceInfo
{
    /// <summary>
    /// Offline and online values are kept in separate fields throughout this record, so an update
    /// must pick the right side. Killing five monsters while online, for instance, belongs in
    /// online_kill_cnt and leaves offline_kill_cnt alone.
    /// </summary>
    public int offline_place_ttime;
    public int last_off_place_time;
    /// <summary>
    /// A bool, as is online_income_equips, so neither can hold a list of items.
    /// </summary>
    public bool offline_income_equips;
    public int is_dead;
    public int sel_monster_id;
    public int online_now_place_time;
    public int online_place_tmtime;
    public int online_place_ttime;
    public int last_on_place_time;
    public bool online_income_equips;
    public int max_place_ttime;
    public int online_kill_cnt;
    public int offline_kill_cnt;
    public int oexp;
    public int osilver;
    public int fexp;
    public int fsilver;
    public int is_open_offplace;
    public bool quick_place;
    public int online_now_place_time2;
    public int okillcnt2;
}

public sealed class ChPlayInfo
{
    public int wanfa_id;
    public string date;
    public int difficulty;
    /// <summary>
    /// The total, used, bought and passed counts are independent ints. No remaining count is
    /// stored, so a reader has to work it out from these.
    /// </summary>
    public int total_cnt;
    public int use_cnt;
    public int buy_cnt;
    public int pass_cnts;
    public int is_raid;
}

public sealed class ChRechargeInfo
{
    public object activated_info;
    public string recharges_day;
}

public sealed class ChTianTiDB
{
    public int id;
    public int jie_id;
    public int unique_key;
    public int cid;
    public int robot_cid;
    public string nick;
    /// <summary>
    /// Current and top values are stored side by side, here and for score. Nothing links them, so
    /// code that raises the current value must raise the top one too when it is passed: moving from
    /// 900 to 1,000 with a top of 950 means writing both.
    /// </summary>
    public int fight_capacity;
    public int top_fight_capacity;
    public int score;
    public int top_score;
    public int win_cnt;
    public int fail_cnt;
    public int rank;
    public int rank_old;
    /// <summary>
    /// The spelling is part of the member name, here and in leiji_reawrd_ltime, so code must use it
    /// as it stands.
    /// </summary>
    public int leiji_reawrd_num;
    public int leiji_reawrd_ltime;
    public int is_rewarded;
    public int kz_attrib_type;
    /// <summary>
    /// Typed as object, so the compiler does not check what is stored; TiantiPKLog describes one
    /// fight with its result and score.
    /// </summary>
    public object logs;
    public string updated;
    public string created;
}

public sealed class ChTianTiInfo
{
    public int jie_id;
    public object fetched_target_scores;
}

/// <summary>
/// Carries just two of the fields of ChTianTiDB, with the same types, so they can be copied across
/// without conversion.
/// </summary>
public sealed class ChTianTiSimple
{
    public int jie_id;
    public string created;
}

public sealed class ChTmpPackageInfo
{
    public int max_id;
    public int item_cnt;
    public int up_ltime;
}

public sealed class ChTollgateInfo
{
    /// <summary>
    /// Both fields are bools, so they tell whether something is there and not which tollgates or
    /// rewards it concerns.
    /// </summary>
    public bool pass_tollgate_infos;
    public bool fetched_fpass_rewards;
}

/// <summary>
/// One flat row per character. Scalars have numeric columns, while lists and nested data are kept
/// as strings whose format is not fixed by this class. Adding a nested value therefore means
/// changing the code that reads and writes that string, and not only a class beside it.
/// </summary>
public sealed class CharacterDB
{
    public int id;
    public int unique_key;
    public int player_id;
    public string account;
    public string ly_name;
    public string created_ip;
    public int browser_id;
    public string nick;
    public int career;
    public int init_career;
    public int gender;
    public int social_picture;
    public string social_pictures;
    public int pic_box_id;
    public string pic_boxs;
    public string signature;
    public int mood;
    public int res_id;
    public int is_gm;
    public int valid;
    public int is_ban;
    /// <summary>
    /// Kept as text, unlike int times such as leave_guild_time, so it has to be parsed before it is
    /// compared with a clock.
    /// </summary>
    public string ban_expire;
    public string chat_ban_time;
    public int level;
    public int vip;
    public int exp;
    public int exp2;
    public int upgrade_exp;
    public int pet_exp;
    public string pre_login_time;
    public string now_login_time;
    public string now_login_ip;
    public string logout_time;
    public int online_sec;
    public string created;
    public int game_gold;
    public int region_gold;
    public int deal_region_gold;
    public int silver;
    public string scenes;
    public int model_times;
    public int age;
    public string shape;
    public int guild_id;
    public int leave_guild_time;
    public int exit_guild_times;
    public int next_join_guild_time;
    /// <summary>
    /// The text counterpart of CharacterGuildInfo, which holds contribution, job and title as
    /// separate fields.
    /// </summary>
    public string ch_guild_info;
    public int fight_capacity;
    public int role_fight_capacity;
    public int top_fight_capacity;
    public int pet_top_fight;
    /// <summary>
    /// An int, while BossInfo and GameObj use long for health. Assigning from those needs a cast,
    /// and a value above 2,147,483,647 does not survive it.
    /// </summary>
    public int max_hp;
    public int restore_hp;
    public int attack;
    public int defence;
    public int hit_rate;
    public int dodge_rate;
    public int critical_hit;
    public int critical_hit_resist;
    public int thump;
    public int thump_resist;
    public int protect;
    public int protect_resist;
    public int harm_tadd_perc;
    public int harm_sdec_perc;
    public int fengxue_lev;
    public int fengxue_lev_resist;
    public int yunxuan_lev;
    public int yunxuan_lev_resist;
    public int dingshen_lev;
    public int dingshen_lev_resist;
    public int chenmo_lev;
    public int chenmo_lev_resist;
    public int fight_attrib_type;
    public int speed;
    public int horse_add_speed;
    public int kz_attrib_type;
    public int kz_attrib_type2;
    /// <summary>
    /// From here on most columns are strings that hold whole collections. A null or empty string
    /// has to be handled before parsing.
    /// </summary>
    public string skills;
    public string packages;
    public string settings;
    public string guides;
    public string ext_infos;
    public int buy_package_item_num;
    public string weapon_items;
    public int weapon_idx;
    public string armor_items;
    public string life_skills;
    public string conditions;
    public string play_infos;
    public string rewards;
    public string prompts;
    public string ch_shops;
    public string recharges;
    public string recharges2;
    public int bubble;
    public string bubble_owned;
    public string bubble_additional_info;
    public string item_appear_data;
    public string tasks;
    public string trade_records;
    public string ch_equips;
    public string avatar_books;
    public string monster_book_info;
    public string pets;
    public string cookbooks;
    public string open_funcs;
    public string horse_info;
    public string horse_appear_data;
    /// <summary>
    /// Two counter columns exist side by side, matching the two shapes ChCounter and ChCounter2, so
    /// text from one should not be read as the other.
    /// </summary>
    public string counters;
    public string counters2;
    public string mowus;
    public string activitys;
    public string crystal_items;
    public string tianti_fight_data;
    public string tianti_info;
    public string team_sublines;
    public int full_val;
    public int full_val_uptime;
    public string tmppackage_info;
    public string smelts;
    public string gongming_info;
    public string tollgates;
    public string outdoor;
    public string place_info;
    public string red_packs;
    public string anying_boss;
    public string ornament_items;
    public string buffers;
    public string food_effects;
    public string act_free_gifts;
    public string anying_zone;
    public string daily_login_info;
    public string act_signs;
    public string month_card;
    public string drop_packs;
}

public sealed class CharacterGuildInfo
{
    /// <summary>
    /// A bool here, so it cannot tell the day of a donation.
    /// </summary>
    public bool donate_date;
    public object donate_infos;
    public int contribution;
    /// <summary>
    /// An untyped table: values come out as object and need a cast, and a missing key gives null
    /// instead of throwing.
    /// </summary>
    public Hashtable skills;
    public object red_infos;
    public int job;
    public string title;
}

/// <summary>
/// Has the ten fields of SendMessage plus channel and save_db_word_content. Nine of the ten have
/// the same type there and can be copied directly; lang_tips is a string here and a LangTips object
/// there, so it needs converting.
/// </summary>
public sealed class ChatFilters
{
    public int bubble_id;
    public string word_content;
    public ChatVoiceMsg voice_content;
    public string lang_tips;
    public long recv_unique_key;
    public string recv_nick;
    public long recv_gcid;
    public int not_filter;
    public int filter_type;
    public string filter_value;
    public int channel;
    /// <summary>
    /// Separate from word_content, so the text to store can differ from the text to deliver;
    /// changing one does not change the other.
    /// </summary>
    public string save_db_word_content;
}

public sealed class CookBooks
{
    public int ch_cookbooks;
}

public sealed class Equips
{
    public int ctime;
    /// <summary>
    /// A running number kept with the data it numbers. It must be saved together with equips, or a
    /// later item could receive a number that is already taken.
    /// </summary>
    public int next_id;
    public object equips;
}

/// <summary>
/// Has the same seven fields as Friend_cs, yet the two are unrelated types, so a value must be
/// copied field by field. A field added to one has to be added to the other by hand.
/// </summary>
public sealed class Friend
{
    public long unique_key;
    public string nick;
    public int level;
    public int pic_box_id;
    public int social_picture;
    public int fight_capacity;
    public int is_online;
}

public sealed class GameServerConfig
{
    public int id;
    public int wanfa_id;
    public int aid;
    /// <summary>
    /// A single id, whereas group_aids is a string and must be split by its reader.
    /// </summary>
    public int group_aid;
    public string group_aids;
    public int yw_line_num;
    public int group_id;
    public string take_effect_date;
}

public sealed class Tasks
{
    public int phase;
    /// <summary>
    /// Daily and weekly expiry are separate stamps, so a daily reset must leave weekly_expire_stamp
    /// untouched.
    /// </summary>
    public int daily_expire_stamp;
    public int daily_guild_task_num;
    public int weekly_expire_stamp;
    public int outdoor_npc_id;
    public object ch_tasks;
    public object done_tasks;
    public object daily_info;
    public object total_pros;
}

public sealed class TeamEntity
{
    public int next_id;
}

public sealed class TianTiInsDB
{
    public int jie_id;
    public int etime;
    public int ch_tian_ti_num;
    public int is_toplist_rewarded;
    public string updated;
    public string created;
}

public sealed class TiantiPKLog
{
    public int other_unikey;
    public int is_pker;
    public int is_win;
    /// <summary>
    /// Signed, so a lost fight can be written as a negative number, such as -10.
    /// </summary>
    public int add_score;
    public int ctime;
}

/// <summary>
/// The stored form of a deal, with both sides in one row: aid, cid and nick for one, and the
/// trader_ fields for the other. TradeInfo is the other form, with a long gcid and a list where
/// this class has int ids and text.
/// </summary>
public sealed class Trade
{
    public int id;
    public int aid;
    public int cid;
    public string nick;
    public string ch_equip;
    public int equip_num;
    public int currency_num;
    public int trader_aid;
    public int trader_cid;
    public string trader_nick;
    public int open_stamp;
    /// <summary>
    /// Each side has its own callback status, so one side can be finished while the other is still
    /// open; check both before treating the deal as settled.
    /// </summary>
    public int callback_status;
    public int trader_callback_status;
    public int status;
    public string updated;
    public string created;
}

public sealed class TradeInfo
{
    public int id;
    public long gcid;
    /// <summary>
    /// Elements come out as object and need a cast, where Trade keeps the same-named field as text.
    /// </summary>
    public ArrayList ch_equip;
    public int equip_num;
    public int currency_num;
    public int end_stamp;
    public int status;
}

public sealed class ChCounter2Info;

public sealed class Counters;

/// <summary>
/// Empty, as are its neighbours: an instance carries no data, and no key numbers can be read from
/// it.
/// </summary>
public sealed class FightAllNumKeys;

public sealed class FightAllNumKeysReverse;

public sealed class FightBaseFields;

public sealed class FightDataNumKeys;

public sealed class FightDataNumKeysReverse;

public sealed class ObjFightDataFields;

public sealed class ObjFightSpecialFields;

public sealed class Robot;

public sealed class errorCodeNames;

public sealed class pb_empty;
