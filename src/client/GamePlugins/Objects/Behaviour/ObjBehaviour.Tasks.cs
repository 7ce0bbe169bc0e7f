using System.Collections;
using obj;

// The one runner on which the routines of all objects step, and the frame step around it.
public sealed partial class ObjBehaviour
{
    /// <summary>The bit in a routine's flag word that keeps a hit reaction from interrupting it.</summary>
    public const uint CantInterrupt = 1;

    private static readonly TaskRunner s_runner = new();
    private static readonly List<TmpUpdateHandler> s_tmp_update = [];
    private static readonly List<Action> s_next_call = [];

    // The same calls again, so that a crowd's requests find their duplicates without a search.
    private static readonly HashSet<Action> s_next_call_set = [];

    private List<Task> _tasks;

    /// <summary>Runs every frame until it returns false.</summary>
    public delegate bool TmpUpdateHandler();

    public static void UpdateAll()
    {
        MotionController.SetTime(TimeUtils.GetGameTimeMs());
        s_runner.Update();
        DoTmpUpdate();
        DoNextCall();
        UpdateCtrlList();
    }

    public static void StopAll() => s_runner.Stop();

    public static void AddTmpUpdate(TmpUpdateHandler handler) => s_tmp_update.Add(handler);

    public static void AddNextCall(Action act)
    {
        if (s_next_call_set.Add(act))
            s_next_call.Add(act);
    }

    /// <summary>A task that its owner has to stop.</summary>
    public static Task AddTaskAlone() => new(s_runner);

    public static void SetCantInterrupt() => Task.SetUData_Or(CantInterrupt);

    public static void Interrupt(Task t, IEnumerator e) => t?.Interrupt(e, static udata => (udata & CantInterrupt) != 0);

    /// <summary>A task that ends with the object.</summary>
    public Task AddTask(string name)
    {
        var task = AddTaskAlone();
        task.name = name;
        (_tasks ??= []).Add(task);
        return task;
    }

    public void StopTasks()
    {
        // By index: a leave handler may add a task.
        for (int i = 0; i < _tasks?.Count; i++)
            _tasks[i].Stop();
    }

    private static void DoTmpUpdate()
    {
        for (int i = 0; i < s_tmp_update.Count; i++)
        {
            if (s_tmp_update[i] is { } handler && !handler())
                s_tmp_update[i] = null;
        }
        s_tmp_update.RemoveAll(static handler => handler == null);
    }

    private static void DoNextCall()
    {
        if (s_next_call.Count == 0)
            return;

        var calls = ListPool<Action>.GetStatic();
        calls.AddRange(s_next_call);
        s_next_call.Clear();
        s_next_call_set.Clear();
        foreach (var call in calls)
            EventUtils.SafeInvoke(call);
        ListPool<Action>.ReleaseStatic(calls);
    }
}
