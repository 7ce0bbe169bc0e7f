// The nearest enemy or plant.
public static partial class FightUtils
{
    private const float AnyDistance = 9999;

    // The player's preset target is looked for several times a second: one search, made again each time, allocates nothing.
    private static readonly FindObjParam s_nearest_enemy = new() { type = FindObjType.ForAttack };

    /// <summary>
    /// A max_dist of 0 or less searches up to 9999. Null if no enemy is found.
    /// </summary>
    public static ObjBehaviour FindNearestEnemy(ObjBehaviour att, float max_dist)
    {
        FindObjParam param = s_nearest_enemy;
        (param.att, param.max_dist) = (att, max_dist);
        FindNearestObj(param);
        // The result is taken out before the shared search is cleared, and clearing it keeps the
        // static field from holding on to scene objects.
        ObjBehaviour nearest = param.ret_obj;
        (param.att, param.ret_obj) = (null, null);
        return nearest;
    }

    /// <param name="plant_id">0 for any plant.</param>
    public static ObjBehaviour FindNearestPlant(ObjBehaviour att, float max_dist, int plant_id)
    {
        var param = new FindObjParam { att = att, type = FindObjType.ForCollect, max_dist = max_dist };
        // With 0 the check stays null, and CheckFindObj then lets any plant through.
        if (plant_id != 0)
            param.check = plant => plant.plant_base.id == plant_id;
        FindNearestObj(param);
        return param.ret_obj;
    }

    /// <summary>
    /// Leaves the nearest match in ret_obj, and all matches in ret_list, nearest first, if the
    /// caller supplied a list. Results of an earlier search are cleared first.
    /// </summary>
    public static void FindNearestObj(FindObjParam param)
    {
        if (param.max_dist <= 0)
            param.max_dist = AnyDistance;
        param.ret_obj = null;
        param.ret_list?.Clear();

        foreach (ObjBehaviour candidate in PluginMM.obj.GetAllObject())
        {
            if (!CheckFindObj(param, candidate))
                continue;

            param.ret_list?.Add(candidate);
            // CheckFindObj has just refreshed the candidate's squared distance, so it must run
            // before this comparison. On equal distances the first one found stays.
            if (param.ret_obj == null || candidate.tmp_dist_sq < param.ret_obj.tmp_dist_sq)
                param.ret_obj = candidate;
        }

        if (param.ret_list != null)
            ObjHelper.SortByDistance(param.ret_list);
    }

    /// <summary>Whether the object answers the search. A match is left with its squared distance in <c>tmp_dist_sq</c>.</summary>
    public static bool CheckFindObj(FindObjParam param, ObjBehaviour obj)
    {
        if (obj == null || obj.IsDead || !obj.GetAppearVisible(ObjAppearFlags.Logic) || obj.IsUnreachable())
            return false;

        bool wants_enemy = param.type == FindObjType.ForAttack;
        // The centre is param.pos or, if that is null, the attacker's position. An enemy search
        // needs att in either case, for the camp test below.
        if (!(wants_enemy ? obj.IsFighter : obj.IsPlant) || !obj.IsNearBy(param.pos ?? param.att.Data.pos, param.max_dist))
            return false;
        // Comparing with false lets a null check pass.
        if (param.check?.Invoke(obj) == false)
            return false;

        // Camp is judged by the current scene behaviour; without one, no object counts as an
        // enemy.
        return wants_enemy ? IsAttackable(obj) && IsOfCamp(param.att, obj, ObjCampType.Enemy) : obj.IsCanBeCollect(out _);
    }
}
