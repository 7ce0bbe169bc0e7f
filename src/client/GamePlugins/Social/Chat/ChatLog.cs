using System.Text;
using entity;

/// <summary>
/// The client's memory of chat: the messages received since the start, by channel and all together, a summary of each private
/// conversation with its unread count, and private chat kept on disk, one log file per partner and character.
/// </summary>
public partial class ChatLog
{
    /// <summary>A log line this many whole days old, or older, has expired.</summary>
    public const int CHAT_SAVE_PRIVATE_DAYS = 1;

    /// <summary>Lines read back from each log file.</summary>
    public const int CHAT_PRIVATE_NUMS = 20;

    public const string chatmsg_log_private = "chatlog3_secret";

    public readonly List<RSPMessage> list_chat_msg_secret = [];
    public readonly List<RSPMessage> list_chat_msg_world = [];
    public readonly List<RSPMessage> list_chat_msg_sys = [];
    public readonly List<RSPMessage> list_chat_msg_gang = [];
    public readonly List<RSPMessage> list_chat_msg_near = [];
    public readonly List<RSPMessage> list_chat_msg_team = [];
    public readonly List<RSPMessage> list_chat_msg_hire = [];

    /// <summary>Every stored message of every channel, in the order of arrival.</summary>
    public readonly List<RSPMessage> list_chat_msg_all = [];

    /// <summary>One summary per private conversation, newest first.</summary>
    public readonly List<RSPMessage> list_chat_players = [];

    /// <summary>Private messages that came from the server since the start; those read back from files are not here.</summary>
    public readonly List<RSPMessage> list_chat_mains = [];

    public readonly Dictionary<long, int> m_mapUKey2NotReadSecretChatCount = [];
    public int m_iNotReadSecretChatCountAll;

    /// <summary>Every partner met in private chat.</summary>
    public readonly Dictionary<long, int> secret_chat_target_list = [];

    private readonly StringBuilder sbLog = new();
    private readonly object _log_lock = new();
    private readonly string _data_folder;
    private uint g_idx;
    private int m_iIdx;

    public ChatLog()
    {
        _data_folder = AppUtils.GetLocalSavePath("", false);
        foreach (string folder in (string[])["voicedata", "logs", "screenshot", "midis"])
            AppUtils.GetLocalSavePath(folder, false);
    }

    /// <summary>Made on first use, in the data folder of that moment.</summary>
    public static ChatLog gs_chatlog
    {
        get => field ??= new ChatLog();
        set => field = value;
    }

    /// <summary>
    /// The clock that log lines expire by: the server's rather than the device's, since their times are written in the server's, so
    /// that a device whose own clock is off (or set in another zone) keeps the player's conversations. A deliberate departure, listed in
    /// docs/departures.md.
    /// </summary>
    public static Func<DateTime> LocalNow = TimeUtils.GetServerTimeAsDateTime;

    private static long MyKey => PluginMM.role.model.role?.unique_key ?? 0;

    /// <summary>Two records belong to one conversation when their keys are equal or swapped.</summary>
    public static bool IsSamePair(RSPMessage a, RSPMessage b) =>
        (a.sender_unique_key == b.sender_unique_key && a.recv_unique_key == b.recv_unique_key)
        || (a.sender_unique_key == b.recv_unique_key && a.recv_unique_key == b.sender_unique_key);

    /// <summary>
    /// A blacklisted sender's message is dropped; a private one is written to its log file. The texts are cut to what is shown first,
    /// and the scrolling texts that follow take them from here.
    /// </summary>
    public void OnRcvChatMsg(RSPMessage m)
    {
        if (PluginMM.friend.model.IsBlack(m.sender_unique_key))
            return;

        ChatText.Bound(m);
        if (m.channel == ChatDefs.CHAT_TYPE_SECRET)
            WriteChatLog(m);
        AddChatMsg(m);
    }

    public void AddChatMsg(RSPMessage m)
    {
        if (ListOf(m.channel) is not { } list)
            return;

        ChatText.Bound(m);
        list.Add(m);
        list_chat_msg_all.Add(m);
        KeepWithinRunningCaps(list);
        if (m.channel != ChatDefs.CHAT_TYPE_SECRET)
            return;

        foreach (long key in (long[])[m.sender_unique_key, m.recv_unique_key])
        {
            if (key != 0)
                secret_chat_target_list[key] = 1;
        }
    }

    /// <summary>The list of a channel from 1 to 7, or null.</summary>
    public List<RSPMessage> ListOf(int channel) => channel switch
    {
        ChatDefs.CHAT_TYPE_SECRET => list_chat_msg_secret,
        ChatDefs.CHAT_TYPE_WORLD => list_chat_msg_world,
        ChatDefs.CHAT_TYPE_SYSTEM => list_chat_msg_sys,
        ChatDefs.CHAT_TYPE_GUILD => list_chat_msg_gang,
        ChatDefs.CHAT_TYPE_NEAR => list_chat_msg_near,
        ChatDefs.CHAT_TYPE_TEAM => list_chat_msg_team,
        ChatDefs.CHAT_TYPE_HIRE => list_chat_msg_hire,
        _ => null,
    };

    /// <summary>The partner's key: the receiver's when the player sent the message, else the sender's.</summary>
    public static long getChatMsgNotRoleUniquekey(RSPMessage m) =>
        m.sender_unique_key == MyKey ? m.recv_unique_key : m.sender_unique_key;

    public bool IsSecretChatTarget(long key) => secret_chat_target_list.ContainsKey(key);

    /// <summary>Whether any conversation has unread messages. Red dots ask it twice a second, so it allocates nothing.</summary>
    public bool HasUnreadConversation()
    {
        foreach (RSPMessage summary in list_chat_players)
        {
            if (summary.notRead_num > 0)
                return true;
        }

        return false;
    }
}
