namespace entity;

/// <summary>Ids of the server's error table for the shadow zone and its bosses.</summary>
public static class ShadowZoneErrors
{
    public const int NoSunlight = 23101;
    public const int NoDrink = 23102;
    public const int LevelTooLow = 23103;
    public const int NotInZone = 23104;
    public const int PvpLocked = 23105;
    public const int PvpBlocksExit = 23106;
    public const int ClosedShadow = 23107;
    public const int NotAtPoint = 23108;
    public const int InTeam = 23109;
}
