using entity;

/// <summary>The top-up shop's offers.</summary>
[Unbuilt]
public partial class RechargeModel : Model
{
    public List<RechargeShopItemBase> day_free_items = [];

    public bool HasDailyFreeGift() => false;
}
