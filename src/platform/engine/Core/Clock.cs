namespace Vorl.Engine;

/// <summary>Time in seconds since the start. All but <see cref="RealTime"/> and the dates stand still during a frame.</summary>
public static class Clock
{
    public const int DefaultFrameRate = 30;

    /// <summary>Scaled time moves no further than this in one frame, so that a stall doesn't throw things across the world.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private const float DefaultFixedDeltaTime = 0.02f;

    private static double origin;
    private static double scaled;
    private static double unscaled;
    private static double fixedSoFar;
    private static float frameDelta;

    public static ITimeSource Source { get; private set; } = new SystemTime();

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Time => (float)(IsInFixedStep ? fixedSoFar : scaled);

    /// <summary>The scaled length of the last frame; in a fixed step, that of the step.</summary>
    public static float DeltaTime => IsInFixedStep ? FixedDeltaTime : frameDelta;

    public static float UnscaledTime => (float)unscaled;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The time at this very moment. Any thread may read it.</summary>
    public static float RealTime => (float)PreciseRealTime;

    /// <inheritdoc cref="RealTime"/>
    public static double PreciseRealTime => Source.Seconds - origin;

    public static DateTime UtcNow => Source.UtcNow;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>How fast scaled time runs, from the next frame on; 0 stops it.</summary>
    public static float TimeScale { get; set => field = MathF.Max(value, 0f); } = 1f;

    public static float FixedDeltaTime { get; set => field = MathF.Max(value, 0.001f); } = DefaultFixedDeltaTime;

    public static bool IsInFixedStep { get; private set; }

    /// <summary>1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Frames a second that the host aims for; 0 or less means as many as it can.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    internal static void BeginFrame()
    {
        double now = PreciseRealTime;
        UnscaledDeltaTime = (float)(now - unscaled);
        unscaled = now;
        frameDelta = MathF.Min(UnscaledDeltaTime, MaxDeltaTime) * TimeScale;
        scaled += frameDelta;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step that is due; false, and back in the frame's time, when there is none.</summary>
    internal static bool BeginFixedStep()
    {
        IsInFixedStep = fixedSoFar + FixedDeltaTime <= scaled;
        if (IsInFixedStep)
            fixedSoFar += FixedDeltaTime;
        return IsInFixedStep;
    }

    internal static void Reset(ITimeSource source)
    {
        Source = source;
        origin = source.Seconds;
        scaled = unscaled = fixedSoFar = 0;
        frameDelta = UnscaledDeltaTime = 0f;
        FrameCount = 0;
        TimeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        TargetFrameRate = DefaultFrameRate;
    }
}
