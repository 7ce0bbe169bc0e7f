namespace entity;

/// <summary>Chat bubbles that the code knows by name.</summary>
public static class ChatBubbleDefs
{
    public const int DEFAULT_BUBBLE = 1999;
    public const int GUILD_BABY_BUBBLE = 1003;
}
