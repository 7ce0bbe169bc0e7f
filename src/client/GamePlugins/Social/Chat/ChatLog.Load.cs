using entity;

// The load pass after the first scene entry, and reading one conversation back when the player opens it.
public partial class ChatLog
{
    /// <summary>A message read back from a file, in the order that it was written.</summary>
    private readonly record struct Loaded(string Time, uint Order, RSPMessage Message);

    /// <summary>Reads the newest lines of every log file of the character back; true when a file was rewritten or messages trimmed.</summary>
    public bool LoadChatLog(bool bClearGuildMsg, bool bFirstPostEnterScene)
    {
        InitChatLog(bFirstPostEnterScene);
        string prefix = getRoleChatLogPrefex(null);
        var kept = new List<Loaded>();
        var dropped = new List<RSPMessage>();
        bool rewrote = false;
        foreach (string path in LogFiles())
        {
            long partner = getTargetUniquekeyFromLogFileName(Path.GetFileName(path), prefix);
            if (partner != 0 && getLogFile(prefix, partner) is { } own && File.Exists(own))
                rewrote |= LoadChatLogInternal(own, bClearGuildMsg, kept, dropped);
        }

        dropped.ForEach(DeleteVoiceOf);
        SortSecretePlayersList();
        DeletePublicClips();
        foreach (Loaded loaded in kept.OrderBy(loaded => loaded.Time, StringComparer.Ordinal).ThenBy(loaded => loaded.Order))
            AddChatMsg(loaded.Message);

        bool trimmed = UpdateChatLog(true);
        RebuildNotReadCounts();
        foreach (RSPMessage m in list_chat_msg_secret)
        {
            foreach (long key in (long[])[m.sender_unique_key, m.recv_unique_key])
            {
                if (key != 0)
                    secret_chat_target_list[key] = 1;
            }
        }

        InitSecreteNotRead();
        return rewrote || trimmed;
    }

    /// <summary>Reloads one conversation from its file, newest 21 messages at most. Without a file the messages stay as they are.</summary>
    public void ReadCertainSecrete(RSPMessage msg)
    {
        long partner = getChatMsgNotRoleUniquekey(msg);
        if (getLogFile(getRoleChatLogPrefex(null), partner) is not { } path || !File.Exists(path))
            return;

        list_chat_msg_secret.RemoveAll(other => IsSamePair(other, msg));
        var read = new List<RSPMessage>();
        int seen = 0;
        string[] lines = ReadLines(path);
        for (int i = lines.Length - 1; i >= 0 && seen < CHAT_PRIVATE_NUMS + 1; i--)
        {
            bool ok = true, expired = false;
            if (Line2ChatMsg(lines[i], ref ok, ref expired) is not { notread_line: 0 } m)
                continue;

            seen++;
            if (!ok)
                continue;
            m.bNotRead = false;
            read.Add(m);
        }

        read.Reverse();
        list_chat_msg_secret.AddRange(read);
    }

    private void InitChatLog(bool bFirstPostEnterScene)
    {
        if (bFirstPostEnterScene)
            list_chat_players.Clear();
        list_chat_msg_all.RemoveAll(m => m.channel == ChatDefs.CHAT_TYPE_SECRET);
        list_chat_msg_secret.Clear();
        m_mapUKey2NotReadSecretChatCount.Clear();
        m_iNotReadSecretChatCountAll = 0;
    }

