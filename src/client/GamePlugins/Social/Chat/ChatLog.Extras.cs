using System.Text;
using entity;

// Upkeep that only the developer's tools and older callers ask for.
public partial class ChatLog
{
    /// <summary>Appends the messages of a partner again, marked never to expire.</summary>
    public void SaveChatLog(long unique_key, List<RSPMessage> needSaveChatMsgs, bool isClearNotread)
    {
        if (unique_key == 0)
            return;

        foreach (RSPMessage m in needSaveChatMsgs.Where(m => m.sender_unique_key == unique_key || m.recv_unique_key == unique_key))
        {
            if (isClearNotread)
                m.bNotRead = false;
            m.m_ignore = 1;
            WriteChatLog(m);
        }
    }

    public void SaveNotReadSecretChatCounts(long unique_key, List<RSPMessage> needSaveChatMsgs) => SaveChatLog(unique_key, needSaveChatMsgs, false);

    /// <summary>Marks every unread private message read and writes it so.</summary>
    public void ClearNotReadTag()
    {
        m_mapUKey2NotReadSecretChatCount.Clear();
        m_iNotReadSecretChatCountAll = 0;
        foreach (RSPMessage m in list_chat_msg_secret.Where(m => m.bNotRead).ToList())
            SaveChatLog(getChatMsgNotRoleUniquekey(m), [m], true);
    }

    public void DumpNotRead()
    {
        var text = new StringBuilder().AppendFormat("iNotReadCountAll:{0}", m_iNotReadSecretChatCountAll);
        foreach ((long key, int count) in m_mapUKey2NotReadSecretChatCount)
            text.AppendFormat("\nukey:{0} val:{1}", key, count);
        BaseMM.notice.ShowTip(text.ToString());
    }

    /// <summary>Deletes the clips that no stored message names.</summary>
    public void ClearLocalVoiceData()
    {
        string folder = _data_folder + "/voicedata/";
        if (!Directory.Exists(folder))
            return;

        var named = list_chat_msg_all.Select(m => m.voice_id_client).Where(id => !string.IsNullOrEmpty(id)).ToHashSet();
        foreach (string clip in Directory.GetFiles(folder, "voice_*.*"))
        {
            string name = Path.GetFileName(clip);
            if (!named.Contains(name[..name.IndexOf('.')]))
                TryDelete(clip);
        }
    }

    /// <summary>Every line of every log file of the character, each after a line break.</summary>
    public string getLogSecretAll()
    {
        string prefix = getRoleChatLogPrefex(null);
        var text = new StringBuilder();
        foreach (string path in LogFiles().Where(path => getTargetUniquekeyFromLogFileName(Path.GetFileName(path), prefix) != 0))
        {
            foreach (string line in ReadLines(path))
                text.Append('\n').Append(line);
        }

        return text.ToString();
    }

    /// <summary>True for a marker; else marks read and reports the first message of the list with the same time.</summary>
    public static bool ListHasMsg(RSPMessage m, List<RSPMessage> list)
    {
        if (m.notread_line != 0)
            return true;

        m.bNotRead = false;
        return list.Any(other => other.msg_time == m.msg_time);
    }

    public void setNeedSaveLocalUniquekey(long key) { }
}
