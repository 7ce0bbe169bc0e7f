/*
 * Lets the client load its skills, then open, upgrade, awaken or slot one by skill_id. The full
 * load brings Skills, keyed by career, while later updates bring changed skills or a single bar.
 */
using protobuf;

namespace entity;

// Learning, raising and slotting ("dress") skills.

public sealed class C2M_SKILL_INFO_GET;

public sealed class M2C_SKILL_INFO_GET
{
    public Skills skills;
}

[UpdateMessage]
public sealed class M2C_SKILL_CHSKILL_UPDATE
{
    public CharacterSkill[] ch_skills;
    public int[] en_open_skill_ids;
}

public sealed class M2C_SKILL_BAR_UPDATE
{
    public int career;
    /// <summary>
    /// Belongs to the career named beside it, like one entry of career2dress_skill_ids in Skills.
    /// </summary>
    public int[] dress_skill_ids;
}

public sealed class C2M_SKILL_DRESS
{
    public int skill_id;
}

public sealed class C2M_SKILL_OPEN
{
    public int skill_id;
}

public sealed class M2C_SKILL_OPEN
{
    public int skill_id;
}

public sealed class C2M_SKILL_UPGRADE
{
    public int skill_id;
}

public sealed class M2C_SKILL_UPGRADE
{
    public int skill_id;
}

public sealed class C2M_SKILL_AWAKE
{
    public int skill_id;
}

public sealed class M2C_SKILL_AWAKE
{
    public int skill_id;
}

public sealed class M2C_SKILL_CD_INFO
{
    public Dictionary<int, long> skill_cd_infos;
}
