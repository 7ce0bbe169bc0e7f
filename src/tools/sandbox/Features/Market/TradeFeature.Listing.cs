namespace Vorl.Sandbox;

// A new listing: whole batches of a tradeable, unbound stack, at a price within the bounds of its suggested value.
public sealed partial class TradeFeature
{
    [Handler]
    private void Create(Player player, C2B_TRADE_CREATE request)
    {
        ChPackageItem cell = BagFeature.CellAt(player, request.pack_pos, request.total_num);
        EquipBase row = BagFeature.RowOf(cell.equip_id);
        if (cell.ch_equip_id != request.ch_equip_id || cell.bind_type == EquipDefs.BIND_TYPE_BOUND || row.trade_sort_id == 0)
            throw new Refusal(ShopErrors.CannotList);
        if (OwnOpen(player).Count() >= TradeDefs.TRADE_MAX_NUM)
            throw new Refusal(ShopErrors.TooManyListings);

        int batch = TradeRules.BatchSize(row.suggest_price);
        int units = request.total_num;
        if (units < batch || units % batch != 0 || units > TradeDefs.MAX_EQUIP_NUM)
            throw new Refusal(ShopErrors.CannotList);

        // The dialog's price is worked out from all the units listed, so a batch costs its share of it.
        (int min, int max, _, _) = TradeRules.PriceBounds(row.suggest_price, row.trade_values, units);
        if (request.total_price < min || request.total_price > max)
            throw new Refusal(ShopErrors.PriceOutOfRange, min.ToString(System.Globalization.CultureInfo.InvariantCulture),
                max.ToString(System.Globalization.CultureInfo.InvariantCulture));

        int itemId = cell.equip_id;
        Get<BagFeature>().TakeFrom(player, cell, units);
        var listing = new Listing
        {
            Id = ++Book.LastId, SellerId = player.Role.id, SellerName = player.Role.nick, ItemId = itemId, Units = units,
            BatchPrice = (float)request.total_price / (units / batch), Status = TradeDefs.TRADE_STATUS_OPEN, Created = Now,
            Ends = Now + TradeDefs.TRADE_MAX_TIME,
        };
        Book.Listings.Add(listing);
        player.Send(new B2C_TRADE_CREATE { trade_info = listing.ToInfo() });
    }
}
