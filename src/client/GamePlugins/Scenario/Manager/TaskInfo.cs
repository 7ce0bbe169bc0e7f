namespace scenario;

public enum TaskState
{
    Unknown,
    Start,
    Finish,
}

/// <summary>A step on the way through a scripted scene: a place, and the phases or the object to defeat there.</summary>
public sealed class TaskInfo
{
    public int id;
    public TaskState state;
    public Transform pos;
    public int[] phase_ids;
    public string obj_id;
    public float finish_time;

    public override string ToString() =>
        string.Format("TaskInfo, id:{0}, state:{1}, pos:{2}, phase_ids:{3}", id, state, pos?.Name, StringUtils.FormatArray(phase_ids));
}
