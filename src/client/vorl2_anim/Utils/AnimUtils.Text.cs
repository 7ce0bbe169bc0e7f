namespace vorl_anim;

/// <summary>The toolbox of the appearance system, cut by topic. This file reads the pieces of appearance strings.</summary>
public static partial class AnimUtils
{
    /// <summary>Splits "name=value+colours"; value and colours are null where the item has none.</summary>
    public static void SplitPartConfig(string str, out string name, out string value, out string colors)
    {
        (name, string rest) = SplitAt(str, '=');
        SplitPartValue(rest, out value, out colors);
    }

    public static void SplitPartValue(string str, out string value, out string colors) => (value, colors) = SplitAt(str, '+');

    public static void SplitArray(string str, out string str1, out string str2) => (str1, str2) = SplitAt(str, '|');

    /// <summary>One form of a "male|female" text.</summary>
    public static string SplitGender(int gender, string str) => str == null ? null : StringUtils3.SplitByGender(gender, str);

    public static string sub_string(string str, int from, int to) => str[from..to];

    public static string BuildKey(string[] arr) => string.Join('|', arr.Select(entry => entry ?? "null"));

    public static ActionAdjustType TryParse_ActionAdjustType(string name) => ActionAdjustType.TryParse(name, true) ?? ActionAdjustType.None;

    public static RaceTypeDetail TryParse_RaceTypeDetail(string name) => RaceTypeDetail.TryParse(name, true) ?? RaceTypeDetail.None;

    public static ToolType TryParse_ToolType(string name) => ToolType.TryParse(name, true) ?? ToolType.None;

    public static ActionTypeDetail TryParse_ActionTypeDetail(string name) => ActionTypeDetail.TryParse(name, true) ?? ActionTypeDetail.None;

    /// <summary>Splits at the first separator. One that is missing, or stands first, leaves the text whole and the tail null.</summary>
    public static (string Head, string Tail) SplitAt(string str, char separator)
    {
        int at = str?.IndexOf(separator) ?? -1;
        return at > 0 ? (str[..at], str[(at + 1)..]) : (str, null);
    }

    internal static int PickChannel(int idx, params ReadOnlySpan<int> values) => idx >= 1 && idx <= values.Length ? values[idx - 1] : 0;
}
