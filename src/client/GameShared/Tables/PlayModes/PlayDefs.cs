/*
 * Names the play modes and the groupings by head count, recommendation and display that go with
 * them.
 */
namespace entity;

/// <summary>The play modes ("wanfa") and how the play list groups them.</summary>
public static class PlayDefs
{
    public const int PLAY_PNUM_TYPE_SINGLE = 1;
    public const int PLAY_PNUM_TYPE_MULTI = 2;
    public const int PLAY_PNUM_TYPE_GANG = 3;
    /// <summary>
    /// The PLAY_TUIJIAN values reuse 1 to 3 from the PLAY_PNUM_TYPE family, so the two must be held
    /// in separate fields.
    /// </summary>
    public const int PLAY_TUIJIAN_JINGYAN = 1;
    public const int PLAY_TUIJIAN_JINBI = 2;
    public const int PLAY_TUIJIAN_XIUXIAN = 3;

    public const int SHOW_TYPE_NORMAL = 0;
    public const int SHOW_TYPE_SPECAIL = 1;

    public const int RESET_AT_HOUR = 5;

    /// <summary>
    /// The ids named here run from 2 to 14. They differ from the ActionLogDefs kinds: the world
    /// boss is 6 here and 5 there.
    /// </summary>
    public const int WANFA_ID_TOLLGATE = 2;
    public const int WANFA_ID_UNDERGROUND_CITY = 3;
    public const int WANFA_ID_OUTDOOR = 4;
    public const int WANFA_ID_ANYING_ZONE = 5;
    public const int WANFA_ID_WORLDBOSS = 6;
    public const int WANFA_ID_ANYING_BOSS = 7;
    public const int WANFA_ID_TIANTI = 8;
    public const int WANFA_ID_OUTDOOR_TASK = 9;
    public const int WANFA_ID_DAILY_TASK = 10;
    public const int WANFA_ID_NORMAL = 11;
    public const int WANFA_ID_JUQING = 12;
    public const int WANFA_ID_TRADE = 13;
    public const int WANFA_ID_GUILD_TOLLGATE = 14;
}
