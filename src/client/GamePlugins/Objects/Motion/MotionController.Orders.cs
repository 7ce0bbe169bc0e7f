namespace obj;

// Where moves come from: this client, the server, or the record of an object that was already walking.
public sealed partial class MotionController
{
    private SendMoveBuff _send_buff;

    /// <summary>The running move goes on, at the new speed from its next step.</summary>
    public void ChangeSpeed(ObjSpeedData pi)
    {
        _speed = pi.speed;
        _su_expire = TimeUtils.ServerTime2GameTimeMs(pi.su_expire);
        _su_speed_rate = pi.su_speed_rate;
        _su_stop_x = pi.su_stop_x;
        _su_stop_y = pi.su_stop_y;
    }

    public void StartMoveByClient(int move_type, float[] pos_arr, float speed)
    {
        if (_obj.IsControlled)
            (_send_buff ??= new SendMoveBuff(_obj.Data.aoi_id)).SendStartMove(move_type, speed, pos_arr);

        _speed = speed;
        AppendWays(move_type, pos_arr);
        StartMove();
    }

    public void StartMoveByServer(ObjMoveData data)
    {
        if (!_obj.IsControlled)
        {
            ChangeSpeed(data.speed);
            AppendWays(data.move_type, data.pos_arr);
            StartMove();
        }
        else if (_send_buff?.CalcNetDelay(data.ssid) is float round_trip and > 0)
        {
            // The echo of the object's own move is only good for measuring the line.
            TimeUtils.SetDelay((int)(round_trip * 1000));
        }
    }

    public void ResumeMove(ObjWaysData data)
    {
        ChangeSpeed(data.speed);
        _ways_list.Clear();

        int points = data.pos_arr.Length / 2;
        if (data.pos_idx >= 1 && data.pos_idx <= points && points >= 2)
        {
            _ways_list.Add(new WayInfo(data.type_arr[data.pos_idx - 1], _cur_x, _cur_y));
            for (int i = data.pos_idx; i < points; i++)
                _ways_list.Add(new WayInfo(data.type_arr[i], data.pos_arr[2 * i], data.pos_arr[2 * i + 1]));
        }
        StartMove();
    }

    /// <summary>Stops here or after one more step, and tells the server at once.</summary>
    public void StopMoveByClient(bool stop_now)
    {
        if (_cur_type == 0)
            return;

        float end_x = _cur_x;
        float end_y = _cur_y;
        if (!stop_now)
            GetFuturePosition(out end_x, out end_y, out _);

        StartMoveByClient(_cur_type, [_cur_x, _cur_y, end_x, end_y], _speed > SPEED_STOP ? _speed : MOVE_ERROR);
        Flush();
        if (stop_now)
            StopNow();
    }

    public void StopNow() => StopNow(_cur_x, _cur_y);

    /// <summary>Stands at the point without a word to the server.</summary>
    public void StopNow(float x, float y)
    {
        _task.Stop();
        _ways_list.Clear();
        SetType(0);
        SetSpeed(0);
        _cur_rate = 0;
        _cur_x = x;
        _cur_y = y;
        SendPos();
        _send_buff?.Clear();
    }

    public void Flush() => _send_buff?.Flush();

    private void AppendWays(int move_type, ReadOnlySpan<float> pos_arr)
    {
        _ways_list.Clear();
        if (_cur_type != 0)
            _ways_list.Add(new WayInfo(_cur_type, _cur_x, _cur_y));
        if (move_type == 0)
            return;

        for (int i = 0; i + 1 < pos_arr.Length; i += 2)
            _ways_list.Add(new WayInfo(move_type, pos_arr[i], pos_arr[i + 1]));
    }
}
