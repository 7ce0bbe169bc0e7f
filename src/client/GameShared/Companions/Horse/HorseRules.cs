using entity;

/// <summary>The mounts' levels, which the mount panel shows and the server applies: the level rows, the items to the top level, and how long a mount is usable.</summary>
public static class HorseRules
{
    public static HorseUpgradeBase GetLevelRow(int horse_id, int level) =>
        DB.HorseUpgradeBase.Find(row => row.horse_id == horse_id && row.level == level);

    /// <summary>How many upgrade items bring the mount to its top level; what a level leaves over carries on.</summary>
    public static int CalUpgradeMaxNum(int horse_id, int level, int cur_exp, int per_exp)
    {
        int sum = 0;
        if (per_exp == 0)
            return sum;
        while (GetLevelRow(horse_id, level) is { } row)
        {
            int count = cur_exp >= row.upgrade_exp ? 0 : (row.upgrade_exp - cur_exp + per_exp - 1) / per_exp;
            cur_exp += count * per_exp - row.upgrade_exp;
            sum += count;
            level++;
        }
        return sum;
    }

    /// <summary>Owned for good, or until a time still to come (server seconds).</summary>
    public static bool IsUsable(ChHorse horse, long now) => horse is { } owned && (owned.expire <= 0 || owned.expire > now);
}
