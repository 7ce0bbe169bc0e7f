/*
 * Turns the player's input on the chat window into sends, conversation changes and edits of the
 * input box. OnClick goes by the id of what was tapped, then by the list that holds the tapped
 * node, while OnChanged, OnDown and OnScrollStop answer tabs, the record button and lists that
 * come to rest. The handlers share the open partner (_secrete_key, _secrete_gcid, _nick), where a
 * key of 0 means no conversation is open, and most finish in UpdateInfo2 to redraw. BeginPlay and
 * EndPlay are driven by the voice player's events instead, and swap icons in the labels kept in
 * _chat_msg_txts.
 */
using System.Globalization;
using entity;
using fast_ui;
using mygui;

// What the player's taps, tab changes, presses and scrolls do.
public partial class ChatMainPanel
{
    private const int HistoryLength = 10;
    /// <summary>
    /// Limits the whole input, not just the part added, and only when a text from the history is
    /// put in.
    /// </summary>
    private const int LongestInput = 100;

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        // A tap inside the extension leaves it open, so several faces can be picked in a row; a
        // tap elsewhere closes it and still does its own work below.
        if (id == "Button")
            ToggleExtension();
        else if (!IsInside(sender, "extend_panel"))
            SetActive("extend_panel", false);

        switch (id)
        {
            case "btn_send":
                Send();
                return;
            case "btn_rotate" or "btn_setup":
                return;
            case "btn_input":
                _is_text_chat = !_is_text_chat;
                IsResetInputStyle(true);
                return;
            // With the key at 0 the private tab has no partner, which is what takes the player out
            // of the open conversation.
            case "state1" or "btn_back3":
                (_secrete_key, _secrete_gcid, _nick) = (0, 0, "");
                UpdateInfo2(false);
                return;
            case "state2" or "btn_back2":
                SimpleAlert.ShowOkCancel(Lang.GetString("chat_delete_private"), DeleteAllConversations);
                return;
            case "btn_secrete_close" when sender.data is RSPMessage summary:
                Store.RemoveCertainPlayer(summary, true);
                UpdateInfo2(false);
                return;
            case "btn_area" when sender.data is RSPMessage summary:
                OpenConversation(summary);
                return;
            case "unread_message":
                ClearCurrentNotReadInfo();
                MoveToChatBottom();
                return;
            case "role_box" when sender.data is RSPMessage msg:
                // The game master, a sender without a key and the player get no menu.
                if (msg.sender_unique_key is not (ChatDefs.GM_UNIQUE_KEY or 0) && msg.sender_unique_key != MyKey)
                    PluginMM.chat.ShowMenuPanel(msg.sender_unique_key, msg.sender_nick, msg.sender_gcid);
                return;
            case "Text" or "role_text" when sender.data is RSPMessage msg:
                TapText(sender, msg);
                return;
            case "btn_mail":
                PluginMM.mail.ShowMainPanel();
                return;
        }

