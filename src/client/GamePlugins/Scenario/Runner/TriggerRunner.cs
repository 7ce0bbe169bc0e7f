/*
 * Plays a trigger's action block as a main task that walks the rows and a set of sub tasks that
 * the rows start. Run replaces whatever is playing, Update steps both sides once per call, and
 * Stop ends them; AutoRun does the stepping itself. Values of the form "$name" are looked up in
 * the template parameters, then in the manager's globals.
 */
using System.Collections;
using System.Text;
using mygui;

namespace scenario;

public enum RunnerState
{
    /// <summary>
    /// The zero value, so a runner counts as idle until its first Run.
    /// </summary>
    Idle,
    Runing,
}

/// <summary>The live side of one trigger: picks an action block for each event, and runs at most one at a time.</summary>
public sealed partial class TriggerRunner
{
    private readonly string _id;
    private readonly int _state_idx = TriggerBlock.NoState;
    private readonly TriggerBlock _block;
    private readonly Dictionary<string, string> _params;
    private readonly int _skip;
    private readonly Task _main_task = new(false);
    private readonly TaskRunner _sub_tasks = new();
    private TriggerManager _mgr;
    private RunnerState _state;
    private ActionBlock _cur_act;

    /// <summary>A runner of no trigger, for rows typed into the developer console.</summary>
    public TriggerRunner(TriggerManager mgr) => _mgr = mgr;

    /// <summary>
    /// An Element keeps its own id and state but plays its template's block, with the template's
    /// parameters overridden by its own arguments.
    /// </summary>
    public TriggerRunner(TriggerManager mgr, TriggerBlock block) : this(mgr)
    {
        (_id, _state_idx) = (block.id, block.state_idx);
        (_block, _params) = block.type switch
        {
            TriggerCommand.Trigger => (block, null),
            TriggerCommand.Element => (block.tmp_block, InitParams(block.tmp_block._params, block.info)),
            _ => throw new ArgumentException("TriggerRunner(), invalid type:" + block.type),
        };
        // Comes after _params is set, as the lookup is handed this runner.
        _skip = _block.info.GetInt(this, "skip");
    }

    public string Id => _id;
    public int StateIdx => _state_idx;
    public RunnerState State => _state;
    public RunnerState RunnerState => _state;

    /// <summary>The black overlay is shown once, transparent, so that any script can darken the screen without waiting for it.</summary>
    public static void InitScreenPanels() => UIManager.ShowPanel<BlackViewPanel>();

    public void SetManager(TriggerManager mgr) => _mgr = mgr;

    public int GetState() => _state_idx >= 0 ? GetStateSafe() : throw new InvalidOperationException("本触发器没有状态! id:" + _id);

    /// <summary>
    /// Unlike GetState it does not throw for a trigger without state, which suits log lines; with
    /// no manager it gives NoState.
    /// </summary>
    public int GetStateSafe() => _mgr?.GetState(_state_idx) ?? TriggerBlock.NoState;

    /// <summary>Replaces "$name" by the template parameter, or else the global, of that name.</summary>
    public string ParseValue(string value) => value is ['$', .. string name] ? GetValue(name) : value;

    public void Run(ActionBlock act, TriggerBase cur_event)
    {
        Stop();
        _state = RunnerState.Runing;
        _main_task.Start(_StartRun(act, cur_event));
    }

    public void Stop()
    {
        if (_state != RunnerState.Runing)
            return;
        // Set before the tasks are stopped, so that a Stop reached again while they unwind returns
        // at the check above.
        _state = RunnerState.Idle;
        _main_task.Stop();
        _sub_tasks.Stop();
    }

    public void Update()
    {
        if (_state != RunnerState.Runing)
            return;
        _main_task.Update();
        _sub_tasks.Update();
        if (_main_task.IsDone && _sub_tasks.IsDone)
            Stop();
    }

    /// <summary>Runs a block to its end without a manager stepping it.</summary>
    public IEnumerator AutoRun(ActionBlock act, TriggerBase cur_event)
    {
        Run(act, cur_event);
        // If the calling routine ends early, the block is stopped with it; after a normal end Stop
        // finds the runner idle and returns.
        Task.SetLeave(Stop);
        while (_state == RunnerState.Runing)
        {
            Update();
            yield return 0;
        }
    }

    public void Dump(StringBuilder sb, string prefix)
    {
        sb.AppendFormat(
            "{0}Runner, id:{1}, skip:{2}, state:{3}, state_idx:{4}, state:{5}\n", prefix, _id, _skip, _state, _state_idx, GetStateSafe());
        if (_params != null)
        {
            sb.AppendFormat("{0}  params:\n", prefix);
            foreach ((string name, string value) in _params)
                sb.AppendFormat("{0}    {1} = {2}\n", prefix, name, value);
        }
        _block?.Dump(sb, prefix + "  ", this);
    }

    private static void Trace(string fmt, params ReadOnlySpan<object> args) => TriggerManager.Trace(fmt, args);

    /// <summary>
    /// If the template declares a as 1 and b as 2 and the element passes b as 5, the result is a 1,
    /// b 5. A name declared twice makes ToDictionary throw, and a temp argument that the template
    /// lacks is refused.
    /// </summary>
    private static Dictionary<string, string> InitParams(string[] locals, TriggerBase arg_info)
    {
        var values = locals.Select(local => new ParamInfo(local)).ToDictionary(param => param.name, param => param.value);
        foreach (ParamInfo arg in arg_info.GetParams().Where(arg => TriggerBase.IsTempArgName(arg.name)))
        {
            if (!values.ContainsKey(arg.name))
                throw new FormatException("参数不存在, name:" + arg.name);
            values[arg.name] = arg.value;
        }
        return values;
    }

    private string GetValue(string name)
    {
        string value = _params?.GetValueOrDefault(name);
        // An empty parameter counts as unset and falls through to the globals. Without a manager
        // there are none to ask, so the value is returned as it is, possibly null.
        if (!string.IsNullOrEmpty(value) || _mgr == null)
            return value;
        if (_mgr.HasGlobal(name))
            return _mgr.GetGlobal(name, 0).ToString();
        SetError("变量未赋值, name:{0}", name);
        return value;
    }
}
