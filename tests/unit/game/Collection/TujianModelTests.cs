/*
 * Feeds TujianModel the messages it receives from the server and checks the monster and pet
 * records, the events and the reward sums that follow. The constructor replaces the static DB
 * tables with three small books and subscribes the recorders to the activation events. xUnit
 * builds a new instance for each test, so the model and the recording lists start empty. A record
 * has to be loaded first, through Have or RecvPetGet, because an update that comes earlier is
 * dropped; Update and PetUpdate then build partial messages to merge into it.
 */
using entity;
using protobuf;

namespace Vorl.Tests.Collection;

public sealed class TujianModelTests : ClientTest
{
    private const int Wolf = 1;
    private const int Boar = 2;
    private const int Boss = 3;
    private const int WolfMonster = 2001;
    private const int BossMonster = 2002;
    private const int Atk = 11;
    private const int Hp = 12;
    private const int Limit = 13;

    private readonly TujianModel books = new();
    private readonly List<List<int>> activations = [];
    private readonly List<int[]> petActivations = [];
    /// <summary>
    /// Elements may be null, because an answer without books is handed on as null.
    /// </summary>
    private readonly List<MonsterBook[]?> answers = [];

    public TujianModelTests()
    {
        // The expected reward texts are spelt with these labels, such as shape for tujian_bs, and
        // the next limit level is put into tujian_fb.
        Lang.LoadString("atk=atk\nhp=hp\ntujian_tf=limit\ntujian_bs=shape\ntujian_kq=unlock\ntujian_fb=Lv {0}");
        DB.MonsterBase = new();
        DB.MonsterBase.Add(WolfMonster, new MonsterBase { tujian_id = Wolf });
        DB.MonsterBase.Add(BossMonster, new MonsterBase { tujian_id = Boss });
        DB.MonsterBookRewardBase = new();
        DB.MonsterBookRewardBase.Add(Atk, new MonsterBookRewardBase { id = Atk, effects = "{atk=10}" });
        DB.MonsterBookRewardBase.Add(Hp, new MonsterBookRewardBase { id = Hp, effects = "{hp=50}" });
        DB.MonsterBookRewardBase.Add(Limit, new MonsterBookRewardBase { id = Limit, func_val = 2 });
        DB.MonsterBookRewardBase.Add(MonsterBookDefs.BIANSHEN_REWARD_ID, new MonsterBookRewardBase { id = MonsterBookDefs.BIANSHEN_REWARD_ID });
        DB.MonsterBookRewardBase.Add(MonsterBookDefs.FANGZHI_REWRAD_ID, new MonsterBookRewardBase { id = MonsterBookDefs.FANGZHI_REWRAD_ID });
        DB.MonsterBookBase = new();
        // One inner list per level: level 1 gives 11, level 2 gives 11, 12 and 1001, level 3 gives
        // 13 and 1002. The expected sums follow from it, for instance atk 10 + 10 = 20 up to level
        // 2. The numbers repeat Atk, Hp and Limit, so they must change together.
        DB.MonsterBookBase.Add(Wolf, Book(Wolf, 1, WolfMonster, scene: 101, order: 2, "{{11},{11,12,1001},{13,1002}}"));
        DB.MonsterBookBase.Add(Boar, Book(Boar, 1, 0, scene: 102, order: 1, "{{12}}"));
        DB.MonsterBookBase.Add(Boss, Book(Boss, 2, BossMonster, scene: 101, order: 1, "{{11}}"));
        DB.MonsterBookUpgradeExpBase = new();
        // The needs come to 40, 160 and 360. A book is measured against the row of its next level,
        // so level 0 shows 0/40 and level 1 shows 40/160; level 3 has no next row and counts as
        // the top.
        for (int level = 1; level <= 3; level++)
            DB.MonsterBookUpgradeExpBase.Add(level, new MonsterBookUpgradeExpBase { sort_id = 1, level = level, need_exp = 40 * level * level });
        books.MonsterActEvent.AddLisenter(NoteActivation);
        books.PetActEvent.AddLisenter(NotePetActivation);
    }

