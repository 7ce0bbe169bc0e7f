/// <summary>
/// The three clocks. Client time is the device's wall clock at start-up plus real time since; server time is that plus the offset of the
/// last synchronisation; game time, which times the world's state, is server time or on request the engine's.
/// </summary>
public static partial class TimeUtils
{
    public const long TicksPerMs = 10000;

    /// <summary>A day in the seconds that server times count.</summary>
    public const int SecondsPerDay = (int)TimeSpan.SecondsPerDay;

    /// <summary>The last round trip to the server, in milliseconds.</summary>
    public static long NetDelay;

    private static readonly DateTime _server_base_time = new(1970, 1, 1);

    private static long _start_tick;
    private static float _start_time;
    private static float _frame_client_time;
    private static long _frame_server_time_ms;
    private static int _server_timezone;
    private static long _server_time_add_ms;
    private static long _server_time_add_tick;
    private static bool _use_local_game_time;

    /// <summary>Raised with the jump in milliseconds when game time changes its source.</summary>
    public static event Action<long> OnGameTimeChangeEvent;

    /// <summary>Hours from UTC to the server's local time.</summary>
    public static int server_timezone => _server_timezone;

    public static bool UseLocalGameTime
    {
        get => _use_local_game_time;
        set
        {
            if (value == _use_local_game_time)
                return;
            long before = GetGameTimeMs();
            _use_local_game_time = value;
            EventUtils.SafeInvoke(OnGameTimeChangeEvent, GetGameTimeMs() - before);
        }
    }

    public static void Init()
    {
        _start_tick = Clock.Now.Ticks;
        _start_time = Clock.RealTime;
    }

    public static void UpdateFrame()
    {
        _frame_client_time = Clock.Time;
        _frame_server_time_ms = GetClientTimeMs() + _server_time_add_ms;
    }

    public static long GetClientTimeTicks() => _start_tick + (long)((AppTime.realtimeSinceStartup - _start_time) * 1000) * TicksPerMs;

    public static long GetClientTimeMs() => GetClientTimeTicks() / TicksPerMs;

    public static int GetClientPassSec() => (int)(Clock.RealTime - _start_time);

    public static long GetServerTimeMs() => _frame_server_time_ms + (int)((Clock.Time - _frame_client_time) * 1000);

    public static int GetServerTimeSec() => (int)(_frame_server_time_ms / 1000);

    /// <summary>
    /// Takes a time answer, assuming that it spent half the round trip on its way back. Server time follows from the next frame.
    /// </summary>
    public static void SetServerTime(long client_send_ms, long server_send_ms, int timezone)
    {
        long now = GetClientTimeTicks();
        long now_ms = now / TicksPerMs;
        NetDelay = now_ms - client_send_ms;
        long server_ms = server_send_ms + NetDelay / 2;
        _server_timezone = timezone;
        _server_time_add_ms = server_ms - now_ms;
        _server_time_add_tick = GetServerTick(server_ms, timezone) - now;
    }

    /// <summary>The server's local date and time of a timestamp, in ticks.</summary>
    public static long GetServerTick(long server_ms, int timezone) =>
        (server_ms + timezone * TimeSpan.MillisecondsPerHour) * TicksPerMs + _server_base_time.Ticks;

    public static void SetDelay(int delay_ms) => NetDelay = delay_ms;

    public static long GetGameTimeMs() => _use_local_game_time ? (long)(Clock.Time * 1000) : GetServerTimeMs();

    public static int GetGameTimeSec() => (int)(GetGameTimeMs() / 1000);

    public static long ServerTime2GameTimeMs(long server_ms) => server_ms + GetGameTimeMs() - GetServerTimeMs();

    public static float ServerTime2EngineTime(long server_ms) => Clock.Time + (server_ms - GetServerTimeMs()) / 1000f;

    /// <summary>The engine time at which something with that server timestamp began; now, while game time is local.</summary>
    public static float GetTimeStart(long server_ms) => _use_local_game_time ? Clock.Time : ServerTime2EngineTime(server_ms);

    public static void SetTimeScale(float scale) => Clock.TimeScale = scale;

    public static void ResumeTimeScale() => SetTimeScale(1);

    /// <summary>Back to the state at program start.</summary>
    internal static void Reset()
    {
        NetDelay = _start_tick = _frame_server_time_ms = _server_time_add_ms = _server_time_add_tick = 0;
        _start_time = _frame_client_time = 0;
        _server_timezone = CheckFreq_LastWaitTimeSec = 0;
        _use_local_game_time = false;
        OnGameTimeChangeEvent = null;
        ClearFreq();
    }
}
