namespace Vorl.Tests.Engine;

public sealed class PhysicsTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void Rays_respect_masks_distances_and_poses_and_list_the_nearest_first()
    {
        Collider far = Place<BoxCollider>(new Vector3(0, 0, 20), layer: 11);
        Collider turned = Place<BoxCollider>(new Vector3(0, 0, 10), layer: 12);
        Collider ball = Place<SphereCollider>(new Vector3(0, 0, 5), layer: 25);
        Place<BoxCollider>(Vector3.Zero);
        Place<BoxCollider>(new Vector3(0, 0, 2)).Enabled = false;
        turned.Transform.SetLocalPose(new Vector3(0, 0, 10), Quaternion.FromEuler(0, 90, 0), new Vector3(4, 1, 1));

        Assert.True(Physics.Raycast(Ahead, out RayHit hit, 100, 1 << 11 | 1 << 12));
        Assert.Equal(8, hit.Point.Z, 1e-4);
        Assert.Equal(-1, hit.Normal.Z, 1e-4);
        Assert.False(Physics.Raycast(Ahead, out _, 4.4f));
        Assert.Equal([ball, turned, far], Physics.RaycastAll(Ahead).Select(each => each.Collider));

        var two = new RayHit[2];
        Assert.Equal(2, Physics.RaycastAll(Ahead, two));
        Assert.Equal([ball, turned], two.Select(each => each.Collider));
    }

    [Fact]
    public void Rays_see_the_colliders_and_their_layers_as_they_are_at_the_cast()
    {
        Collider box = Place<BoxCollider>(new Vector3(0, 0, 10), layer: 11);
        Assert.True(Physics.Raycast(Ahead, out _, 100, 1 << 11));

        box.SceneObject.Layer = 12;
        Assert.False(Physics.Raycast(Ahead, out _, 100, 1 << 11));
        Assert.True(Physics.Raycast(Ahead, out _, 100, 1 << 12));

        // One collider goes and another comes, as many as before, and no layer changes.
        box.Enabled = false;
        Collider ball = Place<SphereCollider>(new Vector3(0, 0, 5));
        Assert.Empty(Physics.RaycastAll(Ahead, 100, 1 << 12));
        Assert.Equal([ball], Physics.RaycastAll(Ahead, 100, 1 << 0).Select(each => each.Collider));

        // A layer changed while the collider is away is the one seen when it comes back, and one that comes with an object alone
        // changes none.
        box.SceneObject.Layer = 13;
        new SceneObject().Layer = 12;
        box.Enabled = true;
        Assert.Equal([box], Physics.RaycastAll(Ahead, 100, 1 << 13).Select(each => each.Collider));
        Assert.Empty(Physics.RaycastAll(Ahead, 100, 1 << 12));
        box.Enabled = false;

        // Of two as near on one layer, among others on the way, the one added last is the hit, whether one layer is asked or more.
        Collider first = Place<BoxCollider>(new Vector3(0, 0, 20), layer: 31);
        Place<BoxCollider>(new Vector3(0, 0, 20), layer: 30);
        Collider last = Place<BoxCollider>(new Vector3(0, 0, 20), layer: 31);
        foreach (int mask in (int[])[1 << 31, 1 << 31 | 1 << 12])
        {
            Assert.True(Physics.Raycast(Ahead, out RayHit hit, 100, mask));
            Assert.Same(last, hit.Collider);
            Assert.Equal([first, last], Physics.RaycastAll(Ahead, 100, mask).Select(each => each.Collider));
        }
    }

    [Fact]
    public void Ground_has_no_cracks_and_slanted_rays_cross_its_cells()
    {
        MeshCollider ground = Place<MeshCollider>(new Vector3(100, 0, 0));
        ground.Mesh = Slope(side: 40);
        ground.Transform.LocalScale = new Vector3(2, 1, 2);

        // The ground is the plane y = (x - 100) / 4. Whole and half coordinates lie on its corners and edges.
        for (float x = 100; x <= 180; x += 0.5f)
        {
            Assert.True(Physics.Raycast(new Ray(new Vector3(x, 500, x - 100), Vector3.Down), out RayHit below, 1000));
            Assert.Equal((x - 100) / 4, below.Point.Y, 1e-3);
            Assert.Equal(-0.25, below.Normal.X / below.Normal.Y, 1e-3);
        }

        for (int i = 0; i < 200; i++)
        {
            float x = Dice.Range(101f, 179f);
            var point = new Vector3(x, (x - 100) / 4, Dice.Range(1f, 79f));
            var eye = new Vector3(Dice.Range(50f, 200f), 30, Dice.Range(-50f, 150f));
            Assert.True(Physics.Raycast(new Ray(eye, point - eye), out RayHit slanted));
            Assert.Equal(Vector3.Distance(eye, point), slanted.Distance, 0.01);
        }

        Assert.False(Physics.Raycast(new Ray(new Vector3(99, 500, 5), Vector3.Down), out _));
        Assert.Equal(0, BytesAllocatedBy(() => Physics.Raycast(new Ray(new Vector3(120, 500, 5), Vector3.Down), out _)));

        // Another mesh, a quarter as wide, is the ground from the next cast on.
        ground.Mesh = Slope(side: 10);
        Assert.True(Physics.Raycast(new Ray(new Vector3(110, 500, 5), Vector3.Down), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(150, 500, 5), Vector3.Down), out _));

        // Moved and shrunk, it is met where it now lies and no longer where it lay.
        ground.Transform.SetLocalPose(new Vector3(-200, 10, 0), Quaternion.Identity, Vector3.One);
        Assert.True(Physics.Raycast(new Ray(new Vector3(-195, 500, 5), Vector3.Down), out RayHit moved));
        Assert.Equal(12.5, moved.Point.Y, 1e-3);
        Assert.False(Physics.Raycast(new Ray(new Vector3(110, 500, 5), Vector3.Down), out _));
    }

    [Fact]
    public void A_trigger_hears_a_body_enter_once_and_touch_in_every_step_but_ignores_scenery()
    {
        BoxCollider trigger = Place<BoxCollider>(Vector3.Zero);
        (trigger.IsTrigger, trigger.Size, trigger.Transform.EulerAngles) = (true, new Vector3(1, 1, 10), new Vector3(0, 45, 0));
        Counter counter = trigger.SceneObject.AddComponent<Counter>();
        Place<BoxCollider>(Vector3.Zero);
        BoxCollider monster = Place<BoxCollider>(new Vector3(2, 0, -2));
        monster.SceneObject.AddComponent<Body>();

        // Within the upright box round the trigger, but beside the trigger itself.
        Frames(3);
        Assert.Equal((0, 0), (counter.Entered, counter.Touching));

        monster.Transform.Position = new Vector3(2, 0, 2);
        Frames(3);
        Assert.Equal(1, counter.Entered);
        Assert.InRange(counter.Touching, 4, 6);
        Assert.Equal(0, BytesAllocatedBy(() => Frame()));

        // A listener after a component that does not listen hears as the first one does.
        trigger.SceneObject.AddComponent<Quiet>();
        Counter later = trigger.SceneObject.AddComponent<Counter>();
        int before = counter.Touching;
        Frames(3);
        Assert.Equal(counter.Touching - before, later.Touching);
        Assert.True(later.Touching > 0);

        monster.Enabled = false;
        Frame();
        monster.Enabled = true;
        Frame();
        Assert.Equal(2, counter.Entered);

        // Switched off and on again between two steps, either is still where it was.
        foreach (Collider collider in (Collider[])[monster, trigger])
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }
        Frame();
        Assert.Equal(2, counter.Entered);
    }

    [Fact]
    public void Triggers_in_a_crowd_hear_the_bodies_they_overlap_and_no_others_in_the_order_of_the_colliders()
    {
        // Bodies a unit wide, three units apart, from -30 to 30 on both sides of the ground, after a stretch of ground that triggers
        // leave out; last, one as wide as the whole field, and one far off.
        Place<MeshCollider>(new Vector3(-40, 0, 0)).Mesh = Slope(side: 4);
        List<Collider> crowd = [];
        for (int x = -10; x <= 10; x++)
        {
            for (int z = -10; z <= 10; z++)
                crowd.Add(Body(new Vector3(x * 3, 0, z * 3), Vector3.One));
        }
        Collider giant = Body(new Vector3(0, 0, 200), new Vector3(500, 1, 1));
        Collider hermit = Body(new Vector3(900, 0, -900), Vector3.One);

        // Boulders fourteen units wide, fifteen apart, from 100 to 205 on both sides, as the scenery's rocks stand round a fight.
        List<Collider> boulders = [];
        for (int x = 0; x < 8; x++)
        {
            for (int z = 0; z < 8; z++)
                boulders.Add(Body(new Vector3(100 + x * 15, 0, 100 + z * 15), new Vector3(14, 1, 14)));
        }

        Recorder one = Trigger(new Vector3(3, 0, 6), Vector3.One);
        Recorder between = Trigger(new Vector3(1.5f, 0, 1.5f), new Vector3(0.9f, 1, 0.9f));
        Recorder pair = Trigger(new Vector3(1.5f, 0, -3), new Vector3(2.2f, 1, 1));
        Recorder square = Trigger(new Vector3(1.5f, 0, 1.5f), new Vector3(4.2f, 1, 4.2f));
        Recorder touching = Trigger(new Vector3(-27, 0, 0), new Vector3(2, 1, 1));
        Recorder far = Trigger(new Vector3(0, 0, 199.6f), Vector3.One);
        Recorder field = Trigger(Vector3.Zero, new Vector3(100, 1, 100));
        Recorder lonely = Trigger(new Vector3(900.5f, 0, -900), Vector3.One);
        Recorder rocky = Trigger(new Vector3(152.5f, 0, 145), new Vector3(1.2f, 1, 1));
        Recorder clear = Trigger(new Vector3(152.5f, 0, 152.5f), new Vector3(0.8f, 1, 0.8f));
        Frames(2);

        Collider At(int x, int z) => crowd[(x + 10) * 21 + z + 10];
        Assert.Equal([At(1, 2)], one.Heard);
        Assert.Empty(between.Heard);
        Assert.Equal([At(0, -1), At(1, -1)], pair.Heard);
        Assert.Equal([At(0, 0), At(0, 1), At(1, 0), At(1, 1)], square.Heard);
        Assert.Equal([At(-9, 0)], touching.Heard);
        Assert.Equal([giant], far.Heard);
        Assert.Equal(crowd, field.Heard);
        Assert.Equal([hermit], lonely.Heard);
        Assert.Equal([boulders[3 * 8 + 3], boulders[4 * 8 + 3]], rocky.Heard);
        Assert.Empty(clear.Heard);
    }

    [Fact]
    public void Triggers_and_rays_see_each_collider_as_its_node_its_parents_and_its_settings_are_at_the_step()
    {
        BoxCollider trigger = Place<BoxCollider>(Vector3.Zero);
        trigger.IsTrigger = true;
        Counter counter = trigger.SceneObject.AddComponent<Counter>();
        var holder = new SceneObject();
        holder.Transform.Position = new Vector3(10, 0, 0);
        Body held = holder.AddComponent<Body>();
        BoxCollider box = Place<BoxCollider>(Vector3.Zero);
        box.Transform.SetParent(holder.Transform, keepWorldPose: false);
        SphereCollider ball = Place<SphereCollider>(new Vector3(0, 0, 3));
        ball.SceneObject.AddComponent<Body>();

        (string Change, Action Make, bool Touching)[] steps =
        [
            ("the box's parent comes near", () => holder.Transform.Position = new Vector3(0.8f, 0, 0), true),
            ("its centre moves off", () => box.Center = new Vector3(1, 0, 0), false),
            ("it grows back over the trigger", () => box.Size = new Vector3(3, 1, 1), true),
            ("the parent's body goes", () => EngineObject.Destroy(held), false),
            ("the box gets a body of its own", () => box.SceneObject.AddComponent<Body>(), true),
            ("the box goes off with its parent", () => holder.Transform.Position = new Vector3(10, 0, 0), false),
            ("the ball grows to the trigger", () => ball.Radius = 2.8f, true),
            ("the trigger moves beside the ball, within the box round it", () => trigger.Transform.Position = new Vector3(2.7f, 0, 0.5f), false),
            ("the trigger comes back", () => trigger.Transform.Position = Vector3.Zero, true),
            ("the trigger's listener goes", () => EngineObject.Destroy(counter), false),
        ];
        foreach ((string change, Action make, bool touching) in steps)
        {
            make();
            Frame();
            int before = counter.Touching;
            Frame();
            Assert.True(touching == counter.Touching > before, change);
        }

        Assert.True(Physics.Raycast(new Ray(new Vector3(10, 0, -5), Vector3.Forward), out RayHit hit, 10));
        Assert.Same(box, hit.Collider);
        Counter another = trigger.SceneObject.AddComponent<Counter>();
        Frame();
        Assert.True(another.Touching > 0, "the trigger gets a listener again");
    }

    [Fact]
    public void Turned_boxes_touch_a_turned_trigger_unless_a_face_or_a_pair_of_edges_keeps_them_apart()
    {
        // Bars on their edges, crossed above one another: where the edges cross, only the normal of the two edges can keep them
        // apart. The whole scene is turned, so that the upright boxes round them meet.
        Quaternion scene = Quaternion.FromEuler(29, 20, 11);
        Quaternion alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        Quaternion alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Quaternion askew = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        Vector3 belowBar = new Vector3(0, -1, -1) / MathF.Sqrt(2);
        BoxCollider Turned(Vector3 position, Vector3 size, Quaternion turn)
        {
            BoxCollider box = Place<BoxCollider>(Vector3.Transform(position, scene));
            (box.Size, box.Transform.Rotation) = (size, scene * turn);
            return box;
        }
        Recorder Listen(BoxCollider box)
        {
            box.IsTrigger = true;
            return box.SceneObject.AddComponent<Recorder>();
        }
        Collider Body(Vector3 position, Vector3 size, Quaternion turn)
        {
            BoxCollider box = Turned(position, size, turn);
            box.SceneObject.AddComponent<Body>();
            return box;
        }

        Recorder bar = Listen(Turned(Vector3.Zero, new Vector3(6, 1, 1), alongX));
        Recorder crossBar = Listen(Turned(new Vector3(10, 1.5f, 0), new Vector3(1, 1, 6), alongZ));
        (Vector3 At, Vector3 Size, Quaternion Turn, bool Touches)[] round =
        [
            // Above the bar, clear of it by the normal of the two top edges alone, then crossing it.
            (new(-2, 1.5f, 0), new(1, 1, 6), alongZ, false),
            (new(2, 1.3f, 0), new(1, 1, 6), alongZ, true),
            // Askew plates, each clear of it by one axis alone: a face's of the bar, two faces' of the plate, two edges' normal.
            (new(0, -1.2f, -2.3f), new(0.2f, 3, 3), askew, false),
            (new(-2.5f, -2.3f, 0.2f), new(0.2f, 3, 3), askew, false),
            (new(-2, 0.9f, 0.8f), new(3, 0.2f, 3), askew, false),
            (new(0, -2.5f, -0.8f), new(0.2f, 3, 3), askew, false),
            (new Vector3(1, 0, 0) + belowBar * 1.2f, Vector3.One, askew, true),
            (new(-2, 0.9f, 0.8f), new(3, 0.2f, 3), alongZ, true),
        ];
        Collider[] bodies = [.. round.Select(body => Body(body.At, body.Size, body.Turn))];
        Body(new Vector3(10, 0, -2), new Vector3(6, 1, 1), alongX);
        Collider underCrossBar = Body(new Vector3(10, 0.2f, 2), new Vector3(6, 1, 1), alongX);
        Frames(2);
        Assert.Equal(bodies.Where((_, i) => round[i].Touches), bar.Heard);
        Assert.Equal([underCrossBar], crossBar.Heard);

        // Turned where they are: the first, stood on its end, goes through the bar; the second, set upright, and the last, turned as
        // the plate in its place, clear it.
        bodies[0].Transform.Rotation = scene * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        bodies[1].Transform.Rotation = scene;
        bodies[^1].Transform.Rotation = scene * askew;
        Frames(2);
        Assert.Equal([bodies[0], bodies[^2]], bar.Heard);
        Assert.Equal([underCrossBar], crossBar.Heard);
    }

    private static T Place<T>(Vector3 position, int layer = 0) where T : Collider
    {
        var node = new SceneObject { Layer = layer };
        node.Transform.Position = position;
        return node.AddComponent<T>();
    }

    private static Mesh Slope(int side)
    {
        var mesh = new Mesh();
        List<int> triangles = [];
        for (int z = 0; z <= side; z++)
        {
            for (int x = 0; x <= side; x++)
            {
                int at = mesh.VertexCount;
                mesh.Positions.Append([new Vector3(x, x / 2f, z)]);
                if (x < side && z < side)
                    triangles.AddRange(at, at + side + 1, at + 1, at + 1, at + side + 1, at + side + 2);
            }
        }
        mesh.SetTriangles(triangles);
        return mesh;
    }

    private static Collider Body(Vector3 position, Vector3 size)
    {
        BoxCollider box = Place<BoxCollider>(position);
        box.Size = size;
        box.SceneObject.AddComponent<Body>();
        return box;
    }

    private static Recorder Trigger(Vector3 position, Vector3 size)
    {
        BoxCollider box = Place<BoxCollider>(position);
        (box.IsTrigger, box.Size) = (true, size);
        return box.SceneObject.AddComponent<Recorder>();
    }

    /// <summary>What a trigger heard touch it in the last step, in the order heard.</summary>
    private sealed class Recorder : Component, ITriggerListener
    {
        private float step = -1;

        public List<Collider> Heard { get; } = [];

        public void OnTriggerTouching(Collider other)
        {
            if (Clock.Time != step)
            {
                step = Clock.Time;
                Heard.Clear();
            }

            Heard.Add(other);
        }
    }

    private sealed class Quiet : Component;

    private sealed class Counter : Component, ITriggerListener
    {
        public int Entered { get; private set; }

        public int Touching { get; private set; }

        public void OnTriggerEntered(Collider other) => Entered++;

        public void OnTriggerTouching(Collider other) => Touching++;
    }
}
