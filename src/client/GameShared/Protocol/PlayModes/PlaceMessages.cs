/*
 * Carries the settings, rates and earnings of idle placement as plain data. M2C_PLACE_INFO_GET
 * gives the full state, M2C_PLACE_INFO_UPDATE has the same fields, and M2C_PLACE_INFO_SIMPLE has
 * only the times and quick-placement counts. Online, offline and quick income arrive in separate
 * messages, each with its own dictionary of earned items.
 */
using protobuf;

namespace entity;

// Idle placement income, earned online and offline.

public sealed class C2M_PLACE_INFO_GET;

public sealed class M2C_PLACE_INFO_GET
{
    public int place_ttime;
    public int max_place_ttime;
    public int sel_monster_id;
    public int sel_scene_id;
    public MonsterBook mbook;
    public int exp_income_rate;
    public int silver_income_rate;
    public int is_open_offplace;
    public int max_quick_place_cnt;
    public int en_quick_place_cnt;
    /// <summary>
    /// The level-difference coefficients come as two arrays, one for each direction, and are
    /// repeated in the offline income message, which can thus be explained without this one.
    /// </summary>
    public float[] levdiff_beyond_income_coeffs;
    public float[] levdiff_lower_income_coeffs;
    public int default_monster_id;
    public int income_dec_slev;
}

/// <summary>
/// Repeats all fields of M2C_PLACE_INFO_GET, so a field added there has to be added here too if it
/// is to be updated.
/// </summary>
[UpdateMessage]
public sealed class M2C_PLACE_INFO_UPDATE
{
    public int place_ttime;
    public int max_place_ttime;
    public int sel_monster_id;
    public int sel_scene_id;
    public MonsterBook mbook;
    public int exp_income_rate;
    public int silver_income_rate;
    public int is_open_offplace;
    public int max_quick_place_cnt;
    public int en_quick_place_cnt;
    public float[] levdiff_beyond_income_coeffs;
    public float[] levdiff_lower_income_coeffs;
    public int default_monster_id;
    public int income_dec_slev;
}

public sealed class C2M_PLACE_ONLINE_INCOME;

public sealed class M2C_PLACE_ONLINE_INCOME
{
    /// <summary>
    /// Stands apart from place_ttime below; the two are different values and must not be swapped.
    /// </summary>
    public int now_place_ttime;
    public int max_place_ttime;
    public Dictionary<int, int> online_income_equips;
    public int exp_income_rate;
    public int silver_income_rate;
    public int place_ttime;
}

public sealed class C2M_PLACE_OFFLINE_SET
{
    public int scene_id;
    public int sel_monster_id;
}

public sealed class M2C_PLACE_OFFLINE_INCOME
{
    public int max_place_ttime;
    public int now_place_ttime;
    public Dictionary<int, int> offline_income_equips;
    /// <summary>
    /// Found only in offline income, together with the kill count and level difference; the online
    /// message has none of them.
    /// </summary>
    public int is_dead;
    public int exp_income_rate;
    public int silver_income_rate;
    public int place_ttime;
    public int kill_monster_cnt;
    public int level_diff;
    public float[] levdiff_beyond_income_coeffs;
    public float[] levdiff_lower_income_coeffs;
    public int income_dec_slev;
}

public sealed class C2M_PLACE_MONSTER_INCOME_RATE_GET
{
    public int[] monster_ids;
}

public sealed class M2C_PLACE_MONSTER_INCOME_RATE_GET
{
    /// <summary>
    /// Each record names its monster_id, so rates can be matched by id without relying on the order
    /// of the monster_ids asked for.
    /// </summary>
    public MosterIncomeRate[] income_rates;
}

public sealed class C2M_PLACE_QUICK_OFFLINE_PLACE
{
    public int use_gold;
}

public sealed class M2C_PLACE_QUICK_OFFLINE_PLACE
{
    public Dictionary<int, int> income_equips;
    public int kill_cnt;
    public int level_diff;
}

public sealed class C2M_PLACE_SET_OFFLINE_PLACE
{
    public int is_open_offplace;
}

public sealed class M2C_PLACE_SET_OFFLINE_PLACE
{
    public int is_open_offplace;
}

public sealed class M2C_PLACE_INFO_SIMPLE
{
    /// <summary>
    /// These four also occur in M2C_PLACE_INFO_GET; monster, scene and rates are absent and must be
    /// kept from there.
    /// </summary>
    public int place_ttime;
    public int max_place_ttime;
    public int max_quick_place_cnt;
    public int en_quick_place_cnt;
}

public sealed class C2M_PLACE_INFO_SIMPLE_GET;
