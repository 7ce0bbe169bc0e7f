using entity;

// Prices and currencies. Each question tests the currencies in its own order, as the server does.
public partial class ShopModel
{
    // Pictures in rich text.
    private const string BoundGoldMark = "#573";
    private const string TradableGoldMark = "#572";

    public long GetPrice(ShopItemBase item, bool is_discount) => ShopRules.PriceOf(item, is_discount);

    public string GetPriceIcon(ShopItemBase item) => item switch
    {
        { game_gold: > 0 } => BoundGoldMark,
        { deal_gold: > 0 } => TradableGoldMark,
        { coin_equip_id: >= 1 } => SomeUtils.GetEquipIconRichTxt(item.coin_equip_id),
        _ => "",
    };

    /// <summary>
    /// How much of the offer's currency the character has. Silver is no bag item, so a currency item is counted by the lookup
    /// that also knows silver; deal gold means the gold bought for money alone.
    /// </summary>
    public long GetRemainCoin(ShopItemBase item) => item switch
    {
        { game_gold: > 0 } => Role.game_gold,
        { deal_gold: > 0 } => Role.deal_region_gold,
        { coin_equip_id: >= 1, coin_value: >= 1 } => PluginMM.equip.model.GetEquipNumByTableId2(item.coin_equip_id),
        _ => 0,
    };

    public string GetNoEnghouPrice(ShopItemBase item) => item switch
    {
        { game_gold: > 0 } => Lang.GetString("shop_game_gold"),
        { deal_gold: > 0 } => Lang.GetString("shop_deal_gold"),
        { coin_equip_id: >= 1, coin_value: >= 1 } => Lang.GetString("shop_no_equipnum", DB.EquipBase[item.coin_equip_id]?.title),
        _ => "",
    };

    /// <summary>The member of the buy request that carries the cost.</summary>
    public string GetPriceStr(ShopItemBase item) => item switch
    {
        { game_gold: > 0 } => nameof(C2M_SHOPS_BUY.cost_game_gold),
        { deal_gold: >= 1 } => nameof(C2M_SHOPS_BUY.cost_deal_gold),
        { coin_value: >= 1 } => nameof(C2M_SHOPS_BUY.cost_coin_value),
        _ => "",
    };
}