        // Entries of the extension are told apart by the list around them and the type of their
        // data, not by id. A face goes in without a limit so that its code is not cut; a history
        // text is cut to LongestInput.
        if (IsInside(sender, "expression_scroll_rect") && sender.data is int face)
            AddToInput(FaceCode(face), int.MaxValue);
        else if (IsInside(sender, "history_scroll_rect") && sender.data is string history)
            AddToInput(history, LongestInput);
        else if (IsInside(sender, "equip_scroll_rect") && sender.data is EquipItem item)
            LinkItem(item);
        else if (IsInside(sender, "bubble_scroll_rect") && sender.data is ChatBubbleBase bubble)
            ChooseBubble(bubble);
    }

    protected override void OnChanged(string id)
    {
        if (id == "tap_group")
        {
            SetText("chat_text_input/Text", "");
            _record_type = SelectedChannel;
            // The argument is false on the guild and team tabs and true on the others.
            PluginMM.chat.ShowChatBubblePanel(_record_type is not (ChatDefs.CHAT_TYPE_GUILD or ChatDefs.CHAT_TYPE_TEAM));
            UpdateInfo2(true);
        }
        else if (id == "label_group")
        {
            RefreshFaceInfo();
        }
    }

    /// <summary>A press on the record button prepares the message that the recorder will send on the chosen channel.</summary>
    protected override void OnDown(string id)
    {
        if (id != "voice_chat")
            return;

        UINode button = cur_event_data.sender;
        // Rebuilt at each press and set before InitVoiceOnce receives the button, so the recording
        // goes to the channel and partner chosen at that moment. There is no text yet, so
        // word_content carries the channel number instead: "2" on the world tab.
        button.data = new SendMessage
        {
            bubble_id = Chat.current_bubble,
            recv_unique_key = _secrete_key,
            recv_nick = _nick,
            recv_gcid = _secrete_gcid,
            word_content = SelectedChannel.ToString(CultureInfo.InvariantCulture),
        };
        PluginMM.voice_chat.InitVoiceOnce(button, 0, VOICE_CHAT_MAX_RECORD_TIME, false);
    }

    protected override void OnScrollStop(string id)
    {
        // Zeros ask about whichever channel and partner are showing. The private tab without an
        // open conversation gives 0, so its unread state stays.
        if (IsInBottom(0, 0) > 0)
            ClearCurrentNotReadInfo();
        if (id is "expression_scroll_rect" or "bubble_scroll_rect" or "equip_scroll_rect")
            ShowPageNumber(id);
    }

    private void Send()
    {
        string text = FindChild<InputField>("chat_text_input/Text").Text ?? "";
        // Commands leave before the request and the history, and their text stays in the input
        // box.
        if (text.StartsWith("./", StringComparison.Ordinal))
        {
            PluginMM.gmt.ProcessGMCommand(text);
            return;
        }

        if (text.Length == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("chat_no_blank"));
            return;
        }

        var msg = new SendMessage
        {
            word_content = text,
            bubble_id = Chat.current_bubble,
            recv_unique_key = _secrete_key,
            recv_nick = _nick,
            recv_gcid = _secrete_gcid,
        };
        // The markup alone is not enough: an item must also have been picked, since the link is
        // built from _cep. Clearing _item_index stops the next message from reusing that item.
        if (text.Contains("<link id=", StringComparison.Ordinal) && _item_index >= 1)
        {
            PluginMM.chat.FormatChatEquipLink(msg, _cep);
            msg.not_filter = 1;
            _item_index = 0;
        }

        Chat.RequestChat(SelectedChannel, msg);
        // Linked items are kept out of the history by not_filter. The newest text stands first;
        // with ten kept, an eleventh goes in at index 0 and the one now at index 10 is dropped.
        if (msg.not_filter == 0 && !string.IsNullOrEmpty(msg.word_content))
        {
            _msgs.Insert(0, msg.word_content);
            if (_msgs.Count > HistoryLength)
                _msgs.RemoveAt(_msgs.Count - 1);
        }

        FindChild<InputField>("chat_text_input/Text").Text = "";
    }

    /// <summary>
    /// The summary is the last message either way, so the partner is its receiver when the player
    /// wrote it and its sender otherwise. The gcid is picked by comparing with the player's own
    /// gcid.
    /// </summary>
    private void OpenConversation(RSPMessage summary)
    {
        bool is_mine = summary.sender_unique_key == MyKey;
        long partner = is_mine ? summary.recv_unique_key : summary.sender_unique_key;
        string nick = is_mine ? summary.recv_nick : summary.sender_nick;
        long gcid = summary.sender_gcid == PluginMM.role.model.role.gcid ? summary.recv_gcid : summary.sender_gcid;
        SetSecreteKey(partner, nick, gcid);
        Store.AppendNotReadLine(summary);
        Store.ReadCertainSecrete(summary);
        // SetSecreteKey redraws a shown panel before the two store calls, so this second redraw is
        // needed to show what they changed.
        UpdateInfo2(true);
    }

    private void DeleteAllConversations()
    {
        Store.ClearMsgByChannel(ChatDefs.CHAT_TYPE_SECRET);
        UpdateInfo2(false);
    }

    /// <summary>A voice message plays (fetched first when its clip is missing); any other text follows the link under the finger.</summary>
    private void TapText(UINode sender, RSPMessage msg)
    {
        if (msg.voice_content == null)
        {
            // The link reported by the event comes first; the label's own last hit is used only
            // when the event has none.
            Chat.TriggerChatLinkEvent(cur_event_data.inner_id ?? sender.FindComponent<Text>()?.LastHitLinkId);
            return;
        }

        // The tap may land on the label or on the bubble around it, and the red dot is looked up
        // from the bubble.
        UINode text_box = sender.name == "Text" ? sender.parent : sender;
        UINodeHelper.SetActive(text_box, "red_dot", false);
        ClickVoice(msg);
    }

    /// <summary>Plays the clip on the device, or fetches it first.</summary>
    private static void ClickVoice(RSPMessage msg)
    {
        // An empty voice_id_client means there is no local clip; PlayVoiceData then gets the local
        // player as its callback.
        if (!string.IsNullOrEmpty(msg.voice_id_client))
            PluginMM.voice_chat.PlayLoalVoiceDataFile(msg.voice_id_client);
        else
            PluginMM.voice_chat.PlayVoiceData(msg, PluginMM.voice_chat.PlayLoalVoiceDataFile);
    }

    /// <summary>The player has seen what the list shows: its messages are read and the tip goes.</summary>
    private void ClearCurrentNotReadInfo()
    {
        if (SelectedChannel == ChatDefs.CHAT_TYPE_SECRET)
        {
            // The unread line needs an open conversation, a message on the tip and at least one
            // unread message; otherwise only the scrolling is done.
            if (_secrete_key != 0 && _not_read_tip?.data is RSPMessage msg && Chat.GetSecreteNotReadNum(msg, true) > 0)
                Store.AppendNotReadLine(msg);
            FindChild<ScrollRect>(PrivateScroll, false)?.MoveToLast();
        }
        else
        {
            // The count is discarded: the call is made for its effect on the messages shown.
            ChatModel.GetNotReadNum(current_lt, true);
        }

        SetNotReadInfo(0, null);
    }

    private void MoveToChatBottom()
    {
        string scroll = SelectedChannel switch
        {
            ChatDefs.CHAT_TYPE_SYSTEM => SystemScroll,
            ChatDefs.CHAT_TYPE_SECRET => PrivateScroll,
            _ => MainScroll,
        };
        FindChild<ScrollRect>(scroll, false)?.MoveToLast();
    }

    /// <summary>
    /// A text that holds a link is replaced rather than extended. Otherwise the addition goes at
    /// the end and the total is cut: 95 characters plus 10 under a limit of 100 lose the last 5.
    /// </summary>
    private void AddToInput(string addition, int limit)
    {
        var input = FindChild<InputField>("chat_text_input/Text");
        string text = input.Text ?? "";
        if (text.Contains("<link", StringComparison.Ordinal))
            text = "";
        text += addition;
        input.Text = text.Length > limit ? text[..limit] : text;
    }

    /// <summary>
    /// Goes over the labels of other messages too, so a clip that was playing falls back to its
    /// resting icon when another starts. Both icon pairs are tried because the id does not tell
    /// whose message it is; Replace leaves a text without the icon as it was.
    /// </summary>
    private void BeginPlay(string voice_id)
    {
        foreach ((string id, Text text) in _chat_msg_txts)
        {
            if (text == null)
                continue;
            text.text = id == voice_id
                ? text.text.Replace(OtherVoiceIcon, OtherVoicePlaying).Replace(OwnVoiceIcon, OwnVoicePlaying)
                : text.text.Replace(OtherVoicePlaying, OtherVoiceIcon).Replace(OwnVoicePlaying, OwnVoiceIcon);
        }
    }

    /// <summary>
    /// A clip whose message has no label here is ignored.
    /// </summary>
    private void EndPlay(string voice_id)
    {
        if (_chat_msg_txts.GetValueOrDefault(voice_id) is { } text)
            text.text = text.text.Replace(OtherVoicePlaying, OtherVoiceIcon).Replace(OwnVoicePlaying, OwnVoiceIcon);
    }
}
