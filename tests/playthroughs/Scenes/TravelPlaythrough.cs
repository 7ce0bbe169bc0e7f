/*
 * Checks travel between scenes, objects added by script, and the doors of a generated dungeon. The
 * character is moved by WalkTo on plain coordinates, and CanReach asks the scene whether a way is
 * open from where it stands. In the dungeon, finishing one room opens the way to the next, so the
 * rooms must be taken in order.
 */
using entity;
using randmap;

namespace Vorl.Tests.SceneModule;

public sealed class TravelPlaythrough : Playthrough
{
    private const int Town = SceneDefs.MCITY_SCENE_ID;
    private const int Meadows = SceneDefs.NEWCOMER_SCENE_ID;
    private const int Vault = 20301;

    private static SceneControl Scene => PluginMM.scene;

    private static ObjBehaviour Player => PluginMM.mainRole.GetMainRole();

    [Fact]
    public void A_transfer_point_leads_to_the_next_scene_and_its_twin_leads_back() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        GoTo(Town);
        foreach ((int from, int to) in new[] { (Town, Meadows), (Meadows, Town) })
        {
            Assert.True(ScenePath.FindTransfer(from, to, out SceneAoi portal, out _));
            Assert.NotNull(PluginMM.obj.FindBySceneAoiId(portal.id));
            WalkTo(new Vector2(portal.x, portal.y));
            // Walking onto the point is not relied on to trigger it; the touch is reported here
            // directly.
            Scene.TouchTransfer(portal.id, DB.TransferDotBase[portal.class_id], true);
            WaitUntil(() => IsInWorld && Scene.model.scene_id == to);

            SceneAoi twin = DBUtils.GetTransferBySceneId(to, from);
            // The character arrives near the twin but at least 3 units away from it.
            Assert.InRange(Vector2.Distance(Player.Data.Pos2, new Vector2(twin.x, twin.y)), 3, 15);
        }
    });

    [Fact]
    public void Objects_that_a_script_adds_get_ids_of_their_own() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        int portal = DB.TransferDotBase.Keys.First();
        ObjBehaviour one = Scene.LocalAI_AddCustomObj("one", AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT, 0, portal, 60, 60, 0, 0, false, -1);
        ObjBehaviour two = Scene.LocalAI_AddCustomObj("two", AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT, 0, portal, 66, 60, 0, 0, false, -1);

        Assert.Equal(("one", "two"), (one.ObjId, two.ObjId));
        Assert.NotEqual(one.Data.aoi_id, two.Data.aoi_id);
    });

    [Fact]
    public void In_the_dungeon_a_closed_door_holds_until_its_room_is_finished() => Play(() =>
    {
        LogIn();
        GoTo(Meadows);
        GoTo(Vault);
        BlockBehaviour[] rooms = [.. Scene.randmap.block_arr.Where(block => block.category == BlockCategory.Room)];
        // Pairs each room after the first with its follower: four rooms give (1, 2) and (2, 3),
        // counted from 0. The last is thus reached but not cleared here.
        foreach ((BlockBehaviour room, BlockBehaviour next) in rooms.Skip(1).Zip(rooms.Skip(2)))
        {
            Assert.False(CanReach(next));
            WalkTo(DoorstepOf(room));
            // Entering brings the guards, and they must be there before the command that clears
            // them.
            WaitUntil(() => room.IsExplored && PluginMM.obj.GetAllObject().Any(guard => guard.Data.IsMonster));
            Assert.False(CanReach(next));

            Gm("clear_monsters");
            WaitUntil(() => CanReach(next));
        }

        WalkTo(DoorstepOf(rooms[^1]));
        TakePicture("dungeon_boss_room");
        Scene.model.SendMoveToLast();
        // The meadows were visited just before the vault, so they are the last scene to return to.
        WaitUntil(() => IsInWorld && Scene.model.scene_id == Meadows);
        Assert.Null(Scene.randmap);
    });

    /// <summary>A few steps inside the door by which one comes in.</summary>
    private static Vector2 DoorstepOf(BlockBehaviour room)
    {
        // Picks the door whose neighbour stands earliest in block_arr, then goes 4 units from it
        // towards the middle: a door at (10, 10) and a centre at (10, 20) give (10, 14).
        Vector2 door = room.Ports.MinBy(port => Array.IndexOf(room.map.block_arr, port.overlap.block)).Transform.Position.XZ;
        return door + (room.bounds.Center - door).Normalized * 4;
    }

    private static bool CanReach(BlockBehaviour room) =>
        Scene.IsPassable(Player.Data.Pos2.X, Player.Data.Pos2.Y, DoorstepOf(room).X, DoorstepOf(room).Y);

    private void WalkTo(Vector2 place)
    {
        Player.StartMoveTo(place.X, place.Y, 0);
        // Arrival within 0.7 units is enough, as the character need not stop on the exact spot;
        // the short wait after it lets the walk come to rest.
        WaitUntil(() => Vector2.Distance(Player.Data.Pos2, place) < 0.7f, seconds: 60);
        Wait(0.6f);
    }
}
