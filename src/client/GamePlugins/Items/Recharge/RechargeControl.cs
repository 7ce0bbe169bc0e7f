using System.Globalization;
using entity;
using mygui;

/// <summary>Opens the top-up panel and its dialogs, starts a store purchase, and shows what the server says a purchase granted.</summary>
public partial class RechargeControl : Control
{
    public const string PurchaseMethod = "Purchase";

    /// <summary>The store's sort of purchase; the store side gives it its meaning.</summary>
    public const int PurchaseKind = 10;

    private const float CentsPerUnit = 100f;

    public RechargeModel model;

    public override void OnAppInit() => model.RechargeResultChangeEvent.AddLisenter(UpdateResult);

    public void UpdateResult(M2C_RECHARGE_SUCCESS data) => UIManager.ShowPanel<RechargeResultPanel>()._data = data;

    public void ShowMainPanel(RechargeType type)
    {
        RechargeMainPanel panel = UIManager.ShowPanel<RechargeMainPanel>();
        if (type > 0)
            panel.SetInfo(type);
    }

    public void ShowMainPanel(int type) => ShowMainPanel((RechargeType)type);

    public void ShowRechargeBuyPanel(object shop_itm) => UIManager.ShowPanel<RechargeBuyPanel>()._recharge_itm = shop_itm;

    /// <summary>The price in cents, by way of seven significant digits as the store reads it; null when it doesn't fit 32 bits.</summary>
    public static int? GetPriceInCents(float amount)
    {
        float product = amount * CentsPerUnit;
        decimal rounded = decimal.Parse(product.ToString("G7", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        decimal cents = decimal.Truncate(rounded);
        return cents is >= int.MinValue and <= int.MaxValue ? (int)cents : null;
    }

    public static string GetOrderText(long role_id, int offer_id) =>
        string.Join("|", role_id.ToString(CultureInfo.InvariantCulture), offer_id.ToString(CultureInfo.InvariantCulture),
            BuilderConfig.ly_name ?? "", BuilderConfig.os_name ?? "");

    /// <summary>Asks the device's store for the offer. The store tells the game server, and only the server's answer counts.</summary>
    public void Recharge(RechargeShopItemBase item)
    {
        if (GetPurchaseArgs(item, PluginMM.role.model.role) is { } args)
            MM.sdk.Call(PurchaseMethod, args);
    }

    /// <summary>The store's product, the price in cents, the kind and the order text; null when nothing may be sent.</summary>
    public static object[] GetPurchaseArgs(RechargeShopItemBase item, Character role)
    {
        if (role == null || item == null)
            return null;

        if (GetPriceInCents(item.amount) is not { } cents)
        {
            global::Log.LogError("The price {0} of top-up offer {1} does not fit in cents.", item.amount, item.id);
            return null;
        }

        return [item.gg_store_orderid ?? "", cents, PurchaseKind, GetOrderText(role.id, item.id)];
    }
}
