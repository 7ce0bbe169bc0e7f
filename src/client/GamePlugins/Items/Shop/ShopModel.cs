using entity;

/// <summary>The shops' offers, and what the player has bought.</summary>
[Unbuilt]
public partial class ShopModel : Model
{
    public ChShop GetShopItemBuyInfo(int shop_sort_id) => null;

    public long GetPrice(ShopItemBase item, bool is_discount) => 0;

    public string GetPriceIcon(ShopItemBase item) => "";
}
