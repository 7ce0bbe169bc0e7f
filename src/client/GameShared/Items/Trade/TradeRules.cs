using entity;

/// <summary>
/// The market's arithmetic. Cheap items trade in batches worth at least two gold at their suggested price, and a listing's
/// price is the price of one batch. Floats are single precision, as on the server, which applies the same rules.
/// </summary>
public static class TradeRules
{
    public const int MinPrice = 2;

    // 2^31, as a float: the single-precision price that no purchase's int can name.
    private const float FirstPriceBeyondInt = 2147483648f;

    /// <summary>The units in one batch of an item.</summary>
    public static int BatchSize(float suggest_price) =>
        suggest_price is > 0 and < 1 ? (int)MathF.Ceiling(MinPrice / suggest_price) : 1;

    public static int BatchSize(int equip_id) => BatchSize(EquipmentRules.RowOf(equip_id)?.suggest_price ?? 0);

    /// <summary>What buying so many units of a listing costs: whole batches at the batch price.</summary>
    public static int BuyPrice(float currency_num, int count, int batch) => (int)MathF.Ceiling(currency_num * (count / batch));

    /// <summary>
    /// Whether a listing can be bought at all: a positive batch price, at least one whole batch, and a price for all of them that a
    /// purchase can name. The server sends the listing, and the buy box would offer to pay whatever it says.
    /// </summary>
    public static bool CanBuy(TradeInfo_cs listing)
    {
        if (listing == null || !float.IsFinite(listing.currency_num) || listing.currency_num <= 0)
            return false;

        int batch = BatchSize(listing.ch_equip?.equip_id ?? 0);
        int batches = listing.equip_num / batch;
        return batches >= 1 && MathF.Ceiling(listing.currency_num * batches) < FirstPriceBeyondInt;
    }

    /// <summary>The most units that one listing can take from a stack: whole batches, up to the market's limit.</summary>
    public static int MaxSellCount(int stack, int batch)
    {
        int total = 0;
        int batches = (int)((float)stack / batch);
        for (int i = 0; i < batches && total + batch <= TradeDefs.MAX_EQUIP_NUM; i++)
            total += batch;
        return Math.Max(total < 1 ? 1 : total, batch);
    }

    /// <summary>The suggested value of so many units.</summary>
    public static float SuggestValue(float suggest_price, int count) => suggest_price * count;

    /// <summary>The lowest and highest batch price, the step between prices and the price to start at.</summary>
    public static (int Min, int Max, int Step, int Start) PriceBounds(float suggest_price, float[] trade_values, int count)
    {
        float value = SuggestValue(suggest_price, count);
        float low = trade_values is { Length: > 0 } ? trade_values[0] : 1;
        float high = trade_values is { Length: > 1 } ? trade_values[1] : 1;
        float step = trade_values is { Length: > 2 } ? trade_values[2] : 0;
        int min = Math.Max((int)MathF.Ceiling(value * low), MinPrice);
        int max = (int)MathF.Floor(value * high);
        int start = Math.Max((int)MathF.Ceiling(value), min);
        return (min, max, (int)MathF.Ceiling(value * step), Math.Min(start, Math.Max(max, min)));
    }

    /// <summary>"12", "2.5": at most seven significant digits.</summary>
    public static string FormatNumber(float number) => number.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A title of more than six characters is cut, so that cells line up.</summary>
    public static string ShortTitle(string title) => title?.Length > 6 ? title[..6] + "..." : title ?? "";
}
