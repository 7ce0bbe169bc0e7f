using System.Globalization;
using entity;

// The summaries of private conversations, their unread counts, and removing conversations and channels.
public partial class ChatLog
{
    /// <summary>Takes an unread message into its conversation's summary, or starts a summary for a new conversation.</summary>
    public void UpdateNewSecreteMsg(RSPMessage m)
    {
        if (list_chat_players.Find(summary => IsSamePair(summary, m)) is { } found)
        {
            if (!m.bNotRead)
                return;
            CopyInto(found, m);
            found.notRead_num++;
            return;
        }

        var created = new RSPMessage { channel = ChatDefs.CHAT_TYPE_SECRET, bNotRead = false, notRead_num = m.bNotRead ? 1 : 0 };
        CopyInto(created, m);
        list_chat_players.Add(created);
        SortSecretePlayersList();
    }

    /// <summary>Newest first. A time that does not read leaves the two as they were.</summary>
    public void SortSecretePlayersList()
    {
        static DateTime? TimeOf(RSPMessage m) =>
            DateTime.TryParse(m.msg_time, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime t) ? t : null;

        List<RSPMessage> sorted = [.. list_chat_players.OrderBy(m => m, Comparer<RSPMessage>.Create((a, b) =>
            TimeOf(a) is { } ta && TimeOf(b) is { } tb ? tb.CompareTo(ta) : 0))];
        list_chat_players.Clear();
        list_chat_players.AddRange(sorted);
    }

    /// <summary>The player has seen the conversation: its count goes to 0, and a marker line says so in its file.</summary>
    public void AppendNotReadLine(RSPMessage mg)
    {
        bool had_unread = false;
        foreach (RSPMessage summary in list_chat_players.Where(summary => IsSamePair(summary, mg) && summary.notRead_num > 0))
            (summary.notRead_num, had_unread) = (0, true);
        if (!had_unread)
            return;

        WriteChatLog(new RSPMessage
        {
            channel = ChatDefs.CHAT_TYPE_SECRET,
            sender_unique_key = mg.sender_unique_key,
            recv_unique_key = mg.recv_unique_key,
            msg_time = TimeUtils.GetServerTimeAsDateTime().ToString(TimeFormat, CultureInfo.InvariantCulture),
            notread_line = 1,
            bNotRead = false,
        });
    }

    /// <summary>Removes a conversation's file and clips; with <paramref name="is_delete"/> also its summary and messages.</summary>
    public void RemoveCertainPlayer(RSPMessage msg, bool is_delete)
    {
        long partner = getChatMsgNotRoleUniquekey(msg);
        if (is_delete)
        {
            list_chat_players.RemoveAll(summary => IsSamePair(summary, msg));
            SortSecretePlayersList();
            list_chat_msg_secret.RemoveAll(m => IsSamePair(m, msg));
            list_chat_msg_all.RemoveAll(m => m.channel == ChatDefs.CHAT_TYPE_SECRET && IsSamePair(m, msg));
        }

        if (getLogFile(getRoleChatLogPrefex(null), partner) is not { } path || !File.Exists(path))
            return;

        DeletePairClips(partner);
        TryDelete(path);
    }

    /// <summary>Empties channel 1, 2, 4 or 6; true when it held messages. Emptying private chat removes every conversation from disk.</summary>
    public bool ClearMsgByChannel(int channel)
    {
        if (channel is not (ChatDefs.CHAT_TYPE_SECRET or ChatDefs.CHAT_TYPE_WORLD or ChatDefs.CHAT_TYPE_GUILD or ChatDefs.CHAT_TYPE_TEAM))
            return false;

        List<RSPMessage> list = ListOf(channel);
        bool had = list.Count > 0;
        list.Clear();
        list_chat_msg_all.RemoveAll(m => m.channel == channel);
        if (channel == ChatDefs.CHAT_TYPE_SECRET)
        {
            foreach (RSPMessage summary in list_chat_players.ToList())
                RemoveCertainPlayer(summary, false);
            list_chat_players.Clear();
        }

        return had;
    }

    private static void CopyInto(RSPMessage summary, RSPMessage m)
    {
        (summary.sender_career, summary.msg_time, summary.sender_nick, summary.recv_nick) = (m.sender_career, m.msg_time, m.sender_nick, m.recv_nick);
        (summary.word_content, summary.sender_unique_key, summary.recv_unique_key) = (m.word_content, m.sender_unique_key, m.recv_unique_key);
        (summary.social_picture, summary.sender_gcid, summary.recv_gcid) = (m.social_picture, m.sender_gcid, m.recv_gcid);
    }

    /// <summary>A pair's clips are those whose first two fields are its two keys, in either order.</summary>
    private void DeletePairClips(long partner)
    {
        string folder = _data_folder + "/voicedata/";
        if (!Directory.Exists(folder))
            return;

        string mine = MyKey.ToString(CultureInfo.InvariantCulture), theirs = partner.ToString(CultureInfo.InvariantCulture);
        foreach (string clip in Directory.GetFiles(folder))
        {
            string[] fields = Path.GetFileNameWithoutExtension(clip).Split('_');
            if (fields.Length >= 2 && ((fields[0] == mine && fields[1] == theirs) || (fields[0] == theirs && fields[1] == mine)))
                TryDelete(clip);
        }
    }
}
