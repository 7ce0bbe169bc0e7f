// Keeps buttons and requests from repeating too fast.
public static partial class TimeUtils
{
    /// <summary>Whole seconds still to wait, as of the last refusal of <see cref="CheckFreq(object, int)"/>.</summary>
    public static int CheckFreq_LastWaitTimeSec;

    private static readonly Dictionary<object, int> _freq_last_times = [];

    /// <summary>Passes a key at most every <paramref name="duration"/> ms. A new key counts as having passed at engine time 0.</summary>
    public static bool CheckFreq(object key, int duration)
    {
        if (TryPass(key, duration + _freq_last_times.GetValueOrDefault(key), out int remain_time))
            return true;
        CheckFreq_LastWaitTimeSec = remain_time;
        return false;
    }

    /// <summary>
    /// Passes a key at most every <paramref name="duration"/> ms, a new one at once, and tells the whole seconds to wait.
    /// </summary>
    public static bool CheckFreq(object key, int duration, out int remain_time) =>
        TryPass(key, _freq_last_times.TryGetValue(key, out int last) ? last + duration : 0, out remain_time);

    /// <summary>Passes at most every <paramref name="duration"/> seconds; the caller keeps the time at which it is next due.</summary>
    public static bool CheckFreq(ref float time_update, float duration)
    {
        if (Clock.Time < time_update)
            return false;
        time_update = Clock.Time + duration;
        return true;
    }

    public static void ClearFreq() => _freq_last_times.Clear();

    private static bool TryPass(object key, int due_ms, out int remain_sec)
    {
        int now = (int)(Clock.Time * 1000);
        if (now < due_ms)
        {
            remain_sec = (int)Math.Ceiling((due_ms - now) / 1000.0);
            return false;
        }
        _freq_last_times[key] = now;
        remain_sec = 0;
        return true;
    }
}
