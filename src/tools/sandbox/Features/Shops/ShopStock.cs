namespace Vorl.Sandbox;

/// <summary>
/// What a server shop offers in its current period, and when that ends. A shop of random offers shows a share of its table
/// rows, chosen by the period and the number of paid refreshes, so that every run shows the same.
/// </summary>
internal static class ShopStock
{
    private const int RandomShare = 6;

    /// <summary>The second at which a period that contains <paramref name="now"/> ends; 0 for a shop that never refreshes.</summary>
    public static int PeriodEnd(int refreshType, int now)
    {
        const int Day = TimeUtils.SecondsPerDay;
        int dayStart = ((now - PlayDefs.RESET_AT_HOUR * 3600) / Day * Day) + (PlayDefs.RESET_AT_HOUR * 3600);
        return refreshType switch
        {
            ShopDefs.REFRESH_TYPE_DAY => dayStart + Day,
            ShopDefs.REFRESH_TYPE_6_HOUR => ((now / 21600) + 1) * 21600,
            ShopDefs.REFRESH_TYPE_WEEK => dayStart + (7 - (int)((dayStart / Day + 3) % 7)) * Day,
            ShopDefs.REFRESH_TYPE_HALF_HOUR => ((now / 1800) + 1) * 1800,
            _ => 0,
        };
    }

    public static List<ShopItemBase> Offers(ShopBase shop, int period, int refreshes)
    {
        List<ShopItemBase> rows = [.. DB.ShopItemBase.Values.Where(row => row.shop_sort_id == shop.id)];
        if (shop.is_rand_item != 1 || rows.Count <= RandomShare)
            return rows;

        var dice = new Random((shop.id * 7919) + (period * 31) + refreshes);
        return [.. rows.OrderBy(_ => dice.Next()).Take(RandomShare).OrderBy(row => row.order_by)];
    }

    public static ShopItemBaseIns ToOffer(ShopItemBase row) => Records.Copy<ShopItemBaseIns>(row);
}
