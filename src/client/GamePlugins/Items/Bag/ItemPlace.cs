/// <summary>The values of <c>EquipItem.owned</c>: where an item is shown, which decides the marks on its cell.</summary>
public static class ItemPlace
{
    public const string Bag = "bag";

    /// <summary>A tab of the bag, in which cells that aren't open yet show a lock.</summary>
    public const string Package = "package";

    /// <summary>Chosen for something, with a button that takes it out again.</summary>
    public const string Removable = "del";

    public const string Sell = "sell";
}
