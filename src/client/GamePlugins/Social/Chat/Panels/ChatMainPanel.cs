using entity;
using fast_ui;
using mygui;

/// <summary>
/// The chat window: seven channel tabs, the messages of the chosen one, private conversations, and the input bar with faces,
/// bubbles, the history of sent texts and the player's items to link.
/// </summary>
public partial class ChatMainPanel : MyPanel
{
    public const uint VOICE_CHAT_MAX_RECORD_TIME = 30;

    /// <summary>The channel of each tab, in tab order: world, team, private, guild, hire, near, system.</summary>
    public readonly List<int> chat_typs = [2, 6, 1, 4, 7, 5, 3];

    public readonly int face_nums = 26;
    public readonly int face_page = 21;
    public readonly int bubble_page = 4;
    public readonly int package_page = 10;

    /// <summary>The channel of the last tab chosen, kept from one opening to the next.</summary>
    private static int _record_type;

    private static readonly List<string> _msgs = [];

    private bool _is_text_chat = true;
    private int _sel_channel;
    private long _secrete_key, _secrete_gcid;
    private string _nick = "";
    private UINode _not_read_tip;
    private ChatBubbleBase _sel_bb;
    private List<RSPMessage> current_lt = [];
    private int _item_index;
    private ChEquip _cep;
    private List<List<int>> pages = [];
    private readonly Dictionary<string, Text> _chat_msg_txts = [];

    public ChatMainPanel() : base("chat/chat_main")
    {
        _hide_when_leave_scene = false;
        _show_mode = ShowMode.Main;
        if (_msgs.Count == 0)
            _msgs.AddRange(Enumerable.Range(1, 3).Select(i => Lang.GetString("chat_history_tip" + i)));
        Chat.OnUpdateChatLog.AddLisenter(UpdateData);
        Chat.ChatSelfInfoChangeEvent.AddLisenter(UpdateSelfData);
        Chat.ChatBubblesChangeEvent.AddLisenter(UpdateBubbles);
        Chat.ChatNewBubblesChangeEvent.AddLisenter(UpdateBubbles);
        PluginMM.voice_chat.onPlayVoiceBegin.AddLisenter(BeginPlay);
        PluginMM.voice_chat.onPlayVoiceEnd.AddLisenter(EndPlay);
        PluginMM.equip.model.EquipDetailEvent.AddLisenter(OnEquipDetail);
    }

    private static ChatModel Chat => PluginMM.chat.model;

    private static ChatLog Store => ChatLog.gs_chatlog;

    private static long MyKey => PluginMM.role.model.role.unique_key;

    private int SelectedChannel => FindChild<ToggleGroup>("tap_group", false)?.GetSelectedData<int>() ?? _record_type;

    /// <summary>The channel to show first; 0 means the world.</summary>
    public void SetShowChannel(int channel) => _sel_channel = channel == 0 ? ChatDefs.CHAT_TYPE_WORLD : channel;

    /// <summary>Points the panel at the private conversation with a player.</summary>
    public void SetSecreteKey(long unikey, string nick, long gcid)
    {
        (_secrete_key, _nick, _secrete_gcid) = (unikey, nick ?? "", gcid);
        if (!has_show)
            return;

        FindChild<ToggleGroup>("tap_group").SelectItemByData(ChatDefs.CHAT_TYPE_SECRET);
        _record_type = ChatDefs.CHAT_TYPE_SECRET;
        _item_index = 0;
        UpdateInfo2(true);
    }

    public long GetCurrentSecreteKey() => _secrete_key;

    /// <summary>Goes back to the conversation list when the open conversation's partner was blacklisted and the conversation removed.</summary>
    public void ForgetPartner(long unikey)
    {
        if (unikey == 0 || unikey != _secrete_key)
            return;

        (_secrete_key, _secrete_gcid, _nick) = (0, 0, "");
        if (has_show)
            UpdateInfo2(false);
    }

