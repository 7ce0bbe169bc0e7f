/*
 * Names the states and limits of a guild store listing; PRE_OPEN is 0, so a status nobody has set
 * reads as not yet open.
 */
namespace entity;

/// <summary>States and limits of guild store listings.</summary>
public static class GuildStoreDefs
{
    public const int STORE_GOODS_STATUS_PRE_OPEN = 0;
    public const int STORE_GOODS_STATUS_OPEN = 1;
    public const int STORE_GOODS_STATUS_CLOSE = 2;
    public const int STORE_GOODS_STATUS_TRADED = 3;
    public const int STORE_GOODS_MAX_NUM = 6;
    public const int STORE_GOODS_MAX_TIME = 172800;

    public const int OTHER_SORT_ID = 9999;
}
