namespace obj;

/// <summary>
/// Moves one object along way points, and reports each change of place, direction, move kind and speed to it. Its y is the world's z.
/// </summary>
public sealed partial class MotionController
{
    public const float SPEED_STOP = 0.001f;
    public const float MOVE_ERROR = 10;

    private const float MinSegmentLength = 0.001f;

    // A held object that is farther than this from where the server holds it jumps there.
    private const float MaxStopOffsetSq = 1;

    // The game time in milliseconds, and the seconds since the frame before.
    private static long _time_now;
    private static float _time_pass;

    private readonly ObjBehaviour _obj;
    private readonly Task _task;
    private readonly List<WayInfo> _ways_list = new(10);

    // Every way is walked by this one routine, started again: townsfolk set off every few seconds.
    private Walk _walk;

    private float _speed;
    private float _speed_rate = 1;

    // The server's speed record: a factor that holds until it expires, and where a factor of 0 holds the object.
    private long _su_expire;
    private float _su_speed_rate;
    private float _su_stop_x;
    private float _su_stop_y;

    private int _cur_type;
    private int _cur_dir;
    private float _cur_speed;

    // The index of the current segment plus the part of it that lies behind.
    private float _cur_rate;
    private float _cur_x;
    private float _cur_y;

    public MotionController(ObjBehaviour obj, Task task, int scene_ins_id, bool is_client, float x, float y, int dir)
    {
        _obj = obj;
        _task = task;
        _cur_x = x;
        _cur_y = y;
        _cur_dir = dir;
        _walk = new Walk(this);
        SendPos();
        SendDir();
    }

    /// <summary>0 while standing.</summary>
    public int CurType => _cur_type;

    public int CurDir => _cur_dir;

    public float CurX => _cur_x;

    public float CurY => _cur_y;

    public float CurSpeed => _cur_speed;

    public float RawSpeed => _speed;

    public float SpeedRate
    {
        get => _speed_rate;
        set => _speed_rate = value;
    }

    public IReadOnlyList<WayInfo> WayList => _ways_list;

    private bool HasWayAhead => _cur_type > 0 && (int)_cur_rate < _ways_list.Count - 1;

    public static void SetTime(long time_now)
    {
        _time_pass = (time_now - _time_now) / 1000f;
        _time_now = time_now;
    }

    public void SetType(int v)
    {
        if (_cur_type == v)
            return;

        _cur_type = v;
        SendType();
    }

    public void SetDir(int v)
    {
        if (_cur_dir == v)
            return;

        _cur_dir = v;
        SendDir();
    }

    /// <summary>For an object that has turned its node itself.</summary>
    public void SetDirDirect(int v) => _cur_dir = v;

    public void SetSpeed(float v)
    {
        if (_cur_speed == v)
            return;

        _cur_speed = v;
        SendSpeed();
    }

    public void SendType() => _obj.Motion_SetType(_cur_type);

    public void SendDir() => _obj.Motion_SetDir(_cur_dir);

    public void SendSpeed() => _obj.Motion_SetSpeed(_cur_speed);

    public void SendPos() => _obj.Motion_SetPos(_cur_x, _cur_y);

    public float GetSpeedRate() => _time_now < _su_expire ? _speed_rate * _su_speed_rate : _speed_rate;

    public float CalcDistance(int idx) => Vector2.Distance(_ways_list[idx].Point, _ways_list[idx + 1].Point);

    /// <summary>Where the next step will take the object; never beyond the end of the current segment.</summary>
    public void GetFuturePosition(out float x, out float y, out bool is_stop)
    {
        if (!HasWayAhead)
        {
            (x, y, is_stop) = (_cur_x, _cur_y, true);
            return;
        }

        int i = (int)_cur_rate;
        float fraction = _speed > 0 ? Advance(_cur_rate - i, CalcDistance(i)) : _cur_rate - i;
        var point = PointOn(i, fraction);
        (x, y, is_stop) = (point.X, point.Y, fraction >= 1);
    }

    public float GetRemainDist()
    {
        if (!HasWayAhead)
            return 0;

        int current = (int)_cur_rate;
        float dist = (1 - (_cur_rate - current)) * CalcDistance(current);
        for (int i = current + 1; i < _ways_list.Count - 1; i++)
            dist += CalcDistance(i);
        return dist;
    }

    private Vector2 PointOn(int segment, float fraction) => Maths.Lerp(_ways_list[segment].Point, _ways_list[segment + 1].Point, fraction);

    private float Advance(float fraction, float length) =>
        length > MinSegmentLength ? MathF.Min(1, fraction + Maths.Clamp01(_cur_speed * _time_pass / length)) : 1;

    private void StartMove()
    {
        // A stop asked for before the first step must not look ahead from the progress of the path before.
        _cur_rate = 0;
        _task.Stop();

        // A way sent from inside a step of the walk leaves that step to finish on its own routine.
        if (_walk.IsStepping)
            _walk = new Walk(this);
        _walk.Restart();
        _task.Start(_walk);
    }

    private void Face(int segment)
    {
        var way = _ways_list[segment + 1].Point - _ways_list[segment].Point;
        int dir = (int)MathUtils2.XZ2Degree(way.X, way.Y);
        if (segment > 0)
        {
            SetDir(dir);
            return;
        }

        // Something else may have turned the node since the last move.
        SetDirDirect(dir);
        SendDir();
    }

    /// <summary>One frame toward the segment's far end, at the speed that the step before has set. Returns the new fraction.</summary>
    private float Step(int segment, float fraction, float length, Vector2 from, Vector2 to)
    {
        float rate = GetSpeedRate();
        if (rate < SPEED_STOP)
        {
            if (MathUtils.Distance_Sq(_cur_x, _cur_y, _su_stop_x, _su_stop_y) > MaxStopOffsetSq)
                (_cur_x, _cur_y) = (_su_stop_x, _su_stop_y);
            SetSpeed(0);
        }
        else
        {
            fraction = Advance(fraction, length);
            _cur_rate = segment + fraction;
            var point = Maths.Lerp(from, to, fraction);
            (_cur_x, _cur_y) = (point.X, point.Y);
            SetSpeed(rate * _speed);
        }

        SendPos();
        return fraction;
    }
}
