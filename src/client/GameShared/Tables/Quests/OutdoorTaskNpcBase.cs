namespace entity;

/// <summary>The outdoor quests that one NPC gives.</summary>
public sealed class OutdoorTaskNpcBase
{
    public int id;
    [RefersTo(typeof(NpcBase))] public int npc_id;
    [RefersTo(typeof(TaskBase))] public int[] task_ids;
    [RefersTo(typeof(TaskBase))] public int[] last_task_ids;
}
