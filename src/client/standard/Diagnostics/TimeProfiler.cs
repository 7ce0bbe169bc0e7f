/*
 * Times nested sections on one shared stopwatch: Begin pushes the current reading onto a stack,
 * and End pops the latest one and logs an error when the difference reaches the limit.
 */
using System.Diagnostics;

/// <summary>Times nested sections of code and reports one that reaches its limit.</summary>
public static class TimeProfiler
{
    private const int MaxDepth = 256;

    private static readonly Stopwatch _sw = new();
    private static readonly long[] _time_arr = new long[MaxDepth];
    private static int _time_idx;

    public static void Begin()
    {
        // Only the outermost Begin restarts the clock, since a nested restart would spoil the
        // start times already stored.
        if (_time_idx == 0)
            _sw.ResetAndStart();
        _time_arr[_time_idx] = _sw.ElapsedMilliseconds;
        _time_idx++;
    }

    public static void End(long time_limit, string fmt, params object[] args)
    {
        if (_time_idx == 0)
        {
            Log.LogError("没有调用 Begin");
            return;
        }

        long used = _sw.ElapsedMilliseconds - _time_arr[--_time_idx];
        if (_time_idx == 0)
            _sw.Stop();
        if (used >= time_limit)
            EngineLog.Error(string.Format("TimeProfiler, limit:{0}, used:{1}, msg:{2}", time_limit, used, string.Format(fmt, args)));
    }

    public static void ResetState()
    {
        _sw.Reset();
        _time_idx = 0;
    }
}
