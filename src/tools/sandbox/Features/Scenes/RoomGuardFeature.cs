/*
 * Fills a dungeon room with monsters and looks at them at intervals until none is left alive and
 * present, then tells DungeonFeature that the room is finished.
 */
using randmap;

namespace Vorl.Sandbox;

/// <summary>Guards a dungeon's rooms with the monsters that its row lists, the last being the boss.</summary>
public sealed class RoomGuardFeature : Feature, IRoomKeeper
{
    private const int GuardsInARoom = 3;
    private const float GuardSpread = 4;
    private const float LookSeconds = 0.5f;

    public bool Guard(SceneInstance instance, BlockPlacement room)
    {
        // At least two kinds are needed, one for plain rooms and one for the boss; otherwise false
        // reports an unguarded room.
        if (instance.Scene.monster_ids is not { Length: > 1 } kinds)
            return false;

        bool isBoss = room.type == (int)BlockType.Room_Boss;
        // With four ids, room 5 takes index 5 % 3 = 2, so the last id stays out of plain rooms.
        MonsterBase kind = DB.MonsterBase[isBoss ? kinds[^1] : kinds[room.bid % (kinds.Length - 1)]];
        List<MonsterObject> guards =
        [
            .. SpawnFeature.Scatter(instance, new Spot(room.Center, Heading: 180), GuardSpread, isBoss ? 1 : GuardsInARoom)
                .Select(spot => Get<SpawnFeature>().Spawn(instance, kind, spot)),
        ];
        Watch();
        return true;

        void Watch()
        {
            if (guards.Exists(guard => guard.IsPresent && !guard.IsDead))
                World.Clock.After(LookSeconds, Watch);
            else
                Get<DungeonFeature>().Finish(instance, room);
        }
    }
}
