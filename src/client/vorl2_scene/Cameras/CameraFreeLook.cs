namespace vorl_scene.camera;

/// <summary>The scene camera: turns a zoom, a height and a heading into the orbits of its rig.</summary>
public class CameraFreeLook : CameraCtrlBase
{
    private const float AimDampingSeconds = 1;

    public OrbitInfo near_top = new();
    public OrbitInfo near_middle = new();
    public OrbitInfo near_bottom = new();
    public OrbitInfo far_top = new();
    public OrbitInfo far_middle = new();
    public OrbitInfo far_bottom = new();

    /// <summary>0 on the near orbits, 1 on the far ones.</summary>
    public float Zoom = 0.5f;

    /// <summary>0 on the bottom orbit, 1 on the top one.</summary>
    public float Height = 0.5f;

    /// <summary>The heading in degrees, from -180 up to 180.</summary>
    public float Rotate;

    private OrbitRig _bhv;
    private CameraAim[] _aims;
    private float _height_scale = 1;

    /// <summary>Puts the camera behind its target.</summary>
    public void AlignBack()
    {
        if (_target == null)
            return;

        Rotate = Wrap(_target.Follow.EulerAngles.Y);
        changed = true;
    }

    public void ApplyParams()
    {
        Rotate = Wrap(Rotate);
        Height = Maths.Clamp01(Height);
        Zoom = Maths.Clamp01(Zoom);
        _bhv.HeadingBias = Rotate;
        _bhv.Elevation = Height;
        ApplyZoom(0, near_top, far_top);
        ApplyZoom(1, near_middle, far_middle);
        ApplyZoom(2, near_bottom, far_bottom);
    }

    public void ApplyZoom(int idx, OrbitInfo near, OrbitInfo far)
    {
        Orbit orbit = _bhv.Orbits[idx];
        orbit.Height = Maths.Lerp(near.height, far.height, Zoom) * _height_scale;
        orbit.Radius = Maths.Lerp(near.radius, far.radius, Zoom);
        _aims[idx].Offset.Y = Maths.Lerp(near.offset, far.offset, Zoom) * _height_scale;
    }

    protected override void Created()
    {
        base.Created();
        _bhv = (OrbitRig)_vcam;
        _bhv.TurnsWithTarget = false;
        _bhv.FollowDamping = Vector3.Zero;
        _aims = Array.ConvertAll(_bhv.Orbits, orbit => orbit.Aim);
        foreach (CameraAim aim in _aims)
            aim.VerticalDamping = AimDampingSeconds;
    }

    protected override void LateTick()
    {
        if (_target != null && _target.HeightScale != _height_scale)
        {
            _height_scale = _target.HeightScale;
            changed = true;
        }

        if (changed)
        {
            changed = false;
            ApplyParams();
        }
    }

    private static float Wrap(float degrees) => degrees - 360 * MathF.Floor((degrees + 180) / 360);
}
