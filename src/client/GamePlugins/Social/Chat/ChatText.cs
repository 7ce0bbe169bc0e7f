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
    /// Characters kept of a name: twice what the game lets a player choose. A name as long as a frame holds filled the HUD strip's
    /// lines, and the message after it never showed.
    /// </summary>
    public const int MaxName = 32;

    /// <summary>
    /// Characters shown of a text that crosses the screen: a little less than a screen's width. A longer one crossed too fast to be
    /// read, and a few at once held up every frame.
    /// </summary>
    public const int MaxCrossing = 100;

    private static readonly Room Chat = new(MaxShown, MaxKept), Crossing = new(MaxCrossing, 4 * MaxCrossing);

    /// <summary>
    /// Bounds the texts and names of a message, before anything lays them out, scrolls them by, stores them or writes them to a log.
    /// </summary>
    public static void Bound(entity.RSPMessage m)
    {
        m.word_content = Bound(m.word_content);
        m.world_content2 = Bound(m.world_content2);
        m.sender_nick = BoundName(m.sender_nick);
        m.recv_nick = BoundName(m.recv_nick);
    }

    /// <summary>The name, or its first <see cref="MaxName"/> characters followed by <see cref="Cut"/>; a name has no tags.</summary>
    public static string BoundName(string name)
    {
        if (name == null || name.Length <= MaxName + Cut.Length)
            return name;

        int cut = char.IsLowSurrogate(name[MaxName]) ? MaxName - 1 : MaxName;
        return name[..cut] + Cut;
    }

    /// <summary>
    /// The text, or as much of it as is shown and kept followed by <see cref="Cut"/>. It is cut between tags, never inside one, and
    /// before a link that would be left open. A text that this has cut already is left as it is.
    /// </summary>
    public static string Bound(string text) => Bound(text, Chat);

    /// <summary>A text to cross the screen, bounded as <see cref="Bound(string)"/> bounds one to <see cref="MaxCrossing"/>.</summary>
    public static string BoundCrossing(string text) => Bound(text, Crossing);

    private static string Bound(string text, Room room)
    {
        if (text == null || text.Length <= room.Shown)
            return text;

        int at = KeptEnd(text, text.Length, room, out int open_link);
        int uncut = text.Length - Cut.Length;
        if (at >= text.Length || (text.EndsWith(Cut, StringComparison.Ordinal) && KeptEnd(text, uncut, room, out _) >= uncut))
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
    private static int KeptEnd(string text, int length, Room room, out int open_link)
    {
        int shown = 0, at = 0;
        open_link = -1;
        while (at < length)
        {
            int end = text[at] == '<' ? TagEnd(text, Math.Min(length, room.Kept), at) : -1;
            int next = end >= 0 ? end + 1 : at + 1;
            if (next > room.Kept || (end < 0 && shown == room.Shown))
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
    /// The index of the "&gt;" that closes a tag opened at <paramref name="at"/> before <paramref name="end"/>, or -1 when the
    /// "&lt;" opens none there. It stops at the next "&lt;", so that a text of nothing but "&lt;" costs no more than one of letters.
    /// </summary>
    private static int TagEnd(string text, int end, int at)
    {
        int window = end - (at + 1);
        if (window <= 0)
            return -1;

        int found = text.AsSpan(at + 1, window).IndexOfAny('<', '>');
        return found >= 0 && text[at + 1 + found] == '>' ? at + 1 + found : -1;
    }

    /// <summary>How many characters a text may show, tags not counted, and keep, tags counted.</summary>
    private readonly record struct Room(int Shown, int Kept);
}
