using vorl_scene.camera;

/// <summary>A camera that frames the main role beside a panel, and removes itself once the rig has let go of it.</summary>
public class PanelLookSelf : Component
{
    private const int ViewPriority = 30;

    private VirtualCamera _vcam;
    private OrbitCamera _orbit;
    private bool _is_stopped;

    public void Rotate(float offset)
    {
        if (_orbit != null)
            _orbit.HeadingBias += offset;
    }

    public void PlayStop()
    {
        _is_stopped = true;
        if (_vcam != null)
            _vcam.Priority = 0;
        else
            Destroy(SceneObject);
    }

    protected override void Started()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role == null || _is_stopped)
            return;

        _vcam = GetComponent<VirtualCamera>();
        _vcam.SetTarget(role);
        _vcam.Priority = ViewPriority;
        _vcam.AddDefaultExtens();
        (_vcam.Near, _vcam.Far) = (CameraUtils.main.NearClip, CameraUtils.main.FarClip);
        _orbit = _vcam as OrbitCamera;
    }

    protected override void LateTick()
    {
        if (_is_stopped && !IsLive())
            Destroy(SceneObject);
    }

    private bool IsLive() => CameraUtils.main != null && CameraUtils.main.GetComponent<CameraBrain>() is { } rig && rig.IsLive(_vcam);
}
