/*
 * Describes activation codes, activities, the items inside an activity and the progress made on an
 * item. An ActivityItem names its activity by activity_id, and ActivityItemState holds the
 * counters. Many lists and times are kept as plain strings, which these classes neither parse nor
 * check, so a reader has to do both.
 */
namespace entity;

// The servers' configuration of activities and codes.
// The client never reads these; they are here so that every record of the schema has its class.

public sealed class ActCode
{
    public int id;
    public int activation_code_sort_id;
    public string title;
    public string activation_prefix;
    public int length;
    public string server_ids;
    public string gift_pack;
    public int activation_code_total;
    public int character_level_max;
    /// <summary>
    /// The level bounds are declared maximum first here but minimum first in ActivityItem, so copy
    /// them by name and not by position.
    /// </summary>
    public int character_level_min;
    public int use_num_pre;
    public int is_limit_character;
    public int res_id;
    public string start_time;
    public string end_time;
    public string intro;
    public string channel;
    public string created;
    public string updated;
}

public sealed class ActHorseLottery
{
    public int horse_id;
    /// <summary>
    /// A jagged array: rows may differ in length, and each row is null until assigned, so new
    /// int[3][] holds three nulls.
    /// </summary>
    public int[][] lottery_equips;
}

public sealed class Activity
{
    public int id;
    public int activity_sort_id;
    public string title;
    public string title_icon;
    public string start_time;
    public string end_time;
    public string intro;
    public string res_id;
    public int publish_type;
    public string drop_ids;
    public string drop_limits;
    public string tag_type;
    public string background;
    public string background2;
    public string os_name;
    public int level_limit;
    public int order_by;
    public int activity_type;
    public int ly_type;
    public string created;
    public string updated;
    public int is_fix;
    public int act_time_type;
}

public sealed class ActivityItem
{
    public int id;
    public int activity_id;
    public int activity_sort_id;
    public int activity_item_sort_id;
    public int character_level_min;
    public int character_level_max;
    public int exchange_cond_sort_id;
    public int exchange_special_cond_sort_id;
    public int special_limit_min;
    public int special_limit_max;
    public string need_equip_ids;
    /// <summary>
    /// Ids and amounts sit in separate strings, and nothing here checks that they agree, so an edit
    /// to one has to keep the other in step. The reward strings below work the same way.
    /// </summary>
    public string need_equip_nums;
    public string reward_equip_ids;
    public string reward_equip_nums;
    public string exchange_unlock_equip_id;
    public int exchange_unlock_equip_num;
    public int eday_exh_times;
    public int act_exh_times;
    public int period_type;
    public string period_dots;
    public string start_times;
    public string end_times;
    public string start_datetime;
    public string end_datetime;
    public string wanfa_ids;
    public int pet_lottery_type;
    public string pet_lottery_data;
    public string pet_icon;
    public string pet_small_icon;
    public int gift_item_id;
    public int gift_up;
    public int horse_id;
    public string horse_equip_ids;
    public string horse_equip_nums;
    /// <summary>
    /// A third string to keep in step with horse_equip_ids and horse_equip_nums; the turn_equip
    /// strings form a similar set of three.
    /// </summary>
    public string horse_equip_probs;
    public int order_item_id;
    public int luckly_dice_id;
    public string luckly_dice_task_ids;
    public int luckly_reward_id;
    public string lottery_cnts;
    public string is_show_rewards;
    public int is_cnt_reward;
    public int rank_reward_id;
    public int maze_group_id;
    public int maze_group_level;
    public string maze_npc_res_id;
    public int exchange_act_id;
    public string recharge_end_time;
    public string login_pic_id;
    public int action_type;
    public int action_param;
    public int knight_sort_id;
    public int activity_type;
    public string activity_type_res_id;
    public string turn_group_ids;
    public string turn_equip_ids;
    public string turn_equip_nums;
    public string turn_equip_probs;
    public string turn_min_lays;
    public string turn_sel_max_nums;
    public string bx_title;
    public string bx_icon;
    public string bx_bg_icon;
    public int ret_gold_day;
    public string title;
    public string intro;
    public string created;
    public string updated;
    public int is_fix;
}

public sealed class ActivityItemState
{
    public int id;
    public int state;
    public int left_cnt;
    public int max_cnt;
    public int cur_pro;
    /// <summary>
    /// May be 0, so test it before dividing. With ints, multiply first: for 3 of 10, 3 / 10 gives 0
    /// but 3 * 100 / 10 gives 30.
    /// </summary>
    public int max_pro;
    /// <summary>
    /// An int, although Activity and ActivityItem keep created as a string, so the values cannot be
    /// compared directly.
    /// </summary>
    public int created;
}
