/*
 * Keeps the size, color and style in force while a text is read from its start to its end. Start
 * must come first, as it lays the settings' values at the bottom of the stacks that Size and Color
 * peek at. Read then either obeys a tag and returns its length, so that the caller can skip it, or
 * returns 0 and changes nothing.
 */
using System.Globalization;

namespace Vorl.Engine;

/// <summary>
/// Follows the size, color, b and i tags through a text. Any player can type them in chat, so nothing is trusted:
/// sizes are clamped, a tag may stay open to the end, and a stray closing tag does nothing.
/// </summary>
internal sealed class TextMarkup
{
    public const int SmallestTagSize = 4;
    public const int LargestTagSize = 160;

    /// <summary>
    /// Counts both brackets, so a tag whose closing bracket lies past index 39 stays as letters.
    /// </summary>
    private const int LongestTag = 40;

    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> NamedColors =
        new Dictionary<string, Color32>(StringComparer.OrdinalIgnoreCase)
        {
            ["black"] = new(0, 0, 0, 255),
            ["white"] = new(255, 255, 255, 255),
            ["gray"] = new(128, 128, 128, 255),
            ["grey"] = new(128, 128, 128, 255),
            ["red"] = new(255, 0, 0, 255),
            ["green"] = new(0, 192, 0, 255),
            ["blue"] = new(0, 0, 255, 255),
            ["yellow"] = new(255, 255, 0, 255),
            ["cyan"] = new(0, 255, 255, 255),
            ["magenta"] = new(255, 0, 255, 255),
            ["orange"] = new(255, 165, 0, 255),
            ["purple"] = new(160, 32, 240, 255),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly Stack<int> sizes = [];
    private readonly Stack<Color32> colors = [];
    private FontStyle baseStyle;
    /// <summary>
    /// Depths rather than flags, so that text after an inner closing tag stays bold until the outer
    /// one closes too.
    /// </summary>
    private int boldDepth;
    private int italicDepth;

    public int Size => sizes.Peek();

    public Color32 Color => colors.Peek();

    /// <summary>
    /// Tags only add to the base style; none can take its bold or italic away.
    /// </summary>
    public FontStyle Style => baseStyle | (boldDepth > 0 ? FontStyle.Bold : 0) | (italicDepth > 0 ? FontStyle.Italic : 0);

    public void Start(in TextSettings settings)
    {
        sizes.Clear();
        sizes.Push(settings.Size);
        colors.Clear();
        colors.Push(settings.Color);
        baseStyle = settings.Style;
        boldDepth = italicDepth = 0;
    }

    /// <summary>Obeys the tag that <paramref name="text"/> starts with and gives its length; 0 when it starts with none.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
        {
            return 0;
        }

        var inside = text[1..Math.Min(text.Length, LongestTag)];
        int end = inside.IndexOfAny('>', '<', '\n');
        // For "<b>x" the bracket is at 1 in the slice, giving length 3. An end of -1 (no bracket)
        // or 0 ("<>") is no tag. Obey comes last because it changes the state.
        return end > 0 && inside[end] == '>' && Obey(inside[..end]) ? end + "<>".Length : 0;
    }

    private bool Obey(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Stopping at 0 keeps a stray closing tag from cancelling a later opening one.
                boldDepth = Math.Max(0, boldDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "i" or "/i":
                italicDepth = Math.Max(0, italicDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "/size":
                Close(sizes);
                return true;
            case "/color":
                Close(colors);
                return true;
        }

        if (tag.StartsWith("color="))
        {
            // An unknown color repeats the current one, so that its closing tag has an entry of
            // its own to pop.
            colors.Push(ParseColor(tag["color=".Length..].Trim('"')) ?? Color);
            return true;
        }

        if (tag.StartsWith("size=") && long.TryParse(tag["size=".Length..], out long size))
        {
            // Parsing as long lets a number too big for an int be clamped, not refused.
            sizes.Push((int)Math.Clamp(size, SmallestTagSize, LargestTagSize));
            return true;
        }

        return false;
    }

    private static void Close<T>(Stack<T> open)
    {
        // The entry from Start must stay, or Peek would throw.
        if (open.Count > 1)
        {
            open.Pop();
        }
    }

    private static Color32? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits])
        {
            return NamedColors.TryGetValue(value, out var named) ? named : null;
        }

        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
        {
            return null;
        }

        // Six digits get full alpha: ff8000 becomes ff8000ff.
        rgba = digits.Length == 6 ? rgba << 8 | byte.MaxValue : rgba;
        return new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }
}
