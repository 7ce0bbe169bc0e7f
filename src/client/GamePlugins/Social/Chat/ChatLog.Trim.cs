using System.Globalization;
using entity;

// Keeping the lists short, and the voice ids of clips fetched after their message.
public partial class ChatLog
{
    private const int ChannelCap = 20;
    private const int SystemCap = 40;
    private const int TrimCalls = 180;

    // While the app runs the lists grow past their caps until the next load pass trims them, but no further than this many times
    // their cap, whatever arrives: a flood of messages would otherwise hold them all.
    private const int RunningCapTimes = 10;

    /// <summary>Cuts every list to its cap; true when private messages went. Outside the load pass it runs once in 180 calls.</summary>
    public bool UpdateChatLog(bool bLoading)
    {
        if (!bLoading && ++m_iIdx < TrimCalls)
            return false;
        m_iIdx = 0;

        if (ChannelLists().Any(list => list.Count > ChannelCap) || list_chat_msg_sys.Count > SystemCap)
            RebuildAllList();

        var removed = new List<RSPMessage>();
        bool private_trimmed = TrimOldest(list_chat_msg_secret, ChannelCap, removed);
        foreach (List<RSPMessage> list in (List<RSPMessage>[])[list_chat_msg_gang, list_chat_msg_world, list_chat_msg_team, list_chat_msg_near, list_chat_msg_hire])
            TrimOldest(list, ChannelCap, removed);
        TrimOldest(list_chat_mains, ChannelCap, null);
        TrimOldest(list_chat_msg_sys, SystemCap, null);
        removed.ForEach(DeleteVoiceOf);
        return private_trimmed;
    }

    /// <summary>Gives a fetched clip's voice id to the messages that carry it; returns their keys joined by "_", or empty.</summary>
    public string UpdateChatVoiceMsg(ChatVoiceMsg vc)
    {
        string pair = "";
        int channel = 0;
        foreach (RSPMessage m in list_chat_msg_all.Where(m => m.voice_content?.voice_id == vc.voice_id))
        {
            Name(m);
            channel = m.channel;
        }

        foreach (RSPMessage m in (ListOf(channel) ?? []).Where(m => m.voice_content?.voice_id == vc.voice_id))
            Name(m);
        return pair;

        void Name(RSPMessage m)
        {
            pair = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", m.sender_unique_key, m.recv_unique_key);
            m.voice_id_client = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", pair, vc.voice_id, vc.voice_second);
        }
    }

    /// <summary>
    /// Drops the oldest messages of a list that has grown past ten times its cap, from all the lists, and the strip's oldest past the
    /// same bound. Their files stay: the log still holds the private ones' lines, and the load pass deletes the public clips. A
    /// deliberate departure, listed in docs/departures.md.
    /// </summary>
    private void KeepWithinRunningCaps(List<RSPMessage> list)
    {
        int most = RunningCapTimes * (list == list_chat_msg_sys ? SystemCap : ChannelCap);
        while (list.Count > most)
        {
            list_chat_msg_all.Remove(list[0]);
            list_chat_mains.Remove(list[0]);
            list.RemoveAt(0);
        }

        if (list_chat_mains.Count > RunningCapTimes * ChannelCap)
            list_chat_mains.RemoveRange(0, list_chat_mains.Count - RunningCapTimes * ChannelCap);
    }

    private List<RSPMessage>[] ChannelLists() =>
        [list_chat_msg_secret, list_chat_msg_gang, list_chat_msg_world, list_chat_msg_team, list_chat_msg_near, list_chat_msg_hire];

    /// <summary>From the newest back, each channel keeps its cap's worth; the order stays.</summary>
    private void RebuildAllList()
    {
        var counts = new Dictionary<int, int>();
        var keep = new bool[list_chat_msg_all.Count];
        for (int i = list_chat_msg_all.Count - 1; i >= 0; i--)
        {
            int channel = list_chat_msg_all[i].channel;
            int count = counts[channel] = counts.GetValueOrDefault(channel) + 1;
            int cap = channel == ChatDefs.CHAT_TYPE_SYSTEM ? SystemCap : channel is >= 1 and <= 7 ? ChannelCap : int.MaxValue;
            keep[i] = count <= cap;
        }

        List<RSPMessage> kept = [.. list_chat_msg_all.Where((_, i) => keep[i])];
        list_chat_msg_all.Clear();
        list_chat_msg_all.AddRange(kept);
    }

    private static bool TrimOldest(List<RSPMessage> list, int cap, List<RSPMessage> removed)
    {
        if (list.Count <= cap)
            return false;

        removed?.AddRange(list.Take(list.Count - cap));
        list.RemoveRange(0, list.Count - cap);
        return true;
    }

    private static void DeleteVoiceOf(RSPMessage m)
    {
        if (!string.IsNullOrEmpty(m.voice_id_client) && RecordButtonBehaviourBase.getVoiceDataFilePath(m.voice_id_client) is { } path && File.Exists(path))
            TryDelete(path);
    }
}
