using System.Collections;
using entity;

/// <summary>Item stacks from the forms in which the tables list rewards and costs, the same for the client and the server.</summary>
public static class ItemStacks
{
    /// <summary>Item stacks from a map of item id to count.</summary>
    public static List<EquipItem> From(Dictionary<int, int> items) =>
        items == null ? [] : [.. items.Select(item => Stack(item.Key, item.Value))];

    /// <inheritdoc cref="From(Dictionary{int, int})"/>
    public static List<EquipItem> From(Hashtable items) =>
        items == null ? [] : [.. items.Cast<DictionaryEntry>().Select(item => Stack(item.Key, item.Value))];

    /// <summary>Item stacks from a list of [item id, count] pairs.</summary>
    public static List<EquipItem> From(ArrayList items) =>
        items == null ? [] : [.. items.Cast<IList>().Select(pair => Stack(pair[0], pair[1]))];

    private static EquipItem Stack(object id, object count) =>
        new() { equip_id = PlainConvert.ParseInt(ValueText.Of(id)), stack_num = PlainConvert.ParseInt(ValueText.Of(count)) };
}
