using System.Globalization;
using System.Text;
using entity;

// The log file's line: "version:[4] " and then tags "name:[value]" in a fixed order, the text alone as "content:&text&". From
// version 3 on the values hold the format's own marks escaped, so that a name or text that holds them cannot pass for other tags;
// older lines are read as they were written. From version 4 on the text was made safe to show when it arrived; an older line's
// text is made so as it is read back.
public partial class ChatLog
{
    private const int LineVersion = 4;
    private const int EscapedFromVersion = 3;
    private const int TypedAsShownFromVersion = 4;
    private const string VersionTag = "version";
    private const string ContentTag = "content";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>How a tag's value is written: a number, a text in brackets, or the message's text between "&amp;" marks.</summary>
    private enum TagKind
    {
        Number,
        Text,
        Content,
    }

    /// <summary>
    /// One tag after the version: its name and the message's field that it holds, both ways, as a number or as a text. A number that
    /// does not read passes the whole line over; an absent tag reads as 0 or empty. <c>Written</c> leaves a tag out of lines whose
    /// message lacks it.
    /// </summary>
    private sealed record LineTag(string Name, TagKind Kind)
    {
        public Func<RSPMessage, long> GetNumber { get; init; }
        public Action<RSPMessage, long> SetNumber { get; init; }
        public Func<RSPMessage, string> GetText { get; init; }
        public Action<RSPMessage, string> SetText { get; init; }
        public Func<RSPMessage, bool> Written { get; init; } = _ => true;

        /// <summary>A line without this tag holds no message.</summary>
        public bool Required { get; init; }
    }

    private static LineTag Number(string name, Func<RSPMessage, long> get, Action<RSPMessage, long> set) =>
        new(name, TagKind.Number) { GetNumber = get, SetNumber = set };

    private static LineTag Text(string name, Func<RSPMessage, string> get, Action<RSPMessage, string> set, TagKind kind = TagKind.Text) =>
        new(name, kind) { GetText = get, SetText = set };

    /// <summary>The clip's tags, written only with a clip; reading fills one in, which stays only when it names a clip on the server.</summary>
    private static LineTag Voice(string name, Func<ChatVoiceMsg, long> get, Action<ChatVoiceMsg, long> set) =>
        Number(name, m => get(m.voice_content), (m, value) => set(m.voice_content ??= new ChatVoiceMsg(), value)) with
        {
            Written = m => m.voice_content != null,
        };

    /// <summary>The tags in the order of the line; reading and writing both go by it.</summary>
    private static readonly LineTag[] Tags =
    [
        Number("iChatType", m => m.channel, (m, v) => m.channel = (int)v),
        Text("DT", m => m.msg_time, (m, v) => m.msg_time = v),
        Text("sender_nick", m => m.sender_nick, (m, v) => m.sender_nick = v),
        Number("sender_unique_key", m => m.sender_unique_key, (m, v) => m.sender_unique_key = v) with { Required = true },
        Number("recv_unique_key", m => m.recv_unique_key, (m, v) => m.recv_unique_key = v) with { Required = true },
        Number("sender_vip", m => m.sender_vip, (m, v) => m.sender_vip = (int)v),
        Number("sender_gcid", m => m.sender_gcid, (m, v) => m.sender_gcid = v),
        Number("sender_is_gm", m => m.sender_is_gm, (m, v) => m.sender_is_gm = (int)v),
        Text("recv_nick", m => m.recv_nick, (m, v) => m.recv_nick = v),
        Number("recv_vip", m => m.recv_vip, (m, v) => m.recv_vip = (int)v),
        Number("recv_gcid", m => m.recv_gcid, (m, v) => m.recv_gcid = v),
        Number("recv_is_gm", m => m.recv_is_gm, (m, v) => m.recv_is_gm = (int)v),
        Text(ContentTag, m => m.word_content, (m, v) => m.word_content = v, TagKind.Content),
        Text("strFromSvr", m => m.strFromSvr, (m, v) => m.strFromSvr = v),
        Number("bGuildCmd", m => m.bGuildCmd ? 1 : 0, (m, v) => m.bGuildCmd = v > 0),
        Text("voice_id", m => m.voice_id_client, (m, v) => m.voice_id_client = v),
        Number("sender_prof", m => m.sender_career, (m, v) => m.sender_career = (int)v),
        Number("notread_line", m => m.notread_line, (m, v) => m.notread_line = (int)v),
        Number("picture", m => m.social_picture, (m, v) => m.social_picture = (int)v),
        Number("bubble_id", m => m.bubble_id, (m, v) => m.bubble_id = (int)v),
        Number("title_id", m => m.title_id, (m, v) => m.title_id = (int)v),
        Voice("voice_second", voice => voice.voice_second, (voice, v) => voice.voice_second = (int)v),
        Voice("voice_server_id", voice => voice.voice_id, (voice, v) => voice.voice_id = v),
        Number("sender_gender", m => m.sender_gender, (m, v) => m.sender_gender = (int)v),
        Number("recv_prof", m => m.recv_career, (m, v) => m.recv_career = (int)v),
        Number("recv_gender", m => m.recv_gender, (m, v) => m.recv_gender = (int)v),
        Number("bNotRead", m => m.bNotRead ? 1 : 0, (m, v) => m.bNotRead = v > 0),
        Number("oldtype", m => m.oldtype, (m, v) => m.oldtype = (int)v),
        Number("m_ignore", m => m.m_ignore, (m, v) => m.m_ignore = (int)v),
    ];

