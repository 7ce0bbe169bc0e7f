/*
 * Builds dungeons from comma-separated layout text and checks how their blocks join, open and
 * show. The constructor fills roots with block templates and a door and paints matching corridors
 * on sheet. Build hands both to CreateRandmap and installs the resulting mask in Scene, which is
 * what Reachable then asks. The tests drive the map through UpdateStatus and SetCurrentBlock and
 * compare one flag per block, in layout order.
 */
using System.Runtime.CompilerServices;
using randmap;
using Vorl.Sandbox;
using vorl_scene;

namespace Vorl.Tests.SceneModule;

public sealed class RandmapTests : SceneTest
{
    // Northwards from cell (1, 1): the start room, a road, a room, a road and the boss room.
    private const string Layout = "101,10,0,201,1,0,301,6,0,401,1,2,500,11,2";

    /// <summary>
    /// Indexed by side, which is also the bit in a door mask, the port number less one and the
    /// count of quarter turns about the y axis.
    /// </summary>
    private static readonly Vector3[] Sides = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    private readonly List<SceneObject> roots = [];
    /// <summary>
    /// Starts blocked throughout, so only the corridors that AddBlockTemplate paints can be walked.
    /// </summary>
    private readonly MapMask sheet = MapMask.CreateMapMask(320, 320, MapMask.MASK_BLOCK, 0, null);

    public RandmapTests()
    {
        for (int type = (int)BlockType.FIRST; type <= (int)BlockType.LAST; type++)
            AddBlockTemplate(type);

        roots.Add(new SceneObject("room_extra"));
        roots.Add(new SceneObject("door"));
        // The clips belong to the door, which is found as the root added last, so nothing may be
        // added between these two lines.
        roots[^1].AddComponent<ClipPlayer>().Clips = [new Clip { Name = "door_opening" }, new Clip { Name = "door_closing" }];
    }

    [Theory]
    [InlineData(9u, false, BlockType.Road_2l, 3)]
    [InlineData(10u, false, BlockType.Road_2i, 1)]
    [InlineData(8u, true, BlockType.Room_Normal_1, 3)]
    [InlineData(1u, false, BlockType.None, 0)]
    public void Doors_name_the_first_block_that_has_them(uint doors, bool isRoom, BlockType type, int turns)
    {
        // A mask has one bit per side: 9 = 1 + 8 is +z and -x, 10 = 2 + 8 is +x and -x, and 8 is
        // -x alone. No road has a single door, so mask 1 gives false, None and 0 turns.
        bool found = BlockHelper.FindBlockByDoorMask(doors, isRoom, out BlockType actualType, out int actualTurns);
        Assert.Equal((type != BlockType.None, type, turns), (found, actualType, actualTurns));
    }

