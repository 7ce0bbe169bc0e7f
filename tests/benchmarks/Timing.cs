using System.Diagnostics;

namespace Vorl.Benchmarks;

/// <summary>Times work that lives in the game's static state, and so has to be measured in this process.</summary>
public static class Timing
{
    // Long enough for the runtime to have recompiled the hot methods.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static double MedianMs(Action work, int runs = 100) => Percentile(SampleMs(work, runs), 50);

    /// <summary>The duration of each run after a warm-up, shortest first.</summary>
    public static double[] SampleMs(Action work, int runs)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            work();

        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples;
    }

    public static double Percentile(double[] sorted, int percent) => sorted[Math.Min(sorted.Length * percent / 100, sorted.Length - 1)];

    /// <summary>The bytes that one run allocates on this thread, on average. Warm the work up first.</summary>
    public static double AllocatedBytes(Action work, int runs = 100)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
