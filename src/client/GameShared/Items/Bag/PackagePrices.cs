using entity;

/// <summary>What more bag cells cost.</summary>
public static class PackagePrices
{
    /// <summary>The n-th cell ever bought is priced by the first row [from, to, price] that holds n; without one it is free.</summary>
    public static int Of(GoldPricesClient prices, int bought, int count) =>
        Enumerable.Range(bought + 1, count).Sum(n => Array.Find(prices.BUY_PACKAGE_ITEM, row => row[0] <= n && n <= row[1])?[2] ?? 0);
}
