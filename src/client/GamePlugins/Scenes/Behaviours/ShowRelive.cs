/// <summary>Whether a scene type offers the relive panel to a dead player.</summary>
public enum ShowRelive
{
    Show = 0,
    None = 1,
}
