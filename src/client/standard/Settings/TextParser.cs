using System.Collections;

/// <summary>Reads and writes ini text and query-string text. Content never fails a parse: unusable lines are ignored.</summary>
public static class TextParser
{
    /// <summary>One key, separator and value a line, untrimmed; '#' in the first column starts a comment.</summary>
    public static Dictionary<string, string> ParseIni(string text, Dictionary<string, string> dict = null, char split_char = '=')
    {
        dict ??= [];
        char[] buffer = MemoryPool.GetCharArray(text, "ParseInit");
        ReadOnlySpan<char> content = buffer.AsSpan(0, text?.Length ?? 0);
        foreach (Range range in content.SplitAny('\r', '\n'))
        {
            ReadOnlySpan<char> line = content[range];
            int separator = line.IndexOf(split_char);
            if (separator >= 0 && line[0] != '#')
                dict[line[..separator].ToString()] = StringUtils.DecodeRnt(line[(separator + 1)..].ToString());
        }
        MemoryPool.Free(ref buffer);
        return dict;
    }

    public static string SaveIni(Dictionary<string, string> dict) =>
        string.Join('\n', dict.Select(entry => entry.Key + "=" + StringUtils.EncodeRnt(entry.Value)).Order(StringComparer.Ordinal));

    /// <summary>A routine that reads a long text within each frame's time budget.</summary>
    public static IEnumerator ParseIniAsync(string text, Dictionary<string, string> dict)
    {
        foreach (string line in ContentLines(text))
        {
            if (StringUtils.TrySplitPair(line, '=', out string key, out string value))
                dict[key] = StringUtils.DecodeRnt(value);
            if (FrameTime.IsFrameTimeout)
                yield return null;
        }
    }

    public static Dictionary<string, string> ParseUrl(string text, Dictionary<string, string> dict = null) =>
        ParseUrl(text, '&', '=', dict);

    /// <summary>Reads pairs such as a=1&amp;b=2. Nothing is trimmed or percent-decoded.</summary>
    public static Dictionary<string, string> ParseUrl(string text, char split, char equal, Dictionary<string, string> dict = null)
    {
        dict ??= [];
        foreach (string piece in ContentLines(text).SelectMany(line => line.Split(split)))
        {
            if (StringUtils.TrySplitPair(piece, equal, out string key, out string value))
                dict[key] = value;
        }
        return dict;
    }

    public static bool IsCommentLine(string line) => line is "" or ['#', ..] or ['/', '/', ..];

    internal static IEnumerable<string> ContentLines(string text)
    {
        using var reader = new StringReader(text ?? "");
        while (reader.ReadLine() is { } line)
        {
            if (!IsCommentLine(line))
                yield return line;
        }
    }
}
