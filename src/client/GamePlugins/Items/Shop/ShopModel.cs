using entity;

/// <summary>The shops' offers, and what the player has bought.</summary>
[Unbuilt]
public partial class ShopModel : Model
{
    /// <summary>An offer's discount is the per cent of its price that is paid.</summary>
    public const int FullPrice = 100;

    // Pictures in rich text.
    private const string BoundGoldMark = "#573";
    private const string TradableGoldMark = "#572";

    public ChShop GetShopItemBuyInfo(int shop_sort_id) => PluginMM.role.model.role.ch_shops?.GetValueOrDefault(shop_sort_id);

    public long GetPrice(ShopItemBase item, bool is_discount)
    {
        int price = item.coin_value >= 1 ? item.coin_value : item.deal_gold >= 1 ? item.deal_gold : Math.Max(0, item.game_gold);
        return is_discount && item.discount is not (0 or FullPrice) ? MathUtils.Round((float)item.discount / FullPrice * price) : price;
    }

    public string GetPriceIcon(ShopItemBase item) => item switch
    {
        { game_gold: > 0 } => BoundGoldMark,
        { deal_gold: > 0 } => TradableGoldMark,
        _ => SomeUtils.GetEquipIconRichTxt(item.coin_equip_id),
    };
}
