/*
 * Draws the channel chosen in the chat window. UpdateInfo2 is the way in: it picks the messages
 * from the store into current_lt, has the matching area shown and its rows filled, then settles
 * the unread tip and the scroll position. The private channel has two faces: with _secrete_key set
 * it shows that conversation, with 0 the list of conversations. Channels and conversations share
 * UpdateMainSytle and FillRow, which read current_lt, so it must be set before they run. Voice
 * rows also register their text in _chat_msg_txts on each redraw.
 */
using System.Globalization;
using System.Text;
using entity;
using fast_ui;

// Drawing the chosen channel: its messages, the private area with its conversations, and the unread tip.
public partial class ChatMainPanel
{
    private const string OtherVoiceIcon = "#596", OwnVoiceIcon = "#597", OtherVoicePlaying = "#034", OwnVoicePlaying = "#035";
    /// <summary>
    /// The literal colour in message texts that is swapped for the name "green1" before they are
    /// shown.
    /// </summary>
    private const string ServerGreen = "#9edf7f";
    private const int PreviewBytes = 22;
    private const string MainScroll = "chat_panel/chat_content_scroll";
    private const string PrivateScroll = "private/chat_content_scroll2";
    private const string SystemScroll = "system_content_scroll/sys_view";

    /// <summary>Refreshes the chosen channel; with <paramref name="is_update"/> its messages count as read and the list goes to its end.</summary>
    public void UpdateInfo2(bool is_update)
    {
        // While the panel is hidden nothing is drawn, and no message is marked as read either.
        if (!has_show)
            return;

        int channel = SelectedChannel;
        string scroll = MainScroll;
        switch (channel)
        {
            case ChatDefs.CHAT_TYPE_SECRET:
                // Marks messages as read and sets the unread tip itself, which is why the tip code
                // below leaves this channel out.
                UpdateSecreteStyle(is_update);
                scroll = PrivateScroll;
                break;
            case ChatDefs.CHAT_TYPE_WORLD or ChatDefs.CHAT_TYPE_GUILD or ChatDefs.CHAT_TYPE_NEAR or ChatDefs.CHAT_TYPE_TEAM or ChatDefs.CHAT_TYPE_HIRE:
                current_lt = Store.ListOf(channel);
                if (is_update)
                    ChatModel.GetNotReadNum(current_lt, true);
                UpdateMainSytle(false);
                // Has to follow UpdateMainSytle, which turns the input row on again.
                if (channel == ChatDefs.CHAT_TYPE_HIRE)
                    SetActive("Text_chat", false);
                break;
            default:
                // Every channel not named above is shown as the system list.
                current_lt = Store.list_chat_msg_sys;
                if (is_update)
                    ChatModel.GetNotReadNum(current_lt, true);
                ShowSystemList();
                scroll = SystemScroll;
                break;
        }

        bool at_bottom = AtBottom(scroll);
        // Someone who has scrolled up keeps their place and is told how many messages wait;
        // passing false counts them without marking them as read. At the end of the list, or on an
        // update, the tip goes away and the list moves to its last row.
        if (channel != ChatDefs.CHAT_TYPE_SECRET && !at_bottom && !is_update)
            SetNotReadInfo(ChatModel.GetNotReadNum(current_lt, false), current_lt.LastOrDefault());
        else if (channel != ChatDefs.CHAT_TYPE_SECRET)
            SetNotReadInfo(0, null);
        if (at_bottom || is_update)
            FindChild<ScrollRect>(scroll, false)?.MoveToLast();
    }

    private void SetNotReadInfo(int num, RSPMessage msg)
    {
        if (_not_read_tip == null)
            return;

        _not_read_tip.SetActive(num >= 1);
        if (num < 1)
            return;
        // The tip carries the newest message. When the count is below 1 the method has already
        // returned, so a hidden tip keeps its former text and data.
        _not_read_tip.data = msg;
        UINodeHelper.SetText(_not_read_tip, "Text", Lang.GetString("chat_notread_tip", num));
    }

    private void ShowSystemList()
    {
        SetActive("chat_panel", false);
        SetActive("private", false);
        SetActive("system_content_scroll", true);
        // The system list offers no input, so the whole input row is hidden.
        IsResetInputStyle(false);
        FindChild<List>("system_content_scroll/list").UpdateItems(current_lt, FillSystemRow);
    }

    private static void FillSystemRow(UINode node, RSPMessage msg)
    {
        node.data = msg;
        UINodeHelper.SetText(node, "title", Lang.GetString("chat_sys_title"));
        UINodeHelper.SetText(node, "info_text", ShownText(msg));
    }

