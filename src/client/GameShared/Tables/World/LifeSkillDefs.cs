namespace entity;

/// <summary>The life skills that have panels of their own.</summary>
public static class LifeSkillDefs
{
    public const int COOKING_SKILL_ID = 51008;
    public const int FISHING_SKILL_ID = 51007;
    public const int COST_SP = 2;
}
