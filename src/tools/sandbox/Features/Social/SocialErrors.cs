/*
 * Holds the ids that the team code throws in a Refusal or sends to clients as a tip, in blocks by
 * subject: 160xx for friends, 161xx for teams, 162xx for mail.
 */
namespace Vorl.Sandbox;

/// <summary>Ids of the server's error table for friends, teams and mail.</summary>
public static class SocialErrors
{
    public const int NoSuchPlayer = 16001;
    public const int AlreadyFriends = 16002;
    public const int NoSuchApplication = 16003;

    public const int NoSuchTeam = 16101;
    public const int AlreadyInTeam = 16102;
    public const int TeamFull = 16103;
    public const int NotCaptain = 16104;
    public const int NotInTeam = 16105;
    /// <summary>
    /// Sent to the captain as a tip that carries the decliner's nick.
    /// </summary>
    public const int InvitationDeclined = 16107;
    /// <summary>
    /// Reaches the members as a tip when an entry is declined or its time runs out.
    /// </summary>
    public const int EntryRefused = 16108;
    public const int EntryNeedsTeam = 16109;
    public const int TooWeak = 16110;

    public const int NoSuchMail = 16201;
    public const int NothingToCollect = 16202;
}
