using System.Collections;

namespace Vorl.Benchmarks;

/// <summary>One frame of the scheduler with 10,000 tasks: half step every frame, the others wait for up to a second at a time.</summary>
public sealed class TaskFigures : IFigureGroup
{
    private const int TaskCount = 10_000;
    private const int FrameMs = 33;
    private const int MaxWaitMs = 1000;

    private int time;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        for (int i = 0; i < TaskCount; i++)
            Task.Run(Repeat(i % 2 == 0 ? null : i % MaxWaitMs));

        yield return ("tasks.step_10000_ms", Timing.QuickSpellsMedianMs(Step, runs: 500));
        yield return ("tasks.step_alloc_bytes", Timing.AllocatedBytes(Step));
    }

    // The wait is boxed once, so that whatever a frame allocates is the scheduler's doing.
    private static IEnumerator Repeat(object wait)
    {
        while (true)
            yield return wait;
    }

    private void Step() => Task.UpdateAll(time += FrameMs);
}
