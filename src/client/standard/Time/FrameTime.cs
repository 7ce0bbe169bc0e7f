/// <summary>The frame's work budget, half a frame period, for loaders that spread their work over frames.</summary>
public static class FrameTime
{
    private const int MinFrameRate = 10;
    private const float BudgetShare = 0.5f;

    private static double _frame_start;
    internal static int _max_frame_time_ms = 30;

    /// <summary>Milliseconds since the frame step began.</summary>
    public static int TimeNowMs => (int)((Clock.PreciseRealTime - _frame_start) * 1000);

    public static bool IsFrameTimeout => TimeNowMs >= _max_frame_time_ms;

    public static void StartFrame()
    {
        _frame_start = Clock.PreciseRealTime;
        _max_frame_time_ms = (int)(1000f / Math.Max(Clock.TargetFrameRate, MinFrameRate) * BudgetShare);
    }

    public static int TimePassMs(int time_start_ms) => TimeNowMs - time_start_ms;

    /// <summary>Whether the frame's budget or the caller's own is spent.</summary>
    public static bool IsTimeout(int time_start_ms, int max_time_ms) => IsFrameTimeout || TimePassMs(time_start_ms) >= max_time_ms;
}
