namespace Vorl.Engine;

/// <summary>
/// Counts the work that other threads do for the game and that will end by itself. A host that drives the clock by hand waits for
/// it, so that the game's time-outs don't run away from it.
/// </summary>
public static class BackgroundWork
{
    private static int running;

    public static bool IsRunning => Volatile.Read(ref running) > 0;

    public static void Begin() => Interlocked.Increment(ref running);

    public static void End() => Interlocked.Decrement(ref running);
}
