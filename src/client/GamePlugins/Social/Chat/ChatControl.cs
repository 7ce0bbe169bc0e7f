using entity;
using fast_ui;
using mygui;

/// <summary>Opens the chat panels, answers what the chat panel shows, feeds the scrolling texts and builds link messages.</summary>
public partial class ChatControl : Control
{
    public ChatModel model;

    public bool IsShowTmInfo => true;

    public bool IsShowMainPanel => UIManager.FindPanel<ChatMainPanel>() is { has_show: true };

    public override void OnAppInit()
    {
        model.ChatTmChangeEvent.AddLisenter(UpdateTmInfo);
        model.ChatMenuInfoChangEvent.AddLisenter(RecvShowMenuPanel);
        PluginMM.friend.model.BlackAddEvent.AddLisenter(UpdateAddBlack);
    }

    public void ShowMainPanel(bool is_show) => UIManager.ShowHidePanel<ChatMainPanel>(is_show);

    /// <summary>Opens the chat panel on a channel.</summary>
    public void ShowMainPanel(int channel)
    {
        var panel = UIManager.FindPanel<ChatMainPanel>() ?? UIManager.ShowPanel<ChatMainPanel>();
        panel.SetShowChannel(channel);
        UIManager.ShowPanel(panel);
    }

    /// <summary>Opens the chat panel on the private conversation with a player.</summary>
    public void ShowSecretePanel(long unikey, string nick, long gcid)
    {
        var panel = UIManager.FindPanel<ChatMainPanel>() ?? UIManager.ShowPanel<ChatMainPanel>();
        panel.SetSecreteKey(unikey, nick, gcid);
    }

    /// <summary>The menu of another player, once its record arrives; the game master's at once.</summary>
    public void ShowMenuPanel(long unikey, string nick, long gcid)
    {
        if (unikey > ChatDefs.GM_UNIQUE_KEY || gcid > ChatDefs.GM_UNIQUE_KEY)
        {
            model.RequestMenuInfo(gcid, unikey);
            return;
        }

        UIManager.ShowPanel<ChatMenuPanel>().SetInfo(ChatDefs.GM_UNIQUE_KEY, ChatDefs.GM_UNIQUE_KEY, false);
    }

    public void RecvShowMenuPanel()
    {
        if (model.menu_info is { } menu)
            UIManager.ShowPanel<ChatMenuPanel>().SetInfo(menu.unique_key, menu.gcid, false);
    }

    public void ShowChatBubblePanel(string txt)
    {
        var panel = UIManager.FindPanel<ChatBubblePanel>() ?? UIManager.ShowPanel<ChatBubblePanel>();
        UIManager.ShowPanel(panel);
        panel.ShowText(txt);
    }

    public void ShowChatBubblePanel(bool show) => UIManager.ShowHidePanel<ChatBubblePanel>(show);

    /// <summary>0 unless the chat panel shows that channel scrolled to its end; else what the panel answers.</summary>
    public int IsInBottom(int chat_type, long sender_key) =>
        UIManager.FindPanel<ChatMainPanel>() is { has_show: true } panel ? (int)Math.Max(0, panel.IsInBottom(chat_type, sender_key)) : 0;

    public bool IsInTeamChat() => UIManager.FindPanel<ChatMainPanel>() is { } panel && panel.IsInTeam();

    public void UpdateTmInfo(int channel, string text, string nick) =>
        ShowChatBubblePanel($"[{Lang.GetString("chat_channel_" + channel)}]{PlayerText.Plain(nick)}：{text}");

    /// <summary>Blacklisting a player removes the conversation with them, from memory and disk.</summary>
    public void UpdateAddBlack(Friend_cs f)
    {
        if (model.GetSecreteObject(f.unique_key) is not { } msg)
            return;

        ChatLog.gs_chatlog.RemoveCertainPlayer(msg, true);
        UIManager.FindPanel<ChatMainPanel>()?.ForgetPartner(f.unique_key);
        model.OnUpdateChatLog.Invoke();
    }
}
