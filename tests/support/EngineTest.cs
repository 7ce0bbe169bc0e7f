using System.Collections.Concurrent;

namespace Vorl.Tests;

/// <summary>An empty engine with hand-driven time. The test fails on any logged error that it has not taken.</summary>
public class EngineTest : IDisposable
{
    public const double FrameSeconds = 1.0 / Clock.DefaultFrameRate;

    private static readonly TimeSpan WorkPatience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<LogLine> errors = [];

    public EngineTest()
    {
        Stage.Reset(Time);
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        Dice.Seed(1);
        EngineLog.Written += OnLog;
    }

    public ManualTime Time { get; } = new();

    /// <summary>
    /// Frames wait for downloads, archives and parsers, so a test takes the same frames on any machine. Switch it off to stall one.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    public void Frame(double seconds = FrameSeconds)
    {
        AwaitBackgroundWork();
        Time.Advance(seconds);
        Stage.RunFrame();
        AwaitBackgroundWork();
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

    /// <summary>Whether the object is gone once everything that nothing holds has been collected.</summary>
    public static bool IsCollected(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !reference.IsAlive;
    }

    /// <summary>The bytes that this thread allocates in the action, once it is warm.</summary>
    public static long BytesAllocatedBy(Action action)
    {
        // What earlier tests dropped is found now and freed while warming up, rather than in the middle of the measured run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        action();
        return BytesAllocatedOnce(action);
    }

    /// <summary>The same for a single run, warm or not.</summary>
    public static long BytesAllocatedOnce(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public virtual void Dispose()
    {
        Stage.Reset(Time);
        EngineLog.Written -= OnLog;
        if (errors.TryPeek(out LogLine first))
            throw new InvalidOperationException($"{errors.Count} unexpected error(s), the first: {first.Text}\n{first.StackTrace}");
    }

    private void AwaitBackgroundWork()
    {
        if (WaitsForBackgroundWork && !SpinWait.SpinUntil(static () => BackgroundWork.Running == 0, WorkPatience))
            throw new TimeoutException("A download, an archive or a parser does not end.");
    }

    private void OnLog(LogLine line)
    {
        if (line.Kind >= LogKind.Error)
            errors.Enqueue(line);
    }
}
