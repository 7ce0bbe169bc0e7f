using System.Text;

namespace fast_ui;

/// <summary>
/// Makes text that a player typed safe to put in a label: it shows as the letters typed and never obeys a tag, so a name or a
/// message cannot colour, size or link anything, its own letters or the text around it. A word joiner, which the text generator
/// draws as nothing, goes after each "&lt;" so that no tag starts there; the stored text keeps what was typed.
/// </summary>
public static class PlayerText
{
    /// <summary>Takes no room and breaks no word; a tag or a face cut by it is no longer one.</summary>
    public const char Breaker = '\u2060';

    /// <summary>A name, a note or a title: every tag and every face code is shown as typed.</summary>
    public static string Plain(string text) => Escape(text, faces: false);

    /// <summary>A chat message: tags are shown as typed, and the faces that chat gives players ("#" and three digits) still show.</summary>
    public static string Chat(string text) => Escape(text, faces: true);

    private static string Escape(string text, bool faces)
    {
        if (string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('<', '#') < 0)
            return text;

        var sb = new StringBuilder(text.Length + 8);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            sb.Append(c);
            if (c == '<' || (c == '#' && !faces && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1])))
                sb.Append(Breaker);
        }

        return sb.ToString();
    }
}
