namespace entity;

/// <summary>The quest mark over an NPC's head.</summary>
public enum HeadTaskState
{
    Init,
    None,
    CanAccept,
    CanNotDeliver,
    CanDeliver,
}
