/*
 * Checks camera following, layer culling, coordinate conversion, ground alignment and tree fading
 * in scenes small enough to work out by hand. The constructor makes one main camera, which the
 * tests and AddFreeLook share. Where a component works per frame, the test calls Frame() before it
 * looks at the result. Positions are compared through ExpectNear, which allows a distance below
 * 0.01 for rounding.
 */
using System.Runtime.CompilerServices;
using vorl_scene;
using vorl_scene.camera;

namespace Vorl.Tests.Scenery;

public sealed class SceneCameraTests : ClientTest
{
    private readonly Camera camera;

    public SceneCameraTests()
    {
        camera = new SceneObject("eye").AddComponent<Camera>();
        camera.IsMain = true;
    }

    /// <summary>
    /// The kept heading lies from -180 up to, but not including, 180: 190 - 360 = -170, 180 itself
    /// becomes -180, and -725 needs two turns, -725 + 720 = -5.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(180, -180)]
    [InlineData(-180, -180)]
    [InlineData(-725, -5)]
    public void The_heading_is_wrapped(float given, float kept)
    {
        CameraFreeLook look = AddFreeLook();
        look.Rotate = given;
        Frame();
        Assert.Equal(kept, look.Rotate);
    }

    [Fact]
    public void The_camera_stands_behind_its_target_by_zoom_and_height_scale()
    {
        CameraFreeLook look = AddFreeLook();
        var target = new StandingTarget();
        target.Follow.EulerAngles = new Vector3(0, 90, 0);
        look.SetTarget(target);
        // The target is turned to face +X, so behind it is -X. The expected point is halfway
        // between the two orbits: radius (4 + 12) / 2 = 8 and height (2 + 6) / 2 = 4.
        look.AlignBack();
        Frame();
        ExpectNear(new Vector3(-8, 4, 0), camera.Transform.Position);

        // The scale multiplies the height only, 4 * 2 = 8; the radius stays 8.
        target.HeightScale = 2;
        Frame();
        ExpectNear(new Vector3(-8, 8, 0), camera.Transform.Position);

        // Zoom is cut to 1, the far orbit. The invalid target does not replace the followed one,
        // yet the height becomes 6 and not 6 * 2, so the old height scale no longer counts.
        look.Zoom = 1.3f;
        look.SetTarget(new StandingTarget { IsValid = false });
        Frame();
        Assert.Equal(1, look.Zoom);
        Assert.Same(target.Follow, look.vcam.Follow);
        ExpectNear(new Vector3(-12, 6, 0), camera.Transform.Position);
    }

    [Fact]
    public void Layer_culling_follows_the_quality_and_gives_the_mask_back()
    {
        const int Mask = ~ObjLayerMask.UI;
        camera.CullingMask = Mask;
        CameraLayerCulling culling = camera.SceneObject.AddComponent<CameraLayerCulling>();
        Assert.Equal((Mask, 300f), (camera.CullingMask, camera.LayerCullDistances![ObjLayer.Terrain]));

        Quality.Level = Quality.Low;
        // The new level is announced through this event, after which the terrain distance is three
        // quarters of what it was: 300 * 0.75 = 225.
        AppUtils.QualityChanged.Invoke();
        Assert.Equal(225, camera.LayerCullDistances[ObjLayer.Terrain]);
        Assert.Equal([0, 1, 4, 9, 10, 11, 12, 13, 17, 18, 20, 25, 26], Enumerable.Range(0, 32).Where(camera.Sees));

        culling.Enabled = false;
        Assert.Equal(Mask, camera.CullingMask);
    }

    [Fact]
    public void Positions_and_angles_convert_through_the_main_camera()
    {
        Assert.Equal(91.5, CameraUtils.CalcHorzFov(camera), 0.05);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        ExpectNear(new Vector3(480, 320, 0), CameraUtils.World2ScreenPos(Vector3.Right * 5).WithZ(0));
        // The angle is converted in place by adding the camera's yaw, 10 + 90 = 100.
        float angle = 10;
        Assert.True(CameraUtils.ScreenAngle2World(ref angle));
        Assert.Equal(100, angle, 0.01);

        CameraUtils.CameraLookAt(camera, Vector3.Zero, new Vector3(1, 2, 1));
        ExpectNear(new Vector3(0, 1.187f, 4.430f), camera.Transform.Position);

        camera.Enabled = false;
        Assert.False(CameraUtils.ScreenAngle2World(ref angle));
        Assert.Equal(Vector2.Zero, CameraUtils.World2ScreenPos(Vector3.One));
    }

    [Fact]
    public void Things_stand_on_the_ground_and_tilt_with_it_up_to_a_limit()
    {
        BoxCollider slope = new SceneObject("slope") { Layer = ObjLayer.Terrain }.AddComponent<BoxCollider>();
        slope.Size = new Vector3(10, 0.001f, 10);
        slope.Transform.EulerAngles = new Vector3(0, 0, 45);
        Transform thing = new SceneObject().Transform;
        thing.Position = new Vector3(2, 50, 0);

        // The thin box tilted by 45 degrees follows y = x, so the ground at x = 2 is at height 2.
        // The thing leans by only 30 degrees, since (-0.5, 0.866) is (-sin 30, cos 30).
        SceneUtils.AlignTerrain(thing, align_pos: true, align_rot: true);
        ExpectNear(new Vector3(2, 2, 0), thing.Position);
        ExpectNear(new Vector3(-0.5f, 0.866f, 0), thing.Up);
        ExpectNear(Vector3.Forward, thing.Forward);
        // The slope does not reach (30, 30), so the height is the -100 for no ground. The tuple is
        // evaluated from left to right, so LastNormal is read after this GetHeight.
        Assert.Equal((-100, Vector3.Up), (SceneUtils.GetHeight(30, 30), SceneUtils.LastNormal));
    }

    [Fact]
    public void A_tree_faded_for_the_camera_is_let_go_with_its_scene()
    {
        WeakReference tree = FadeATreeThatThenGoes();
        Frame();
        Assert.True(IsCollected(tree));
    }

    // Out of line, so that nothing of this frame keeps the tree.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FadeATreeThatThenGoes()
    {
        BoxCollider tree = new SceneObject("tree") { Layer = ObjLayer.Tree }.AddComponent<BoxCollider>();
        tree.SceneObject.AddComponent<MeshRenderer>();
        tree.Size = Vector3.One;
        var fading = new SceneObject("fader").AddComponent<CameraFadeEffect>();
        List<AlphaEffect> faded = [];
        fading.GetList(faded, new Vector3(0, 0, -5), new Vector3(0, 0, 5), check_exits: false);
        Assert.Same(tree.SceneObject, Assert.Single(faded).SceneObject);

        // The fader itself stays in the scene, so a reference it kept to the tree would make the
        // caller's check fail.
        EngineObject.Destroy(tree.SceneObject);
        return new WeakReference(tree);
    }

    private static void ExpectNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private CameraFreeLook AddFreeLook()
    {
        camera.SceneObject.AddComponent<CameraBrain>();
        CameraFreeLook look = new SceneObject("rig").AddComponent<OrbitRig>().SceneObject.AddComponent<CameraFreeLook>();
        look.near_middle = new OrbitInfo { height = 2, radius = 4 };
        look.far_middle = new OrbitInfo { height = 6, radius = 12 };
        return look;
    }
}
