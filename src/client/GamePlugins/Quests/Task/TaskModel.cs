using entity;

/// <summary>The player's quests.</summary>
[Unbuilt]
public partial class TaskModel : Model
{
    public ChTask GetCurrentMainTask() => null;

    public List<int> add_npcs = [];

    public List<int> delete_npcs = [];
}
