/// <summary>
/// How much of a chat text the client lays out and keeps (a deliberate departure, listed in docs/departures.md). A message can be as long as its frame allows, and the text of a few
/// such messages took the game hundreds of megabytes and froze the window while it was laid out; more than the chat panel can show
/// at once is cut and marked.
/// </summary>
public static partial class ChatText
{
    /// <summary>Characters shown, tags not counted: a screenful of the chat panel's bubble.</summary>
    public const int MaxShown = 1000;

    /// <summary>Characters kept, tags counted: room for the links of an ordinary message, which carry their items in their tags.</summary>
    public const int MaxKept = 4 * MaxShown;

    public const string Cut = "...";

    /// <summary>
    /// Bounds the texts and names of a message, before anything lays them out, scrolls them by, stores them or writes them to a log.
    /// </summary>
    public static void Bound(entity.RSPMessage m)
    {
        m.word_content = Bound(m.word_content);
        m.world_content2 = Bound(m.world_content2);
        m.sender_nick = Bound(m.sender_nick);
        m.recv_nick = Bound(m.recv_nick);
    }

    /// <summary>
    /// The text, or as much of it as is shown and kept followed by <see cref="Cut"/>. It is cut between tags, never inside one, and
    /// before a link that would be left open. A text that this has cut already is left as it is.
    /// </summary>
    public static string Bound(string text)
    {
        if (text == null || text.Length <= MaxShown)
            return text;

        int at = KeptEnd(text, text.Length, out int open_link);
        int uncut = text.Length - Cut.Length;
        if (at >= text.Length || (text.EndsWith(Cut, StringComparison.Ordinal) && KeptEnd(text, uncut, out _) >= uncut))
            return text;

        int cut = open_link >= 0 ? open_link : at;
        if (cut > 0 && char.IsLowSurrogate(text[cut]))
            cut--;
        return text[..cut] + Cut;
    }

    /// <summary>
    /// How far into the first <paramref name="length"/> characters the text is shown and kept, and where a link still open there
    /// begins (-1 for none).
    /// </summary>
    private static int KeptEnd(string text, int length, out int open_link)
    {
        int shown = 0, at = 0;
        open_link = -1;
        while (at < length)
        {
            int end = text[at] == '<' ? TagEnd(text, length, at) : -1;
            int next = end >= 0 ? end + 1 : at + 1;
            if (next > MaxKept || (end < 0 && shown == MaxShown))
                break;

            if (end < 0)
                shown++;
            else if (string.CompareOrdinal(text, at, "<link", 0, 5) == 0)
                open_link = at;
            else if (string.CompareOrdinal(text, at, "</link>", 0, 7) == 0)
                open_link = -1;
            at = next;
        }

        return at;
    }

    /// <summary>
    /// The index of the "&gt;" that closes a tag opened at <paramref name="at"/>, or -1 when the "&lt;" opens none within what is
    /// kept. It stops at the next "&lt;", so that a text of nothing but "&lt;" costs no more than one of letters.
    /// </summary>
    private static int TagEnd(string text, int length, int at)
    {
        int window = Math.Min(length, MaxKept) - (at + 1);
        if (window <= 0)
            return -1;

        int found = text.AsSpan(at + 1, window).IndexOfAny('<', '>');
        return found >= 0 && text[at + 1 + found] == '>' ? at + 1 + found : -1;
    }
}
