/*
 * Holds the player's skills and bars by career, and keeps them in step with the server. The
 * Request methods only send; the model changes when a Recv method is given the server's data, or
 * when InitData reads the character record. Those that replace skills or bars end in Changed,
 * which drops the cached fight set and then tells the listeners. GetSkillData builds that set
 * again when it is next asked for.
 */
using entity;

/// <summary>The player's skills and skill bars in every career. "JX" is a skill's awakening, "dressing" putting it on the bar.</summary>
public partial class SkillModel : Model
{
    public Skills skills;

    public readonly MyEvent SkillsChangeEvent = new();
    public readonly MyEvent<int> SkillOpenChangeEvent = new();
    public readonly MyEvent<int> SkillUpChangeEvent = new();
    public readonly MyEvent<int> SkillJXChangeEvent = new();

    /// <summary>When each skill was last used before this log-in.</summary>
    public M2C_SKILL_CD_INFO cd_info;

    /// <summary>The main role's fight set, until something changes.</summary>
    private ObjSkillData _tmp;

    private static Character Role => PluginMM.role.model.role;

    public static CharacterSkill CreateSkill(int skill_id, int level) => SkillRules.CreateSkill(skill_id, level);

    public static SkillDetail FindSkillDetail(int skill_id, int skill_level, bool raise_error = false) =>
        DBUtils.GetSkillDetail(skill_id, skill_level, raise_error);

    public override void OnAppInit()
    {
        // InitData writes into this object without a null check, so it has to exist before the
        // character record is read.
        skills = new Skills();
        OpcodeMap.AddCallback_Protobufs(this);
    }

    /// <summary>Takes over the skills that came with the character record.</summary>
    public void InitData()
    {
        SkillsSimple active = Role.active_skills;
        skills.career2dress_skill_ids = active?.career2dress_skill_ids ?? [];
        if (active?.ch_skills == null)
            skills.career2ch_skills = [];

        foreach (CharacterSkill skill in active?.ch_skills ?? [])
        {
            // A skill without a base row has no career to be filed under and is left out.
            if (skill.skill_base is { } row)
                OwnedOf(row.career)[skill.skill_id] = skill;
        }

        Changed();
    }

    /// <summary>
    /// The next GetSkillData builds a new object; whoever still holds the old one keeps the old
    /// skills.
    /// </summary>
    public void ClearCache() => _tmp = null;

    public void RequestSkillData() => PluginApp.network.SendProto(new C2M_SKILL_INFO_GET());

    public void RequestUnLockSkill(int skill_id) => PluginApp.network.SendProto(new C2M_SKILL_OPEN { skill_id = skill_id });

    public void RequestSkillUpgrade(int skill_id) => PluginApp.network.SendProto(new C2M_SKILL_UPGRADE { skill_id = skill_id });

    public void RequestJX(int skill_id) => PluginApp.network.SendProto(new C2M_SKILL_AWAKE { skill_id = skill_id });

    public void RecvSkillData(M2C_SKILL_INFO_GET data)
    {
        skills = data.skills;
        Changed();
    }

    public void RecvUpdateSkills(M2C_SKILL_CHSKILL_UPDATE data)
    {
        // An update is only a part of the skills, so without a set to apply it to it is dropped.
        if (skills == null)
            return;

        foreach (CharacterSkill update in data.ch_skills ?? [])
        {
            if (update.skill_base is not { } row)
                continue;

            Dictionary<int, CharacterSkill> owned = OwnedOf(row.career);
            // TryAdd fails for a skill that is already held. That object is then updated in place,
            // so others that refer to it do not need to fetch it again.
            if (!owned.TryAdd(update.skill_id, update))
                ConvertUtils.UpdateEntity(owned[update.skill_id], update);
        }

        Changed();
    }

    public void RecvSkillEquipsUpdate(M2C_SKILL_BAR_UPDATE data)
    {
        if (skills == null)
            return;

        (skills.career2dress_skill_ids ??= [])[data.career] = data.dress_skill_ids;
        Changed();
    }

    /// <summary>
    /// This and the next two replies only announce the skill's id. The levels change through
    /// RecvSkillData and RecvUpdateSkills, so a listener must not take the event as proof that the
    /// model is up to date.
    /// </summary>
    public void RecvUnLockSkill(M2C_SKILL_OPEN data) => SkillOpenChangeEvent.Invoke(data.skill_id);

    public void RecvUpgrade(M2C_SKILL_UPGRADE data) => SkillUpChangeEvent.Invoke(data.skill_id);

    public void RecvJX(M2C_SKILL_AWAKE data) => SkillJXChangeEvent.Invoke(data.skill_id);

    /// <summary>
    /// GetMainRoleCoolTime takes entries out of this as they are asked for, so it shrinks with use.
    /// </summary>
    public void RecvSkillsData(M2C_SKILL_CD_INFO data) => cd_info = data;

    /// <summary>
    /// Stores the empty dictionary that it makes for a new career, so that what the caller adds is
    /// kept. Needs skills to be set.
    /// </summary>
    private Dictionary<int, CharacterSkill> OwnedOf(int career)
    {
        skills.career2ch_skills ??= [];
        return skills.career2ch_skills[career] = skills.career2ch_skills.GetValueOrDefault(career) ?? [];
    }

    private void Changed()
    {
        // Cleared before the event, or a listener that calls GetSkillData would be given the old
        // set.
        ClearCache();
        SkillsChangeEvent.Invoke();
    }
}
