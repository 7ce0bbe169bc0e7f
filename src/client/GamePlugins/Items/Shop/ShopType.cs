/// <summary>The sort of a shop.</summary>
[Unbuilt]
public enum ShopType
{
    HuaLing = 106,
}
