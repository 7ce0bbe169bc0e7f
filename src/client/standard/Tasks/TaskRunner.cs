using System.Collections;

/// <summary>A set of tasks that are stepped and stopped together, in the order in which they started.</summary>
public sealed class TaskRunner
{
    private const int InitialRoom = 16;

    // A crowd's tasks and their units are objects all over memory, which by their turn the frame has pushed out of the caches: a task
    // is asked for this many turns before its step, its top unit, which the task has come in to tell, half as many, and the routine
    // that the unit is about to step, which the unit has come in to tell, a quarter.
    private const int TurnsAhead = 8;
    private const int TaskBytes = 64;
    private const int UnitBytes = 128;
    private const int RoutineBytes = 128;

    // The snapshots of walks that have ended, kept for the next ones: a walk may start another, so there may be more than one.
    private static readonly Stack<Task[]> s_snapshots = new();

    // The running tasks in the order in which they started, each at its index, with a hole where one has stopped since they were last
    // closed up. A crowd's runner is walked every frame, and an array of them is copied without going to each task.
    private Task[] _running = new Task[InitialRoom];
    private int _end;
    private int _count;

    public event Action OnAddedEvent;

    public bool IsDone => _count == 0;

    public int RunningCount => _count;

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

        var snapshot = TakeSnapshot(out int count);
        for (int i = 0; i < count; i++)
        {
            FetchAhead(snapshot, i, count);
            snapshot[i].Update();
        }
        ReleaseSnapshot(snapshot, count);
    }

    /// <summary>Only hints: the reads are of a task and a unit fetched some turns before, to find the unit and its routine.</summary>
    private static void FetchAhead(Task[] snapshot, int turn, int count)
    {
        if (turn + TurnsAhead < count)
            MemoryHints.Prefetch(snapshot[turn + TurnsAhead], TaskBytes);
        if (turn + (TurnsAhead / 2) < count && snapshot[turn + (TurnsAhead / 2)].Top is { } unit)
            MemoryHints.Prefetch(unit, UnitBytes);
        if (turn + (TurnsAhead / 4) < count && snapshot[turn + (TurnsAhead / 4)].DueRoutine is { } routine)
            MemoryHints.Prefetch(routine, RoutineBytes);
    }

    public void Stop() => ForeachTask(static task => task.Stop());

    /// <summary>Visits the tasks that are running now; the handler may start and stop others.</summary>
    public void ForeachTask(Action<Task> handler)
    {
        if (IsDone)
            return;

        var snapshot = TakeSnapshot(out int count);
        for (int i = 0; i < count; i++)
            handler(snapshot[i]);
        ReleaseSnapshot(snapshot, count);
    }

    internal void StartRunning(Task task)
    {
        if (_end == _running.Length)
            MakeRoom();
        task.RunnerIndex = _end;
        _running[_end++] = task;
        _count++;
    }

    internal void StopRunning(Task task)
    {
        _running[task.RunnerIndex] = null;
        task.RunnerIndex = Task.NotRunning;
        _count--;
    }

    private Task[] TakeSnapshot(out int count)
    {
        if (!s_snapshots.TryPop(out var snapshot) || snapshot.Length < _count)
            snapshot = new Task[_running.Length];

        count = 0;
        for (int i = 0; i < _end; i++)
        {
            if (_running[i] is { } task)
                snapshot[count++] = task;
        }
        return snapshot;
    }

    // Cleared, so that a kept snapshot holds on to no task.
    private static void ReleaseSnapshot(Task[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        s_snapshots.Push(snapshot);
    }

    /// <summary>Closes up the holes, in order, or grows when there are none: a hole is closed up once for each stop at most.</summary>
    private void MakeRoom()
    {
        if (_count == _end)
        {
            Array.Resize(ref _running, _running.Length * 2);
            return;
        }

        int kept = 0;
        for (int i = 0; i < _end; i++)
        {
            if (_running[i] is not { } task)
                continue;

            task.RunnerIndex = kept;
            _running[kept++] = task;
        }
        Array.Clear(_running, kept, _end - kept);
        _end = kept;
    }
}
