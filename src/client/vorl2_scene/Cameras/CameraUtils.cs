/// <summary>Knows the main camera, converts positions through it, and renders cameras into textures.</summary>
public static partial class CameraUtils
{
    private const int CaptureMask = ~(ObjLayerMask.Default | ObjLayerMask.UI | ObjLayerMask.Box
        | ObjLayerMask.Effect1 | ObjLayerMask.Effect2 | ObjLayerMask.Object | ObjLayerMask.ObjectDetail);

    private static readonly Rect ReferenceScreen = new(0, 0, 960, 640);

    /// <summary>True only while <see cref="CaptureScreenshot"/> renders.</summary>
    public static bool IsCaptureScreen;

    private static Camera _main_camera;
    private static float[] _layer_distances;
    private static RenderTexture _rt;

    public static Camera main => _main_camera != null ? _main_camera : Camera.Main;

    public static void SetMainCamera(Camera c) => _main_camera = c;

    public static float CalcHorzFov(Camera c) => 2 * MathF.Atan(MathF.Tan(c.FieldOfView * Maths.DegToRad / 2) * c.Aspect) * Maths.RadToDeg;

    /// <summary>Renders the scenery alone, without figures, effects or UI.</summary>
    public static void CaptureScreenshot(RenderTexture rt, Camera camera)
    {
        if (camera == null)
            return;

        IsCaptureScreen = true;
        RenderOnce(camera, rt, ClearMode.Sky, camera.BackgroundColor, CaptureMask);
        IsCaptureScreen = false;
    }

    public static void RenderOnce(Camera camera, RenderTexture rt, ClearMode flag, Color bgColor, int cullingMask)
    {
        if (camera == null)
            return;

        var former = (camera.ClearMode, camera.BackgroundColor, camera.CullingMask, camera.Target);
        (camera.ClearMode, camera.BackgroundColor, camera.CullingMask, camera.Target) = (flag, bgColor, cullingMask, rt);
        camera.Render();
        (camera.ClearMode, camera.BackgroundColor, camera.CullingMask, camera.Target) = former;
    }

    /// <summary>The main camera's picture, in a texture that the next call reuses.</summary>
    public static RenderTexture GetCameraScreenShot()
    {
        if (_rt == null)
            _rt = RenderTextureUtils.Create("Save_Screenshot", Display.Width, Display.Height, truecolor: true);

        Camera camera = main;
        if (camera != null)
            RenderOnce(camera, _rt, camera.ClearMode, camera.BackgroundColor, camera.CullingMask);
        return _rt;
    }

    public static void DisableCamera(SceneObject go)
    {
        foreach (Camera camera in go.GetComponentsInChildren<Camera>())
            EngineObject.Destroy(camera);
    }

    public static void DisableAudioListener()
    {
        if (main != null && main.GetComponent<SoundListener>() is { } listener)
            listener.Enabled = false;
    }

    /// <summary>Makes sure of a camera under the main one that draws a single layer through the same lens.</summary>
    public static bool CheckSubCameraWithMain(ref Camera sub_camera, string name, ClearMode clearFlags, int layer, float depth)
    {
        return CheckSubCameraWithMain(
            ref sub_camera, name, camera => (camera.ClearMode, camera.CullingMask, camera.Depth) = (clearFlags, 1 << layer, depth));
    }

    public static bool CheckSubCameraWithMain(ref Camera sub_camera, string name, Action<Camera> initCamera)
    {
        if (main == null)
            return false;

        if (sub_camera == null)
        {
            sub_camera = main.SceneObject.CreateChild(name).AddComponent<Camera>();
            initCamera(sub_camera);
        }
        sub_camera.FieldOfView = main.FieldOfView;
        return true;
    }

    /// <summary>Has no effect: the distances are applied by the camera's layer culling.</summary>
    public static void SetLayerDistance() { }

    /// <summary>How far each layer is drawn. The caller may change the array.</summary>
    public static float[] GetLayerDistances()
    {
        _layer_distances ??= [.. Enumerable.Range(0, SceneObject.LayerCount).Select(DistanceOf)];
        return [.. _layer_distances];
    }

    public static Vector3 Screen2WorldPos(Vector3 spos) => main != null ? main.ScreenToWorld(spos) : Vector3.Zero;

    public static Vector2 World2ScreenPos(Vector3 wpos) => World2RectPos(wpos, ReferenceScreen);

    public static Vector2 World2RectPos(Vector3 wpos, Rect rc) =>
        main != null ? rc.Min + main.WorldToViewport(wpos).XY * rc.Size : Vector2.Zero;

    public static bool IsCameraRenderObject(SceneObject go) => Camera.Current != null && Camera.Current.Sees(go.Layer);

    /// <summary>Turns an angle on the screen, such as the joystick's, into a heading in the world.</summary>
    public static bool ScreenAngle2World(ref float angle)
    {
        if (main == null)
            return false;

        Vector3 forward = main.Transform.Forward;
        angle += MathF.Atan2(forward.X, forward.Z) * Maths.RadToDeg;
        return true;
    }

    private static float DistanceOf(int layer) => layer switch
    {
        ObjLayer.Background => 1000,
        ObjLayer.Water or ObjLayer.Terrain => 300,
        ObjLayer.Building_Big or ObjLayer.Tree_Big => 200,
        ObjLayer.UI or ObjLayer.Building or ObjLayer.Tree => 100,
        ObjLayer.Object => 60,
        ObjLayer.Grass or ObjLayer.Effect1 => 50,
        ObjLayer.Stuff => 40,
        ObjLayer.TransParentFX or ObjLayer.ObjectDetail => 30,
        ObjLayer.Effect2 => 20,
        _ => 1,
    };
}
