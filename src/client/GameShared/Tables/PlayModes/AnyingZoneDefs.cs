/*
 * Gathers the timings and ceilings of the shadow zone. Among the timings only SET_PVP_COOL_SEC
 * names its unit; counted in seconds, 86400 is a day and 900 a quarter of an hour.
 */
namespace entity;

/// <summary>The timing and limits of the shadow zone ("anying").</summary>
public static class AnyingZoneDefs
{
    public const int SUNNING_CONSUME_INTERVAL = 5;
    public const float ANYING_STATE_SCS_DEC_PERC = 0.5f;
    public const int GEN_NEW_INS_INTERVAL = 86400;
    public const int SUNNING_MAX = 50000;
    public const int JYMONSTER_REFRESH_INTERVAL = 900;
    public const int SET_PVP_COOL_SEC = 60;
    public const int JYMONSTER_DROP_NUM_MAX = 2;
    public const int INCOME_MONSTER_NUM_MAX_PRE = 1333;
    public const int BEYOND_MAX_INCOME_CD = 1800;
}
