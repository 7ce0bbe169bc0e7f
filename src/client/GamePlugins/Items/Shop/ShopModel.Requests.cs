/*
 * Builds the shop messages and sends them through the app's network. The callers get no result
 * back: answers arrive in the model's Recv methods, which update the offers or the purchase record
 * and raise the change events.
 */
using entity;

// What the shops ask of the server.
public partial class ShopModel
{
    public void RequestGetShopData(int shop_sort_id, int page)
    {
        // Table shops are read from the local tables, so there is nothing to ask for.
        if (IsSortIdNeedRequest(shop_sort_id))
            PluginApp.network.SendProto(new C2M_SHOPS_GET_SHOP { shop_sort_id = shop_sort_id, page = page });
    }

    /// <summary>Asks for what the character has bought there; the page is not sent.</summary>
    public void RequestGetShopData2(int shop_sort_id, int page) =>
        PluginApp.network.SendProto(new C2M_SHOPS_GET_CHSHOP { shop_sort_id = shop_sort_id });

    public void RequestLimitData(int is_get_cnt) => PluginApp.network.SendProto(new C2M_SHOPS_GET_LIMIT_TM_SHOP { is_get_cnt = is_get_cnt });

    /// <summary>
    /// The costs are those of the last shop reply, the same two numbers that the panel adds up for
    /// its button and question.
    /// </summary>
    public void RequestRefreshShop(int shop_sort_id) => PluginApp.network.SendProto(new C2M_SHOPS_FRESH_CHSHOP
    {
        shop_sort_id = shop_sort_id,
        cost_game_gold = refresh_game_gold,
        cost_deal_gold = refresh_deal_gold,
        gold = Role.gold,
    });

    public void RequestUnlockShop(int shop_sort_id) => PluginApp.network.SendProto(new C2M_SHOPS_UNLOCK_SHOP { shop_sort_id = shop_sort_id });

    public void RequestBuyShop(ShopItemBase item, int buy_num, bool is_discount) =>
        PluginApp.network.SendProto(CreateBuyRequest(item, buy_num, is_discount));

    /// <summary>Totals are 64-bit and the request's fields 32-bit, so each is held to what the field can carry.</summary>
    public C2M_SHOPS_BUY CreateBuyRequest(ShopItemBase item, int buy_num, bool is_discount)
    {
        // The gold and coin_value fields carry what the character holds; the price goes into one
        // of the cost fields below.
        var request = new C2M_SHOPS_BUY
        {
            shop_sort_id = item.shop_sort_id,
            shop_item_id = item.id,
            equip_id = item.equip_id,
            equip_num = item.equip_num,
            buy_item_num = buy_num,
            game_gold = Role.game_gold,
            deal_gold = Role.deal_gold,
            cost_coin_equip_id = item.coin_equip_id,
            coin_value = ToField(PluginMM.equip.model.GetEquipNumByTableId2(item.coin_equip_id)),
        };

        int total = ToField(ShopRules.CostOf(item, is_discount, buy_num));
        // At most one cost field is filled. An offer priced in both golds fills only
        // cost_game_gold, since GetPriceStr tests that first, and an offer without a price fills
        // none.
        switch (GetPriceStr(item))
        {
            case nameof(C2M_SHOPS_BUY.cost_game_gold):
                request.cost_game_gold = total;
                break;
            case nameof(C2M_SHOPS_BUY.cost_deal_gold):
                request.cost_deal_gold = total;
                break;
            case nameof(C2M_SHOPS_BUY.cost_coin_value):
                request.cost_coin_value = total;
                break;
        }

        return request;
    }

    /// <summary>
    /// Clamping comes before the cast, since a plain cast of a larger total would wrap round.
    /// </summary>
    private static int ToField(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
}
