using System.Text;
using entity;
using fast_ui;
using mygui;

/// <summary>The chat strip of the HUD: the newest 50 lines of all channels. A tap opens the chat panel; a button stretches it.</summary>
public partial class ChatLogic : UILogic
{
    public const int line_nums = 50;

    /// <summary>The colour of each channel's label, channel 1 first.</summary>
    public static readonly string[] colors = ["#d77cfd", "#ffad42", "#fd5f5f", "#42ff4f", "#ffa8cf", "#42d5ff", "#ffad42"];

    private readonly StringBuilder _cont_bstr = new(500);
    private readonly StringBuilder _chat_c_bstr = new(20);
    private readonly List<RSPMessage> _shown = new(line_nums);
    private readonly List<RSPMessage> _taken = [];
    private readonly HashSet<RSPMessage> _used_mains = [];
    private bool _is_open;
    private bool _is_dirty;
    private float min_value, max_value;

    /// <summary>The template's gap above the lines' view, which the view gives up where a line would show only in part.</summary>
    private float? _view_top;

    public ChatLogic()
    {
        Chat.OnUpdateChatLog.AddLisenter(UpdateUI);
        Chat.ChatSelfInfoChangeEvent.AddLisenter(UpdateSelf);
    }

    private static ChatModel Chat => PluginMM.chat.model;

    /// <summary>The lines the strip shows now, oldest first.</summary>
    public IReadOnlyList<RSPMessage> ShownMessages => _shown;

    public void UpdateSelf(int channel) => UpdateUI();

    /// <summary>The newest lines; a private message shows only when it came from the server since the start.</summary>
    public void UpdateUI()
    {
        if (!has_show)
            return;

        CollectLines();
        var list = FindChild<List>("chat_area/content");
        list.UpdateItems(_shown, SetMessageInfo);
        FitRows(list);
        _is_dirty = true;
    }

    public void PostBuildGUI()
    {
        if (!_is_dirty)
            return;

        float low = FindChild("y_min", false)?.rt.Rect.Height ?? 0, high = FindChild("y_max", false)?.rt.Rect.Height ?? 0;
        if (low > 0 && high > 0)
        {
            (min_value, max_value) = (low, high);
            _is_dirty = false;
        }

        ShowWholeLines();
        FindChild<ScrollRect>("chat_area", false)?.MoveToLast();
    }

    /// <summary>
    /// The height of the newest lines that fit whole into <paramref name="room"/>, from the top of the highest of them to the bottom
    /// of the last; the room itself when all of them fit, or when not even the last one does.
    /// </summary>
    /// <param name="tops">The top of each line, oldest first, measured up from the bottom of the last.</param>
    public static float WholeLinesHeight(ReadOnlySpan<float> tops, float room)
    {
        float whole = 0;
        for (int i = tops.Length - 1; i >= 0 && tops[i] <= room; i--)
            whole = tops[i];
        return whole == 0 || tops[0] <= room ? room : whole;
    }

    /// <summary>Lowers the top of the view to the top of the highest line that it shows whole, so that no line is cut across.</summary>
    private void ShowWholeLines()
    {
        UINode view = FindChild("chat_area", false), content = FindChild("chat_area/content", false);
        if (view == null || content == null || content.Children.Count == 0 || content.Children.Count > line_nums)
            return;

        _view_top ??= view.rt.OffsetMax.Y;
        view.rt.OffsetMax = view.rt.OffsetMax with { Y = _view_top.Value };
        float bottom = TransformUtils.GetBounds(view.rt, content.Children[^1].rt).Min.Y;
        Span<float> tops = stackalloc float[content.Children.Count];
        for (int i = 0; i < tops.Length; i++)
            tops[i] = TransformUtils.GetBounds(view.rt, content.Children[i].rt).Max.Y - bottom;

        float room = view.rt.Rect.Height;
        view.rt.OffsetMax = view.rt.OffsetMax with { Y = _view_top.Value - (room - WholeLinesHeight(tops, room)) };
    }

