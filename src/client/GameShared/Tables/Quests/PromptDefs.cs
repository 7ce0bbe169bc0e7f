/*
 * Numbers the standing hints, 101 to 121 without a gap. The order doesn't group them by feature:
 * the two TIANTI hints are 106 and 117, so a feature's hints have to be listed by name and not
 * tested as a range.
 */
namespace entity;

/// <summary>Kinds of standing hint from the server.</summary>
public static class PromptDefs
{
    public const int PROMPT_SORT_ID_TRADE_SELL = 101;
    /// <summary>
    /// The market's records in TradeDefs run sell, buy, close as 1, 2, 3, but the hints run sell,
    /// close, buy, so adding 100 to a record kind gives the wrong hint.
    /// </summary>
    public const int PROMPT_SORT_ID_TRADE_AUTO_CLOSE = 102;
    public const int PROMPT_SORT_ID_TRADE_BUY = 103;
    public const int PROMPT_SORT_ID_VOUCHER_UNLOCK_NEW = 104;
    public const int PROMPT_SORT_ID_ACTIVITY = 105;
    public const int PROMPT_SORT_ID_TIANTI_TOPRANK = 106;
    public const int PROMPT_SORT_ID_RECHARGE_RESET = 107;
    public const int PROMPT_SORT_ID_ACT_RECHARGE = 108;
    public const int PROMPT_SORT_ID_LIMITTIME_RECHARGE_NEW = 109;
    public const int PROMPT_SORT_ID_TOLLGATE_FPASS_REWARD = 110;
    public const int PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE = 111;
    public const int PROMPT_SORT_ID_TMP_PACKAGE = 112;
    public const int PROMPT_SORT_ID_MONSTER_BOOK_REWARD = 113;
    public const int PROMPT_SORT_ID_GONGMING_FIGHT = 114;
    public const int PROMPT_SORT_ID_GONGMING_QIANGHUA = 115;
    public const int PROMPT_SORT_ID_GONGMING_QUALITY = 116;
    public const int PROMPT_SORT_ID_TIANTI_SCORE_TARGET = 117;
    public const int PROMPT_SORT_ID_PLACE_OFFLINE_MONSTER = 118;
    public const int PROMPT_SORT_ID_PET_BOOK_ACTIVE = 119;
    public const int PROMPT_SORT_ID_FREE_GIFT = 120;
    public const int PROMPT_SORT_ID_OPEN_NEWOUTDOOR = 121;
}
