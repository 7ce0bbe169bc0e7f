/*
 * Turns the pets stored in a player's PetRoster into what the client and the world show of them.
 * The roster holds kind, quality, level and tupo count; skill levels, attributes, power and open
 * slots are worked out when a message is built. So code that changes a pet has to call SendPet
 * afterwards, and newly met unlock conditions show only after SendTeams. A player who enters gets
 * the short records, then the teams that name them by id, then the followers.
 */
namespace Vorl.Sandbox;

/// <summary>A character's pets: their records, their teams and the pets of the current team that follow it and fight.</summary>
public sealed partial class PetFeature : Feature
{
    /// <summary>The condition that unlocks each team; the first is always open.</summary>
    private static readonly int[] TeamConditions = [0, 6102, 6103, 6104];

    public override void OnEntered(Player player)
    {
        player.Send(new M2C_PET_GET_SIMPLE_INFO
        {
            simple_ch_pets = Book(player).Pets.Values.ToDictionary(pet => pet.Id, pet => Simple(player, pet)),
            is_auto_split = Get<PetLotteryFeature>().IsAutoSplit(player) ? 1 : 0,
        });
        SendTeams(player);
        Follow(player);
    }

    public override void OnLevelUp(Player player) => SendTeams(player);

    public static PetRoster Book(Player player) => player.State<PetRoster>();

    /// <summary>Gives a new pet and tells the client of it.</summary>
    public OwnedPet Add(Player player, int petId, int quality = 0)
    {
        PetRoster book = Book(player);
        // Ids count up from 1, which leaves 0 free to mean an empty team slot. A quality of 0 or
        // less falls back to the kind's own.
        var pet = new OwnedPet { Id = book.NextId++, PetId = petId, Quality = quality > 0 ? quality : DB.PetBase[petId].quality };
        book.Pets[pet.Id] = pet;
        SendPet(player, pet);
        return pet;
    }

    public void SendPet(Player player, OwnedPet pet)
    {
        player.Send(new M2C_PET_UPDATE_PET { ch_pet = Full(player, pet) });
        Get<BookFeature>().NotePet(player, pet);
    }

    /// <summary>
    /// A pet in any team counts as fighting, not only one in the current team. A skill's level is
    /// the number of its rows within the pet's level: rows that ask for 1, 10 and 20 give a pet of
    /// level 12 skill level 2.
    /// </summary>
    public static SimpleChPet Simple(Player player, OwnedPet pet) => new()
    {
        id = pet.Id, pet_id = pet.PetId, quality = pet.Quality, level = pet.Level, tupo_cnt = pet.Tupo,
        is_fight = Book(player).IsInAnyTeam(pet.Id) ? 1 : 0, skill_levels = SkillLevels(pet),
    };

    public static CharacterPet Full(Player player, OwnedPet pet)
    {
        SimpleChPet simple = Simple(player, pet);
        // The message cuts attributes to whole numbers, but the power is summed from the uncut
        // ones: an attack of 10.9 shows as 10 and adds 21.8.
        Dictionary<string, float> attrs = PetRules.CalPetAttrs(simple);
        return new CharacterPet
        {
            id = pet.Id, pet_id = pet.PetId, quality = pet.Quality, level = pet.Level, tupo_cnt = pet.Tupo, is_fight = simple.is_fight,
            skill_levels = simple.skill_levels, nick = DB.PetBase[pet.PetId].nick, item_appear_data = new RoleItemAppearData(),
            attack = (int)attrs.GetValueOrDefault("attack"), defence = (int)attrs.GetValueOrDefault("defence"),
            max_hp = (int)attrs.GetValueOrDefault("max_hp"), fight_capacity = FightCapacity(attrs),
        };
    }

    public static int FightCapacity(Player player, OwnedPet pet) => FightCapacity(PetRules.CalPetAttrs(Simple(player, pet)));

    /// <summary>The power of a companion's attributes, a pet's or the spirit companion's alike.</summary>
    internal static int FightCapacity(Dictionary<string, float> attrs) =>
        (int)(attrs.GetValueOrDefault("attack") * 2 + attrs.GetValueOrDefault("defence") * 1.5f + attrs.GetValueOrDefault("max_hp") * 0.2f);

    /// <summary>A skill level is learnt at the pet level of its row.</summary>
    private static int[] SkillLevels(OwnedPet pet) => [.. (DB.PetBase[pet.PetId].skill_ids ?? []).Select(skill =>
        Enumerable.Range(1, PetDefs.MAX_SKILL_LV).Count(level => DBUtils.GetSkillDetail(skill, level) is { } row && row.pet_level <= pet.Level))];

    /// <summary>The teams with their locked slots marked -1.</summary>
    public void SendTeams(Player player)
    {
        // Team and slot conditions are read by position, so both lists need an entry for each team
        // or slot. The -1 goes only into the message; the roster keeps the id in a locked slot.
        PetRoster book = Book(player);
        player.Send(new M2C_PET_UPDATE_TEAM_INFO
        {
            cur_team_id = book.CurrentTeam,
            pet_teams = [.. book.Teams.Select((slots, i) => new PetTeam
            {
                team_id = i + 1, is_unlock = Meets(player, TeamConditions[i]) ? 1 : 0, condition_id = TeamConditions[i],
                fight_ch_pet_ids = [.. slots.Select((id, slot) => IsSlotOpen(player, slot) ? id : -1)],
            })],
        });
    }

    private bool IsSlotOpen(Player player, int slot) => Meets(player, PetDefs.FIGHT_PET_CONDITION_IDS[slot]);

    private bool Meets(Player player, int conditionId) => Get<GateFeature>().Meets(player, conditionId);

    /// <summary>The pets of the current team's fight slots walk beside the character.</summary>
    private void Follow(Player player)
    {
        PetRoster book = Book(player);
        // Empty slots and ids without a pet in the book drop out: 5, 0, 7 in the fight slots gives
        // the kinds of pets 5 and 7.
        int[] kinds = [.. book.CurrentSlots().Take(PetDefs.FIGHT_PET_NUM).Where(book.Pets.ContainsKey).Select(id => book.Pets[id].PetId)];
        Get<FollowerFeature>().SetPets(player, kinds);
    }

    [GmCommand("pet_give", "gives pets of a kind, at a quality (0 for the kind's own) and level")]
    private void Give(Player player, int petId, int count = 1, int quality = 0, int level = 1)
    {
        _ = DB.PetBase[petId] ?? throw new ArgumentException("no such pet");
        for (int i = 0; i < count; i++)
        {
            OwnedPet pet = Add(player, petId, quality);
            pet.Level = level;
            // Add has already sent the pet at level 1, so it goes out again with the new level.
            SendPet(player, pet);
        }
    }
}
