/*
 * Names the tags and reward states of the daily login. An unset state of 0 reads as not yet open,
 * which is distinct from unfinished at 1.
 */
namespace entity;

/// <summary>Tags and reward states of the daily-login event.</summary>
public static class DailyLoginDefs
{
    public const int ACT_DAYS = 30;

    public const int TAG_TYPE_XIYOU = 1;
    public const int TAG_TYPE_JUEBAN = 2;
    public const int TAG_TYPE_SSR = 3;

    public const int REWARD_STATE_UN_OPEN = 0;
    public const int REWARD_STATE_UN_FINISH = 1;
    public const int REWARD_STATE_REWARD = 2;
    public const int REWARD_STATE_FINISHED = 3;
}
