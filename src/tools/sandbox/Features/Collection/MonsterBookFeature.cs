/*
 * Keeps each player's monster books in the player's own state and turns kills into levels and
 * attributes. OnKill adds experience, Activate opens a book for levelling, and Collect trades
 * experience for levels. Each changes the stored books first and then calls SendUpdate, which
 * reports them with fresh totals and refreshes the prompts. Bonuses works the rewards out anew
 * from the levels whenever they are asked for, so no sum is stored that could go stale.
 * AddAttributes adds them to the character's totals, and Capacity uses the same path to value the
 * books alone.
 */
using System.Collections;

namespace Vorl.Sandbox;

/// <summary>
/// The monster book: a kill enters a monster's book and gives it experience, the player activates it once, and each level is
/// reached by collecting it once the experience is there. The levels' attribute rewards count towards the character.
/// </summary>
public sealed class MonsterBookFeature : Feature, IKillListener
{
    [Handler]
    private void GetInfo(Player player, C2M_MONSTER_BOOK_GET_INFO request) => player.Send(new M2C_MONSTER_BOOK_GET_INFO
    {
        monster_book_info = new MonsterBookInfo
        {
            monster_books = Books(player).ToDictionary(pair => pair.Key, pair => Record(pair.Value)),
            total_level = TotalLevel(player), total_num = TotalNum(player), fight_capacity = Capacity(player),
        },
    });

    public void OnKill(Player player, MonsterObject monster)
    {
        // A monster without a book number, or with one the table lacks, earns nothing and enters
        // no book.
        if (monster.Row is not { tujian_id: > 0 } row || DB.MonsterBookBase[row.tujian_id] is not { } table)
            return;
        MonsterBook book = Book(player, table.id);
        // Experience also gathers before activation; Collect is what asks for an activated book.
        book.exp += table.kill_exp;
        SendUpdate(player, [book]);
    }

