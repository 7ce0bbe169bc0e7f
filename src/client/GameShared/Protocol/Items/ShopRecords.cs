using System.Collections;
using protobuf;

namespace entity;

/// <summary>A top-up offer.</summary>
public sealed class ChRechargeItem
{
    public int id;
    public int sort_id;
    public string lang;
    public string icon;
    public int order_by;
    public float amount;
    public string amount_intro;
    public int got_gold;
    public int is_del_gold;
    public int is_need_month_card;
    public int cond_id;
    public int func_id;
    [ClientOnly] public ArrayList __got_equips_str;
    public string got_equips_str;
    public RechargeGetEquipGroup[] c_got_equips2;
    public string got_equips_intro;
    public string got_equips_value;
    public int first_got_gold;
    public int first_got_game_gold;
    public string first_got_gold_intro;
    public int extra_got_gold;
    public string extra_got_gold_intro;
    public int counter2_id;
    public string app_store_orderid;
    public string gg_store_orderid;
    public int shop_item_id;
    public int expire;
    public string icon_bg;
    public int is_preview;
    public int recharge_expire;

    public ArrayList got_equips_str_val => Helper.Convert(got_equips_str, ref __got_equips_str);
}

/// <summary>What the character has bought in one shop.</summary>
public sealed class ChShop
{
    public int shop_sort_id;
    public int buy_max_num;
    public int now_buy_num;
    public Dictionary<int, ChShopItem> ch_shop_items;
    public int expire;
    public Dictionary<int, int> lock_ids;
    public int is_lock;
}

/// <summary>How often the character has bought one shop item.</summary>
public sealed class ChShopItem
{
    public int shop_item_id;
    public int shop_sort_id;
    public int now_buy_num;
    public int now_buy_discount_num;
}

/// <summary>The changed part of a <see cref="ChShopItem"/>.</summary>
public sealed class ChShopItemUpdate
{
    public int shop_item_id;
    public int shop_sort_id;
    public int now_buy_num;
    public int now_buy_discount_num;
}

/// <summary>The changed part of a <see cref="ChShop"/>.</summary>
public sealed class ChShopUpdate
{
    public int shop_sort_id;
    public int buy_max_num;
    public int now_buy_num;
    public Dictionary<int, ChShopItem> ch_shop_items;
    public int expire;
    public Dictionary<int, int> lock_ids;
    public int is_lock;
}

/// <summary>What the server charges in gold for its services.</summary>
public sealed class GoldPricesClient
{
    public int OPEN_PACKAGE_ITEM;
    public int[][] BUY_PACKAGE_ITEM;
    public int PET_RESET;
    public int CREATE_GUILD;
    public int GUILD_RENAME;
    public int BUY_TICKET_TIANTI_PK;
    public int BUY_QUICK_OFF_PLACE_CNT1;
    public int BUY_QUICK_OFF_PLACE_CNT2;
    public int BUY_QUICK_OFF_PLACE_CNT3;
    public int BUY_QUICK_OFF_PLACE_CNT4;
}

/// <summary>When the month card runs out.</summary>
public sealed class MonthCard
{
    public int expire;
}

/// <summary>One group of items that a top-up grants, as pairs of id and count.</summary>
public sealed class RechargeGetEquipGroup
{
    public int group_id;
    public int[][] equips;
}

/// <summary>What a completed top-up granted.</summary>
public sealed class RechargeReward
{
    public int log_id;
    public int item_id;
    public int got_gold;
    public int[][] got_equips;
    public int first_got_gold;
    public int got_game_gold;
}

/// <summary>A shop item as the server offers it now.</summary>
public sealed class ShopItemBaseIns
{
    public int id;
    public int shop_sort_id;
    public int base_sort_id;
    public int order_by;
    public int equip_id;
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
    public int coin_equip_id;
    public int coin_value;
    public int need_equip_id;
    public int need_title_id;
    public int recharge_item_id;
    public string discount_expire;
    public string start_date;
    public string end_date;
    public string special_bg;
    public int refresh_type;
    public int career;
    public int unlock_cond_id;
}

/// <summary>A listing on the player market.</summary>
public sealed class TradeInfo_cs
{
    public int id;
    public long gcid;
    public ChEquip ch_equip;
    public int equip_num;
    public float currency_num;
    public int status;
    public int end_stamp;
}

/// <summary>A finished market deal.</summary>
public sealed class TradeRecord
{
    public int id;
    public int sort_id;
    public int status;
    public string[] param_arr;
    public int create_stamp;
    public LangTips lang_tips;
}
