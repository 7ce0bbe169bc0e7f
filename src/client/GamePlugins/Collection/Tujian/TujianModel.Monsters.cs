/*
 * Answers the screens' questions about monster books by joining the player's cached books with the
 * static tables. Book ids and monster ids are different keys: a monster's row leads to its book
 * through tujian_id, and methods taking a monster_id make that step first. A missing cache, book
 * or row gives null, false or a default instead of an error. The only state written here is the
 * scene lists and the level sum, each filled on first use.
 */
using System.Collections;
using entity;

public partial class TujianModel
{
    private const string LevelPrefix = "Lv.";
    private const string MaxMark = "(max)";

    /// <summary>Scenes of the common books and of the bosses, built once: the tables never change while the game runs.</summary>
    private List<int> _scene_ids;
    private List<int> _boss_scene_ids;

    /// <summary>How many levels all books have together; 0 until first asked.</summary>
    private int _sum_level;

    public MonsterBook GetMonsterBook(int id) => monster_info?.monster_books?.GetValueOrDefault(id);

    public Dictionary<int, MonsterBook> GetMonsterBooks() => monster_info?.monster_books;

    /// <summary>
    /// Above 0 is activated, 0 is ready to be activated, and a book the player has no entry for is
    /// neither.
    /// </summary>
    public bool IsActive(MonsterBookBase mbb) => GetMonsterBook(mbb.id) is { is_activated: > 0 };

    public bool CanActive(MonsterBookBase mbb) => GetMonsterBook(mbb.id) is { is_activated: 0 };

    public bool HasReward(MonsterBookBase mbb) => GetMonsterBook(mbb.id) is { } book && IsRewardDue(book, mbb);

    public bool HasActOrReward(MonsterBookBase mbb) => CanActive(mbb) || HasReward(mbb);

    /// <summary>Sort 0 asks about every book, 1 about the common ones, 2 about the bosses.</summary>
    public bool HasActive(int sort) =>
        GetMonsterBooks() is { } books && books.Values.Any(book => book.is_activated == 0 && IsOfSort(book.id, sort));

    public bool HasReward(int sort) => GetMonsterBooks() is { } books &&
        books.Values.Any(book => IsOfSort(book.id, sort) && BookRow(book.id) is { } row && IsRewardDue(book, row));

    public bool HasActOrReward(int sort) => HasActive(sort) || HasReward(sort);

    /// <summary>
    /// The sort must match exactly here: 0 does not stand for all books as it does in HasActive and
    /// HasReward.
    /// </summary>
    public bool HasActOrRewardInScene(int sid, int sort) => GetMonstersBySceneId(sid, sort).Any(HasActOrReward);

    public bool IsMonsterUnlock(int monster_id) =>
        MonsterRow(monster_id) is { } monster && GetMonsterBook(monster.tujian_id) is { is_activated: > 0 };

    /// <summary>True when the book's experience curve has no level after <paramref name="level"/>.</summary>
    public bool IsMax(int monster_id, int level) => BookOfMonster(monster_id) is not { } row || NeedExp(row, level + 1) == null;

    /// <summary>"Lv.2(30/120)", or "Lv.5(max)" at the top; <paramref name="rate"/> is the progress to the next level.</summary>
    public string GetLevelStr(int monster_id, int level, int exp, out float rate, bool with_exp)
    {
        string text = LevelPrefix + level;
        rate = 0;
        // Also true for a monster without a book, which is therefore shown as full.
        if (IsMax(monster_id, level))
        {
            rate = 1;
            return text + MaxMark;
        }

        // Neither lookup can give null here, since IsMax has just found both the book row and the
        // next level's entry.
        int need = NeedExp(BookOfMonster(monster_id), level + 1).need_exp;
        if (with_exp)
            text += ValueText.Format("({0}/{1})", exp, need);
        // 30 of 120 gives 0.25 and 150 of 120 is cut to 1. A need of 0 gives NaN when exp is 0,
        // turned into 0, or infinity when exp is positive, cut to 1.
        float ratio = (float)exp / need;
        rate = float.IsNaN(ratio) ? 0 : Math.Clamp(ratio, 0, 1);
        return text;
    }

    public List<int> GetMonsterSceneIds(int sort_id)
    {
        // The ref makes the assignment below fill the field itself. Any sort other than the common
        // one shares the boss list, so pass only those two. Callers get the cached list and must
        // not change it.
        ref List<int> kept = ref sort_id == MonsterBookDefs.SORT_ID_COMMON ? ref _scene_ids : ref _boss_scene_ids;
        return kept ??= [.. DB.MonsterBookBase.Values.Where(row => row.sort_id == sort_id).Select(row => row.scene_id).Distinct().Order()];
    }

    /// <summary>
    /// Rows with order_by of 0 or less are left out. GetMonsterSceneIds does not apply that filter,
    /// so a scene it lists can come back empty here.
    /// </summary>
    public IEnumerable<MonsterBookBase> GetMonstersBySceneId(int sid, int sort_id) => DB.MonsterBookBase.Values
        .Where(row => row.scene_id == sid && row.sort_id == sort_id && row.order_by > 0).OrderBy(row => row.order_by).ToList();

    public int GetMonsterActCount(IEnumerable<MonsterBookBase> books) => books.Count(IsActive);

    /// <summary>
    /// A book the player does not have is checked as level 0.
    /// </summary>
    public int GetMonsterMaxCount(IEnumerable<MonsterBookBase> books) =>
        books.Count(row => IsMax(row.monster_id, GetMonsterBook(row.id)?.level ?? 0));

    public int GetSumLevel()
    {
        // Each entry of reward_ids is one level, so the counts add up to the levels.
        if (_sum_level == 0)
            _sum_level = DB.MonsterBookBase.Values.Sum(row => row.reward_ids?.Count ?? 0);
        return _sum_level;
    }

    /// <summary>
    /// Due as soon as exp reaches upgrade_exp, so 120 of 120 counts and 119 does not; at the top
    /// level nothing is due, whatever the exp.
    /// </summary>
    private bool IsRewardDue(MonsterBook book, MonsterBookBase row) => book.exp >= book.upgrade_exp && !IsMax(row.monster_id, book.level);

    /// <summary>
    /// Binds as "sort below 1, or row found and sort equal", so sort 0 accepts even a book without
    /// a table row.
    /// </summary>
    private static bool IsOfSort(int book_id, int sort) => sort < 1 || BookRow(book_id) is { } row && row.sort_id == sort;

    /// <summary>
    /// Null when the curve has no entry for that level, which IsMax takes as the end of the curve.
    /// </summary>
    private static MonsterBookUpgradeExpBase NeedExp(MonsterBookBase row, int level) =>
        DB.MonsterBookUpgradeExpBase.Find(need => need.sort_id == row.upgrade_exp_sort_id && need.level == level);

    private static MonsterBookBase BookRow(int id) => DB.MonsterBookBase.HasKey(id) ? DB.MonsterBookBase[id] : null;

    private static MonsterBase MonsterRow(int monster_id) => DB.MonsterBase.HasKey(monster_id) ? DB.MonsterBase[monster_id] : null;

    private static MonsterBookBase BookOfMonster(int monster_id) => MonsterRow(monster_id) is { } monster ? BookRow(monster.tujian_id) : null;

    /// <summary>The reward ids of each level of the book, from level 1.</summary>
    private static List<int[]> LevelRewards(MonsterBookBase row) => row?.reward_ids?.Cast<object>()
        .Select(level => level is IList ids ? ids.Cast<object>().Select(Convert.ToInt32).ToArray() : []).ToList() ?? [];
}
