namespace Vorl.Tests;

/// <summary>
/// The processor time of this process's threads in milliseconds, as the system accounts it. Unlike time on the clock, it hardly depends on
/// what else the machine runs. Only Linux keeps these accounts; elsewhere every figure is 0.
/// </summary>
public static class ThreadTimes
{
    private const double NanosecondsPerMs = 1e6;

    // The software rasteriser's workers, which shade the pixels of what the main thread hands them.
    private const string RasteriserName = "llvmpipe";

    // The GL library's own thread, which takes the GL calls off the calling thread and does their work, named after the process.
    private const string DriverThreadMark = ":gl";

    /// <summary>The calling thread's.</summary>
    public static double OwnMs() => Read("/proc/thread-self");

    /// <summary>The rasteriser's worker threads' together; 0 where the drawing is done by a graphics card.</summary>
    public static double RasteriserMs() => SumOf(name => name.StartsWith(RasteriserName, StringComparison.Ordinal));

    /// <summary>The GL library's own thread's; 0 where it has none.</summary>
    public static double DriverMs() => SumOf(name => name.Contains(DriverThreadMark, StringComparison.Ordinal));

    private static double SumOf(Func<string, bool> isCounted) =>
        OperatingSystem.IsLinux() ? Directory.GetDirectories("/proc/self/task").Where(thread => isCounted(NameOf(thread))).Sum(Read) : 0;

    private static string NameOf(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "comm"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    // The first number of a thread's scheduler statistics is the time it has run, in nanoseconds. A thread may end meanwhile.
    private static double Read(string thread)
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        try
        {
            return double.Parse(File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ')[0]) / NanosecondsPerMs;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
