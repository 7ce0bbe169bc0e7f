namespace entity;

/// <summary>The timing of fishing.</summary>
public static class FishingDefs
{
    public const int AUTO_LEVEL = 3;
    public const int SKILL_ID = 51007;
    public const int AUTO_SECONDS = 1;

    public const int DOWN_TIME_MIN = 1;
    public const int DOWN_TIME_MAX = 3;

    public const int OPR_TIME = 2;
    public const float NORMAL_SECONDS = 3.5f;

    /// <summary>The event of a cast (event_sort of its start and its end): a fish bites.</summary>
    public const int EVENT_SORT_BITE = 1;

    /// <summary>What the client reports of a cast (opr_result of its end): the pull missed the bite, or came in time.</summary>
    public const int OPR_RESULT_FAIL = 0;

    public const int OPR_RESULT_SUCCESS = 1;

    /// <summary>
    /// The reward type of an ordinary catch (reward_type of its result), which goes into the bag. The client also holds it as the
    /// last catch's type before any catch and after a clear.
    /// </summary>
    public const int REWARD_TYPE_BAG = 1;
}
