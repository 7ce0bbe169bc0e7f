namespace entity;

/// <summary>Ids of the server's error table for life skills.</summary>
public static class LifeSkillErrors
{
    public const int NotLearnt = 20601;
    public const int NeedsExp = 20602;
    public const int HighestLevel = 20603;
    public const int NoStamina = 20604;
    public const int RecipeLocked = 20605;
    public const int TooFull = 20606;
    public const int NotForThePot = 20607;
}
