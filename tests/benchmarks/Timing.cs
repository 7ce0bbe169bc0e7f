using System.Diagnostics;
using System.Runtime;

namespace Vorl.Benchmarks;

/// <summary>Times work that lives in the game's static state, and so has to be measured in this process.</summary>
public static class Timing
{
    // The work runs first as the runtime's quick compile, many times slower, and is compiled again, optimised, on the runtime's own
    // thread once it has run a while: later still on a busy machine, or when the work calls many methods. Runs timed before then time
    // the compiler, more or less of it from run to run. So the warm-up lasts at least a second, and then until a round of it compiles
    // hardly any methods.
    private static readonly TimeSpan LeastWarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan WarmUpRound = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan MostWarmUp = TimeSpan.FromSeconds(10);
    private const int SettledCompiles = 2;

    // The same for the whole client, in rounds of frames.
    private const int WarmUpRoundFrames = 100;
    private const int LeastWarmUpRounds = 4;
    private const int MostWarmUpRounds = 100;
    private const int SettledRounds = 2;

    // This machine's cores run some 1.5 times slower for tenths of a second at a time, and seconds now and then, so that a hundred runs of
    // work well under a millisecond, all timed within a few hundredths of a second, read whichever speed they fell on.
    private static readonly TimeSpan SpellsTime = TimeSpan.FromSeconds(3);
    private const int QuickSpellsPercent = 10;

    public static double MedianMs(Action work, int runs = 100) => Percentile(SampleMs(work, runs), 50);

    /// <summary>
    /// For work of a few milliseconds at most: after a warm-up, the medians of spells of <paramref name="runs"/> runs, one spell after
    /// another for a few seconds, and of those the one that a tenth of the spells beat, which is the work's time at the core's full speed.
    /// </summary>
    public static double QuickSpellsMedianMs(Action work, int runs = 100)
    {
        WarmUp(work);
        List<double> medians = [];
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < SpellsTime;)
            medians.Add(Percentile(TimeRunsMs(work, runs), 50));

        medians.Sort();
        return Percentile([.. medians], QuickSpellsPercent);
    }

    /// <summary>The duration of each run after a warm-up, shortest first.</summary>
    public static double[] SampleMs(Action work, int runs)
    {
        WarmUp(work);
        return TimeRunsMs(work, runs);
    }

    private static double[] TimeRunsMs(Action work, int runs)
    {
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

    /// <summary>
    /// The median durations of two pieces of work after a warm-up of each, timed by turns, one run of each at a time: this machine's
    /// cores slow by half or more for seconds at a time, so that two medians timed one after the other may differ by as much, and so
    /// would a ratio of them.
    /// </summary>
    /// <remarks>
    /// With <paramref name="collectFirst"/> each run starts from a heap collected outside its time, so that it pays for the collections
    /// that its own allocations bring, not for those that the other's left due.
    /// </remarks>
    public static (double First, double Second) MediansMsByTurns(Action first, Action second, int runs = 100, bool collectFirst = false)
    {
        WarmUp(first);
        WarmUp(second);
        double[] firsts = new double[runs], seconds = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            firsts[i] = TimeMs(first, collectFirst);
            seconds[i] = TimeMs(second, collectFirst);
        }

        Array.Sort(firsts);
        Array.Sort(seconds);
        return (Percentile(firsts, 50), Percentile(seconds, 50));
    }

    private static double TimeMs(Action work, bool collectFirst)
    {
        if (collectFirst)
            GC.Collect();
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void WarmUp(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        RunFor(work, LeastWarmUp);
        while (Stopwatch.GetElapsedTime(start) < MostWarmUp)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            RunFor(work, WarmUpRound);
            if (JitInfo.GetCompiledMethodCount() - compiled <= SettledCompiles)
                return;
        }
    }

    /// <summary>
    /// Runs the client's frames until rounds of them in a row compile hardly any methods. The client's code runs first as the
    /// runtime's quick compile, and is compiled again, optimised, on the runtime's own thread a while after, in an order and at a
    /// pace of the runtime's own: work timed before then is timed in code more or less optimised from run to run, and a build that
    /// reaches the work sooner has it timed in code not optimised yet, where a slower one has its optimised already.
    /// </summary>
    public static void WarmUpFrames(MeasuredClient client)
    {
        for (int round = 0, settled = 0; round < MostWarmUpRounds; round++)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            client.Frames(WarmUpRoundFrames);
            settled = JitInfo.GetCompiledMethodCount() - compiled <= SettledCompiles ? settled + 1 : 0;
            if (round + 1 >= LeastWarmUpRounds && settled >= SettledRounds)
                return;
        }
    }

    private static void RunFor(Action work, TimeSpan time)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < time;)
            work();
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
