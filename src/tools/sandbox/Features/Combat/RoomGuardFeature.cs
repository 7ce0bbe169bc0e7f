/*
 * Fills a room with monsters when Guard is called for it and finishes the room once none of them
 * is left alive. Guard stamps the room on each monster's Post, and OnDied reads it back to find
 * the room to check.
 */
namespace Vorl.Sandbox;

/// <summary>Puts monsters in a dungeon's rooms as they are entered, and opens the doors when the last has fallen.</summary>
public sealed class RoomGuardFeature : Feature, IRoomKeeper, IKillListener
{
    private const float Spread = 4;

    private static readonly int[] Pack = [2004, 2004, 2005];
    private static readonly int[] Boss = [2006];

    public bool Guard(SceneInstance instance, BlockPlacement room)
    {
        if (room == instance.Dungeon!.Blocks[0])
            return false;

        // The first block has already been turned away, so a dungeon of a single block gets no
        // boss.
        int[] ids = room == instance.Dungeon.Blocks[^1] ? Boss : Pack;
        foreach ((int id, Spot spot) in ids.Zip(SpawnFeature.Scatter(instance, new Spot(room.Center), Spread, ids.Length)))
            Get<SpawnFeature>().Spawn(instance, DB.MonsterBase[id], spot).State<Post>().Room = room;
        return true;
    }

    public void OnDied(FighterObject victim)
    {
        if (victim.State<Post>().Room is not { } room)
            return;

        // A victim still listed here must already count as dead, or its own Post would hold the
        // room back.
        if (victim.Instance.Objects.OfType<MonsterObject>().All(other => other.IsDead || other.State<Post>().Room != room))
            DungeonFeature.Finish(victim.Instance, room);
    }

    private sealed class Post
    {
        public BlockPlacement? Room { get; set; }
    }
}
