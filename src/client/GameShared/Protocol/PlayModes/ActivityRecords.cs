/*
 * Holds the records that the activity, free gift, daily login and sign-in messages carry.
 * Activities and their items each have a full record and a smaller one for updates; the ids they
 * share join the two, and an item points to its activity through act_id. Flags and states are
 * ints, and an array or dictionary that was not filled is null, so readers must allow for that.
 */
namespace entity;

/// <summary>A gift whose price is paid back after some days.</summary>
public sealed class ActFreeGift
{
    public int id;
    public string title;
    public string intro;
    public string bx_title;
    public string bx_icon;
    public string bx_bg_icon;
    public int need_gold;
    public int ret_gold_day;
    /// <summary>
    /// Ids and counts stand in two arrays, not in one dictionary as in ChActivityItem, so adding or
    /// removing an entry means changing both.
    /// </summary>
    public int[] reward_equip_ids;
    public int[] reward_equip_nums;
    public int min_ch_level;
    public int is_buy;
    public int etime;
}

/// <summary>The sign-in calendar.</summary>
public sealed class ActSigns
{
    public int stime;
    public int etime;
    public int replenish_cnt;
    public int[] states;
}

/// <summary>A running activity.</summary>
public sealed class ChActivity
{
    public int id;
    public int is_fix;
    /// <summary>
    /// The title exists both as plain text and as LangTips, and so does the intro; this record does
    /// not choose between them, so its reader has to.
    /// </summary>
    public string title;
    public LangTips title_langtips;
    public string title_icon;
    public string intro;
    public LangTips intro_langtips;
    public string icon;
    public int state;
    public int publish_type;
    public string tag_type;
    public string background;
    public string background2;
    public int module_id;
    public int cur_pro;
    public int start_time;
    public int end_time;
    public int activity_type;
}

/// <summary>The new state of a <see cref="ChActivity"/>.</summary>
public sealed class ChActivityForUpdate
{
    public int id;
    /// <summary>
    /// The only changeable value here: a change to cur_pro or end_time, for example, can't be
    /// expressed by this record.
    /// </summary>
    public int state;
}

/// <summary>One goal or exchange of an activity.</summary>
public sealed class ChActivityItem
{
    public int item_id;
    public int act_id;
    public int is_fix;
    public int item_sort_id;
    public string title;
    public LangTips title_langtips;
    public string item_intro;
    public LangTips item_intro_langtips;
    public int state;
    public int action_type;
    /// <summary>
    /// A dictionary has one entry per key, so two entries for the same key must be summed into one
    /// before they are stored.
    /// </summary>
    public Dictionary<int, int> rewards;
    public Dictionary<int, int> need_equips;
    public int left_cnt;
    public int max_cnt;
    public int cur_pro;
    public int max_pro;
    public int order_item_id;
    public int unlock_equip_id;
    public int unlock_equip_num;
    public int start_time;
    public int end_time;
}

/// <summary>The changed part of a <see cref="ChActivityItem"/>.</summary>
public sealed class ChActivityItemForUpdate
{
    public int item_id;
    public int act_id;
    /// <summary>
    /// These five values can change after the item was listed; rewards, need_equips, unlock
    /// conditions and times are absent and stay as ChActivityItem gave them.
    /// </summary>
    public int state;
    public int left_cnt;
    public int max_cnt;
    public int cur_pro;
    public int max_pro;
}

/// <summary>The daily-login event.</summary>
public sealed class DailyLoginInfo
{
    public int start_time;
    public int end_time;
    public int login_days;
    public DailyLoginTask[] daily_login_tasks;
}

/// <summary>One day of the daily-login event.</summary>
public sealed class DailyLoginTask
{
    public int daily_state;
    public int finish_num;
    /// <summary>
    /// Belongs to one day, so a task is found by its day first and then by its place here.
    /// </summary>
    public int[] task_states;
}
