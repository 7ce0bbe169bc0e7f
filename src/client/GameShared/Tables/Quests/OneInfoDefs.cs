namespace entity;

/// <summary>Keys of the server's single stored values.</summary>
public static class OneInfoDefs
{
    public const int ID_ACTIVIY_LANG_PACKS = 1;
    public const int ID_SHOP_PUBLISH = 2;
    public const int ID_ANYING_ZONE = 3;
    public const int ID_ANYING_ZONE_HISTORY = 4;
}
