/*
 * Names the states, currencies, record kinds and limits of the player market as compile-time
 * constants.
 */
namespace entity;

/// <summary>States, currencies and limits of the player market.</summary>
public static class TradeDefs
{
    /// <summary>
    /// Zero is also the value of an int that was never set, so an unfilled state reads as pre-open.
    /// </summary>
    public const int TRADE_STATUS_PRE_OPEN = 0;
    public const int TRADE_STATUS_OPEN = 1;
    public const int TRADE_STATUS_CLOSE = 2;
    public const int TRADE_STATUS_TRADED = 3;

    public const int CURRENCY_TYPE_TRADE_COIN = 1;
    public const int CURRENCY_TYPE_REGION_GOLD = 2;
    public const int CURRENCY_TYPE_GOLD = 3;
    public const int CURRENCY_TYPE_SILVER = 4;

    public const int TRADE_MAX_NUM = 6;
    /// <summary>
    /// 172800 is 2 × 86400, which is two days when counted in seconds.
    /// </summary>
    public const int TRADE_MAX_TIME = 172800;

    public const int MAX_EQUIP_NUM = 200;

    public const int TRADE_RECORD_SORT_SELL = 1;
    public const int TRADE_RECORD_SORT_BUY = 2;
    public const int TRADE_RECORD_SORT_CLOSE = 3;

    // The price order of a query for listings (order_by of C2B_TRADE_GET_LIST).
    public const int ORDER_BY_CHEAPEST = 1;
    /// <summary>
    /// Both orders are non-zero, so a query whose order_by was left at 0 matches neither.
    /// </summary>
    public const int ORDER_BY_DEAREST = 2;

    public const int REFRESH_EQUIP_ID = 21010154;
    public const int REFRESH_EQUIP_NUM = 1;

    public const int SYSTEM_CHECK_CD = 7200;
    public const int MAX_RECORD_NUM = 200;
    public const int DAILY_MAX_CREATE_NUM = 10;
}
