/*
 * Offers null-tolerant ordinal tests and helpers that cut texts into variants, numbers and
 * arguments, or join and dump values. Numbers are read through PlainConvert and pairs are cut by
 * StringUtils.TrySplitPair, while joins and dumps turn values into text with ValueText. Bad
 * numbers are handled in two ways: ParseIntArray logs them and returns what it has, whereas the
 * other number parsers let the exception reach the caller. The Join methods share one builder,
 * which is cleared before each use.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>Ordinal tests, splitting into numbers and arguments, gender variants of a text, and debug dumps.</summary>
public static partial class StringUtils3
{
    private const char VariantSeparator = '|';
    private const int FirstVariantGender = 1;

    /// <summary>
    /// Created by the first join and reused by later ones, to spare an allocation per call.
    /// </summary>
    private static StringBuilder _join_list_bstr;

    public static bool StartsWithEx(this string str, string prefix) =>
        str != null && prefix != null && str.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// An empty text gives false even for an empty postfix, whereas StartsWithEx accepts an empty
    /// prefix on any non-null text.
    /// </summary>
    public static bool EndsWithEx(this string str, string postfix) =>
        !string.IsNullOrEmpty(str) && postfix != null && str.EndsWith(postfix, StringComparison.Ordinal);

    public static bool EqualsEx(this string str1, string str2) => string.Equals(str1, str2, StringComparison.Ordinal);

    /// <summary>One of the '|'-separated variants; a text without variants serves for every index.</summary>
    public static string SplitAndGet(string str, int idx) =>
        str == null || str.IndexOf(VariantSeparator) <= 0 ? str : ArrayUtils.SafeGet(str.Split(VariantSeparator), idx);

    /// <summary>Gender 1 takes the text before the first '|', every other gender the text after it.</summary>
    public static string SplitByGender(int gender, string str)
    {
        // Only the first separator cuts: "a|b|c" gives "a" for gender 1 and "b|c" for the others.
        // Without a separator, or with one in front, the whole text comes back.
        if (!StringUtils.TrySplitPair(str, VariantSeparator, out string first, out string rest))
            return str;
        return gender == FirstVariantGender ? first : rest;
    }

    public static void RemoveQuote(string[] arr)
    {
        for (int i = 0; i < arr.Length; i++)
        {
            // The pattern needs two quotes, so a lone quote stays; one pair is removed per
            // element, in the caller's array.
            if (arr[i] is ['"', .. var inner, '"'])
                arr[i] = inner;
        }
    }

    public static string LastLines(string str, int num_line)
    {
        for (int i = str.Length - 1; i >= 0; i--)
        {
            // A closing line break counts too: for "a\nb\n", one line gives "" and two give "b\n".
            if (str[i] == '\n' && --num_line < 1)
                return str[(i + 1)..];
        }
        return str;
    }

    public static string GetLastLines(IEnumerable<string> list, string filter, int max_line)
    {
        // Null lines are dropped only when there is a filter; without one they join as empty
        // lines.
        var kept = string.IsNullOrEmpty(filter) ? list : list.Where(line => line != null && line.Contains(filter));
        return string.Join("\r\n", kept.TakeLast(max_line));
    }

    public static string FormatArray(float[] arr) =>
        arr == null ? "" : string.Join(',', arr.Select(value => StringUtils.FormatSafe("{0:f3}", value)));

    /// <summary>
    /// A last coordinate without a partner is left out, so three numbers give one pair.
    /// </summary>
    public static string FormatPosArr(float[] pos) => string.Join(" ",
        pos.Chunk(2).Where(pair => pair.Length == 2).Select(pair => StringUtils.FormatSafe("({0:f1},{1:f1})", pair[0], pair[1])));

    /// <summary>
    /// The message is formatted first and passed in as an argument, so braces left in it are not
    /// taken for placeholders. No line break is added.
    /// </summary>
    public static void AppendFormat_WithTime(StringBuilder sb, string fmt, params object[] args) =>
        sb.AppendFormat(CultureInfo.InvariantCulture, "{0:f3}/{1} {2}", Clock.Time, Clock.FrameCount, StringUtils.FormatSafe(fmt, args));

    /// <summary>Every whole number that stands anywhere in the text.</summary>
    public static List<int> SplitIntArray(string str) => [.. IntPattern().Matches(str).Select(match => PlainConvert.ParseInt(match.Value))];

    /// <summary>
    /// An empty piece is an error here, so "1,,2" throws.
    /// </summary>
    public static int[] SplitIntArray(string str, char split) => Array.ConvertAll(str.Split(split), piece => PlainConvert.ParseInt(piece));

    public static int[] GetIntArr(string line, char split) => SplitIntArray(line, split);

    /// <summary>Reads numbers and ranges such as 1-3,5. A bad piece is logged and ends the list.</summary>
    public static List<int> ParseIntArray(string line, char split)
    {
        var values = new List<int>();
        try
        {
            foreach (string piece in line.Split(split))
            {
                // A leading '-' does not make a range, since the pair is cut only at a dash past
                // the first character: "-5" is one number, "1-3" is 1, 2, 3.
                bool isRange = StringUtils.TrySplitPair(piece, '-', out string first, out string last);
                long from = PlainConvert.ParseInt(isRange ? first : piece);
                long to = isRange ? PlainConvert.ParseInt(last) : from;
                // The long counter lets a range end at int.MaxValue without wrapping round. A
                // descending range such as "3-1" adds nothing.
                for (long value = from; value <= to; value++)
                    values.Add((int)value);
            }
        }
        catch (Exception error)
        {
            // Values read before the bad piece are kept: "1,x,3" returns just 1. A null line also
            // ends up here and gives an empty list.
            EngineLog.Error($"ParseIntArray, line:{line}, err:{error.Message}");
        }
        return values;
    }

    public static float[] ParseFloatArr_WithSpace(string str) =>
        Array.ConvertAll((str ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries), piece => PlainConvert.ParseFloat(piece));

    /// <summary>The trimmed, non-empty pieces of a command line; null when there are none.</summary>
    public static string[] SplitArgs(string cmd, char ch = ' ')
    {
        string[] args = cmd.Split(ch, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return args.Length > 0 ? args : null;
    }

    public static void ParseUrlLine(string text, Action<string, string> callback)
    {
        foreach (string piece in text.Split('&'))
        {
            // The first '=' cuts, so "k=a=b" passes "k" and "a=b"; neither side is unescaped.
            // Pieces are handed over as they are read, so earlier ones have reached the callback
            // when a later one throws.
            int at = piece.IndexOf('=');
            if (at < 0)
                throw new FormatException($"'{piece}' is not a key=value pair.");
            callback(piece[..at], piece[(at + 1)..]);
        }
    }

    /// <summary>Joins through one shared builder, so on the main thread only.</summary>
    public static string Join<T>(ICollection<T> list, string join_str) => list == null ? "" : JoinShared(list, join_str);

    public static string Join(ArrayList list, string join_str) => JoinShared(list, join_str);

    public static string GetStructStr<T>(T info)
    {
        var text = new StringBuilder(ValueText.Of(info)).Append('\n');
        // Members come from the static type T, not from the object's runtime type.
        foreach (MemberInfo member in TypeUtils.GetPublicMembers(typeof(T)))
            text.Append(member.Name).Append(':').Append(ValueText.Of(TypeUtils.GetValue(member, info))).Append(';');
        return text.ToString();
    }

    public static string GetListStruct<T>(List<T> info) => string.Concat(info.Select(item => $"[{GetStructStr(item)}]\n"));

    /// <summary>Does nothing: dumps are switched off.</summary>
    public static void PrintStruct<T>(T info)
    {
    }

    private static string JoinShared(IEnumerable items, string separator)
    {
        _join_list_bstr ??= new StringBuilder();
        // AppendJoined writes a separator whenever the builder already holds text, so without the
        // clearing an earlier result would lead the new one.
        return StringUtils.AppendJoined(_join_list_bstr.Clear(), items, separator).ToString();
    }

    /// <summary>
    /// A dash right before digits is taken as a sign, so "1-3" gives 1 and -3.
    /// </summary>
    [GeneratedRegex(@"(\-?\d+)")]
    private static partial Regex IntPattern();
}
