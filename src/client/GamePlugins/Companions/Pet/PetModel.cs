using entity;

/// <summary>
/// The player's pets and pet teams as the server reports them. It sends every pet request but the lottery's, and answers the
/// rule questions of the pet panels: which slot a pet may take, and whether it can level up, break through ("tupo") or advance.
/// </summary>
public partial class PetModel : Model
{
    /// <summary>Full records by instance id: absent until fetched, dropped on reconnect.</summary>
    public Dictionary<int, CharacterPet> _pet_list;

    /// <summary>Simple records by instance id: absent until the first simple or full info.</summary>
    public Dictionary<int, SimpleChPet> _pet_list_simple;

    /// <summary>The last team message, adopted as it came.</summary>
    public M2C_PET_UPDATE_TEAM_INFO _team_info;

    public readonly MyEvent TeamInfoChangeEvent = new();
    public readonly MyEvent<M2C_PET_GET_TEAM_EFFECTS> GetTeamEffectsEvent = new();
    public readonly MyEvent PetChangeEvent = new();
    public readonly MyEvent PetUpgradeEvent = new();
    public readonly MyEvent PetTupoEvent = new();

    /// <summary>A preview arrived: the fight capacity the pet would have.</summary>
    public readonly MyEvent<int> PetPreEvent = new();

    public readonly MyEvent PetResetEvent = new();
    public readonly MyEvent PetSplitEvent = new();

    /// <summary>A skill rose: its index in the pet's skill list.</summary>
    public readonly MyEvent<int> PetSkillUpEvent = new();

    /// <summary>The lottery's automatic split, as the server last reported it.</summary>
    public bool is_auto_split;

    /// <summary>The skill sets of the player's pet objects, by pet kind.</summary>
    public readonly Dictionary<int, ObjSkillData> _skill_data = [];

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    // The simple records, the teams and the skill sets outlive a reconnect; the full records are fetched again.
    public override void OnRestart() => _pet_list = null;

    public void RecvPetGetInfo(M2C_PET_GET_PET_INFO data)
    {
        _pet_list = data.pet_info?.characterPets ?? [];
        foreach (CharacterPet cp in _pet_list.Values)
            UpdateSimplePet(cp);
        PetChangeEvent.Invoke();
        PluginMM.pet.CheckRedFlag();
    }

    public void UpdateSimplePet(CharacterPet cp)
    {
        _pet_list_simple ??= [];
        if (!_pet_list_simple.TryGetValue(cp.id, out SimpleChPet sp))
            _pet_list_simple[cp.id] = sp = new SimpleChPet();
        ConvertUtils.SetProperty(sp, cp);
    }

    public void RecvPetUpdatePet(M2C_PET_UPDATE_PET data)
    {
        CharacterPet update = data.ch_pet;
        UpdateSimplePet(update);
        if (_pet_list != null)
            MergeFullRecord(update);
        RemoveSkillData(update.pet_id);
        PetChangeEvent.Invoke();
        PluginMM.pet.CheckRedFlag();
    }

    private void MergeFullRecord(CharacterPet update)
    {
        if (!_pet_list.TryGetValue(update.id, out CharacterPet held))
            _pet_list[update.id] = held = new CharacterPet();

        int risen = FirstRisenSkill(held.skill_levels, update.skill_levels);

        // A new record has no looks of its own yet: it takes the update's instead of merging into nothing.
        if (held.item_appear_data == null)
            (held.item_appear_data, update.item_appear_data) = (update.item_appear_data, null);
        ConvertUtils.SetProperty(held, update);
        if (risen >= 0)
            PetSkillUpEvent.Invoke(risen);
    }

    private static int FirstRisenSkill(int[] held, int[] update)
    {
        if (held == null || update == null)
            return -1;
        for (int i = 0; i < Math.Min(held.Length, update.Length); i++)
        {
            if (held[i] < update[i])
                return i;
        }
        return -1;
    }

    public void RecvPetUpdateTeamInfo(M2C_PET_UPDATE_TEAM_INFO data)
    {
        _team_info = data;
        TeamInfoChangeEvent.Invoke();
    }

    public void RecvSetTeam(M2C_PET_SET_TEAM data)
    {
        if (_team_info != null)
            _team_info.cur_team_id = data.team_id;
        TeamInfoChangeEvent.Invoke();
    }

    public void RecvPetGetTeamEffects(M2C_PET_GET_TEAM_EFFECTS data) => GetTeamEffectsEvent.Invoke(data);

    // The new team arrives as a team message.
    public void RecvPetSetFightPet(M2C_PET_SET_FIGHT_PET data) { }

    public void RecvPetUpgradeLevel(M2C_PET_UPGRADE_LEVEL data)
    {
        if (data.is_preview >= 1)
            PetPreEvent.Invoke(data.fight_capacity);
        else
            PetUpgradeEvent.Invoke();
    }

    public void RecvPetTupo(M2C_PET_PET_TUPO data)
    {
        if (data.is_preview >= 1)
            PetPreEvent.Invoke(data.fight_capacity);
        else
            PetTupoEvent.Invoke();
    }

    public void RecvPetUpgradeQuality(M2C_PET_UPGRADE_QUALITY data)
    {
        if (data.is_preview >= 1)
        {
            PetPreEvent.Invoke(data.fight_capacity);
            return;
        }

        DeletePet(data.eat_ch_pet_ids);
        if (HeldQuality(data.ch_pet_id) > 6)
            PluginMM.pet.ShowJinjinResultPanel(data);
        else
            PluginMM.pet.ShowJinjinResultPanel2(data);
    }

    private int HeldQuality(int id) => GetCharacterPet(id)?.quality ?? GetSimplePet(id)?.quality ?? 0;

    public void DeletePet(int[] ch_pet_ids)
    {
        if (ch_pet_ids == null)
            return;
        RemovePets(ch_pet_ids);
        PetChangeEvent.Invoke();
    }

    public void RecvSimpleInfo(M2C_PET_GET_SIMPLE_INFO data)
    {
        _pet_list_simple = data.simple_ch_pets ?? [];
        is_auto_split = data.is_auto_split > 0;
        PluginMM.pet.CheckRedFlag();
    }

    public void RecvReset(M2C_PET_RESET data) => PetResetEvent.Invoke();

    public void RecvSplit(M2C_PET_SPLIT data)
    {
        RemovePets(data.ch_pet_ids ?? []);
        PetChangeEvent.Invoke();
        PetSplitEvent.Invoke();
    }

    private void RemovePets(int[] ch_pet_ids)
    {
        foreach (int id in ch_pet_ids)
        {
            _pet_list?.Remove(id);
            _pet_list_simple?.Remove(id);
        }
    }
}