    /// <summary>What follows the text: it ends where the line's last one begins.</summary>
    private static readonly string AfterContent = "&" + Tags[Array.FindIndex(Tags, tag => tag.Kind == TagKind.Content) + 1].Name + ":[";

    /// <summary>Appends the message to its partner's file. A partner of 0 has no file; a failure of the disk loses the line, and never an earlier one.</summary>
    public void WriteChatLog(RSPMessage m)
    {
        long partner = getChatMsgNotRoleUniquekey(m);
        if (m.sender_unique_key == MyKey)
            m.bNotRead = false;
        if (partner == 0 || getLogFile(getRoleChatLogPrefex(null), partner) is not { } path)
            return;

        if (BuildLine(m) is not { } line)
            return;

        lock (_log_lock)
        {
            try
            {
                // A line that a killed run left half written ends here, so that this one stands on a line of its own.
                using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
                bool cut = stream.Length > 0 && LastByte(stream) != '\n';
                stream.Seek(0, SeekOrigin.End);
                using var writer = new StreamWriter(stream, WithMark);
                writer.Write(cut ? "\n" + line + "\n" : line + "\n");
            }
            catch (IOException e)
            {
                EngineLog.Warning($"WriteChatLog, {e.Message}");
            }
        }
    }

    private static int LastByte(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte();
    }

    public string getChatLogFilePath() => _data_folder + "/logs/";

