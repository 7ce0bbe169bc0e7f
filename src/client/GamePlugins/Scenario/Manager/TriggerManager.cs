/*
 * Loads a scene's trigger script, starts it and drives it frame by frame. StartLoad stops the old
 * script and waits for the bundle; Adopt takes over its runners and loads the states; CheckStart
 * begins once the scene root is there too, and sends the first events. From then on Tick calls
 * Update, which refreshes tasks, boxes, timers and states before it steps the runners. _load_state
 * guards this path: each stage accepts only the state left by the one before, and StopAll returns
 * it to None.
 */
using System.Collections;

namespace scenario;

/// <summary>Runs the current scene's trigger script: holds its states, fires events into its runners and steps them.</summary>
public sealed partial class TriggerManager : Model
{
    /// <summary>For developers: captions are passed over.</summary>
    public static bool SkipTalk;

    public readonly MyEvent GlobalChangeEvent = new();
    public readonly MyEvent LocalPhaseChangeEvent = new();

    private readonly Task _load_task = new(true);
    /// <summary>
    /// Kept when it comes before the states, so that the later call with null can still start the
    /// script.
    /// </summary>
    private SceneObject _root;
    private LoadState _load_state;
    private string _fname;
    private TriggerAssembly _asm;
    private TriggerRunner[] _list = [];
    /// <summary>
    /// Null while no script is adopted: writes are then ignored and reads give the default.
    /// </summary>
    private Dictionary<string, int> _globals;
    private bool _is_end_game;
    private bool _height_dirty;

    public enum LoadState
    {
        None,
        LoadFile,
        InitState,
        Ready,
        Start,
    }

    public string FileName => _fname;
    public bool IsLoading => _load_state is LoadState.LoadFile or LoadState.InitState;
    public bool IsStart => _load_state == LoadState.Start;
    public bool IsEndGame => _is_end_game;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void StartLoad(TriggerBundle bundle, bool use_network)
    {
        // Comes first because it ends a load still under way and the old runners. It also forgets
        // the root, so the new scene's root must be passed to CheckStart after this call.
        StopAll();
        InitNetwork(use_network);
        _load_task.Start(_WaitBundle(bundle));
    }

    /// <summary>The script starts once both its states and the scene's scenario root have arrived, in either order.</summary>
    public void CheckStart(SceneObject root)
    {
        if (root != null)
            _root = root;
        Trace("CheckStart, enter");
        if (_load_state != LoadState.Ready || _root == null)
            return;

        Trace("CheckStart, start");
        InitBoxs(_root);
        InitArea();
        InitTask();
        Trace("Start! fname:{0}, states:{1}", _fname, GetStateStr());
        (_load_state, _is_end_game) = (LoadState.Start, false);

        Trace("--- init start, time:{0:f3} ---", Clock.Time);
        // The load state is already Start here, as ProcessEvent demands. SceneEnter goes out
        // before StateChange, and the latter reaches all runners, which is why slot changes made
        // earlier are not marked.
        ProcessEvent(null, EventCommand.SceneEnter);
        ProcessEvent(null, EventCommand.StateChange);
        // Comes last, so the runners have had their first events before they hear of phases
        // cleared earlier.
        OnFinishPhase(_init_dead_phases);
        Trace("--- init end ---");
    }

    public void StopAll()
    {
        _root = null;
        // Ends the wait for a bundle, so a script that finishes loading late is not adopted.
        _load_task.Stop();
        (_load_state, _fname, _asm) = (LoadState.None, null, null);
        // The runners must be stopped while _list still holds them.
        Array.ForEach(_list, runner => runner.Stop());
        (_list, _globals) = ([], null);
        ClearBoxs();
        ClearArea();
        ClearTask();
        ClearLogs();
    }

    /// <summary>
    /// Also true when there are no runners.
    /// </summary>
    public bool IsAllTriggersEnd() => Array.TrueForAll(_list, runner => runner.State == RunnerState.Idle);

    public void SetEndGame() => _is_end_game = true;

    public void SetHeightDirty() => _height_dirty = true;

    public void Update()
    {
        if (!IsStart)
            return;
        LogStartUpdate();
        _height_dirty = false;
        // After SetEndGame, tasks, boxes, timers and state events stand still, but runs already
        // under way are still stepped to their end.
        if (!_is_end_game)
        {
            UpdateTask();
            UpdateBoxs();
            UpdateTimer();
            // Last of the four, so slots moved by a timer are announced in this frame. Changes the
            // runners make below wait for the next update.
            UpdateState();
        }
        foreach (TriggerRunner runner in _list)
            runner.Update();
        // However many runners mark the heights as dirty, they are worked out once, after the last
        // runner.
        if (_height_dirty)
        {
            _height_dirty = false;
            PluginMM.obj.UpdateAllObjHeight();
        }
        LogEndUpdate();
    }

    public TriggerRunner FindTriggerById(string id) => Array.Find(_list, runner => runner.Id == id);

    public TriggerRunner FindTriggerByStateIdx(int state_idx) => Array.Find(_list, runner => runner.StateIdx == state_idx);

    public int FindStateIdxByTriggerId(string id, bool raise_error)
    {
        // A missing trigger and one without a slot give the same result, and both are logged if
        // raise_error is set.
        int state_idx = FindTriggerById(id)?.StateIdx ?? TriggerBlock.NoState;
        if (state_idx < 0 && raise_error)
            Log.LogError("FindStateIdxByTriggerId, 目标不存在! target_id:{0}", id);
        return state_idx;
    }

    public void SetGlobal(string name, int value, bool raise_event)
    {
        if (_globals == null)
            return;
        _globals[name] = value;
        // Raised even if the value is the one already held.
        if (raise_event)
            GlobalChangeEvent.Invoke();
    }

    public int GetGlobal(string name, int default_value) => _globals?.GetValueOrDefault(name, default_value) ?? default_value;

    public bool HasGlobal(string name) => _globals?.ContainsKey(name) ?? false;

    internal void Adopt(string fname, TriggerAssembly asm, TriggerRunner[] runners)
    {
        (_fname, _asm, _list, _globals) = (fname, asm, runners, []);
        // Runners need their manager before InitStates, because offline that call can run straight
        // through to CheckStart and fire events.
        Array.ForEach(_list, runner => runner.SetManager(this));
        InitStates(asm.GetStates(), asm.GetFlags(), asm.GetSids());
    }

    protected override void Tick() => Update();

    private IEnumerator _WaitBundle(TriggerBundle bundle)
    {
        _load_state = LoadState.LoadFile;
        while (!bundle.IsDone)
            yield return 0;
        // A bundle without a script puts the state back to None, so IsLoading turns false and the
        // scene runs without triggers.
        if (bundle.HasScript)
            Adopt(bundle.FileName, bundle.Asm, bundle.RunnerList);
        else
            _load_state = LoadState.None;
    }
}
