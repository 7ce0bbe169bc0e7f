/// <summary>The frame-rate meter: frames per second, and the durations in milliseconds of the latest frames.</summary>
public sealed class FpsEx(int num_frame)
{
    /// <summary>Bits of the corner given to <see cref="DrawFps"/>.</summary>
    public const int Right = 1, Bottom = 2;

    private const string s_fmt = "fps:{0}, mem:{1},{2}/{3}";
    private const int FontSize = 30;
    private const float Margin = 10;

    private readonly DataStatistics _time_used_stat = new(num_frame);
    private float _last_update_time = Clock.RealTime;
    private float _fps_start;
    private int _fps_count;
    private ShadowLabel _sl;
    /// <summary>
    /// Measured by the previous draw and used to place the next one against the right or bottom
    /// edge; zero before the first draw.
    /// </summary>
    private Vector2 _size;

    public int Fps { get; private set; }

    public int AvgTime => (int)_time_used_stat.AvgValue;

    public int MinTime => (int)_time_used_stat.MinValue;

    public int MaxTime => (int)_time_used_stat.MaxValue;

    /// <summary>
    /// Unfilled slots pull the average down: one 20 ms frame in a window of 4 averages 5 ms and
    /// reads as 200.
    /// </summary>
    public int AvgFps => GetFps(_time_used_stat.AvgValue);

    /// <summary>
    /// The longest frame gives the lowest rate, so minimum and maximum swap: 50 ms is 20 fps.
    /// </summary>
    public int MinFps => GetFps(_time_used_stat.MaxValue);

    public int MaxFps => GetFps(_time_used_stat.MinValue);

    public static int GetFps(float frame_time) => frame_time <= 0 ? 0 : (int)(1000 / frame_time);

    public void Update()
    {
        float now = Clock.RealTime;
        // Rounded up to whole milliseconds, so 16.2 ms is stored as 17 and rates derived from it
        // come out slightly low.
        _time_used_stat.AddValue(MathF.Ceiling((now - _last_update_time) * 1000));
        _last_update_time = now;

        _fps_count++;
        // Fps keeps its last count until more than a second has passed.
        if (now - _fps_start <= 1)
            return;
        _fps_start = now;
        Fps = _fps_count;
        _fps_count = 0;
    }

    public string GetString() => string.Format(s_fmt, Fps, MemoryUse.ManagedUsed / MemState.BytesPerMiB,
        MyProfiler.GetTotalAllocatedMemoryLong() / MemState.BytesPerMiB, MyProfiler.GetTotalReservedMemoryLong() / MemState.BytesPerMiB);

    /// <summary>Draws the figures in a corner of the screen, from the immediate-mode GUI pass.</summary>
    public void DrawFps(int pos_id)
    {
        _sl ??= new ShadowLabel(FontSize);
        var point = new Vector2(
            (pos_id & Right) != 0 ? Display.Width - _size.X : Margin,
            (pos_id & Bottom) != 0 ? Display.Height - _size.Y : Margin);
        _sl.Draw(point, GetString(), out _size);
    }
}
