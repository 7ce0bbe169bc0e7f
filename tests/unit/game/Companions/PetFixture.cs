/*
 * Builds the controls and tables that the companion tests share and gives them helpers to fill the
 * model. The constructor sets up the controls first, because Bag writes into the bag that one of
 * them holds, and then the tables for pets, qualities, levels, breakthroughs and skills. A test
 * then calls Own for its pets and, where teams matter, Teams; both go through the pet model's
 * server messages.
 */
using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// A small pet world: kinds of three base qualities, quality rows 1 to 6 (6 has no row after it), thirty levels and breakthrough
/// rows 0 to 10 whose caps fall every tenth level. The player holds 1,000 silver and 100 pet experience.
/// </summary>
public abstract class PetFixture : ClientTest
{
    protected const int Pebble = 1001;     // normal, base quality 1, fire
    protected const int Ember = 1002;      // base quality 2, fire, capped at quality 6
    protected const int Cinder = 1003;     // base quality 2, fire
    protected const int Tide = 1004;       // base quality 3, water, reaches quality 10
    protected const int Bite = 9001;
    protected const int Roar = 9002;
    protected const int Aura = 9003;
    protected const int Shard = 3001;

    protected PetFixture()
    {
        PluginApp.network = Network;
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { silver = 1000 } } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        // Bag counts the entries to find its next position, so this must come before the first
        // call to it.
        PluginMM.equip.model.bagEquip = [];
        PluginMM.notice = (NoticeControl)ModuleBase.InitControl(typeof(NoticeControl));
        PluginMM.pet = (PetControl)ModuleBase.InitControl(typeof(PetControl));
        Bag(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP, 100);

        DB.PetBase = new();
        Kind(Pebble, quality: 1, attr_sort_id: 1);
        Kind(Ember, quality: 2, attr_sort_id: 1);
        Kind(Cinder, quality: 2, attr_sort_id: 1);
        Kind(Tide, quality: 3, attr_sort_id: 2);

        DB.PetQualityBase = new();
        Quality(1, max_level: 1, ratio: 1);
        Quality(2, max_level: 30, ratio: 1.5f, max_quality: 6);
        // A row has two uses: max_quality caps the kinds whose base quality is this row's id, and
        // the up_ values are the price of advancing into this quality. An up_sort_id of 0 takes
        // food of the same kind, 1 of the same element.
        Quality(3, max_level: 30, ratio: 2, max_quality: 10, up_quality: 2, up_num: 1);
        Quality(4, max_level: 30, ratio: 3, up_sort_id: 1, up_quality: 3, up_num: 2);
        Quality(5, max_level: 30, ratio: 4, up_quality: 4, up_num: 1);
        Quality(6, max_level: 30, ratio: 5, up_quality: 5, up_num: 1);

        DB.PetLevelBase = new();
        // The price stands in the row of the level to be reached: going from 9 to 10 costs 100
        // silver.
        for (int level = 1; level <= 30; level++)
            DB.PetLevelBase.Add(level, new PetLevelBase { id = level, ratio = level, need_exp = level, need_silver = 10 * level });

        DB.PetTupoBase = new();
        // Row n gives the cap after n breakthroughs and the price of the nth: row 1 caps at level
        // 20 and costs 50 silver and one Shard.
        for (int n = 0; n <= 10; n++)
        {
            var row = new PetTupoBase { id = n, ratio = 100 * n, max_level = 10 * (n + 1), need_exp = 5, need_silver = 50 * n };
            row.need_equips = n == 0 ? "" : "{[" + Shard + "]=" + n + "}";
            DB.PetTupoBase.Add(n, row);
        }

        DB.SkillBase = new();
        DB.SkillBase.Add(Bite, new SkillBase { id = Bite, sort_id = 1 });
        DB.SkillBase.Add(Roar, new SkillBase { id = Roar, sort_id = 1 });
        DB.SkillBase.Add(Aura, new SkillBase { id = Aura, sort_id = 2 });
    }

    protected PetModel Pets => PluginMM.pet.model;

    protected RecordingNetwork Network { get; } = new();

    /// <summary>
    /// The network is static and would otherwise stay in place after the test.
    /// </summary>
    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    /// <summary>
    /// skill_levels runs parallel to the skill_ids in Kind: Bite 1, Roar not learned, Aura 2. Pets
    /// fight unless told otherwise, so food for an advance needs is_fight 0.
    /// </summary>
    protected static SimpleChPet Pet(int id, int pet_id, int quality = 2, int level = 5, int tupo_cnt = 0, int is_fight = 1) =>
        new() { id = id, pet_id = pet_id, quality = quality, level = level, tupo_cnt = tupo_cnt, is_fight = is_fight, skill_levels = [1, 0, 2] };

    /// <summary>
    /// The copy shares the skill_levels array with sp, so writing into one changes both.
    /// </summary>
    protected static CharacterPet Full(SimpleChPet sp) => new()
    {
        id = sp.id, pet_id = sp.pet_id, quality = sp.quality, level = sp.level, tupo_cnt = sp.tupo_cnt, is_fight = sp.is_fight,
        skill_levels = sp.skill_levels,
    };

    /// <summary>Gives the player these pets and no others, fetched in full.</summary>
    protected void Own(params SimpleChPet[] pets)
    {
        // Without this, short records from an earlier call could outlive the new list. Ids must
        // differ, as ToDictionary throws on a repeated one.
        Pets._pet_list_simple = null;
        Pets.RecvPetGetInfo(new M2C_PET_GET_PET_INFO { pet_info = new() { characterPets = pets.ToDictionary(sp => sp.id, Full) } });
    }

    /// <summary>
    /// Team ids follow the order of the arguments, starting at 1, and each team begins unlocked.
    /// </summary>
    protected void Teams(int cur_team_id, params int[][] slots) => Pets.RecvPetUpdateTeamInfo(new M2C_PET_UPDATE_TEAM_INFO
    {
        cur_team_id = cur_team_id,
        pet_teams = [.. slots.Select((s, i) => new PetTeam { team_id = i + 1, fight_ch_pet_ids = s, is_unlock = 1 })],
    });

    /// <summary>
    /// Adds a new stack each time, even for an item already held. Positions start at 1.
    /// </summary>
    protected static void Bag(int item, int count)
    {
        EquipModel bag = PluginMM.equip.model;
        int position = bag.bagEquip.Count + 1;
        bag.bagEquip[position] = new EquipItem { order_by = position, equip_id = item, stack_num = count, ch_equip_id = position };
    }

    private static void Kind(int id, int quality, int attr_sort_id) => DB.PetBase.Add(id, new PetBase
    {
        id = id, nick = "Pet" + id, quality = quality, attr_sort_id = attr_sort_id, order_by = -id, skill_ids = [Bite, Roar, Aura],
        effects = "{attack=10,max_hp=100}", grow_effects = "{attack=2}",
    });

    private static void Quality(int id, int max_level, float ratio, int max_quality = 0, int up_sort_id = 0, int up_quality = 0, int up_num = 0) =>
        DB.PetQualityBase.Add(id, new PetQualityBase
        {
            id = id, max_level = max_level, ratio = ratio, max_quality = max_quality, up_sort_id = up_sort_id, up_quality = up_quality,
            up_num = up_num, title = "Q" + id, color = "q" + id, color2 = "t" + id,
        });
}
