namespace Vorl.Sandbox;

// A purchase: the offer's limits, its price by the client's own rules, and the currency it is paid in.
public sealed partial class ShopFeature
{
    [Handler]
    private void Buy(Player player, C2M_SHOPS_BUY request)
    {
        ShopItemBase offer = FindOffer(player, request.shop_sort_id, request.shop_item_id);
        ChShop shop = player.Role.ch_shops![request.shop_sort_id];
        if (shop.is_lock != 0)
            throw new Refusal(ShopErrors.ShopLocked);

        int count = request.buy_item_num;
        ChShopItem state = shop.ch_shop_items.GetValueOrDefault(offer.id)
            ?? new ChShopItem { shop_item_id = offer.id, shop_sort_id = offer.shop_sort_id };
        if (count < 1 || (offer.buy_num > 0 && state.now_buy_num + count > offer.buy_num))
            throw new Refusal(ShopErrors.SoldOut);

        bool isDiscount = ShopRules.HasDiscount(offer) && offer.discount_num > 0 && state.now_buy_discount_num + count <= offer.discount_num;
        long price = ShopRules.CostOf(offer, isDiscount, count);

        // The player confirmed a price; a purchase that would charge another is refused, not made.
        if ((long)request.cost_game_gold + request.cost_deal_gold + request.cost_coin_value != Math.Min(price, int.MaxValue))
            throw new Refusal(ShopErrors.PriceChanged);

        Pay(player, offer, price);
        Get<BagFeature>().Give(player, offer.equip_id, (long)offer.equip_num * count);

        // What is bought is gathered as much as what is picked up.
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_EQUIP_COLLECT, offer.equip_id, offer.equip_num * count);

        state.now_buy_num += count;
        if (isDiscount)
            state.now_buy_discount_num += count;
        shop.ch_shop_items[offer.id] = state;
        player.Send(new M2C_SHOPS_UPDATE_CHSHOP_ITEM { ch_shop_item = Records.Copy<ChShopItemUpdate>(state) });
    }

    private static ShopItemBase FindOffer(Player player, int shopSortId, int offerId)
    {
        if (!DB.ShopBase.HasKey(shopSortId) || player.Role.ch_shops?.ContainsKey(shopSortId) != true)
            throw new Refusal(ShopErrors.NoSuchOffer);

        ShopBase shop = DB.ShopBase[shopSortId];
        IEnumerable<ShopItemBase> offers = ShopRules.IsServerShop(shop)
            ? CurrentOffers(player, shop).Concat(DB.ShopItemBase.Values.Where(row => row.shop_sort_id == shopSortId && IsLimited(row)))
            : DB.ShopItemBase.Values.Where(row => row.shop_sort_id == shopSortId);
        return offers.FirstOrDefault(row => row.id == offerId) ?? throw new Refusal(ShopErrors.NoSuchOffer);
    }

    /// <summary>Bound gold may be made up with gold; gold offers take only the gold that was bought; anything else is an item.</summary>
    private void Pay(Player player, ShopItemBase offer, long total)
    {
        Character role = player.Role;
        if (offer.game_gold > 0)
        {
            Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, total);
        }
        else if (offer.deal_gold > 0)
        {
            if (role.deal_region_gold < total)
                throw BagFeature.Lack(EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD);
            player.Update(changed => changed.deal_region_gold -= (int)total);
        }
        else if (offer.coin_equip_id > 0 && offer.coin_value > 0)
        {
            Get<BagFeature>().Take(player, offer.coin_equip_id, total);
        }
    }
}
