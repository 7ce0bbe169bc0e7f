using mygui;
using vorl_anim;
using vorl_effect;
using vorl_scene.camera;

/// <summary>The one scene camera, kept across scenes, and the orbit around the player's character that drives it.</summary>
public class CameraManager : Component
{
    private const float BlendSeconds = 0.8f;

    public static CameraManager instance;

    public Camera camera;
    public CameraLayerCulling layer_culling;
    public CameraFovPlayer fov_player;
    public CameraShakePlayer shake_player;
    public CameraBrain brain;
    public CameraFreeLook scene_cam;
    public CameraFreeInput input;
    public CameraFadeEffect fade;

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