    /// <summary>
    /// Serves both the channels and an open conversation; the flag decides which frame and which
    /// list are used.
    /// </summary>
    private void UpdateMainSytle(bool is_secrete)
    {
        // The private area hides the channels' list itself, not only its frame.
        SetActive("chat_panel", !is_secrete);
        SetActive(MainScroll, !is_secrete);
        SetActive("private", is_secrete);
        SetActive("system_content_scroll", false);
        IsResetInputStyle(true);
        // Emptied before the rows are filled, since VoiceText enters them anew. Old entries would
        // lead from a voice id to a text that may now show another message.
        _chat_msg_txts.Clear();
        var list = FindChild<List>(is_secrete ? "private/chat_content_scroll2/list" : "chat_panel/chat_content_scroll/list");
        list.UpdateItems(current_lt, FillRow);
        // Comes after the filling, when the rows have their final texts.
        FitRows(list);
    }

    /// <summary>
    /// A row is a notice, a left half for others or a right half for the player. Each path sets all
    /// three parts, so a row filled again with another kind shows nothing of its former one.
    /// </summary>
    private void FillRow(UINode row, RSPMessage msg)
    {
        row.data = msg;
        bool is_mine = msg.sender_unique_key == MyKey;
        if (IsNotice(msg))
        {
            UINodeHelper.SetActive(row, "left", false);
            UINodeHelper.SetActive(row, "right", false);
            UINodeHelper.SetActive(row, "system_notice", true);
            UINodeHelper.SetData(row, "system_notice", msg);
            UINodeHelper.SetText(row, "system_notice/Text", NoticeText(msg));
            return;
        }

        UINodeHelper.SetActive(row, "system_notice", false);
        UINodeHelper.SetActive(row, "left", !is_mine);
        UINodeHelper.SetActive(row, "right", is_mine);
        UINode half = row.FindChild(is_mine ? "right" : "left");
        FitBubble(row, half);
        UINodeHelper.SetTexture(half, "role_box/icon_role", HeadPicture(msg.social_picture));
        UINodeHelper.SetText(half, "role_name", PlayerText.Plain(Chat.GetNick(msg, false)));
        UINodeHelper.SetText(half, "Text2", FormatDateStr(msg.msg_time));
        // The message is attached to each of these parts, not only to the row, so it can be read
        // from the part itself.
        foreach (string path in (string[])["role_box", "role_text/Text", "role_text"])
            UINodeHelper.SetData(half, path, msg);

        var text = half.FindChild<Text>("role_text/Text");
        // A voice clip takes precedence over the text, and a message with neither shows an empty
        // bubble.
        text.text = msg.voice_content != null ? VoiceText(msg, is_mine, text) : (msg.word_content ?? "").Replace(ServerGreen, "green1");
        FitBubbleWidth(half, text, is_mine);
        // Marks another player's clip as long as it has no client voice id; the player's own clips
        // never get the dot.
        UINodeHelper.SetActive(half, "role_text/red_dot", !is_mine && msg.voice_content != null && string.IsNullOrEmpty(msg.voice_id_client));
        // The right half draws its bubble on a child named "bg", the left half on "role_text"
        // itself. A bubble id of 0 or one missing from the table leaves the sprite alone.
        if (msg.bubble_id > 0 && DB.ChatBubbleBase.HasKey(msg.bubble_id))
            UINodeHelper.SetSprite(half, is_mine ? "role_text/bg" : "role_text", "chat/" + DB.ChatBubbleBase[msg.bubble_id].res_id);
    }

    /// <summary>A voice message shows its icon and seconds, and a blank for each second; another player's is a link to play it.</summary>
    private string VoiceText(RSPMessage msg, bool is_mine, Text text)
    {
        int seconds = msg.voice_content.voice_second;
        // A string cannot be built with a negative length, so a negative duration counts as no
        // blanks.
        string blanks = new(' ', Math.Max(0, seconds));
        string voice_id = VoiceChatModel.MakeVoiceId(msg);
        // Lets the row's text be found by voice id until the next redraw clears the table.
        _chat_msg_txts[voice_id] = text;
        bool is_playing = PluginMM.voice_chat.GetCurrentPlayVoiceId() == voice_id;
        if (is_mine)
            return $"{blanks}{seconds}\"{(is_playing ? OwnVoicePlaying : OwnVoiceIcon)}";

        string link = SomeUtils.MakeLinkAndColor(string.Format(CultureInfo.InvariantCulture, "voice_id={0}", "123"), blanks, "green1");
        // A three-second clip from another player reads "#596", then 3", then a link over three
        // blanks. The player's own has the blanks first, then 3" and "#597".
        return $"{(is_playing ? OtherVoicePlaying : OtherVoiceIcon)}{seconds}\"{link}";
    }

