using entity;
using fast_ui;
using mygui;

/// <summary>The mailbox: the mails on the left, the one chosen on the right with its attachment.</summary>
public sealed partial class MailMainPanel : MyPanel
{
    private const string List = "scroll_rect_info/content";

    private ChMail _sel_mail;

    public MailMainPanel() : base("mail/mail_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    private static MailModel Mails => PluginMM.mail.model;

    protected override void Created()
    {
        base.Created();
        Mails.MailChangeEvent.AddLisenter(UpdateUI);
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        SetActive("mail_ifno", false);
        SetActive("btn_delete", false);
        SetActive("btn_Collect1", false);
    }

    protected override void OnShow()
    {
        FindChild(List).ToggleGroup._allow_empty = true;
        _sel_mail = null;
        Mails.SendGetList();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show || Mails.mail_list == null)
            return;

        List<ChMail> sorted = MailModel.Sorted(Mails.mail_list);
        Mails.mail_list.Clear();
        Mails.mail_list.AddRange(sorted);
        FindChild(List).list.UpdateItems(Mails.mail_list, SetMailInfo);

        bool is_empty = Mails.mail_list.Count == 0;
        SetActive("mail_ifno", !is_empty);
        SetActive("btn_delete", !is_empty);
        SetActive("btn_Collect1", !is_empty);
        SetActive("no_info", is_empty);
        if (is_empty)
            return;

        ToggleGroup group = FindChild(List).ToggleGroup;
        if (_sel_mail == null)
            group.SelectAll(false);
        else
            group.SelectItemByFunc<ChMail>(mail => mail.id == _sel_mail.id);
        UpdateRight();
    }

    /// <summary>A letter's texts are bounded as chat lines are, and its sender's name as a chat name is: a server chose them.</summary>
    private static string Resolve(string text, LangTips tips) =>
        tips != null ? PluginMM.announce.model.GetLangStr(tips) : ChatText.Bound(text) ?? "";

    // A letter from a character was written by a player: its title and body show as typed, its faces as faces. The system's
    // letters keep their markup, and texts made from language tips are the game's own.
    public static string TitleOf(ChMail mail) => Resolve(IsFromCharacter(mail) ? PlayerText.Plain(mail.title) : mail.title, mail.title_langtips);

    public static string SenderOf(ChMail mail) => Resolve(PlayerText.Plain(ChatText.BoundName(mail.from_nick)), mail.from_nick_langtips);

    public static string BodyOf(ChMail mail) => Resolve(IsFromCharacter(mail) ? PlayerText.Chat(mail.content) : mail.content, mail.content_langtips);

    private static bool IsFromCharacter(ChMail mail) => mail.from_cid > 0;

    /// <summary>The picture of a mail by whether it was read and what became of its attachment; null leaves the template's.</summary>
    public static string IconOf(ChMail mail) => (mail.status, mail.equips_status) switch
    {
        (0, 0) => "mail/mail_icon04",
        (0, 1) => "mail/mail_icon01",
        (1, 0) => "mail/mail_icon05",
        (1, 1) => "mail/mail_icon02",
        (1, 3) => "mail/mail_icon03",
        _ => null,
    };

    private void SetMailInfo(UINode item, ChMail mail)
    {
        item.data = mail;
        UINodeHelper.SetText(item, "title", TitleOf(mail));
        UINodeHelper.SetText(item, "name", Lang.GetString("mail_receive") + SenderOf(mail));
        UINodeHelper.SetText(item, "time", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:yyyy-MM-dd}", MailModel.CreatedAt(mail)));
        if (IconOf(mail) is { } icon)
            UINodeHelper.SetSprite(item, "mail_icon1", icon);
        UINodeHelper.SetActive(item, "Selec", true);
        UINodeHelper.SetData(item, "red_dot", mail);
    }

    protected override void OnRedFlag(UINode node)
    {
        ChMail mail = node.data as ChMail;
        for (UINode up = node.parent; mail == null && up != null && up != this.node; up = up.parent)
            mail = up.data as ChMail;
        if (mail != null)
            node.SetActive(mail != _sel_mail && (mail.status == MailDefs.STATUS_UNREAD || mail.equips_status == MailDefs.EQUIP_STATUS_UNFET));
    }
}