    private IEnumerable<string> LogFiles()
    {
        try
        {
            return Directory.GetFiles(getChatLogFilePath()).Order(StringComparer.Ordinal);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>One file: its newest lines, its summary and unread count; rewritten when something of it is dropped.</summary>
    private bool LoadChatLogInternal(string path, bool bClearGuildMsg, List<Loaded> kept, List<RSPMessage> dropped)
    {
        string[] lines = ReadLines(path);
        bool rewrite = lines.Length > CHAT_PRIVATE_NUMS, expired = false, past_marker = false;
        int first = Math.Max(0, lines.Length - CHAT_PRIVATE_NUMS);
        RSPMessage summary = null;
        var file = new List<RSPMessage>();
        var markers = new List<int>();
        for (int i = lines.Length - 1; i >= first; i--)
        {
            bool ok = true;
            if (Line2ChatMsg(lines[i], ref ok, ref expired) is not { } m)
                continue;

            if (m.notread_line != 0)
            {
                markers.Add(file.Count);
                past_marker = true;
                continue;
            }

            if (summary == null && !expired)
                summary = NewSummary(m);
            if (summary != null && m.bNotRead && !past_marker)
                summary.notRead_num++;
            if (!ok || (bClearGuildMsg && m.bGuildCmd))
            {
                dropped.Add(m);
                rewrite = true;
                continue;
            }

            file.Add(m);
        }

        // Lines were read newest first; from here on they go in the order of the file.
        int newest_marker_at = markers.Count > 0 ? file.Count - markers[0] : 0;
        file.Reverse();
        foreach (RSPMessage m in file)
            kept.Add(new Loaded(m.msg_time, ++g_idx, m));
        if (summary?.msg_time != null)
            list_chat_players.Add(summary);
        if (rewrite)
            Rewrite(path, file, newest_marker_at);
        return rewrite;
    }

    /// <summary>
    /// Writes the kept messages again, in a new file that then takes the old one's place, so that a failure loses nothing. The
    /// markers go, so whatever was older than the newest of them is written as read.
    /// </summary>
    private void Rewrite(string path, List<RSPMessage> file, int read_before)
    {
        if (file.Count == 0)
        {
            TryDelete(path);
            return;
        }

        string temp = path + ".tmp";
        try
        {
            using (var writer = new StreamWriter(temp, append: false, WithMark))
            {
                for (int i = 0; i < file.Count; i++)
                {
                    RSPMessage m = file[i];
                    (m.m_ignore, m.bNotRead) = (0, m.bNotRead && i >= read_before);
                    if (BuildLine(m) is { } line)
                        writer.Write(line + "\n");
                }
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"LoadChatLog, {path} stays as it was: {e.Message}");
            TryDelete(temp);
        }
    }

    private static RSPMessage NewSummary(RSPMessage m) => new()
    {
        channel = ChatDefs.CHAT_TYPE_SECRET,
        sender_career = m.sender_career,
        msg_time = m.msg_time,
        sender_unique_key = m.sender_unique_key,
        recv_unique_key = m.recv_unique_key,
        sender_nick = m.sender_nick,
        recv_nick = m.recv_nick,
        sender_gcid = m.sender_gcid,
        recv_gcid = m.recv_gcid,
        word_content = m.word_content,
        social_picture = m.social_picture,
        bNotRead = false,
    };

    /// <summary>Clips of public channels have 0 for a receiver; they are not kept across log-ins.</summary>
    private void DeletePublicClips()
    {
        string folder = _data_folder + "/voicedata/";
        if (!Directory.Exists(folder))
            return;

        foreach (string clip in Directory.GetFiles(folder))
        {
            string[] fields = Path.GetFileName(clip).Split('_');
            if (fields.Length > 1 && long.TryParse(fields[1], out long receiver) && receiver == 0)
                TryDelete(clip);
        }
    }

    private void RebuildNotReadCounts()
    {
        foreach (RSPMessage m in list_chat_msg_secret.Where(m => m.bNotRead))
        {
            if (m.sender_unique_key == MyKey)
            {
                m.bNotRead = false;
            }
            else if (m.sender_unique_key != 0)
            {
                m_mapUKey2NotReadSecretChatCount[m.sender_unique_key] = m_mapUKey2NotReadSecretChatCount.GetValueOrDefault(m.sender_unique_key) + 1;
                m_iNotReadSecretChatCountAll++;
            }
        }
    }

    /// <summary>Everything from the first marker on counts as read, and markers are never shown.</summary>
    private void InitSecreteNotRead()
    {
        int first = Math.Max(0, list_chat_msg_secret.FindIndex(m => m.notread_line != 0));
        for (int i = first; i < list_chat_msg_secret.Count; i++)
            list_chat_msg_secret[i].bNotRead = false;
        list_chat_msg_secret.RemoveAll(m => m.notread_line != 0);
        list_chat_msg_all.RemoveAll(m => m.notread_line != 0);
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
