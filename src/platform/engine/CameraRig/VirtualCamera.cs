namespace Vorl.Engine;

/// <summary>
/// A point of view that the <see cref="CameraBrain"/> shows while it has the highest priority. It moves its own node: along with
/// <see cref="Follow"/> and towards <see cref="LookAt"/>. With neither it stays as placed, or as a clip moves it.
/// </summary>
public class VirtualCamera : Component
{
    /// <summary>What is left of a lag after its damping time.</summary>
    private const float Residual = 0.01f;

    /// <summary>A target that moves farther than this in one frame was put there, and the camera jumps with it.</summary>
    private const float JumpDistance = 10;

    private static readonly List<VirtualCamera> s_active = [];

    /// <summary>Among equals, the camera activated last wins.</summary>
    public int Priority = 10;

    public Transform? Follow;
    public Transform? LookAt;
    public float FieldOfView = 45;
    public float Near = 0.3f;
    public float Far = 500;

    /// <summary>From the followed node to the camera.</summary>
    public Vector3 FollowOffset = new(0, 3, -6);

    /// <summary>Seconds that the camera takes to catch up with the followed node, along each world axis.</summary>
    public Vector3 FollowDamping;

    public CameraAim Aim = new();

    private Vector3? _anchor;
    private float? _aimHeight;

    /// <summary>The active camera of the highest priority, or null.</summary>
    public static VirtualCamera? Top
    {
        get
        {
            VirtualCamera? top = null;
            foreach (VirtualCamera camera in s_active)
                top = top == null || camera.Priority >= top.Priority ? camera : top;

            return top;
        }
    }

    internal CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far);

    /// <summary>Moves the camera as if this much time had passed. The brain does so every frame; a long time skips all damping.</summary>
    public void Advance(float seconds)
    {
        Vector3 position = Transform.Position;
        if (Follow != null)
            position = FollowAnchor(Follow.Position, seconds) + OffsetFrom(Follow);

        if (LookAt != null)
        {
            Vector3 aimPoint = AimPoint(LookAt.Position, seconds);
            if (Follow != null && SceneObject.GetComponent<CameraObstacles>() is { Enabled: true } obstacles)
                position = obstacles.Avoid(aimPoint, position, seconds);

            Transform.Rotation = Quaternion.LookAlong(aimPoint - position, Vector3.UnitY);
        }

        Transform.Position = position;
    }

    internal static void AdvanceAll(float seconds)
    {
        foreach (VirtualCamera camera in s_active)
            camera.Advance(seconds);
    }

    /// <summary>The share of a lag that is made up in a step.</summary>
    internal static float CatchUp(float damping, float seconds) => damping > 0 ? 1 - MathF.Pow(Residual, seconds / damping) : 1;

    /// <summary>From the followed node to the camera, in world space.</summary>
    private protected virtual Vector3 OffsetFrom(Transform target) => FollowOffset;

    private protected virtual (Vector3 Offset, float VerticalDamping) CurrentAim => (Aim.Offset, Aim.VerticalDamping);

    protected override void Activated()
    {
        s_active.Add(this);
        (_anchor, _aimHeight) = (null, null);
    }

    protected override void Deactivated() => s_active.Remove(this);

    private Vector3 FollowAnchor(Vector3 target, float seconds)
    {
        if (_anchor is not { } anchor || Vector3.Distance(anchor, target) > JumpDistance)
            (anchor, _aimHeight) = (target, null);

        Vector3 share = new(CatchUp(FollowDamping.X, seconds), CatchUp(FollowDamping.Y, seconds), CatchUp(FollowDamping.Z, seconds));
        _anchor = anchor + (target - anchor) * share;
        return _anchor.Value;
    }

    private Vector3 AimPoint(Vector3 target, float seconds)
    {
        (Vector3 offset, float damping) = CurrentAim;
        _aimHeight = Maths.Lerp(_aimHeight ?? target.Y, target.Y, CatchUp(damping, seconds));
        return target with { Y = _aimHeight.Value } + offset;
    }
}
