using System.Text.RegularExpressions;

namespace fast_ui;

/// <summary>
/// Text that the game's own servers write with markup, as the game master's chat: a tag that no label obeys is left out, where it
/// would show as its letters among the words. What is not a tag, as "a &lt; b", stays.
/// </summary>
public static partial class OfficialText
{
    // As long as the text generator looks for a tag's end; a link's tag, which the toolkit reads, may be longer.
    private const int LongestTag = 38;

    [GeneratedRegex(@"<(?<tag>/?[A-Za-z][^<>\n]*)>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"^(?:/?[bi]|/size|/color|/link|size=-?[0-9]+|color=[^<>]+)$")]
    private static partial Regex Obeyed { get; }

    [GeneratedRegex(@"^link(?:[\s_]|$)")]
    private static partial Regex Link { get; }

    public static string Clean(string text) => string.IsNullOrEmpty(text) || !text.Contains('<')
        ? text
        : Tag.Replace(text, static found => IsObeyed(found.Groups["tag"].Value) ? found.Value : "");

    private static bool IsObeyed(string tag) => Link.IsMatch(tag) || (tag.Length <= LongestTag && Obeyed.IsMatch(tag));
}
