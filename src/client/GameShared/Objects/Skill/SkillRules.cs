using entity;

/// <summary>What a skill is, as both the client and the server read it from its row.</summary>
public static class SkillRules
{
    /// <summary>A skill of the id at that level, sorted as its row sorts it (0 for an id without a row).</summary>
    public static CharacterSkill CreateSkill(int skill_id, int level) =>
        new() { skill_id = skill_id, level = level, sort_id = DB.SkillBase[skill_id]?.sort_id ?? 0 };

    /// <summary>The basic attack, which has no level to raise and no place in the skill tree.</summary>
    public static bool IsNormalAttack(SkillBase row) => row.sub_sort_id == SkillDefs.SUB_SORT_ID_ATIVE_NORMAL;
}
