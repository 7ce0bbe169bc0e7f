/*
 * Holds one goal or exchange of a fixed activity as plain fields, tied to its parent by
 * activity_id.
 */
namespace entity;

/// <summary>One goal or exchange of a fixed activity.</summary>
public sealed class ActivityItemFixBase
{
    public int id;
    [RefersTo(typeof(ActivityFixBase))] public int activity_id;
    public int activity_sort_id;
    public int activity_item_sort_id;
    public int character_level_min;
    public int character_level_max;
    public int exchange_cond_sort_id;
    /// <summary>
    /// This field and exchange_cond_sort_id have separate numberings in ActivityDefs, so equal
    /// values don't mean equal conditions.
    /// </summary>
    public int exchange_special_cond_sort_id;
    public int special_limit_min;
    public int special_limit_max;
    /// <summary>
    /// Ids and amounts are kept in separate texts, unparsed here, so an edit to one list has to be
    /// matched in the other.
    /// </summary>
    public string need_equip_ids;
    public string need_equip_nums;
    public string reward_equip_ids;
    public string reward_equip_nums;
    public string exchange_unlock_equip_id;
    public int exchange_unlock_equip_num;
    public int act_exh_times;
    public int pet_lottery_type;
    public string pet_lottery_data;
    public string pet_icon;
    public string pet_small_icon;
    public int order_item_id;
    public string login_pic_id;
    public int action_type;
    public int action_param;
    public string title;
    public string intro;
}
