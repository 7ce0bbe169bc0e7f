using entity;

// The skills that the player's own pet objects cast, built from the team pet of the object's kind.
public partial class PetModel
{
    public void OnPetAdd(ObjBehaviour obj) => obj.Data.GetSkillDataHandler = GetPetSkill;

    public ObjSkillData GetPetSkill(ObjData data)
    {
        if (!_skill_data.TryGetValue(data.base_id, out ObjSkillData skills))
        {
            // Around a team switch the object may belong to no team pet yet: it gets nothing now and asks again later.
            if (GetFightPetByBaseId(data.base_id) is not { } sp)
                return new ObjSkillData { is_discard = true };
            skills = BuildSkills(sp);
            _skill_data[data.base_id] = skills;
        }

        data._cache_skill_data = skills;
        return skills;
    }

    private static ObjSkillData BuildSkills(SimpleChPet sp)
    {
        var skills = new ObjSkillData();
        int[] ids = DB.PetBase[sp.pet_id].skill_ids ?? [];
        for (int k = 0; k < ids.Length; k++)
        {
            if (DB.SkillBase[ids[k]]?.sort_id != 1)
                continue;
            int level = sp.skill_levels != null && k < sp.skill_levels.Length ? sp.skill_levels[k] : 1;
            if (level > 0)
                skills.AddSkill(ids[k], level);
        }
        return skills;
    }

    /// <summary>Drops the kind's set and marks it discarded, so that objects holding it ask for a new one.</summary>
    public void RemoveSkillData(int pet_id)
    {
        if (_skill_data.Remove(pet_id, out ObjSkillData skills))
            skills.is_discard = true;
    }
}
