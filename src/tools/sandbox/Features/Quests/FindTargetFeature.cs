namespace Vorl.Sandbox;

/// <summary>Tells auto-battle where the nearest monster is when the client sees none.</summary>
public sealed class FindTargetFeature : Feature
{
    /// <summary>The monsters that a quest wants come first, so that auto-battle hunts a quest's own prey.</summary>
    [Handler]
    private void Find(Player player, C2M_FIGHT_AUTO_FIND_TARGET request)
    {
        HashSet<int> wanted = Get<QuestFeature>().WantedMonsters(player);
        MonsterObject? nearest = player.Instance?.Objects.OfType<MonsterObject>()
            .Where(monster => !monster.IsDead)
            .OrderBy(monster => !wanted.Contains(monster.Row.id))
            .ThenBy(monster => monster.DistanceTo(player.Object!))
            .FirstOrDefault();
        player.Send(nearest == null
            ? new M2C_FIGHT_AUTO_FIND_TARGET()
            : new M2C_FIGHT_AUTO_FIND_TARGET
            {
                found = 1,
                target_x = (int)MathF.Round(nearest.Position.X),
                target_y = (int)MathF.Round(nearest.Position.Y),
                target_aoi_id = nearest.AoiId,
            });
    }
}
