/// <summary>The sorts of shop that panels open by name.</summary>
public enum ShopType
{
    Silver = 103,
    Guild = 104,
    Cook = 105,
    HuaLing = 106,
    Jingji = 107,
    ShiPin = 108,
    Anying = 109,
}
