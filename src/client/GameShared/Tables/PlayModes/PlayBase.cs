/*
 * Holds one entry of the play list as plain fields, with its opening level, counts, prices and
 * rewards.
 */
using System.Collections;

namespace entity;

/// <summary>A play mode ("wanfa") of the play list.</summary>
public sealed class PlayBase
{
    public int id;
    public string res_id;
    public string name;
    public int open_level;
    public string desc;
    public string desc2;
    [RefersTo(typeof(EquipBase))] public int[] rewards;
    public int[] rewards_ext;
    public string time;
    public int open_type;
    public int count_id;
    public int func_id;
    public string open_func_str;
    public int daily_count;
    public int daily_buy_count_type;
    /// <summary>
    /// The price lists are untyped, so whoever reads an element has to know its type and cast it.
    /// </summary>
    public ArrayList buy_prices;
    public ArrayList buy_prices_vip;
    public int position;
    public string tips_res_id;
    public int liveness;
    public int max_liveness;
    public int[] reward_type;
    /// <summary>
    /// PlayDefs names the head-count kinds from 1 to 3, so an unset 0 is none of them.
    /// </summary>
    public int pnum_type;
    [RefersTo(typeof(EquipBase))] public int main_reward_eid;
    public int is_limit_time;
    public int is_limit_activity;
    /// <summary>
    /// An unset 0 equals SHOW_TYPE_NORMAL, so a row without this value is shown as a normal one.
    /// </summary>
    public int show_type;
    public int is_close_panel;
    public int is_kuafu;
    public int is_no_limit_cnt;
    public int use_outdoor_pk;
    public int[] scene_sort_ids;
}
