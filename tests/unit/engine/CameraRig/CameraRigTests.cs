/*
 * Lets a CameraBrain move the real camera according to virtual cameras and checks where it ends up
 * after a frame. The constructor builds one orbit rig around a hero at the origin, and the tests
 * change the rig, add a rival camera, a kick or an obstacle, and step frames. With the rig
 * untouched the camera rests at (0, 4, -8), which several tests use as their starting point.
 */
namespace Vorl.Tests.Engine;

public sealed class CameraRigTests : EngineTest
{
    private readonly Camera camera;
    private readonly OrbitRig rig;
    private readonly Transform hero;
    private readonly CameraBrain brain;

    public CameraRigTests()
    {
        camera = new SceneObject("main").AddComponent<Camera>();
        rig = new SceneObject("rig").AddComponent<OrbitRig>();
        hero = new SceneObject("hero").Transform;
        brain = camera.SceneObject.AddComponent<CameraBrain>();
        // The orbits run from top to bottom: elevation 1 picks the first, 0.5 the second and 0 the
        // last.
        rig.Orbits = [new() { Height = 9, Radius = 3 }, new() { Height = 4, Radius = 8 }, new() { Height = 1, Radius = 5 }];
        rig.Follow = rig.LookAt = hero;
    }

    [Theory]
    [InlineData(1, 0, 0, 9, -3)]
    [InlineData(0.5f, 90, -8, 4, 0)]
    [InlineData(0, 180, 0, 1, 5)]
    public void The_camera_stands_on_its_orbit_and_faces_the_target(float elevation, float heading, float x, float y, float z)
    {
        (rig.Elevation, rig.HeadingBias) = (elevation, heading);

        Frame();

        AssertAt(new Vector3(x, y, z));
        // The hero is at the origin, so the negated camera position is the direction towards it.
        Assert.Equal(0, Maths.Angle(camera.Transform.Forward, -camera.Transform.Position), 0.1);
    }

    [Fact]
    public void A_higher_priority_takes_over_by_the_chosen_blend_and_the_old_camera_is_live_until_it_ends()
    {
        // The rig has to be live first, or there would be no camera to blend from.
        Frame();
        brain.ChooseBlend = (from, _, _) => new CameraBlend(from == rig ? BlendStyle.Linear : BlendStyle.Cut, 0.4f);
        VirtualCamera close = new SceneObject("close").AddComponent<VirtualCamera>();
        close.Priority = 30;

        Frame(0.2);
        // Halfway through the 0.4 seconds the camera is halfway between (0, 4, -8) and the new
        // camera at the origin.
        AssertAt(new Vector3(0, 2, -4));
        Assert.True(brain.IsLive(rig));
        Frame(0.21);
        Assert.False(brain.IsLive(rig));

        EngineObject.DestroyNow(close.SceneObject);
        Frame();
        // On the way back the blend does not start from the rig, so it is a cut and one frame is
        // enough.
        AssertAt(new Vector3(0, 4, -8));
    }

    [Fact]
    public void Kicks_last_one_frame()
    {
        (brain.PositionKick, brain.FieldOfViewKick) = (Vector3.UnitX, -20);

        Frame();
        AssertAt(new Vector3(1, 4, -8));
        Assert.Equal(rig.FieldOfView - 20, camera.FieldOfView);

        Assert.Equal(0, BytesAllocatedBy(() => Frame()));
        AssertAt(new Vector3(0, 4, -8));
        Assert.Equal(rig.FieldOfView, camera.FieldOfView);
    }

    [Fact]
    public void A_hill_brings_the_camera_nearer_at_its_height_and_it_drifts_back_afterwards()
    {
        rig.SceneObject.AddComponent<CameraObstacles>().Damping = 1;
        BoxCollider hill = new SceneObject("hill").AddComponent<BoxCollider>();
        (hill.Center, hill.Size) = (new Vector3(0, 0, -10), new Vector3(10, 20, 10));

        Frame();
        Assert.Equal(4, camera.Transform.Position.Y, 1e-3);
        Assert.InRange(camera.Transform.Position.Z, -4.9f, -4.4f);

        hill.Enabled = false;
        Frame();
        // Damping lets the camera move back only a little in the first frame.
        Assert.InRange(camera.Transform.Position.Z, -6, -4.8f);
        RunFor(3);
        AssertAt(new Vector3(0, 4, -8));
    }

    private void AssertAt(Vector3 place) => Assert.Equal(0, Vector3.Distance(place, camera.Transform.Position), 1e-3);
}
