/*
 * Handles the clients' requests to change scene and works out where the player arrives. The entry
 * requests meet in Travel, which checks the level and the entry rules, picks the instance and
 * hands over to MoveTo. The arrival spot is the point asked for, else the far end of the transfer
 * point the player stands on, else the entrance. ClearOfTransfers serves the opposite direction:
 * Leave uses it to choose the position to which a player is later let back out.
 */
using System.Collections;
using Vorl.Engine;

namespace Vorl.Sandbox;

public sealed partial class SceneFeature
{
    /// <summary>How far beyond a transfer point's radius someone counts as standing on it.</summary>
    private const float TransferReach = 3;

    [Handler]
    private void Enter(Player player, C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA request)
    {
        if (request.tollgate is not { tollgate_id: > 0 } run)
        {
            Travel(player, request.dst_scene_id);
            return;
        }

        // The player is admitted before travelling, so a refused journey has to be refunded before
        // the refusal goes on to the caller.
        Get<TollgateFeature>().Admit(player, run);
        try
        {
            Travel(player, request.dst_scene_id);
        }
        catch (Refusal)
        {
            Get<TollgateFeature>().Refund(player);
            throw;
        }
    }

    [Handler]
    private void Enter(Player player, C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA request) =>
        Travel(player, request.dst_scene_id, request.dst_lined_id, new Vector2(request.dst_x, request.dst_y));

    [Handler]
    private void Enter(Player player, C2M_SCENE_MOVE_TO_SCENE request) =>
        Travel(player, request.dst_scene_id, request.line_id, new Vector2(request.x, request.y));

    [Handler]
    private void Return(Player player, C2PKB_SCENE_MOVE_SCENE_TO_LAST request) => MoveBack(player);

    [Handler]
    private void Loaded(Player player, C2M_SCENE_ENTER_SCENE_COMPLETE request)
    {
        // Each entry gives a new instance or aoi id to match, so a late message about a scene the
        // player has already left is dropped.
        if (player.Instance is not { } instance || instance.Id != request.scene_ins_id || player.AoiId != request.aoi_id)
            return;

        player.Send(new M2C_SCENE_ENTER_SCENE_COMPLETE { scene_ins_id = instance.Id });
        Tell(listener => listener.OnSceneLoaded(player, instance));
    }

    /// <summary>
    /// Goes through Move and not Travel, so neither the level nor the entry rules are asked.
    /// </summary>
    [GmCommand("scene", "goes to a scene, and there to x and z if they are given")]
    private void GoTo(Player player, int id, float x = 0, float z = 0) => Move(player, id, SpotAt(new Vector2(x, z)));

    [GmCommand("scenes", "lists the scenes")]
    private static string List() => string.Join(", ", DB.SceneBase.Values.Select(scene => $"{scene.id} {scene.title}"));

    /// <summary>
    /// Exactly (0, 0) stands for no point given, which lets the callers fall back to another spot.
    /// </summary>
    private static Spot? SpotAt(Vector2 point) => point == Vector2.Zero ? null : new Spot(point);

    private void Travel(Player player, int sceneId, int line = 0, Vector2 point = default)
    {
        SceneBase scene = FindScene(sceneId) ?? throw new Refusal(SceneErrors.NoSuchScene);
        if (player.Role.level < scene.level)
            throw new Refusal(SceneErrors.LevelTooLow, scene.level.ToString());
        foreach (IEntryRule rule in World.All<IEntryRule>())
            rule.CheckEntry(player, scene);

        // InstanceOf may open a new instance, so it comes after the checks that can refuse.
        SceneInstance instance = InstanceOf(scene, line);
        MoveTo(player, instance, SpotAt(point) ?? OtherEndOfTransfer(player, instance));
    }

    // The request does not name the transfer point, so it is told by where the player stands.
    private static Spot? OtherEndOfTransfer(Player player, SceneInstance destination)
    {
        // Must be read before MoveTo, which overwrites the whereabouts with the destination.
        Whereabouts where = player.Whereabouts;
        SceneAoi? exit = DBUtils.GetTransferBySceneId(where.SceneId, destination.Scene.id);
        if (exit == null || !IsInReach(exit, where.Position))
            return null;

        // A destination that is a list goes on with where one arrives.
        TransferDotBase transfer = DB.TransferDotBase[exit.class_id];
        // The position in Destinations is also the position in dest_scene_ids. An entry of 12, 40,
        // 55, 90 loses its first number and reads as x 40, z 55, heading 90. An entry that is not
        // a list gives null, and the player arrives at the entrance.
        var entry = transfer.dest_scene_ids[Array.IndexOf(transfer.Destinations, destination.Scene.id)] as ArrayList;
        if (Spot.Read(entry?.GetRange(1, entry.Count - 1)) is not { } arrival)
            return null;

        // The transfer point that leads back decides the heading when it exists, in place of the
        // one in the list.
        SceneAoi? wayBack = DBUtils.GetTransferBySceneId(destination.Scene.id, where.SceneId);
        return arrival with { Heading = wayBack?.direction ?? arrival.Heading };
    }

    private static bool IsInReach(SceneAoi transfer, Vector2 point) =>
        Vector2.Distance(new Vector2(transfer.x, transfer.y), point) < DB.TransferDotBase[transfer.class_id].radius + TransferReach;

    /// <summary>The point, or if it is on a transfer point the first place on the way to the entrance that is not.</summary>
    private static Spot ClearOfTransfers(SceneInstance instance, Vector2 point)
    {
        SceneAoi? transfer = DB.SceneAoiBySceneId[instance.Scene.id]
            .Find(placed => placed.type == AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT && IsInReach(placed, point));
        if (transfer == null)
            return new Spot(point);

        // FindPath fills a flat list of x and z in turn, so it is read in pairs, and the half
        // added to each aims at the middle of the cell.
        List<int> way = [];
        Vector2 entrance = instance.Entrance.Position;
        instance.Grid?.FindPath((int)point.X, (int)point.Y, (int)entrance.X, (int)entrance.Y, 0, false, way);
        foreach (Vector2 corner in way.Chunk(2).Select(cell => new Vector2(cell[0] + 0.5f, cell[1] + 0.5f)))
        {
            // Walks in steps of length one and turns to the next corner once within one of this
            // one. The point carries over from corner to corner, so the walk is continuous.
            while (Vector2.Distance(point, corner) > 1)
            {
                Vector2 step = (corner - point).Normalized;
                point += step;
                if (!IsInReach(transfer, point) && instance.IsWalkable(point))
                    return new Spot(point, MathUtils2.XZ2Degree(step.X, step.Y));
            }
        }

        // Reached without a grid, without a path, or when no step on the way was both clear and
        // walkable.
        return instance.Entrance;
    }
}
