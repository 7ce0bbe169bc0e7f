using System.Text.RegularExpressions;

/// <summary>Hides login tokens in JSON text that is about to be logged: error lines are sent to the report server.</summary>
public static partial class SecretMask
{
    /// <summary>
    /// The text, of the same length, with stars for the value of each member whose name ends in "token". It may be
    /// malformed.
    /// </summary>
    public static string Apply(string text)
    {
        if (text == null)
            return null;

        char[] masked = null;
        Match name = SecretName().Match(text);
        while (name.Success)
        {
            int start = name.Index + name.Length;
            int end = EndOfValue(text, start);
            (masked ??= text.ToCharArray()).AsSpan(start..end).Fill('*');
            name = SecretName().Match(text, end);
        }
        return masked == null ? text : new string(masked);
    }

    private static int EndOfValue(string text, int pos)
    {
        for (int depth = 0; pos < text.Length; pos++)
        {
            char c = text[pos];
            if (c is '"' or '\'')
                pos = myjson.TokenReader.FindClosingQuote(text, pos);
            else if (c is '{' or '[')
                depth++;
            else if (depth == 0 && c is ',' or '}' or ']')
                return pos;
            else if (c is '}' or ']')
                depth--;
        }
        return text.Length;
    }

    // The backslashes are those of a JSON text held inside a string.
    [GeneratedRegex("""token\\*["']?\s*:""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName();
}
