using System.Collections;
using System.Text;

/// <summary>
/// Runs routines: iterators that do a little, yield a wait in whole milliseconds (null or 0 for the next frame) and are resumed later.
/// A task is a stack of units, one per routine, of which only the top one steps. <c>yield return Task.Call(Other())</c> pushes one.
/// </summary>
public sealed partial class Task
{
    public delegate bool CheckHandler();

    internal const int NotRunning = -1;

    /// <summary>Tells from a unit's flag bits that it must not be interrupted.</summary>
    public delegate bool CantInterruptHandler(uint udata);

    private static readonly List<object> _data_list = [];
    private static readonly List<uint> _udata_list = [];

    // The units that a stop takes off, which are left once all of them are off: a leave handler may start the task again.
    private static readonly ListPool<TaskUnit> s_taken = new("Task.s_taken");

    public string name;
    public int idata;

    // Index 0 is the top. A task is made to be started, and with room from the start its first start allocates nothing.
    private readonly List<TaskUnit> _stack = new(2);

    // The stack's top unit, or null: a runner's step reads it for every task in every frame, most of them waiting.
    private TaskUnit _top;
    private readonly TaskRunner _runner;
    private bool _has_check;

    /// <summary>A task on the default runner or, without <paramref name="auto_run"/>, one that its owner steps.</summary>
    public Task(bool auto_run) : this(auto_run, null)
    {
    }

    public Task(TaskRunner runner) : this(false, runner)
    {
    }

    public Task(bool auto_run, TaskRunner runner)
    {
        _runner = auto_run ? s_runner : runner;
    }

    /// <summary>Where the runner keeps the task while it runs on it.</summary>
    internal int RunnerIndex { get; set; } = NotRunning;

    public bool IsDone => _top == null;

    /// <summary>The unit that the next step goes to, for the runner to fetch ahead.</summary>
    internal object Top => _top;

    /// <summary>The routine that the next step would run now, if any; for fetching it ahead.</summary>
    internal object DueRoutine => _top is { IsStepping: false } unit && unit.time <= _time ? unit.e : null;

    public bool IsRunning => _top != null;

    public bool IsCurrent => _cur_t == this;

    /// <summary>Stops whatever the task runs and takes the first step of <paramref name="e"/> at once.</summary>
    public void Start(IEnumerator e)
    {
        Stop();
        RunOnTop(e);
    }

    public void Stop()
    {
        StopTop(_stack.Count);

        // A leave handler may have started the task again.
        if (IsDone)
            LeaveRunner();
    }

    /// <summary>
    /// Stops the units above the first one that cannot be interrupted, then runs <paramref name="e"/> on top of the rest.
    /// </summary>
    public void Interrupt(IEnumerator e, CantInterruptHandler cant_func)
    {
        if (cant_func != null)
        {
            int index = FindUnit(cant_func);
            StopTop(index < 0 ? _stack.Count : index);
        }
        if (e != null)
            RunOnTop(e);
    }

    /// <summary>Takes one step of the top unit, if its wait is over.</summary>
    public void Update()
    {
        if (_has_check)
            EvaluateGuards();
        if (IsDone)
        {
            LeaveRunner();
            return;
        }

        // A guard that fails inside Call uncovers the caller while it is still in its step.
        var unit = _top;
        if (unit.time > _time || unit.IsStepping)
            return;

        var previous = _cur_t;
        _cur_t = _last_t = this;
        if (!unit.Update())
        {
            // A leave handler that started the task again has taken the unit off already.
            if (_stack.Remove(unit))
            {
                UpdateTop();
                FreeUnit(unit);
            }
            if (IsDone)
                LeaveRunner();
        }
        _cur_t = previous;
    }

    /// <summary>
    /// Sets aside the units down to and including the first that matches, without leaving them, for <see cref="RestoreStack"/>.
    /// Null when none matches.
    /// </summary>
    public object RemoveStack(CantInterruptHandler predicate)
    {
        int count = FindUnit(predicate) + 1;
        return count == 0 ? null : TakeTop(count);
    }

    public void RestoreStack(object units)
    {
        _stack.InsertRange(0, (TaskUnit[])units);
        UpdateTop();
    }

    /// <summary>The units' user data, top first, in a shared list that is valid until the next call.</summary>
    public List<object> GetDatas()
    {
        _data_list.Clear();
        foreach (var unit in _stack)
        {
            if (unit.data != null)
                _data_list.Add(unit.data);
        }
        return _data_list;
    }

    /// <summary>The units' non-zero flag words, top first, in a shared list that is valid until the next call.</summary>
    public List<uint> GetUDatas()
    {
        _udata_list.Clear();
        foreach (var unit in _stack)
        {
            if (unit.udata != 0)
                _udata_list.Add(unit.udata);
        }
        return _udata_list;
    }

    public bool CheckUMask(uint umask)
    {
        foreach (var unit in _stack)
        {
            if ((unit.udata & umask) != 0)
                return true;
        }
        return false;
    }

    public override string ToString()
    {
        var text = new StringBuilder().AppendFormat("Task({0}):", name);
        foreach (var unit in _stack)
            text.AppendFormat(" {0}", unit.e);
        return text.ToString();
    }

    private void RunOnTop(IEnumerator e)
    {
        var previous = _cur_t;
        _cur_t = _last_t = this;
        try
        {
            Call(e);
        }
        finally
        {
            _cur_t = previous;
        }
        if (_runner != null && RunnerIndex == NotRunning)
            _runner.StartRunning(this);
    }

    private void PushUnit(TaskUnit unit)
    {
        _stack.Insert(0, unit);
        _top = unit;
    }

    private void UpdateTop() => _top = _stack.Count == 0 ? null : _stack[0];

    private void LeaveRunner()
    {
        if (RunnerIndex != NotRunning)
            _runner.StopRunning(this);
    }

    /// <summary>The lowest guard that fails stops everything above its unit. The top unit has nothing to guard.</summary>
    private void EvaluateGuards()
    {
        _has_check = false;
        for (int i = _stack.Count - 1; i >= 1 && i < _stack.Count; i--)
        {
            var unit = _stack[i];
            if (unit.check == null)
                continue;
            if (!unit.check())
            {
                unit.check = null;
                StopTop(_stack.IndexOf(unit));
                return;
            }
            _has_check = true;
        }
    }

    private int FindUnit(CantInterruptHandler predicate)
    {
        for (int i = 0; i < _stack.Count; i++)
        {
            if (predicate(_stack[i].udata))
                return i;
        }
        return -1;
    }

    private void StopTop(int count)
    {
        if (count < 1)
            return;

        var taken = s_taken.Get();
        for (int i = 0; i < count; i++)
            taken.Add(_stack[i]);
        _stack.RemoveRange(0, count);
        UpdateTop();
        foreach (var unit in taken)
        {
            unit.InvokeLeave();

            // A unit whose routine is in its step stopped its own task; it is still in use until the step ends.
            if (!unit.IsInUse)
                FreeUnit(unit);
        }
        s_taken.Release(ref taken);
    }

    private TaskUnit[] TakeTop(int count)
    {
        var units = new TaskUnit[count];
        _stack.CopyTo(0, units, 0, count);
        _stack.RemoveRange(0, count);
        UpdateTop();
        return units;
    }
}
