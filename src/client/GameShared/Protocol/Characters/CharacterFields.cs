using protobuf;

namespace entity;

/// <summary>
/// The members of <see cref="Character"/> and then of its fight record as plain fields, in their order: what the update messages
/// and the servers' own character records carry flat, one field of the message for each member. The record itself keeps its
/// numbers masked in properties; a change of a member is written in both.
/// </summary>
[FlatBase]
public abstract class CharacterFields : FightFields
{
    public long gcid;
    public int id;
    public long unique_key;
    public int career;
    public int gender;
    public int age;
    public string shape;
    public int social_picture;
    public int pic_box_id;
    public int res_id;
    public string signature;
    public int mood;
    public int bubble;
    public Dictionary<int, bool> bubble_owned;
    public long exp;
    public long upgrade_exp;
    public int pet_exp;
    public int game_gold;
    public int region_gold;
    public int deal_region_gold;
    public long silver;
    public float model_times;
    public float speed;
    public int fight_capacity;
    public int[] open_funcs;
    public int[] settings;
    public int[] guides;
    public ChPackageItem[] packages;
    public int buy_package_item_num;
    public EquipItem[] weapon_items;
    public int weapon_idx;
    public EquipItem[] armor_items;
    public EquipItem[] ornament_items;
    public int[] ornament_ids;
    public SkillsSimple active_skills;
    public LifeSkills life_skills;
    public Dictionary<int, ChShop> ch_shops;
    public RoleItemAppearData item_appear_data;
    public Dictionary<int, int> recharges;
    public int full_val;
    public int guild_id;
    public int leave_guild_time;
    public int exit_guild_times;
    public ChGuildInfo ch_guild_info;
    public int[] smelts;
    public int has_tmppackage_equip;
    public HorseInfo horse_info;
    public HorseAppearData horse_appear_data;
    public MonthCard month_card;
}
