namespace entity;

/// <summary>The quest mark over an NPC's head.</summary>
public enum HeadTaskState
{
    None = 1,
    CanAccept = 2,
    Accepted = 3,
    CanDeliver = 4,
}
