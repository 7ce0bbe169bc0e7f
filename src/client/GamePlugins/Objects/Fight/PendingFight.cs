/*
 * Declares the types and calls of the fight code with bodies that do no work. The tests answer
 * false, the searches for an enemy or a plant answer null, and the void methods return at once. A
 * caller therefore has to cope with finding no target.
 */
using entity;

public enum FindObjType
{
    ForCollect,
    ForAttack,
}

[Unbuilt]
public class FindObjParam
{
    public ObjBehaviour att;
    public FindObjType type;
    public float max_dist;
    public Vector3? pos;
    public ObjBehaviour ret_obj;
    public List<ObjBehaviour> ret_list;
}

[Unbuilt]
public class FightControl : Control
{
    public void DoFight(DoFightParam param) { }

    public FightModel model;
}

[Unbuilt]
public static class FightUtils
{
    public static bool IsMoveSkill(SkillBase sbase) => false;

    public static bool IsMoveAim(SkillBase sbase) => false;

    public static bool IsTestByLocal(ObjBehaviour attacker, ObjBehaviour target, bool test_by_attacker) => false;

    public static void FindDoFightTargets(DoFightParam param, bool test_by_attacker) { }

    public static void FindDoFightTargets(DoFightParam param, List<ObjBehaviour> list) { }

    public static void GetDoFightPos(ObjBehaviour att, SkillBase sbase, ref Vector3 pos) { }

    /// <summary>
    /// Reads the position through att.Data, so att must not be null. The target comes out null, pos
    /// is the attacker's own place, and the returned string is null.
    /// </summary>
    public static string GetSkillTarget(ObjBehaviour att, SkillBase sbase, out ObjBehaviour target, out Vector3 pos)
    {
        (target, pos) = (null, att.Data.pos);
        return null;
    }

    public static bool CheckFindObj(FindObjParam param, ObjBehaviour obj) => false;

    /// <summary>
    /// Leaves ret_obj and ret_list as the caller set them.
    /// </summary>
    public static void FindNearestObj(FindObjParam param) { }

    public static ObjBehaviour FindNearestEnemy(ObjBehaviour att, float max_dist) => null;

    public static ObjBehaviour FindNearestPlant(ObjBehaviour att, float max_dist, int plant_id) => null;

    public static void AddObjects(FightResults result) { }

    public static void AddFightIndex(FightResults result) { }
}

public partial class SkillModel
{
    /// <summary>
    /// The chained assignment sets both out values to 0 before the comparison, and 0 &gt; 0 makes
    /// the answer false.
    /// </summary>
    public bool GetMainRoleCoolTime(SkillBase sbase, out float time_end, out float duration) => (time_end = duration = 0) > 0;
}

[Unbuilt]
public class FightModel : Model
{
    public readonly MyEvent<FightResults> OnFightResult = new();
}
