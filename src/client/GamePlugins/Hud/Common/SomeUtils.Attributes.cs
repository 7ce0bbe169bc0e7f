using System.Collections;
using entity;

public static partial class SomeUtils
{
    private const string PercentSuffix = "_percent";

    /// <summary>One line for each fight attribute in the map, in the usual order of attributes.</summary>
    public static string FormatAttrStr(IDictionary attrs, float ratio, string pre_sign, string mid_sign, string value_color)
    {
        if (attrs == null)
            return "";

        return string.Join('\n', FightAttr.names.Where(attrs.Contains).Select(name =>
        {
            string value = Scaled(ValueText.Of(attrs[name]), ratio).ToString();
            return pre_sign + Lang.GetString(name) + mid_sign + (string.IsNullOrEmpty(value_color) ? value : AddColor(value, value_color));
        }));
    }

    /// <summary>For each fight attribute its flat gain, then its gain in percent.</summary>
    public static string FormatAttrStr(Dictionary<string, float> attrs, float ratio, string pre_sign)
    {
        if (attrs == null)
            return "";

        List<string> lines = [];
        foreach (string name in FightAttr.names)
        {
            // A percentage has been printed with the attribute that it raises.
            bool isPrinted = name.EndsWithEx(PercentSuffix) && FightAttr.names.Contains(name[..^PercentSuffix.Length]);
            if (!isPrinted && attrs.TryGetValue(name, out float flat))
                lines.Add(pre_sign + Lang.GetString(name) + "+" + Maths.FloorToInt(flat * ratio));
            if (attrs.TryGetValue(name + PercentSuffix, out float share))
                lines.Add(pre_sign + Lang.GetString("role_" + name) + "+" + ValueText.Of(share * 100f * ratio) + "%");
        }
        return string.Join('\n', lines);
    }

    /// <summary>One line for each [name, value] pair or one-entry table of the list, in its order.</summary>
    public static string FormatAttrStr(ArrayList attrs, float ratio)
    {
        if (attrs == null)
            return "";

        return string.Join('\n', attrs.Cast<object>().Select(ReadAttr)
            .Where(attr => !string.IsNullOrEmpty(attr.Name) && !string.IsNullOrEmpty(attr.Value))
            .Select(attr => Lang.GetString(attr.Name) + "+" + Scaled(attr.Value, ratio)));
    }

    /// <summary>All attributes on one line.</summary>
    public static string GetAttrsStr(Hashtable attrs) =>
        string.Join(',', attrs.Cast<DictionaryEntry>().Select(TextsOf).Select(attr => Lang.GetString(attr.Name) + "+" + attr.Value));

    private static int Scaled(string value, float ratio) => Maths.FloorToInt(PlainConvert.ParseFloat(value) * ratio);

    private static (string Name, string Value) TextsOf(DictionaryEntry attr) => (ValueText.Of(attr.Key), ValueText.Of(attr.Value));

    private static (string Name, string Value) ReadAttr(object element) => element switch
    {
        Hashtable { Count: > 0 } table => TextsOf(table.Cast<DictionaryEntry>().Last()),
        IList pair => (ValueText.Of(pair[0]), ValueText.Of(pair[1])),
        _ => default,
    };
}
