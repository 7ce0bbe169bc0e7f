using System.Collections;

// What a routine can do to its own unit and task, from inside a step.
public sealed partial class Task
{
    private const int MaxCallDepth = 1000;

    private static int _calls;
    private static Task _cur_t;
    private static TaskUnit _cur_u;

    // Only for a look in the debugger at what ran last.
    private static Task _last_t;
    private static TaskUnit _last_u;

    public static Task CurrentTask => _cur_t;

    public static bool HasRetValue => _cur_u.ret_val != null;

    /// <summary>Runs a sub-routine, its first step at once. Yield the result: the caller resumes the frame after it has ended.</summary>
    public static int Call(IEnumerator e)
    {
        if (++_calls > MaxCallDepth)
            throw new Exception("检测到死循环!");

        var task = _cur_t;
        if (task.IsRunning)
            task._top.ret_val = null;
        task.PushUnit(NewUnit(e));
        task.Update();
        _calls--;
        return 0;
    }

    /// <summary>Leaves the current unit now and calls <paramref name="e"/>. The unit stays on the stack, under it.</summary>
    public static int Goto(IEnumerator e)
    {
        InvokeLeave();
        return Call(e);
    }

    /// <summary>A task that runs beside the current unit and is stopped when that leaves.</summary>
    public static Task RunSubTask(IEnumerator e)
    {
        var runner = _cur_t._runner ?? throw new Exception("RunSubTask, 必须存在 runner");
        var task = new Task(runner);
        (_cur_u.sub_tasks ??= []).Add(task);
        if (e != null)
            task.Start(e);
        return task;
    }

    public static bool IsSubTaskRuning() => _cur_u.sub_tasks?.Exists(task => task.IsRunning) ?? false;

    public static void StopCurrent() => _cur_t.Stop();

    /// <summary>Adds a handler that runs once, when the current unit ends or is stopped.</summary>
    public static void SetLeave(Action handler) => _cur_u.leave += handler;

    public static void InvokeLeave() => _cur_u.InvokeLeave();

    public static void InvokeLeave(Action d) => _cur_u.InvokeLeave(d);

    /// <summary>Guards the sub-routine called next: once the guard is false, that is stopped and the current unit resumes.</summary>
    public static void SetCheck(CheckHandler check)
    {
        _cur_u.check = check;
        if (check != null)
            _cur_t._has_check = true;
    }

    public static void SetDebug(bool is_debug) => _cur_u.is_debug = is_debug;

    public static void SetData(object data) => _cur_u.data = data;

    public static object GetData() => _cur_u.data;

    public static void SetUData(uint udata) => _cur_u.udata = udata;

    public static uint GetUData() => _cur_u.udata;

    public static void SetUData_Or(uint mask) => _cur_u.udata |= mask;

    public static void SetUData_And(uint mask) => _cur_u.udata &= mask;

    public static bool HasUData(uint mask) => _cur_t.CheckUMask(mask);

    /// <summary>Hands a value to the routine that called the current one.</summary>
    public static void SetRetVal(object value) => _cur_t._stack[1].ret_val = value;

    public static object GetRetVal() => _cur_u.ret_val;

    public static T GetRetVal<T>() => _cur_u.ret_val == null ? default : (T)_cur_u.ret_val;

    private static void ClearEnv()
    {
        _calls = 0;
        _cur_t = _last_t = null;
        _cur_u = _last_u = null;
    }
}
