/*
 * Answers requests about the pets a player owns: lists, teams, places, splitting and resetting.
 * PetOf and TeamOf turn the ids of a request into the owned record and the team's array, and throw
 * a Refusal for an unknown pet or a closed team. Teams hold pet ids, with 0 for an empty place.
 * SetFightPet and SetTeam end with Follow, as both can change the team in use.
 */
namespace Vorl.Sandbox;

public sealed partial class PetFeature
{
    [Handler]
    private void GetInfo(Player player, C2M_PET_GET_PET_INFO request) => player.Send(new M2C_PET_GET_PET_INFO
    {
        pet_info = new() { characterPets = Book(player).Pets.Values.ToDictionary(pet => pet.Id, pet => Full(player, pet)) },
    });

    [Handler]
    private void GetTeamInfo(Player player, C2M_PET_GET_TEAM_INFO request) => SendTeams(player);

    [Handler]
    private void GetTeamEffects(Player player, C2M_PET_GET_TEAM_EFFECTS request) => SendEffects(player, request.team_id);

    [Handler]
    private void SetFightPet(Player player, C2M_PET_SET_FIGHT_PET request)
    {
        PetRoster book = Book(player);
        OwnedPet pet = PetOf(player, request.ch_pet_id);
        int[] team = TeamOf(player, request.team_id);
        // Places count from 1 in the request and from 0 in the array, so pos 1 is slot 0.
        int slot = request.pos - 1;
        // The pet leaves its old place first, so it cannot stand twice in one team. For any sort
        // other than FIGHT_PET_SORT_PUT this is the whole change.
        team.AsSpan().Replace(pet.Id, 0);
        if (request.sort_id == PetDefs.FIGHT_PET_SORT_PUT)
        {
            if (slot < 0 || slot >= team.Length || !IsSlotOpen(player, slot))
                throw new Refusal(CompanionErrors.SlotLocked);
            // The first FIGHT_PET_NUM slots are the fighting ones; a pet of normal quality may
            // stand only in the slots after them.
            if (slot < PetDefs.FIGHT_PET_NUM && PetRules.IsNormal(pet.Quality))
                throw new Refusal(CompanionErrors.NormalCannotFight);

            // Whoever held the slot leaves the team.
            team[slot] = pet.Id;
        }

        // Both the pet that moved and the one it pushed out can change, so the whole roster is
        // sent.
        SendChangedPets(player, book.Pets.Values);
        player.Send(new M2C_PET_SET_FIGHT_PET { ch_pet_id = pet.Id, sort_id = request.sort_id, team_id = request.team_id });
        SendTeams(player);
        SendEffects(player, request.team_id);
        Follow(player);
    }

    [Handler]
    private void SetTeam(Player player, C2M_PET_SET_TEAM request)
    {
        // Called for its checks alone: it throws for a team that is out of range or not open yet,
        // before CurrentTeam is set.
        TeamOf(player, request.team_id);
        Book(player).CurrentTeam = request.team_id;
        player.Send(new M2C_PET_SET_TEAM { team_id = request.team_id });
        Follow(player);
    }

    [Handler]
    private void Split(Player player, C2M_PET_SPLIT request)
    {
        PetRoster book = Book(player);
        // Without Distinct, a pet named twice would be paid for twice.
        List<OwnedPet> pets = [.. (request.ch_pet_ids ?? []).Distinct().Select(id => PetOf(player, id))];
        if (pets.Any(pet => !PetRules.IsNormal(pet.Quality)))
            throw new Refusal(CompanionErrors.NotNormal);
        // Both checks cover the whole list before the first pet is removed, so one unfit pet
        // refuses them all.
        if (pets.Any(pet => book.IsInAnyTeam(pet.Id)))
            throw new Refusal(CompanionErrors.PetBusy);

        foreach (OwnedPet pet in pets)
        {
            book.RemoveEverywhere(pet.Id);
            // The yield goes by PetId, the kind of pet, while the roster goes by Id, the single
            // pet.
            Get<BagFeature>().Give(player, DB.PetBase[pet.PetId].split_equips_val);
        }

        player.Send(new M2C_PET_SPLIT { ch_pet_ids = [.. pets.Select(pet => pet.Id)] });
    }

    [Handler]
    private void Reset(Player player, C2M_PET_RESET request)
    {
        OwnedPet pet = PetOf(player, request.ch_pet_id);
        if (Book(player).IsInAnyTeam(pet.Id))
            throw new Refusal(CompanionErrors.PetBusy);
        if (pet.Level <= 1)
            throw new Refusal(CompanionErrors.CannotGrow);

        Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, Get<PriceFeature>().Prices.PET_RESET);
        // Reckoned from the level and Tupo still on the record, so it has to run before they are
        // set back to 1 and 0.
        foreach ((int item, int count) in PetRules.CalUpradeConsume(Simple(player, pet)))
            Get<BagFeature>().Give(player, item, count);
        (pet.Level, pet.Tupo) = (1, 0);
        SendPet(player, pet);
        player.Send(new M2C_PET_RESET());
    }

    private void SendEffects(Player player, int teamId)
    {
        PetRoster book = Book(player);
        // Ids without a pet, such as the 0 of an empty place, drop out here.
        List<OwnedPet> pets = [.. TeamOf(player, teamId).Where(book.Pets.ContainsKey).Select(id => book.Pets[id])];
        Dictionary<string, int> effects = [];
        // Each pet adds a tenth of its value, cut to a whole number before the sum: 57 and 38 give
        // 5 + 3 = 8, not 9.
        foreach ((string name, float value) in pets.SelectMany(pet => PetRules.CalPetAttrs(Simple(player, pet))))
            effects[name] = effects.GetValueOrDefault(name) + (int)(value / 10);

        // Looks at the fighting slots alone and keeps a 0 for an empty one, so that the length
        // still tells the number of slots.
        int[] elements = [.. TeamOf(player, teamId).Take(PetDefs.FIGHT_PET_NUM).Select(id => book.Pets.GetValueOrDefault(id)?.PetId ?? 0)
            .Select(kind => kind == 0 ? 0 : DB.PetBase[kind].attr_sort_id)];
        // The shared attr_sort_id is given only when two fighting pets have the same one above 0:
        // 3 and 3 give 3, while 3 and 2, or 3 and an empty slot, give 0.
        player.Send(new M2C_PET_GET_TEAM_EFFECTS
        {
            team_id = teamId, effects = effects, fight_capacity = pets.Sum(pet => FightCapacity(player, pet)),
            attr_sort_id = elements.Length == 2 && elements[0] > 0 && elements[0] == elements[1] ? elements[0] : 0,
        });
    }

    /// <summary>Tells the client of each pet whose place in the teams may have changed.</summary>
    private void SendChangedPets(Player player, IEnumerable<OwnedPet> pets)
    {
        // Walks a copy, so a change to the roster during sending would not break the loop.
        foreach (OwnedPet pet in pets.ToList())
            SendPet(player, pet);
    }

    private static OwnedPet PetOf(Player player, int id) =>
        Book(player).Pets.GetValueOrDefault(id) ?? throw new Refusal(CompanionErrors.NoSuchPet);

    private int[] TeamOf(Player player, int teamId)
    {
        // Team ids count from 1. The range is tested before the condition, because the id also
        // picks the entry in TeamConditions.
        if (teamId < 1 || teamId > PetDefs.PET_TEAM_MAX_NUM || !Meets(player, TeamConditions[teamId - 1]))
            throw new Refusal(CompanionErrors.SlotLocked);
        // Hands out the array itself; SetFightPet changes the team by writing into it.
        return Book(player).Teams[teamId - 1];
    }
}
