namespace Vorl.Sandbox;

/// <summary>The one thread on which all rules run, so that features need no locks. Other threads hand their work to it.</summary>
public sealed class GameLoop
{
    private readonly Mailbox<Action> work = new();
    private bool stopped;

    public void Post(Action action) => work.Add(action);

    /// <summary>Runs <paramref name="function"/> on the game thread and waits for it. Not for the game thread itself.</summary>
    public T Invoke<T>(Func<T> function)
    {
        var call = new Task<T>(function);
        var done = new Mailbox<bool>();
        Post(() =>
        {
            call.RunSynchronously();
            done.Close();
        });
        done.TryTake(out _, Timeout.InfiniteTimeSpan);
        return call.GetAwaiter().GetResult();
    }

    public void Stop() => Post(() => stopped = true);

    /// <summary>Makes the calling thread the game thread until <see cref="Stop"/>.</summary>
    public void Run(Action betweenJobs, TimeSpan longestIdle)
    {
        while (!stopped)
        {
            if (work.TryTake(out Action? job, longestIdle))
                SandboxLog.Guard(job);
            betweenJobs();
        }
    }
}
