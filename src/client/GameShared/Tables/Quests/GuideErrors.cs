namespace entity;

/// <summary>Ids of the server's error table for the career's choice and the daily chest.</summary>
public static class GuideErrors
{
    public const int CannotChoose = 12101;
    public const int ChestNotReady = 12102;
}
