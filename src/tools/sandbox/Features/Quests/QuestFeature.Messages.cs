/*
 * Sends the client its quests: once as a full list, then only as differences. Both paths go
 * through Remember, which stores a snapshot of the log as last told, and SendChanges compares the
 * current log with that snapshot. Quests dropped from the log are not among the differences, so
 * code that forgets quests sends the full list instead.
 */
using protobuf;

namespace Vorl.Sandbox;

// Keeping the client's copy of the quests up to date.
public sealed partial class QuestFeature
{
    private const int Unchanged = -1;

    /// <summary>
    /// Without an earlier state the entry is complete. Otherwise an equal field is sent as -1:
    /// progress going from 2 to 3 in an accepted quest gives status -1 and cur_pro 3.
    /// </summary>
    private static ChTask Describe(int id, HeldQuest held, HeldQuest? before)
    {
        if (before == null)
        {
            TaskBase row = DB.TaskBase[id];
            return new() { task_id = id, sort_id = row.sort_id, status = held.Status, cur_pro = held.Progress, max_pro = NeededFor(row) };
        }

        return PB_Utils.Unset<ChTask>(task =>
        {
            task.task_id = id;
            task.status = held.Status != before.Status ? held.Status : Unchanged;
            task.cur_pro = held.Progress != before.Progress ? held.Progress : Unchanged;
        });
    }

    /// <summary>Nothing is sent before the client has asked for the full list, since it would drop it.</summary>
    private static void SendChanges(Player player)
    {
        if (player.Live<Told>().Quests is not { } before)
            return;

        // HeldQuest is a record, so this compares values. The old snapshot was taken above, before
        // Remember replaces it.
        Dictionary<int, ChTask> changes = Remember(player)
            .Where(held => held.Value != before.GetValueOrDefault(held.Key))
            .ToDictionary(held => held.Key, held => Describe(held.Key, held.Value, before.GetValueOrDefault(held.Key)));
        if (changes.Count > 0)
            player.Send(PB_Utils.Unset<M2C_TASKS_UPDATE_TASKS>(update => update.ch_tasks = changes));
    }

    private static Dictionary<int, HeldQuest> Remember(Player player) => player.Live<Told>().Quests = new(LogOf(player).Quests);

    [Handler]
    private void SendAll(Player player, C2M_TASKS_GET_TASKS? request)
    {
        // Offering comes first so that newly reachable quests are in the list.
        Offer(player);
        player.Send(new M2C_TASKS_GET_TASKS
        {
            ch_tasks = Remember(player).ToDictionary(held => held.Key, held => Describe(held.Key, held.Value, null)),
            daily_info = DailyInfoOf(player),
            outdoor_npc_id = DB.OutdoorTaskNpcBase.Keys.FirstOrDefault(),
        });
    }

    private sealed class Told
    {
        public Dictionary<int, HeldQuest>? Quests { get; set; }
    }
}
