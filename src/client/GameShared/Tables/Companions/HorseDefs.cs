/*
 * Names the fixed mount ids, mount kinds and privilege sorts that code compares with table values.
 * The numbers must stay in step with those tables, such as privilege_sort_ids in HorseUpgradeBase.
 */
namespace entity;

/// <summary>Mount kinds and privileges.</summary>
public static class HorseDefs
{
    public const int PRIVILEGE_HORSE_ID = 10003;
    public const int DEFAUT_HORSE_ID = 10001;

    public const int BASE_SORT_ID_COMMON = 1;
    public const int BASE_SORT_ID_FOREVER = 2;

    public const int HORSE_TRY_TIME = 86400;

    public const int PRIVILEGE_SORT_AUTO_COLLECT = 1;
    public const int PRIVILEGE_SORT_SP_UP = 2;
    public const int PRIVILEGE_SORT_YW_EXP_RATIO = 3;
    public const int PRIVILEGE_SORT_YW_PET_EXP_RATIO = 4;
    public const int PRIVILEGE_SORT_YW_SILVER_RATIO = 5;
    public const int PRIVILEGE_SORT_TOLLGATE_INCOME_TIMES = 6;
    public const int PRIVILEGE_SORT_TEAM_SUBLINE_INCOME_TIMES = 7;

    public const int PRIVILETE_SORT_PRODUCTION_CONSUME_RESUCE = 8;

    public const int PRIVILEGE_SORT_MOWU_YW_EXP_RATIO = 9;
    public const int PRIVILEGE_SORT_MOWU_YW_SILVER_RATIO = 10;
    /// <summary>
    /// Divides the sorts: the daily tickets lie above it, at 1001 and 1002, and the other
    /// privileges below, at 1 to 10.
    /// </summary>
    public const int PRIVILEGE_SORT_DAILY_BEGIN = 1000;
    public const int PRIVILEGE_SORT_TOLLGET_TICKET = 1001;
    public const int PRIVILEGE_SORT_TEAM_SUBLINE_TICKET = 1002;
}
