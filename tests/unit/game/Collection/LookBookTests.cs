/*
 * Checks TujianModel against a small catalogue that the constructor writes into the static DB
 * tables. Look adds a look with its item, Entry makes the server's record of an owned look, and
 * Own sends the model a fresh record. Tests feed messages through RecvAvatarGet and
 * RecvAvatarUpdate and query the model, which combines the record with the catalogue, the bag and
 * the conditions. The catalogue has to exist first, because Entry looks up the sort there.
 */
using entity;

namespace Vorl.Tests.Collection;

/// <summary>
/// The fashion and weapon looks of the collection book: how the server's record merges, which looks can be unlocked, and what
/// owning looks and suits grants. The suit of the hat and the coat gives 20 attack; the boots and the blade belong to no suit.
/// </summary>
public sealed class LookBookTests : ClientTest
{
    private const int Hat = 1;
    private const int Coat = 2;
    private const int Boots = 3;
    private const int Blade = 4;
    private const int Suit = 1;
    private const int Voucher = 600;
    private const int Quest = 700;

    private readonly TujianModel books = new();
    private int changes;

    /// <summary>
    /// The tables are replaced before Look fills them, so no rows from another test remain. The bag
    /// starts empty and no condition is known, so at first nothing can be unlocked.
    /// </summary>
    public LookBookTests()
    {
        DB.EquipBase = new();
        DB.AvatarBookBase = new();
        Look(Hat, EquipDefs.AVATAR_SORT_ID_TOU, Suit, "{defence=4}", unlock_equip: Voucher);
        Look(Coat, EquipDefs.AVATAR_SORT_ID_SHANGSHEN, Suit, "{max_hp=100}", unlock_condition: Quest);
        Look(Boots, 4006, 0, "{max_hp=10}");
        Look(Blade, EquipDefs.AVATAR_SORT_ID_WEAPON, 0, "{attack=7}", unlock_equip: Voucher);
        DB.AvatarSuitsBase = new();
        DB.AvatarSuitsBase.Add(Suit, new AvatarSuitsBase { id = Suit, avatar_book_ids = [Hat, Coat], effects = "{attack=20}" });
        DB.EquipBase.Add(Voucher, new EquipBase { id = Voucher, base_sort_id = 3 });

        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        PluginMM.condition = new ConditionControl { model = new ConditionModel() };
        books.AvatarBooksChangeEvent.AddLisenter(CountChange);
    }

