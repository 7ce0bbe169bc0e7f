/*
 * Fills the right side of the mailbox for the mail selected in the list, and turns taps into mail
 * requests. UpdateRight reads the selection from the list's toggle group, keeps it in _sel_mail
 * and shows that mail's texts and attachment. OnChanged runs it when the selection changes, and
 * UpdateUI after it has rebuilt the list. The requests sent from OnClick alter no mail by
 * themselves: the model's reply handlers do, and the MailChangeEvent they raise leads back through
 * UpdateUI to UpdateRight.
 */
using entity;
using fast_ui;
using mygui;

public sealed partial class MailMainPanel
{
    private void UpdateRight()
    {
        SetActive("mail_ifno", true);
        SetActive("Open_info", true);
        // The attachment and detail parts are hidden before the selection is read, so both early
        // returns below leave nothing of the previous mail on screen.
        SetActive("Enclosure", false);
        SetActive("btn_Collect", false);
        SetActive("details", false);
        if (FindChild(List).ToggleGroup.GetSelectedData() is not ChMail mail)
        {
            _sel_mail = null;
            return;
        }

        _sel_mail = mail;
        SetActive("Open_info", false);
        SetActive("details", true);
        string body = BodyOf(mail);
        SetActive("details/info_text/text", !string.IsNullOrEmpty(body));
        SetText("details/info_text/text", body);
        SetText("details/tittle", TitleOf(mail));
        SetText("info_text/add_text", Lang.GetString("mail_receive") + SenderOf(mail));
        // A null list and an empty one both fail this pattern, and the attachment box and collect
        // button then stay hidden.
        if (mail.equips is not { Count: > 0 })
            return;

        SetActive("Enclosure", true);
        // Negative once the term is past; a creation date that can't be read counts as
        // DateTime.MinValue and so gives a negative span too.
        TimeSpan left = MailModel.AttachmentLeft(mail, TimeUtils.GetServerTimeAsDateTime());
        SetText("Enclosure/time", Lang.GetString("mail_effect_time") + SomeUtils.FormatExpireTime5(left));
        bool is_collected = mail.equips_status == MailDefs.EQUIP_STATUS_FETED;
        FindChild("Enclosure/item_list").list.UpdateItems(SomeUtils.FormatEquipItems(mail.equips), (cell, item) => SetAttachment(cell, item, is_collected));
        SetActive("btn_Collect", mail.equips_status == MailDefs.EQUIP_STATUS_UNFET);
    }

    private static void SetAttachment(UINode cell, EquipItem item, bool is_collected)
    {
        EquipUtils.SetEquipItem(cell, item);
        // OnClick finds the item here again when the cell is tapped, and opens its tips.
        cell.data = item;
        UIGray.Set(cell, "icon", is_collected);
        UIGray.Set(cell, "pzk", is_collected);
    }

    protected override void OnChanged(string id)
    {
        // Only a change of the list itself counts, not one that names an inner node such as a
        // row's btn_close.
        if (id != "content" || !string.IsNullOrEmpty(cur_event_data.inner_id))
            return;
        // OnShow sets this to true at each opening, when no mail is chosen yet.
        FindChild(List).ToggleGroup._allow_empty = false;
        _sel_mail = FindChild(List).ToggleGroup.GetSelectedData() as ChMail;
        UpdateRight();
    }

    protected override void OnPreChange(string id)
    {
        // A tap on a row's delete button must not select that row as well; OnClick handles the tap
        // by asking whether to delete.
        if (id == "content" && cur_event_data.inner_id == "btn_close")
            CancelChange();
    }

    protected override void OnClick(string id)
    {
        // The order matters: the last two cases match any id by the data on the node, so the named
        // buttons have to come before them. A tap on an attachment cell ends at the EquipItem
        // case, and one elsewhere in a row at the ChMail case, which reports the mail as read.
        switch (id)
        {
            case "text":
                // Bodies are written by other players too: only a web address is opened, and never by a command line.
                Host.OpenUrl(cur_event_data.sender.text?.LastHitLinkId);
                break;
            case "btn_Collect":
                if (_sel_mail != null)
                    Mails.SendFetEquips(_sel_mail.id);
                break;
            case "btn_Collect1":
                Mails.SendBatchFet();
                break;
            case "btn_delete":
                Mails.RequestDelReadeds();
                break;
            case "btn_close" when cur_event_data.sender.FindData<ChMail>() is { } mail:
                AskToDelete(mail);
                break;
            case var _ when cur_event_data.sender.data is EquipItem item:
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
                break;
            case var _ when cur_event_data.sender.FindData<ChMail>() is { } mail:
                Mails.SendReadMail(mail.id);
                break;
        }
    }

    private static void AskToDelete(ChMail mail)
    {
        // The callback keeps only the number, so the answer still names this mail if the list is
        // replaced while the box is open.
        int id = mail.id;
        SimpleAlert.Show(Lang.GetString(DeleteQuestionOf(mail)), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            () => Mails.SendDelMail(id), PanelDepth.SysAlert);
    }

    /// <summary>A mail that still has something to give, being unread or holding an attachment, is asked about more warily.</summary>
    public static string DeleteQuestionOf(ChMail mail) =>
        mail.status == MailDefs.STATUS_READ && mail.equips_status != MailDefs.EQUIP_STATUS_UNFET ? "mail_del_tip" : "mail_del_tip2";
}
