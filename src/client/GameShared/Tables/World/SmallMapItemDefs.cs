/*
 * Separates marker kinds from marker states. Kinds 101 to 109 are positive, so the client's own -1
 * can't collide with them.
 */
namespace entity;

/// <summary>Kinds and states of minimap markers.</summary>
public static class SmallMapItemDefs
{
    public const int SORT_ID_TEAM_MEMBER = 101;
    public const int SORT_ID_WORLD_BOSS = 102;
    public const int SORT_ID_MAP_PET = 103;
    public const int SORT_ID_TREASURE_MONSTER = 104;
    public const int SORT_ID_GUILD_TRUCK = 105;
    public const int SORT_ID_GUILD_TRUCK_DESTINATION = 106;
    public const int SORT_ID_TASK_GUIDE = 107;
    public const int SORT_ID_TASK_ACT_BOSS = 108;
    public const int SORT_ID_TASK_ACT_NPC = 109;

    /// <summary>The client's own, which no server sends.</summary>
    public const int SORT_ID_QUEST_TARGET = -1;

    /// <summary>
    /// States start at 1, so the int default of 0 matches none of them and can be told from idle.
    /// </summary>
    public const int NOW_STATE_IDLE = 1;
    public const int NOW_STATE_FIGHTING = 2;
    public const int NOW_STATE_GREY = 3;
    public const int NOW_STATE_DISAPPEAR = 4;
}
