using System.Collections;

/// <summary>A set of tasks that are stepped and stopped together, in the order in which they started.</summary>
public sealed class TaskRunner
{
    // The shared list pool drops long lists, which would cost a crowded runner a new snapshot every frame.
    private static readonly ListPool<Task> s_snapshots = new("TaskRunner.s_snapshots", int.MaxValue);

    private readonly LinkedList<Task> _running_list = new();

    public event Action OnAddedEvent;

    public bool IsDone => _running_list.Count == 0;

    public int RunningCount => _running_list.Count;

    /// <summary>A new task that joins this runner when it is started.</summary>
    public Task AddTask()
    {
        var task = new Task(this);
        EventUtils.SafeInvoke(OnAddedEvent);
        return task;
    }

    public Task Run(IEnumerator e)
    {
        var task = AddTask();
        task.Start(e);
        return task;
    }

    /// <summary>Steps the tasks that are running now, as <see cref="ForeachTask"/> visits them, with no call through a delegate.</summary>
    public void Update()
    {
        if (IsDone)
            return;

        var snapshot = TakeSnapshot();
        foreach (var task in snapshot)
            task.Update();
        s_snapshots.Release(ref snapshot);
    }

    public void Stop() => ForeachTask(static task => task.Stop());

    /// <summary>Visits the tasks that are running now; the handler may start and stop others.</summary>
    public void ForeachTask(Action<Task> handler)
    {
        if (IsDone)
            return;

        var snapshot = TakeSnapshot();
        foreach (var task in snapshot)
            handler(task);
        s_snapshots.Release(ref snapshot);
    }

    private List<Task> TakeSnapshot()
    {
        var snapshot = s_snapshots.Get();
        for (var node = _running_list.First; node != null; node = node.Next)
            snapshot.Add(node.Value);
        return snapshot;
    }

    internal void StartRunning(LinkedListNode<Task> node) => _running_list.AddLast(node);

    internal void StopRunning(LinkedListNode<Task> node) => _running_list.Remove(node);
}
