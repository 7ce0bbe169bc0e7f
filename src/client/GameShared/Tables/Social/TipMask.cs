/// <summary>
/// The ways in which a server's text is shown; it may be shown in several. A tip's client_notice_type and the mask of each line
/// of content/errors add them up.
/// </summary>
[Flags]
public enum TipMask
{
    None = 0,
    Chat = 1,
    Floating = 2,
    Broadcast = 4,
    Alert = 8,
    Film = 16,
}
