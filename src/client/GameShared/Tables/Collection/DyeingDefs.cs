namespace entity;

/// <summary>What can be dyed.</summary>
public static class DyeingDefs
{
    public const int SORT_ID_AVATAR = 1;
    public const int SORT_ID_HORSE = 2;
    public const int SORT_ID_WING = 3;
}
