/*
 * Passes reports from the game and the server to the trigger manager as script events. Several
 * entry points drop the report when no script is running, while others, such as OnObjAdd and
 * SetObjectDeads, go straight to model and need it to be set. _scenes_left, which OnLeaveScene
 * raises, lets a delayed event tell whether its scene is still the current one.
 */
using System.Collections;
using entity;
using scenario;

// What the game and the server can tell a running script.
public sealed partial class ScenarioControl
{
    private const int WinningPhase = 99;

    private static readonly string[] ServerActions =
        ["TalkSelect", "ObjectPlayAnim", "ObjectTalk", "NpcTalk", "ShowText", "TalkSubmit", "PlayEffect"];

    private readonly List<ObjBehaviour> _new_obj_list = [];
    private int _scenes_left;

    public void SendGameEvent(string type, string state_info)
    {
        if (!IsRunning)
        {
            Log.LogError("SendGameEvent, scenario not start!");
            return;
        }
        TriggerManager.Trace("SendGameEvent, type:{0}", type);
        model.FireEvent_Game(type, state_info);
    }

    /// <summary>Sends the event after <paramref name="dua"/> seconds, and never in this frame.</summary>
    public void SendGameEvent(string type, int dua) => SceneTask.Run(SendLater(type, dua));

    public void SendBossEvent(ObjBehaviour obj, string type)
    {
        if (!IsRunning)
        {
            Log.LogError("Game not start!");
            return;
        }
        TriggerManager.Trace("SendBossEvent, obj:{0}, type:{1}", obj, type);

        // A leading slash marks a command to the client, such as "/cmd=attack_stone". None has an effect, and scripts never see them.
        if (!type.StartsWith('/'))
            model.FireEvent_Boss(type);
    }

    public void OnTouchObject(ObjBehaviour obj)
    {
        if (IsRunning && !string.IsNullOrEmpty(obj.ObjId))
            model.FireEvent_TouchObj(obj.ObjId);
    }

    public void OnObjectAdd(ObjBehaviour obj)
    {
        if (IsRunning && PluginMM.scene.model.is_local_ai)
            _new_obj_list.Add(obj);
    }

    public void OnObjAdd(IEnumerable<ObjBehaviour> objs)
    {
        // Null entries and objects without an ObjId are passed over, since the event carries
        // nothing but that id.
        foreach (ObjBehaviour obj in objs.Where(obj => obj != null && !string.IsNullOrEmpty(obj.ObjId)))
            model.FireEvent_ObjectsAdd(obj.ObjId);
    }

    public void OnObjPlanted(ObjBehaviour plant)
    {
        if (!IsRunning)
            return;
        // Two events go out, one by the plant's id and one by its phase, so a script can wait for
        // either.
        model.FireEvent_ObjectsCollect(plant.ObjId, plant);
        model.FireEvent_ObjectsCollect(plant.Data.phase_id);
    }

    public void OnObjDead(ObjBehaviour obj)
    {
        // The "or" joins the two scene sorts inside the pattern, so the other conditions apply to
        // both. The phase check holds the report back until the monsters of that phase are dead.
        if (IsRunning
            && SceneRow.scene_sort_id is SceneDefs.SCENE_SORT_ID_CREATE_ROLE or SceneDefs.SCENE_SORT_ID_SINGLE_STORY_FIGHT
            && PluginMM.obj.IsPhaseDead(obj.Data.phase_id, AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER))
        {
            model.OnFinishPhase(obj.Data.phase_id, false, true);
        }
    }

    public void SetObjectDeads(string obj_id) => model.FireEvent_ObjectsDead(obj_id, null);

    public void SetObjectDeads(int phase_id) => model.FireEvent_ObjectsDead(phase_id);

    /// <summary>Sets globals from "name=1&amp;other=2".</summary>
    public void LoadGlobal(string data)
    {
        TriggerManager.Trace("LoadGlobal, data:{0}", data);
        // Each value must be a whole number: int.Parse throws on anything else, which ends the
        // loop.
        foreach ((string name, string value) in TextParser.ParseUrl(data))
            model.SetGlobal(name, int.Parse(value), false);
    }

    /// <summary>Reads an action row sent by the server and complains of a name it does not know. It carries none out.</summary>
    public void PlayServerAction(string param)
    {
        if (!string.IsNullOrEmpty(param) && CSV.ParseLine(param) is [string cmd, ..] && !ServerActions.Contains(cmd))
            EngineLog.Error(string.Format("PlayServerAction, unknown param:{0}", param));
    }

    public void PlayServerActions(List<string> param_lt) => param_lt?.ForEach(PlayServerAction);

    public void DebugWinForAll()
    {
        // Reports this phase as dead rather than declaring a win, so the result depends on what
        // the script does with it.
        if (IsRunning)
            model.FireEvent_ObjectsDead(WinningPhase);
    }

    private IEnumerator SendLater(string type, int seconds)
    {
        int scene = _scenes_left;
        yield return seconds * (int)TimeSpan.MillisecondsPerSecond;
        // An event sent at count 3 that comes due at 4 is dropped if a script is running, so it
        // cannot reach the next scene's script. With none running it goes on to SendGameEvent,
        // which logs an error and returns.
        if (scene == _scenes_left || !IsRunning)
            SendGameEvent(type, "");
    }
}
