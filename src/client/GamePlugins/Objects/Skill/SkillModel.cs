using entity;

/// <summary>The player's skills in every career.</summary>
[Unbuilt]
public partial class SkillModel : Model
{
    public static CharacterSkill CreateSkill(int skill_id, int level) =>
        new() { skill_id = skill_id, level = level, sort_id = DB.SkillBase[skill_id].sort_id };

    public void InitData() { }

    public void ClearCache() { }

    public ObjSkillData GetSkillData() => null;
}
