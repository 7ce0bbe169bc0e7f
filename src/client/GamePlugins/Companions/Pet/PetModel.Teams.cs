using entity;

public partial class PetModel
{
    /// <summary>Team n, 1 to the number of teams; none without team info.</summary>
    public PetTeam GetPetTeam(int id) =>
        _team_info?.pet_teams is { } teams && id >= 1 && id <= teams.Length ? teams[id - 1] : null;

    public int GetCurTeamId() => _team_info?.cur_team_id ?? 0;

    public PetTeam GetCurTeam() => GetPetTeam(GetCurTeamId());

    public bool IsTeamUnlock(int id) => GetPetTeam(id) is { is_unlock: > 0 };

    /// <summary>The teams the player may switch between; the ladder arena's team is never among them.</summary>
    public List<PetTeam> GetTeams() => _team_info?.pet_teams?
        .Where(team => team.is_unlock >= 1 && team.team_id != PetDefs.PET_TEAM_ID_TIANTI).ToList();

    public bool IsInTeam(int team_id, int ch_id) => GetPetTeam(team_id)?.fight_ch_pet_ids?.Contains(ch_id) == true;

    public int FindFirstInTeam() => GetCurTeam()?.fight_ch_pet_ids?.FirstOrDefault(id => id > 0) ?? 0;

    public SimpleChPet GetFightPetByBaseId(int base_id)
    {
        foreach (int id in GetCurTeam()?.fight_ch_pet_ids ?? [])
        {
            if (id > 0 && GetSimplePet(id) is { } sp && sp.pet_id == base_id)
                return sp;
        }
        return null;
    }

    /// <summary>1 fighting (slots 0 and 1), 2 helping (slots 2 to 5), 0 not in the current team.</summary>
    public int GetPetFightState(int id)
    {
        int slot = id > 0 && GetCurTeam()?.fight_ch_pet_ids is { } slots ? Array.IndexOf(slots, id) : -1;
        return slot < 0 ? 0 : slot < PetDefs.FIGHT_PET_NUM ? 1 : 2;
    }

    /// <summary>The current team's pets in slot order: only the fight slots when <paramref name="is_main"/>.</summary>
    public List<SimpleChPet> GetFightPets(bool is_main)
    {
        List<SimpleChPet> pets = [];
        int[] slots = GetCurTeam()?.fight_ch_pet_ids ?? [];
        int count = is_main ? Math.Min(PetDefs.FIGHT_PET_NUM, slots.Length) : slots.Length;
        for (int i = 0; i < count; i++)
        {
            if (slots[i] > 0 && GetSimplePet(slots[i]) is { } sp)
                pets.Add(sp);
        }
        return pets;
    }

    /// <summary>The learnt skills of one sort that the team's pets bring, duplicates kept; sort 1 looks at the fight slots only.</summary>
    public List<int> GetSkillsInTeam(int team_id, int sort)
    {
        List<int> skills = [];
        foreach (CharacterPet cp in TeamPets(team_id, fight_only: sort == 1))
        {
            int[] ids = DB.PetBase[cp.pet_id].skill_ids ?? [];
            for (int k = 0; k < ids.Length; k++)
            {
                if (DB.SkillBase[ids[k]]?.sort_id == sort && LevelAt(cp.skill_levels, k) > 0)
                    skills.Add(ids[k]);
            }
        }
        return skills;
    }

    /// <summary>The level of the skill on the first pet of the team whose kind has it, learnt or not.</summary>
    public int GetSkillLvInTeam(int team_id, int skill_id)
    {
        foreach (CharacterPet cp in TeamPets(team_id, fight_only: false))
        {
            int k = Array.IndexOf(DB.PetBase[cp.pet_id].skill_ids ?? [], skill_id);
            if (k >= 0)
                return LevelAt(cp.skill_levels, k);
        }
        return 0;
    }

    private IEnumerable<CharacterPet> TeamPets(int team_id, bool fight_only)
    {
        int[] slots = GetPetTeam(team_id)?.fight_ch_pet_ids ?? [];
        int count = fight_only ? Math.Min(PetDefs.FIGHT_PET_NUM, slots.Length) : slots.Length;
        for (int i = 0; i < count; i++)
        {
            if (slots[i] > 0 && GetCharacterPet(slots[i]) is { } cp)
                yield return cp;
        }
    }

    private static int LevelAt(int[] levels, int k) => levels != null && k < levels.Length ? levels[k] : 0;

    /// <summary>The slot that <see cref="SetFightPet"/> would choose, or -1.</summary>
    public int FindEmptyPos(int team_id, SimpleChPet sp)
    {
        int[] slots = GetPetTeam(team_id)?.fight_ch_pet_ids;
        if (slots == null)
            return -1;

        // A normal pet may only help.
        int first = PetUtils.IsNormal(sp.quality) ? PetDefs.FIGHT_PET_NUM : 0;
        for (int i = first; i < slots.Length; i++)
        {
            if (slots[i] == 0)
                return i;
        }
        return -1;
    }

    public void SetFightPet(int team_id, SimpleChPet sp)
    {
        int pos = FindEmptyPos(team_id, sp);
        if (pos >= 0)
        {
            SendSetFightPet(team_id, sp.id, PetDefs.FIGHT_PET_SORT_PUT, pos + 1);
            return;
        }

        int[] slots = GetPetTeam(team_id)?.fight_ch_pet_ids ?? [];
        bool fight_slot_free = slots.Take(PetDefs.FIGHT_PET_NUM).Contains(0);
        BaseMM.notice.ShowTip(Lang.GetString(PetUtils.IsNormal(sp.quality) && fight_slot_free ? "pet_bn" : "pet_ym"));
    }

    /// <summary>Whether some idle pet, of a kind not yet in the current team, would find a slot in it.</summary>
    public bool HasFightPet()
    {
        if (_pet_list_simple == null || GetCurTeam() is not { } team)
            return false;

        int[] slots = team.fight_ch_pet_ids ?? [];
        HashSet<int> kinds = [.. slots.Where(id => id > 0).Select(id => GetSimplePet(id)?.pet_id ?? 0)];
        return _pet_list_simple.Values.Any(sp => sp.is_fight <= 0 && !kinds.Contains(sp.pet_id) && FindEmptyPos(GetCurTeamId(), sp) >= 0);
    }
}
