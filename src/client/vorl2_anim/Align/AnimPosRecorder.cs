/*
 * Keeps a ring of timed positions that UpdateRecord writes and GetPosAtTime searches from newest
 * to oldest, blending the two samples around the time asked for. The search relies on times that
 * never fall from one record to the next. Reset fills every slot with the present, so no earlier
 * place can be returned.
 */
namespace vorl_anim;

/// <summary>Remembers where a node has lately been.</summary>
public sealed class AnimPosRecorder
{
    public const int MAX_NUM = 256;

    private readonly Transform _t;
    private readonly float[] _time_arr = new float[MAX_NUM];
    private readonly Vector3[] _pos_arr = new Vector3[MAX_NUM];

    // The oldest sample, which is overwritten next.
    private int _next;

    public AnimPosRecorder(Transform t)
    {
        _t = t;
        Reset();
    }

    public void Reset()
    {
        Array.Fill(_time_arr, Clock.Time);
        Array.Fill(_pos_arr, _t.Position);
        _next = 0;
    }

    public void UpdateRecord()
    {
        _time_arr[_next] = Clock.Time;
        _pos_arr[_next] = _t.Position;
        _next = (_next + 1) % MAX_NUM;
    }

    /// <summary>The current position for a time outside the record.</summary>
    public Vector3 GetPosAtTime(float time)
    {
        for (int age = 1; age < MAX_NUM; age++)
        {
            int i = (_next - age + MAX_NUM) % MAX_NUM;
            if (_time_arr[i] >= time)
                continue;

            int j = (i + 1) % MAX_NUM;
            // Here j is _next only if even the newest sample is older than the time.
            return j == _next ? _t.Position : Maths.Lerp(_pos_arr[i], _pos_arr[j], MathUtils.GetRate(time, _time_arr[i], _time_arr[j]));
        }
        return _t.Position;
    }
}
