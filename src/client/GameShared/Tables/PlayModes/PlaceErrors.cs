namespace entity;

/// <summary>Ids of the server's error table for the placement grounds, whose lack of gold the arena's tickets also meet.</summary>
public static class PlaceErrors
{
    public const int NotEnoughGold = 8008;
}
