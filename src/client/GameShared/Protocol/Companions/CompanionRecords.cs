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
public sealed class MowuFightData : FightFields;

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
