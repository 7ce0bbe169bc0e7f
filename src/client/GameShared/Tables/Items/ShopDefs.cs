/*
 * Names the numbers by which shops, their unlocking and their refresh periods are told apart.
 */
namespace entity;

/// <summary>The shops and how their stock is refreshed.</summary>
public static class ShopDefs
{
    public const int BASE_SORT_ID_PET = 1;

    public const int SHOP_SORT_ID_DEAL_GOLD = 101;
    /// <summary>
    /// The _EX ids append a digit to the base id (101 gives 1011, 102 gives 1021), so they fall
    /// outside the run 101 to 109.
    /// </summary>
    public const int SHOP_SORT_ID_DEAL_GOLD_EX = 1011;
    public const int SHOP_SORT_ID_GAME_GOLD = 102;
    public const int SHOP_SORT_ID_GAME_GOLD_EX = 1021;
    public const int SHOP_SORT_ID_SLIVER = 103;
    public const int SHOP_SORT_ID_GUILD = 104;
    public const int SHOP_SORT_ID_COOKIE = 105;
    public const int SHOP_SORT_ID_HUA_LING = 106;
    public const int SHOP_SORT_ID_ARENA = 107;
    public const int SHOP_SORT_ID_ORNAMENT = 108;
    public const int SHOP_SORT_ID_ANYING_ZONE = 109;

    public const int UNLOCK_TYPE_UNLOCK_SHOP = 3;

    /// <summary>
    /// The values don't follow the length of the period: a week is 3 but half an hour is 5.
    /// </summary>
    public const int REFRESH_TYPE_DAY = 1;
    public const int REFRESH_TYPE_6_HOUR = 2;
    public const int REFRESH_TYPE_WEEK = 3;
    public const int REFRESH_TYPE_ONE = 4;
    public const int REFRESH_TYPE_HALF_HOUR = 5;

    public const string LIMIT_TIME_TAB_NAME = "1260";
}
