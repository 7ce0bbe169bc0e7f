namespace entity;

/// <summary>Ids of the server's error table for friends, teams and mail, and the text of a team's link in the chat.</summary>
public static class SocialErrors
{
    public const int TeamLink = 1025;

    public const int NoSuchPlayer = 22001;
    public const int AlreadyFriends = 22002;
    public const int NoSuchApplication = 22003;
    public const int RequestSent = 22004;
    public const int RequestAccepted = 22005;

    public const int NoSuchTeam = 22101;
    public const int AlreadyInTeam = 22102;
    public const int TeamFull = 22103;
    public const int NotCaptain = 22104;
    public const int NotInTeam = 22105;
    public const int InvitationDeclined = 22107;
    public const int EntryRefused = 22108;
    public const int EntryNeedsTeam = 22109;
    public const int TooWeak = 22110;

    public const int NoSuchMail = 22201;
    public const int NothingToCollect = 22202;
}
