using entity;
using fast_ui;

// What the servers send the chat.
public partial class ChatModel
{
    public void RecvAllChannel(B2C_CHAT_RSP data)
    {
        RSPMessage m = data.msg;
        if (m == null || m.channel == 0)
            return;

        if (m.sender_unique_key == ChatDefs.GM_UNIQUE_KEY)
            m.sender_nick = Lang.GetString("npc_gm_nick2");
        m.voice_id_client = "";
        ParseEquipInfo(m);
        bool is_mine = m.sender_unique_key == MyKey;
        if (PluginMM.chat.IsInBottom(m.channel, m.sender_unique_key) > 0 || is_mine || m.not_show_prompt > 0)
            m.bNotRead = false;

        // A blacklisted sender is dropped by the store; its clip must not be saved, nor its text scroll by.
        bool is_black = PluginMM.friend.model.IsBlack(m.sender_unique_key);
        if (!is_black)
            SaveVoice(m);
        ChatLog.gs_chatlog.OnRcvChatMsg(m);
        if (!is_black)
            AnnounceScrollingText(m, is_mine);

        if (m.channel == ChatDefs.CHAT_TYPE_TEAM && !PluginMM.chat.IsInTeamChat() && !is_mine)
            ChatTeamInfoChangeEvent.Invoke();
        if (is_mine)
            ChatSelfInfoChangeEvent.Invoke(m.channel);
        else
            OnUpdateChatLog.Invoke();
    }

    /// <summary>Private messages that waited on the server while the player was away.</summary>
    public void RecvNotReadMsgInfo(B2C_CHAT_GET_SECRET_RECORD data)
    {
        foreach (RSPMessage m in data.msg ?? [])
        {
            // Dropped here as well as in the store, on purpose (docs/departures.md): a blacklisted sender's message would
            // leave a summary and an unread count behind.
            if (m == null || PluginMM.friend.model.IsBlack(m.sender_unique_key))
                continue;

            m.voice_id_client = "";
            if (m.not_show_prompt == 1)
                m.bNotRead = false;
            ParseEquipInfo(m);
            ChatLog.gs_chatlog.OnRcvChatMsg(m);
            ChatLog.gs_chatlog.UpdateNewSecreteMsg(m);
            ChatLog.gs_chatlog.list_chat_mains.Add(m);
        }

        OnUpdateChatLog.Invoke();
    }

    /// <summary>A clip fetched after its message; an answer without bytes is the server's having forgotten it.</summary>
    public void RecvVoiceInfo(B2C_CHAT_GET_VOICE data)
    {
        ChatVoiceMsg vc = data.voice_content;
        if (vc?.voice_data is not { Length: > 0 })
            return;

        string pair = ChatLog.gs_chatlog.UpdateChatVoiceMsg(vc);
        string voice_id = $"{pair}_{vc.voice_id}_{vc.voice_second}";
        PluginMM.voice_chat.model.SaveVoiceDataFile(voice_id, vc.voice_data);
        ChatVoiceChangeEvent.Invoke(voice_id);
    }

    /// <summary>The card's name is bounded as the chat's names are: the private conversation opened from it bears it too.</summary>
    public void RecvMenuInfo(B2C_CHARACTERS_MENU data)
    {
        menu_info = data.menu;
        if (menu_info != null)
            menu_info.nick = ChatText.BoundName(menu_info.nick);
        ChatMenuInfoChangEvent.Invoke();
    }

    public void RecvUpdateQp(M2C_BUBBLE_UPDATE data)
    {
        if (data.bubble_owned != null)
            own_bubbles = [.. data.bubble_owned];
        if (data.current_bubble >= 0)
        {
            current_bubble = data.current_bubble;
            PluginMM.role.model.role.bubble = current_bubble;
            PluginMM.role.model.DataChange();
        }

        if (data.bubble_bought >= 0)
            own_bubbles.Add(data.bubble_bought);
        if (data.new_bubble_list != null)
        {
            new_bubbles = [.. data.new_bubble_list];
            ChatNewBubblesChangeEvent.Invoke();
        }

        ChatBubblesChangeEvent.Invoke();
    }

    /// <summary>
    /// Fills a message's tips into its two texts: the chat panel's and the HUD strip's. A tips id that the error table lacks
    /// falls back to the message's own text. What the sender typed, and the names that string parameters carry, show as typed:
    /// only the faces that chat offers and the links that the client builds from the parameters are drawn as such. The game
    /// master's text keeps the markup that labels obey, and loses the tags that they would show as letters.
    /// </summary>
    public static void ParseEquipInfo(RSPMessage m)
    {
        bool official = m.sender_unique_key == ChatDefs.GM_UNIQUE_KEY;
        if (official && m.lang_tips?.tips_params is { } official_params)
        {
            foreach (LangTipsParam param in official_params.Where(param => param?.param_type == LangTipsDefs.PARAM_TYPE_STRING))
                param.param_value = OfficialText.Clean(param.param_value);
        }


        string typed = official ? OfficialText.Clean(m.word_content) : PlayerText.Chat(m.word_content);
        if (m.lang_tips == null)
        {
            m.word_content = typed;
            m.world_content2 = "";
            return;
        }

        AnnounceModel announce = PluginMM.announce.model;
        string template = m.lang_tips.tips_id >= 1 ? announce.GetNotice(m.lang_tips.tips_id)?.fmt : null;
        template ??= typed ?? "";
        LangTipsParam[] args = official ? m.lang_tips.tips_params : m.lang_tips.tips_params?.Select(AsTyped).ToArray();
        m.word_content = announce.FormatVars(template, args, false);
        m.world_content2 = announce.FormatVars(template, args, true);
    }

    private static LangTipsParam AsTyped(LangTipsParam param) => param?.param_type == LangTipsDefs.PARAM_TYPE_STRING
        ? new LangTipsParam { param_type = param.param_type, param_value = PlayerText.Plain(param.param_value) }
        : param;

    private void SaveVoice(RSPMessage m)
    {
        if (m.voice_content?.voice_data is not { Length: > 0 } bytes)
            return;

        string voice_id = VoiceChatModel.MakeVoiceId(m);
        PluginMM.voice_chat.model.SaveVoiceDataFile(voice_id, bytes);
        m.voice_id_client = voice_id;
        ChatVoiceChangeEvent.Invoke(voice_id);
    }

    /// <summary>
    /// A scrolling text crosses the screen on one line, and as much of it as can be read as it crosses: its line breaks, as many as
    /// a message holds, become spaces.
    /// </summary>
    private void AnnounceScrollingText(RSPMessage m, bool is_mine)
    {
        string text = ChatText.BoundCrossing((m.word_content ?? "").ReplaceLineEndings(" "));
        string nick = m.sender_nick?.ReplaceLineEndings(" ");
        if (!text.Contains('<') && m.voice_content == null && m.channel is ChatDefs.CHAT_TYPE_GUILD or ChatDefs.CHAT_TYPE_TEAM)
            ChatTmChangeEvent.Invoke(m.channel, text, nick);

        if (m.channel != ChatDefs.CHAT_TYPE_SECRET)
            return;

        ChatLog.gs_chatlog.UpdateNewSecreteMsg(m);
        ChatLog.gs_chatlog.list_chat_mains.Add(m);
        if (!is_mine)
            ChatTmChangeEvent.Invoke(ChatDefs.CHAT_TYPE_SECRET, text, nick);
    }
}
