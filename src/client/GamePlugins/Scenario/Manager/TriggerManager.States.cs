/*
 * Holds the script's state slots and turns changes in them into events. InitStates starts the
 * load, directly offline or by way of the server, and both ways end in OnLoadStates, which makes
 * the manager Ready. Later changes come in through SetState or from the server and reach
 * _SetState, which only marks the slot. UpdateState hands out the marks once per update, so
 * several changes in one frame give the owner a single event.
 */
namespace scenario;

// The state slots: one small number for each trigger that needs to remember something.
public sealed partial class TriggerManager
{
    /// <summary>
    /// Negative, so the comparison with the current value in _SetState is passed over.
    /// </summary>
    private const int AnyState = -1;

    private StateInfo[] _state_infos = [];
    /// <summary>
    /// Runs parallel to the slots. True means the slot is changed locally even in a shared scene.
    /// </summary>
    private bool[] _state_flags;
    /// <summary>
    /// Kept from loading until CheckStart can announce them, since events are refused before the
    /// start.
    /// </summary>
    private int[] _init_dead_phases;

    /// <summary>
    /// An index without a slot gives NoState here, whereas GetStateStartTime needs a valid one.
    /// </summary>
    public int GetState(int state_idx) => HasSlot(state_idx) ? _state_infos[state_idx].state1 : TriggerBlock.NoState;

    /// <summary>When the slot got its value, in game milliseconds.</summary>
    public long GetStateStartTime(int state_idx) => _state_infos[state_idx].time1;

    public string GetStateStr() => string.Join<StateInfo>(',', _state_infos);

    /// <summary>A shared slot changes only when the server says so.</summary>
    public void SetState(int state_idx, int from, int to)
    {
        if (_use_network && !_state_flags[state_idx])
            SendSetState(state_idx, from, to);
        else
            _SetState(state_idx, AnyState, to);
    }

    private bool HasSlot(int state_idx) => state_idx >= 0 && state_idx < _state_infos.Length;

    /// <summary>
    /// InitState is set before the branch because OnLoadStates refuses any other load state, and
    /// offline it is called right here.
    /// </summary>
    private void InitStates(byte[] states, bool[] flags, string[] sids)
    {
        (_state_flags, _load_state) = (flags, LoadState.InitState);
        Trace("InitStates, _use_network:{0}", _use_network);
        if (_use_network)
            SendInitStates(states, sids);
        else
            OnLoadStates(Array.ConvertAll(states, state => new StateInfo(state, TimeUtils.GetGameTimeMs())), null, null);
    }

    private void OnLoadStates(StateInfo[] states, int[] dead_phases, List<TimerInfo> timers)
    {
        if (_load_state != LoadState.InitState)
            return;
        Trace("OnLoadStates");
        (_state_infos, _init_dead_phases, _timer_infos) = (states, dead_phases, timers ?? []);
        _load_state = LoadState.Ready;
        // Starts at once if the scene root is already there; otherwise the call that brings the
        // root does it.
        CheckStart(null);
    }

    private void _SetState(int state_idx, int from, int to)
    {
        StateInfo slot = _state_infos[state_idx];
        Trace("_SetState, state_idx:{0}, {1}=>{2}, cur:{3}", state_idx, from, to, slot.state1);
        // With from 0 and a slot at 2 nothing happens. Writing the value already held is no change
        // either: it keeps the old time and raises no event.
        if ((from >= 0 && from != slot.state1) || to == slot.state1)
            return;

        // Before the start no event is owed: the start sends one to everybody.
        slot.changed |= IsStart;
        (slot.time1, slot.state1) = (TimeUtils.GetGameTimeMs(), to);
    }

    private void UpdateState()
    {
        for (int i = 0; i < _state_infos.Length; i++)
        {
            if (!_state_infos[i].changed)
                continue;
            // Reset before the event, so a change made while handling it marks the slot anew. Such
            // a mark on this slot or an earlier one waits for the next update; one on a later slot
            // is met in this pass.
            _state_infos[i].changed = false;
            if (FindTriggerByStateIdx(i) is { } owner)
                ProcessEvent(owner, EventCommand.StateChange);
        }
    }

    /// <summary>
    /// Must stay a class: _SetState writes through a local variable, which for a struct would
    /// change only a copy.
    /// </summary>
    private sealed class StateInfo(int state, long time)
    {
        public bool changed;
        public long time1 = time;
        public int state1 = state;

        public override string ToString() => state1.ToString();
    }
}
