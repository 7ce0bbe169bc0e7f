/*
 * Builds one price record with the feature and sends that same object to each player on entry, so
 * code that reads Prices sees the figures the client was given.
 */
namespace Vorl.Sandbox;

/// <summary>The gold prices that no table holds.</summary>
public sealed class PriceFeature : Feature
{
    /// <summary>
    /// The tiers of BUY_PACKAGE_ITEM meet without a gap: the 10th purchase costs 10 and the 11th
    /// costs 20.
    /// </summary>
    public GoldPricesClient Prices { get; } = new()
    {
        OPEN_PACKAGE_ITEM = GoldPricesDefs.OPEN_PACKAGE_ITEM,

        // First purchase, last purchase, price of each.
        BUY_PACKAGE_ITEM = [[1, 10, 10], [11, 30, 20], [31, 999, 40]],
        PET_RESET = 50,
        BUY_TICKET_TIANTI_PK = GoldPricesDefs.BUY_TICKET_TIANTI_PK,
        BUY_QUICK_OFF_PLACE_CNT1 = GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT1,
        BUY_QUICK_OFF_PLACE_CNT2 = GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT2,
        BUY_QUICK_OFF_PLACE_CNT3 = GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT3,
        BUY_QUICK_OFF_PLACE_CNT4 = GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT4,
    };

    public override void OnEntered(Player player) => player.Send(new M2C_GOLD_PRICES_INFO { prices = Prices });
}
