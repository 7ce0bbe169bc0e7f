/*
 * Holds the object's combat memory: target, last attacker, hatred table and time stamps. No timer
 * clears the stamps; GetAttacker and IsUnreachable compare them with AppTime.time when asked.
 * Hatred is recorded only after ResetHatred has made the table, and CanBeAttack passes when no
 * reason against it is found.
 */
using entity;
using obj;

// Whom the object attacks, who attacked it, and whether it may be attacked at all.
public sealed partial class ObjBehaviour
{
    private const float AttackerMemory = 5;

    private ObjBehaviour _target;
    private float _target_time;
    /// <summary>
    /// Made only for a monster that this client controls; null elsewhere, which turns AddHatred
    /// into a no-op.
    /// </summary>
    private ObjHatred _harted;
    private ObjBehaviour _attacker;
    private float _attacker_time;
    private float _time_unreachable;
    private float _last_attack_time;

    public bool IsNoHp => _data.hp < 1;

    public bool EnableHatred => _harted != null;

    public bool CanBeAttack(out string reason)
    {
        // The null test has to come first, because WhyNotAttackable reads _data.
        reason = _data == null ? "not valid" : WhyNotAttackable();
        return reason == null;
    }

    public bool IsEnemy(ObjBehaviour target) =>
        target != null && PluginMM.scene.CurrentBehavior?.GetCamp(_data, target._data) == ObjCampType.Enemy;

    public void SetTarget(ObjBehaviour obj)
    {
        // Setting the same target again keeps its time, so GetTargetTime tells since when it has
        // been held.
        if (_target == obj)
            return;

        _target = obj;
        _target_time = AppTime.time;
    }

    /// <summary>
    /// Gives a plain null, so callers can test the result with a pattern, which takes no notice of
    /// an overloaded ==.
    /// </summary>
    public ObjBehaviour GetTarget() => is_fight_demo || _target == null ? null : _target;

    public float GetTargetTime() => _target_time;

    /// <summary>A pet or a summon counts as its master.</summary>
    public void SetAttacker(ObjBehaviour att)
    {
        if (att == null)
            return;

        _attacker = att._master != null ? att._master : att;
        _attacker_time = AppTime.time;
    }

    /// <summary>
    /// A hit at time 10 is remembered until just before 15, unless the attacker dies sooner.
    /// </summary>
    public ObjBehaviour GetAttacker() =>
        _attacker != null && !_attacker._is_dead && AppTime.time - _attacker_time < AttackerMemory ? _attacker : null;

    /// <summary>Target searches pass the object over for a while.</summary>
    public void SetUnreachable(float duration) => _time_unreachable = AppTime.time + duration;

    public bool IsUnreachable() => _time_unreachable > AppTime.time;

    public void SetAttacktime() => _last_attack_time = AppTime.time;

    public float GetLastAttackTime() => _last_attack_time;

    public void ResetHatred()
    {
        if (_is_controlled && _data.IsMonster)
            (_harted ??= new ObjHatred()).Reset();
    }

    public void AddHatred(ObjBehaviour target, float value)
    {
        if (target == null || _harted == null)
            return;

        // What a pet does is held against its master. A pet without one, or one whose master is
        // this object, adds nothing.
        var hated = target.IsPet ? target._master : target;
        if (hated != null && hated != this)
            _harted.AddHatred(hated, value);
    }

    /// <summary>
    /// The first reason that applies is returned, and null means the object may be attacked.
    /// </summary>
    private string WhyNotAttackable()
    {
        if (!_is_fighter)
            return "not fighter";
        if (IsPet)
            return "pet cant be attack";
        if (_data.protect_expire > AppTime.time)
            return "保护时间";
        if (_is_dead)
            return "dead";
        if (!IsAppearVisible)
            return "hide";
        if (IsNoHp)
            return "no hp";

        // An object without a monster row matches none of the patterns and falls through to null,
        // so it may be attacked.
        return MonsterRow switch
        {
            { is_can_be_attack: 0 } => "is_can_be_attack",
            { monster_sort_id: MonsterDefs.SORT_ID_YINSHEN } => "SORT_ID_YINSHEN",
            { monster_sort_id: MonsterDefs.SORT_ID_TRAP } => "SORT_ID_TRAP",
            _ => null,
        };
    }
}
