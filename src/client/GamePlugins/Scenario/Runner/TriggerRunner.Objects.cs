/*
 * Handlers get their objects from GetTargets and act on each in turn. ObjectAdd first settles a
 * place, either the position kept from the event or one from FindSpawnPlace, and then asks the
 * manager for a single object at a point or several inside a block. Spawn rows that cannot be
 * carried out are reported with SetError and dropped. Slides and pauses take time and run as
 * sub-tasks, while the other handlers return at once.
 */
using System.Collections;
using entity;

namespace scenario;

// Actions on world objects.
public sealed partial class TriggerRunner
{
    private const string MainRolePlace = "mainrole_pos";
    private const float ArrivalTolerance = 1;
    private const float FromTheStart = -1;
    private const float PauseMargin = 1;

    /// <summary>
    /// Animates nothing, purely to pass the time. It runs in real time, so the scale set by SetTime
    /// does not stretch it.
    /// </summary>
    private static IEnumerator Pause(float seconds) => TweenUtils.Animate(seconds, true, static _ => { });

    /// <summary>
    /// A null result becomes an empty list, so callers can loop without a check.
    /// </summary>
    private List<ObjBehaviour> GetTargets(TriggerBase act) => act.GetObjArrByObjIdOrPhaseId(this, false) ?? [];

    private void ObjectAppear(TriggerBase act)
    {
        int phase_id = act.GetInt(this, "phase_id");
        if (phase_id == 0)
            SetError("ObjectAppear, phase_id=0!");
        else
            _mgr.ObjectAppear(phase_id, act.GetInt(this, "type"), act.GetInt(this, "num"), act.HasArg("ftp"));
    }

    private void ObjectAdd(TriggerBase act)
    {
        int phase_id = act.GetInt(this, "phase_id");
        int aoi_type = act.GetInt(this, "aoi_type", AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER);
        (int[] base_ids, int num, bool ftp) = (act.GetIntArr(this, "base_id", true), act.GetInt(this, "num", 1), act.HasArg("ftp"));
        // The new object takes the position kept from the event. That is a single point, hence the
        // demand that num be 1.
        if (act.HasArg("replace_dead"))
        {
            if (num != 1)
                SetError("ObjectAdd, 包含 replace_dead 时, num 必须为1");
            else if (_event_obj_pos is { } dead)
                _mgr.ObjectAddSingle(phase_id, aoi_type, base_ids, dead.X, dead.Z, ftp);
            else
                SetError("ObjectAdd, 当前没有死亡对象");
            return;
        }

        // FindSpawnPlace has already reported why there is no place.
        if (FindSpawnPlace(act) is not { } place)
            return;
        if (base_ids.Length == 0)
            SetError("ObjectAdd, no base_ids!");
        else if (place.GetComponent<BlockBehaviour>() is { } block)
            _mgr.ObjectAddMultip(phase_id, aoi_type, base_ids, num, block.GetBlockRect(), ftp);
        else if (num != 1)
            SetError("ObjectAdd, num must be 1 without a block, go:{0}", place.Name);
        else
            _mgr.ObjectAddSingle(phase_id, aoi_type, base_ids, place.Transform.Position.X, place.Transform.Position.Z, ftp);
    }

    private SceneObject FindSpawnPlace(TriggerBase act)
    {
        // "go_id2" goes before "go_id", and a random area is the last resort. Only null moves on
        // to the next choice; an empty id stays and is reported below.
        string go_id = act.GetString(this, "go_id2") ?? act.GetString(this, "go_id")
            ?? _mgr.GetRandomAreaId(act.GetString(this, "area_type"));
        if (string.IsNullOrEmpty(go_id))
        {
            SetError("ObjectAdd, no go_id");
            return null;
        }
        // "mainrole_pos" means wherever the player's role stands now; other ids are looked up as
        // scene nodes.
        SceneObject place = go_id == MainRolePlace ? PluginMM.mainRole.GetMainRole()?.SceneObject : TriggerBase.FindSceneNode(go_id);
        if (place == null)
            SetError("ObjectAdd, cant find go:" + go_id);
        return place;
    }

