/*
 * Wraps each pet action in its C2M message and hands it to the network. Nothing here changes the
 * model's records or waits for an answer, so callers find no new state when a method returns.
 */
using entity;

public partial class PetModel
{
    public void SendGetPetInfo() => SendGetInfoWhenNull();

    /// <summary>Asks for the full records unless they are held; true when it asked.</summary>
    public bool SendGetInfoWhenNull()
    {
        // Null means not yet received; an empty set counts as held. Until the field is filled,
        // each call asks again.
        if (_pet_list != null)
            return false;
        PluginApp.network.SendProto(new C2M_PET_GET_PET_INFO());
        return true;
    }

    public void SendGetTeamInfo() => PluginApp.network.SendProto(new C2M_PET_GET_TEAM_INFO());

    public void SendGetTeamEffects(int team_id) => PluginApp.network.SendProto(new C2M_PET_GET_TEAM_EFFECTS { team_id = team_id });

    /// <summary>Puts a pet into slot <paramref name="pos"/> (1 to 6) with sort 1, or takes it out with sort 2 and pos 0.</summary>
    public void SendSetFightPet(int team_id, int ch_pet_id, int sort_id, int pos)
    {
        // The kind comes from the full record, so without one nothing is sent. Positions count
        // from 1: SetFightPet turns slot index 2 into 3.
        if (GetCharacterPet(ch_pet_id) is not { } cp)
            return;
        PluginApp.network.SendProto(new C2M_PET_SET_FIGHT_PET
        {
            team_id = team_id, ch_pet_id = ch_pet_id, pet_id = cp.pet_id, sort_id = sort_id, pos = pos,
        });
    }

    public void SendUpgradeLevel(int ch_pet_id, int is_preview) =>
        PluginApp.network.SendProto(new C2M_PET_UPGRADE_LEVEL { ch_pet_id = ch_pet_id, is_preview = is_preview });

    /// <summary>Advances a pet by eating others. A kind's second pet above quality 5 is worth a question first.</summary>
    public void SendUpgradeQuality(int ch_pet_id, int pet_id, int[] eat_ch_pet_ids, int[] eat_pet_ids, int is_preview, Action callback)
    {
        var request = new C2M_PET_UPGRADE_QUALITY
        {
            ch_pet_id = ch_pet_id, pet_id = pet_id, eat_ch_pet_ids = eat_ch_pet_ids, eat_pet_ids = eat_pet_ids, is_preview = is_preview,
        };
        void Send()
        {
            PluginApp.network.SendProto(request);
            // Runs as soon as the request is handed over, not when it is answered, and not at all
            // if the player declines the question.
            callback?.Invoke();
        }

        // Asks only before a real advance from exactly quality 5 with another pet of the kind
        // above 5: a 5 beside a 6 asks, a 4 beside a 6 is sent at once.
        if (is_preview == 0 && PetUtils.IsShenhua(DB.PetBase[pet_id]) && GetCharacterPet(ch_pet_id) is { quality: 5 }
            && FindSamePet(ch_pet_id, pet_id) is { } rival)
        {
            SimpleAlert.ShowYesNo(Lang.GetString("pet_lf", PetUtils.GetQualityNick(rival)), Send, null);
            return;
        }
        Send();
    }

    public void SendPetTupo(CharacterPet cp, int is_preview) =>
        PluginApp.network.SendProto(new C2M_PET_PET_TUPO { ch_pet_id = cp.id, pet_id = cp.pet_id, is_preview = is_preview });

    public void SendSetTeam(int team_id) => PluginApp.network.SendProto(new C2M_PET_SET_TEAM { team_id = team_id });

    public void SendReset(CharacterPet cp) => PluginApp.network.SendProto(new C2M_PET_RESET { ch_pet_id = cp.id, pet_id = cp.pet_id });

    /// <summary>
    /// Both arrays come from the same list in the same order, so entry n of each belongs to the
    /// same pet.
    /// </summary>
    public void SendSplit(List<SimpleChPet> pets) => PluginApp.network.SendProto(new C2M_PET_SPLIT
    {
        ch_pet_ids = [.. pets.Select(sp => sp.id)], pet_ids = [.. pets.Select(sp => sp.pet_id)],
    });
}
