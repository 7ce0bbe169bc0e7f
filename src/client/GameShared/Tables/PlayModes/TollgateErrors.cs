namespace entity;

/// <summary>Ids of the server's error table for the trials.</summary>
public static class TollgateErrors
{
    public const int NotEnoughTickets = 8007;
}
