using System.Collections;

// The task clock, the default runner and the calls that are put off until later.
public sealed partial class Task
{
    private static readonly TaskRunner s_runner = new();
    private static readonly Dictionary<string, Task> _delay_call_tasks = [];
    private static readonly Lock _next_call_lock = new();
    private static Action _next_call;
    private static int _time;

    /// <summary>
    /// The frame step. A <paramref name="time"/> of 0 advances the clock by the frame's whole milliseconds; any other sets it.
    /// </summary>
    public static void UpdateAll(int time)
    {
        if (time == 0)
            time = _time + (int)(Clock.DeltaTime * 1000);

        var calls = TakeNextCalls();
        EventUtils.ForEachInvokeAndClear(ref calls);

        ClearEnv();
        _time = time;
        s_runner.Update();
        ClearEnv();
    }

    public static void Run(IEnumerator e) => s_runner.Run(e);

    /// <summary>Calls back after <paramref name="wait_time"/> ms. A call with a key replaces the pending call of that key.</summary>
    public static Task DelayCall(string key, int wait_time, Action callback)
    {
        if (key == null || !_delay_call_tasks.TryGetValue(key, out var task))
        {
            task = new Task(true);
            if (key != null)
                _delay_call_tasks.Add(key, task);
        }
        task.Start(CallAfter(key, wait_time, callback));
        return task;
    }

    public static bool IsDelayCallPending(string key) => _delay_call_tasks.ContainsKey(key);

    public static void DelayCallCancel(string key)
    {
        if (_delay_call_tasks.Remove(key, out var task))
            task.Stop();
    }

    /// <summary>Queues a call for the start of the next frame. The one operation here that any thread may use.</summary>
    public static void NextCall(Action func)
    {
        lock (_next_call_lock)
            _next_call += func;
    }

    /// <summary>Back to the state at program start.</summary>
    internal static void Reset()
    {
        s_runner.Stop();
        _delay_call_tasks.Clear();
        TakeNextCalls();
        ClearEnv();
        _time = 0;
    }

    private static Action TakeNextCalls()
    {
        lock (_next_call_lock)
        {
            var calls = _next_call;
            _next_call = null;
            return calls;
        }
    }

    private static IEnumerator CallAfter(string key, int wait_time, Action callback)
    {
        yield return wait_time;
        if (key != null)
            _delay_call_tasks.Remove(key);
        callback();
    }
}
