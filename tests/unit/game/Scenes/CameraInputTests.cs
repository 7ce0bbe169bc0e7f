/*
 * Feeds finger positions to CameraFreeInput and reads the turn, height and zoom from the
 * CameraFreeLook on the same node. Steer compares each call with the one before, so the first
 * Touch of a test only sets the starting point and the next one makes the gesture.
 */
using fast_ui;
using vorl_scene.camera;

namespace Vorl.Tests.SceneModule;

public sealed class CameraInputTests : ClientTest
{
    private readonly CameraFreeLook orbit;
    private readonly CameraFreeInput input;

    public CameraInputTests()
    {
        var node = new SceneObject("scene_camera");
        node.AddComponent<OrbitRig>();
        orbit = node.AddComponent<CameraFreeLook>();
        input = node.AddComponent<CameraFreeInput>();
    }

    /// <summary>
    /// A move of 4 is too small to count. Beyond that, 320 turns by 90 degrees, so 20 gives 5.625,
    /// which is still too little to end the follow. The turn for -900 would be -253 and is held at
    /// -180.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0.5f, false)]
    [InlineData(20, 0, 5.625f, 0.5f, false)]
    [InlineData(320, 90, 90, 0.25f, true)]
    [InlineData(-900, 0, -180, 0.5f, true)]
    public void A_drag_turns_and_raises_the_camera(float dx, float dy, float rotate, float height, bool endsFollow)
    {
        Touch((100, 100));
        bool stop = Touch((100 + dx, 100 + dy));
        Assert.Equal((rotate, height, endsFollow), (orbit.Rotate, orbit.Height, stop));
    }

    [Fact]
    public void A_pinch_zooms_and_lifting_a_finger_makes_no_jump()
    {
        Touch((0, 0), (200, 0));
        // Tuple members are evaluated from left to right, so Zoom is read after the touch.
        // Spreading the fingers by 5 changes nothing.
        Assert.Equal((false, 0.5f), (Touch((0, 0), (205, 0)), orbit.Zoom));
        Assert.Equal((true, 0.25f), (Touch((0, 0), (400, 0)), orbit.Zoom));
        // The remaining finger is at 400, while the first one was at 0. Taken as a drag, that
        // would swing the camera round.
        Assert.Equal((false, 0f), (Touch((400, 0)), orbit.Rotate));
    }

    [Fact]
    public void A_pinch_leads_out_of_the_closest_view()
    {
        // Zoom 0 is the closest view, and the camera must not get stuck there when the fingers
        // draw together.
        orbit.Zoom = 0;
        Touch((0, 0), (400, 0));
        Touch((0, 0), (100, 0));
        Assert.Equal(0.2f, orbit.Zoom, 0.001f);
    }

    [Fact]
    public void A_camera_may_bring_its_own_blend_or_leave_with_a_cut()
    {
        var usual = new CameraBlend(BlendStyle.EaseIn, 0.8f);
        VirtualCamera close = new SceneObject("close").AddComponent<VirtualCamera>();
        CameraBlendSetting setting = close.SceneObject.AddComponent<CameraBlendSetting>();
        setting.leave_cut = true;

        Assert.Equal(usual, CameraManager.GetBlend(null, orbit.vcam, usual));
        // The setting on the camera being entered supplies the blend. On the camera being left,
        // leave_cut changes only the style and keeps the usual 0.8 seconds.
        Assert.Equal(setting.Blend, CameraManager.GetBlend(orbit.vcam, close, usual));
        Assert.Equal(new CameraBlend(BlendStyle.Cut, 0.8f), CameraManager.GetBlend(close, orbit.vcam, usual));
    }

    private bool Touch(params (float X, float Y)[] fingers) =>
        input.Steer([.. fingers.Select(finger => new TouchInfo { position = new Vector2(finger.X, finger.Y) })]);
}
