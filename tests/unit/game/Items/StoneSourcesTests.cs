using System.Collections;
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// Where the strengthening, awakening and lucky stones, the tempering flux, the crystals, the team dungeon's sigil and the mount
/// trial's ticket are found, as their tips list it for a player who taps one the bag lacks: each is found somewhere, each place named
/// holds it, and each shop that sells it for silver is named among them.
/// A weapon or piece of armour is held to the same word: each place its tips name gives it, and one that nothing gives names none.
/// </summary>
public sealed class StoneSourcesTests : ClientTest
{
    private const int Creatures = 1;
    private const int WardensCoffer = 2;
    private const int MainStory = 3;
    private const int StoneWarden = 4;
    private const int Quests = 6;
    private const int Exchange = 8;
    private const int MarlosStall = 9;
    private const int BrannocsStores = 10;
    private const int Composed = 20;
    private const int TemperingFlux = 21010239;
    private const int KeepSigil = 30200001;
    private const int WardensCofferBox = 70010002;
    private const int StoneWardenMonster = 2006;
    private const int Careers = 4;

    private static readonly Dictionary<int, int> ShopNamedBy = new() { [MarlosStall] = 103, [BrannocsStores] = 105 };

    public StoneSourcesTests() => ContentTables.Load(
        "items/EquipBase.csv", "boxes/EquipBase.csv", "equipment/EquipExhBase.csv", "shop/ShopItemBase.csv", "quests/TaskBase.csv",
        "quests_side/TaskBase.csv", "quests_daily/TaskBase.csv", "objects/MonsterBase.csv", "greyfell/MonsterBase.csv", "team/MonsterBase.csv",
        "world_bosses/MonsterBase.csv", "equipment/EquipBase.csv", "armour/EquipBase.csv", "equipment/EquipSourceBase.csv",
        "crystal/EquipBase.csv", "plays/EquipExhBase.csv", "team/EquipBase.csv", "pets/EquipBase.csv");

    public static TheoryData<int> Materials
    {
        get
        {
            ContentTables.Load("crystal/EquipBase.csv");
            return
            [
                .. EquipDefs.QIANGHUASHI_IDS.Cast<int>(), .. EquipDefs.SPECIAL_QIANGHUASHI_IDS.Cast<int>(), .. EquipDefs.EQUIP_ID_AWAKEN_STONES,
                .. EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES, TemperingFlux, .. DB.EquipBase.Values.Where(IsCrystal).Select(row => row.id), KeepSigil,
                EquipDefs.EQUIP_ID_HORSE_TRY,
            ];
        }
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void A_material_is_found_where_its_tips_say_and_each_shop_that_sells_it_is_named(int stone)
    {
        List<int> named = SourcesOf(stone);
        Assert.NotEmpty(named);
        Assert.All(named, source => Assert.True(Holds(source, stone), $"source {source} of stone {stone} does not give it"));
        Assert.All(ShopNamedBy.Where(shop => Sells(shop.Value, stone)), shop => Assert.Contains(shop.Key, named));
    }

    /// <summary>
    /// The crystal panel's "where to find crystals" opens the tips of one item for their places: that item stands for the crystals, so it
    /// is nothing that a player is paid or spends, and each place that it names gives a crystal.
    /// </summary>
    [Fact]
    public void The_crystal_panels_sources_are_the_crystals_own()
    {
        const int Stands = CrystalDefs.source_id;
        Assert.DoesNotContain(DB.TaskBase.Values, quest => Pays(quest, Stands));
        Assert.DoesNotContain(DB.EquipExhBase.Values, exchange => ItemStacks.From(exchange.need_equips).Any(item => item.equip_id == Stands));

        List<int> named = SourcesOf(Stands);
        Assert.NotEmpty(named);
        Assert.All(named, source => Assert.Contains(DB.EquipBase.Values, row => IsCrystal(row) && Holds(source, row.id)));
    }

    // Every weapon and piece of armour, those whose tips name no place among them.
    public static TheoryData<int> Gear
    {
        get
        {
            ContentTables.Load("equipment/EquipBase.csv", "armour/EquipBase.csv");
            return [.. DB.EquipBase.Values.Where(row => row.base_sort_id is EquipDefs.BASE_SORT_ID_WEAPON or EquipDefs.BASE_SORT_ID_ARMOR).Select(row => row.id)];
        }
    }

    [Theory]
    [MemberData(nameof(Gear))]
    public void Each_place_that_the_tips_of_a_weapon_or_piece_of_armour_name_gives_it(int item) =>
        Assert.All(SourcesOf(item), source => Assert.True(Variants(item).Any(variant => Holds(source, variant)),
            $"{DB.EquipBase[item].title} is not to be had where its source {DB.EquipSourceBase[source].intro} says"));

    // What drops or is given for one career comes as the piece of the same kind and grade made for the player's: its career is the
    // second pair of digits from the right.
    private static IEnumerable<int> Variants(int item)
    {
        int career = DB.EquipBase[item].career;
        return career < 1 ? [item] : Enumerable.Range(1, Careers).Select(other => item + ((other - career) * 100));
    }

    private static List<int> SourcesOf(int item) =>
        [.. (DB.EquipBase[item].equip_source_ids ?? []).Cast<IList>().Select(pair => Convert.ToInt32(pair[0]))];

    private static bool Holds(int source, int stone) => source switch
    {
        Creatures => DB.MonsterBase.Values.Any(monster => (monster.drop_show_equips ?? []).Contains(stone)),
        WardensCoffer => InBox(WardensCofferBox, stone),
        StoneWarden => DB.MonsterBase[StoneWardenMonster].drop_show_equips.Contains(stone),
        MainStory => DB.TaskBase.Values.Where(quest => quest.sort_id == TaskDefs.SORT_ID_MAIN).Any(quest => Pays(quest, stone)),
        Quests => DB.TaskBase.Values.Any(quest => Pays(quest, stone)),
        Exchange => DB.EquipExhBase.Values.Any(exchange => ItemStacks.From(exchange.get_equips_val).Any(item => item.equip_id == stone) && IsOffered(exchange)),
        Composed => IsCrystal(DB.EquipBase[stone]) && DB.EquipBase.HasKey(stone - 1) && DB.EquipBase[stone - 1].level == DB.EquipBase[stone].level - 1,
        _ when ShopNamedBy.TryGetValue(source, out int shop) => Sells(shop, stone),
        _ => false,
    };

    // Every career is paid alike: the first career's rewards stand for all, and a piece of gear comes as the one made for the player's
    // career. A box pays what it may hold.
    private static bool Pays(TaskBase quest, int stone) =>
        quest.reward_equips is [Hashtable rewards, ..]
        && ItemStacks.From(rewards).Any(reward => reward.equip_id == stone || InBox(reward.equip_id, stone));

    private static bool InBox(int box, int stone) =>
        DB.EquipBase.HasKey(box) && DB.EquipBase[box].preview_equip_ids is { } held && ItemStacks.From(held).Any(item => item.equip_id == stone);

    // An exchange is reached from the tips of an item that names it, by their Exchange action.
    private static bool IsOffered(EquipExhBase exchange) =>
        DB.EquipBase.Values.Any(row => row.equip_exh_id == exchange.id && (row.action_ids ?? []).Contains(ActionTypeDefs.DH));

    private static bool IsCrystal(EquipBase row) => row.base_sort_id == EquipDefs.BASE_SORT_ID_CRYSTAL;

    private static bool Sells(int shop, int stone) =>
        DB.ShopItemBase.Values.Any(offer => offer.shop_sort_id == shop && offer.equip_id == stone);
}
