using System.Globalization;

/// <summary>
/// The names of the file lists, their format suffixes such as "--len-q2" (language, texture quality), and their
/// version texts.
/// </summary>
public static class FileListUtils
{
    private const string SuffixStart = "--";
    private const string DefaultLanguage = "cn";
    private const int DefaultQuality = 1;
    private const int HalfVersionLength = 8;

    public static string GetFilename(string lang_id, int tex_quality) => "filelist" + GetNameFormat(lang_id, tex_quality) + ".txt";

    public static string GetNameFormat(string lang_id, int tex_quality)
    {
        if (lang_id == DefaultLanguage)
            return tex_quality == DefaultQuality ? "" : "--q2";
        return "--l" + lang_id + (tex_quality == DefaultQuality ? "" : "-q2");
    }

    /// <summary>Splits the name, without folder and extension, at its suffix; <paramref name="fmts"/> is null when it has none.</summary>
    public static void SplitBaseNameFormat(string fname, out string basename, out string fmts)
    {
        string name = Path.GetFileNameWithoutExtension(fname);
        int at = name.IndexOf(SuffixStart, StringComparison.Ordinal);
        basename = at < 0 ? name : name[..at];
        fmts = at < 0 ? null : name[at..];
    }

    public static bool HasFormat(string fmts, string prefix) => FindItem(fmts, prefix) != null;

    /// <summary>The item that starts with the prefix, or null.</summary>
    public static string GetFormat(string fmts, string prefix) => FindItem(fmts, prefix) is { } item ? fmts[item] : null;

    /// <summary>The suffix without the item; the dashes around it stay.</summary>
    public static string RemoveFormat(string fmts, string prefix) =>
        FindItem(fmts, prefix) is { } item ? fmts[..item.Start] + fmts[item.End..] : fmts;

    /// <summary>Appends an item, which carries its own leading '-'.</summary>
    public static string AddFormat(string fmts, string prefix) => (fmts ?? "-") + prefix;

    /// <summary>Splits the version text of a file of that size into its time and its check value.</summary>
    public static void DecodeVersion(string ver, int size, out uint time, out uint crc)
    {
        char[] digits = Array.ConvertAll(SharedSettings.VersionOrder, place => ver[place]);
        time = ParseHex(digits.AsSpan(..HalfVersionLength));
        crc = Tie(ParseHex(digits.AsSpan(HalfVersionLength..)), time, size);
    }

    /// <summary>The inverse of <see cref="DecodeVersion"/>, for the tools that write what the client reads.</summary>
    public static string EncodeVersion(uint time, uint crc, int size)
    {
        char[] digits = $"{time:x8}{Tie(crc, time, size):x8}".ToCharArray();
        Array.Sort(SharedSettings.VersionOrder, digits);
        return new string(digits);
    }

    private static uint Tie(uint value, uint time, int size) => value ^ time ^ (uint)size ^ SharedSettings.VersionKey;

    private static uint ParseHex(ReadOnlySpan<char> digits) =>
        uint.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static Range? FindItem(string fmts, string prefix)
    {
        int suffix = fmts?.IndexOf(SuffixStart, StringComparison.Ordinal) ?? -1;
        int start = suffix < 0 ? -1 : fmts.IndexOf(prefix, suffix + 1, StringComparison.Ordinal);
        if (start < 0)
            return null;

        // The search starts past the first character, since a prefix may carry its own dash.
        int end = fmts.IndexOf('-', start + 1);
        return start..(end < 0 ? fmts.Length : end);
    }
}
