namespace Vorl.Sandbox;

/// <summary>
/// The market's scripted traders. The sellers keep a few listings of the trade goods up, restocked on a refresh; a buyer
/// takes the oldest of the players' listings once it has been up for a while. Their choices are fixed, so every run is alike.
/// </summary>
internal static class MarketTraders
{
    public static readonly string[] Sellers = ["Corwin Ashdale", "Mira Fenwick", "Old Jory"];

    /// <summary>
    /// Item, units and batch price of what the sellers list. A batch costs whole gold, since a purchase is paid in whole gold:
    /// a listing at 2.5 a batch read so on its card while one batch cost 3.
    /// </summary>
    public static readonly (int Item, int Units, float BatchPrice)[] Stock =
    [
        (62000001, 28, 2f), (62000001, 14, 3f), (62000002, 20, 2f), (62000003, 5, 6f),
        (62000004, 12, 2f), (62000005, 6, 3f), (62000005, 10, 2f), (62000003, 3, 7f),
    ];

    /// <summary>How long a player's listing waits before the scripted buyer takes it.</summary>
    public const int BuyerPatienceSeconds = 30;
}