    [Theory]
    [InlineData(0, new byte[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(1, new byte[] { 3, 6, 2, 5, 1, 4 })]
    [InlineData(2, new byte[] { 6, 5, 4, 3, 2, 1 })]
    [InlineData(3, new byte[] { 4, 1, 5, 2, 6, 3 })]
    public void A_footprint_turns_with_its_block(int turns, byte[] expected)
    {
        var source = new MapMask { width = 3, height = 2, masks = [1, 2, 3, 4, 5, 6] };
        // An odd number of quarter turns swaps the sides, so the target is 2 x 3 instead of 3 x 2.
        // After one turn the source's columns, last to first, are the target's rows: 3 6, then 2
        // 5, then 1 4.
        MapMask target = MapMask.CreateMapMask(3 - turns % 2, 2 + turns % 2, 0, 0, null);
        RandmapHelper.SetMapMask(source, 0, 0, 3, 2, target, 0, 0, turns);
        Assert.Equal(expected, target.masks);
    }

    [Fact]
    public void A_layout_is_measured_with_the_turned_boss_room()
    {
        SmapInfo info = RandmapHelper.CreateSmapInfo("101,11,1");
        // Turned once, the boss room covers 2 x 3 cells from cell (1, 1). With a spare cell on
        // each side that makes 4 x 5 cells of 30 units, and the room's centre falls on (60, 75).
        Assert.Equal((120, 150), (info.map_width, info.map_height));
        Assert.Equal((60f, 75f), (info.GetBlockInfo(101).map_x, info.GetBlockInfo(101).map_y));
    }

    [Fact]
    public void A_finished_room_opens_the_corridor_up_to_the_next_room_and_no_further()
    {
        RandmapBehaviour map = Build(Layout);
        map.UpdateStatus([]);
        // Sorting by the three-digit block id and then backwards by name lists the doors in
        // walking order, since room 301 is entered by port3 and left by port1. OfType drops the
        // ports without a door name.
        Assert.Equal(["101_room_start_r0-port1", "301_room_normal_2i_r0-port3", "301_room_normal_2i_r0-port1", "500_room_boss_r2-port1"],
            map.door_arr.Select(port => port.door_name).OfType<string>().OrderBy(name => name[..3]).ThenByDescending(name => name));
        Assert.Equal([false, false, false, false], Reachable(map));

        // The unknown id 999 is logged and passed over, while 101 in the same batch still takes
        // effect. That opens the way to road 201 and room 301, but not beyond.
        map.UpdateStatus(new() { [101] = 2, [999] = 1 });
        Assert.Contains("FindBlock failed! bid:999", Assert.Single(TakeErrors()));
        Assert.Equal([true, true, false, false], Reachable(map));

        // Only the change is passed in: block 101 stays open although this dictionary leaves it
        // out.
        map.UpdateStatus(new() { [301] = 2 });
        Assert.Equal([true, true, true, true], Reachable(map));
    }

    [Fact]
    public void One_sees_the_neighbours_and_two_blocks_ahead_through_open_doors()
    {
        RandmapBehaviour map = Build(Layout);
        Frame();
        map.UpdateStatus(new() { [101] = 1 });
        map.SetCurrentBlock(map.block_arr[0]);
        Frame();
        Assert.Equal([true, true, false, false, false], map.block_arr.Select(block => block.cur_visible));

        // Seen from the start room, road 201 is one block ahead and room 301 two. Road 401 is
        // three ahead and stays hidden although the doors up to it are open.
        map.UpdateStatus(new() { [101] = 2, [301] = 2 });
        Frame();
        Assert.Equal([true, true, true, false, false], map.block_arr.Select(block => block.GetComponent<MeshRenderer>().Enabled));
        // The start room's cell ends at z = 60. A point half a unit beyond that edge gives no
        // block while the start room is the current one.
        Assert.Null(map.FindBlock(45, 60.5f, map.cur_block));
    }

    [Fact]
    public void A_tollgate_shows_everything_and_is_ringed_by_fillers()
    {
        // The sort is set before Build because the fillers are expected as soon as it returns.
        Scene.model.scene_base.scene_sort_id = 203;
        RandmapBehaviour map = Build("101,10,0,201,1,0");

        // Twelve cells, less the two blocks and the one that the start room claims.
        Assert.Equal(9, map.extra_arr.Length);
        Assert.Equal("000_extra", map.extra_arr[0].Name);
        Assert.All(map.AllBlocks, block => Assert.True(block.cur_visible));
    }

    [Theory]
    [InlineData("101,10")]
    [InlineData("101,ten,0")]
    [InlineData("10000,10,0")]
    [InlineData("-1,10,0")]
    public void A_damaged_layout_is_logged_and_builds_nothing(string layout)
    {
        // The layouts are, in turn, a block short of its third number, a type that is not a
        // number, and ids too high and too low. Each must end in null and one logged error, not in
        // an exception.
        Assert.Null(RandmapHelper.CreateRandmap(roots, sheet, layout, false));
        Assert.Contains("CreateRandmap, failed!", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_dungeon_whose_doors_could_not_be_built_still_shows_its_rooms()
    {
        roots.RemoveAll(root => root.Name == "door");
        // Unlike a damaged layout, a missing door must still yield a map: the error is logged, and
        // Build would throw on null.
        RandmapBehaviour map = Build(Layout);
        Assert.Contains("CreateRandmap, failed!", Assert.Single(TakeErrors()));

        Frame();
        map.UpdateStatus(new() { [101] = 1 });
        map.SetCurrentBlock(map.block_arr[0]);
        map.CheckUpdateVisible();
        Assert.Equal([true, true, false, false, false], map.block_arr.Select(block => block.cur_visible));
    }

    [Fact]
    public void Every_dungeon_of_the_sandbox_fits_together_and_leads_to_its_boss()
    {
        for (int seed = 0; seed < 12; seed++)
        {
            var plan = new Dungeon(DungeonPlanner.Plan(new Random(seed)));
            RandmapBehaviour map = Build(plan.LayoutText);
            // Status 2 for each block opens the doors, so a false from Reachable can only mean
            // that blocks do not join. The seeds are fixed, so a failing dungeon can be built
            // again.
            map.UpdateStatus(plan.Blocks.ToDictionary(block => block.bid, _ => 2));

            Assert.All(map.door_arr, port => Assert.NotNull(port.overlap));
            Assert.DoesNotContain(false, Reachable(map));
        }
    }

    [Fact]
    public void A_scene_without_a_dungeon_lets_the_last_one_go()
    {
        // The scene's roots hold the block templates.
        SceneManager.Init();
        // Only a weak reference comes back, so a dungeon that outlives the next steps is still
        // held by something, such as a field of Scene.
        WeakReference dungeon = EnterADungeonAndLeaveIt();
        SceneManager.instance = null;
        Frame();
        Assert.True(IsCollected(dungeon));
    }

    // Out of line, so that nothing of this frame keeps the dungeon.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference EnterADungeonAndLeaveIt()
    {
        Scene.model.scene_data.block_arr = Layout;
        Scene.CheckInitRandmap(sheet);
        RandmapBehaviour map = Scene.randmap;
        Assert.NotNull(map);

        EngineObject.Destroy(map.SceneObject);
        Scene.model.scene_data.block_arr = "";
        // This second call finds no layout. After it Scene must no longer refer to the map, or the
        // caller's check for collection fails.
        Scene.CheckInitRandmap(sheet);
        return new WeakReference(map);
    }

    private RandmapBehaviour Build(string layout)
    {
        RandmapBehaviour map = RandmapHelper.CreateRandmap(roots, sheet, layout, false);
        // Reachable asks Scene and not the map, so the mask has to be installed before any walking
        // is tested.
        Scene.SetMapMask(map.mm);
        return map;
    }

    /// <summary>Whether one can walk from the first block to each of the others.</summary>
    private bool[] Reachable(RandmapBehaviour map)
    {
        Vector2 start = map.block_arr[0].bounds.Center;
        // The first block is the start and is skipped, so result i belongs to block i + 1.
        return [.. map.block_arr.Skip(1).Select(block => Scene.IsPassable(start.X, start.Y, block.bounds.Center.X, block.bounds.Center.Y))];
    }

    /// <summary>A block whose floor is a corridor, four cells wide, from its middle to each port.</summary>
    private void AddBlockTemplate(int type)
    {
        var template = new SceneObject(BlockHelper.Type2Name(type));
        template.AddComponent<MeshRenderer>();
        roots.Add(template);
        BlockHelper.GetBlockRawInfo(type, out int bx, out int by, out int bw, out int bh);
        // A cell is 30 units wide, so half of a 3 x 2 block is (45, 0, 30). The middle is the
        // block's centre on sheet, while ports are placed relative to that centre.
        Vector3 half = new Vector3(bw, 0, bh) * 15;
        Vector3 middle = new Vector3(bx, 0, by) * 30 + half;
        // Each type has four masks, one per quarter turn, so type * 4 is the unturned one. The
        // shift binds tighter than the &, which picks the bit of this side.
        foreach (int side in Enumerable.Range(0, 4).Where(side => (BlockHelper.InitRotatedMaskArr()[type * 4] >> side & 1) == 1))
        {
            Transform port = template.CreateChild("port" + (side + 1)).Transform;
            // The product keeps only the axis that the side faces: side 1 with half (45, 0, 30)
            // puts the port at (45, 0, 0), the middle of the east edge.
            port.SetLocalPose(Sides[side] * half, Quaternion.FromEuler(new Vector3(0, side * 90, 0)), Vector3.One);
            // Min and Max stretch a square of 4 x 4 around the middle as far as the port,
            // whichever way it lies. With the middle at (45, 0, 30) and that east port, the strip
            // runs from x 43 to 90 and from z 28 to 32.
            Vector3 low = Vector3.Min(middle - new Vector3(2), middle + port.LocalPosition);
            Vector3 high = Vector3.Max(middle + new Vector3(2), middle + port.LocalPosition);
            sheet.FillMask((int)low.X, (int)low.Z, (int)high.X, (int)high.Z, Floor, 0);
        }
    }
}
