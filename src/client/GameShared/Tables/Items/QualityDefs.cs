namespace entity;

/// <summary>Item quality tiers.</summary>
public static class QualityDefs
{
    public const int QUALITY_WHITE = 1;
    public const int QUALITY_GREEN = 2;
    public const int QUALITY_BLUE = 3;
    public const int QUALITY_PURPLE = 4;
    public const int QUALITY_GOLD = 5;
}
