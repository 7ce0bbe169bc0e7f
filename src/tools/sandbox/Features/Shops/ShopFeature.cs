/*
 * Keeps each player's shop record and the periods of the server shops, and answers the requests to
 * see, unlock and refresh a shop. Log-in fills in missing shops first and then, like Tick, runs
 * StartPeriodIfOver, which moves a shop on when its time is up. The offers on show are not stored:
 * CurrentOffers works them out from the period's number and its count of refreshes, and both
 * SendShop and the buying code use it. Changing either of those two numbers is therefore what
 * changes a shop's offers.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Sells the shops' offers. Server shops have periods: what was bought resets when one ends, and a shop of random offers shows
/// new ones then, or at once when the player pays for a refresh. The limited-time shop is a part of the gold shop.
/// </summary>
public sealed partial class ShopFeature : Feature
{
    /// <summary>The limited-time shop's offers are the gold shop's rows of this tab, and of the tab that the client leaves out.</summary>
    private const string LimitedTab = "Limited";

    private const int RandomShopRefreshCost = 20;

    public override void OnLogIn(Player player)
    {
        // The client drops updates for a shop that the record lacks.
        Character role = player.Role;
        role.ch_shops ??= [];
        foreach (ShopBase shop in DB.ShopBase.Values)
        {
            // Only missing shops are added, so counts and locks from earlier sessions stay as they
            // are.
            if (!role.ch_shops.ContainsKey(shop.id))
                role.ch_shops[shop.id] = new ChShop { shop_sort_id = shop.id, ch_shop_items = [], lock_ids = [] };
        }

        // Runs after the loop above, since a new period clears the purchases in the record.
        // Nothing is sent during the log-in.
        foreach (ShopBase shop in DB.ShopBase.Values.Where(ShopRules.IsServerShop))
            StartPeriodIfOver(player, shop, notify: false);
    }

    public override void Tick(float seconds)
    {
        foreach (Player player in World.Players.Where(player => player.IsOnline))
        {
            foreach (ShopBase shop in DB.ShopBase.Values.Where(ShopRules.IsServerShop))
                StartPeriodIfOver(player, shop, notify: true);
        }
    }

    [GmCommand("deal_gold", "gives gold as if it had been bought, the only gold that the gold shop takes")]
    private static void GiveDealGold(Player player, int amount) => player.Update(role => role.deal_region_gold += amount);

    [GmCommand("shop_expire", "ends a shop's current period in so many seconds")]
    private static void SetExpire(Player player, int shopSortId, int seconds)
    {
        // Only moves the end. The new period itself starts with the first Tick that finds this
        // time reached.
        PeriodOf(player, shopSortId).Ends = player.World.Clock.NowSeconds + seconds;
        SendShop(player, DB.ShopBase[shopSortId]);
    }

    [Handler]
    private static void GetShop(Player player, C2M_SHOPS_GET_SHOP request)
    {
        if (!DB.ShopBase.HasKey(request.shop_sort_id) || !ShopRules.IsServerShop(DB.ShopBase[request.shop_sort_id]))
            throw new Refusal(ShopErrors.NoSuchOffer);
        SendShop(player, DB.ShopBase[request.shop_sort_id]);
    }

    [Handler]
    private static void GetBuyState(Player player, C2M_SHOPS_GET_CHSHOP request)
    {
        // A shop that the record lacks gets no answer, not a refusal.
        if (player.Role.ch_shops?.GetValueOrDefault(request.shop_sort_id) is { } held)
            player.Send(new M2C_SHOPS_UPDATE_CHSHOP { ch_shop = Records.Copy<ChShopUpdate>(held) });
    }

    [Handler]
    private static void GetLimited(Player player, C2M_SHOPS_GET_LIMIT_TM_SHOP request)
    {
        List<ShopItemBase> rows = [.. DB.ShopItemBase.Values.Where(IsLimited)];
        // The limited offers have no ShopPeriod of their own, so the end sent is that of the
        // current day.
        int ends = ShopStock.PeriodEnd(ShopDefs.REFRESH_TYPE_DAY, player.World.Clock.NowSeconds);
        player.Send(new M2C_SHOPS_GET_LIMIT_TM_SHOP
        {
            cnt = rows.Count(row => row.tab_name == LimitedTab),
            expire = ends,
            shop_items = request.is_get_cnt == 1 ? [] : [.. rows.Select(ShopStock.ToOffer)],
        });
    }

    [Handler]
    private void Unlock(Player player, C2M_SHOPS_UNLOCK_SHOP request)
    {
        if (player.Role.ch_shops?.GetValueOrDefault(request.shop_sort_id) is not { } held)
            throw new Refusal(ShopErrors.NoSuchOffer);
        // Payment comes before the lock is opened, so a Take that throws leaves the shop locked.
        Get<BagFeature>().Take(player, DB.ShopBase[request.shop_sort_id].unlock_equip_ids_val);
        held.is_lock = 0;
        player.Send(new M2C_SHOPS_UPDATE_CHSHOP { ch_shop = Records.Copy<ChShopUpdate>(held) });
    }

    [Handler]
    private void Refresh(Player player, C2M_SHOPS_FRESH_CHSHOP request)
    {
        ShopBase shop = DB.ShopBase.HasKey(request.shop_sort_id) ? DB.ShopBase[request.shop_sort_id] : throw new Refusal(ShopErrors.NoSuchOffer);
        int cost = RefreshCost(shop);
        // RefreshCost is above zero only for shops of random offers, so other shops are refused
        // before anything is taken.
        if (shop.is_rand_item != 1 || cost <= 0)
            throw new Refusal(ShopErrors.NoRefresh);

        Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, cost);
        // One more refresh gives ShopStock.Offers a different input within the same period. The
        // purchases and the end of the period are left alone.
        PeriodOf(player, shop.id).Refreshes++;
        SendShop(player, shop);
    }

    private static bool IsLimited(ShopItemBase row) => row.tab_name is LimitedTab or ShopDefs.LIMIT_TIME_TAB_NAME;

    /// <summary>A shop of random offers can be refreshed for bound gold, and the rest in gold.</summary>
    private static int RefreshCost(ShopBase shop) => shop.is_rand_item == 1 ? RandomShopRefreshCost : 0;

    /// <summary>
    /// Creates the period on first use with all its numbers at 0. An end of 0 lies in the past, so
    /// StartPeriodIfOver takes it as over and starts the first one.
    /// </summary>
    private static ShopPeriod PeriodOf(Player player, int shopSortId)
    {
        Dictionary<int, ShopPeriod> periods = player.State<ShopPeriods>().BySort;
        if (!periods.TryGetValue(shopSortId, out ShopPeriod? period))
            periods[shopSortId] = period = new ShopPeriod();
        return period;
    }

    private static void StartPeriodIfOver(Player player, ShopBase shop, bool notify)
    {
        ShopPeriod period = PeriodOf(player, shop.id);
        int now = player.World.Clock.NowSeconds;
        // An end equal to now already counts as over. A shop with refresh_type 0 passes only while
        // its end is still 0, so it starts one period, which then gets int.MaxValue as its end.
        if (period.Ends > now || (shop.refresh_type == 0 && period.Ends != 0))
            return;

        period.Ends = shop.refresh_type == 0 ? int.MaxValue : ShopStock.PeriodEnd(shop.refresh_type, now);
        // The number goes up and the refreshes go back to 0 together, so the new period begins
        // with its own first set of offers.
        period.Number++;
        period.Refreshes = 0;
        // Drops the counts that Buy checks against an offer's limits, so the limits are whole
        // again. The shop's lock is not touched.
        if (player.Role.ch_shops?.GetValueOrDefault(shop.id) is { } held)
            held.ch_shop_items = [];
        if (!notify)
            return;

        // The emptied purchases go out before the new offers.
        GetBuyState(player, new C2M_SHOPS_GET_CHSHOP { shop_sort_id = shop.id });
        SendShop(player, shop);
    }

    /// <summary>
    /// Buy looks offers up through this too, so an offer from an earlier period or refresh is no
    /// longer found unless it is drawn again.
    /// </summary>
    private static List<ShopItemBase> CurrentOffers(Player player, ShopBase shop)
    {
        ShopPeriod period = PeriodOf(player, shop.id);
        return ShopStock.Offers(shop, period.Number, period.Refreshes);
    }

    private static void SendShop(Player player, ShopBase shop)
    {
        ShopPeriod period = PeriodOf(player, shop.id);
        int cost = RefreshCost(shop);
        // A shop without periods sends -1 and not its int.MaxValue end. Rows of the LimitedTab are
        // left out here, as GetLimited sends those.
        player.Send(new M2C_SHOPS_GET_SHOP
        {
            shop_sort_id = shop.id,
            expire = shop.refresh_type == 0 ? -1 : period.Ends,
            shop_items = [.. CurrentOffers(player, shop).Where(row => row.tab_name != LimitedTab).Select(ShopStock.ToOffer)],
            refresh_game_gold = cost,
        });
    }

    private sealed class ShopPeriods
    {
        /// <summary>
        /// Keyed by shop id, with entries added by PeriodOf when first asked for.
        /// </summary>
        public Dictionary<int, ShopPeriod> BySort { get; set; } = [];
    }

    private sealed class ShopPeriod
    {
        public int Number { get; set; }

        /// <summary>
        /// In seconds of the world's clock, the same unit as NowSeconds; 0 until the first period
        /// starts.
        /// </summary>
        public int Ends { get; set; }

        public int Refreshes { get; set; }
    }
}
