/*
 * Runs at most one state per group and keeps it in step with the server. SendState starts a state
 * here at once and announces it by id; the answer comes through RecvState or RecvStateFail, which
 * look for the waiting slot by group and id. Each start goes through ExecuteState, which ends the
 * group's old state, calls the marked method by reflection and runs the routine it returns as a
 * task. When that task ends, its leave handler empties the slot, and this is what WaitState
 * watches for.
 */
using System.Collections;
using System.Reflection;
using entity;

// What an object does that other clients must see is a state: the controlling client starts it, and the server relays it to the rest.
public sealed partial class ObjBehaviour
{
    private const int DeadStateId = 1;
    private const int FightStateId = 2;
    private const int PlaySkillStateId = 3;
    private const int ClearStateId = 4;
    private const int PlayServerSkillStateId = 5;
    private const int FightStareStateId = 6;
    private const int PlayCollectStateId = 7;
    private const int MonsterAppearStateId = 8;
    /// <summary>
    /// Explicit ids have to stay below this number: from here on, ids are handed out in name order
    /// and would collide with them.
    /// </summary>
    private const int FirstNumberedStateId = 60;

    private static readonly Dictionary<string, StateAttribute> s_state_map;
    /// <summary>
    /// Indexed by id, with null in the gaps between the explicit and the numbered ids.
    /// </summary>
    private static readonly StateAttribute[] s_state_arr;

    // By group; a slot is made when its group is first used.
    private readonly StateInfo[] _states = new StateInfo[(int)StateGroup.COUNT];

    static ObjBehaviour() => CollectStates(out s_state_map, out s_state_arr);

    /// <summary>
    /// Finds only non-public instance methods, so a state that is made public or static drops out
    /// of both tables and shifts the numbers of those behind it.
    /// </summary>
    public static void CollectStates(out Dictionary<string, StateAttribute> map, out StateAttribute[] array)
    {
        map = [];
        int next_id = FirstNumberedStateId;
        var methods = typeof(ObjBehaviour).GetMethods(BindingFlags.NonPublic | BindingFlags.Instance);
        // Reflection promises no order, and a culture's sorting can differ between machines.
        // Ordinal order gives each client the same ids.
        foreach (var method in methods.OrderBy(method => method.Name, StringComparer.Ordinal))
        {
            if (method.GetCustomAttribute<StateAttribute>() is not { } att)
                continue;

            att.mi = method;
            // Three methods without an id get 60, 61 and 62; next_id is then 63, just the length
            // the array needs.
            if (att.id == 0)
                att.id = next_id++;
            // Throws on a repeated name, so a state method can't have an overload that is also a
            // state.
            map.Add(method.Name, att);
        }

        array = new StateAttribute[next_id];
        foreach (var att in map.Values)
            array[att.id] = att;
    }

    /// <summary>Lasts as long as the state does. When the server refuses the state, the whole waiting task is stopped.</summary>
    public static IEnumerator WaitState(StateInfo state)
    {
        // The slot is reused, so the name tells whether the state is still there. It turns null
        // when the slot is emptied and differs when another state takes over. A slot that is
        // already empty isn't waited for.
        string name = state.name;
        while (name != null && state.name == name)
            yield return null;

        if (state.status == StateStatus.Canceled)
            Task.StopCurrent();
    }

    /// <summary>
    /// Returns the group's slot with the state already started, without waiting for the server. An
    /// unknown name throws before anything is sent or stopped.
    /// </summary>
    public StateInfo SendState(StateGroup group, StateFlag flag, string name, params object[] args)
    {
        if (!s_state_map.TryGetValue(name, out var att))
            throw new ArgumentException(string.Format("SendState, 找不到名字! name:{0}", name));

        // When nothing is sent no echo will come, so the state counts as confirmed from the start.
        bool is_sent = flag != StateFlag.Local && !is_fight_demo;
        if (is_sent)
            PluginMM.obj.model.SendState(_data.aoi_id, (int)group, att.id, ReflectionUtils.Args2String(args), (int)flag);
        return ExecuteState(group, att, args, AppTime.time, is_sent ? StateStatus.Send : StateStatus.Confirmed);
    }

    public void RecvState(int group, int id, string param, float time_start)
    {
        // Covers ids outside the array as well as the gaps inside it.
        if (s_state_arr.ElementAtOrDefault(id) is not { } att)
        {
            LogError("RecvState, 找不到命令! id:{0}, param:{1}", id, param);
            return;
        }

        // The controlling client started the state when it sent it, so the echo only confirms it;
        // running it again would restart it. Death and the server's own skill are the exceptions
        // and are executed here too.
        if (_is_controlled)
        {
            if (FindSentState(group, id) is { } echoed)
                echoed.status = StateStatus.Confirmed;
            if (id is not (DeadStateId or PlayServerSkillStateId))
                return;
        }
        ExecuteState((StateGroup)group, att, ReflectionUtils.String2Args(param, att.mi), time_start, StateStatus.Confirmed);
    }

