/*
 * Runs the market on one book of listings shared by the whole world and a ledger for each
 * character. Create puts a player's goods on the book, while Buy and the timed buyer in Tick both
 * take them off through Sell. Enter writes what a purchase, sale or withdrawal brings into the
 * ledger and raises its prompt, and Collect hands it over once. A seller id of 0 marks a scripted
 * trader throughout.
 */
using System.Globalization;

namespace Vorl.Sandbox;

/// <summary>
/// The player market. Listings are sold in whole batches for gold; what a trade brings, goods or gold, waits in the
/// character's records until it is collected. Scripted traders sell, and buy what players list.
/// </summary>
public sealed partial class TradeFeature : Feature
{
    public const int PageSize = 8;

    private const int SalePrompt = PromptDefs.PROMPT_SORT_ID_TRADE_SELL;
    private const int PurchasePrompt = PromptDefs.PROMPT_SORT_ID_TRADE_BUY;
    private const int WithdrawalPrompt = PromptDefs.PROMPT_SORT_ID_TRADE_AUTO_CLOSE;
    private const float BuyerIntervalSeconds = 10;

    /// <summary>
    /// Seconds left until the scripted buyer's next look. It starts full, so the first look comes
    /// after one whole interval.
    /// </summary>
    private float untilBuyer = BuyerIntervalSeconds;

    private MarketBook Book => World.State<MarketBook>();

    private int Now => World.Clock.NowSeconds;

    public override void Start()
    {
        // Stock is put up only when no trader's listing is open, so a book that still has some
        // keeps it as it is.
        if (!Book.Listings.Any(listing => listing.SellerId == 0 && listing.Status == TradeDefs.TRADE_STATUS_OPEN))
            Restock();
    }

    public override void Tick(float seconds)
    {
        untilBuyer -= seconds;
        if (untilBuyer > 0)
            return;

        untilBuyer = BuyerIntervalSeconds;
        // One listing at most is bought at each look. A listing created at second 100 qualifies
        // from second 130, when its patience of 30 has passed.
        Listing? wanted = Book.Listings
            .Where(listing => listing.SellerId != 0 && listing.Status == TradeDefs.TRADE_STATUS_OPEN && Now - listing.Created >= MarketTraders.BuyerPatienceSeconds)
            .OrderBy(listing => listing.Created).FirstOrDefault();
        // The buyer takes all remaining units at once, but only if the seller is found among the
        // players. Otherwise the listing stays open for a later look.
        if (wanted != null && World.Players.Find(player => player.Role.id == wanted.SellerId) is { } seller)
            Sell(wanted, wanted.Units, seller);
    }

    [Handler]
    private void GetList(Player player, C2B_TRADE_GET_LIST request)
    {
        HashSet<int> sorts = SortsOf(request.id, request.sub_id);
        // A player's own listings are left out here, and Buy refuses them as well.
        List<Listing> shown = [.. Book.Listings.Where(listing => listing.Status == TradeDefs.TRADE_STATUS_OPEN && listing.SellerId != player.Role.id
            && sorts.Contains(BagFeature.RowOf(listing.ItemId).trade_sort_id))];
        // Sorting goes by the price of a unit, because batches differ in size between items.
        // Listings of equal price keep the book's order.
        shown = request.order_by == TradeDefs.ORDER_BY_DEAREST ? [.. shown.OrderByDescending(UnitPrice)] : [.. shown.OrderBy(UnitPrice)];

        // The division rounds up: 17 listings fill 3 pages of 8. An empty result still has 1 page,
        // which keeps the clamp's bounds in order, and a request for page 9 of 3 gets page 3.
        int pages = Math.Max(1, (shown.Count + PageSize - 1) / PageSize);
        int page = Math.Clamp(request.page, 1, pages);
        player.Send(new B2C_TRADE_GET_LIST
        {
            trade_infos = [.. shown.Skip((page - 1) * PageSize).Take(PageSize).Select(listing => listing.ToInfo())],
            max_page = pages,
            curr_page = page,
        });
    }

    [Handler]
    private void GetOwn(Player player, C2B_TRADE_GET_MY_LIST request) =>
        player.Send(new B2C_TRADE_GET_MY_LIST { trade_infos = [.. OwnOpen(player).Select(listing => listing.ToInfo())] });

    [Handler]
    private void Refresh(Player player, C2B_TRADE_REFRESH request)
    {
        Restock();
        player.Send(new B2C_TRADE_REFRESH());
    }

