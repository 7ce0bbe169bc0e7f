/*
 * Restarts a stopwatch from zero, or stops it and reads its whole elapsed milliseconds.
 */
using System.Diagnostics;

/// <summary>Stopwatch shortcuts.</summary>
public static class StopwatchUtils
{
    public static void ResetAndStart(this Stopwatch sw) => sw.Restart();

    public static long StopAndGetTimeMs(this Stopwatch sw)
    {
        sw.Stop();
        return sw.ElapsedMilliseconds;
    }
}
