using static entity.TaskDefs;

namespace Vorl.Sandbox;

/// <summary>The quests that a character has been offered, by id.</summary>
public sealed class QuestLog
{
    public Dictionary<int, HeldQuest> Quests { get; set; } = [];

    public int? StatusOf(int id) => Quests.GetValueOrDefault(id)?.Status;

    public bool HasDelivered(int id) => id == 0 || StatusOf(id) == STATUS_HAD_DELIVERED;

    public void Forget(Predicate<TaskBase> match) =>
        Quests = Quests.Where(held => DB.TaskBase.HasKey(held.Key) && !match(DB.TaskBase[held.Key])).ToDictionary();
}

/// <summary>How far a character has come with one quest.</summary>
public sealed record HeldQuest(int Status, int Progress = 0);