    [Fact]
    public void An_update_replaces_the_looks_it_names_whole_and_leaves_the_rest_of_the_record()
    {
        // An update that comes before the full record has nothing to merge into. It is ignored and
        // raises no change event.
        books.RecvAvatarUpdate(new M2C_AVATAR_BOOK_UPDATE { update_avatars = new() { [Hat] = Entry(Hat) } });
        Assert.Null(books.avatar_books);

        ChAvatarBook coat = Entry(Coat);
        books.RecvAvatarGet(new M2C_AVATAR_BOOK_GET_LIST
        {
            avatar_books = new AvatarBooks
            {
                ch_avatar_books = new() { [Hat] = Entry(Hat, dress: 1, colour: "ff0000"), [Coat] = coat },
                suits_id2nums = new() { [Suit] = 2 }, avatar_num = 2, fight_capacity = 100, weapon_fight_capacity = 30,
            },
        });
        // A count of -1 means unchanged, and suit counts that are left out stay too. So avatar_num
        // keeps 2 and the weapon value 30, while fight_capacity goes from 100 to 150.
        books.RecvAvatarUpdate(new M2C_AVATAR_BOOK_UPDATE
        {
            update_avatars = new() { [Hat] = Entry(Hat), [Blade] = Entry(Blade) }, avatar_num = -1, fight_capacity = 150, weapon_fight_capacity = -1,
        });

        AvatarBooks record = books.avatar_books;
        // The new entry for the hat has no dress mark and no colour, and the old ones must not
        // shine through: entries are replaced, not merged field by field.
        Assert.Equal((0, (string?)null), (record.ch_avatar_books[Hat].is_dress, record.ch_avatar_books[Hat].res_color));
        // The same instance shows that a look the update does not name is left untouched.
        Assert.Same(coat, record.ch_avatar_books[Coat]);
        Assert.True(books.IsAvatarUnlock(Blade));
        Assert.Equal((2, 150, 30), (record.avatar_num, record.fight_capacity, record.weapon_fight_capacity));
        Assert.Equal(new Dictionary<int, int> { [Suit] = 2 }, record.suits_id2nums);

        // The suit counts come whole: a suit the server no longer counts is gone.
        books.RecvAvatarUpdate(new M2C_AVATAR_BOOK_UPDATE { suits_id2nums = new() { [9] = 1 }, avatar_num = 3, fight_capacity = -1, weapon_fight_capacity = 45 });
        Assert.Equal(new Dictionary<int, int> { [9] = 1 }, record.suits_id2nums);
        Assert.Equal((3, 3), (record.avatar_num, record.ch_avatar_books.Count));
        Assert.Equal((150, 45), (record.fight_capacity, record.weapon_fight_capacity));
        // The full record and the two updates after it make three; the early update is not among
        // them.
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// The weapon sort sums the blade alone, 0 the fashion looks and -1 both. For all four looks
    /// max_hp is 100 + 10 = 110, and attack is 7 from the blade plus 20 from the suit, so 27.
    /// </summary>
    [Theory]
    [InlineData(new[] { Hat, Coat, Boots, Blade }, EquipDefs.AVATAR_SORT_ID_WEAPON, "attack=7")]
    [InlineData(new[] { Hat, Coat, Boots, Blade }, 0, "attack=20 defence=4 max_hp=110")]
    [InlineData(new[] { Hat, Coat, Boots, Blade }, -1, "attack=27 defence=4 max_hp=110")]
    [InlineData(new[] { Hat, Boots, Blade }, 0, "defence=4 max_hp=10")]      // one look short of the suit
    [InlineData(new[] { Hat, Coat }, EquipDefs.AVATAR_SORT_ID_WEAPON, "")]   // weapon bonuses never count a suit
    [InlineData(new int[0], -1, "")]
    public void Looks_grant_their_items_bonuses_and_a_complete_suit_grants_its_own(int[] owned, int sort, string bonuses)
    {
        Own(owned);

        Dictionary<string, float> sum = books.GetAvatarEffects(sort);

        // Sorting by key makes the text independent of the dictionary's order.
        Assert.Equal(bonuses, string.Join(' ', sum.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}={entry.Value}")));
    }

    [Fact]
    public void A_look_can_be_unlocked_by_its_item_or_its_condition_but_only_once()
    {
        // Before a record has arrived nothing is offered, and the search by sort answers 0.
        Assert.False(books.CanAvatarActive(Hat));
        Assert.Equal(0, books.CanAvatarActiveBySort(0));

        // An empty record is not the same as none: looks may be offered now, but the voucher is
        // still missing from the bag.
        Own();
        Assert.False(books.CanAvatarActive(Hat));
        // One voucher opens both the hat and the blade, as both name it as their unlock item.
        PluginMM.equip.model.bagEquip[1] = new EquipItem { order_by = 1, equip_id = Voucher, stack_num = 1 };
        Assert.Equal((true, true), (books.CanAvatarActive(Hat), books.CanAvatarActive(Blade)));

        // Fashion sorts never offer the weapon look, and the weapon sort offers nothing else.
        Own(Hat);
        Assert.False(books.CanAvatarActive(Hat));
        Assert.Equal((0, Blade), (books.CanAvatarActiveBySort(0), books.CanAvatarActiveBySort(EquipDefs.AVATAR_SORT_ID_WEAPON)));

        Assert.False(books.CanAvatarActive(Coat));
        // The coat has no unlock item. It becomes available when the server reports its condition
        // with locked at 0.
        PluginMM.condition.model.RecvGetInfo(new M2C_CONDITION_GET_INFO { conditions = new() { [Quest] = new Condition { id = Quest, locked = 0 } } });
        Assert.Equal(Coat, books.CanAvatarActiveBySort(0));
        // Of the suit's hat and coat the hat alone is owned, hence 1 of 2.
        Assert.Equal(("1/2", 1), (books.GetSuitCollectNumStr(Suit), books.GetSuitCollectNum(Suit)));
    }

    [Fact]
    public void The_wardrobe_lists_a_slots_looks_for_the_gender_and_counts_the_upper_body_alone_as_worn()
    {
        const int Eyes = 5;
        Look(Eyes, 4010, 0, "{hit_rate=1}");
        (DB.EquipBase[500 + Eyes].avatar_gender, DB.EquipBase[500 + Eyes].career) = (2, 1);
        // A career on the blade's item does not keep it out of the lists: it appears in both
        // queries below.
        DB.EquipBase[500 + Blade].career = 2;
        Assert.Null(books.GetAvatarBooks(0, 1));
        Assert.Empty(books.GetSuits());

        // The boots are left out of the record. So three fashion looks are owned, eyes, hat and
        // coat, and one weapon, while the catalogue holds five looks in all.
        books.RecvAvatarGet(new M2C_AVATAR_BOOK_GET_LIST
        {
            avatar_books = new AvatarBooks { ch_avatar_books = new() { [Blade] = Entry(Blade, dress: 1), [Eyes] = Entry(Eyes), [Hat] = Entry(Hat, dress: 1), [Coat] = Entry(Coat) } },
        });

        // The weapon and the eyes share the first slot; the eyes suit the second gender only.
        Assert.Equal([Blade], books.GetAvatarBooks(0, 1).Select(look => look.id));
        Assert.Equal([Eyes, Blade], books.GetAvatarBooks(0, 3).Select(look => look.id));
        // Slot 2 gives null although the coat is owned, because its entry is not marked as worn.
        Assert.Equal((Hat, null), (books.GetEquipedAvatar(1).id, books.GetEquipedAvatar(2)));
        // The hat and the blade are worn, yet the answer is false until the coat is put on below.
        Assert.False(books.AnyAvatarEquiped());
        // A negative sort counts the fashion looks, as sort 0 does.
        Assert.Equal((3, 3, 1, 5), (books.GetAvatarNum(-1), books.GetAvatarNum(0), books.GetAvatarNum(EquipDefs.AVATAR_SORT_ID_WEAPON), books.GetAvatarSum(0) + books.GetAvatarSum(4000)));
        Assert.Equal([Suit], books.GetSuits().Select(suit => suit.id));

        books.RecvAvatarUpdate(new M2C_AVATAR_BOOK_UPDATE { update_avatars = new() { [Coat] = Entry(Coat, dress: 1) }, avatar_num = -1, fight_capacity = -1, weapon_fight_capacity = -1 });
        Assert.True(books.AnyAvatarEquiped());
        Assert.Equal(Coat, books.GetEquipedAvatar(2).id);
    }

    /// <summary>
    /// Each call replaces the whole record, so looks from an earlier call are no longer owned
    /// unless they are named again.
    /// </summary>
    private void Own(params int[] looks) => books.RecvAvatarGet(new M2C_AVATAR_BOOK_GET_LIST
    {
        avatar_books = new AvatarBooks { ch_avatar_books = looks.ToDictionary(id => id, id => Entry(id)) },
    });

    private static ChAvatarBook Entry(int id, int dress = 0, string? colour = null) =>
        new() { id = id, sort_id = DB.AvatarBookBase[id].sort_id, equip_id = 500 + id, is_dress = dress, res_color = colour };

    /// <summary>
    /// The item of a look has the number 500 plus the look's id, which Entry relies on as well. A
    /// look with id 100 would collide with the voucher, 600.
    /// </summary>
    private static void Look(int id, int sort, int suit, string bonuses, int unlock_equip = 0, int unlock_condition = 0)
    {
        DB.AvatarBookBase.Add(id, new AvatarBookBase
        {
            id = id, sort_id = sort, equip_id = 500 + id, suits_id = suit, unlock_equip_id = unlock_equip, unlock_condition_id = unlock_condition,
        });
        DB.EquipBase.Add(500 + id, new EquipBase { id = 500 + id, base_sort_id = 4, sort_id = sort, base_effect_values = bonuses });
    }

    private void CountChange() => changes++;
}