    public bool IsInTeam() => has_show && SelectedChannel == ChatDefs.CHAT_TYPE_TEAM;

    public bool IsInGuild() => has_show && SelectedChannel == ChatDefs.CHAT_TYPE_GUILD;

    /// <summary>
    /// Above 0 when the panel shows that channel (0: any) scrolled to its end: the channel, or on the private tab the partner's
    /// key when the sender is the partner or no one.
    /// </summary>
    public long IsInBottom(int chat_type, long sender_key)
    {
        int channel = SelectedChannel;
        if (!has_show || (chat_type != 0 && chat_type != channel))
            return 0;

        return channel switch
        {
            ChatDefs.CHAT_TYPE_SYSTEM => AtBottom("system_content_scroll/sys_view") ? ChatDefs.CHAT_TYPE_SYSTEM : 0,
            ChatDefs.CHAT_TYPE_SECRET => _secrete_key != 0 && (sender_key == 0 || sender_key == _secrete_key)
                && AtBottom("private/chat_content_scroll2") ? _secrete_key : 0,
            _ => AtBottom("chat_panel/chat_content_scroll") ? channel : 0,
        };
    }

    protected override void OnInit()
    {
        SetActive("extend_panel", false);
        _not_read_tip = FindChild("unread_message");
        FindChild("voice_chat").SceneObject.AddComponent<RecordButtonBehaviourUI>();
        SetActive("btn_setup", false);
    }

    protected override void OnShow()
    {
        UIManager.HidePanel<MenuPanel>();
        _sel_bb = null;
        _is_text_chat = true;
        InitChatTypes();
        _item_index = 0;
        UpdateInfo2(true);
    }

    protected override void OnHide()
    {
        (_secrete_key, _secrete_gcid, _nick, _sel_channel) = (0, 0, "", 0);
    }

    private void InitChatTypes()
    {
        var tabs = FindChild<ToggleGroup>("tap_group");
        IReadOnlyList<UINode> items = FindChild("tap_group").Children;
        for (int i = 0; i < items.Count && i < chat_typs.Count; i++)
        {
            items[i].data = chat_typs[i];
            UINodeHelper.SetData(items[i], "red_dot", chat_typs[i]);
        }

        int selected = _sel_channel > 0 ? _sel_channel
            : _secrete_key != 0 ? ChatDefs.CHAT_TYPE_SECRET
            : _record_type >= 1 ? _record_type
            : ChatDefs.CHAT_TYPE_WORLD;
        tabs.SelectItemByData(selected);
        _record_type = selected;
    }

    private void UpdateData()
    {
        if (has_show)
            UpdateInfo2(false);
    }

    private void UpdateSelfData(int channel)
    {
        if (has_show)
            UpdateInfo2(true);
    }

    /// <summary>Private chat shows unread conversations; the face button and the bubble tab show new bubbles.</summary>
    protected override void OnRedFlag(UINode node)
    {
        if (node.data is ChatBubbleBase row)
            node.SetActive(Chat.IsBubbleNew(row.id));
        else if (IsInside(node, "tap_group"))
            node.SetActive(node.data is ChatDefs.CHAT_TYPE_SECRET && Store.HasUnreadConversation());
        else if (IsInside(node, "bubble") || IsInside(node, "Button"))
            node.SetActive(Chat.new_bubbles.Count > 0);
        else
            node.SetActive(false);
    }

    /// <summary>Whether a node lies within one of that name, up to 10 levels up.</summary>
    private static bool IsInside(UINode node, string name)
    {
        for (int level = 0; node != null && level < 10; level++, node = node.parent)
        {
            if (node.name == name)
                return true;
        }

        return false;
    }

    // The lists of messages are only ever sent to their ends, and one on its way there is as good as there: a second message in
    // the same frame would else find the list short of its end and stop it with the unread tip.
    private bool AtBottom(string path) => FindChild<ScrollRect>(path, false) is not { } scroll || scroll.IsAtSide(Side.Bottom) || scroll.IsMovingTo;
}
