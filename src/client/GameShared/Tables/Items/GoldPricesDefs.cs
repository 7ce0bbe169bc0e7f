namespace entity;

/// <summary>The usual gold prices of services; the server's own come as <see cref="GoldPricesClient"/>.</summary>
public static class GoldPricesDefs
{
    public const int OPEN_PACKAGE_ITEM = 10;
    public const int PET_RESET = 0;
    public const int CREATE_GUILD = 0;
    public const int GUILD_RENAME = 0;

    public const int BUY_TICKET_TIANTI_PK = 30;
    public const int BUY_QUICK_OFF_PLACE_CNT1 = 50;
    public const int BUY_QUICK_OFF_PLACE_CNT2 = 50;
    public const int BUY_QUICK_OFF_PLACE_CNT3 = 100;
    public const int BUY_QUICK_OFF_PLACE_CNT4 = 150;
}
