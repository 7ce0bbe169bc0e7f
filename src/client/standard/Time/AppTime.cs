/// <summary>
/// The engine's time values, copied once a frame so that everybody sees the same numbers, and delayed calls on unscaled time.
/// </summary>
public static class AppTime
{
    private const float PurgeInterval = 10;

    public static float time;
    public static float deltaTime;
    public static int frameCount;
    public static float realtimeSinceStartup;
    public static float unscaledTime;
    public static float unscaledDeltaTime;

    // A call that has run leaves a null behind, so that the list can be walked while it grows.
    private static readonly List<DelayCallInfo> dc_list = [];
    private static float dc_check_time;

    public static void Update()
    {
        time = Clock.Time;
        deltaTime = Clock.DeltaTime;
        frameCount = Clock.FrameCount;
        realtimeSinceStartup = Clock.RealTime;
        unscaledTime = Clock.UnscaledTime;
        unscaledDeltaTime = Clock.UnscaledDeltaTime;
        InvokeDelayCalls();
    }

    /// <summary>Runs <paramref name="act"/> once, after <paramref name="delay"/> seconds whatever the time scale.</summary>
    public static void DelayCall(float delay, Action act) => dc_list.Add(new DelayCallInfo(unscaledTime + delay, act));

    public static void InvokeDelayCalls()
    {
        if (dc_list.Count == 0)
            return;

        for (int i = 0; i < dc_list.Count; i++)
        {
            if (dc_list[i] is { } call && call.time < unscaledTime)
            {
                dc_list[i] = null;
                SafeCall.Invoke(call.act);
            }
        }
        if (unscaledTime > dc_check_time)
        {
            dc_list.RemoveAll(call => call == null);
            dc_check_time = unscaledTime + PurgeInterval;
        }
    }

    public static void LogFormat(string fmt, params object[] args) =>
        EngineLog.Info(string.Format("{0:f3}/{1} {2}", time, frameCount, string.Format(fmt, args)));

    /// <summary>Back to the state at program start.</summary>
    internal static void Reset()
    {
        time = deltaTime = realtimeSinceStartup = unscaledTime = unscaledDeltaTime = dc_check_time = 0;
        frameCount = 0;
        dc_list.Clear();
    }

    private sealed record DelayCallInfo(float time, Action act);
}
