/*
 * Checks routes and distances over the graph that ScenePath builds from transfer points. The
 * constructor replaces the static DB tables and drops the cached graph, so FindPath gives null
 * until the InitInfo coroutine has run to its end. The last test covers transfers that must be
 * refused.
 */
using System.Collections;
using entity;

namespace Vorl.Tests.SceneModule;

public sealed class ScenePathTests : SceneTest
{
    // 1 <-> 2 -> 3 and 4; 3 -> 2. The points of sort 2 hold a plain id, and one point leads nowhere.
    public ScenePathTests()
    {
        (DB.SceneAoi, DB.TransferDotBase, ScenePath._scene_node_info) = (new(), new(), null);
        AddPoint(11, scene: 1, (0, 0), null);
        AddPoint(12, scene: 1, (3, 4), [2]);
        AddPoint(21, scene: 2, (0, 0), [new ArrayList { 1, 50, 50 }]);
        AddPoint(22, scene: 2, (10.9f, 0), [new ArrayList { 4 }, new ArrayList { 3 }]);
        AddPoint(31, scene: 3, (5, 5), [2]);
    }

    [Fact]
    public void Routes_follow_the_transfer_points_one_way()
    {
        Assert.Null(ScenePath.FindPath(1, 2));
        RunToEnd(ScenePath.InitInfo());

        Assert.Equal([1, 2, 3], ScenePath.FindPath(1, 3));
        Assert.Equal([2], ScenePath.FindPath(2, 2));
        Assert.Null(ScenePath.FindPath(4, 2));
        Assert.True(ScenePath.FindTransfer(2, 3, out SceneAoi point, out int index));
        // Point 22 lists scene 4 first and scene 3 second, hence index 1.
        Assert.Equal((22, 1), (point.id, index));
        Assert.False(ScenePath.FindTransfer(1, 3, out _, out _));
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(3, 5 + 10 + 6)]
    [InlineData(4, 5 + 10)]
    [InlineData(9, 0)]
    public void A_distance_adds_up_each_scene_on_the_way(int scene, int expected)
    {
        RunToEnd(ScenePath.InitInfo());
        // Each leg is cut to a whole number. Within scene 1, (0, 0) to (5, 11.5) is 12.5, so 12.
        // Scene 3 takes 5, then 10 of 10.9, then 6 of 6.5; cutting only the sum of 22.4 would give
        // 22. Scene 4 has no points and adds nothing, and scene 9 cannot be reached.
        Assert.Equal(expected, ScenePath.GetDist(new SceneAoi { scene_id = scene, x = 5, y = 11.5f }));
    }

    [Fact]
    public void A_build_that_is_stopped_leaves_no_graph_and_is_done_again()
    {
        FrameTime.StartFrame();
        int budget = FrameTime._max_frame_time_ms;
        // Without any time budget the coroutine has to pause, so two true results from MoveNext
        // show a build still under way. The static budget is put back before the asserts, so that
        // a failure cannot leave it at 0.
        FrameTime._max_frame_time_ms = 0;
        IEnumerator build = ScenePath.InitInfo();
        bool paused = build.MoveNext() && build.MoveNext();
        FrameTime._max_frame_time_ms = budget;

        Assert.True(paused);
        Assert.Null(ScenePath.FindPath(1, 2));
        RunToEnd(ScenePath.InitInfo());
        Assert.Equal([1, 2, 4], ScenePath.FindPath(1, 4));
    }

    [Fact]
    public void A_bad_transfer_is_logged_and_asks_for_nothing()
    {
        // Point 12 has a single destination, so index 1 is out of range, and point 11 has no list
        // at all.
        Assert.False(Scene.EnterScene(12, 1));
        Assert.False(Scene.EnterScene(11, 0));
        Scene.TouchTransfer(12, new TransferDotBase { sort_id = 7 }, false);

        Assert.Collection(TakeErrors(),
            line => Assert.Contains("dst_index:1", line),
            line => Assert.Contains("dst_index:0", line),
            line => Assert.Contains("OnClickTransfer, error sort_id:7", line));
    }

    private static void AddPoint(int id, int scene, (float X, float Y) at, ArrayList destinations)
    {
        DB.TransferDotBase.Add(id, new TransferDotBase { id = id, dest_scene_ids = destinations });
        DB.SceneAoi.Add(id, new SceneAoi { id = id, type = 7, class_id = id, scene_id = scene, x = at.X, y = at.Y });
    }
}
