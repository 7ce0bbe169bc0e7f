/*
 * Moves fights between client and server: the client asks for a hit with FightParams, and the
 * server answers with FightResults or with a failure that carries its reasons. Objects are named
 * by aoi_id, and many messages add scene_ins_id, which lets a client tell whether they concern the
 * scene it is in.
 */
namespace entity;

// Hits, buffs and skills that the server plays.

public sealed class C2M_FIGHT_ONE_FIGHT
{
    public FightParams fparams;
}

public sealed class M2C_SCENES_OBJ_BUFFER_UPDATE
{
    public int scene_ins_id;
    public int aoi_id;
    public BufferInsClient[] buffers;
}

public sealed class M2C_FIGHT_PLAY_SKILL_EX
{
    public int scene_ins_id;
    public int aoi_id;
    public int taoi_id;
    public int skill_detail_id;
}

public sealed class C2M_FIGHT_PLAY_SKILL_EX_FINISH
{
    public int scene_ins_id;
    public int aoi_id;
    public int skill_detail_id;
}

public sealed class C2M_FIGHT_PLAY_SKILL_NO_FIGHT_CALC
{
    public int scene_ins_id;
    public int aoi_id;
    public int skill_id;
    public int skill_level;
    public List<int> target_aoi_ids;
}

public sealed class C2M_FIGHT_AUTO_FIND_TARGET
{
    public int target_aoi_type;
    public int is_captain;
}

public sealed class M2C_FIGHT_AUTO_FIND_TARGET
{
    /// <summary>
    /// Read this first: the target fields are plain ints and read as 0 when nothing filled them in.
    /// </summary>
    public int found;
    public int target_x;
    public int target_y;
    public int target_aoi_id;
}

/// <summary>
/// Left unsealed because M2C_FIGHT_ONE_FIGHT_FAIL derives from it and so also carries the log
/// lines, skill and nick.
/// </summary>
public class M2C_FIGHT_LOGS
{
    public string[] logs;
    public int skill_id;
    public int skill_level;
    public string nick;
}

public sealed class M2C_FIGHT_SKILLS
{
    public int aoi_id;
    public int scene_ins_id;
    public CharacterSkill[] dress_ch_skills;
}

public sealed class M2C_FIGHT_ONE_FIGHT_FAIL : M2C_FIGHT_LOGS
{
    public int scene_ins_id;
    public int[] fail_aoi_ids;
    public int err_id;
    public string[] err_params;
}

public sealed class M2C_FIGHT_ONE_FIGHT2
{
    public FightResults result;
}

/// <summary>An object was immune to a buff.</summary>
public sealed class M2C_SCENES_OBJ_BUFFER_MIANYI
{
    public int scene_ins_id;
    public int aoi_id;
    public int buffer_sort_id;
}
