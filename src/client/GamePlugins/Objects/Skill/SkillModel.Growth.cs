/*
 * Answers whether a skill can be unlocked, raised a level or awakened, from the owned skills, the
 * role, the goods and the quests. HasSkillCanUpgrade looks up the level after the owned one,
 * passes it through CanSkillActive and then checks the cost. HasSkillCanJx decides on awakening by
 * quest or by condition. The two career methods ask the same of each row of a career and stop at
 * the first yes. Nothing here changes the model or sends a request.
 */
using entity;

// What may be unlocked, upgraded or awakened.
public partial class SkillModel
{
    /// <summary>Whether the level's requirements are met, leaving its cost aside.</summary>
    public bool CanSkillActive(SkillDetail detail)
    {
        if (detail == null || DB.SkillBase[detail.skill_id] is not { } row)
            return false;

        // An awakened form passes without the other checks, because && binds tighter than ||.
        return row.awake_src_skill_id > 0 || HasParentLevel(row, detail) && HasCareerTotal(row, detail) && HasRoleLevel(detail);
    }

    /// <summary>
    /// A parent that is not owned counts as level 0.
    /// </summary>
    public bool HasParentLevel(SkillBase row, SkillDetail detail) =>
        row.parent_skill_id < 1 || GetLevel(row.parent_skill_id) >= detail.parent_skill_level;

    public bool HasCareerTotal(SkillBase row, SkillDetail detail) => GetSkillsLvByCareer(row.career) >= detail.career_skilllev_total;

    public bool HasRoleLevel(SkillDetail detail) => Role.level >= detail.ch_level;

    public bool HasSkillCanUpgrade(int skill_id, bool raise_error = false)
    {
        CharacterSkill owned = GetSkillById(skill_id);
        // An awakened form that is not yet owned is refused here, since it is gained by awakening
        // and not by unlocking.
        if (DB.SkillBase[skill_id] is not { } row || owned == null && row.awake_src_skill_id >= 1)
            return false;

        int level = owned?.level ?? 0;
        // A skill that is not owned asks for level 1, one at level 3 for level 4. CanSkillActive
        // refuses a null row, so next can be read after it.
        SkillDetail next = FindSkillDetail(skill_id, level + 1);
        if (!CanSkillActive(next))
            return false;

        // Only a first level without listed goods is free outright; from level 1 on, IsGoodsEnough
        // decides.
        return level == 0 && next.need_equips_val == null || PluginMM.equip.model.IsGoodsEnough(next.need_equips_val);
    }

    public bool HasCareerCanUpgrade(int career) => RowsOf(career).Any(row =>
        !SkillRules.IsNormalAttack(row) && row.sort_id != SkillDefs.SORT_ID_TIANFU_EFFECT && row.pos >= 1 && HasSkillCanUpgrade(row.id));

    /// <param name="is_show">True for a panel. A hint also wants the awakening's quest to be known and not under way.</param>
    public bool HasSkillCanJx(int skill_id, bool is_show)
    {
        CharacterSkill owned = GetSkillById(skill_id);
        // Awakening needs an owned base form of level 1 or more whose awakened form is not owned
        // yet.
        if (owned is not { level: >= 1, skill_base: { awake_skill_id: > 0 } row } || GetSkillById(row.awake_skill_id) != null)
            return false;

        int task_id = GetAwakeTaskId(row);
        // Without a quest the condition decides, and condition 0 means that there is none.
        if (task_id < 1)
            return row.awake_condition_id == 0 || PluginMM.condition.model.IsConditionComplete(row.awake_condition_id);

        return is_show || PluginMM.task.model.GetTask(task_id) is { status: not TaskDefs.STATUS_HAD_ACCEPTED };
    }

    public bool HasCareerCanJx(int career) => RowsOf(career).Any(row => !SkillRules.IsNormalAttack(row) && HasSkillCanJx(row.id, false));

    /// <summary>The id of the skill's base form.</summary>
    public int GetAwakeSrcSkillId(SkillBase skb) => skb.awake_src_skill_id >= 1 ? skb.awake_src_skill_id : skb.id;

    /// <summary>
    /// The quest comes from the row of the owned level, so it can differ between levels, and a
    /// skill that is not owned gives 0.
    /// </summary>
    public int GetAwakeTaskId(SkillBase skb) => GetSkillById(skb.id)?.skill_detail?.add_task_id ?? 0;
}
