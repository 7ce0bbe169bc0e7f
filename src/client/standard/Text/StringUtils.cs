using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>Safe formatting, cutting, joins, line and list parsing, and the backslash escape form of stored texts.</summary>
public static class StringUtils
{
    private const string Ellipsis = "...";

    public static string Preview(string str, int len)
    {
        if (string.IsNullOrEmpty(str))
            return "null";
        return len < str.Length ? str[..len] + Ellipsis : str;
    }

    public static string Limit(string str, int max_chars) => str != null && max_chars < str.Length ? str[..max_chars] : str;

    public static string SubStringSafe(string text, int index, int num) =>
        text == null || index >= text.Length ? null : text.Substring(index, Math.Min(num, text.Length - index));

    public static string ReplaceFirst(string text, string search, string replace)
    {
        int at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replace + text[(at + search.Length)..];
    }

    /// <summary>The text between the first <paramref name="prefix"/> and the first <paramref name="tail"/>; both must occur.</summary>
    public static string Slice(string src, string prefix, string tail)
    {
        int start = src.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length;
        return src[start..src.IndexOf(tail, StringComparison.Ordinal)];
    }

    public static bool StartsWith(string str, params string[] prefixs) => prefixs.Any(str.StartsWithEx);

    /// <summary>The number after the prefix, or 0.</summary>
    public static int SplitInt(string str, string prefix) => str.StartsWithEx(prefix) ? PlainConvert.IntegerOr(str[prefix.Length..], 0) : 0;

    /// <summary>The number after the first separator (the whole text when there is none), or 0.</summary>
    public static int SplitInt(string str, char split) => PlainConvert.IntegerOr(str[(str.IndexOf(split) + 1)..], 0);

    /// <summary>The class names of the objects, in brackets.</summary>
    public static string Format(EngineObject[] arr) =>
        arr == null ? "null" : "[" + string.Join(',', arr.Select(obj => obj == null ? "null" : obj.GetType().Name)) + "]";

    /// <summary>Fills the placeholders; without arguments the text is left alone, braces included.</summary>
    public static string FormatSafe(string fmt, params object[] args) => args is { Length: 0 } ? fmt : ValueText.Format(fmt, args);

    public static string FormatArray<T>(T[] arr) => JoinAll(arr, ",");

    public static string FormatList<T>(IList<T> arr) => JoinAll(arr, ", ");

    /// <summary>Joins the elements; empty ones at the front leave no separator behind.</summary>
    public static string Join<T>(IEnumerable<T> list, string spit) => AppendJoined(new StringBuilder(), list, spit).ToString();

    public static string ToLines(IEnumerable<string> list) => Join(list, "\r\n");

    /// <summary>The lines of the text, without those of length zero.</summary>
    public static List<string> ParseLines(string text) => [.. text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The rate as a percentage, cut (not rounded) to that many decimals.</summary>
    public static string GetPercent(float rate, int places)
    {
        int scale = (int)Math.Pow(10, places);
        int value = (int)((float)(scale * 100) * rate);
        return FormatSafe("{0}.{1}%", value / scale, (value % scale).ToString("d" + places, CultureInfo.InvariantCulture));
    }

    /// <summary>Writes CR, LF and TAB as \r, \n and \t. The stored form has no escape for the backslash itself.</summary>
    public static string EncodeRnt(string str) => str?.Replace("\r", "\\r").Replace("\n", "\\n").Replace("\t", "\\t");

    public static string DecodeRnt(string str) => str?.Replace("\\r", "\r").Replace("\\n", "\n").Replace("\\t", "\t");

    /// <summary>Reads blank-separated key=value pieces, skipping those that lack either side.</summary>
    public static List<KeyValuePair<string, string>> ParseKeyValuePairs(string str)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (string piece in str.Split(' '))
        {
            if (TrySplitPair(piece, '=', out string key, out string value) && key.Trim() != "" && value.Trim() != "")
                pairs.Add(new(key.Trim(), value.Trim()));
        }
        return pairs;
    }

    /// <summary>The matches of the pattern and the non-empty pieces between them, in order.</summary>
    public static List<string> SplitWithPattern(string source, string pattern)
    {
        var pieces = new List<string>();
        int end = 0;
        foreach (Match match in Regex.Matches(source, pattern))
        {
            if (match.Index > end)
                pieces.Add(source[end..match.Index]);
            pieces.Add(match.Value);
            end = match.Index + match.Length;
        }
        if (end < source.Length)
            pieces.Add(source[end..]);
        return pieces;
    }

    /// <summary>Copies the text into the caller's buffer, which is replaced only when it is too short.</summary>
    public static void CopyToBuff(string str, ref char[] buff, bool append_end)
    {
        ArrayUtils.CheckSize(ref buff, str.Length + (append_end ? 1 : 0), false);
        str.CopyTo(buff);
        if (append_end)
            buff[str.Length] = '\0';
    }

    public static string[] ParseStringArr(ArrayList ar) => ar?.Cast<string>().ToArray();

    public static string[] ParseStringArr(string str, char split_ch) => str == "" ? [] : str?.Split(split_ch);

    public static List<string> ParseStringArrayNoError(string str) =>
        [.. (str ?? "").Split([',', ' ', '|'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Cuts at the first separator; false when there is none or it is the first character.</summary>
    internal static bool TrySplitPair(string text, char separator, out string before, out string after)
    {
        int at = text?.IndexOf(separator) ?? -1;
        before = at > 0 ? text[..at] : null;
        after = at > 0 ? text[(at + 1)..] : null;
        return at > 0;
    }

    /// <summary>The control character that a backslash and this letter stand for, or NUL when they are no escape.</summary>
    internal static char UnescapeRnt(char letter) => letter switch
    {
        'r' => '\r',
        'n' => '\n',
        't' => '\t',
        _ => '\0',
    };

    internal static StringBuilder AppendJoined(StringBuilder builder, IEnumerable items, string separator)
    {
        foreach (object item in items)
        {
            if (builder.Length > 0)
                builder.Append(separator);
            builder.Append(ValueText.Of(item));
        }
        return builder;
    }

    private static string JoinAll<T>(IEnumerable<T> items, string separator) =>
        items == null ? "" : string.Join(separator, items.Select(item => ValueText.Of(item)));
}
