namespace Vorl.Sandbox;

/// <summary>Tells auto-battle where the nearest monster is when the client sees none.</summary>
public sealed class FindTargetFeature : Feature
{
    /// <summary>
    /// The monsters that a quest wants come first, so that auto-battle hunts a quest's own prey. Where none stands yet, as in a story
    /// scene before its fight begins, auto-battle is sent to the place of the player's quest there.
    /// </summary>
    [Handler]
    private void Find(Player player, C2M_FIGHT_AUTO_FIND_TARGET request)
    {
        HashSet<int> wanted = Get<QuestFeature>().WantedMonsters(player);
        MonsterObject? nearest = player.Instance?.Objects.OfType<MonsterObject>()
            .Where(monster => !monster.IsDead)
            .OrderBy(monster => !wanted.Contains(monster.Row.id))
            .ThenBy(monster => monster.DistanceTo(player.Object!))
            .FirstOrDefault();
        if (nearest != null)
            player.Send(Found(nearest.Position, nearest.AoiId));
        else if (player.Instance is { } instance && Get<QuestFeature>().GoalPlaceIn(player, instance.Scene.id) is { } goal)
            player.Send(Found(goal, 0));
        else
            player.Send(new M2C_FIGHT_AUTO_FIND_TARGET());
    }

    private static M2C_FIGHT_AUTO_FIND_TARGET Found(Vector2 place, int aoiId) => new()
    {
        found = 1,
        target_x = (int)MathF.Round(place.X),
        target_y = (int)MathF.Round(place.Y),
        target_aoi_id = aoiId,
    };
}
