namespace obj;

/// <summary>The state of the joystick. A held stick asks for a new move twice a second, or at once when it turns.</summary>
public sealed class JoystickMove
{
    // The stick counts as held for this long after its last report.
    private const float HoldTime = 0.2f;

    public float ANGLE_MIN = 1;
    public float UPDATE_FREQ = 0.5f;

    /// <summary>The object's joystick routine is running.</summary>
    public bool IsRuning;

    private float _angle;
    private float _time_end;
    private float _last_angle;
    private float _last_time;

    public float Angle => _angle;

    public bool IsMoving => AppTime.time < _time_end;

    public bool IsStop => !IsMoving;

    public void SetAngle(float angle)
    {
        _angle = angle;
        _time_end = AppTime.time + HoldTime;
    }

    public bool ShouldMove()
    {
        if (IsStop || (AppTime.time - _last_time < UPDATE_FREQ && MathUtils2.IsNearAngle(_last_angle, _angle, ANGLE_MIN)))
            return false;

        _last_time = AppTime.time;
        _last_angle = _angle;
        return true;
    }
}
