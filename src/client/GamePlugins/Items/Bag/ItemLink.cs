using System.Collections;
using entity;

/// <summary>
/// Reads the item record that a chat link carries after its "=". The text comes from other players, so it is read as plain
/// JSON first and refused if any object in it names a class to create; only then is it decoded, as a detail record and nothing else.
/// </summary>
public static class ItemLink
{
    public const string Marker = "ch_equip";

    private const string TypeKey = "__type__";

    /// <summary>The linked record, or null for a link that is not an item link, is malformed, or names an unknown item.</summary>
    public static ChEquip Decode(string link)
    {
        if (link == null || !link.Contains(Marker) || link.Split('=') is not [_, var json, ..])
            return null;

        if (myjson.StandardJson.Decode(json) is not Hashtable tree || NamesAType(tree))
            return null;

        ChEquip record = myjson.JsonDecoder.Decode<ChEquip>(json);
        return record != null && EquipmentRules.RowOf(record.equip_id) != null ? record : null;
    }

    private static bool NamesAType(object node) => node switch
    {
        Hashtable map => map.ContainsKey(TypeKey) || map.Values.Cast<object>().Any(NamesAType),
        ArrayList list => list.Cast<object>().Any(NamesAType),
        _ => false,
    };
}
