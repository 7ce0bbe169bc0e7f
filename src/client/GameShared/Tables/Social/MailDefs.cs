/*
 * Keeps two independent state lists, one for the mail and one for its attachments; both start at
 * 0, so a fresh record reads as unread with no attachment.
 */
namespace entity;

/// <summary>States of a mail and of its attachments.</summary>
public static class MailDefs
{
    public const int STATUS_UNREAD = 0;
    public const int STATUS_READ = 1;
    public const int STATUS_DELETE = 2;

    public const int EQUIP_STATUS_NONE = 0;
    public const int EQUIP_STATUS_UNFET = 1;
    public const int EQUIP_STATUS_FETING = 2;
    public const int EQUIP_STATUS_FETED = 3;

    public const int MAIL_TERM_OF_VALIDITY = 30;
    public const int BOX_MAX_NUM = 100;
}