    /// <summary>Book 0 activates every book that has been met.</summary>
    [Handler]
    private void Activate(Player player, C2M_MONSTER_BOOK_ACTIVE request)
    {
        // The matches are copied into a list before any is changed: the filter asks for
        // is_activated 0, so a lazy query would find nothing once the books are activated.
        List<MonsterBook> changed = [.. Books(player).Values.Where(book => book.is_activated == 0 && (request.id == 0 || book.id == request.id))];
        changed.ForEach(book => book.is_activated = 1);
        if (changed.Count == 0)
            return;
        SendUpdate(player, changed);
        player.Send(new M2C_MONSTER_BOOK_ACTIVE { id = request.id });
        // Levels of a book that was not activated start to count in Bonuses now, so the attributes
        // are refreshed after the change.
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    /// <summary>Book 0 collects every level that is due, one level a book at a time.</summary>
    [Handler]
    private void Collect(Player player, C2M_MONSTER_BOOK_FET_REWARD request)
    {
        List<MonsterBook> changed = [];
        foreach (MonsterBook book in Books(player).Values.Where(book => request.id == 0 || book.id == request.id))
        {
            // A null need means that the table has no row for the next level, so a book at the top
            // is passed over like one short of experience.
            if (book.is_activated == 0 || DB.MonsterBookBase[book.id] is not { } table || Need(table, book.level + 1) is not { } need || book.exp < need)
                continue;
            // What is left over stays for the next level. If the next two levels need 10 and 15, a
            // book with 30 keeps 20 after the first request and 5 after the second.
            book.exp -= need;
            book.level++;
            changed.Add(book);
        }
        // With nothing due the client gets neither an update nor an answer.
        if (changed.Count == 0)
            return;
        SendUpdate(player, changed);
        player.Send(new M2C_MONSTER_BOOK_FET_REWARD { id = request.id });
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    public override void AddAttributes(Player player, ObjFightData total)
    {
        // Reward names are matched to the properties of ObjFightData by their exact spelling. A
        // name without a public int property there is passed over silently, so renaming a property
        // drops its reward.
        foreach ((string name, int value) in Bonuses(player))
        {
            if (typeof(ObjFightData).GetProperty(name) is { } property && property.PropertyType == typeof(int))
                property.SetValue(total, (int)property.GetValue(total)! + value);
        }
    }

    private int Capacity(Player player)
    {
        // Starting from empty attributes leaves just the books' share in the result, not the
        // character's whole capacity.
        ObjFightData bonus = new();
        AddAttributes(player, bonus);
        return GrowthFeature.CapacityOf(bonus);
    }

    /// <summary>The player's book, entered as met when it is first asked for.</summary>
    public static MonsterBook Book(Player player, int bookId)
    {
        Dictionary<int, MonsterBook> books = Books(player);
        // A new book starts at level 0, not activated, which is enough to turn on the activation
        // prompt. As this may add to the dictionary, don't call it while looping over Books.
        if (!books.TryGetValue(bookId, out MonsterBook? book))
            books[bookId] = book = new MonsterBook { id = bookId };
        return book;
    }

    /// <summary>
    /// Unlike Book, this enters nothing: a book not yet met gives null.
    /// </summary>
    public static MonsterBook? Find(Player player, int bookId) => Books(player).GetValueOrDefault(bookId);

    /// <summary>
    /// Sets the values outright rather than adding to them, so leaving out exp empties the book's
    /// experience. The level is not checked against the table.
    /// </summary>
    [GmCommand("book", "enters, activates and sets the level of a monster's book")]
    private void SetBook(Player player, int monster, int level, int exp = 0)
    {
        MonsterBook book = Book(player, DB.MonsterBase[monster]?.tujian_id ?? 0);
        (book.is_activated, book.level, book.exp) = (1, level, exp);
        SendUpdate(player, [book]);
    }

    [GmCommand("book_exp", "gives a monster's book experience, as that many kills")]
    private void GiveExp(Player player, int monster, int exp)
    {
        MonsterBook book = Book(player, DB.MonsterBase[monster]?.tujian_id ?? 0);
        // The amount is added as it stands, whereas a kill adds the table's kill_exp.
        book.exp += exp;
        SendUpdate(player, [book]);
    }

    /// <summary>
    /// Call this after the books have been changed: the records, totals and prompts are all read
    /// from their present state. The list holds the changed books, each once, since a repeated id
    /// would make ToDictionary throw; the totals cover the whole shelf.
    /// </summary>
    private void SendUpdate(Player player, IEnumerable<MonsterBook> books)
    {
        player.Send(new M2C_MONSTER_BOOK_UPDATE
        {
            updates = books.ToDictionary(book => book.id, Record),
            total_level = TotalLevel(player), total_num = TotalNum(player), fight_capacity = Capacity(player),
        });
        RefreshPrompts(player);
        Get<PlaceFeature>().RefreshPrompts(player);
    }

    private static void RefreshPrompts(Player player)
    {
        bool canActivate = Books(player).Values.Any(book => book.is_activated == 0);
        // The same conditions as in Collect. Keep the two in step, or the prompt will promise a
        // reward that Collect refuses, or hide one it would give.
        bool due = Books(player).Values.Any(book => book.is_activated > 0 && DB.MonsterBookBase[book.id] is { } table
                                                  && Need(table, book.level + 1) is { } need && book.exp >= need);
        SetPrompt(player, PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE, canActivate);
        SetPrompt(player, PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_REWARD, due);
    }

    private static void SetPrompt(Player player, int sort, bool on)
    {
        if (on)
            PromptFeature.Add(player, sort);
        else
            PromptFeature.Remove(player, sort);
    }

    /// <summary>What the client is sent: the experience the next level needs is the table's, 0 at the top.</summary>
    private static MonsterBook Record(MonsterBook book) => new()
    {
        id = book.id, level = book.level, exp = book.exp, is_activated = book.is_activated, level_rewarded = book.level,
        upgrade_exp = DB.MonsterBookBase[book.id] is { } table ? Need(table, book.level + 1) ?? 0 : 0,
    };

    /// <summary>
    /// Books that are not activated are summed too, unlike in TotalNum and Bonuses.
    /// </summary>
    private static int TotalLevel(Player player) => Books(player).Values.Sum(book => book.level);

    private static int TotalNum(Player player) => Books(player).Values.Count(book => book.is_activated > 0);

    /// <summary>The attribute rewards of every level reached of every activated book.</summary>
    private static Dictionary<string, int> Bonuses(Player player)
    {
        Dictionary<string, int> sum = [];
        foreach (MonsterBook book in Books(player).Values.Where(book => book.is_activated > 0))
        {
            // The entry at index 0 holds the rewards of level 1, so a book at level 2 takes the
            // first two entries and one at level 0 takes none. A level beyond the end of the list
            // simply takes all there are.
            IList levels = DB.MonsterBookBase[book.id]?.reward_ids ?? new ArrayList();
            foreach (object level in levels.Cast<object>().Take(book.level))
            {
                // Each level's entry is itself a list of reward ids; an entry that is not a list
                // gives nothing.
                foreach (object rid in level as IList ?? new ArrayList())
                {
                    // The same attribute may come from several rewards, levels and books, and the
                    // amounts add up: 5 and 7 make 12.
                    foreach (DictionaryEntry effect in DB.MonsterBookRewardBase[Convert.ToInt32(rid)]?.effects_val ?? [])
                        sum[effect.Key.ToString()!] = sum.GetValueOrDefault(effect.Key.ToString()!) + Convert.ToInt32(effect.Value);
                }
            }
        }
        return sum;
    }

    /// <summary>
    /// Books share experience curves through upgrade_exp_sort_id. The level is the one to be
    /// reached, so callers pass the present level plus 1; null means that there is no such level.
    /// </summary>
    private static int? Need(MonsterBookBase book, int level) => DB.MonsterBookUpgradeExpBase.Values
        .FirstOrDefault(row => row.sort_id == book.upgrade_exp_sort_id && row.level == level)?.need_exp;

    private static Dictionary<int, MonsterBook> Books(Player player) => player.State<Shelf>().Books;

    /// <summary>
    /// Being private, it keeps other features to Book and Find.
    /// </summary>
    private sealed class Shelf
    {
        public Dictionary<int, MonsterBook> Books { get; } = [];
    }
}
