/*
 * Fixes the ceilings on income from idle placement, including the quick variant.
 */
namespace entity;

/// <summary>Limits of idle placement income.</summary>
public static class PlaceDefs
{
    public const int PLACE_TIME_MAX = 21600;
    /// <summary>
    /// Equals three times PLACE_TIME_MAX (3 × 21600 = 64800) but is written out, so changing one
    /// leaves the other as it was.
    /// </summary>
    public const int LEIJI_PLACE_TIME_MAX = 64800;
    public const int ONE_OFFLINE_PLACE_TIME_MAX = 7200;
    public const float KILL_MONSTER_INCOME_CNT_MAX = 8333.3f;

    public const int QUICK_OFF_PLACE_FREE_CNT = 1;
    public const int QUICK_OFF_PLACE_SEC = 1800;
    public const int QUICK_OFF_PLACE_MIN_LIFE_SEC = 600;

    public const int INCOME_DEC_MIN_LEVEL = 41;

    /// <summary>The item that adds placement time.</summary>
    public const int ID_PLACE_ADDTIME = 70050001;
}
