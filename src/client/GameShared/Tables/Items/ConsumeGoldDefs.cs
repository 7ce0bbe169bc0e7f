namespace entity;

/// <summary>What gold was spent on.</summary>
public static class ConsumeGoldDefs
{
    public const int SERVICE_ID_PACKAGE_OPEN = 1;
    public const int SERVICE_ID_OPEN_BOX = 2;
    public const int SERVICE_ID_USE_VIRTUAL_EQUIP = 3;
    public const int SERVICE_ID_SECRET_SHOP_REFRESH = 4;
    public const int SERVICE_ID_RELIVE_HERE = 5;
    public const int SERVICE_ID_TRADE = 6;
    public const int SERVICE_ID_USE_VIRTUAL_EQUIP_2 = 7;
    public const int SERVICE_ID_DRUG_BUY = 8;
    public const int SERVICE_ID_EQUIP_BUY = 9;
    public const int SERVICE_ID_SHOP_BUY = 10;
    public const int SERVICE_ID_SHOP_REFRESH = 11;
    public const int SERVICE_ID_RECHARGE = 12;
    public const int SERVICE_ID_REWARD_RECOVER = 13;
    public const int SERVICE_ID_USE_VIRTUAL_EQUIP_3 = 14;
    public const int SERVICE_ID_PET_RESET = 15;
    public const int SERVICE_ID_CREATE_GUILD = 16;
    public const int SERVICE_ID_GUILD_RENAME = 17;
    public const int SERVICE_ID_BUBBLE_BUY = 18;
    public const int SERVICE_ID_PET_LOTTERY = 19;
    public const int SERVICE_ID_GUILD_RED = 20;
    public const int SERVICE_ID_TIANTI_PK_TICKET = 21;
    public const int SERVICE_ID_BUY_HORSE = 22;
    public const int SERVICE_ID_QUICK_OFFPLACE = 23;
    public const int SERVICE_ID_ACT_SIGN = 24;
}
