namespace entity;

/// <summary>Kinds of top-up offer.</summary>
public static class RechargeDefs
{
    public const int RECHARGE_SORT_ID_NORMAL = 1;
    public const int RECHARGE_SORT_ID_MONTH_CARD = 2;
    public const int RECHARGE_SORT_ID_DAY_BOX = 3;
    public const int RECHARGE_SORT_ID_COND_BOX = 4;
    public const int RECHARGE_SORT_ID_SHOP = 5;
    public const int RECHARGE_SORT_ID_ACTIVITY = 6;
    public const int RECHARGE_SORT_ID_DAY_FREE_BOX = 7;
    public const int RECHARGE_SORT_ID_KNIGHT = 8;
    public const int RECHARGE_SORT_ID_WEEK_BOX = 9;
    public const int RECHARGE_SORT_ID_MONTH_BOX = 10;
    public const int RECHARGE_SORT_ID_MENGXIN_BOX = 11;
    public const int RECHARGE_SORT_ID_BINGFENG_BOX = 12;
    public const int RECHARGE_SORT_ID_WEB = 13;

    public const int FREE_BOX_EQUIP_ID = 21020002;
}
