/*
 * Checks the helpers for scene nodes: walking and searching a tree, paths, layers, picking,
 * pooling across a scene change, and rectangle and rotation arithmetic. The constructor builds a
 * fresh tree for each test. Several expected results depend on its shape and names, in particular
 * on B being the last child of R. Destruction is deferred, so tests run frames until a destroyed
 * node compares equal to null.
 */
namespace Vorl.Tests.SceneNodes;

/// <summary>The tree is R with the children A (holding A1) and B.</summary>
public sealed class SceneNodeTests : ClientTest
{
    private readonly SceneObject root;
    private readonly SceneObject a;
    private readonly SceneObject a1;
    private readonly SceneObject b;

    public SceneNodeTests()
    {
        root = new SceneObject("R");
        a = root.CreateChild("A");
        a1 = a.CreateChild("A1");
        b = root.CreateChild("B");
    }

    [Fact]
    public void What_is_parked_in_the_frame_in_which_its_root_was_cleared_lives_on()
    {
        var park = new SceneNodeRoot("park", has_rt: false, enabled: false);
        park.Add(a, true);

        park.Clear();
        // b arrives after Clear but before a is really destroyed. Clear must therefore take the
        // children present when it is called, not those found at the end of the frame.
        park.Add(b, true);
        RunUntil(() => a == null);

        Assert.False(b.IsDestroyed);
        Assert.Same(park.transform, b.Transform.Parent);
    }

    [Fact]
    public void The_walk_goes_depth_first_from_the_last_child_and_survives_a_walk_inside_it()
    {
        List<string> visits = [];

        SceneNodeUtils.ForeachTransform(root.Transform, t =>
        {
            visits.Add(t.Name);
            // A second walk starts inside the callback; working storage shared between walks would
            // spoil the outer one. Returning false lets the walk go on.
            Assert.Same(b, SceneNodeUtils.FindChildRecursively(root, "B"));
            return false;
        });

        Assert.Equal(["R", "B", "A", "A1"], visits);
    }

    [Fact]
    public void Paths_are_written_downwards_and_looked_up_upwards()
    {
        Assert.Equal("R/A/A1", SceneNodeUtils.GetLocation(a1, 0));
        // The number limits the path to its last segments; 0 gives the whole path.
        Assert.Equal("A/A1", SceneNodeUtils.GetLocation(a1, 2));
        // Lookup paths start at the node and climb. The segment that falls on the root itself is
        // not compared, so any word will do.
        Assert.Equal([a1], SceneNodeUtils.GetObjectsByLocation(root, "A1/A/whatever"));
        Assert.Empty(SceneNodeUtils.GetObjectsByLocation(root, "X/A/R"));
        // A leaf that exists under the wrong parent gives null, whereas an unknown leaf gives an
        // empty list.
        Assert.Null(SceneNodeUtils.GetObjectsByLocation(root, "A1/X/R"));
        Assert.Same(root, SceneNodeUtils.FindCommonRoot(a1, b));
        Assert.Same(a1.Transform, TransformUtils.FindChildDeep(root.Transform, "A1"));
        Assert.Null(TransformUtils.FindChildDeep(root.Transform, "X"));
    }

    [Fact]
    public void Layers_move_and_clear_by_mask()
    {
        (a.Layer, b.Layer) = (5, 6);

        SceneNodeUtils.SetLayerRecursively(root, 9, 1 << 6);
        // The mask lets b move from layer 6, while a stays on 5. Its child a1 is still reached, so
        // a skipped node does not end the descent.
        Assert.Equal([9, 5, 9, 9], [root.Layer, a.Layer, a1.Layer, b.Layer]);

        SceneNodeUtils.ClearByMask(root, 1 << 9);
        // The root is on layer 9 as well but is not removed, and the others are gone without
        // waiting for a frame.
        Assert.Equal(["R", "A"], root.GetComponentsInChildren<Transform>().Select(t => t.Name));
    }

