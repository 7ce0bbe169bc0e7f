using System.Collections;
using entity;

/// <summary>
/// The chat link of a shared look: "share_data=" and the look's JSON. Other players write it, so it is read as plain JSON first
/// and refused when any object in it names a class to create or it nests deeper than a look does; only then is it decoded, as a
/// look and nothing else.
/// </summary>
public static class LookLink
{
    public const string Prefix = "share_data=";

    private const string TypeKey = "__type__";

    // A look holds its item and mount records, which hold only scalars: three levels with room to spare.
    private const int MaxDepth = 4;

    public static string Encode(RoleAppearData rad) => Prefix + myjson.JsonEncoder.Encode(rad, true);

    /// <summary>The look, with empty item and mount records where it has none; null for anything else.</summary>
    public static RoleAppearData Decode(string link)
    {
        if (link == null || !link.StartsWith(Prefix, StringComparison.Ordinal))
            return null;

        string json = link[Prefix.Length..];
        if (myjson.StandardJson.Decode(ToStandard(json)) is not Hashtable tree || !IsPlain(tree, 1))
            return null;

        if (myjson.JsonDecoder.Decode<RoleAppearData>(json) is not { } rad)
            return null;
        rad.item_appear_data ??= new RoleItemAppearData();
        rad.horse_appear_data ??= new HorseAppearData();
        return rad;
    }

    /// <summary>
    /// The dialect escapes characters that ordinary JSON may not escape ("2e3a8a\\+c8c8ff"); for the check they stand for
    /// themselves.
    /// </summary>
    private static string ToStandard(string dialect)
    {
        const string OwnEscapes = "#$()*+.?[^{| ";
        System.Text.StringBuilder text = new(dialect.Length);
        for (int i = 0; i < dialect.Length; i++)
        {
            char c = dialect[i];
            if (c == '\\' && i + 1 < dialect.Length)
            {
                char next = dialect[++i];
                if (!OwnEscapes.Contains(next))
                    text.Append(c);
                text.Append(next);
                continue;
            }
            text.Append(c);
        }
        return text.ToString();
    }

    private static bool IsPlain(object node, int depth) => node switch
    {
        Hashtable map => depth <= MaxDepth && !map.ContainsKey(TypeKey) && map.Values.Cast<object>().All(value => IsPlain(value, depth + 1)),
        ArrayList list => depth <= MaxDepth && list.Cast<object>().All(value => IsPlain(value, depth + 1)),
        _ => true,
    };
}
