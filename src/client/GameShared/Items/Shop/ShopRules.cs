using entity;

/// <summary>Which shops the server keeps, and the price of a shop offer, which the buy box shows and asks for and the server charges.</summary>
public static class ShopRules
{
    /// <summary>An offer's discount is the per cent of its price that is paid.</summary>
    public const int FullPrice = 100;

    /// <summary>The server keeps the shop's offers, which the client asks for; a table shop's stand in its rows.</summary>
    public static bool IsServerShop(ShopBase shop) => shop.is_db_shop == 1 || shop.is_rand_item == 1 || shop.refresh_type > 0;

    /// <summary>The offer names a discount: neither none (0) nor the full price.</summary>
    public static bool HasDiscount(ShopItemBase item) => item.discount is not (0 or FullPrice);

    /// <summary>The price of one purchase: the first price that the offer names, less the discount when it applies.</summary>
    public static long PriceOf(ShopItemBase item, bool is_discount)
    {
        int price = item.coin_value >= 1 ? item.coin_value : item.deal_gold >= 1 ? item.deal_gold : Math.Max(0, item.game_gold);
        return is_discount && HasDiscount(item) ? MathUtils.Round((float)item.discount / FullPrice * price) : price;
    }

    /// <summary>What a number of purchases costs: the price of one, already rounded, times the count, as every buy is charged.</summary>
    public static long CostOf(ShopItemBase item, bool is_discount, int count) => PriceOf(item, is_discount) * count;
}
