using System.Runtime;

/// <summary>Paces the release of assets that nothing uses any more, and garbage collection.</summary>
public static class GCUtils
{
    /// <summary>Seconds of game time between two paced passes.</summary>
    public const float TIME_GC = 180;

    private const float TimeOffPerPanel = 30;

    // How often a frame looks whether a full collection has found holes to close.
    private const float TimeBetweenLooks = 1;

    private static readonly Lock s_lock = new();
    private static float _time_next_gc;
    private static float _time_next_look;
    private static int s_disable_count;

    public static void Update(bool unload, bool gc)
    {
        if (AppTime.time >= _time_next_gc)
            UnloadAndGC(unload, gc);
        if (unload && AppTime.time >= _time_next_look)
        {
            _time_next_look = AppTime.time + TimeBetweenLooks;
            UnusedAssets.CloseFoundHoles();
        }
    }

    public static void UnloadAndGC(bool unload, bool gc)
    {
        _time_next_gc = AppTime.time + TIME_GC;
        if (gc)
            GC.Collect();
        if (unload)
            UnusedAssets.Release();
    }

    /// <summary>A closed panel leaves assets behind, so it brings the next pass nearer.</summary>
    public static void OnHidePanel() => _time_next_gc -= TimeOffPerPanel;

    /// <summary>
    /// Pauses or resumes the collector, nesting. The runtime goes on with its short collections and holds back the long ones.
    /// </summary>
    public static void ChangeGC(bool disalbe)
    {
        lock (s_lock)
        {
            if (disalbe && ++s_disable_count == 1)
                GCSettings.LatencyMode = GCLatencyMode.LowLatency;
            else if (!disalbe && --s_disable_count == 0)
                GCSettings.LatencyMode = GCLatencyMode.Interactive;
        }
    }

    public static void CallNoGC(Action func)
    {
        ChangeGC(true);
        try
        {
            func();
        }
        finally
        {
            ChangeGC(false);
        }
    }
}