    /// <summary>The log file of a partner, or null without a character.</summary>
    public string getLogFile(string strLogFileName, long targetUniquekey)
    {
        if (string.IsNullOrEmpty(strLogFileName))
            return null;

        string name = targetUniquekey == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}.log", chatmsg_log_private, MyKey)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}.log", strLogFileName, targetUniquekey);
        return getChatLogFilePath() + name;
    }

    /// <summary>The first part of the character's log file names; empty without a character.</summary>
    public string getRoleChatLogPrefex(string name) =>
        MyKey == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", chatmsg_log_private, MyKey);

    /// <summary>The partner's key from a log file's name; 0 for a file of another character, or of no one.</summary>
    public static long getTargetUniquekeyFromLogFileName(string file_name, string prefix)
    {
        string[] parts = file_name.Split('-');
        if (parts.Length < 2 || parts[0] != prefix)
            return 0;

        string[] tail = parts[1].Split('.');
        return tail.Length >= 2 && long.TryParse(tail[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long key) ? key : 0;
    }

    /// <summary>Reads one line; null when it holds no message. Clears <paramref name="bOK"/> for a line too old to keep.</summary>
    public static RSPMessage Line2ChatMsg(string line, ref bool bOK, ref bool bDTExpired)
    {
        Dictionary<string, string> tags = ReadTags(line);
        if (getLongFromLine(tags, VersionTag) is not { } version)
            return null;
        if (version >= EscapedFromVersion)
            Unescape(tags);

        var m = new RSPMessage { m_islocal = true };
        foreach (LineTag tag in Tags)
        {
            if (tag.Required && !tags.ContainsKey(tag.Name))
                return null;
            if (tag.Kind != TagKind.Number)
                tag.SetText(m, getTxtFromLine(tags, tag.Name));
            else if (getLongFromLine(tags, tag.Name) is { } value)
                tag.SetNumber(m, value);
            else
                return null;
        }

        if (!TryReadTime(m.msg_time, out DateTime dt))
            return null;
        if (m.voice_content?.voice_id == 0)
            m.voice_content = null;

        if (m.m_ignore == 0 && (int)Math.Floor((LocalNow() - dt).TotalDays) >= CHAT_SAVE_PRIVATE_DAYS)
            (bDTExpired, bOK) = (true, false);
        if (version <= 1)
            bOK = false;
        if (m.social_picture == 0 && m.notread_line == 0)
            return null;

        // Older builds kept what the sender typed as it came, tags and all; the game master's lines are the game's own.
        if (version < TypedAsShownFromVersion && m.sender_unique_key != ChatDefs.GM_UNIQUE_KEY)
            m.word_content = fast_ui.PlayerText.Chat(m.word_content);
        m.m_ignore = 0;
        return m;
    }

    private static bool TryReadTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>A tag's text; an absent tag reads as empty.</summary>
    public static string getTxtFromLine(Dictionary<string, string> tags, string name) => tags.GetValueOrDefault(name) ?? "";

    /// <summary>A tag's number: an empty or absent one is 0, one that is no number is null.</summary>
    public static long? getLongFromLine(Dictionary<string, string> tags, string name)
    {
        string text = getTxtFromLine(tags, name);
        return text == "" ? 0 : long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : null;
    }

    public static int? getIntFromLine(Dictionary<string, string> tags, string name) =>
        getLongFromLine(tags, name) is { } value && value is >= int.MinValue and <= int.MaxValue ? (int)value : null;

    /// <summary>Lines keep no tips; the text was filled in before it was written.</summary>
    public static LangTips getLangTipFromLine(string line) => null;

    /// <summary>
    /// The message's line, or null, logged, for one that could not be read back: the reader passes over a line whose time does not
    /// read, and such a line would only take the place of a readable one among the newest.
    /// </summary>
    private string BuildLine(RSPMessage m)
    {
        if (!TryReadTime(m.msg_time, out _))
        {
            EngineLog.Error(
                $"WriteChatLog, a message to {m.recv_unique_key} from {m.sender_unique_key} is not kept: its time \"{m.msg_time}\" does not read");
            return null;
        }

        sbLog.Clear();
        sbLog.Append(VersionTag).Append(":[").Append(LineVersion).Append("] ");
        foreach (LineTag tag in Tags)
        {
            if (!tag.Written(m))
                continue;

            string value = tag.Kind == TagKind.Number ? tag.GetNumber(m).ToString(CultureInfo.InvariantCulture) : Escape(Clean(tag.GetText(m)));
            (string open, char close) = tag.Kind == TagKind.Content ? (":&", '&') : (":[", ']');
            sbLog.Append(tag.Name).Append(open).Append(value).Append(close);
        }

        return sbLog.ToString();
    }

    /// <summary>A line break in any value would start a forged line, so both kinds are taken out.</summary>
    private static string Clean(string value) => (value ?? "").Replace("\r", "").Replace("\n", "");

    /// <summary>The marks that open and close values, and the escape's own.</summary>
    private static string Escape(string value) =>
        value.Replace("%", "%25").Replace("[", "%5B").Replace("]", "%5D").Replace("&", "%26");

    // Every "%" of an escaped value begins one of the four escapes, so "%25" can go last.
    private static void Unescape(Dictionary<string, string> tags)
    {
        foreach ((string name, string value) in tags)
        {
            if (value.Contains('%'))
                tags[name] = value.Replace("%5B", "[").Replace("%5D", "]").Replace("%26", "&").Replace("%25", "%");
        }
    }

    /// <summary>
    /// Reads the tags in their order. The text, which another player typed, is skipped whole: it runs to the last "&amp;strFromSvr:["
    /// of the line, so nothing inside it can pass for a tag. A bracketed value ends at the first "]" that a tag name follows.
    /// </summary>
    private static Dictionary<string, string> ReadTags(string line)
    {
        var tags = new Dictionary<string, string>(StringComparer.Ordinal);
        line = line.TrimStart('\uFEFF');
        int at = 0;
        while (at < line.Length)
        {
            while (at < line.Length && line[at] == ' ')
                at++;
            int colon = line.IndexOf(':', at);
            if (colon < 0 || colon + 1 >= line.Length)
                break;

            string name = line[at..colon];
            if (name == ContentTag && line[colon + 1] == '&')
            {
                int end = line.LastIndexOf(AfterContent, StringComparison.Ordinal);
                if (end < colon + 1)
                    break;
                tags.TryAdd(name, line[(colon + 2)..end]);
                at = end + 1;
                continue;
            }

            if (line[colon + 1] != '[')
                break;
            int close = ValueEnd(line, colon + 2);
            tags.TryAdd(name, line[(colon + 2)..close]);
            at = close + 1;
        }

        return tags;
    }

    private static int ValueEnd(string line, int from)
    {
        for (int close = line.IndexOf(']', from); close >= 0; close = line.IndexOf(']', close + 1))
        {
            int next = close + 1;
            while (next < line.Length && line[next] == ' ')
                next++;
            if (next >= line.Length || IsTagStart(line, next))
                return close;
        }

        return line.Length;
    }

    private static bool IsTagStart(string line, int at)
    {
        int colon = line.IndexOf(':', at);
        return colon > at && colon + 1 < line.Length && line[colon + 1] is '[' or '&' && IsTagName(line.AsSpan(at, colon - at));
    }

    private static bool IsTagName(ReadOnlySpan<char> name)
    {
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                return false;
        }

        return true;
    }
}
