/*
 * Names the daily allowances, numbered 2 to 11. These are not Counter2Defs ids: 4 is the world
 * boss kill reward here but a daily charge gift there, so the two can't share a lookup.
 */
namespace entity;

/// <summary>Daily allowances.</summary>
public static class CounterTypeDefs
{
    public const int COUNT_TYPE_SP = 2;
    public const int COUNT_TYPE_WORLD_BOSS_RANK_REWRAD = 3;
    public const int COUNT_TYPE_WORLD_BOSS_KILL_REWRAD = 4;
    public const int COUNT_TYPE_ANYING_BOSS_GUISHU = 5;
    public const int COUNT_TYPE_GUILD_BATCH_APPLY = 6;
    public const int COUNT_TYPE_TIANTI_PK_FREE_TIMES = 7;
    public const int COUNT_TYPE_TIANTI_PK_BUY_TIMES = 8;
    public const int COUNT_TYPE_TIANTI_PK_TIMES = 9;
    public const int COUNT_TYPE_FREE_RELIVE = 10;
    public const int COUNT_TYPE_GUILD_TOLLGATE = 11;
}
