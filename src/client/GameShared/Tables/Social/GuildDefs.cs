/*
 * Gathers the numbers of the guild system. Ranks grow with power from trainee to leader, and the
 * GUILD_FUNC_ values are ranks on that same scale, so renumbering a rank also changes who may do
 * what. Building kinds and history entries are separate lists that start again at 1, so a bare
 * number means nothing without its list.
 */
namespace entity;

/// <summary>Guild limits, ranks, the rank each action needs, buildings and history entries.</summary>
public static class GuildDefs
{
    public const int PAGE_GUILD_NUM = 10;

    public const int GUILD_MEMBER_BASE_NUM = 50;
    public const int GUILD_CH_MAX_APPLY_NUM = 10;

    public const int GUIMD_EVENT_MAX_NUM = 50;
    public const int GUILD_MAX_LEVEL = 15;
    public const int USE_BIND_GOLD_MIN_LEVEL = 50;

    /// <summary>
    /// A float, so the product with an int needs a cast before it is stored as an int: 1000 gives
    /// back about 800.
    /// </summary>
    public const float GUILD_CONTRIBUTION_RETURN_RATIO = 0.8f;
    /// <summary>
    /// Leader and president are separate ranks, and 8 stands for one member who holds both.
    /// </summary>
    public const int GUILD_JOB_LEADER = 9;
    public const int GUILD_JOB_LEADER_AND_PRESIDENT = 8;
    public const int GUILD_JOB_PRESIDENT = 7;
    public const int GUILD_JOB_MINOR_PRESIDENT = 6;
    public const int GUILD_JOB_MINISTER = 5;
    public const int GUILD_JOB_BABY = 4;
    public const int GUILD_JOB_ELITE = 3;
    public const int GUILD_JOB_MEMBER = 2;
    public const int GUILD_JOB_TRAINEE = 1;
    public const int GUILD_ELITE_ACTIVE = 20000;
    public const int GUILD_MEMBER_CONTRIBUTION = 1000;
    public const int GUILD_MEMBER_MIN_LEVEL = 50;
    /// <summary>
    /// Names a rank from the list above: 8 is leader and president, so a plain president at 7 is
    /// below it.
    /// </summary>
    public const int GUILD_FUNC_APPOINT_PRESIDENT = 8;
    /// <summary>
    /// 6 is the minor president's rank; a minister, at 5, reaches only the value for sending mail.
    /// </summary>
    public const int GUILD_FUNC_ANSWER_APPLY = 6;
    public const int GUILD_FUNC_KICK_MEMBER = 6;
    public const int GUILD_FUNC_BUILD_UPGRADE = 6;
    public const int GUILD_FUNC_GUILD_UPDATE = 6;
    public const int GUILD_FUNC_SEND_MAIL = 5;
    public const int GUILD_FUNC_RENAME = 7;
    public const int GUILD_FUNC_OPEN_TOLLGATE = 7;
    public const int GUILD_BUILD_SORT_ID_CASTLE = 1;
    public const int GUILD_BUILD_SORT_ID_COFFER = 2;
    public const int GUILD_BUILD_SORT_ID_TRAIN_PLACE = 3;
    public const int GUILD_BUILD_SORT_ID_EQUIP_HOUSE = 4;
    public const int GUILD_EVENT_SORT_ID_DONATE = 1;
    public const int GUILD_EVENT_SORT_ID_JOIN = 2;
    public const int GUILD_EVENT_SORT_ID_HONGBAO = 3;
    public const int GUILD_EVENT_SORT_ID_DONATE2 = 4;
    public const int GUILD_EVENT_SORT_ID_QUIT = 5;
    /// <summary>
    /// The upgrade entries follow the building kinds at a distance of 5: castle 1 gives 6, equip
    /// house 4 gives 9. A fifth building would collide with 10, the equipment donation.
    /// </summary>
    public const int GUILD_EVENT_SORT_ID_UPGRADE_CASTLE = 6;
    public const int GUILD_EVENT_SORT_ID_UPGRADE_COFFER = 7;
    public const int GUILD_EVENT_SORT_ID_UPGRADE_TRAIN_PLACE = 8;
    public const int GUILD_EVENT_SORT_ID_UPGRADE_EQUIP_HOUSE = 9;
    public const int GUILD_EVENT_SORT_ID_DONATE_EQUIP = 10;
    /// <summary>
    /// Continues the same numbering as the entries above, though the name lacks SORT_ID; the next
    /// free number is 13.
    /// </summary>
    public const int GUILD_EVENT_GUILD_TRADE = 11;
    public const int GUILD_EVENT_GUILD_TRADE_BUY = 12;

    public const int QUIT_GUILD_CD = 1440;
    public const int GUILD_FREE_TRUCK_CNT = 1;
    public const int OPEN_TOLLGATE_NEED_MILEAGE = 10000;

    public const int TOLLGATE_TIME = 43200;
    public const int TOLLGATE_FIGHT_SEC = 120;

    public const int GUILD_TOLLGATE_ID = 23601;
}
