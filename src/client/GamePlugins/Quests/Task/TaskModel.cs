using entity;

/// <summary>The player's quests.</summary>
[Unbuilt]
public partial class TaskModel : Model
{
    public ChTask GetCurrentMainTask() => null;

    public List<int> add_npcs = [];

    public List<int> delete_npcs = [];

    public readonly MyEvent TasksChangeEvent = new();

    public ChTask GetTask(int task_id) => null;

    public List<ChTask> GetTaskListByNpc(int scene_aoi_id) => null;

    public HeadTaskState GetHeadTaskState(List<ChTask> list, out int sort) => (HeadTaskState)(sort = 1);

    public int GetYwNum() => 0;

    public int GetDailyNoComNum() => 0;

    public bool IsTaskComplete(int task_id) => false;
}
