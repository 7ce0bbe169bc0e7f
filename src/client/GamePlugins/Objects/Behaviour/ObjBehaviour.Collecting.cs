/*
 * Runs collecting as a loop on the main task. StartCollect queues _Collect, which walks to the
 * plant, announces State_PlayCollect once per plant and calls _CollectOnce to wait out the work,
 * report it and await the answer. The answer arrives through the scene model's
 * _last_collect_result, which decides whether the loop keeps its plant. collect_info holds the
 * progress, and the main role's listeners are told of each change to its flags.
 */
using System.Collections;
using entity;

// The collector's side: walk up to a plant, work on it, and report each collect to the server.
public sealed partial class ObjBehaviour
{
    private const float CollectReach = 1;
    private const float AutoCollectRange = 100;
    private const float MinCollectTime = 1;
    private const float CollectAnswerTimeout = 3;
    private const int CollectStatePollMs = 1000;

    /// <summary>Null unless the object is collecting.</summary>
    public CollectInfo collect_info;

    /// <summary>
    /// An answer that has not come and a refusal both count as not collected.
    /// </summary>
    private static bool HasCollected => PluginMM.scene.model._last_collect_result is { is_success: not 0 };

    /// <summary>With <paramref name="is_auto"/> it goes on to the nearest plant of the same kind, until there is none.</summary>
    public void StartCollect(ObjBehaviour target, bool is_auto)
    {
        // A request made while the object can't move is dropped, not kept for later.
        if (!HasBuff(BuffFlags.CantMove))
            QueueRoutine(nameof(_Collect), _Collect(target, is_auto));
    }

    public IEnumerator _Collect(ObjBehaviour target, bool is_auto)
    {
        var info = BeginCollecting(target, is_auto);
        ObjBehaviour announced = null;
        while (true)
        {
            // The kind comes from the first plant, so an automatic run never drifts to another. A
            // run started without a plant has no kind and ends at once.
            if (!IsCollectable(target))
                target = is_auto && info.pbase != null ? FightUtils.FindNearestPlant(this, AutoCollectRange, info.pbase.id) : null;
            if (target == null)
                break;

            yield return Task.Call(MoveToObj(target, CollectReach));
            // The plant may have gone during the walk; going round again picks another or ends the
            // run.
            if (!IsCollectable(target))
                continue;

            if (target != announced)
                SendState(StateGroup.Group1, StateFlag.Normal, nameof(State_PlayCollect), target._data.aoi_id);
            announced = target;

            yield return Task.Call(_CollectOnce(target, is_auto ? 1 : 0));
            // After a success the same plant is tried again while it stays collectable, even
            // without is_auto. After a failure an automatic run searches anew and a single one
            // ends.
            if (!HasCollected)
                target = null;
        }
        // State_PlayCollect loops without end, so it has to be cleared here.
        ClearState(StateGroup.Group1);
    }

    private static bool IsCollectable(ObjBehaviour plant) => plant != null && plant.IsCanBeCollect(out _);

    private CollectInfo BeginCollecting(ObjBehaviour target, bool is_auto)
    {
        var info = collect_info = new CollectInfo { target = target, pbase = target?.plant_base, is_auto = is_auto };
        // The flags drop before the event and the field is cleared after it, so listeners can
        // still read the finished run.
        Task.SetLeave(() =>
        {
            if (IsMainRole)
            {
                info.is_all_start = info.is_once_start = false;
                MainRoleEvent.Collect.Invoke();
            }
            collect_info = null;
        });

        if (IsMainRole)
        {
            info.is_all_start = true;
            MainRoleEvent.Collect.Invoke();
        }
        return info;
    }

    private IEnumerator _CollectOnce(ObjBehaviour target, int ccid)
    {
        // Milliseconds become seconds with a floor of one: 400 gives 1, 2500 gives 2.5.
        float time_end = AppTime.time + MathF.Max(target.plant_base.collect_ms / 1000f, MinCollectTime);
        if (IsMainRole && collect_info != null)
            ShowCollectProgress(collect_info, target, time_end);
        while (AppTime.time < time_end)
            yield return null;

        // Somebody else may have taken the plant away meanwhile.
        if (target == null)
            yield break;

        var scene = PluginMM.scene.model;
        scene.SendCollectDone(target, ccid);
        float timeout = AppTime.time + CollectAnswerTimeout;
        // The time limit keeps a lost answer from holding the main task for good. A result already
        // present ends the wait at once, so this counts on the field being null after the send.
        while (scene._last_collect_result == null && AppTime.time < timeout)
            yield return null;

        if (HasCollected && target != null)
            target.BeCollectOnce(this);
    }

    private void ShowCollectProgress(CollectInfo info, ObjBehaviour target, float time_end)
    {
        info.target = target;
        info.is_once_start = true;
        info.time_start = AppTime.time;
        info.time_end = time_end;
        MainRoleEvent.Collect.Invoke();

        Task.SetLeave(() =>
        {
            // If the whole run has ended and cleared the field, or another has begun, there is
            // nothing left to report for this one.
            if (collect_info != info)
                return;

            info.is_once_start = false;
            MainRoleEvent.Collect.Invoke();
        });
    }

    [State(PlayCollectStateId)]
    private IEnumerator State_PlayCollect(int aoi_id)
    {
        var target = PluginMM.obj.GetObject(aoi_id, true);
        if (target == null || !target.IsPlant)
            yield break;

        SetTmpDownHorse();
        LookAt(target);
        PlayAction(target.plant_base.play_anim, WrapMode.Loop, ObjAnimLayer.Whole, GetStateTimeStart(), should_stop: true);
        while (true)
            yield return CollectStatePollMs;
    }

    /// <summary>The collecting under way, for the progress bar.</summary>
    public sealed class CollectInfo
    {
        public ObjBehaviour target;
        /// <summary>
        /// Set from the first plant and kept while target moves on to others.
        /// </summary>
        public PlantBase pbase;
        public bool is_auto;

        /// <summary>The run has begun, though the collector may still be walking.</summary>
        public bool is_all_start;

        /// <summary>One collect is in progress, between the two times.</summary>
        public bool is_once_start;
        public float time_start;
        public float time_end;

        public override string ToString() =>
            string.Format("pbase:{0}/{1}, is_all_start:{2}, is_once_start:{3}", pbase?.id, pbase?.nick, is_all_start, is_once_start);
    }
}
