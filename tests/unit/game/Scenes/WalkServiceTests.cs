/*
 * Checks walking on the scene's mask: finding paths, going straight ahead, temporary blocks,
 * one-way strips and the room that colliders take up. UseFloor installs a small level floor, and
 * Scene answers from it together with the blocks laid over it. Paths and rings are flat lists of
 * x, z pairs.
 */
using vorl_scene;

namespace Vorl.Tests.SceneModule;

public sealed class WalkServiceTests : SceneTest
{
    [Fact]
    public void A_path_runs_round_a_wall_from_the_exact_start_to_the_exact_end()
    {
        UseFloor((10, 0, 11, 15));
        float[] path = Scene.FindPath(2.2f, 2.3f, 17.7f, 2.1f);

        Assert.Equal([2.2f, 2.3f, 17.7f, 2.1f], [.. path[..2], .. path[^2..]]);
        // The wall fills z 0 to 14 at x = 10, so the path needs at least one corner at z 15 or
        // more between its two ends.
        Assert.InRange(path.Length / 2, 3, 5);
        Assert.Contains(path.Chunk(2), corner => corner[1] >= 15);
        // The floor ends before x = 20, so this goal lies off the map, and (10, 2) below lies
        // inside the wall.
        Assert.Null(Scene.FindPath(2, 2, 20, 2));
        Assert.False(Scene.IsPassable(2, 2, 10, 2));
    }

    [Fact]
    public void Without_a_mask_ways_are_straight_and_nothing_is_passable()
    {
        Scene.SetMapMask(null);

        Assert.Equal([1f, 2, 300, 4], Scene.FindPath(1, 2, 300, 4));
        Assert.False(Scene.IsPassable(1, 2, 3, 4));
        Assert.Null(Scene.GetMoveForward(1, 2, 0, 3));
        Assert.Equal(new Vector2(5, 6), Scene.GetRandomPos(5, 6, 1, 3));
        Assert.Equal((100, 0, -50f), (Scene.MapWidth, Scene.GetMaskValue(At(1, 1)), Scene.GetHeight(1, 1)));
    }

    [Fact]
    public void Going_straight_stops_before_a_wall_and_steps_round_a_post()
    {
        UseFloor((0, 15, 20, 16), (5, 6, 6, 7));

        // Angle 0 faces +z. A free way ends at the exact point, but one cut short ends in the
        // middle of a cell: 14.5 is the last row before the wall at 15. The way round the post
        // ends behind it in the same column, further on than the 3 asked for.
        Assert.Equal(new Vector2(10.25f, 8.25f), Scene.GetMoveForward(10.25f, 5.25f, 0, 3));
        Assert.Equal(new Vector2(10.5f, 14.5f), Scene.GetMoveForward(10.25f, 12, 0, 6));
        Assert.Equal(new Vector2(5.5f, 10.5f), Scene.GetMoveForward(5.5f, 5.5f, 0, 3));
        // The height in the direction does not count, so (0, 9, 1) goes straight along z.
        Assert.Equal(At(10, 14), Scene.GetForwardDistancePostion(At(10.5f, 12), new Vector3(0, 9, 1), 6));

        (float x, float y) = (10.25f, 18);
        Scene.GetFarestPassable(10.25f, 12, ref x, ref y);
        Assert.Equal((10.5f, 14.5f, true), (x, y, Scene.HasBlock));
    }

    [Fact]
    public void Only_someone_shut_in_a_pocket_gets_the_straight_way_out()
    {
        UseFloor((2, 0, 3, 3), (0, 2, 3, 3));

        // The two walls close off the cells below x = 2 and z = 2. A start inside gets a straight
        // line through them, while a start outside gets null.
        Assert.Equal([0.5f, 0.5f, 9, 9], Scene.FindSecondPath(0.5f, 0.5f, 9, 9));
        Assert.Null(Scene.FindSecondPath(9, 9, 0.5f, 0.5f));
    }

