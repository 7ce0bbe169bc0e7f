/*
 * Turns rows of the scene object table into monsters and plants, and serves the commands that
 * place them by hand. Opening a scene spawns phase 0; each row is spread by Scatter into spots,
 * and each spot becomes one object handed to ObjectFeature.Add. The commands take their spots from
 * AheadOf, which uses the same Scatter around a point before the player.
 */
using Vorl.Engine;
using static entity.AoiObjectType;

namespace Vorl.Sandbox;

/// <summary>Fills the scenes with the monsters and plants of the scene object table. The client places NPCs and transfer points.</summary>
public sealed class SpawnFeature : Feature, ISceneListener
{
    /// <summary>
    /// In radians, about 137.5 degrees.
    /// </summary>
    private const float GoldenAngle = 2.39996f;
    private const float SpawnAhead = 4;

    public void OnSceneOpened(SceneInstance instance) => SpawnPhase(instance, 0);

    /// <summary>Phase 0 is there from the start; the others wait for whoever runs the scene's story.</summary>
    public List<WorldObject> SpawnPhase(SceneInstance instance, int phase) =>
        [.. (DB.SceneAoiBySceneId[instance.Scene.id] ?? []).Where(row => row.phase_id == phase).SelectMany(row => Spawn(instance, row))];

    /// <summary>All that one row places.</summary>
    public List<WorldObject> Spawn(SceneInstance instance, SceneAoi row)
    {
        // A row with a count of 0 still places one object.
        IEnumerable<Spot> spots = Scatter(instance, new Spot(new Vector2(row.x, row.y), row.direction), row.r, Math.Max(row.num, 1));
        if (row.type == AOI_OBJECT_TYPE_ID_MONSTER && instance.Scene.is_local_ai == 0)
            return [.. spots.Select(spot => Spawn(instance, DB.MonsterBase[row.class_id], spot, row))];
        // A plant id without a row fails the pattern too, so it places nothing rather than
        // throwing.
        if (row.type == AOI_OBJECT_TYPE_ID_PLANT && DB.PlantBase[row.class_id] is { sort_id: not PlantDefs.PLANT_SORT_ID_STATIC } plant)
            return [.. spots.Select(spot => Spawn(instance, plant, spot, row))];
        return [];
    }

    public MonsterObject Spawn(SceneInstance instance, MonsterBase row, Spot spot, SceneAoi? placement = null) =>
        Get<ObjectFeature>().Add(instance, new MonsterObject(row, spot) { Placement = placement });

    public PlantObject Spawn(SceneInstance instance, PlantBase row, Spot spot, SceneAoi? placement = null) =>
        Get<ObjectFeature>().Add(
            instance, new PlantObject(row) { Position = spot.Position, Heading = spot.Heading, Placement = placement });

    /// <summary>Evenly over a disc, as the seeds of a sunflower stand, and the same every time. One alone is at the centre.</summary>
    public static IEnumerable<Spot> Scatter(SceneInstance instance, Spot centre, float radius, int count)
    {
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * GoldenAngle);
            // The root keeps the density even, since area grows with the square of the radius.
            // Four spots in a radius of 10 lie at 0, 5, 7.1 and 8.7 from the centre.
            Vector2 offset = new Vector2(sin, cos) * radius * MathF.Sqrt((float)i / count);
            // A blocked spot is pulled towards the centre by a fifth at a time. The search ends
            // within 0.1 of it, walkable or not, so the loop cannot run forever.
            while (offset.Length() > 0.1f && !instance.IsWalkable(centre.Position + offset))
                offset *= 0.8f;
            // Each turns on by the same angle: from a centre heading of 180 they face 180, 317.5,
            // 95 and so on.
            yield return new Spot(centre.Position + offset, (centre.Heading + i * GoldenAngle * Maths.RadToDeg) % 360);
        }
    }

    /// <param name="spacing">The disc's radius for one; it grows with the root of the count.</param>
    public static IEnumerable<Spot> AheadOf(Player player, float distance, int count, float spacing = 1)
    {
        PlayerObject own = player.Object!;
        (float sin, float cos) = MathF.SinCos(own.Heading / Maths.RadToDeg);
        Vector2 ahead = own.Position + new Vector2(sin, cos) * distance;
        // When the point ahead is blocked, the group gathers around the player instead. The half
        // turn makes the first one face the player.
        var centre = new Spot(own.Instance.IsWalkable(ahead) ? ahead : own.Position, own.Heading + 180);
        // Four get twice the radius of one, so the room for each stays the same.
        return Scatter(own.Instance, centre, spacing * MathF.Sqrt(count), count);
    }

    [GmCommand("spawn", "puts monsters in front of the character")]
    private void SpawnMonsters(Player player, int monsterId, int count = 1, float distance = SpawnAhead)
    {
        foreach (Spot spot in AheadOf(player, distance, count))
            Spawn(player.Instance!, DB.MonsterBase[monsterId] ?? throw new ArgumentException("no such monster"), spot);
    }

    [GmCommand("plant", "puts plants in front of the character")]
    private void SpawnPlants(Player player, int plantId, int count = 1, float distance = SpawnAhead)
    {
        foreach (Spot spot in AheadOf(player, distance, count))
            Spawn(player.Instance!, DB.PlantBase[plantId] ?? throw new ArgumentException("no such plant"), spot);
    }

    [GmCommand("clear_monsters", "takes every monster out of the character's scene")]
    private void ClearMonsters(Player player) =>
        player.Instance!.Objects.OfType<MonsterObject>().ToList().ForEach(Get<ObjectFeature>().Remove);
}
