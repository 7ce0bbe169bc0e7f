/*
 * Names the states, reward kinds and timings of world bosses and their shadows.
 */
namespace entity;

/// <summary>States and rewards of world bosses; "guishu" is ownership of the kill.</summary>
public static class WorldBossDefs
{
    public const int BOSS_STATUS_UN_OPEN = 0;
    public const int BOSS_STATUS_OPEN = 1;
    public const int BOSS_STATUS_KILLED = 2;

    public const int REWARD_TYPE_JOIN = 1;
    public const int REWARD_TYPE_KIll = 2;
    public const int REWARD_TYPE_HRAM_RANK = 3;
    public const int REWARD_TYPE_GUISHU = 4;

    public const int ANYING_GUISHU_BUF_ID = 11301;
    /// <summary>
    /// In milliseconds, unlike the _SEC constants below: 600000 is 600 seconds, or ten minutes.
    /// Divide by 1000 before comparing it with them.
    /// </summary>
    public const int ANYING_TRANSFER_DOT_MS = 600000;
    public const int ANYING_BOSS_FIGHT_TIME = 900;
    public const int ANYING_GUISHU_SEC = 5;
    public const int ANYING_RANK_UPDATE_SEC = 3;
}