    protected override void OnShow()
    {
        _is_open = false;
        _is_dirty = true;
        SetRedFlag("chat_icon/red", ChatLog.gs_chatlog, HasUnread);
        UpdateUI();
    }

    protected override void OnPostLayout() => PostBuildGUI();

    protected override void OnClick(string id)
    {
        if (id == "btn_bg_extend")
        {
            Stretch();
            return;
        }

        UINode sender = cur_event_data.sender;
        if (sender.FindData<RSPMessage>(3) is { } msg && !string.IsNullOrEmpty(cur_event_data.inner_id))
            PluginMM.chat.ShowMainPanel(msg.channel);
        else
            PluginMM.chat.ShowMainPanel(true);
    }

    /// <summary>The dot asks by itself, so that its checks raise no events.</summary>
    private static bool HasUnread(ChatLog store) => store.HasUnreadConversation();

    private void CollectLines()
    {
        TakeLines(ChatLog.gs_chatlog, _taken, _used_mains);
        _shown.Clear();
        for (int i = Math.Max(0, _taken.Count - line_nums); i < _taken.Count; i++)
            _shown.Add(_taken[i]);
    }

    /// <summary>
    /// The store's messages in order, each private one taken from the server's list by its pair and second, and each of those
    /// at most once, so that two messages of one second both show.
    /// </summary>
    public static void TakeLines(ChatLog store, List<RSPMessage> taken, HashSet<RSPMessage> used_mains)
    {
        taken.Clear();
        used_mains.Clear();
        foreach (RSPMessage m in store.list_chat_msg_all)
        {
            if (m.channel != ChatDefs.CHAT_TYPE_SECRET)
                taken.Add(m);
            foreach (RSPMessage main in store.list_chat_mains)
            {
                if (main.sender_unique_key == m.sender_unique_key && main.recv_unique_key == m.recv_unique_key && main.msg_time == m.msg_time
                    && used_mains.Add(main))
                {
                    taken.Add(main);
                    break;
                }
            }
        }
    }

    private void SetMessageInfo(UINode node, RSPMessage msg)
    {
        node.data = msg;
        UINodeHelper.SetText(node, "Text", LineOf(msg));
    }

    /// <summary>The channel's name in its colour, who spoke, and what was said.</summary>
    private string LineOf(RSPMessage msg)
    {
        _chat_c_bstr.Clear().Append("chat_channel_").Append(msg.channel);
        _cont_bstr.Clear().Append("<color=").Append(colors[Math.Clamp(msg.channel, 1, colors.Length) - 1]).Append(">[")
            .Append(Lang.GetString(_chat_c_bstr.ToString())).Append(']');
        if (msg.channel == ChatDefs.CHAT_TYPE_SECRET && msg.sender_unique_key == PluginMM.role.model.role.unique_key)
            _cont_bstr.Append(Lang.GetString("chat_secrete_other", PlayerText.Plain(msg.recv_nick)));
        else if (msg.channel == ChatDefs.CHAT_TYPE_SECRET)
            _cont_bstr.Append(Lang.GetString("chat_secrete_self", PlayerText.Plain(Chat.GetNick(msg, false))));
        else
            _cont_bstr.Append(PlayerText.Plain(Chat.GetNick(msg, false)));
        _cont_bstr.Append("：</color>");
        if (msg.voice_content != null)
            _cont_bstr.Append("#596").Append(msg.voice_content.voice_second).Append('"');
        else
            _cont_bstr.Append(string.IsNullOrEmpty(msg.world_content2) ? msg.word_content : msg.world_content2);
        return _cont_bstr.ToString();
    }

    private void Stretch()
    {
        float target = _is_open ? min_value : max_value;
        if (target == 0)
            return;

        node.rt.SizeDelta = node.rt.SizeDelta with { Y = target };
        _is_open = !_is_open;
        _is_dirty = true;
    }
}
