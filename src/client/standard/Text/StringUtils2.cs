using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Name prefixes, similarity, cutting to a byte budget, number abbreviations and brace templates.</summary>
public partial class StringUtils2
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;

    /// <summary>The text before the first '_' that is not the first character, or null.</summary>
    public static string GetPrefix(string str)
    {
        int at = str is { Length: > 1 } ? str.IndexOf('_', 1) : -1;
        return at < 0 ? null : str[..at];
    }

    public static int LevenshteinDistance(string str1, string str2)
    {
        // Each row of the table needs only the one above it, so one row is rewritten in place.
        int[] row = [.. Enumerable.Range(0, str1.Length + 1)];
        foreach (char unit in str2)
        {
            int diagonal = row[0]++;
            for (int i = 1; i < row.Length; i++)
            {
                int substituted = diagonal + (str1[i - 1] == unit ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(substituted, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }

    /// <summary>Similarity from 1 (equal) down to 0.</summary>
    public static float CompareLikeString(string str1, string str2)
    {
        int distance = LevenshteinDistance(str1, str2);
        return distance == 0 ? 1 : 1 - (float)distance / Math.Max(str1.Length, str2.Length);
    }

    public static string FormatEquipQualityColorStr(string title, int quality) => "<color=#11111>" + title + "</color>";

    /// <summary>Takes characters until the UTF-8 budget is reached or passed, and adds "..." when some remain.</summary>
    public static string CutStringOnBytesByUTF8(string str, int bytes)
    {
        int used = 0;
        for (int i = 0; i < str.Length; i++)
        {
            used += str[i] < 0x80 ? 1 : str[i] < 0x800 ? 2 : 3;
            if (used < bytes)
                continue;

            int taken = i + (char.IsSurrogatePair(str, i) ? 2 : 1);
            return StringUtils.Preview(str, taken);
        }
        return str;
    }

    /// <summary>Abbreviates a whole number with "K" and "M"; any other text comes back unchanged.</summary>
    public static string FarmatNumberStr(string number_str, bool is_only_m = false)
    {
        if (!long.TryParse(number_str, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            return number_str;
        if (value >= Million)
            return Abbreviate(value, Million) + "M";
        if (value >= Thousand && !is_only_m)
            return Abbreviate(value, Thousand) + "K";
        return ValueText.Of(value);
    }

    /// <summary>Replaces each {name} by the handler's answer; null when the handler has no answer for one of them, or fails.</summary>
    public static string ReplaceBrace(string str, Func<string, string> handler)
    {
        if (str == null || !str.Contains('{'))
            return str;

        try
        {
            bool complete = true;
            string result = BracePattern().Replace(str, match =>
            {
                string answer = handler(match.Groups[1].Value);
                complete &= answer != null;
                return answer;
            });
            return complete ? result : null;
        }
        catch (Exception error)
        {
            Log.LogError(error.Message);
            return null;
        }
    }

    private static string Abbreviate(long value, int unit) => ((float)value / unit).ToString("0.#", CultureInfo.InvariantCulture);

    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex BracePattern();
}
