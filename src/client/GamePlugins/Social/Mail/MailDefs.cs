/// <summary>The states of a mail and its attachment.</summary>
public static class MailDefs
{
    public const int Unread = 0;
    public const int Read = 1;

    public const int NoAttachment = 0;
    public const int Uncollected = 1;
    public const int Collected = 3;

    /// <summary>Attachments are kept for this long after the mail was sent.</summary>
    public const int AttachmentDays = 30;
}
