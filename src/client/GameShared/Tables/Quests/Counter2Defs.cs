/*
 * Divides counter ids into bands, so that the id alone tells the reset period and whether the
 * counter belongs to a charge gift. Charge gifts take 1 to 399 and the other counters 400 to 3999,
 * each split into daily, weekly, monthly and ever. Each START and END belongs to its own band, and
 * the bands join without a gap.
 */
namespace entity;

/// <summary>Purchase and entry allowances, by the period after which they reset.</summary>
public static class Counter2Defs
{
    public const int COUNT_SORT_ID_DAILY = 1;
    public const int COUNT_SORT_ID_WEEK = 2;
    public const int COUNT_SORT_ID_MONTH = 3;
    public const int COUNT_SORT_ID_EVER = 4;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_START = 1;
    /// <summary>
    /// Shares the number 1 with the START mark above, so both names mean the same counter and can't
    /// both be case labels in one switch. The numbered daily gifts therefore begin at 2.
    /// </summary>
    public const int COUNT_ID_DAILY_FREE = 1;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_2 = 2;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_3 = 3;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_4 = 4;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_5 = 5;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_6 = 6;
    public const int COUNT_ID_CHARGE_DAILY_GIFT_END = 99;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_START = 100;
    /// <summary>
    /// Weekly gifts count from 0, so gift n has the id 100 + n; the monthly ones follow the same
    /// pattern from 200.
    /// </summary>
    public const int COUNT_ID_CHARGE_WEEK_GIFT_0 = 100;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_1 = 101;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_2 = 102;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_3 = 103;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_4 = 104;
    public const int COUNT_ID_CHARGE_WEEK_GIFT_END = 199;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_START = 200;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_0 = 200;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_1 = 201;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_2 = 202;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_3 = 203;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_4 = 204;
    public const int COUNT_ID_CHARGE_MONTH_GIFT_END = 299;
    public const int COUNT_ID_CHARGE_EVER_GIFT_START = 300;
    /// <summary>
    /// The purchase takes the first id and its three gifts the next three: 300, then 301 to 303.
    /// BINGFENG repeats the pattern from 304.
    /// </summary>
    public const int COUNT_ID_CHARGE_MENGXIN_GIFT_BUY = 300;
    public const int COUNT_ID_CHARGE_MENGXIN_GIFT1 = 301;
    public const int COUNT_ID_CHARGE_MENGXIN_GIFT2 = 302;
    public const int COUNT_ID_CHARGE_MENGXIN_GIFT3 = 303;
    public const int COUNT_ID_CHARGE_BINGFENG_GIFT_BUY = 304;
    public const int COUNT_ID_CHARGE_BINGFENG_GIFT1 = 305;
    public const int COUNT_ID_CHARGE_BINGFENG_GIFT2 = 306;
    public const int COUNT_ID_CHARGE_BINGFENG_GIFT3 = 307;
    public const int COUNT_ID_CHARGE_EVER_GIFT_END = 399;
    public const int COUNT_ID_OTHER_DAILY_START = 400;
    public const int COUNT_ID_TOLLGATE_JOIN_CNT = 400;
    /// <summary>
    /// 401 lies between 400 and 999, which makes it a daily counter outside the charge gifts.
    /// </summary>
    public const int COUNT_ID_SHOP_HUALING_REFRESH = 401;
    public const int COUNT_ID_SHOP_ARENA_REFRESH = 402;
    public const int COUNT_ID_OTHER_DAILY_END = 999;
    public const int COUNT_ID_OTHER_WEEK_START = 1000;
    public const int COUNT_ID_OTHER_WEEK_END = 1999;
    public const int COUNT_ID_OTHER_MONTH_START = 2000;
    public const int COUNT_ID_OTHER_MONTH_END = 2999;
    public const int COUNT_ID_OTHER_EVER_START = 3000;
    public const int COUNT_ID_OTHER_EVER_END = 3999;
}