    /// <summary>
    /// Degrees run clockwise from +Z towards +X and stay positive: -X gives 270, not -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    public void Headings(float x, float z, float degrees) => Assert.Equal(degrees, SceneNodeUtils.GetRotateY(new Vector3(x, 0, z)), 1e-3);

    [Fact]
    public void Picking_finds_the_component_above_the_collider()
    {
        root.Transform.Position = new Vector3(0, -1, 10);
        SpareBehaviour owner = root.AddComponent<SpareBehaviour>();
        SceneNodeUtils.SetBoxCollider(a1, new Vector3(1, 2, 1));
        List<SpareBehaviour> picked = [];

        // With no main camera there is no ray to cast, and the call finds nothing instead of
        // failing.
        SceneNodeUtils.FindComponentByScreenPos(Display.Size / 2, ~0, picked);
        Assert.Empty(picked);

        new SceneObject().AddComponent<Camera>().IsMain = true;
        SceneNodeUtils.FindComponentByScreenPos(Display.Size / 2, ~0, picked);
        // The hit is about 10 units away, so the filter rejects it. The list keeps the owner from
        // the call before, which shows that results are added to it.
        SceneNodeUtils.FindComponentByScreenPos(Display.Size / 2, ~0, picked, null, (_, hit) => hit.Distance < 5);
        Assert.Equal([owner], picked);
    }

    [Fact]
    public void A_scene_change_takes_the_pools_spares_but_not_the_managers()
    {
        SpareBehaviour manager = SceneNodeUtils.CreateManager<SpareBehaviour>();
        var pool = new ComponentPool<SpareBehaviour>();
        SpareBehaviour spare = pool.Get();
        pool.Release(spare);
        // While parked, a spare hangs below a node named after the pool's type and is inactive.
        Assert.Equal("comp_pool SpareBehaviour", spare.Transform.Parent.Name);
        Assert.False(spare.IsActiveAndEnabled);
        Assert.Same(spare, pool.Get());

        Scenes.Load("next");
        // The root belongs to the old scene, so its destruction shows that the change is complete.
        RunUntil(() => root == null);

        Assert.NotSame(spare, pool.Get());
        Assert.True(manager != null && manager.Name == "Spare");
    }

    [Fact]
    public void Switching_to_a_missing_child_hides_its_group_and_logs()
    {
        // Prefix and choice are joined to Ax. Children starting with A are hidden even though Ax
        // does not exist; B lies outside the group and stays visible.
        TransformUtils.SwitchChild(root.Transform, "A", "x");

        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
        Assert.EndsWith("sel_name:Ax", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_rectangle_is_measured_from_the_top_of_the_screen_and_recovers_from_NaN()
    {
        RectTransform rect = root.AddComponent<RectTransform>();
        TransformUtils.SetNan(rect);
        // Needed before measuring, since any arithmetic with NaN yields NaN again.
        TransformUtils.FixNan(rect);
        root.Transform.LocalScale = Vector3.One;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(100, 200), new Vector2(200, 60));

        Assert.Equal(new Rect(100, 460, 200, 60), TransformUtils.CalcScreenPos(rect, null));
    }

    [Fact]
    public void A_turn_is_worked_out_as_if_the_node_hung_below_the_other()
    {
        (a.Transform.EulerAngles, a1.Transform.EulerAngles) = (new Vector3(0, 90, 0), new Vector3(10, 20, 30));
        // Must be taken before the real turn below, which carries a1 along as a child of a and
        // provides the value to compare with.
        Quaternion foreseen = TransformUtils.CalcRotation(a.Transform, a1.Transform, new Vector3(45, 0, 0));

        a.Transform.Rotate(new Vector3(45, 0, 0));

        // Compares the angle between the two, because a quaternion and its negative describe the
        // same turn.
        Assert.Equal(0, Maths.Angle(foreseen, a1.Transform.Rotation), 0.1);
    }

    /// <summary>
    /// The type name matters: the manager is called Spare, without the ending, and the pool's node
    /// carries the full name.
    /// </summary>
    private sealed class SpareBehaviour : MyBehaviour;
}
