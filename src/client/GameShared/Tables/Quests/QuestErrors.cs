namespace entity;

/// <summary>Ids of the server's error table for quests: two refusals and the tip of a goal reached.</summary>
public static class QuestErrors
{
    public const int CannotAccept = 12001;
    public const int NotFinished = 12002;
    public const int GoalReached = 12003;
}
