using entity;

/// <summary>The mailbox as the server keeps it: system mails and mails from players, some with items to collect.</summary>
public partial class MailModel : Model
{
    /// <summary>Null until the first list.</summary>
    public List<ChMail> mail_list;

    public readonly MyEvent MailChangeEvent = new();

    /// <summary>The server counted new mails.</summary>
    public readonly MyEvent<int> MainNewNumChangeEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    private static void Send(object message) => PluginApp.network.SendProto(message);

    public void SendGetList() => Send(new C2B_MAIL_GET_LIST());

    public void SendReadMail(int id) => Send(new C2B_MAIL_READ_MAIL { id = id });

    public void SendFetEquips(int id) => Send(new C2B_MAIL_FET_EQUIPS { id = id });

    public void SendBatchFet() => Send(new C2B_MAIL_BATCH_FET());

    public void SendDelMail(int id) => Send(new C2B_MAIL_DELETE_MAIL { id = id });

    public void RequestDelReadeds() => Send(new C2B_MAIL_DELETE_READED());

    public ChMail FindChMail(int id)
    {
        if (mail_list == null)
        {
            Log.LogError("no mail list");
            return null;
        }
        return mail_list.Find(mail => mail.id == id);
    }

    public void RecvGetList(B2C_MAIL_GET_LIST data)
    {
        mail_list = [.. data.mail_list ?? []];
        MailChangeEvent.Invoke();
    }

    public void RecvReadMail(B2C_MAIL_READ_MAIL data)
    {
        if (data.ch_mail == null || FindChMail(data.ch_mail.id) is not { } mail)
            return;
        ConvertUtils.UpdateEntity(mail, data.ch_mail);
        MailChangeEvent.Invoke();
    }

    public void RecvFetEquips(B2C_MAIL_FET_EQUIPS data)
    {
        if (FindChMail(data.id) is not { } mail)
            return;
        (mail.status, mail.equips_status) = (MailDefs.STATUS_READ, MailDefs.EQUIP_STATUS_FETED);
        MailChangeEvent.Invoke();
    }

    public void RecvDelMai(B2C_MAIL_DELETE_MAIL data)
    {
        if (mail_list?.Find(mail => mail.id == data.id) is not { } mail)
            return;
        mail_list.Remove(mail);
        MailChangeEvent.Invoke();
    }

    public void RecvBatchFet(B2C_MAIL_BATCH_FET data) { }

    public void RecvNewMail(B2C_MAIL_HAS_NEW_MAIL data) => MainNewNumChangeEvent.Invoke(data.new_num);

    /// <summary>Newest first, then the higher id; a date that can't be read counts as the oldest. The sort is stable.</summary>
    public static List<ChMail> Sorted(List<ChMail> mails) =>
        [.. mails.OrderByDescending(mail => CreatedAt(mail)).ThenByDescending(mail => mail.id)];

    /// <summary>How long the attachments are kept yet: until thirty days after the mail was sent; less than nothing once they are past.</summary>
    public static TimeSpan AttachmentLeft(ChMail mail, DateTime now) => CreatedAt(mail).AddDays(MailDefs.MAIL_TERM_OF_VALIDITY) - now;

    public static DateTime CreatedAt(ChMail mail) =>
        DateTime.TryParse(mail.created, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out DateTime at)
            ? at
            : DateTime.MinValue;
}
