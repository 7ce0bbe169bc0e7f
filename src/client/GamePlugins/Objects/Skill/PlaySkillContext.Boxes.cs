using vorl_anim.playable;

namespace obj;

// Hit boxes. A box reports for as long as something is inside it, so each target is spared for a while after a hit.
public sealed partial class PlaySkillContext
{
    private List<BoxHitInfo> _box_hit_list;
    private bool _has_box_fight;

    /// <summary>Adds those in the box that can be attacked and whose hits this client judges, once for each collider.</summary>
    public static void GetObjList(ObjBehaviour att, BoxFight bf, bool test_by_attacker, List<ObjBehaviour> list)
    {
        // Another client's object's hits are judged here only on this client's own objects, and when the attacker judges them, on
        // none: the boxes of a crowd's casts went through every body inside them to find that.
        if (att == null || (test_by_attacker && !att.IsControlled))
            return;

        bool own_targets_only = !att.IsControlled;
        foreach (var collider in bf.list)
        {
            var target = collider != null ? collider.GetComponentInParent<ObjBehaviour>() : null;
            if (target == null || (own_targets_only && !target.IsControlled))
                continue;
            if (target.CanBeAttack(out _) && FightUtils.IsTestByLocal(att, target, test_by_attacker))
                list.Add(target);
        }
    }

    public void OnBoxFight(BoxFight bf)
    {
        _has_box_fight = true;
        if (!can_fight || !ObjBehaviour.IsSceneReady || obj == null)
            return;

        var param = GetParam();
        param.target_pos = bf.Transform.Position;

        var candidates = ListPool<ObjBehaviour>.GetStatic();
        GetObjList(obj, bf, IsTestedByAttacker, candidates);
        ObjHelper.AppendObjList(obj.Log, "  GetObjList", candidates);
        FilterCoolTime(bf, candidates);
        ObjHelper.AppendObjList(obj.Log, "  FilterLastTime", candidates);
        if (candidates.Count > 0)
            FightUtils.FindDoFightTargets(param, candidates);
        ObjHelper.AppendObjList(obj.Log, "  FindDoFightTargets", param.target_objs);
        ListPool<ObjBehaviour>.ReleaseStatic(candidates);
        if (!param.HasTargetObj)
            return;

        ObjHelper.AppendObjList(obj.Log, "  Call DoFight", param.target_objs);
        Fight(param);
    }

    /// <summary>Takes out those that a box of the same group has hit too recently.</summary>
    public void FilterCoolTime(BoxFight bf, List<ObjBehaviour> list) => list.RemoveAll(target =>
    {
        var hit = GetBoxHit(bf.Group, target.Data.aoi_id);
        if (AppTime.time < hit.protect_expire)
            return true;

        hit.protect_expire = AppTime.time + bf.CoolTime;
        return false;
    });

    private BoxHitInfo GetBoxHit(int group, int aoi_id)
    {
        _box_hit_list ??= [];
        var hit = _box_hit_list.Find(known => known.group == group && known.aoi_id == aoi_id);
        if (hit == null)
            _box_hit_list.Add(hit = new BoxHitInfo(group, aoi_id));
        return hit;
    }
}

/// <summary>Until when one group of a cast's hit boxes spares one target.</summary>
public sealed class BoxHitInfo(int g, int id)
{
    public readonly int group = g;
    public readonly int aoi_id = id;
    public float protect_expire;
}
