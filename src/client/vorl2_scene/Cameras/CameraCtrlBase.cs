namespace vorl_scene.camera;

/// <summary>Steers the virtual camera on its node.</summary>
public abstract class CameraCtrlBase : Component
{
    /// <summary>A step so long that no damping is left to see.</summary>
    private const float ArrivalSeconds = 100;

    /// <summary>The parameters have to be applied again.</summary>
    public bool changed;

    protected VirtualCamera _vcam;
    protected ICameraTarget _target;

    public VirtualCamera vcam => _vcam;

    public ICameraTarget target => _target;

    /// <summary>A target that is missing or not valid is kept, but the camera goes on following what it followed.</summary>
    public void SetTarget(ICameraTarget target)
    {
        _target = target;
        if (target != null && target.IsValid)
        {
            _vcam.SetTarget(target);
            _vcam.Advance(ArrivalSeconds);
        }
        changed = true;
    }

    protected override void Created()
    {
        _vcam = GetComponent<VirtualCamera>();
        changed = true;
    }
}
