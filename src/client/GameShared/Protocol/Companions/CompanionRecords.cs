using protobuf;

namespace entity;

/// <summary>The state of one equipment resonance ("gongming").</summary>
public sealed class ChGongMing
{
    public int id;
    public int state;
    public int need_val;
}

/// <summary>An owned mount.</summary>
public sealed class ChHorse
{
    public int horse_id;
    public long expire;
    public string res_color;
    public int level;
    public int exp;
    public int is_new;
}

/// <summary>The spirit companion ("mowu") in full.</summary>
public sealed class ChMowuCli
{
    public int mowu_id;
    public int level;
    public int total_fc;
    public MowuFightData effects;
    public int exp;
    public int breaked_lev;
    public int sel_detail_id;
    [ClientOnly] public int last_level;
}

/// <summary>As much of the spirit companion as hints and its look need.</summary>
public sealed class ChMowuSimple
{
    public int mowu_id;
    public int level;
    public int exp;
    public int breaked_lev;
    public int sel_detail_id;
}

/// <summary>A pet's kind, level and looks.</summary>
public sealed class ChPetAppear
{
    public int pet_id;
    public int level;
    public RoleItemAppearData item_appear_data;
}

/// <summary>The character's mounts, their privileges and the one in use.</summary>
public sealed class HorseInfo
{
    public Dictionary<int, ChHorse> ch_horses;
    public Dictionary<int, float> privileges;
    public int horse_id;
    public int is_ride;
}

/// <summary>The fight attributes that the spirit companion grants.</summary>
public sealed class MowuFightData
{
    public int aoi_type;
    public int level;
    public string nick;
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
    public int kz_attrib_type;
    public float huo_harm_tadd_perc;
    public float shui_harm_tadd_perc;
    public float feng_harm_tadd_perc;
    public float kz_harm_tadd_perc;
    public float kz_harm_sdec_perc;
    public float huo_thomb_rate;
    public float tu_protect_resist_rate;
    public int feng_add_target_buffer;
    public int shui_add_target_buffer;
    public int feng_add_target_buffer2;
    public int huo_harm_tadd;
    public int shui_harm_tadd;
    public int feng_harm_tadd;
    public int kz_harm_tadd;
    public int kz_harm_sdec;
    public float huo_thomb_perc;
    public float tu_protect_resist_perc;
}

/// <summary>A summon lottery that runs for a limited time.</summary>
public sealed class PetActLottery
{
    public int id;
    public int etime;
    public int sort_id;
    public string icon;
    public string small_icon;
    public string title;
    public string intro;
}

/// <summary>A pet team: the owned pet in each of its slots.</summary>
public sealed class PetTeam
{
    public int team_id;
    public int[] fight_ch_pet_ids;
    public int is_unlock;
    public int condition_id;
}

/// <summary>An owned pet without its fight attributes; <c>tupo_cnt</c> counts its breakthroughs.</summary>
public sealed class SimpleChPet
{
    public int id;
    public int pet_id;
    public int quality;
    public int level;
    public int tupo_cnt;
    public int is_fight;
    public int[] skill_levels;
}

/// <summary>The character's pets by owned-pet id.</summary>
public sealed class characterPetInfo
{
    public Dictionary<int, CharacterPet> characterPets;
}
