namespace entity;

/// <summary>The limits of satiety.</summary>
public static class CookingDefs
{
    public const int MAX_FULL_VAL = 100;
    public const int MIN_DECLINE_VAL = 5;

    // The is_success of a cook of the player's own mixing: any other value is a failure too.
    public const int DIY_SUCCESS = 1;
    public const int DIY_NO_SUCH_DISH = 2;
}
