using entity;

// What the server says about its shops.
public partial class ShopModel
{
    public void RecvGetShopData(M2C_SHOPS_GET_SHOP data)
    {
        shops ??= [];
        dct_time_stamp ??= [];
        if (data.expire >= 0)
            dct_time_stamp[data.shop_sort_id] = data.expire;

        if (shops.TryGetValue(data.shop_sort_id, out List<ShopItemBase> held))
            held.Clear();
        else
            shops[data.shop_sort_id] = held = [];
        AddShopItems(held, data.shop_items);

        refresh_deal_gold = data.refresh_deal_gold;
        refresh_game_gold = data.refresh_game_gold;
        has_game_ex = data.has_game_ex;
        has_deal_ex = data.has_deal_ex;
        ShopItemsChangeEvent.Invoke();
    }

    public void RecvGetLimitData(M2C_SHOPS_GET_LIMIT_TM_SHOP data)
    {
        limit_shops = data;
        if (data.shop_items is { Length: > 0 })
            AddShopItems(data.shopbase_itms = [], data.shop_items);
        limit_expire = data.expire;
        ShopLimitBuyChangeEvent.Invoke();
    }

    public void RecvUpdateShopData(M2C_SHOPS_UPDATE_CHSHOP_ITEM data)
    {
        ChShopItemUpdate update = data.ch_shop_item;
        PluginMM.role.model.UpdateBuyInfoItem(update.shop_sort_id, update.shop_item_id, update);
        ShopItemsChangeEvent.Invoke();
    }

    public void RecvUpdateAllShopData(M2C_SHOPS_UPDATE_CHSHOP data)
    {
        PluginMM.role.model.UpdateBuyInfo(data.ch_shop);
        ShopItemsChangeEvent.Invoke();
    }

    /// <summary>
    /// A server offer that the table also has takes the table row's place and overwrites it, so fields the server leaves unset
    /// keep their table values. The limited-time offers are left out of every other list.
    /// </summary>
    public static void AddShopItems(List<ShopItemBase> list, ShopItemBaseIns[] offers)
    {
        foreach (ShopItemBaseIns offer in offers ?? [])
        {
            if (offer.tab_name == ShopDefs.LIMIT_TIME_TAB_NAME)
                continue;

            var row = (ShopItemBase)ConvertUtils.SetProperty(new ShopItemBase(), offer);
            if (DB.ShopItemBase.HasKey(row.id) && DB.ShopItemBase[row.id] is var table_row && table_row.shop_sort_id == row.shop_sort_id)
                row = (ShopItemBase)ConvertUtils.SetProperty(table_row, offer);
            if (row.tab_name_err_id > 0)
                row.tab_name = PluginMM.announce.model.ParseOKErrId(row.tab_name_err_id, null);
            list.Add(row);
        }
    }
}
