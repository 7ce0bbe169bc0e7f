/*
 * Names the reward kinds, limits and fight results of the ladder arena.
 */
namespace entity;

/// <summary>Rewards, limits and results of the ladder arena ("tianti").</summary>
public static class TianTiDefs
{
    public const int REWARD_SORT_TOPRANK = 1;
    public const int REWARD_SORT_TARGET = 2;
    public const int REWARD_SORT_TOPLIST = 3;
    public const int REWARD_SORT_PK_WIN = 4;
    public const int REWARD_SORT_PK_FAIL = 5;

    public const int SEL_ROBOT_LEVEL_MIN = 24;
    public const int SEL_ROBOT_LEVEL_MAX = 36;

    public const int PK_TARGET_NUM = 200;
    public const int PK_LOG_CNT_MAX = 30;

    public const int INIT_SCORE = 1000;
    public const int DB_GEN_TOPLIST_INTERVAL_SEC = 300;
    /// <summary>
    /// Three minutes. The _SEC suffix marks seconds here, so the ranking interval of 300 is five
    /// minutes.
    /// </summary>
    public const int PK_DURATION_SEC = 180;
    public const int TOPLIST_VIEW_NUM = 50;
    public const int TIANTI_CANNT_PK_TQ_SEC = 600;
    public const int TOPRANK_REWARD_REDFLAG_COND = 500;

    /// <summary>
    /// Results 0 to 2 carry the same numbers as in TollagteDefs; 3 and 4 are named only here, so
    /// code shared by both must not assume that a result ends at 2.
    /// </summary>
    public const int RESULT_NO_FINISH = 0;
    public const int RESULT_FAIL = 1;
    public const int RESULT_WIN = 2;
    public const int RESULT_LEAVE = 3;
    public const int RESULT_REWARDED = 4;
}
