/*
 * Holds one item of a shop's stock as plain fields, with no logic of its own. The goods, the coin
 * and the needed item are all rows of EquipBase, told apart only by which field holds the id.
 */
namespace entity;

/// <summary>An item on sale in a shop.</summary>
public sealed class ShopItemBase
{
    public int id;
    public int shop_sort_id;
    public int base_sort_id;
    public int order_by;
    [RefersTo(typeof(EquipBase))] public int equip_id;
    public int equip_num;
    public int buy_num;
    public int guild_build_level;
    public int unlock_type;
    public int unlock_value;
    public string unlock_intro;
    public int tab_id;
    public string tab_name;
    public int tab_name_err_id;
    public int discount;
    public int discount_num;
    public int game_gold;
    public int deal_gold;
    [RefersTo(typeof(EquipBase))] public int coin_equip_id;
    public int coin_value;
    [RefersTo(typeof(EquipBase))] public int need_equip_id;
    public int need_title_id;
    public int recharge_item_id;
    /// <summary>
    /// The three dates stay as text, so a reader has to parse them before comparing them with a
    /// clock.
    /// </summary>
    public string discount_expire;
    public string start_date;
    public string end_date;
    public string special_bg;
    public int refresh_type;
    public int career;
    [RefersTo(typeof(ConditionBase))] public int unlock_cond_id;
}
