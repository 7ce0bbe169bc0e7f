using System.Collections;
using mygui;
using vorl_anim;
using vorl_effect;
using vorl_scene.camera;

/// <summary>The one scene camera, kept across scenes, and the orbit around the player's character that drives it.</summary>
public class CameraManager : Component
{
    private const float BlendSeconds = 0.8f;

    // Degrees a second, and the longest a turn towards a point may take.
    private const float TurnSpeed = 150;
    private const float TurnSeconds = 2;

    public static CameraManager instance;

    public Camera camera;
    public CameraLayerCulling layer_culling;
    public CameraFovPlayer fov_player;
    public CameraShakePlayer shake_player;
    public CameraBrain brain;
    public CameraFreeLook scene_cam;
    public CameraFreeInput input;
    public CameraFadeEffect fade;

    private Task _turn;

    /// <summary>The camera swings back behind the character by itself.</summary>
    public bool AutoFollow
    {
        get => input.AutoFollow;
        set => input.AutoFollow = value;
    }

    public static void Init()
    {
        instance = SceneNodeUtils.CreateManager<CameraManager>();
        instance.InitObjs();
    }

    /// <summary>A camera may bring its own blend; the one that takes over has the first word.</summary>
    public static CameraBlend GetBlend(VirtualCamera from, VirtualCamera to, CameraBlend default_blend)
    {
        if (SettingOf(to) is { } arriving)
            return arriving.Blend;
        if (SettingOf(from) is not { } leaving)
            return default_blend;
        return leaving.leave_cut ? default_blend with { Style = BlendStyle.Cut } : leaving.Blend;

        static CameraBlendSetting SettingOf(VirtualCamera vcam) => vcam != null ? vcam.GetComponent<CameraBlendSetting>() : null;
    }

    public T CreateCamera<T>(SceneObject template) where T : Component
    {
        SceneObject copy = template.Copy(Transform);
        copy.Name = template.Name;
        return copy.GetComponent<T>();
    }

    /// <summary>Puts the camera behind the player's character.</summary>
    public void Config()
    {
        scene_cam.SetTarget(PluginMM.mainRole.GetMainRole());
        scene_cam.AlignBack();
    }

    public void ToggleAutoFollow() => AutoFollow = !AutoFollow;

    /// <summary>
    /// Swings the camera round, over a moment, to look from the player's character towards a point, so that a guide's way
    /// leads up the screen and the stick's "up" follows it. The camera then stays where it is put.
    /// </summary>
    public void TurnToward(Vector3 point)
    {
        _turn?.Stop();
        AutoFollow = false;
        _turn = SceneTask.Run(Turn(point));
    }

    private IEnumerator Turn(Vector3 point)
    {
        for (float spent = 0; spent < TurnSeconds; spent += Clock.DeltaTime)
        {
            Vector2 way = point.XZ - PluginMM.mainRole.GetMainRolePos().XZ;
            if (way.LengthSquared() < 1 || AutoFollow)
                yield break;

            float current = MathUtils.RoundAngle180(scene_cam.Rotate);
            float goal = MathUtils.RoundAngle180(MathF.Atan2(way.X, way.Y) * Maths.RadToDeg);
            if (MathF.Abs(MathUtils.RoundAngle180(goal - current)) < 0.5f)
                yield break;

            scene_cam.Rotate = Maths.MoveTowardsAngle(current, goal, TurnSpeed * Clock.DeltaTime);
            scene_cam.changed = true;
            yield return null;
        }
    }

    public void OnHideScene() => camera.Enabled = !UIManager.HideScene;

    private void InitObjs()
    {
        camera = Camera.Main ?? CreateMainCamera();
        camera.Transform.SetParent(Transform, keepWorldPose: false);
        layer_culling = camera.SceneObject.AddComponent<CameraLayerCulling>();
        fov_player = camera.SceneObject.AddComponent<CameraFovPlayer>();
        shake_player = camera.SceneObject.AddComponent<CameraShakePlayer>();
        brain = camera.SceneObject.GetOrAddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlend(BlendStyle.EaseIn, BlendSeconds);
        brain.ChooseBlend = GetBlend;

        scene_cam = CreateCamera<CameraFreeLook>(SceneResPool.instance.GetSharedTemplate("scene_camera"));
        scene_cam.vcam.Priority = (int)CameraPriority.MainCamera;
        CameraExtens.AddDefaultExtens(scene_cam.vcam);
        input = scene_cam.SceneObject.AddComponent<CameraFreeInput>();
        fade = SceneObject.AddComponent<CameraFadeEffect>();

        UIManager.HideSceneChangeEvent.AddLisenter(OnHideScene);
        CameraUtils.SetMainCamera(camera);
    }

    private static Camera CreateMainCamera()
    {
        Camera created = new SceneObject(vorl_scene.SceneDefs2.MAIN_CAMERA).AddComponent<Camera>();
        created.IsMain = true;
        return created;
    }
}
