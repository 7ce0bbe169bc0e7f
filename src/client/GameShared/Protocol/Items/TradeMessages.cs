/*
 * Carries the listing, selling, buying and closing of player-market offers, and the records of
 * finished deals, as plain data. Listings travel as TradeInfo_cs, while closing and buying name
 * only the listing's id, so the receiver must find the rest by it.
 */
namespace entity;

// The player market.

public sealed class C2B_TRADE_GET_LIST
{
    public int page;
    public int id;
    public int sub_id;
    public int order_by;
}

public sealed class B2C_TRADE_GET_LIST
{
    public TradeInfo_cs[] trade_infos;
    public int max_page;
    public int curr_page;
}

public sealed class C2B_TRADE_GET_MY_LIST;

public sealed class B2C_TRADE_GET_MY_LIST
{
    public TradeInfo_cs[] trade_infos;
}

public sealed class C2B_TRADE_CREATE
{
    public int pack_pos;
    public int ch_equip_id;
    public int total_num;
    /// <summary>
    /// A whole number, whereas TradeInfo_cs.currency_num is a float: going from the listing back to
    /// an int needs an explicit conversion.
    /// </summary>
    public int total_price;
}

public sealed class B2C_TRADE_CREATE
{
    public TradeInfo_cs trade_info;
}

public sealed class C2B_TRADE_CLOSE
{
    public int id;
}

public sealed class B2C_TRADE_CLOSE
{
    public int id;
}

public sealed class C2B_TRADE_TRADE
{
    public int id;
    public int trade_price;
    public int trade_num;
}

public sealed class B2C_TRADE_TRADE
{
    public int id;
}

public sealed class C2B_TRADE_REFRESH;

public sealed class B2C_TRADE_REFRESH;

public sealed class C2M_TRADE_GET_RECORDS;

public sealed class M2C_TRADE_GET_RECORDS
{
    public TradeRecord[] trade_records;
}

public sealed class C2M_TRADE_FETCH_GOODS
{
    public int id;
}

public sealed class M2C_TRADE_FETCH_GOODS
{
    public int id;
}
