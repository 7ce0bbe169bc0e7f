/// <summary>The states of a mail and its attachment, by the names that the mailbox uses for the shared defs.</summary>
public static class MailDefs
{
    public const int Unread = entity.MailDefs.STATUS_UNREAD;
    public const int Read = entity.MailDefs.STATUS_READ;

    public const int NoAttachment = entity.MailDefs.EQUIP_STATUS_NONE;
    public const int Uncollected = entity.MailDefs.EQUIP_STATUS_UNFET;
    public const int Collected = entity.MailDefs.EQUIP_STATUS_FETED;

    /// <summary>Attachments are kept for this long after the mail was sent.</summary>
    public const int AttachmentDays = entity.MailDefs.MAIL_TERM_OF_VALIDITY;
}
