using System.Collections.Concurrent;

namespace Vorl.Sandbox;

/// <summary>The one thread on which all rules run, so that features need no locks. Other threads hand their work to it.</summary>
public sealed class GameLoop
{
    private const int IdleMs = 10;

    private readonly BlockingCollection<Action> work = [];
    private bool stopped;

    public void Post(Action action) => work.Add(action);

    /// <summary>Runs <paramref name="function"/> on the game thread and waits for it. Not for the game thread itself.</summary>
    public T Invoke<T>(Func<T> function)
    {
        var call = new Task<T>(function);
        Post(call.RunSynchronously);
        return call.GetAwaiter().GetResult();
    }

    public void Stop() => Post(() => stopped = true);

    /// <summary>Makes the calling thread the game thread until <see cref="Stop"/>.</summary>
    public void Run(Action betweenJobs)
    {
        while (!stopped)
        {
            if (work.TryTake(out Action? job, IdleMs))
                SandboxLog.Guard(job);
            betweenJobs();
        }
    }
}
