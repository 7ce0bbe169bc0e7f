/*
 * Swaps the player's skills, bar and career for lent ones and back. AddClientSkills first saves
 * the real set into the character record, then puts level 1 skills of the lent career in its
 * place. ClearClientSkills reads the record back through InitData and restores the career.
 */
using entity;

// A scenario may lend the player the skills of another career. Meanwhile the character record holds the real ones.
public partial class SkillModel
{
    private bool _has_add_client;
    private bool _init_client_skills;
    private int _career;

    public void AddClientSkills(int career)
    {
        _has_add_client = true;
        // Saved once per loan: on a second call the model already holds lent skills, which would
        // overwrite the real ones.
        if (!_init_client_skills && skills != null)
            SaveRealSkills();

        int[] lent = [.. RowsOf(career).Where(IsLent).Select(row => row.id)];
        skills ??= new Skills();
        skills.career2ch_skills = new() { [career] = lent.ToDictionary(id => id, id => CreateSkill(id, 1)) };
        skills.career2dress_skill_ids = new() { [career] = lent };
        SwitchCareer(career);

        static bool IsLent(SkillBase row) => row is { dress_pos: >= 1, awake_src_skill_id: > 0 } || SkillRules.IsNormalAttack(row);
    }

    public void ClearClientSkills()
    {
        if (!_has_add_client)
            return;

        // InitData writes the record's skills over those held, so the lent ones must be gone
        // first.
        skills.career2ch_skills = [];
        InitData();
        SwitchCareer(_career);
        (_has_add_client, _init_client_skills) = (false, false);
    }

    private void SaveRealSkills()
    {
        SkillsSimple saved = Role.active_skills ??= new SkillsSimple();
        saved.career2dress_skill_ids = skills.career2dress_skill_ids;
        // AllOwned is a lazy query, so it is read out here, before the dictionaries are replaced.
        saved.ch_skills = [.. AllOwned];
        _career = Role.career;
        _init_client_skills = true;
    }

    private void SwitchCareer(int career)
    {
        // Set before Changed, because listeners may ask for the fight set, which is built for this
        // career.
        Role.career = career;
        Changed();
        PluginMM.role.model.OnRoleAttrUpdateEvent.Invoke();
        PluginMM.role.model.RoleWeaponChangeEvent.Invoke();
    }
}
