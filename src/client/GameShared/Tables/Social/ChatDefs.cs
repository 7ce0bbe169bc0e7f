/*
 * Gathers the numbers that chat code shares: channels, the pause between messages, length and
 * level limits, content kinds and the GM's identity.
 */
namespace entity;

/// <summary>Chat channels, the pause each demands and the kinds of content.</summary>
public static class ChatDefs
{
    public const int CHAT_TYPE_SECRET = 1;
    public const int CHAT_TYPE_WORLD = 2;
    public const int CHAT_TYPE_SYSTEM = 3;
    public const int CHAT_TYPE_GUILD = 4;
    public const int CHAT_TYPE_NEAR = 5;
    public const int CHAT_TYPE_TEAM = 6;
    public const int CHAT_TYPE_HIRE = 7;
    /// <summary>
    /// The pauses match the channels by name, not by value: world is channel 2 with a pause of 5.
    /// Guild, team and hire have 0, which is no pause, and the system channel has none listed.
    /// </summary>
    public const int CHAT_INTERVAL_WORLD = 5;
    public const int CHAT_INTERVAL_SECRET = 1;
    public const int CHAT_INTERVAL_GUILD = 0;
    public const int CHAT_INTERVAL_TEAM = 0;
    public const int CHAT_INTERVAL_NEAR = 5;
    public const int CHAT_INTERVAL_HIRE = 0;
    public const int CHAT_MIN_LEVEL = 20;
    public const int CHAT_MAX_LENGTH = 240;
    /// <summary>
    /// Content kinds start at 11, clear of the channel numbers 1 to 7.
    /// </summary>
    public const int CHAT_CONTENT_WORD = 11;
    public const int CHAT_CONTENT_PICTURE = 12;
    public const int CHAT_CONTENT_VOICE = 13;
    public const int CHAT_CONTENT_LIANJIE = 14;

    public const int GM_UNIQUE_KEY = 1;
    public const int GM_HEAD_PICTURE = 1000;
    public const string GM_NICK = "GM";

    public const int CHAT_FILTER_EVENT = 1;
    public const int CHAT_FILTER_ET_MONSTER = 2;
}
