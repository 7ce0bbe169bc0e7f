/*
 * Asks for monsters by phase and keeps count of which phases were called, cleared or passed over.
 * The ObjectAppear and ObjectAdd methods first ask MayAdd, then note the phase, then send the
 * request; their result says whether a request went out. Cleared phases come back through
 * OnFinishPhase, which fills _dead_phases and tells the runners. The added and dead sets only grow
 * until InitNetwork empties them.
 */
namespace scenario;

// A script calls its monsters in numbered phases. The server makes them, and says when a phase is cleared.
public sealed partial class TriggerManager
{
    private readonly HashSet<int> _added_phases = [];
    private readonly HashSet<int> _dead_phases = [];
    /// <summary>
    /// Filled by SkipTask and emptied whenever the tasks are set up or cleared.
    /// </summary>
    private readonly HashSet<int> _skip_phase_ids = [];

    public static int GetRandomBaseId(int[] base_ids, int[] probs)
    {
        if (base_ids is not { Length: > 0 })
            return 0;
        // The index drawn from probs may lie outside base_ids when the two differ in length. With
        // 2 ids and index 2 the result is 0, the same as for no ids at all.
        return base_ids.ElementAtOrDefault(probs is { Length: > 0 } ? MathUtils.GetRandomIndex(probs) : Dice.Range(0, base_ids.Length));
    }

    /// <summary>
    /// Each draw is independent, so ids can repeat. Draws of 0 are dropped, which can make the list
    /// shorter than num, and a negative num gives an empty list instead of an exception from Range.
    /// </summary>
    public static List<int> GetRandomBaseIds(int[] base_ids, int[] probs, int num) =>
        [.. Enumerable.Range(0, Math.Max(num, 0)).Select(_ => GetRandomBaseId(base_ids, probs)).Where(id => id > 0)];

    /// <summary>
    /// An object that cannot be found counts as dead.
    /// </summary>
    public static bool IsObjDead(string obj_id) => PluginMM.obj.FindObjByObjId(obj_id) is not { IsDead: false };

    public bool ObjectAppear(int phase_id, int type, int num, bool ftp)
    {
        bool is_whole_phase = type == entity.ScenarioDefs.CALL_M_PHASE_TYPE_NORMAL;
        // NotePhase stands before _use_network so that the phase is counted offline too. When
        // normal phase 3 is called twice, the second call is refused in a shared scene but goes
        // out again offline. Other types neither note the phase nor are held back by it.
        if (!MayAdd(phase_id) || (is_whole_phase && !NotePhase(phase_id) && _use_network))
            return false;
        Trace("==> ObjectAppear, phase_id:{0}, type:{1}, num:{2}, ftp:{3}", phase_id, type, num, ftp);
        SendObjectAppear(phase_id, type, num, ftp);
        return true;
    }

    public bool ObjectAddSingle(int phase_id, int aoi_type, int[] base_ids, float x, float y, bool ftp)
    {
        // MayAdd comes first, so a refused call leaves no mark in _added_phases.
        if (!MayAdd(phase_id) || (!NotePhase(phase_id) && _use_network))
            return false;
        Trace("==> ObjectAddSingle, phase_id:{0}, aoi_type:{1}, base_id:{2}, ftp:{3}",
            phase_id, aoi_type, StringUtils.FormatArray(base_ids), ftp);
        SendObjectAddSingle(phase_id, aoi_type, base_ids, x, y, ftp);
        return true;
    }

    public bool ObjectAddMultip(int phase_id, int aoi_type, int[] base_ids, int num, Rect rect, bool ftp)
    {
        // Unlike the two methods above, this refuses a repeated phase offline as well.
        if (!MayAdd(phase_id) || !NotePhase(phase_id))
            return false;
        Trace("==> ObjectAddMultip, phase_id:{0}, aoi_type:{1}, base_id:{2}, num:{3}, ftp:{4}",
            phase_id, aoi_type, StringUtils.FormatArray(base_ids), num, ftp);
        SendObjectAddMultip(phase_id, aoi_type, base_ids, num, rect, ftp);
        return true;
    }

    public void ObjectDeadAll(int camp_id)
    {
        Trace("==> ObjectDeadAll");
        if (_use_network)
            SendKillAllMonsters();
        else
            PluginMM.obj.LocalAI_KillAllMonsters(true, camp_id);
    }

    public void ObjectDead(ObjBehaviour obj)
    {
        Trace("==> ObjectDead, obj:{0}", obj);
        if (_use_network)
            Log.LogError("不支持该操作");
        else
            PluginMM.obj.LocalAI_KillObj(obj);
    }

    public void OnFinishPhase(int phase_id, bool is_phase_finish, bool is_send_deadevent)
    {
        // A finish is only announced; _dead_phases is left as it is.
        if (is_phase_finish)
        {
            FireEvent_PhaseFinish(phase_id);
            return;
        }
        // Recorded before the event, so a listener that asks IsPhaseDead already gets true. A
        // repeated phase adds nothing to the set but is announced again.
        _dead_phases.Add(phase_id);
        if (is_send_deadevent)
            FireEvent_ObjectsDead(phase_id);
    }

    /// <summary>Catches up with phases that were cleared before the player came. Only the last one is announced.</summary>
    public void OnFinishPhase(int[] phase_ids)
    {
        // Null and empty both mean there is nothing to catch up with; offline the list is null.
        if (phase_ids is not [.., int last])
            return;
        // All phases go in before the first event. For 2, 5, 7 the listeners of phase 7 already
        // find 2 and 5 dead.
        _dead_phases.UnionWith(phase_ids);
        FireEvent_ObjectsDead(last);
        FireEvent_PhaseFinish(last);
    }

    public bool IsPhaseDead(int phase_id) => _dead_phases.Contains(phase_id);

    /// <summary>
    /// True for an empty array; null throws.
    /// </summary>
    public bool IsPhasesDead(int[] phase_ids) => _dead_phases.IsSupersetOf(phase_ids);

    public bool IsPhaseSkip(int phase_id) => _skip_phase_ids.Contains(phase_id);

    public int GetAllPhases() => _added_phases.Count;

    /// <summary>
    /// Can exceed GetAllPhases, because the server also reports phases that this client did not ask
    /// for.
    /// </summary>
    public int GetDeadPhases() => _dead_phases.Count;

    private bool MayAdd(int phase_id) => !_is_end_game && !IsPhaseSkip(phase_id);

    /// <summary>False when the phase was asked for before. Phase 0 is no phase, and is always new.</summary>
    private bool NotePhase(int phase_id) => phase_id == 0 || _added_phases.Add(phase_id);
}
