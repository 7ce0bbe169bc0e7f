namespace entity;

/// <summary>The limits of satiety.</summary>
public static class CookingDefs
{
    public const int MAX_FULL_VAL = 100;
    public const int MIN_DECLINE_VAL = 5;
}
