/*
 * Holds one row of the quest chain table, its task_ids tied to TaskBase keys.
 */
namespace entity;

/// <summary>A chain of quests.</summary>
public sealed class TaskLineBase
{
    public int id;
    public string title;
    public string intro;
    public string dst_intro;
    [RefersTo(typeof(TaskBase))] public int[] task_ids;
}
