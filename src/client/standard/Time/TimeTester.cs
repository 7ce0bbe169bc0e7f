using System.Diagnostics;

/// <summary>Repeats an action after one warm-up run, for a look with a profiler. It reports nothing itself.</summary>
public static class TimeTester
{
    public static void RunTest(string title, Action func, int loops)
    {
        func();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < loops; i++)
            func();
        watch.StopAndGetTimeMs();
    }
}
