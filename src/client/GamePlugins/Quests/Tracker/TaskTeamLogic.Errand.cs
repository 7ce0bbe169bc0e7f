using entity;
using static entity.TaskDefs;

// A quest whose goal is to finish other quests is got on with through one of them.
public sealed partial class TaskTeamLogic
{
    /// <summary>
    /// The tracked quest that counts towards the goal of a quest that asks for other quests to be finished: one already under way,
    /// else one that can be taken on. None for a quest of any other goal.
    /// </summary>
    /// <remarks>
    /// Such a quest's own step is only a walk to where its errands are given, so once an errand has been taken the walk led back to
    /// its giver for nothing, and before that it stopped beside the giver without a word with them. Listed in docs/departures.md.
    /// </remarks>
    private static ChTask FindErrand(ChTask task)
    {
        if (task is not { status: STATUS_HAD_ACCEPTED, task_base: { special_dst_id: OPR_SORT_ID_FINISH_TASK } row }
            || row.special_dst_value is not [int sort, ..])
            return null;

        List<ChTask> errands =
            [.. PluginMM.task.model.GetShowTasks().Where(other => other.task_id != task.task_id && (sort == 0 || other.sort_id == sort))];
        return errands.FirstOrDefault(errand => errand.status is STATUS_HAD_ACCEPTED or STATUS_CAN_DELIVER)
            ?? errands.FirstOrDefault(errand => errand.status == STATUS_CAN_ACCEPT && PluginMM.task.IsEnAccept(errand));
    }
}