    private void ObjectPlayAnim(TriggerBase act)
    {
        if (act.GetString(this, "anim_id") is not { Length: > 0 } anim_id)
            return;
        // Leaving out "loop" is not the same as 0: it gives -1 and so the default wrap mode, while
        // 0 plays once.
        WrapMode wrap = act.GetInt(this, "loop", -1) switch
        {
            0 => WrapMode.Once,
            1 => WrapMode.Loop,
            _ => WrapMode.Default,
        };
        List<ObjBehaviour> targets = GetTargets(act);
        targets.ForEach(target => target.PlayAction(anim_id, wrap, ObjAnimLayer.Whole, FromTheStart));
        // A "pause_time" of 2 keeps a sub-task alive for 3 seconds. With no targets there is
        // nothing to wait for.
        if (act.GetFloat(this, "pause_time") is > 0 and float pause && targets.Count > 0)
            RunSubTask(Pause(pause + PauseMargin));
    }

    private void ObjectStop(TriggerBase act)
    {
        // With "stop" at 0 the row is a release: no target is halted, and the main role's input is
        // unlocked.
        bool stop = act.GetInt(this, "stop") != 0;
        List<ObjBehaviour> targets = GetTargets(act);
        if (stop)
            targets.ForEach(target => target.StopNow());
        // The input lock and auto play concern the player alone, so other targets need nothing
        // more.
        if (!targets.Exists(target => target.IsMainRole))
            return;

        // Noted for a release as well as for a lock.
        _has_set_lockinput = true;
        PluginMM.mainRole.LockInput(stop, false);
        // A release does not start auto play again.
        if (stop)
        {
            PluginMM.autoPlay.StopGamePlay();
            PluginMM.autoPlay.StopScenePlay(false);
        }
    }

    /// <summary>Slides the targets to a place one after another, in real time.</summary>
    private IEnumerator ObjectPos(TriggerBase act)
    {
        // A position on the row goes before "target_obj_id". The object's position is read once,
        // so the slide does not follow it if it moves.
        if ((act.GetPos(this, false) ?? act.GetObjById(this, "target_obj_id", false)?.Data.pos) is not { } dst)
        {
            SetError("ObjectPos, cant find pos!");
            yield break;
        }
        int duration = act.GetInt(this, "duration");
        // The filter runs as the loop reaches each target, so one that vanished during an earlier
        // slide is passed over. Three targets with a duration of 2 take about 6 seconds in all.
        foreach (ObjBehaviour target in GetTargets(act).Where(target => target != null))
        {
            (Vector3 from, float start) = (target.Data.pos, Clock.RealTime);
            // Checked again every frame, because the target can go away during the wait. A
            // duration of 0 skips the slide and leaves the placing to StopAt.
            while (target != null && Clock.RealTime - start < duration)
            {
                target.Transform.Position = PluginMM.scene.GetPos(Maths.Lerp(from, dst, TweenUtils.GetRate(start, true, duration)));
                yield return 0;
            }
            // The last frame of the slide falls short of the goal, so this puts the target exactly
            // on it.
            if (target != null)
                target.StopAt(dst.X, dst.Z);
        }
    }

    private void ObjectMove(TriggerBase act)
    {
        if (act.GetPos(this, true) is not { } dst)
            return;
        float radius = act.GetFloat(this, "random_radius");
        // Drawn once for the row, so all targets share one destination: a draw of 1.5 turns (10,
        // 20) into (11.5, 21.5).
        float offset = radius > 0 ? Dice.Range(0, radius) : 0;
        GetTargets(act).ForEach(target => target.StartMoveTo(dst.X + offset, dst.Z + offset, ArrivalTolerance));
    }

    private void ObjectVisible(TriggerBase act)
    {
        bool visible = act.GetInt(this, "visible") != 0;
        foreach (ObjBehaviour target in GetTargets(act))
        {
            // The head info has a switch of its own, so both must change together.
            target.SetAppearVisible(ObjAppearFlags.UI, visible, true);
            target.SetHeadInfoVisible(ObjAppearFlags.UI, visible, true);
        }
    }

    private void AddPet(TriggerBase act) => PluginMM.obj.model.AddPets(act.GetIntArr(this, "base_id"));
}
