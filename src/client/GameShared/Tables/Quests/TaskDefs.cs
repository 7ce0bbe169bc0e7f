/*
 * Names the kinds, states and goals of quests, some particular quest ids, and the states of the
 * daily chests. INIT_WEPON_EQUIP_IDS is the one piece of data: career 1 reads index 0 and career 4
 * index 3, so a career of 0 or 5 throws. Its readonly guards the array reference but not the
 * elements, which callers must leave alone.
 */
namespace entity;

/// <summary>Quest kinds, states and goals.</summary>
public static class TaskDefs
{
    public const int SORT_ID_MAIN = 1;
    public const int SORT_ID_BRANCH = 2;
    public const int SORT_ID_JUEXING = 3;
    public const int SORT_ID_DAILY = 4;
    public const int SORT_ID_MOWU = 5;
    public const int SORT_ID_OUTDOOR = 6;
    public const int SORT_ID_WEEKLY = 7;
    public const int SORT_ID_GUILD = 8;
    public const int SORT_ID_SCENARIO = 9;
    /// <summary>
    /// Equals the last kind, not one past it, so a loop over the kinds has to include it. A new
    /// kind with a higher number has to raise it as well.
    /// </summary>
    public const int SORT_ID_MAX = 9;

    public const int GEN_DAILY_TASK_CNT = 10;
    public const int DAILY_GUILD_TASK_CNT = 3;
    public const int SELECT_CAREER_TASK_ID = 1000002;
    public const int DYE_TASK_ID = 1000009;
    public const int OUTDOOR_WEEKLY_TASK_ID = 7000001;

    /// <summary>
    /// The guide quests don't rise in id order: the third is 1000043 and the fourth 1000024.
    /// Comparing ids therefore doesn't tell which guide comes first.
    /// </summary>
    public const int TASK_GUIDE_1 = 1000001;
    public const int TASK_GUIDE_2 = 1000006;
    public const int TASK_GUIDE_3 = 1000043;
    public const int TASK_GUIDE_4 = 1000024;

    public const int STATUS_CANT_ACCEPT = 0;
    public const int STATUS_CAN_ACCEPT = 1;
    public const int STATUS_HAD_ACCEPTED = 2;
    /// <summary>
    /// The same value as HAD_ACCEPTED: a quest that is accepted but not yet finished is one state
    /// seen from two sides. A switch can name only one of the two.
    /// </summary>
    public const int STATUS_CANT_DELIVER = 2;
    public const int STATUS_CAN_DELIVER = 3;
    public const int STATUS_HAD_DELIVERED = 4;
    public const int STATUS_HAD_DELETED = 5;

    /// <summary>
    /// Goals are numbered apart from the quest kinds above: 7 is a skill upgrade here but a weekly
    /// quest there.
    /// </summary>
    public const int OPR_SORT_ID_NPC_DIALOG = 1;
    public const int OPR_SORT_ID_KILL_MONSTER = 2;
    public const int OPR_SORT_ID_PLANT = 3;
    public const int OPR_SORT_ID_EQUIP_COLLECT = 4;
    public const int OPR_SORT_ID_FINISH_TASK = 5;
    public const int OPR_SORT_ID_EQUIP_QIANGHUA = 6;
    public const int OPR_SORT_ID_SKILL_UPGRADE = 7;
    public const int OPR_SORT_ID_ENTER_TOLLGATE = 8;
    public const int OPR_SORT_ID_ENTER_MUTI_TOLLGATE = 9;
    public const int OPR_SORT_ID_WORLD_BOSS = 10;
    public const int OPR_SORT_ID_ANYING_ZONE = 11;
    public const int OPR_SORT_ID_TIANTI = 12;
    public const int OPR_SORT_ID_OPEN_BOX = 13;
    public const int OPR_SORT_ID_IDENTIFY = 14;
    public const int OPR_SORT_ID_PET_UPGRADE = 15;
    public const int OPR_SORT_ID_PET_LOTTERY = 16;
    public const int OPR_SORT_ID_PLAY_SKILL = 17;
    /// <summary>
    /// Passing a tollgate is a different goal from entering one, for single (8 and 18) and MUTI (9
    /// and 19) alike.
    /// </summary>
    public const int OPR_SORT_ID_PASS_TOLLGATE = 18;
    public const int OPR_SORT_ID_PASS_MUTI_TOLLGATE = 19;
    public const int OPR_SORT_ID_TIANTI_WIN = 20;
    public const int OPR_SORT_ID_PRODUCTION = 21;
    public const int OPR_SORT_ID_CRYSTAL_UPGRADE = 22;
    public const int OPR_SORT_ID_KILL_ANYING_MONSTER = 23;
    public const int OPR_SORT_ID_DYE = 24;
    public const int OPR_SORT_ID_MOWU_FEEDING = 25;
    public const int OPR_SORT_ID_LOGIN = 26;
    public const int OPR_SORT_ID_SILVER = 27;

    /// <summary>The first weapon of each career, by career - 1.</summary>
    public static readonly int[] INIT_WEPON_EQUIP_IDS = [11010101, 11010201, 11010301, 11010401];

    // The state of each of the day's chests (DailyInfo.boxs).
    public const int DAILY_BOX_SHUT = 0;
    /// <summary>
    /// Chest states are separate from quest states: 2 means opened here, while for a quest it means
    /// accepted.
    /// </summary>
    public const int DAILY_BOX_READY = 1;
    public const int DAILY_BOX_OPENED = 2;
}