    [Fact]
    public void An_update_before_the_record_is_dropped_and_one_after_it_merges_and_reports_activations()
    {
        // With no record loaded this leaves monster_info null and raises no activation, which is
        // why the list below holds a single entry.
        books.RecvUpdate(Update(Wolf, level: 1, exp: 5, activated: 1));
        Assert.Null(books.monster_info);

        books.RecvGetInfo(new M2C_MONSTER_BOOK_GET_INFO { monster_book_info = new MonsterBookInfo { total_num = 4 } });
        books.RecvUpdate(Update(Wolf, level: 1, exp: 5, activated: 1));
        // A -1 leaves the field as it was: level and activation stay at 1 while exp moves from 5
        // to 9. The book was already active, so no second activation is reported.
        books.RecvUpdate(Update(Wolf, level: -1, exp: 9, activated: -1));

        MonsterBook wolf = books.GetMonsterBook(Wolf);
        Assert.Equal((1, 9, 1, 1), (wolf.level, wolf.exp, wolf.is_activated, wolf.last_lv));
        Assert.Equal(4, books.monster_info.total_num);
        Assert.Equal([[Wolf]], activations);
        Assert.True(books.IsMonsterUnlock(WolfMonster));
    }

    [Theory]
    [InlineData(1, 160, 160, true)]
    [InlineData(1, 159, 160, false)]
    [InlineData(3, 999, 0, false)]
    public void A_reward_is_due_once_the_experience_reaches_the_need_but_never_at_the_top(int level, int exp, int need, bool due)
    {
        // At level 3 the need is 0, which 999 would pass, so the last case shows that a bare
        // comparison of exp with need is not enough.
        Have(new MonsterBook { id = Wolf, level = level, exp = exp, upgrade_exp = need, is_activated = 1 });
        Assert.Equal(due, books.HasReward(DB.MonsterBookBase[Wolf]));
        // Sort 0 finds the wolf, whose own sort is 1, so it is not matched as a sort of its own.
        // Sort 2 has just the boss, which is not held.
        Assert.Equal(due, books.HasReward(0));
        Assert.Equal(due, books.HasReward(1));
        Assert.False(books.HasReward(2));
    }

    [Theory]
    [InlineData(3, 0, true, "Lv.3(max)", 1f)]
    [InlineData(1, 40, true, "Lv.1(40/160)", 0.25f)]
    [InlineData(1, 400, false, "Lv.1", 1f)]
    [InlineData(0, 0, true, "Lv.0(0/40)", 0f)]
    public void The_level_text_shows_the_progress_or_the_top(int level, int exp, bool withExp, string text, float expectedRate)
    {
        // The rate is exp over the next need, 40 / 160 = 0.25, and is capped: 400 / 160 would be
        // 2.5 but gives 1. Without withExp the bracket goes, while the rate is still worked out.
        Assert.Equal(text, books.GetLevelStr(WolfMonster, level, exp, out float rate, withExp));
        Assert.Equal(expectedRate, rate);
    }

    [Theory]
    [InlineData(2, false, "atk,+10|hp,+50|shape,")]
    [InlineData(2, true, "atk,+20|hp,+50|shape,")]
    [InlineData(3, false, "limit,+2|unlock,")]
    [InlineData(3, true, "atk,+20|hp,+50|limit,+2|shape,")]
    [InlineData(0, false, "atk,+0")]
    [InlineData(4, false, "")]
    public void Reward_texts_list_attributes_then_the_limit_the_shape_and_the_unlock(int level, bool total, string expected)
    {
        // Without total just the one level counts; with it the levels up to that one are summed,
        // and the unlock of level 3 is left out. Level 0 shows the attributes of level 1 at +0,
        // and level 4, past the end of the list, gives an empty text.
        Assert.Equal(expected, books.GetRewards(Wolf, level, total));
    }

    [Fact]
    public void A_book_at_level_zero_adds_nothing_to_bonuses_already_counted()
    {
        Dictionary<string, int> sum = new() { ["atk"] = 5 };
        // At level 0 the names from level 1 are entered with 0 and nothing is added, so atk keeps
        // its 5 and the boar brings in hp = 0. Overwriting instead of adding would lose the 5.
        books.GetRewardEffect(Wolf, 0, sum, true);
        books.GetRewardEffect(Boar, 0, sum, true);
        Assert.Equal(new Dictionary<string, int> { ["atk"] = 5, ["hp"] = 0 }, sum);

        Have(new MonsterBook { id = Wolf, level = 2 }, new MonsterBook { id = Boar, level = 0 });
        // The wolf at level 2 gives atk 10 + 10 and hp 50; the boar at level 0 adds 0 to hp.
        Assert.Equal(new Dictionary<string, int> { ["atk"] = 20, ["hp"] = 50 }, books.GetRewards());
    }

