namespace entity;

/// <summary>Ids of the server's error table.</summary>
public static class ChatErrors
{
    public const int BubbleNotOwned = 15801;
    public const int BubbleOwned = 15802;
    public const int BubbleNotForSale = 15803;
}
