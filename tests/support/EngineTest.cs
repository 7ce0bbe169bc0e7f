using System.Collections.Concurrent;

namespace Vorl.Tests;

/// <summary>An empty engine with hand-driven time. The test fails on any logged error that it has not taken.</summary>
public class EngineTest : IDisposable
{
    public const double FrameSeconds = 1.0 / Clock.DefaultFrameRate;

    private const int MeasuredRuns = 3;

    private readonly ConcurrentQueue<LogLine> errors = [];

    public EngineTest()
    {
        Stage.Reset(Time);
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        Dice.Seed(1);
        EngineLog.Written += OnLog;
    }

    public ManualTime Time { get; } = new();

    public void Frame(double seconds = FrameSeconds)
    {
        Time.Advance(seconds);
        Stage.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void RunFor(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>The errors and exceptions logged since the last call, which thereby count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [];
        while (errors.TryDequeue(out LogLine line))
            taken.Add(line.Text);
        return taken;
    }

    /// <summary>The bytes that this thread allocates in the action, once it is warm.</summary>
    public static long BytesAllocatedBy(Action action)
    {
        // The least of a few runs, so that one-off work, such as freeing what a collection has just found, does not count.
        long least = long.MaxValue;
        action();
        for (int run = 0; run < MeasuredRuns && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    public virtual void Dispose()
    {
        Stage.Reset(Time);
        EngineLog.Written -= OnLog;
        if (errors.TryPeek(out LogLine first))
            throw new InvalidOperationException($"{errors.Count} unexpected error(s), the first: {first.Text}\n{first.StackTrace}");
    }

    private void OnLog(LogLine line)
    {
        if (line.Kind >= LogKind.Error)
            errors.Enqueue(line);
    }
}
