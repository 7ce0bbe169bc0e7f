/*
 * Carries the client's pet requests (C2M) to the server and the server's answers and updates (M2C)
 * back, as plain data without logic. An answer usually shares its request's name after the prefix
 * and often repeats an id or flag from it, so that the client can match the two. Pets go by two
 * ids, ch_pet_id and pet_id, and several requests send both. Flags such as is_preview are ints, so
 * one left unset reads as 0, while an array or dictionary left unset is null.
 */
using protobuf;

namespace entity;

// Pets, their teams, breakthroughs ("tupo"), shards ("suipian"), the pet book and the summon lottery.

public sealed class C2M_PET_GET_PET_INFO;

public sealed class M2C_PET_GET_PET_INFO
{
    public characterPetInfo pet_info;
}

[UpdateMessage]
public sealed class M2C_PET_UPDATE_PET
{
    public CharacterPet ch_pet;
}

public sealed class C2M_PET_GET_TEAM_INFO;

public sealed class M2C_PET_UPDATE_TEAM_INFO
{
    public PetTeam[] pet_teams;
    public int cur_team_id;
}

public sealed class C2M_PET_GET_TEAM_EFFECTS
{
    public int team_id;
}

public sealed class M2C_PET_GET_TEAM_EFFECTS
{
    public int team_id;
    public int fight_capacity;
    public Dictionary<string, int> effects;
    public int attr_sort_id;
}

public sealed class C2M_PET_SET_FIGHT_PET
{
    public int team_id;
    public int ch_pet_id;
    public int pet_id;
    public int sort_id;
    public int pos;
}

/// <summary>
/// Leaves out the request's pet_id and pos and adds aoi_id, so the position has to come from the
/// request or from the team info.
/// </summary>
public sealed class M2C_PET_SET_FIGHT_PET
{
    public int ch_pet_id;
    public int sort_id;
    public int aoi_id;
    public int team_id;
}

public sealed class C2M_PET_UPGRADE_LEVEL
{
    public int ch_pet_id;
    public int is_preview;
}

/// <summary>
/// Names no pet, so the client has to remember which ch_pet_id it asked about; is_preview tells a
/// trial answer from a real upgrade.
/// </summary>
public sealed class M2C_PET_UPGRADE_LEVEL
{
    public int is_preview;
    public int fight_capacity;
}

public sealed class C2M_PET_UPGRADE_QUALITY
{
    public int ch_pet_id;
    public int pet_id;
    /// <summary>
    /// The pets to use up, listed by both kinds of id like the pet itself; the answer repeats just
    /// eat_ch_pet_ids.
    /// </summary>
    public int[] eat_ch_pet_ids;
    public int[] eat_pet_ids;
    public int is_preview;
}

public sealed class M2C_PET_UPGRADE_QUALITY
{
    public int[] eat_ch_pet_ids;
    public int ch_pet_id;
    public int is_preview;
    public int fight_capacity;
}

public sealed class C2M_PET_PET_TUPO
{
    public int ch_pet_id;
    public int pet_id;
    public int is_preview;
}

public sealed class M2C_PET_PET_TUPO
{
    public int is_preview;
    public int fight_capacity;
}

public sealed class M2C_PET_UPDATE_EXP
{
    /// <summary>
    /// Comes without a pet id, so this message alone cannot tie the number to one pet.
    /// </summary>
    public int exp;
}

public sealed class C2M_PET_GET_BOOK_INFO;

public sealed class M2C_PET_GET_BOOK_INFO
{
    public PetBookInfo pet_book_info;
}

public sealed class C2M_PET_ACTVE_BOOK
{
    public int pet_id;
    public int idx;
}

[UpdateMessage]
public sealed class M2C_PET_BOOK_UPDATE
{
    public PetBook pet_book;
    public int fight_capacity;
    public Dictionary<string, int> effects;
}

public sealed class C2M_PET_LOTTERY_GET_INFO;

public sealed class M2C_PET_LOTTERY_GET_INFO
{
    public int cur_cnt;
    public int cur_reward_id;
    public int is_auto_split;
    public PetActLottery[] act_lotterys;
}

public sealed class C2M_PET_LOTTERY_SET
{
    public int is_auto_split;
}

public sealed class M2C_PET_LOTTERY_SET
{
    public int is_auto_split;
}

public sealed class C2M_PET_LOTTERY_FET_REWARD;

/// <summary>
/// Spelled PET where the request has FET, so a search for one name does not find the other. It
/// repeats two fields of the lottery info, which can be refreshed from here without asking for the
/// whole again.
/// </summary>
public sealed class M2C_PET_LOTTERY_PET_REWARD
{
    public int cur_cnt;
    public int cur_reward_id;
}

public sealed class C2M_PET_LOTTERY_LOTTERY
{
    public int id;
    public int cnt;
    public int gold;
}

public sealed class M2C_PET_LOTTERY_LOTTERY
{
    /// <summary>
    /// Nothing in the type ties this array to qualitys, so code that pairs them by index relies on
    /// the sender for equal lengths.
    /// </summary>
    public int[] pet_ids;
    public int[] qualitys;
    public int id;
    public int cur_cnt;
}

public sealed class C2M_PET_SET_TEAM
{
    public int team_id;
}

public sealed class M2C_PET_SET_TEAM
{
    public int team_id;
}

public sealed class C2M_PET_RESET
{
    public int ch_pet_id;
    public int pet_id;
}

public sealed class M2C_PET_RESET;

public sealed class C2M_PET_SPLIT
{
    public int[] ch_pet_ids;
    public int[] pet_ids;
}

public sealed class M2C_PET_SPLIT
{
    public int[] ch_pet_ids;
}

public sealed class M2C_PET_GET_SIMPLE_INFO
{
    public Dictionary<int, SimpleChPet> simple_ch_pets;
    public int is_auto_split;
}

public sealed class C2M_PET_SUIPIAN_COMPOSE
{
    public int suipian_id;
}

public sealed class M2C_PET_SUIPIAN_COMPOSE
{
    public int[] pet_ids;
    public int[] qualitys;
}

public sealed class C2M_PET_CLIENT_ADD_PETS
{
    public int[] pet_ids;
}

public sealed class M2C_PET_CLIENT_ADD_PETS;
