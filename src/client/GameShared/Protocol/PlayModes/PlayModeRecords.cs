namespace entity;

/// <summary>What a stay in the shadow zone ("anying") brought.</summary>
public sealed class AnyingZoneResult
{
    public float difficulty_coeff;
    public Dictionary<int, int> other_equips;
}

/// <summary>Whether a world boss is up, and when it and its shadow come next.</summary>
public sealed class BossInfo_cs
{
    public int boss_id;
    public int status;
    public int next_open_stamp;
    public int is_anying;
    public int anying_etime;
    public int next_anying_stime;
}

/// <summary>An unlocked recipe.</summary>
public sealed class CookBook
{
    public int id;
}

/// <summary>The catch of automatic fishing so far.</summary>
public sealed class FishingStatus
{
    public int exp;
    public Dictionary<int, int> rewards;
}

/// <summary>The level and experience of one life skill.</summary>
public sealed class LifeSkill
{
    public int skill_id;
    public int level;
    public int exp;
    public int upgrade_exp;
}

/// <summary>The character's life skills by skill id.</summary>
public sealed class LifeSkills
{
    public Dictionary<int, LifeSkill> ch_skills;
}

/// <summary>What idling at one monster earns.</summary>
public sealed class MosterIncomeRate
{
    public int monster_id;
    public int exp_income_rate;
    public int silver_income_rate;
}

/// <summary>The entries left today for one play mode ("wanfa").</summary>
public sealed class PlayCountState
{
    public int wanfa_id;
    public int total_cnt;
    public int left_cnt;
    public int left_buy_cnt;
    public int need_gold;
    public int difficulty;
    public int left_whole_num;
}

/// <summary>The times of a play mode that is under way.</summary>
public sealed class PlayInfo_cs
{
    public int id;
    public long prep_time;
    public long start_time;
    public long end_time;
}

/// <summary>The reward multiple chosen for a team dungeon ("subline").</summary>
public sealed class TeamSublineSceneInfo
{
    public int scene_id;
    public int set_times;
    public int max_times;
}

/// <summary>The scene and times of the tollgate being fought.</summary>
public sealed class TollgateRoom
{
    public int scene_id;
    public int stime;
    public int etime;
}

/// <summary>One line of a boss's damage ranking.</summary>
public sealed class WorldBossHarmInfo
{
    public int harm;
    public string nick;
}

/// <summary>One kind of reward from a world boss.</summary>
public sealed class WorldBossReward
{
    public int reward_type;
    public Dictionary<int, int> rewards;

    /// <summary>A new list of the rewards as item cells.</summary>
    public List<EquipItem> reward_itms =>
        rewards?.Select(reward => new EquipItem { equip_id = reward.Key, stack_num = reward.Value }).ToList() ?? [];
}
