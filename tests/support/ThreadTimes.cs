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

    /// <summary>The calling thread's.</summary>
    public static double OwnMs() => Read("/proc/thread-self");

    /// <summary>The rasteriser's worker threads' together; 0 where the drawing is done by a graphics card.</summary>
    public static double RasteriserMs() =>
        OperatingSystem.IsLinux() ? Directory.GetDirectories("/proc/self/task").Where(IsRasteriser).Sum(Read) : 0;

    private static bool IsRasteriser(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(RasteriserName, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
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