    private void UpdateSecreteStyle(bool is_update)
    {
        SetActive("chat_panel/chat_content_scroll", false);
        SetActive("chat_panel", false);
        SetActive("system_content_scroll", false);
        SetActive("private", true);
        // The key is the partner's unique key; 0 means that no conversation is open.
        if (_secrete_key != 0)
            ShowConversation();
        else
            ShowConversationList(is_update);
    }

    private void ShowConversation()
    {
        SetActive("private/chat_content_scroll2", true);
        SetActive("private/state1", true);
        SetActive("private/del_content_scroll", false);
        SetActive("private/state2", false);
        SetActive("private/Text2", true);
        SetText("private/Text2", Lang.GetString("chat_secrete_tip", PlayerText.Plain(_nick)));
        // Never stored or sent: it only carries the two keys that IsSamePair compares, so that
        // lines in both directions match.
        var pair = new RSPMessage { sender_unique_key = MyKey, recv_unique_key = _secrete_key };
        // Entries with notread_line set are left out. The result is a list of its own, though its
        // messages are the store's, so marking them as read below changes the store too.
        List<RSPMessage> shown = [.. Store.list_chat_msg_secret.Where(m => m.notread_line == 0 && ChatLog.IsSamePair(m, pair))];
        shown.ForEach(m => m.bNotRead = false);
        // Loops over a copy, so it would hold even if the call changed the list of summaries. Only
        // summaries of this pair that still count unread lines are passed on.
        foreach (RSPMessage summary in Store.list_chat_players.Where(s => ChatLog.IsSamePair(s, pair) && s.notRead_num > 0).ToList())
            Store.AppendNotReadLine(summary);
        // Must come before UpdateMainSytle, which draws whatever current_lt holds.
        current_lt = shown;
        UpdateMainSytle(true);
        SetNotReadInfo(0, null);
    }

    private void ShowConversationList(bool is_update)
    {
        SetActive("private/Text2", false);
        SetActive("private/chat_content_scroll2", false);
        SetActive("private/del_content_scroll", true);
        SetActive("private/state2", true);
        SetActive("private/state1", false);
        IsResetInputStyle(false);
        // Each row shows its own unread count, so the common tip is not used here.
        SetNotReadInfo(0, null);
        // Sorted first, because the rows are drawn in the order the store holds them.
        Store.SortSecretePlayersList();
        FindChild<List>("private/del_content_scroll/list").UpdateItems(Store.list_chat_players, FillConversation);
        // An update keeps the place the player has scrolled to; any other refresh starts at the
        // top.
        if (!is_update)
            FindChild<ScrollRect>("private/del_content_scroll")?.MoveToFirst();
    }

    private static void FillConversation(UINode row, RSPMessage summary)
    {
        row.data = summary;
        // A summary is kept as its last line, so its sender may be the player. Picture and name
        // are then taken from the partner's side.
        bool is_mine = summary.sender_unique_key == MyKey;
        int picture = is_mine ? PartnerPicture(summary) : summary.social_picture;
        UINodeHelper.SetTexture(row, "role_box/icon_role", HeadPicture(picture == 0 ? ChatDefs.GM_HEAD_PICTURE : picture));
        UINodeHelper.SetText(row, "title", PlayerText.Plain(is_mine ? summary.recv_nick : Chat.GetNick(summary, true)));
        string text = summary.word_content ?? "";
        // A text that mentions "color" is shown whole, since a cut at so few bytes could fall
        // inside a tag.
        UINodeHelper.SetText(row, "Text2", text.Contains("color", StringComparison.Ordinal) ? text : CutOnBytes(text, PreviewBytes));
        UINodeHelper.SetText(row, "time", FormatDateStr(summary.msg_time));
        UINodeHelper.SetActive(row, "tips_text", summary.notRead_num >= 1);
        UINodeHelper.SetText(row, "tips_text/Text", summary.notRead_num.ToString(CultureInfo.InvariantCulture));
        UINodeHelper.SetData(row, "btn_secrete_close", summary);
        UINodeHelper.SetData(row, "btn_area", summary);
    }

