/*
 * Runs self-driven combat as one queued routine: each pass refreshes the target, asks the policy
 * for an act, runs that act to its end and waits a tick. _sa_info carries the config and the
 * chosen target between the passes, and the walk back writes to it too. Long walks are watched
 * through Task.SetCheck, whose handler returns false to cut them short, so that the loop can
 * choose again.
 */
using System.Collections;

// Automatic combat: choose a target, act on it, and choose again until none is left.
public sealed partial class ObjBehaviour
{
    /// <summary>
    /// The Ms values are yielded as whole numbers for the runner to wait out, while the float times
    /// are added to AppTime.time. The two kinds can't stand in for each other.
    /// </summary>
    private const int DecisionMs = 100;
    private const int SettleMs = 500;
    private const float MinIdleTime = 0.5f;
    private const float MaxIdleTime = 1;
    private const int IdlePollMs = 200;
    private const float AttackHatred = 100;
    private const float UnreachableTime = 3;

    // A chase that covers less than this distance in this time is stuck.
    private const float StuckDist = 3;
    private const float StuckTime = 3;

    private const float FirstLookoutDelay = 1;
    private const float LookoutInterval = 0.5f;

    /// <summary>
    /// Null until _SmartAttack has got through its opening waits, and replaced at each start.
    /// </summary>
    private SmartAttackInfo _sa_info;

    /// <summary>Stays true once the object has fought by itself.</summary>
    public bool IsSmartAttack => _sa_info != null;

    public void StartSmartAttack() => QueueRoutine(nameof(_SmartAttack), _SmartAttack());

    public IEnumerator _SmartAttack()
    {
        // A scene without a current behaviour gives null here, which also counts as "wait".
        while (PluginMM.scene.CurrentBehavior?.IsCanAttack() != true)
            yield return DecisionMs;
        while (!IsAppearReady())
            yield return DecisionMs;
        if (IsMoving)
            yield return SettleMs;

        // A fresh info drops the target of an earlier run. It goes into the field as well because
        // the lookout in _Smart_MovePos reads it from there.
        var info = _sa_info = new SmartAttackInfo(PluginMM.scene.CurrentBehavior.GetSmartAttackConfig(this));
        ResetHatred();
        while (true)
        {
            _Smart_GetTarget(info);
            // The search comes first, so the loop ends only when this very pass found nobody. A
            // rest_pos keeps it alive without a target, which leaves the policy a chance to send
            // the object back.
            if (!info.config.forever && info.target == null && info.config.rest_pos == null)
                yield break;

            if (CarryOut(_Smart_GetPolicy(info)) is { } action)
                yield return Task.Call(action);
            // Waited even when CarryOut gave null. Without it, a stunned object would go round
            // this loop without ever yielding.
            yield return DecisionMs;
        }
    }

    /// <summary>Null while a buff keeps the object from doing it.</summary>
    private IEnumerator CarryOut(PolicyInfo pi) => pi.type switch
    {
        PolicyType.MovePos => HasBuff(BuffFlags.CantMove) ? null : _Smart_MovePos(pi),
        PolicyType.Collect => HasBuff(BuffFlags.CantMove) ? null : _Smart_Collect(pi),
        PolicyType.AttackObj => HasBuff(BuffFlags.CantMove | BuffFlags.CantAttack) ? null : _Smart_AttackObj(pi),
        PolicyType.UseSkill => HasBuff(BuffFlags.CantAttack) ? null : _Smart_UseSkill(pi),
        _ => _Smart_Idle(),
    };

    private IEnumerator _Smart_Idle()
    {
        // The end is seen only at a poll: with 0.5 drawn, the polls at 0, 0.2 and 0.4 go on, and
        // the one at about 0.6 stops. An attacker ends the wait in the same way.
        float time_end = AppTime.time + Dice.Range(MinIdleTime, MaxIdleTime);
        while (AppTime.time < time_end && GetAttacker() == null)
            yield return IdlePollMs;
    }

    private IEnumerator _Smart_AttackObj(PolicyInfo pi)
    {
        var target = pi.obj;
        SetTarget(target);
        SetFightState();
        AddHatred(target, AttackHatred);

        // One handler serves as the guard during the walk and as the last test after it, so both
        // use the same captured position and time.
        var keep_chasing = WatchChase(target);
        Task.SetCheck(keep_chasing);
        yield return Task.Call(MoveToObj(target, pi.cskill.skill_base.distance));
        if (!keep_chasing())
            yield break;

        // The walk takes time, and the target may have been changed meanwhile. If it has not, this
        // call does nothing.
        SetTarget(target);
        yield return Task.Call(_PlaySkill(pi.cskill, false));
    }

    /// <summary>
    /// Returns a check that remembers where and when it last measured. A chase begun at time 10 is
    /// first measured at 13: having moved 2 it gives up, having moved 4 it takes the new place as
    /// its mark and measures again at 16.
    /// </summary>
    private Task.CheckHandler WatchChase(ObjBehaviour target)
    {
        var last_pos = _data.pos;
        float time_check = AppTime.time + StuckTime;
        return () =>
        {
            if (!target.CanBeAttack(out _))
            {
                // Keeps the next search from picking the same target straight away.
                target.SetUnreachable(UnreachableTime);
                return false;
            }

            if (AppTime.time < time_check)
                return true;
            if (MathUtils.IsNearBy2D(_data.pos, last_pos, StuckDist))
                return false;

            last_pos = _data.pos;
            time_check = AppTime.time + StuckTime;
            return true;
        };
    }

    private IEnumerator _Smart_UseSkill(PolicyInfo pi)
    {
        SetFightState();
        yield return Task.Call(_PlaySkill(pi.cskill, false));
    }

    private IEnumerator _Smart_Collect(PolicyInfo pi)
    {
        if (pi.obj.IsCanBeCollect(out _))
            yield return Task.Call(_Collect(pi.obj, false));
        else
            pi.obj.SetUnreachable(UnreachableTime);
    }

    /// <summary>The walk back is cut short when an enemy comes into range.</summary>
    private IEnumerator _Smart_MovePos(PolicyInfo pi)
    {
        // A walk begun at time 10 looks out at 11, then about every half second. The longer first
        // delay lets it get under way before it can be cut short.
        float time_check = AppTime.time + FirstLookoutDelay;
        Task.SetCheck(() =>
        {
            if (AppTime.time < time_check)
                return true;

            time_check = AppTime.time + LookoutInterval;
            // The search leaves its result in the shared info, so a target found here is what ends
            // the walk.
            _Smart_GetTarget(_sa_info);
            return _sa_info.target == null;
        });
        yield return Task.Call(MoveToPos(pi.pos.X, pi.pos.Z, pi.range));
    }
}
