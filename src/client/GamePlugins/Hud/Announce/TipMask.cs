/// <summary>The ways in which a server's text is shown; it may be shown in several.</summary>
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
