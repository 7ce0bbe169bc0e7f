using entity;
using static entity.AoiObjectType;

// The choices of automatic combat: the target, what to do about it, and with which skill.
public sealed partial class ObjBehaviour
{
    private const float DefaultFindEnemyDist = 15;
    private const float RestRange = 3;

    public enum PolicyType
    {
        None,
        MovePos,
        MoveObj,
        AttackPos,
        AttackObj,
        Collect,
        UseSkill,
    }

    public void _Smart_GetTarget(SmartAttackInfo info)
    {
        info.target = null;
        info.target_list.Clear();

        var search = PrepareEnemySearch(info.config);
        if (GetTarget() is { } current && FightUtils.CheckFindObj(search, current))
        {
            info.target = current;
            return;
        }

        FightUtils.FindNearestObj(search);
        info.target = search.ret_list?.Count > 1 ? ObjHelper.FindBestObjForAutoPlay(this, search.ret_list) : search.ret_obj;
    }

    public PolicyInfo _Smart_GetPolicy(SmartAttackInfo info, bool dump_log = false)
    {
        var policy = _appear == null ? new PolicyInfo() : info.target == null ? ChooseRest(info.config) : ChooseAction(info.target);
        if (dump_log)
            Log.AppendFormat("{0}", policy);
        return policy;
    }

    /// <summary>Players and robots use the strongest skill they can, judged by its cool time; pets only their normal attack.</summary>
    public CharacterSkill GetNextSkill()
    {
        if (_data.GetSkillData() is not { } sdata)
        {
            LogError("GetNextSkill, 没有技能数据! obj:{0}", this);
            return null;
        }

        var usable = sdata.skills.Values.Where(cskill => CanUseSkill(cskill, out _));
        if (_data.IsPlayerOrRobot)
            return usable.MaxBy(cskill => cskill.skill_detail.cool_msec);
        return IsPet ? usable.FirstOrDefault(cskill => SkillRules.IsNormalAttack(cskill.skill_base)) : null;
    }

    private static PolicyInfo ChooseRest(SmartAttackConfig config)
    {
        if (config.rest_pos is { } rest_pos)
            return new PolicyInfo { type = PolicyType.MovePos, pos = rest_pos, range = RestRange };
        if (config.is_guard)
            return new PolicyInfo { type = PolicyType.MovePos, pos = config.guard_pos, range = config.guard_dist };
        return new PolicyInfo();
    }

    private PolicyInfo ChooseAction(ObjBehaviour target)
    {
        if (target._data.aoi_type == AOI_OBJECT_TYPE_ID_PLANT)
            return new PolicyInfo { type = PolicyType.Collect, obj = target };
        if (GetNextSkill() is { } cskill)
            return new PolicyInfo { type = PolicyType.AttackObj, obj = target, cskill = cskill };
        return new PolicyInfo();
    }

    private FindObjParam PrepareEnemySearch(SmartAttackConfig config)
    {
        var search = new FindObjParam
        {
            att = this,
            type = FindObjType.ForAttack,
            max_dist = DefaultFindEnemyDist,
            ret_list = IsMainRole ? [] : null,
        };

        if (config.find_enemy_dist > 0)
        {
            search.max_dist = config.find_enemy_dist;
        }
        else if (config.is_guard)
        {
            search.max_dist = config.guard_dist;
            search.pos = config.guard_pos;
        }
        return search;
    }

    /// <summary>One run of automatic combat.</summary>
    public sealed class SmartAttackInfo(SmartAttackConfig config)
    {
        public readonly SmartAttackConfig config = config;
        public readonly List<ObjBehaviour> target_list = [];
        public ObjBehaviour target;
    }

    /// <summary>One decision of automatic combat.</summary>
    public sealed class PolicyInfo
    {
        public PolicyType type;
        public ObjBehaviour obj;
        public Vector3 pos;
        public float range;
        public CharacterSkill cskill;

        public override string ToString() => string.Format("type:{0}, obj:{1}, cskill:{2}", type, obj, cskill);
    }
}
