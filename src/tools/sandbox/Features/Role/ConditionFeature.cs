namespace Vorl.Sandbox;

/// <summary>Keeps the client told of every unlock condition, as <see cref="GateFeature"/> judges it.</summary>
public sealed class ConditionFeature : Feature
{
    /// <summary>How far a player has come with each sort of condition that can be counted. A feature adds its own in its Start.</summary>
    public Dictionary<int, Func<Player, ConditionBase, int>> Progress { get; } = new()
    {
        [ConditionDefs.CONDITION_SORT_ID_LEVEL] = (player, _) => player.Role.level,
        [ConditionDefs.CONDITION_SORT_ID_FIGHT] = (player, _) => (int)player.Role.fight_capacity,
    };

    public override void Start() => Get<GateFeature>().Refreshed += SendChanges;

    // The client never asks.
    public override void OnEntered(Player player) => SendAll(player, null);

    [Handler]
    private void SendAll(Player player, C2M_CONDITION_GET_INFO? request) =>
        player.Send(new M2C_CONDITION_GET_INFO { conditions = player.Live<Told>().Conditions = JudgeAll(player) });

    private void SendChanges(Player player)
    {
        if (player.Live<Told>().Conditions is not { } before)
            return;

        Dictionary<int, Condition> now = player.Live<Told>().Conditions = JudgeAll(player);
        Dictionary<int, Condition> changed = now.Values
            .Where(each => (each.locked, each.curr_progress) != (before[each.id].locked, before[each.id].curr_progress))
            .ToDictionary(each => each.id);
        if (changed.Count > 0)
            player.Send(new M2C_CONDITION_UPDATE { conditions = changed });
    }

    private Dictionary<int, Condition> JudgeAll(Player player) => DB.ConditionBase.Values.ToDictionary(row => row.id, row =>
    {
        bool isMet = Get<GateFeature>().Meets(player, row.id);
        int target = row.num == 0 ? row.param1 : row.num;
        int progress = isMet ? target : Progress.GetValueOrDefault(row.sort_id)?.Invoke(player, row) ?? 0;
        return new Condition { id = row.id, curr_progress = progress, total_progress = target, locked = isMet ? 0 : 1 };
    });

    private sealed class Told
    {
        public Dictionary<int, Condition>? Conditions { get; set; }
    }
}
