using fast_ui;
using mygui;

namespace vorl_scene.camera;

/// <summary>Steers the orbit camera by touches on the scene: one finger turns and raises it, two zoom.</summary>
public class CameraFreeInput : Component
{
    private const float DegreesPerHalfScreen = 180;

    // Squared pixels of a drag.
    private const float DragDeadZone = 25;
    private const float DragEndsFollow = 1000;

    // Pixels between two fingers.
    private const float MinPinchSpan = 10;
    private const float PinchDeadZone = 10;
    private const float PinchEndsFollow = 100;

    /// <summary>A pinch multiplies the zoom, so from nothing or next to it no pinch would lead out again.</summary>
    private const float LeastPinchZoom = 0.05f;

    private static readonly List<TouchInfo> s_tmp_list = new(8);

    public float MouseScrollSpeed = 1;

    /// <summary>Degrees a second.</summary>
    public float AutoFollowSpeed = 50;

    public bool AutoFollow;

    private CameraFreeLook _cam;
    private Mode _mode;
    private Vector2 _pos1;
    private float _rot1;
    private float _hgt1;
    private float _dist1;
    private float _zoom1;

    public enum Mode
    {
        None = 0,
        Rotate = 1,
        Scale = 2,
    }

    /// <summary>The touches that no panel but the background has taken.</summary>
    public static List<TouchInfo> GetTouchList() =>
        InputManager.instance.GetTouchList(UIManager.FindPanel<BackInputPanel>()?.node, s_tmp_list);

    public void CheckInput(out bool stop_follow) => stop_follow = Steer(GetTouchList());

    public void DoAutoFollow()
    {
        if (_cam.target is not { IsValid: true } target)
            return;

        float current = MathUtils.RoundAngle180(_cam.Rotate);
        float goal = MathUtils.RoundAngle180(target.Follow.EulerAngles.Y);
        if (current == goal)
            return;

        _cam.Rotate = Maths.MoveTowardsAngle(current, goal, AutoFollowSpeed * Clock.DeltaTime);
        _cam.changed = true;
    }

    /// <summary>True when the gesture is big enough to mean that the player wants to steer alone.</summary>
    internal bool Steer(List<TouchInfo> touches)
    {
        if (touches.Count > 0)
            return touches.Count == 1 ? Drag(touches[0].position) : Pinch(Vector2.Distance(touches[0].position, touches[1].position));

        _mode = Mode.None;
        return false;
    }

    protected override void Created() => _cam = GetComponent<CameraFreeLook>();

    protected override void LateTick()
    {
        CheckInput(out bool stop_follow);
        if (stop_follow)
            AutoFollow = false;
        else if (AutoFollow)
            DoAutoFollow();
    }

    private bool Drag(Vector2 position)
    {
        if (_mode != Mode.Rotate)
            (_mode, _pos1, _rot1, _hgt1) = (Mode.Rotate, position, _cam.Rotate, _cam.Height);

        Vector2 delta = position - _pos1;
        if (delta.LengthSquared() <= DragDeadZone)
            return false;

        Vector2 share = Vector2.Clamp(delta / (Display.Size / 2), -Vector2.One, Vector2.One);
        (_cam.Rotate, _cam.Height, _cam.changed) = (_rot1 + DegreesPerHalfScreen * share.X, _hgt1 - share.Y, true);
        return delta.LengthSquared() > DragEndsFollow;
    }

    private bool Pinch(float span)
    {
        span = Math.Max(span, MinPinchSpan);
        if (_mode != Mode.Scale)
            (_mode, _dist1, _zoom1) = (Mode.Scale, span, Math.Max(_cam.Zoom, LeastPinchZoom));

        float change = Math.Abs(span - _dist1);
        if (change <= PinchDeadZone)
            return false;

        (_cam.Zoom, _cam.changed) = (_dist1 * _zoom1 / span, true);
        return change > PinchEndsFollow;
    }
}
