namespace vorl_effect;

/// <summary>On the main camera: eases the field of view towards the average of the active <see cref="CameraFov"/> kicks.</summary>
public sealed class CameraFovPlayer : Component
{
    public static bool EnablePlay = true;
    public static CameraFovPlayer instance;

    /// <summary>Degrees a second.</summary>
    public float fov_speed = 100;

    private readonly List<CameraFov> _list = [];
    private Camera _cam;
    private float _offset;

    public void Add(CameraFov cf)
    {
        if (EnablePlay && EffectUtils.GetEffectRole(cf) == EffectRole.MainRole)
        {
            _list.Add(cf);
            Enabled = true;
        }
    }

    public void Remove(CameraFov cf) => _list.Remove(cf);

    protected override void Created()
    {
        instance = this;
        _cam = GetComponent<Camera>();
    }

    protected override void LateTick()
    {
        float target = _list.Count > 0 ? _list.Average(static kick => kick.offset) : 0;
        float before = _offset;
        _offset = Maths.MoveTowards(_offset, target, fov_speed * Clock.DeltaTime);

        // The rig sets the lens afresh after this step; a camera without one keeps what it was given last frame.
        if (GetComponent<CameraBrain>() is { IsActiveAndEnabled: true } brain)
        {
            brain.FieldOfViewKick += _offset;
        }
        else
        {
            _cam.FieldOfView += _offset - before;
        }

        Enabled = _offset != 0 || _list.Count > 0;
    }
}
