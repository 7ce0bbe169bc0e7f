using System.Collections;

namespace obj;

/// <summary>
/// Tells the server of one object's moves. While it keeps re-planning in the same direction only the newest path is sent, twice a second;
/// a turn or a stop goes at once.
/// </summary>
public sealed class SendMoveBuff(int aoi_id)
{
    public const float TIME_DELAY = 0.5f;
    public const float DIFF_ANGLE = 30;

    private const int SequenceCount = 256;

    private readonly int _aoi_id = aoi_id;

    // Oldest first.
    private readonly List<PathInfo> _path_list = [];
    private readonly Task _task = new(true);

    // By sequence number: when it was sent, in real time.
    private readonly float[] _send_time_buff = new float[SequenceCount];

    private PathInfo _last;
    private int _ssid;

    public void SendStartMove(int move_type, float speed, float[] pos_arr)
    {
        var path = new PathInfo(Clock.Time, move_type, speed, pos_arr);
        if (_path_list.Count > 0 && !path.Continues(_path_list[0]))
            _SendNow();

        _path_list.Add(path);
        if (_last != null && path.Continues(_last) && path.time_start - _last.time_start < TIME_DELAY)
            _task.Start(_DelaySend());
        else
            _SendNow();
    }

    public void Flush() => _SendNow();

    public void Clear()
    {
        _path_list.Clear();
        _task.Stop();
        _last = null;
    }

    /// <summary>The seconds since the move of that number was sent; 0 if none was.</summary>
    public float CalcNetDelay(int ssid) => _send_time_buff[ssid & (SequenceCount - 1)] is var sent and > 0 ? Clock.RealTime - sent : 0;

    private IEnumerator _DelaySend()
    {
        while (_path_list.Count > 0 && Clock.Time - _path_list[0].time_start < TIME_DELAY)
            yield return null;
        _SendNow();
    }

    private void _SendNow()
    {
        var scene = PluginMM.scene.model;
        if (_path_list.Count == 0 || !scene.is_ready || scene.is_local_ai)
            return;

        var path = _path_list[^1];
        _ssid = (_ssid + 1) % SequenceCount;
        _send_time_buff[_ssid] = Clock.RealTime;
        var move = new ClientMoveData
        {
            scene_ins_id = scene.scene_ins_id,
            aoi_id = _aoi_id,
            ssid = _ssid,
            move_type = path.move_type,
            speed = path.speed,
            pos_arr = path.pos_arr,
        };
        PluginApp.network.SendCustom((int)OpCodes_C2S.C2M_SCENE_START_MOVE_TO_DEST, move.WriteBinary);
        _path_list.Clear();
        _last = path;
    }

    /// <summary>A move that waits to be sent.</summary>
    private sealed class PathInfo(float time_start, int move_type, float speed, float[] pos_arr)
    {
        public readonly float time_start = time_start;
        public readonly int move_type = move_type;
        public readonly float speed = speed;
        public readonly float[] pos_arr = pos_arr;

        /// <summary>The direction of the first segment.</summary>
        public readonly float dir = MathUtils2.XZ2Degree(pos_arr);

        public bool Continues(PathInfo other) => move_type == other.move_type && MathUtils2.CheckAngle(dir, other.dir, DIFF_ANGLE);
    }
}
