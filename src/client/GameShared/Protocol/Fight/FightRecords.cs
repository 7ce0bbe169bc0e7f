using protobuf;

namespace entity;

/// <summary>A buff on an object and when it ends.</summary>
public class BufferInsClient
{
    public int buffer_id;
    public long expire_ms;
    public int dy_value;
}

/// <summary>One target of a hit, and where the hit throws it.</summary>
public sealed class FightParamTarget
{
    public int aoi_id;
    public int beat_move_type;
    public int dst_x;
    public int dst_y;
}

/// <summary>One hit of a skill, as the attacker's client asks for it.</summary>
public sealed class FightParams
{
    public int play_id;
    public int scene_ins_id;
    public int attacker_aoi_id;
    public int skill_id;
    public int skill_level;
    public int target_aoi_id;
    public float target_pos_x;
    public float target_pos_y;
    public List<FightParamTarget> targets;
    public int is_merged_play;
}

/// <summary>The outcome of one hit for all its targets.</summary>
public sealed class FightResults
{
    public int play_id;
    public int sdetail_id;
    public int from_player_aoi_id;
    public int attacker_aoi_id;
    public int scene_ins_id;
    public int target_aoi_id;
    public float target_pos_x;
    public float target_pos_y;
    public List<FightTargetInfo> target_infos;
    public int result_reason;
    public int calc_type;
    // The client's fight code reaches these two as att and ctx, typed by its own classes (FightRecordViews).
    [ClientOnly] public object att_view;
    [ClientOnly] public object ctx_view;
    [ClientOnly] public bool play_hit;
    [ClientOnly] public bool from_server;
}

/// <summary>The outcome of one hit for one target; <c>xishou_harm2hp</c> is the damage absorbed as healing.</summary>
public sealed class FightTargetInfo
{
    public int aoi_id;
    public int result_type;
    public int kz_result_type;
    public int beat_move_type;
    public float dst_x;
    public float dst_y;
    public long now_hp;
    public int harm;
    public int xishou_harm2hp;
    // The client's fight code reaches these two as att and obj, typed by its own classes (FightRecordViews).
    [ClientOnly] public object att_view;
    [ClientOnly] public object obj_view;
    public int index;
    public bool is_dead;
    [ClientOnly] public bool occured;
    [ClientOnly] public bool is_play_beat;
}

/// <summary>The character's skills and skill bars in every career.</summary>
public sealed class Skills
{
    public Dictionary<int, Dictionary<int, CharacterSkill>> career2ch_skills;
    public Dictionary<int, int[]> career2dress_skill_ids;
    public int[] en_open_skill_ids;
}

/// <summary>The learned skills and skill bars that come with the character record.</summary>
public sealed class SkillsSimple
{
    public CharacterSkill[] ch_skills;
    public Dictionary<int, int[]> career2dress_skill_ids;
}
