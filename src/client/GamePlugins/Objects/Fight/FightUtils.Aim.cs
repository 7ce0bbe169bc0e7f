/*
 * Works out whom a skill is cast at and which point it is aimed at. GetSkillTarget branches on the
 * row's target_type and always sets both out values, even when it returns an error id. Skills
 * without a chosen target get a point from PointTowards, while selecting skills go through
 * FindNearestEnemy or FilterTargetByCamp. GetDoFightPos is a separate step that moves an aimed
 * point forward for one attack type.
 */
using entity;

// Where a skill is aimed.
public static partial class FightUtils
{
    /// <summary>How far ahead a skill lands that is cast on the spot.</summary>
    private const float ArmsLength = 0.5f;

    private const float DashHitAhead = 2;

    public static bool IsMoveSkill(SkillBase sbase) => sbase.attack_type is SkillDefs.ATTACK_TYPE_TIAOPI or SkillDefs.ATTACK_TYPE_HASMOVE;

    public static bool IsMoveAim(SkillBase sbase) => sbase.attack_type == SkillDefs.ATTACK_TYPE_MOVE_AIM && sbase.can_move != 0;

    public static bool IsSkillSelectTarget(SkillBase sbase) => sbase.target_type == SkillDefs.TARGET_TYPE_SELECT;

    /// <returns>Null, or the string id of why the skill can't be aimed.</returns>
    public static string GetSkillTarget(ObjBehaviour att, SkillBase sbase, out ObjBehaviour target, out Vector3 tpos)
    {
        ObjBehaviour current = att.GetTarget();
        target = null;
        switch (sbase.target_type)
        {
            // The target stays null here; the caster's current target only gives the direction.
            case SkillDefs.TARGET_TYPE_NONE:
                tpos = PointTowards(att, current, ArmsLength);
                return null;

            case SkillDefs.TARGET_TYPE_FRONT:
                tpos = PointTowards(att, current, sbase.distance);
                return null;

            case SkillDefs.TARGET_TYPE_SELECT:
                // The search runs only when nothing is selected. A selected friend makes an enemy
                // skill end up with no target, not with the nearest enemy.
                target = current == null && sbase.camp_type == SkillDefs.CAMP_TYPE_ENEMY
                    ? FindNearestEnemy(att, sbase.distance)
                    : FilterTargetByCamp(att, sbase, current);
                tpos = target != null ? target.Data.pos : att.GetForwardPos(ArmsLength);
                // A missing target is an error only if the row has if_notarget 0 and the caster
                // isn't in a fight demo. Otherwise the skill is cast at the point 0.5 ahead.
                return target == null && sbase.if_notarget == 0 && !att.is_fight_demo ? "fight_err_no_target" : null;

            case SkillDefs.TARGET_TYPE_SELF:
                target = att;
                tpos = att.GetForwardPos(ArmsLength);
                return null;

            default:
                Log.LogError("GetSkillTarget, 未知的 target_type:{0}, skill:{1}/{2}", sbase.target_type, sbase.id, sbase.title);
                tpos = Vector3.Zero;
                return "fight_err_not_support";
        }
    }

    /// <summary>The target if the skill is meant for its camp. A friendly skill falls back on the caster.</summary>
    public static ObjBehaviour FilterTargetByCamp(ObjBehaviour att, SkillBase sbase, ObjBehaviour target) => sbase.camp_type switch
    {
        SkillDefs.CAMP_TYPE_FRIEND => target != null && IsOfCamp(att, target, ObjCampType.Friend) ? target : att,
        SkillDefs.CAMP_TYPE_ENEMY => target != null && IsOfCamp(att, target, ObjCampType.Enemy) ? target : null,
        _ => target,
    };

    /// <summary>
    /// Adds to the point it is given, so call it once per aimed point: a second call would move it
    /// 4 ahead instead of 2.
    /// </summary>
    public static void GetDoFightPos(ObjBehaviour att, SkillBase sbase, ref Vector3 tpos)
    {
        if (sbase.attack_type == SkillDefs.ATTACK_TYPE_TIAOPI)
            tpos += att.Transform.Forward * DashHitAhead;
    }

    private static Vector3 PointTowards(ObjBehaviour att, ObjBehaviour target, float reach)
    {
        if (target == null)
            return att.GetForwardPos(reach);

        Vector3 point = target.Data.pos;
        // Only X and Z are passed on, so the point keeps the target's height.
        MathUtils.LimitPosByDistance(att.Data.pos.X, att.Data.pos.Z, ref point.X, ref point.Z, reach);
        return point;
    }
}
