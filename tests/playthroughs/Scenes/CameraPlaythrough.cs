using entity;
using vorl_scene;
using vorl_scene.camera;

namespace Vorl.Tests.SceneModule;

public sealed class CameraPlaythrough : Playthrough
{
    private static CameraFreeLook Orbit => CameraManager.instance.scene_cam;

    private static Vector3 ToPlayer => PluginMM.mainRole.GetMainRolePos() - CameraManager.instance.camera.Transform.Position;

    [Fact]
    public void The_camera_starts_behind_the_player_and_follows_drags_and_the_wheel() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Assert.Contains(PluginMM.obj.GetAllObject(), placed => placed.Data.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_NPC);
        AssertLooksToward(0);
        Wait(2);
        TakePicture("camera_behind_player");

        Finger.Press(Display.Size * new Vector2(0.4f, 0.7f)).MoveBy(Display.Width / 4f, 0, 6).Rest(2).Release();
        Wait(1);
        AssertLooksToward(90);
        // The drag fell on the touch catcher under the HUD, which draws nothing of its own: its picture is the world it turned.
        TakePicture(nameof(BackInputPanel));

        // The wheel reaches the game as two fingers that spread.
        float distance = ToPlayer.Length();
        Vector2 middle = Display.Size * new Vector2(0.5f, 0.7f);
        Finger left = new Finger(Frame, Touch.WheelFinger).Press(middle - new Vector2(50, 0));
        new Finger(Frame, Touch.WheelFinger + 1).Press(middle + new Vector2(50, 0)).MoveBy(100, 0, 4).Rest(2).Release();
        left.Release();
        Wait(1);
        Assert.True(ToPlayer.Length() < distance - 0.5f);
    });

    [Fact]
    public void A_tree_in_the_way_fades_and_comes_back() => Play(() =>
    {
        TakesPictures = false;
        LogIn();

        // Just north of the blossom tree by the town square, which is then between the camera and the player.
        GoTo(SceneDefs.MCITY_SCENE_ID, 42, 61);
        WaitUntil(() => Faded().Any());
        Wait(1.5f);
        TakePicture("camera_tree_faded");

        Finger.Press(Display.Size * new Vector2(0.3f, 0.7f)).MoveBy(Display.Width / 2f, 0, 6).Rest(2).Release();
        WaitUntil(() => !Faded().Any());

        static IEnumerable<AlphaEffect> Faded() => Scenes.FindComponents<AlphaEffect>().Where(effect => effect.Alpha == 0);
    });

    private static void AssertLooksToward(float heading)
    {
        Assert.Equal(heading, Orbit.Rotate, tolerance: 1f);
        Assert.Equal(heading, MathUtils2.XZ2Degree(ToPlayer.X, ToPlayer.Z), tolerance: 2f);
    }
}
