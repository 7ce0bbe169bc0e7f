namespace entity;

/// <summary>Ids of the server's error table.</summary>
public static class RoleErrors
{
    public const int NoSuchCharacter = 101;
    public const int BadNick = 102;
    public const int NickTaken = 103;
}
