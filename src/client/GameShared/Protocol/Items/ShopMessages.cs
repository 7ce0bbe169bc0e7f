/*
 * Carries shop pages, purchases, changes to a character's shops, top-up offers and gold prices as
 * plain data, with no logic of its own. NetworkUtils2.ParseProto looks up a schema message as
 * "entity." plus its name, so a class renamed without its schema entry is no longer found. Names
 * that differ only in the C2M_ or M2C_ prefix form a pair. Several pairs repeat an id, such as
 * counter2_id, which ties the answer to what was asked.
 */
using protobuf;

namespace entity;

// Shops, top-up ("recharge") and gold prices.

public sealed class C2M_SHOPS_GET_SHOP
{
    public int shop_sort_id;
    public int page;
}

public sealed class M2C_SHOPS_GET_SHOP
{
    /// <summary>
    /// Shop and page come back as in C2M_SHOPS_GET_SHOP, so a late answer can be told from that for
    /// the page now open.
    /// </summary>
    public int shop_sort_id;
    public int page;
    public int expire;
    public ShopItemBaseIns[] shop_items;
    public int refresh_game_gold;
    public int refresh_deal_gold;
    public int has_game_ex;
    public int has_deal_ex;
}

public sealed class C2M_SHOPS_BUY
{
    public int shop_sort_id;
    public int shop_item_id;
    public int equip_id;
    public int equip_num;
    public int buy_item_num;
    /// <summary>
    /// The cost_ fields parallel game_gold, deal_gold, coin_equip_id and coin_value of
    /// ShopItemBaseIns; the unprefixed fields below them are separate values.
    /// </summary>
    public int cost_game_gold;
    public int cost_deal_gold;
    public int cost_coin_equip_id;
    public int cost_coin_value;
    public int game_gold;
    public int deal_gold;
    public int coin_value;
}

[UpdateMessage]
public sealed class M2C_SHOPS_UPDATE_CHSHOP_ITEM
{
    public ChShopItemUpdate ch_shop_item;
}

[UpdateMessage]
public sealed class M2C_SHOPS_UPDATE_CHSHOP
{
    /// <summary>
    /// ChShopUpdate has the same fields as ChShop, and its items are full ChShopItem records, not
    /// ChShopItemUpdate.
    /// </summary>
    public ChShopUpdate ch_shop;
}

public sealed class C2M_SHOPS_FRESH_CHSHOP
{
    public int shop_sort_id;
    public int cost_game_gold;
    public int cost_deal_gold;
    public int gold;
}

public sealed class C2M_SHOPS_GET_CHSHOP
{
    public int shop_sort_id;
}

public sealed class C2M_SHOPS_CHECK_EQUIP_SOURCE
{
    public int equip_id;
    public int source_id;
}

public sealed class M2C_SHOPS_CHECK_EQUIP_SOURCE
{
    public int equip_id;
    public int source_id;
    public int need_title_id;
}

public sealed class C2M_SHOPS_UNLOCK_SHOP
{
    public int shop_sort_id;
}

public sealed class C2M_SHOPS_GET_LIMIT_TM_SHOP
{
    public int is_get_cnt;
}

public sealed class M2C_SHOPS_GET_LIMIT_TM_SHOP
{
    public int cnt;
    public int expire;
    public ShopItemBaseIns[] shop_items;
    public List<ShopItemBase> shopbase_itms;
}

public sealed class C2M_RECHARGE_GET_LIST
{
    public string lang;
    public int[] sort_ids;
}

public sealed class M2C_RECHARGE_GET_LIST
{
    public ChRechargeItem[] items;
    public int[] sort_ids;
}

public sealed class M2C_RECHARGE_SUCCESS
{
    public RechargeReward reward;
}

public sealed class C2M_RECHARGE_FET_FREE_BOX
{
    public int counter2_id;
}

public sealed class M2C_RECHARGE_FET_FREE_BOX
{
    public int counter2_id;
}

public sealed class C2M_RECHARGE_FETCH_GIFT
{
    public int counter2_id;
}

public sealed class M2C_RECHARGE_FETCH_GIFT
{
    public int counter2_id;
}

public sealed class M2C_GOLD_PRICES_INFO
{
    public GoldPricesClient prices;
}
