using entity;

/// <summary>The player's quests.</summary>
[Unbuilt]
public partial class TaskModel : Model
{
    public ChTask GetCurrentMainTask() => null;
}
