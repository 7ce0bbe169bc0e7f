/*
 * Ties a skill id and level to their table rows, looked up anew on every read instead of being
 * stored.
 */
namespace entity;

/// <summary>A learned skill and its level.</summary>
public sealed class CharacterSkill
{
    public int skill_id;
    public int level;
    public int sort_id;

    /// <summary>
    /// Null for id 0 or while the table itself is null; ToString then prints an empty title.
    /// </summary>
    public SkillBase skill_base => skill_id == 0 ? null : DB.SkillBase?[skill_id];

    public SkillDetail skill_detail => skill_id == 0 ? null : DBUtils.GetSkillDetail(skill_id, level);

    public override string ToString() => $"{skill_id}/{skill_base?.title}";
}
