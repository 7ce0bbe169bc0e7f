using entity;

/// <summary>The client's rules of combat: who judges a hit and whom it reaches. Damage is the server's business.</summary>
public static partial class FightUtils
{
    /// <summary>What a faulty row's target count and radius become.</summary>
    private const int RepairedValue = 5;

    private static readonly int[] s_pause_anim_skill_ids = [81001, 81002, 81003, 31002, 31003, 31005, 41002, 41003, 41005];

    /// <summary>Unless the attacker judges, each client reports hits on its own objects, and its own objects' hits on monsters.</summary>
    public static bool IsTestByLocal(ObjBehaviour attacker, ObjBehaviour target, bool test_by_attacker)
    {
        if (attacker == null || target == null)
            return false;
        if (test_by_attacker)
            return attacker.IsControlled;
        return target.IsControlled || attacker.IsControlled && target.Data.IsMonster;
    }

    /// <summary>Finds the targets within the skill's radius of the hit.</summary>
    public static void FindDoFightTargets(DoFightParam param, bool test_by_attacker)
    {
        param.target_objs.Clear();
        foreach (ObjBehaviour target in PluginMM.obj.GetAllObject())
        {
            if (IsAttackable(target) && IsTestByLocal(param.attacker, target, test_by_attacker)
                && target.IsNearBy(param.target_pos, param.sbase.radius) && IsCampHit(param, target))
            {
                param.target_objs.Add(target);
            }
        }

        LimitMaxNum(param);
    }

    /// <summary>Finds the targets among the objects in a hit box.</summary>
    public static void FindDoFightTargets(DoFightParam param, List<ObjBehaviour> list)
    {
        param.target_objs.Clear();
        param.target_objs.AddRange(list.Where(target => IsAttackable(target) && IsCampHit(param, target)));
        LimitMaxNum(param);
    }

    /// <summary>Keeps as many targets as the skill reaches: the one that the player has chosen, then the nearest.</summary>
    public static void LimitMaxNum(DoFightParam param)
    {
        int limit = Math.Max(param.sdetail.ch_num, 1);
        if (param.target_objs.Count <= limit)
            return;

        ObjBehaviour chosen = param.attacker.IsMainRole ? param.attacker.GetTarget() : null;
        ObjBehaviour[] kept = [.. param.target_objs.OrderBy(Rank).Take(limit)];
        param.target_objs.Clear();
        param.target_objs.AddRange(kept);

        // Bodies that overlap the attacker's have a distance of 0 or less, and must not come before the chosen target.
        float Rank(ObjBehaviour target) => target == chosen ? float.MinValue : param.attacker.GetDistance(target);
    }

    public static void AddObjects(FightResults result)
    {
        result.att = PluginMM.obj.GetObject(result.attacker_aoi_id, false);
        foreach (FightTargetInfo info in result.target_infos)
        {
            info.att = result.att;
            info.obj = PluginMM.obj.GetObject(info.aoi_id, false);
        }
    }

    /// <summary>Numbers the hits on each target from 0.</summary>
    public static void AddFightIndex(FightResults result)
    {
        var counts = new Dictionary<int, int>();
        foreach (FightTargetInfo info in result.target_infos)
        {
            info.index = counts.GetValueOrDefault(info.aoi_id);
            counts[info.aoi_id] = info.index + 1;
        }
    }

    public static bool PlayHit_PauseAnim(int skill_detail_id) => s_pause_anim_skill_ids.Contains(skill_detail_id / 100);

    /// <summary>Reports and repairs rows that don't suit the way the skill is used.</summary>
    public static void CheckParam(DoFightParam param, bool is_multip_target, bool find_by_radius)
    {
        if (param.attacker == null)
            MyExpception.Throw("缺少攻击者");

        (SkillBase sbase, SkillDetail sdetail) = (param.sbase, param.sdetail);
        if (is_multip_target && sbase.target_type is < SkillDefs.TARGET_TYPE_NONE or > SkillDefs.TARGET_TYPE_SELECT)
        {
            Log.LogError("群功技能的 target_type 不正确! sbase:{0}/{1}, target_type:{2}", sbase.id, sbase.title, sbase.target_type);
            sbase.target_type = SkillDefs.TARGET_TYPE_NONE;
        }

        if (is_multip_target && sdetail.ch_num <= 1)
        {
            Log.LogError("群功技能的 ch_num 必须大于1! sbase:{0}/{1}, sdetail:{2}, ch_num:{3}", sbase.id, sbase.title, sdetail.id, sdetail.ch_num);
            sdetail.ch_num = RepairedValue;
        }

        if (find_by_radius && sbase.radius < 1)
        {
            Log.LogError("缺少 radius 值! sbase:{0}/{1}, sdetail:{2}, radius:{3}", sbase.id, sbase.title, sdetail.id, sbase.radius);
            sbase.radius = RepairedValue;
        }
    }

    private static bool IsAttackable(ObjBehaviour target) => target != null && target.CanBeAttack(out _);

    private static bool IsOfCamp(ObjBehaviour self, ObjBehaviour target, ObjCampType camp) =>
        (PluginMM.scene.CurrentBehavior?.GetCamp(self.Data, target.Data) & camp) > 0;

    private static bool IsCampHit(DoFightParam param, ObjBehaviour target) => param.sbase.camp_type switch
    {
        SkillDefs.CAMP_TYPE_NONE => true,
        SkillDefs.CAMP_TYPE_FRIEND => IsOfCamp(param.attacker, target, ObjCampType.Friend),
        _ => IsOfCamp(param.attacker, target, ObjCampType.Enemy),
    };
}
