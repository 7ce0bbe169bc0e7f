namespace entity;

/// <summary>Skills that the code knows by name.</summary>
public static class SkillIdDefs
{
    public const int SKILL_ID_SELF_FIGHT_SELF = 99999990;
}
