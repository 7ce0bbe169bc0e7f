namespace entity;

/// <summary>The description of a privilege that a mount grants.</summary>
public sealed class HorsePrivilegeBase
{
    public int id;
    public string info;
}
