namespace entity;

/// <summary>Ids of the server's error table for the ladder arena.</summary>
public static class ArenaErrors
{
    public const int NoSuchOpponent = 22701;
    public const int NoFightsLeft = 22702;
    public const int NotReached = 22703;
    public const int NothingToCollect = 22704;
}