    [Handler]
    private void Close(Player player, C2B_TRADE_CLOSE request)
    {
        Listing listing = OwnOpen(player).FirstOrDefault(listing => listing.Id == request.id) ?? throw new Refusal(ShopErrors.NoSuchListing);
        // The listing stays in the book under its closed status, which hides it from lists and
        // buyers. The goods go back through the ledger, not straight into the bag.
        listing.Status = TradeDefs.TRADE_STATUS_CLOSE;
        Enter(player, TradeDefs.TRADE_RECORD_SORT_CLOSE, listing.ItemId, listing.Units, 0, WithdrawalPrompt);
        player.Send(new B2C_TRADE_CLOSE { id = listing.Id });
    }

    [Handler]
    private void Buy(Player player, C2B_TRADE_TRADE request)
    {
        Listing listing = Book.Listings.Find(listing => listing.Id == request.id && listing.Status == TradeDefs.TRADE_STATUS_OPEN)
            ?? throw new Refusal(ShopErrors.NotOnSale);
        if (listing.SellerId == player.Role.id)
            throw new Refusal(ShopErrors.OwnListing);

        int batch = TradeRules.BatchSize(listing.ItemId);
        int units = request.trade_num;
        // With a batch of 10 and 30 units left, 10, 20 and 30 pass, while 15 and 40 are refused.
        if (units < batch || units % batch != 0 || units > listing.Units)
            throw new Refusal(ShopErrors.NotOnSale);

        // The price is worked out afresh and the client's figure only compared with it, so the
        // buyer pays either the sum they agreed to or nothing.
        int price = TradeRules.BuyPrice(listing.BatchPrice, units, batch);
        if (request.trade_price != price)
            throw new Refusal(ShopErrors.PriceOutOfRange);

        // Payment comes first: if it throws, neither the ledger nor the listing has changed.
        Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, price);
        Enter(player, TradeDefs.TRADE_RECORD_SORT_BUY, listing.ItemId, units, price, PurchasePrompt);
        Player? seller = World.Players.Find(other => other.Role.id == listing.SellerId);
        Sell(listing, units, seller);
        player.Send(new B2C_TRADE_TRADE { id = listing.Id });
    }

    [Handler]
    private void GetRecords(Player player, C2M_TRADE_GET_RECORDS request) =>
        player.Send(new M2C_TRADE_GET_RECORDS { trade_records = [.. player.State<TradeLedger>().Entries.Select(entry => entry.ToRecord())] });

    [Handler]
    private void Collect(Player player, C2M_TRADE_FETCH_GOODS request)
    {
        TradeLedger ledger = player.State<TradeLedger>();
        LedgerEntry entry = ledger.Entries.Find(entry => entry.Id == request.id) ?? throw new Refusal(ShopErrors.NoSuchListing);
        if (entry.IsCollected)
            throw new Refusal(ShopErrors.AlreadyCollected);

        // Marked before the goods are given, so a repeated request is refused above.
        entry.IsCollected = true;
        // A sale holds gold, while a purchase or a withdrawal holds units of the item.
        if (entry.Sort == TradeDefs.TRADE_RECORD_SORT_SELL)
            Get<BagFeature>().Give(player, EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, entry.Gold);
        else
            Get<BagFeature>().Give(player, entry.ItemId, entry.Units);

        foreach (int sort in new[] { TradeDefs.TRADE_RECORD_SORT_SELL, TradeDefs.TRADE_RECORD_SORT_BUY, TradeDefs.TRADE_RECORD_SORT_CLOSE })
        {
            // A sort's prompt goes only when nothing of that sort is left to collect, so one of
            // two waiting sales keeps it lit.
            if (!ledger.Entries.Any(waiting => waiting.Sort == sort && !waiting.IsCollected))
                PromptFeature.Remove(player, PromptOf(sort));
        }

        player.Send(new M2C_TRADE_FETCH_GOODS { id = entry.Id });
    }

    /// <summary>
    /// A batch of 10 at a price of 5 comes to 0.5 a unit.
    /// </summary>
    private static float UnitPrice(Listing listing) => listing.BatchPrice / TradeRules.BatchSize(listing.ItemId);

    private static int PromptOf(int sort) => sort switch
    {
        TradeDefs.TRADE_RECORD_SORT_SELL => SalePrompt,
        TradeDefs.TRADE_RECORD_SORT_BUY => PurchasePrompt,
        _ => WithdrawalPrompt,
    };

    /// <summary>The item sorts that a category and sub-category list; a category without sub-categories lists its own.</summary>
    private static HashSet<int> SortsOf(int tabId, int subId)
    {
        // A known sub-category wins over the category. An unknown one falls back to the category,
        // and an unknown category gives an empty set, which matches no listing.
        if (subId != 0 && DB.TradeSubTabBase.HasKey(subId))
            return [.. DB.TradeSubTabBase[subId].sort_ids ?? []];
        if (!DB.TradeTabBase.HasKey(tabId))
            return [];

        TradeTabBase tab = DB.TradeTabBase[tabId];
        return [tab.trade_sort_id, .. (tab.sub_ids ?? []).Where(DB.TradeSubTabBase.HasKey).SelectMany(id => DB.TradeSubTabBase[id].sort_ids ?? [])];
    }

    private IEnumerable<Listing> OwnOpen(Player player) =>
        Book.Listings.Where(listing => listing.SellerId == player.Role.id && listing.Status == TradeDefs.TRADE_STATUS_OPEN);

    /// <summary>Takes units off a listing; a player seller's gold waits in their records.</summary>
    private void Sell(Listing listing, int units, Player? seller)
    {
        // Callers must not pass more than the listing holds: Buy checks this beforehand, and Tick
        // passes exactly what is left.
        listing.Units -= units;
        if (listing.Units <= 0)
            listing.Status = TradeDefs.TRADE_STATUS_TRADED;
        // Without a seller, as for a scripted trader, only the stock goes down and no sale is
        // recorded.
        if (seller == null)
            return;

        // Worked out from the same batch price, units and batch as in Buy, so the seller receives
        // what the buyer paid.
        int gold = TradeRules.BuyPrice(listing.BatchPrice, units, TradeRules.BatchSize(listing.ItemId));
        Enter(seller, TradeDefs.TRADE_RECORD_SORT_SELL, listing.ItemId, units, gold, SalePrompt);

        // The sale is told in the system chat as well as on the screen, so that a player who was away can read it later.
        string[] told = [BagFeature.RowOf(listing.ItemId).title, units.ToString(CultureInfo.InvariantCulture), gold.ToString(CultureInfo.InvariantCulture)];
        seller.Send(new M2C_COMMON_ERROR { err_id = ShopErrors.ListingSold, err_params = told });
    }

    private void Enter(Player player, int sort, int itemId, int units, int gold, int prompt)
    {
        TradeLedger ledger = player.State<TradeLedger>();
        // Entry ids count within one character's ledger, so they mean nothing without the player.
        ledger.Entries.Add(new LedgerEntry { Id = ++ledger.LastId, Sort = sort, ItemId = itemId, Units = units, Gold = gold, Created = Now });
        PromptFeature.Add(player, prompt);
    }

    /// <summary>The scripted sellers put their stock up again, as far as it has sold.</summary>
    private void Restock()
    {
        // This drops the traders' listings whether open or sold out, those of the market_stock
        // command included. Their replacements get new ids, so a purchase by an old id is refused.
        Book.Listings.RemoveAll(listing => listing.SellerId == 0);
        foreach (((int item, int units, float price), int index) in MarketTraders.Stock.Select((stock, index) => (stock, index)))
            AddSellerListing(index, item, units, price);
    }

    [GmCommand("market_stock", "has the scripted sellers list an item so many more times, each listing dearer than the last, until the next refresh")]
    private void AddStock(Player player, int itemId, int listings)
    {
        // Each listing holds two batches, and the batch prices run 3, 3.5, 4 and so on. A count of
        // zero or less adds nothing.
        for (int index = 0; index < listings; index++)
            AddSellerListing(index, itemId, TradeRules.BatchSize(BagFeature.RowOf(itemId).suggest_price) * 2, 3f + index * 0.5f);
    }

    /// <summary>
    /// Names go round the sellers by index, so with three of them index 4 gets the second. SellerId
    /// is left at 0, which marks the listing as a trader's.
    /// </summary>
    private void AddSellerListing(int index, int item, int units, float price) => Book.Listings.Add(new Listing
    {
        Id = ++Book.LastId, SellerName = MarketTraders.Sellers[index % MarketTraders.Sellers.Length], ItemId = item, Units = units,
        BatchPrice = price, Status = TradeDefs.TRADE_STATUS_OPEN, Created = Now, Ends = Now + TradeDefs.TRADE_MAX_TIME,
    });
}
