using vorl_scene;
using vorl_scene.camera;

/// <summary>A camera that frames the main role beside a panel, and removes itself once the rig has let go of it.</summary>
public class PanelLookSelf : Component
{
    private const int ViewPriority = 30;

    /// <summary>Half the width of what the view frames, the character or the spirit that stands in its place, in metres.</summary>
    private const float FigureHalfWidth = 0.5f;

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
        SightClearing.End();
        if (_vcam != null)
            _vcam.Priority = 0;
        else
            Destroy(SceneObject);
    }

    /// <summary>
    /// The box round the character in the viewport, as this view shows it once the rig has come round to it: the rig blends towards
    /// the view for a moment after the panel opens. Null until the view is live. The box in the world is seen as standing at the
    /// depth of its middle: its corners nearest the camera, seen from near and above, stood a head's height over the head, and a
    /// rider's mount, long from nose to tail, took the room over the rider's head.
    /// </summary>
    public Rect? FigureInView()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (_is_stopped || _vcam == null || role == null || !IsLive())
            return null;

        if (ShownFigures.Drawn(role.GetComponentsInChildren<Renderer>(), posed: true) is not { } box)
            return null;

        float depth = InView(box.Center).Z;
        if (depth <= 0)
            return null;

        (Vector2 min, Vector2 max) = (new(float.MaxValue), new(float.MinValue));
        foreach (Vector3 corner in Corners(box))
        {
            Vector2 seen = ToViewport(InView(corner) with { Z = depth });
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Where <paramref name="world"/> lies as the view sees it: across, up, and ahead of it.</summary>
    private Vector3 InView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    private Vector2 ToViewport(Vector3 local)
    {
        float height = 2 * local.Z * MathF.Tan(float.DegreesToRadians(_vcam.FieldOfView) / 2);
        return new Vector2(local.X / (height * CameraUtils.main.Aspect) + 0.5f, local.Y / height + 0.5f);
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in (float[])[box.Min.X, box.Max.X]
        from y in (float[])[box.Min.Y, box.Max.Y]
        from z in (float[])[box.Min.Z, box.Max.Z]
        select new Vector3(x, y, z);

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
        ClearTheGrassBeforeTheFigure();
        if (_is_stopped && !IsLive())
            Destroy(SceneObject);
    }

    // A view that has stopped leaves the grass to the one that may have taken its place.
    protected override void Destroyed()
    {
        if (!_is_stopped)
            SightClearing.End();
    }

    private void ClearTheGrassBeforeTheFigure()
    {
        if (_is_stopped)
            return;

        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role == null || !IsLive())
            SightClearing.End();
        else
            SightClearing.Keep(CameraUtils.main.Transform.Position, role.Transform.Position, FigureHalfWidth);
    }

    private bool IsLive() => CameraUtils.main != null && CameraUtils.main.GetComponent<CameraBrain>() is { } rig && rig.IsLive(_vcam);
}
