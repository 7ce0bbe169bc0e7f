/*
 * Turns things that happen in the scene into events for the script's runners. The FireEvent_
 * methods pack their details into "key=value" strings and pass through ProcessEvent, which builds
 * one TriggerBase and offers it to one runner or to the whole list. ProcessEvent throws until the
 * script has started, so callers that may come early must check IsStart first. Events about a
 * particular object go through FireAbout, which publishes that object for as long as the dispatch
 * lasts.
 */
namespace scenario;

public sealed partial class TriggerManager
{
    private const string MainRoleId = "mainrole";
    private const string MainRobotId = "mainrobot";

    /// <summary>
    /// Set only while FireAbout dispatches and null otherwise, so listeners must read it during the
    /// event.
    /// </summary>
    private ObjBehaviour _cur_event_obj;

    /// <summary>The object that the event being dispatched is about.</summary>
    public ObjBehaviour CurrentEventObj => _cur_event_obj;

    /// <summary>Hands an event to one runner or, without one, to all. The runs it starts take their first step at once.</summary>
    public void ProcessEvent(TriggerRunner runner, EventCommand cmd, string arg1 = null, string arg2 = null)
    {
        if (!IsStart)
            throw new InvalidOperationException("ProcessEvent, not start! cmd:" + cmd);
        Trace("ProcessEvent, runner:{0}, evt:{1}, arg1:{2}, arg2:{3}", runner?.Id, cmd, arg1, arg2);
        var evt = new TriggerBase { cmd = cmd.ToString(), arg1 = arg1, arg2 = arg2 };
        // The loop holds the array it began with, so replacing _list in the middle of a dispatch
        // does not upset the enumeration.
        foreach (TriggerRunner listener in runner != null ? [runner] : _list)
            listener.CheckAndRun(evt, true);
    }

    public void FireEvent_ObjectsAdd(string obj_id) => ProcessEvent(null, EventCommand.ObjectsAdd, "obj_id=" + obj_id);

    public void FireEvent_ObjectsCollect(string obj_id, ObjBehaviour obj) => FireAbout(EventCommand.ObjectsCollect, obj_id, obj);

    /// <summary>
    /// Shares its command with the overload for a single object; a listener tells them apart by the
    /// key, as in "phase_id=3" against "obj_id=3".
    /// </summary>
    public void FireEvent_ObjectsCollect(int phase_id) => ProcessEvent(null, EventCommand.ObjectsCollect, "phase_id=" + phase_id);

    public void FireEvent_ObjectsDead(string obj_id, ObjBehaviour obj) => FireAbout(EventCommand.ObjectsDead, obj_id, obj);

    public void FireEvent_ObjectsDead(int phase_id) => ProcessEvent(null, EventCommand.ObjectsDead, "phase_id=" + phase_id);

    public void FireEvent_PhaseFinish(int phase_id) => ProcessEvent(null, EventCommand.PhaseClear, "phase_id=" + phase_id);

    public void FireEvent_Box(bool is_enter, string box_id, string obj_id)
    {
        // The main role and the main robot get their own pair of commands, everything else the Obj
        // pair. "mainrole" going out gives BoxLeave, another id going out gives BoxLevelObj, and a
        // null id counts as another object.
        EventCommand cmd = obj_id is MainRoleId or MainRobotId
            ? is_enter ? EventCommand.BoxEnter : EventCommand.BoxLeave
            : is_enter ? EventCommand.BoxEnterObj : EventCommand.BoxLevelObj;
        ProcessEvent(null, cmd, "go_id=" + box_id, "obj_id=" + obj_id);
    }

    public void FireEvent_Box_MainRoleStay(string box_id) => ProcessEvent(null, EventCommand.BoxStay, "go_id=" + box_id);

    public void FireEvent_Game(string type, string state_info) =>
        ProcessEvent(null, EventCommand.GameEvent, "type=" + type, "state_info=" + state_info);

    public void FireEvent_Boss(string type) => ProcessEvent(null, EventCommand.BossEvent, "type=" + type);

    public void FireEvent_TouchObj(string obj_id) => ProcessEvent(null, EventCommand.TouchObject, "obj_id=" + obj_id);

    public TriggerRunner RunTrigger(string id)
    {
        // An unknown id is logged and gives null. A known one is returned whether or not its
        // CheckAndRun started anything, and before the start it meets the exception in
        // ProcessEvent.
        TriggerRunner runner = FindTriggerById(id);
        if (runner != null)
            ProcessEvent(runner, EventCommand.RunTrigger);
        else
            Log.LogError("RunTrigger, cant find trigger! id:{0}", id);
        return runner;
    }

    private void FireAbout(EventCommand cmd, string obj_id, ObjBehaviour obj)
    {
        _cur_event_obj = obj;
        try
        {
            ProcessEvent(null, cmd, "obj_id=" + obj_id);
        }
        finally
        {
            // Cleared even when a listener throws, so a later event without an object does not
            // show this one.
            _cur_event_obj = null;
        }
    }
}
