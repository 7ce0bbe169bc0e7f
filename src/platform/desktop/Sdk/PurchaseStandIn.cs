using System.Globalization;
using System.Net.Http;

namespace Vorl.Desktop;

/// <summary>One purchase that the game asked the store for: the product, its price in cents, the kind of purchase and the order.</summary>
public sealed record PurchaseRequest(string Product, int Cents, int Kind, string Order);

/// <summary>
/// The store of a phone, played on a desktop. It asks the player to confirm, says plainly that no money is taken, and tells
/// the platform server of the purchase as a store would; the game server then confirms it to the game.
/// </summary>
internal sealed class PurchaseStandIn(string platformUrl, SdkDialogs dialogs)
{
    private const string NotifyPath = "/pay_notify.php";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public List<PurchaseRequest> Requests { get; } = [];

    public void Ask(string[] args)
    {
        if (args.Length < 4 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int cents) || !int.TryParse(args[2], CultureInfo.InvariantCulture, out int kind))
            return;

        var request = new PurchaseRequest(args[0], cents, kind, args[3]);
        Requests.Add(request);
        string text = $"Buy {Describe(request)}? On a computer this is free: no store is asked, and no money is taken.";
        dialogs.Show(new("Top-up", text, ["Confirm", "Cancel"], (button, _) => Answered(button, request)) { BackButton = 1 });
    }

    /// <summary>
    /// What a store's listing shows of the product: its name and price. A store knows its products by their ids; this one reads
    /// them from the game's offers, and names a product that no offer holds by its id.
    /// </summary>
    private static string Describe(PurchaseRequest request)
    {
        string charged = "$" + (request.Cents / 100m).ToString("0.00", CultureInfo.InvariantCulture);
        if (DB.RechargeShopItemBase?.Find(row => row.gg_store_orderid == request.Product) is not { } offer)
            return $"\"{request.Product}\" for {charged}";

        string name = string.IsNullOrEmpty(offer.got_equips_intro) ? $"{offer.got_gold} {GoldName}" : offer.got_equips_intro;
        return $"{name} for {(string.IsNullOrEmpty(offer.amount_intro) ? charged : offer.amount_intro)}";
    }

    private static string GoldName => EquipmentRules.RowOf(entity.EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD)?.title ?? "Gold";

    private void Answered(int button, PurchaseRequest request)
    {
        if (button != 0)
            return;

        // A store names each purchase that it took, so that a notice it sends again is known for the same purchase.
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["purchase"] = Guid.NewGuid().ToString("N"),
            ["product"] = request.Product,
            ["cents"] = request.Cents.ToString(CultureInfo.InvariantCulture),
            ["kind"] = request.Kind.ToString(CultureInfo.InvariantCulture),
            ["order"] = request.Order,
        });
        _ = Notify(form);
    }

    // The answer doesn't matter: the game hears of a purchase from its own server only.
    private async System.Threading.Tasks.Task Notify(FormUrlEncodedContent form)
    {
        try
        {
            using HttpResponseMessage response = await Client.PostAsync(platformUrl + NotifyPath, form);
        }
        catch (HttpRequestException)
        {
            // A store that can't reach its server charges nothing, and the game never hears of it.
        }
        catch (System.Threading.Tasks.TaskCanceledException)
        {
        }
    }
}