    public void RecvStateFail(int group, int id)
    {
        if (s_state_arr.ElementAtOrDefault(id) == null)
        {
            LogError("RecvStateFail, 找不到命令! id:{0}", id);
        }
        else if (_is_controlled && FindSentState(group, id) is { } refused)
        {
            // The order matters: stopping the task runs ClearTemps, which resets the status.
            // Canceled has to be written afterwards for WaitState to see it.
            refused.task.Stop();
            refused.status = StateStatus.Canceled;
        }
    }

    /// <summary>Replays the states that were running when the object came into view.</summary>
    public void ResumeStates()
    {
        foreach (var state in _data.objstates ?? [])
        {
            // The object is still being added, and a damaged state must not leave it half made.
            if (state != null)
                SafeCall.Invoke(RecvState, state.group, state.state_id, state.state_param, StartOf(state));
        }

        static float StartOf(ObjState state) => TimeUtils.ServerTime2EngineTime(state.stime * 1000L);
    }

    public StateInfo ExecuteState(StateGroup group, StateAttribute att, object[] args, float time_start, StateStatus status)
    {
        var state = _states[(int)group] ??= new StateInfo((int)group);
        // Comes before the method is invoked, so that clearing the slot can't wipe what the method
        // writes into it.
        state.Stop();
        // A method that returns no routine, such as State_Clear, or one that threw, leaves the
        // slot empty: status None, id 0.
        if (InvokeState(att, args) is not IEnumerator routine)
            return state;

        state.task ??= AddTask("state " + state.group);
        // Lets GetCurrentState find the slot from the running task. The fields below are filled
        // before Start, since the routine may read them from its first step.
        state.task.idata = state.group;
        state.id = att.id;
        state.name = att.mi.Name;
        state.status = status;
        state.time_start = time_start;
        state.task.Start(_WrapState(state, routine));
        return state;
    }

    /// <summary>Ends the group's state, here and on the other clients.</summary>
    public void ClearState(StateGroup g) => SendState(g, StateFlag.Normal, nameof(State_Clear));

    public void StopStates(Predicate<StateInfo> fn)
    {
        foreach (var state in _states)
        {
            if (state != null && state.status != StateStatus.None && fn(state))
                state.Stop();
        }
    }

    /// <summary>The reason is only a label for whoever reads the call.</summary>
    public void StopState_Hurt(string reason) => StopStates(static state => !state.cant_break);

    public void StopState_StartMove()
    {
        // A state still waiting for its echo is left alone; only a confirmed one gives way to
        // walking.
        if (StateOf(StateGroup.Group1) is { status: StateStatus.Confirmed } state)
            state.Stop();
    }

    public bool HasState(StateGroup group) => StateOf(group)?.id > 0;

    /// <summary>
    /// An empty or unused group has id 0, so asking for 0 asks whether nothing runs there.
    /// </summary>
    public bool HasStateId(StateGroup group, int id) => (StateOf(group)?.id ?? 0) == id;

    /// <summary>
    /// A null ctx matches a group without a state, or one whose state has set no context.
    /// </summary>
    public bool HasStateContext(StateGroup group, object ctx) => ReferenceEquals(StateOf(group)?.context, ctx);

    public T GetStateContext<T>(StateGroup group) where T : class => StateOf(group)?.context as T;

    /// <summary>For a state's routine: its own slot.</summary>
    public StateInfo GetCurrentState() => _states[Task.CurrentTask.idata];

    public float GetStateTimeStart() => GetCurrentState().time_start;

    /// <summary>
    /// time_unlock isn't cleared with the slot, so the lock holds after the skill's state has
    /// ended. A group never used is unlocked.
    /// </summary>
    public bool IsStateUnlock(StateGroup group) => StateOf(group) is not { } state || state.time_unlock < AppTime.time;

    internal StateInfo StateOf(StateGroup group) => _states[(int)group];

    private static IEnumerator _WrapState(StateInfo s, IEnumerator e)
    {
        Task.SetLeave(s.ClearTemps);
        yield return Task.Call(e);
    }

    /// <summary>
    /// The id has to match as well: if B replaced A in the group before A's answer came, that
    /// answer must not settle B.
    /// </summary>
    private StateInfo FindSentState(int group, int id) =>
        _states[group] is { status: StateStatus.Send } state && state.id == id ? state : null;

    private object InvokeState(StateAttribute att, object[] args)
    {
        try
        {
            // DoNotWrapExceptions lets the method's own exception through, so the log shows its
            // message. The body of an iterator runs later, in the task, and its errors don't
            // arrive here.
            return att.mi.Invoke(this, BindingFlags.DoNotWrapExceptions, null, args, null);
        }
        catch (Exception error)
        {
            LogError("ExecuteState failed! id:{0}, name:{1}, err:{2}", att.id, att.mi.Name, error.Message);
            MyExpception.HandleException(error);
            return null;
        }
    }

    /// <summary>Starting it is all it takes: that ends the state before it.</summary>
    [State(ClearStateId)]
    private void State_Clear()
    {
    }

    /// <summary>Unused, but it holds its id.</summary>
    [State]
    private void State_SayHello(string msg)
    {
    }
}