    /// <summary>
    /// A summary carries the picture of whoever wrote its last line, and a row stands for the partner: after a line of the
    /// player's own, the partner's picture is that of their latest line, their friend record's, or their gender's.
    /// </summary>
    private static int PartnerPicture(RSPMessage summary)
    {
        // Holds only for a summary whose last line the player wrote, where the receiver is the
        // partner; FillConversation calls this in no other case.
        long partner = summary.recv_unique_key;
        if (partner == ChatDefs.GM_UNIQUE_KEY)
            return ChatDefs.GM_HEAD_PICTURE;
        // Lines without a picture are passed over, so an older line with one is preferred to the
        // friend record.
        RSPMessage theirs = Store.list_chat_msg_secret.LastOrDefault(msg => msg.sender_unique_key == partner && msg.social_picture != 0);
        if (theirs != null)
            return theirs.social_picture;
        if (PluginMM.friend.model.GetFriend(partner) is { social_picture: not 0 } friend)
            return friend.social_picture;
        // Table rows of gender 0 never match. With no match the result is 0, for which the caller
        // shows the game master's picture.
        return DB.HeadPictureBase.Values.FirstOrDefault(row => row.gender != 0 && row.gender == summary.recv_gender)?.id ?? 0;
    }

    /// <summary>Cut after the character that brings the UTF-8 length to the limit or beyond, with "..." when cut.</summary>
    private static string CutOnBytes(string text, int limit)
    {
        // With a limit of 22 and characters of three bytes each, the eighth brings the count to
        // 24. A longer text is cut after it, while one of exactly eight is returned whole, as
        // nothing follows.
        int bytes = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // A surrogate pair is taken as one step of two, so it is measured as one character and
            // never split by the cut.
            int step = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            bytes += Encoding.UTF8.GetByteCount(text.AsSpan(i, step));
            i += step - 1;
            if (bytes >= limit && i + 1 < text.Length)
                return text[..(i + 1)] + "...";
        }

        return text;
    }

    /// <summary>
    /// Passing true shows the input row, with either the text controls or the voice control
    /// according to _is_text_chat; passing false hides the row and its parts.
    /// </summary>
    private void IsResetInputStyle(bool reset)
    {
        SetActive("Text_chat", reset);
        SetActive("Text_chat/btn_input", reset);
        SetActive("Text_chat/chat_text_input", reset && _is_text_chat);
        SetActive("Text_chat/Button", reset && _is_text_chat);
        SetActive("Text_chat/btn_send", reset && _is_text_chat);
        SetActive("Text_chat/voice_chat", reset && !_is_text_chat);
        // The icon stands for the mode a switch would lead to: a microphone while typing, a
        // keyboard while speaking.
        if (reset)
            SetSprite("Text_chat/btn_input/icon", _is_text_chat ? "chat/chat_microphone" : "chat/chat_keyboard");
    }

    /// <summary>The head picture's image, lower-cased; the game master's when the row is missing.</summary>
    private static string HeadPicture(int social_picture) => DBUtils.GetHeadResId(social_picture).ToLowerInvariant();

    private static string ShownText(RSPMessage msg) => (msg.word_content ?? "").Replace(ServerGreen, "green1");

    /// <summary>
    /// The colour is replaced in the finished line, so it is caught in the channel's label as well
    /// as in the message. Missing content adds nothing after the colon.
    /// </summary>
    private static string NoticeText(RSPMessage msg) =>
        $"[{Lang.GetString("chat_channel_" + msg.channel)}]{PlayerText.Plain(Chat.GetNick(msg, false))}：{msg.word_content}".Replace(ServerGreen, "green1");

    /// <summary>The message's time today, or yesterday's, a weekday within the week, a date within the year, else the short date.</summary>
    public static string FormatDateStr(string msg_time)
    {
        // An empty or unreadable time gives an empty text, so a bad message still gets its row.
        if (!DateTime.TryParse(msg_time, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time))
            return "";

        // Minutes are padded and hours are not: five past nine is "9:05".
        string clock = time.Hour.ToString(CultureInfo.InvariantCulture) + ":" + time.Minute.ToString("00", CultureInfo.InvariantCulture);
        // Compares calendar dates by the server's clock, not elapsed hours: a message of 23:50
        // read at 0:10 is one day old and shows as yesterday's.
        int days = (TimeUtils.GetServerTimeAsDateTime().Date - time.Date).Days;
        // A date ahead of the server's counts as today. The cases are tried from the top, so 7
        // days still gives a weekday, 8 gives month and day, and 366 the short date.
        return days switch
        {
            <= 0 => clock,
            1 => Lang.GetString("chat_yesterday") + " " + clock,
            <= 7 => Lang.GetString("chat_week_" + (int)time.DayOfWeek) + " " + clock,
            <= 365 => $"{time.Month}-{time.Day} {clock}",
            _ => time.ToString("d", CultureInfo.CurrentCulture) + " " + clock,
        };
    }
}
