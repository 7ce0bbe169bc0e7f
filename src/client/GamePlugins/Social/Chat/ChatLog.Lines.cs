using System.Globalization;
using System.Text;
using entity;

// The log file's line: "version:[3] " and then tags "name:[value]" in a fixed order, the text alone as "content:&text&". From
// version 3 on the values hold the format's own marks escaped, so that a name or text that holds them cannot pass for other tags;
// older lines are read as they were written.
public partial class ChatLog
{
    private const int LineVersion = 3;
    private const int EscapedFromVersion = 3;
    private const string ContentTag = "content:&";
    private const string AfterContent = "&strFromSvr:[";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>The tags that hold numbers; a line whose number does not read is passed over.</summary>
    private static readonly string[] NumberTags =
    [
        "iChatType", "sender_unique_key", "recv_unique_key", "sender_vip", "sender_gcid", "sender_is_gm", "recv_vip", "recv_gcid",
        "recv_is_gm", "bGuildCmd", "sender_prof", "notread_line", "picture", "bubble_id", "title_id", "voice_second", "voice_server_id",
        "sender_gender", "recv_prof", "recv_gender", "bNotRead", "oldtype", "m_ignore", "version",
    ];

    /// <summary>Appends the message to its partner's file. A partner of 0 has no file; a failure of the disk loses the line, and never an earlier one.</summary>
    public void WriteChatLog(RSPMessage m)
    {
        long partner = getChatMsgNotRoleUniquekey(m);
        if (m.sender_unique_key == MyKey)
            m.bNotRead = false;
        if (partner == 0 || getLogFile(getRoleChatLogPrefex(null), partner) is not { } path)
            return;

        string line = BuildLine(m);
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
        if (getLongFromLine(tags, "version") >= EscapedFromVersion)
            Unescape(tags);
        if (!DateTime.TryParseExact(getTxtFromLine(tags, "DT"), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime dt))
            return null;
        if (!ReadNumbers(tags, out Dictionary<string, long> n) || !tags.ContainsKey("sender_unique_key") || !tags.ContainsKey("recv_unique_key"))
            return null;

        if (n["m_ignore"] == 0 && (int)Math.Floor((LocalNow() - dt).TotalDays) >= CHAT_SAVE_PRIVATE_DAYS)
            (bDTExpired, bOK) = (true, false);
        if (n["version"] <= 1)
            bOK = false;
        if (n["picture"] == 0 && n["notread_line"] == 0)
            return null;

        var m = new RSPMessage
        {
            channel = (int)n["iChatType"],
            msg_time = getTxtFromLine(tags, "DT"),
            sender_nick = getTxtFromLine(tags, "sender_nick"),
            sender_unique_key = n["sender_unique_key"],
            recv_unique_key = n["recv_unique_key"],
            sender_vip = (int)n["sender_vip"],
            sender_gcid = n["sender_gcid"],
            sender_is_gm = (int)n["sender_is_gm"],
            recv_nick = getTxtFromLine(tags, "recv_nick"),
            recv_vip = (int)n["recv_vip"],
            recv_gcid = n["recv_gcid"],
            recv_is_gm = (int)n["recv_is_gm"],
            word_content = getTxtFromLine(tags, "content"),
            strFromSvr = getTxtFromLine(tags, "strFromSvr"),
            bGuildCmd = n["bGuildCmd"] > 0,
            voice_id_client = getTxtFromLine(tags, "voice_id"),
            sender_career = (int)n["sender_prof"],
            notread_line = (int)n["notread_line"],
            social_picture = (int)n["picture"],
            bubble_id = (int)n["bubble_id"],
            title_id = (int)n["title_id"],
            sender_gender = (int)n["sender_gender"],
            recv_career = (int)n["recv_prof"],
            recv_gender = (int)n["recv_gender"],
            bNotRead = n["bNotRead"] > 0,
            oldtype = (int)n["oldtype"],
            m_islocal = true,
            m_ignore = 0,
        };
        if (n["voice_server_id"] != 0)
            m.voice_content = new ChatVoiceMsg { voice_id = n["voice_server_id"], voice_second = (int)n["voice_second"] };
        return m;
    }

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

    private string BuildLine(RSPMessage m)
    {
        sbLog.Clear();
        try
        {
            sbLog.Append("version:[").Append(LineVersion).Append("] ");
            Tag("iChatType", m.channel).Tag("DT", m.msg_time).Tag("sender_nick", m.sender_nick).Tag("sender_unique_key", m.sender_unique_key);
            Tag("recv_unique_key", m.recv_unique_key).Tag("sender_vip", m.sender_vip).Tag("sender_gcid", m.sender_gcid);
            Tag("sender_is_gm", m.sender_is_gm).Tag("recv_nick", m.recv_nick).Tag("recv_vip", m.recv_vip).Tag("recv_gcid", m.recv_gcid);
            Tag("recv_is_gm", m.recv_is_gm);
            sbLog.Append(ContentTag).Append(Escape(Clean(m.word_content))).Append('&');
            Tag("strFromSvr", m.strFromSvr).Tag("bGuildCmd", m.bGuildCmd ? 1 : 0).Tag("voice_id", m.voice_id_client);
            Tag("sender_prof", m.sender_career).Tag("notread_line", m.notread_line).Tag("picture", m.social_picture);
            Tag("bubble_id", m.bubble_id).Tag("title_id", m.title_id);
            if (m.voice_content != null)
                Tag("voice_second", m.voice_content.voice_second).Tag("voice_server_id", m.voice_content.voice_id);
            Tag("sender_gender", m.sender_gender).Tag("recv_prof", m.recv_career).Tag("recv_gender", m.recv_gender);
            Tag("bNotRead", m.bNotRead ? 1 : 0).Tag("oldtype", m.oldtype).Tag("m_ignore", m.m_ignore);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"RemoveFlag,  e:{e}");
        }

        return sbLog.ToString();
    }

    private ChatLog Tag(string name, long value) => Tag(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A line break in any value would start a forged line, so both kinds are taken out.</summary>
    private ChatLog Tag(string name, string value)
    {
        sbLog.Append(name).Append(":[").Append(Escape(Clean(value))).Append(']');
        return this;
    }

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
            if (name == "content" && line[colon + 1] == '&')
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

    private static bool ReadNumbers(Dictionary<string, string> tags, out Dictionary<string, long> numbers)
    {
        numbers = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (string name in NumberTags)
        {
            if (getLongFromLine(tags, name) is not { } value)
                return false;
            numbers[name] = value;
        }

        return true;
    }
}
