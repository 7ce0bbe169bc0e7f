namespace entity;

/// <summary>Ids of the server's error table for the collection book and the wardrobe.</summary>
public static class CollectionErrors
{
    public const int CannotUnlock = 26001;
    public const int NotUnlocked = 26002;
    public const int OtherCareer = 26003;
    public const int NoColours = 26004;
}
