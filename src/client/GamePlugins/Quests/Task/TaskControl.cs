/// <summary>Quests.</summary>
[Unbuilt]
public partial class TaskControl : Control
{
    public TaskModel model;
}