    [Fact]
    public void Later_blocks_overwrite_earlier_ones_by_order_and_then_by_age()
    {
        UseFloor();
        var cell = new Rect(3, 3, 1, 1);
        Scene.AddTempBlock("gone", cell, 9, 0, false);
        Scene.AddTempBlock("old", cell, 5, 1, false);
        Scene.RemoveTempBlock("gone");
        // Both blocks have order 1, so the younger one wins with 7, even though a block was
        // removed in between. Adding "old" again with order 2 replaces its entry and puts 5 on
        // top.
        Scene.AddTempBlock("new", cell, 7, 1, false);
        Assert.Equal(7, Scene.GetMaskValue(At(3, 3)));

        Scene.AddTempBlock("old", cell, 5, 2, false);
        Assert.Equal(5, Scene.GetMaskValue(At(3, 3)));
    }

    [Fact]
    public void Blocks_are_merged_once_a_batch_and_end_with_the_mask()
    {
        UseFloor((3, 3, 5, 4));
        int merges = 0;
        Scene.MapMaskChangeEvent += () => merges++;
        // The last argument decides over blocked cells: with false (3, 3) stays blocked, with true
        // (4, 3) takes the value 3. The pair (-1, 99) is off the floor and has no effect.
        Scene.AddTempBlock("a_weak", [3, 3, -1, 99], 3, 0, false);
        Scene.AddTempBlock("a_bridge", [4, 3], 3, 0, true);
        Scene.AddTempBlock("pit_a_", 10.5f, 10.5f, 0.7f, MapMask.MASK_FALL_OFF);
        Scene.AddTempBlock("outside", new Rect(30, 30, 2, 2), 0, 0, false);

        Assert.Equal((true, 3), (Scene.IsPosBlock(At(3, 3)), Scene.GetMaskValue(At(4, 3))));
        // The pit reaches from 10.5 - 0.7 = 9.8 to 11.2, so it touches cells 9, 10 and 11.
        Assert.Equal([false, true, true, true, false], Enumerable.Range(8, 5).Select(x => Scene.IsPosFallOff(At(x, 10))));
        Scene.RemoveTempBlock("outside");
        Scene.ApplyTempBlock();
        // Four adds cost one merge, done by the first read. Removing the block that covers no cell
        // costs none.
        Assert.Equal(1, merges);

        // The text must match the start of a name: both blocks that begin with "a_" go, but
        // "pit_a_" stays.
        Scene.RemoveAllTempBlock("a_");
        Assert.Equal((true, true), (Scene.IsPosBlock(At(4, 3)), Scene.IsPosFallOff(At(10, 10))));
        UseFloor();
        Assert.False(Scene.IsPosFallOff(At(10, 10)));
    }

    [Fact]
    public void A_one_way_passage_is_walked_in_one_direction()
    {
        UseFloor();
        // The strip reaches past both ends of the floor in z, so nobody can walk round it.
        Scene.AddOneWay("slope", new Rect(10, -5, 2, 40), AStar.mr);

        Assert.True(Scene.IsPassable(2, 2, 17, 2));
        Assert.False(Scene.IsPassable(17, 2, 2, 2));
    }

    [Fact]
    public void Colliders_take_up_a_diamond_and_rings_are_cached()
    {
        UseFloor();
        MapCollider map = Scene.GetCollider();
        var footprint = new ObjCollider();
        footprint.SetCollider(map, 5, 5, 2);
        // Reach counts along the axes: (6, 6) is 1 + 1 = 2 from the centre and taken, (7, 6) is 2
        // + 1 = 3 and free.
        Assert.Equal((false, true), (map.IsEmpty(6, 6, 1), map.IsEmpty(7, 6, 1)));
        footprint.ClearCollider();
        Assert.True(map.IsEmpty(5, 5, 1));

        List<int> ring = map.GetNearPosList_Temp(10, 10, 1, 0, false);
        Assert.Equal([11, 10, 11, 11, 10, 11, 9, 11, 9, 10, 9, 9, 10, 9, 11, 9, 11, 10], ring);
        // The very same list comes back, so a caller that changes it would change what the next
        // caller gets.
        Assert.Same(ring, map.GetNearPosList_Temp(10, 10, 1, 2, false));
    }
}
