namespace Vorl.Sandbox;

/// <summary>Every listing on the market, of players and of the scripted traders alike. It belongs to no one character.</summary>
internal sealed class MarketBook
{
    public List<Listing> Listings { get; set; } = [];

    public int LastId { get; set; }
}

/// <summary>One listing. Its price is that of one batch; a scripted trader has no character id.</summary>
internal sealed class Listing
{
    public int Id { get; set; }

    public int SellerId { get; set; }

    public string SellerName { get; set; } = "";

    public int ItemId { get; set; }

    public int Units { get; set; }

    public float BatchPrice { get; set; }

    public int Status { get; set; }

    public int Created { get; set; }

    public int Ends { get; set; }

    public TradeInfo_cs ToInfo() => new()
    {
        id = Id,
        gcid = SellerId,
        ch_equip = new ChEquip { id = Id, equip_id = ItemId, stack_num = Units, is_identify = 1 },
        equip_num = Units,
        currency_num = BatchPrice,
        status = Status,
        end_stamp = Ends,
    };
}

/// <summary>A character's finished trades, and the goods or gold that each holds until it is collected.</summary>
internal sealed class TradeLedger
{
    public List<LedgerEntry> Entries { get; set; } = [];

    public int LastId { get; set; }
}

internal sealed class LedgerEntry
{
    public int Id { get; set; }

    public int Sort { get; set; }

    public int ItemId { get; set; }

    public int Units { get; set; }

    public int Gold { get; set; }

    public bool IsCollected { get; set; }

    public int Created { get; set; }

    public TradeRecord ToRecord() => new()
    {
        id = Id,
        sort_id = Sort,
        status = IsCollected ? 1 : 0,
        param_arr = [Units.ToString(System.Globalization.CultureInfo.InvariantCulture), BagFeature.RowOf(ItemId).title,
            Gold.ToString(System.Globalization.CultureInfo.InvariantCulture)],
        create_stamp = Created,
    };
}
