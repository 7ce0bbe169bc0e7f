/*
 * Talks to the server for scenes whose script state is shared. InitNetwork resets the shared data,
 * SendInitStates offers the script's first states, and RecvInitStates takes the answer and lets
 * loading go on. After that the Send methods only ask: local slots, timers and finished phases
 * change when the matching Recv handler runs. Each handler drops messages whose scene_ins_id is
 * not the current scene's, so one that arrives late from another scene has no effect.
 */
using entity;

namespace scenario;

// In a scene that several players share, the server holds the states, the timers and the finished phases.
public sealed partial class TriggerManager
{
    private bool _use_network;
    /// <summary>
    /// Remembered from the request so that RecvInitStates can tell whether the answer fits this
    /// script.
    /// </summary>
    private int _send_states_len;

    public bool IsUseNetwork => _use_network;

    private static int SceneInsId => PluginMM.scene.model.scene_ins_id;

    internal void RecvInitStates(M2C_SCENARIO_INIT_STATES msg)
    {
        // Only the first answer counts: OnLoadStates leaves InitState, and a repeated one is then
        // ignored.
        if (msg.scene_ins_id != SceneInsId || _load_state != LoadState.InitState)
            return;
        (int[] states, long[] times) = (msg.states ?? [], msg.times ?? []);
        // Zip would quietly stop at the shorter array, so lengths are checked first. With 5 states
        // sent, 5 states and 4 times are refused, while 5 states and 6 times pass. Null arrays
        // count as empty.
        if (states.Length != _send_states_len || times.Length < states.Length)
        {
            Trace("<== states error!");
            Log.LogError("[REPORT]RecvInitStates, send_len:{0}, recv_len:{1}, _fname:{2}", _send_states_len, states.Length, _fname);
            // Has to come before StopAll, which drops the runners, the file name and the assembly
            // that are printed here.
            Dump();
            StopAll();
            return;
        }

        Trace("<== RecvInitStates");
        OnLoadStates(
            [.. states.Zip(times, (state, time) => new StateInfo(state, TimeUtils.ServerTime2GameTimeMs(time)))],
            msg.finished_phase_ids,
            msg.timer_infos?.Select(timer => new TimerInfo(timer.id, timer.time_start, timer.time_end)).ToList());
    }

    internal void RecvUpdateState(M2C_SCENARIO_UPDATE_STATE msg)
    {
        // Ready is allowed as well as Start, because the slots exist by then even if the scene
        // root is still awaited. An index outside the slots is ignored.
        if (msg.scene_ins_id != SceneInsId || _load_state is not (LoadState.Ready or LoadState.Start) || !HasSlot(msg.state_idx))
            return;
        Trace("<== RecvUpdateState, state_idx:{0}, state:{1}", msg.state_idx, msg.state);
        // The server's value is taken whatever the slot holds now.
        _SetState(msg.state_idx, AnyState, msg.state);
    }

    internal void RecvFinishPhase(M2C_SCENARIO_FINISH_PHASE msg)
    {
        // Finishing a phase fires events, and ProcessEvent throws before the start.
        if (msg.scene_ins_id != SceneInsId || !IsStart)
            return;
        foreach (int phase_id in msg.phase_ids ?? [])
        {
            Trace("<== RecvFinishPhase, phase_id:{0}", phase_id);
            // These flags record the phase as dead and send ObjectsDead, but not PhaseClear.
            OnFinishPhase(phase_id, false, true);
        }
    }

    internal void RecvUpdateTimer(M2C_SCENARIO_UPDATE_TIMER msg)
    {
        if (msg.scene_ins_id != SceneInsId || msg.timer_info is not { } sent)
            return;
        long time_end = TimeUtils.ServerTime2GameTimeMs(sent.time_end);
        // A known timer only gets a new end. An unknown one is added without duration or state
        // slot, since the server moves the slot itself.
        if (GetTimerInfo(sent.id) is { } timer)
            MoveEnd(timer, time_end);
        else
            _timer_infos.Add(new TimerInfo(sent.id, TimeUtils.ServerTime2GameTimeMs(sent.time_start), time_end));
    }

    private static void Send(object request) => PluginApp.network.SendProto(request);

    private static void SendSetState(int state_idx, int from, int to) =>
        Send(new C2M_SCENARIO_SET_STATE { scene_ins_id = SceneInsId, state_idx = state_idx, state_from = from, state_to = to });

    private static void SendObjectAppear(int phase_id, int type, int num, bool ftp) =>
        Send(new C2M_SCENARIO_ADD_OBJS { scene_ins_id = SceneInsId, phase_id = phase_id, type = type, num = num, ftp = ftp ? 1 : 0 });

    /// <summary>
    /// The request carries a single base id, the first one, so base_ids must hold at least one
    /// element.
    /// </summary>
    private static void SendObjectAddSingle(int phase_id, int aoi_type, int[] base_ids, float x, float y, bool ftp) =>
        Send(new C2M_SCENARIO_ADD_DYN_OBJ
        {
            scene_ins_id = SceneInsId,
            phase_id = phase_id,
            aoi_type = aoi_type,
            base_id = base_ids[0],
            x = x,
            y = y,
            ftp = ftp ? 1 : 0,
        });

    private static void SendObjectAddMultip(int phase_id, int aoi_type, int[] base_ids, int num, Rect rect, bool ftp) =>
        Send(new C2M_SCENARIO_ADD_DYN_OBJS
        {
            scene_ins_id = SceneInsId,
            phase_id = phase_id,
            aoi_type = aoi_type,
            base_id = base_ids[0],
            num = num,
            x1 = rect.XMin,
            y1 = rect.YMin,
            x2 = rect.XMax,
            y2 = rect.YMax,
            ftp = ftp ? 1 : 0,
        });

    private static void SendKillAllMonsters() => Send(new C2M_SCENARIO_KILL_ALL_MONSTER { scene_ins_id = SceneInsId });

    /// <summary>
    /// Nothing is added to _timer_infos here; the timer shows up once RecvUpdateTimer hears of it.
    /// The duration is in seconds.
    /// </summary>
    private static void SendAddTimer(int id, int duration, int state_idx, bool can_add_time) =>
        Send(new C2M_SCENARIO_ADD_TIMER
        {
            scene_ins_id = SceneInsId,
            id = id,
            state_idx = state_idx,
            duration = duration,
            can_add_time = can_add_time ? 1 : 0,
        });

    /// <summary>
    /// Clears what StopAll leaves standing: states, timers and the added and dead phases. It must
    /// therefore run before each new load, or the next script would see the last one's phases as
    /// already called.
    /// </summary>
    internal void InitNetwork(bool use_network)
    {
        (_use_network, _state_infos, _init_dead_phases) = (use_network, [], null);
        _dead_phases.Clear();
        _added_phases.Clear();
        _timer_infos.Clear();
    }

    private void SendInitStates(byte[] states, string[] sids)
    {
        _send_states_len = states.Length;
        Send(new C2M_SCENARIO_INIT_STATES { scene_ins_id = SceneInsId, states = states, sids = sids });
    }
}
