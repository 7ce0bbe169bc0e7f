using entity;

// What is owned, and where it sits on the bar and in the tree.
public partial class SkillModel
{
    private IEnumerable<CharacterSkill> AllOwned => skills?.career2ch_skills?.Values.SelectMany(owned => owned.Values) ?? [];

    public CharacterSkill GetSkillById(int skill_id) => AllOwned.FirstOrDefault(skill => skill.skill_id == skill_id);

    /// <summary>0 for a skill that is not owned.</summary>
    public int GetLevel(int skill_id) => GetSkillById(skill_id)?.level ?? 0;

    /// <summary>The skill's awakened form once that is owned, else the skill itself.</summary>
    public SkillBase GetShownForm(SkillBase row) =>
        row.awake_skill_id > 0 ? GetSkillById(row.awake_skill_id)?.skill_base ?? row : row;

    public List<int> GetEquipSkillsByCareer(int career) => [.. skills?.career2dress_skill_ids?.GetValueOrDefault(career) ?? []];

    /// <summary>The skill that fills a position of the bar by default.</summary>
    public SkillBase GetSkillByCareerAndDressPos(int career, int pos) =>
        RowsOf(career).FirstOrDefault(row => row.dress_pos == pos && row.is_auto_dress > 0);

    public SkillBase GetSkillByCareerAndPos(int career, int pos) => RowsOf(career).FirstOrDefault(row => row.pos == pos);

    /// <param name="career">0 for all careers.</param>
    public int GetMaxPosByCareer(int career) =>
        (career == 0 ? DB.SkillBase.Values : RowsOf(career)).Select(row => row.pos).Append(0).Max();

    public List<SkillBase> GetSkillsBySubSortId(int sort_id) =>
        [.. DB.SkillBase.Values.Where(row => row.sub_sort_id == sort_id).OrderByDescending(row => row.pos)];

    /// <summary>The sum of the career's skill levels, without its normal attacks.</summary>
    public int GetSkillsLvByCareer(int career) => skills?.career2ch_skills?.GetValueOrDefault(career)?.Values
        .Where(skill => skill.level > 0 && skill.skill_base is { } row && !SkillRules.IsNormalAttack(row))
        .Sum(skill => skill.level) ?? 0;

    /// <summary>What the main role fights with: the owned skills of its bar, and every step of its normal attack.</summary>
    public ObjSkillData GetSkillData()
    {
        if (_tmp != null)
            return _tmp;

        var fight_set = new ObjSkillData();
        foreach (int id in GetEquipSkillsByCareer(Role.career).Union(RowsOf(Role.career).Where(SkillRules.IsNormalAttack).Select(row => row.id)))
        {
            if (id != 0 && GetSkillById(id) is { } skill)
                fight_set.AddSkill(skill);
        }

        return _tmp = fight_set;
    }

    /// <summary>The cool time that was running at log-in, in engine seconds. Each is told once.</summary>
    public bool GetMainRoleCoolTime(SkillBase sbase, out float time_end, out float duration)
    {
        (time_end, duration) = (0, 0);
        if (cd_info?.skill_cd_infos is not { } last_uses || GetSkillById(sbase.id)?.skill_detail is not { } detail)
            return false;
        if (!last_uses.Remove(sbase.id, out long used_ms))
            return false;

        duration = detail.cool_msec / 1000f;
        time_end = TimeUtils.ServerTime2EngineTime(used_ms + detail.cool_msec);
        return true;
    }

    private static IEnumerable<SkillBase> RowsOf(int career) => DB.SkillBase.Values.Where(row => row.career == career);
}