    [Fact]
    public void Scenes_and_their_books_are_grouped_by_sort_and_order()
    {
        // The boar's lower order_by does not bring its scene 102 ahead of 101.
        Assert.Equal([101, 102], books.GetMonsterSceneIds(1));
        Assert.Equal([101], books.GetMonsterSceneIds(2));
        Assert.Equal([Boss], books.GetMonstersBySceneId(101, 2).Select(row => row.id));
        // Counts the reward levels in the table, 3 + 1 + 1, with no book owned yet.
        Assert.Equal(5, books.GetSumLevel());

        Have(new MonsterBook { id = Wolf, level = 1 });
        // The wolf's next limit reward, 13, sits in its level 3 list; the boar's list has none,
        // hence the empty text.
        Assert.Equal("Lv 3", books.GetNextSublineLimit(Wolf));
        Assert.Equal("", books.GetNextSublineLimit(Boar));
        // The wolf is held but not activated, which makes it ready to activate. The boss of sort 2
        // is not held, so sort 2 has nothing to offer.
        Assert.True(books.HasActive(0) && books.HasActOrRewardInScene(101, 1));
        Assert.False(books.HasActive(2));
    }

    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { 2, 1 }, new[] { 1, 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 1, 0 }, null)]
    [InlineData(new[] { 1 }, new[] { 2, 2 }, new[] { 1, 0 })]
    public void A_pet_update_reports_the_rewards_it_activated(int[] before, int[] after, int[]? reported)
    {
        // The record must exist first. The earlier states then arrive as a first update, which
        // reports nothing because there is no older state to compare with.
        books.RecvPetGet(new M2C_PET_GET_BOOK_INFO { pet_book_info = new PetBookInfo() });
        books.RecvPetUpdate(PetUpdate(new PetBook { pet_id = 7, states = before }));
        Assert.Empty(petActivations);

        books.RecvPetUpdate(PetUpdate(new PetBook { pet_id = 7, states = after }));
        // A flag is 1 where a slot went from 1 to 2, so [1, 0] to [2, 1] reports [1, 0]. A slot
        // with no earlier state gets 0 even if it arrives as 2, and when no slot qualifies the
        // event is not raised.
        Assert.Equal(reported == null ? [] : [reported], petActivations);
    }

    [Fact]
    public void A_pet_book_update_copies_what_it_carries_into_the_book_and_keeps_the_other_pets()
    {
        books.RecvPetUpdate(PetUpdate(new PetBook { pet_id = 7, states = [1] }));
        Assert.Null(books.pet_info);

        var other = new PetBook { pet_id = 8, states = [2, 2] };
        books.RecvPetGet(new M2C_PET_GET_BOOK_INFO
        {
            pet_book_info = new PetBookInfo { fight_capacity = 40, effects = new() { ["attack"] = 3 }, pet_books = new() { [8] = other } },
        });
        // Carries just the pet, so the capacity of 40 and the attack of 3 must survive the merge.
        books.RecvPetUpdate(PetUpdate(new PetBook { pet_id = 7, states = [1, 0] }));
        Assert.Equal((40, 3), (books.pet_info.fight_capacity, books.pet_info.effects["attack"]));

        // Carries no pet, so pet 7 keeps its states. The effects are replaced as a whole and not
        // merged by key: attack is gone afterwards.
        books.RecvPetUpdate(PB_Utils.Unset<M2C_PET_BOOK_UPDATE>(u => (u.fight_capacity, u.effects) = (55, new() { ["max_hp"] = 9 })));
        Assert.Equal(55, books.pet_info.fight_capacity);
        Assert.Equal(["max_hp"], books.pet_info.effects.Keys);
        Assert.Equal([1, 0], books.pet_info.pet_books[7].states);
        Assert.Same(other, books.pet_info.pet_books[8]);
        Assert.Empty(petActivations);
    }

    [Fact]
    public void The_books_asked_for_by_monster_are_handed_on_as_they_came()
    {
        books.GetBooksEvent.AddLisenter(HearBooks);
        MonsterBook[] found = [new MonsterBook { id = Wolf, level = 2 }];

        books.RecvGetBooks(new M2C_MONSTER_BOOK_GET_BOOKS_BY_IDS { books = found });
        // An answer without books still raises the event, with null, so a listener has to expect
        // null. Neither answer creates a monster record.
        books.RecvGetBooks(new M2C_MONSTER_BOOK_GET_BOOKS_BY_IDS());

        Assert.Equal(2, answers.Count);
        Assert.Same(found, answers[0]);
        Assert.Null(answers[1]);
        Assert.Null(books.monster_info);
    }

    [Fact]
    public void The_pet_to_activate_counts_from_zero_and_normal_pets_are_never_new()
    {
        DB.PetBase = new();
        DB.PetBase.Add(7, new PetBase { id = 7, quality = 2 });
        DB.PetBase.Add(8, new PetBase { id = 8, quality = 1 });
        // With no pet record loaded the index is -1, and a pet of quality 2 counts as new while
        // one of quality 1 does not.
        Assert.Equal(-1, books.GetActIdx(7));
        Assert.True(books.IsNew(7));
        Assert.False(books.IsNew(8));

        books.RecvPetGet(new M2C_PET_GET_BOOK_INFO { pet_book_info = new PetBookInfo { pet_books = new() { [7] = new PetBook { pet_id = 7, states = [2, 1, 1] } } } });
        // The result is the position of the first slot in state 1: in [2, 1, 1] slot 0 is passed
        // over and slot 1 is returned.
        Assert.Equal(1, books.GetActIdx(7));
        Assert.False(books.IsNew(7));
    }

    // Activating, fetching a reward and taking the shape are only acknowledged: the change itself comes in the book update.
    [Theory]
    [InlineData("active")]
    [InlineData("reward")]
    [InlineData("shape")]
    public void An_acknowledged_book_request_leaves_the_record_and_tells_nobody(string answer)
    {
        // Activation and shape start at 0, so an answer that was applied straight to the book
        // would show in the comparison below.
        Have(new MonsterBook { id = Wolf, level = 2, exp = 7, level_rewarded = 1, is_activated = 0, is_bianshen = 0 });
        MonsterBookInfo record = books.monster_info;
        MonsterBook wolf = books.GetMonsterBook(Wolf);
        // Subscribed after Have, so that loading the record is not counted among the changes.
        books.InfoChangeEvent.AddLisenter(NoteInfo);

        switch (answer)
        {
            case "active": books.RecvActive(new M2C_MONSTER_BOOK_ACTIVE { id = Wolf }); break;
            case "reward": books.RecvFetReward(new M2C_MONSTER_BOOK_FET_REWARD { id = Wolf }); break;
            default: books.RecvBianshen(new M2C_MONSTER_BOOK_BIANSHEN { id = Wolf, oper = 1 }); break;
        }

        Assert.Same(record, books.monster_info);
        Assert.Same(wolf, Assert.Single(record.monster_books).Value);
        Assert.Equal((2, 7, 1, 0, 0), (wolf.level, wolf.exp, wolf.level_rewarded, wolf.is_activated, wolf.is_bianshen));
        Assert.Equal(0, infoChanges);
        Assert.Empty(activations);
    }

    private int infoChanges;

    private void NoteInfo() => infoChanges++;

    /// <summary>
    /// Loads a whole new record in place of the current one, as the server's full answer does, and
    /// raises no activation. The ids must differ, since ToDictionary throws on a duplicate key.
    /// </summary>
    private void Have(params MonsterBook[] owned) => books.RecvGetInfo(new M2C_MONSTER_BOOK_GET_INFO
    {
        monster_book_info = new MonsterBookInfo { monster_books = owned.ToDictionary(book => book.id) },
    });

    /// <summary>
    /// Both the message and the book inside it go through PB_Utils.Unset, so that fields not
    /// assigned here count as not sent and the merge leaves them alone, as total_num shows.
    /// </summary>
    private static M2C_MONSTER_BOOK_UPDATE Update(int id, int level, int exp, int activated)
    {
        var book = PB_Utils.Unset<MonsterBook>(b => (b.id, b.level, b.exp, b.is_activated) = (id, level, exp, activated));
        return PB_Utils.Unset<M2C_MONSTER_BOOK_UPDATE>(u => u.updates = new() { [id] = book });
    }

    private static M2C_PET_BOOK_UPDATE PetUpdate(PetBook book) => PB_Utils.Unset<M2C_PET_BOOK_UPDATE>(u => u.pet_book = book);

    /// <summary>
    /// The reward text goes through the same converter as CSV content, which yields the nested
    /// lists the model walks. Every book built here shares upgrade_exp_sort_id 1, the one
    /// experience curve that the constructor fills.
    /// </summary>
    private static MonsterBookBase Book(int id, int sort, int monster, int scene, int order, string rewards) => new()
    {
        id = id, sort_id = sort, monster_id = monster, scene_id = scene, order_by = order, upgrade_exp_sort_id = 1,
        reward_ids = (System.Collections.ArrayList)ConvertUtils.ChangeType4Csv(rewards, typeof(System.Collections.ArrayList)),
    };

    private void NoteActivation(List<int> ids) => activations.Add(ids);

    private void NotePetActivation(int[] flags) => petActivations.Add(flags);

    private void HearBooks(MonsterBook[] found) => answers.Add(found);
}
