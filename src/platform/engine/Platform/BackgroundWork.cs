namespace Vorl.Engine;

/// <summary>
/// A job that another thread does for the game and that will end by itself. The game sees nothing of it in the frame that began it, so a
/// host that drives the clock by hand, and waits for all jobs between two frames, gets the same frames on any machine.
/// </summary>
public sealed class BackgroundWork
{
    private static int running;

    private readonly int frameBegun = Clock.FrameCount;
    private volatile bool hasEnded;

    private BackgroundWork() => Interlocked.Increment(ref running);

    /// <summary>How many jobs have not ended yet.</summary>
    public static int Running => Volatile.Read(ref running);

    /// <summary>The frame that began it is still running.</summary>
    public bool IsNew => Stage.IsInFrame && Clock.FrameCount == frameBegun;

    public bool IsOver => hasEnded && !IsNew;

    public static BackgroundWork Begin() => new();

    /// <summary>Called once, by the thread that did the job, when its results are in place.</summary>
    public void End()
    {
        hasEnded = true;
        Interlocked.Decrement(ref running);
    }
}
