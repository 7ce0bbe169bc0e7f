using entity;

// How often an offer may still be bought in the current period. Without a record nothing has been bought.
public partial class ShopModel
{
    public const int NoLimit = -1;

    public ChShopItem GetShopItemState(ShopItemBase item) => GetShopItemBuyInfo(item.shop_sort_id)?.ch_shop_items?.GetValueOrDefault(item.id);

    public bool HasDiscountTimes(ShopItemBase item) =>
        GetShopItemState(item) is not { } state || item.discount_num <= 0 || state.now_buy_discount_num < item.discount_num;

    public bool IsShopItemSellOut(ShopItemBase item) => GetShopItemState(item) is { } state && item.buy_num > 0 && state.now_buy_num >= item.buy_num;

    public int GetLeftBuyTimes(ShopItemBase item) =>
        GetShopItemState(item) is not { } state || item.buy_num <= 0 ? NoLimit : Math.Max(0, item.buy_num - state.now_buy_num);
}
