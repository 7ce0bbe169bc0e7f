/*
 * Carries activities, free gifts, exchange codes, daily login and sign-in as plain data.
 * Activities come in two levels: one message lists the activities, another the items of a single
 * act_id. Both levels have a smaller update message that refers to its records by id, so it only
 * makes sense to a reader who already holds the list.
 */
using protobuf;

namespace entity;

// Activities, free gifts, exchange codes, daily login and sign-in.

public sealed class C2M_ACTIVITY_GET_LIST
{
    public string lang;
}

public sealed class M2C_ACTIVITY_GET_LIST
{
    public List<ChActivity> activitys;
}

public sealed class C2M_ACTIVITY_GET_ITEMS
{
    public int act_id;
    public string lang;
}

public sealed class M2C_ACTIVITY_GET_ITEMS
{
    public int act_id;
    public ChActivityItem[] items;
}

[UpdateMessage]
public sealed class M2C_ACTIVITY_UPDATE
{
    /// <summary>
    /// An entry has only id and state; title, times and the rest must be kept from the ChActivity
    /// with that id.
    /// </summary>
    public ChActivityForUpdate[] updates;
}

[UpdateMessage]
public sealed class M2C_ACTIVITY_ITEM_UPDATE
{
    /// <summary>
    /// An entry names both item_id and act_id, so it can be applied without knowing which activity
    /// is open.
    /// </summary>
    public ChActivityItemForUpdate[] updates;
}

public sealed class C2M_ACTIVITY_FETCH_REWARD
{
    public int act_id;
    public int item_id;
}

public sealed class M2C_ACTIVITY_FETCH_REWARD
{
    public int act_id;
    public int item_id;
}

public sealed class M2C_ACTIVITY_RELOAD;

public sealed class C2M_ACTIVITY_POP_ACT_PICS;

public sealed class M2C_ACTIVITY_POP_ACT_PICS
{
    /// <summary>
    /// The four arrays are separate and nothing here ties their lengths together, so check each
    /// length before using one index for them all.
    /// </summary>
    public string[] pop_act_pics;
    public int[] action_types;
    public int[] action_params;
    public string[] titles;
}

public sealed class C2M_ACTIVITY_GET_ACTIVITY_TYPES;

public sealed class M2C_ACTIVITY_GET_ACTIVITY_TYPES
{
    public string[] pics;
    public int[] err_ids;
}

public sealed class C2M_ACT_FREE_GIFT_GET_INFO;

public sealed class M2C_ACT_FREE_GIFT_GET_INFO
{
    public ActFreeGift[] free_gifts;
}

public sealed class C2M_ACT_FREE_GIFT_BUY
{
    public int id;
    public int need_gold;
}

public sealed class M2C_ACT_FREE_GIFT_BUY
{
    public int id;
}

public sealed class C2M_ACT_CODE_EXCHANGE
{
    public string code_id;
}

public sealed class M2C_ACT_CODE_EXCHANGE;

public sealed class C2M_ACT_CODE_GET_REWARD
{
    public string code_prefix;
}

public sealed class M2C_ACT_CODE_GET_REWARD
{
    public Dictionary<int, int> rewards;
}

public sealed class C2M_DAILY_LOGIN_GET_INFO;

public sealed class M2C_DAILY_LOGIN_INFO_UPDATE
{
    /// <summary>
    /// Holds a complete DailyLoginInfo, unlike the activity updates above, which hold only changed
    /// fields.
    /// </summary>
    public DailyLoginInfo info;
}

public sealed class C2M_DAILY_LOGIN_FET_REWARD
{
    public int day_idx;
}

public sealed class C2M_DAILY_LOGIN_FET_TASK_REWARD
{
    /// <summary>
    /// Two indices are needed because DailyLoginInfo keeps an array of days and each day its own
    /// array of task_states.
    /// </summary>
    public int day_idx;
    public int task_idx;
}

public sealed class M2C_ACT_SIGN_SEND_INFO
{
    public ActSigns act_signs;
}

public sealed class C2M_ACT_SIGN_FETCH_REWARD
{
    public int idx;
}

public sealed class M2C_ACT_SIGN_FETCH_REWARD
{
    public int idx;
}

public sealed class C2M_ACT_SIGN_REPLENISH
{
    public int idx;
}

public sealed class M2C_ACT_SIGN_REPLENISH
{
    public int idx;
    /// <summary>
    /// The same count as in ActSigns, sent along so that it can be refreshed without the whole
    /// calendar.
    /// </summary>
    public int replenish_cnt;
}
