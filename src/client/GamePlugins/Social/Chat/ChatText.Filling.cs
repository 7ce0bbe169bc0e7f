using System.Text;
using System.Text.RegularExpressions;

// Parameters put into a text that a server or another player sent.
public static partial class ChatText
{
    /// <summary>
    /// The most of a text that <see cref="Bound(string)"/> reads: a longer one is bounded by its first <see cref="MaxRead"/>
    /// characters alone, so what is built past them would be thrown away.
    /// </summary>
    public const int MaxRead = MaxKept + 1;

    /// <summary>
    /// The text with each marker replaced by its parameter, bounded as <see cref="Bound(string)"/> bounds it. It is built only as far
    /// as it can be kept: a message of a few thousand markers, each given a parameter as long as a frame holds, would otherwise build
    /// hundreds of millions of characters to keep a thousand.
    /// </summary>
    public static string Fill(string fmt, Regex marker, Func<Match, string> parameter)
    {
        if (fmt == null)
            return null;

        var built = new StringBuilder(Math.Min(fmt.Length, MaxRead));
        int from = 0;
        for (Match found = marker.Match(fmt); found.Success && built.Length < MaxRead; found = found.NextMatch())
        {
            Keep(built, fmt.AsSpan(from, found.Index - from));
            Keep(built, parameter(found));
            from = found.Index + found.Length;
        }

        Keep(built, fmt.AsSpan(from));
        return Bound(built.ToString());
    }

    /// <summary>The first characters of a text, as many as <see cref="Bound(string)"/> reads.</summary>
    public static string Head(string text) => text == null || text.Length <= MaxRead ? text : text[..MaxRead];

    private static void Keep(StringBuilder built, ReadOnlySpan<char> part) =>
        built.Append(part[..Math.Min(part.Length, MaxRead - built.Length)]);
}
