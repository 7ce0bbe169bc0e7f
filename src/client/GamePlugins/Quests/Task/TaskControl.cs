using entity;

/// <summary>Quests.</summary>
[Unbuilt]
public partial class TaskControl : Control
{
    public TaskModel model;

    public void EndTask(ChTask ct) { }

    public entity.ChTask show_db;
}
