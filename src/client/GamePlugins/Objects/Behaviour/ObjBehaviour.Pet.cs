using System.Collections;

// A pet keeps near its master and joins the master's fights.
public sealed partial class ObjBehaviour
{
    public const float PET_DIST = 2;
    public const float PET_DIST_FIGHT = 12;

    private const int PetDecisionMs = 500;
    private const int PetSkillPollMs = 200;
    private const float PetFindEnemyDist = 5;
    private const float PetSameDirDot = 0.5f;

    // How long the master must keep a new target before the pet switches too.
    private const float PetSwitchTargetTime = 3;

    /// <summary><paramref name="time_pass"/> is how long the master has had its own target.</summary>
    public bool GetPetAttackTarget(out ObjBehaviour target, out float time_pass)
    {
        target = null;
        time_pass = 0;
        if (!_master._is_combat)
            return false;

        target = _master.GetTarget();
        if (target != null)
            time_pass = AppTime.time - _master.GetTargetTime();
        else
            target = _master.GetAttacker();

        if (!IsEnemy(target))
            target = FightUtils.FindNearestEnemy(this, PetFindEnemyDist);
        return target != null;
    }

    private IEnumerator StartPet()
    {
        while (_master == null)
            yield return null;

        while (_master != null)
        {
            if (!IsNearByMaster(_master, false))
                yield return Task.Call(_Pet_Follow());
            else if (GetPetAttackTarget(out var target, out _))
                yield return Task.Call(_Pet_Attack(target));
            else if (!IsFreePos(_data.pos, false))
                yield return Task.Call(MoveToFreePos());
            else if (!IsSameDir(_master, PetSameDirDot))
                LookAt(_master);
            yield return PetDecisionMs;
        }
    }

    private IEnumerator _Pet_Follow()
    {
        yield return Task.Call(MoveToObj(_master, PET_DIST));
        yield return Task.Call(MoveToFreePos());
    }

    private IEnumerator _Pet_Attack(ObjBehaviour target)
    {
        Task.SetCheck(() =>
        {
            if (_master == null || !IsNearByMaster(_master, true))
                return false;
            return !GetPetAttackTarget(out var wanted, out float time_pass) || wanted == target || time_pass < PetSwitchTargetTime;
        });
        yield return Task.Call(_Smart_AttackObj(target));
    }

    private IEnumerator _Smart_AttackObj(ObjBehaviour target)
    {
        SetFightState();
        SetTarget(target);
        while (target.CanBeAttack(out _))
        {
            if (GetNextSkill() is not { } cskill)
                yield return PetSkillPollMs;
            else if (IsNearBy(target, cskill.skill_base.distance))
                yield return Task.Call(_PlaySkill(cskill, false));
            else
                yield return Task.Call(MoveToObj(target, cskill.skill_base.distance));
        }
    }
}
