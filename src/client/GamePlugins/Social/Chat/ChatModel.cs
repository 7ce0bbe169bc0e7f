using entity;

/// <summary>
/// Chat: sends on the channels, receives every message into the chat store, names and saves voice clips, keeps the player's chat
/// bubbles and the last player menu, and tells the chat panels what changed.
/// </summary>
public partial class ChatModel : Model
{
    /// <summary>The bubble every player starts with.</summary>
    public const int DefaultBubble = 1001;

    /// <summary>Bubbles above this id are never offered to the player.</summary>
    public const int HighestOfferedBubble = 1999;

    public int current_bubble = DefaultBubble;
    public List<int> own_bubbles = [];
    public List<int> new_bubbles = [];
    public Menu menu_info;

    public readonly MyEvent OnUpdateChatLog = new();

    /// <summary>The player's own message came back; the argument is its channel.</summary>
    public readonly MyEvent<int> ChatSelfInfoChangeEvent = new();

    /// <summary>A voice clip was saved; the argument is its voice id.</summary>
    public readonly MyEvent<string> ChatVoiceChangeEvent = new();

    /// <summary>A text for the scrolling chat texts: channel, text, sender's nick.</summary>
    public readonly MyEvent<int, string, string> ChatTmChangeEvent = new();

    /// <summary>Another player's team message arrived while the chat panel was not on the team channel.</summary>
    public readonly MyEvent ChatTeamInfoChangeEvent = new();

    public readonly MyEvent ChatMenuInfoChangEvent = new();
    public readonly MyEvent ChatBubblesChangeEvent = new();
    public readonly MyEvent ChatNewBubblesChangeEvent = new();

    /// <summary>A link in a chat text was tapped; the argument is the link's id.</summary>
    public readonly MyEvent<string> OnClickLinkEvent = new();

    private static long MyKey => PluginMM.role.model.role?.unique_key ?? 0;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnPostFirstEnterScene() => ChatLog.gs_chatlog.LoadChatLog(false, true);

    /// <summary>From the character record at log-in.</summary>
    public void InitData()
    {
        Character role = PluginMM.role.model.role;
        current_bubble = role.bubble;
        own_bubbles = [.. (role.bubble_owned ?? []).Keys];
    }

    public List<ChatBubbleBase> GetCurrentVisibleBubbles() =>
        [.. (DB.ChatBubbleBase?.Values ?? []).Where(row => row.id <= HighestOfferedBubble)];

    public bool IsBubbleNew(int id) => new_bubbles is { Count: > 0 } && new_bubbles.Contains(id);

    /// <summary>The name to show for a message: its receiver's on a private message the player sent, else its sender's.</summary>
    public string GetNick(RSPMessage msg, bool is_private)
    {
        if (is_private && PluginMM.role.model.role?.nick == msg.sender_nick)
            return msg.recv_nick;

        // A sender's title is drawn by the title system; the name stays the sender's own.
        return msg.sender_nick;
    }

    public static int GetNotReadNum(List<RSPMessage> msgs, bool is_set)
    {
        int count = 0;
        foreach (RSPMessage msg in msgs.Where(msg => msg.bNotRead))
        {
            count++;
            if (is_set)
                msg.bNotRead = false;
        }

        return count;
    }

    public int GetSecreteNotReadNum(RSPMessage msg, bool is_set) =>
        msg == null ? 0 : GetNotReadNum([.. ChatLog.gs_chatlog.list_chat_msg_secret.Where(other => ChatLog.IsSamePair(other, msg))], is_set);

    public RSPMessage GetSecreteObject(long unikey) => ChatLog.gs_chatlog.list_chat_msg_secret
        .FirstOrDefault(msg => msg.sender_unique_key == unikey || msg.recv_unique_key == unikey);

    public void TriggerChatInfoEvent() => OnUpdateChatLog.Invoke();

    public void TriggerChatLinkEvent(string id)
    {
        if (!string.IsNullOrEmpty(id))
            OnClickLinkEvent.Invoke(id);
    }

    /// <summary>The store's periodic trim; nothing calls it on a schedule, so the load pass trims too.</summary>
    public void updatePersecod()
    {
        if (ChatLog.gs_chatlog.UpdateChatLog(false))
            OnUpdateChatLog.Invoke();
    }

    public void AddInfoByClient(RSPMessage msg)
    {
        ChatLog.gs_chatlog.OnRcvChatMsg(msg);
        OnUpdateChatLog.Invoke();
    }
}
