namespace Vorl.Sandbox;

/// <summary>
/// Idle placement ("patrol"): the chosen monster, the fighting time, what is earned while away, quick placements. A monster may be
/// chosen once its book has a level.
/// </summary>
public sealed class PlaceFeature : Feature
{
    private const int DefaultMonster = 2004;
    private const int DefaultScene = 10301;
    private const int QuickPerDay = 5;
    // A kill a minute, at what a field's monster is worth: the two hours away that a log-in pays bring a part of a level at the level that
    // opens patrols, so that the main quests still bring the levels.
    private const int SecondsAKill = 60;

    private static readonly float[] BeyondCoeffs = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f];
    private static readonly float[] LowerCoeffs = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f];

    // A level or a condition may open a chapter.
    public override void Start() => Get<GateFeature>().Refreshed += RefreshPrompts;

    public override void OnEntered(Player player)
    {
        Patrol patrol = player.State<Patrol>();
        player.Send(Simple(patrol));
        if (patrol.IsOpen && patrol.LeftAtMs > 0)
            PayOffline(player, patrol, (int)((World.Clock.NowMs - patrol.LeftAtMs) / 1000));
        patrol.LeftAtMs = 0;
        RefreshPrompts(player);
    }

    public override void OnLogOut(Player player) => player.State<Patrol>().LeftAtMs = World.Clock.NowMs;

    // The quick patrol's offer counts its reset down to midnight.
    public override void OnNewDate(Player player)
    {
        Patrol patrol = player.State<Patrol>();
        patrol.QuickLeft = QuickPerDay;
        player.Send(Simple(patrol));
    }

    [Handler]
    private static void GetSimple(Player player, C2M_PLACE_INFO_SIMPLE_GET request) => player.Send(Simple(player.State<Patrol>()));

    [Handler]
    private static void GetInfo(Player player, C2M_PLACE_INFO_GET request) => player.Send(Full(player.State<Patrol>()));

    [Handler]
    private void Choose(Player player, C2M_PLACE_OFFLINE_SET request)
    {
        MonsterBase? row = DB.MonsterBase[request.sel_monster_id];
        bool inScene = DB.SceneBase[request.scene_id]?.monster_ids?.Contains(request.sel_monster_id) == true;
        bool allowed = row != null && IsChoosable(player, row);
        if (!inScene || !allowed)
            return;
        Patrol patrol = player.State<Patrol>();
        (patrol.Monster, patrol.Scene) = (request.sel_monster_id, request.scene_id);
        player.Send(Full(patrol));
        RefreshPrompts(player);
    }

    /// <summary>
    /// Lights the red dot of a better monster to patrol (one of an open chapter that may be chosen and gives more for a kill than the
    /// placed one), and tells of the newest chapter that has opened since the last one told of.
    /// </summary>
    public void RefreshPrompts(Player player)
    {
        Patrol patrol = player.State<Patrol>();
        List<OutdoorChapterBase> open = [.. OfferedChapters.Where(chapter => (chapter.condition_ids ?? []).All(id => Get<GateFeature>().Meets(player, id)))];

        int placedExp = DB.MonsterBase[patrol.Monster]?.exp ?? 0;
        bool better = open.SelectMany(chapter => chapter.scene_ids ?? []).SelectMany(scene => DB.SceneBase[scene]?.monster_ids ?? [])
            .Select(id => DB.MonsterBase[id]).Any(row => row != null && row.exp > placedExp && IsChoosable(player, row));
        if (better)
            PromptFeature.Add(player, PromptDefs.PROMPT_SORT_ID_PLACE_OFFLINE_MONSTER);
        else
            PromptFeature.Remove(player, PromptDefs.PROMPT_SORT_ID_PLACE_OFFLINE_MONSTER);

        // The patrol starts out in the first chapter, which is no news.
        int newest = open.Count > 0 ? open.Max(chapter => chapter.id) : 0;
        if (newest <= Math.Max(patrol.ToldChapter, OfferedChapters.FirstOrDefault()?.id ?? 0))
            return;
        patrol.ToldChapter = newest;
        PromptFeature.Remove(player, PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR);
        PromptFeature.Add(player, PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR, newest);
    }

    // The chapter with the lowest id is the town's, where nobody patrols.
    private static IEnumerable<OutdoorChapterBase> OfferedChapters => DB.OutdoorChapterBase.Values.OrderBy(chapter => chapter.id).Skip(1);

    private static bool IsChoosable(Player player, MonsterBase row) => row.id == DefaultMonster || BookOf(player, row.tujian_id).level > 0;

    [Handler]
    private static void Switch(Player player, C2M_PLACE_SET_OFFLINE_PLACE request)
    {
        player.State<Patrol>().IsOpen = request.is_open_offplace > 0;
        player.Send(new M2C_PLACE_SET_OFFLINE_PLACE { is_open_offplace = request.is_open_offplace > 0 ? 1 : 0 });
    }

    [Handler]
    private void Quick(Player player, C2M_PLACE_QUICK_OFFLINE_PLACE request)
    {
        Patrol patrol = player.State<Patrol>();
        if (patrol.QuickLeft < 1)
            return;
        int price = PriceOf(QuickPerDay - patrol.QuickLeft);
        if (price > 0 && !Get<BagFeature>().TryTake(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, price))
            throw new Refusal(PlaceErrors.NotEnoughGold);

        patrol.QuickLeft--;
        (Dictionary<int, int> income, int kills) = Earn(player, patrol, PlaceDefs.QUICK_OFF_PLACE_SEC, spendTime: false);
        player.Send(new M2C_PLACE_QUICK_OFFLINE_PLACE { income_equips = income, kill_cnt = kills, level_diff = LevelDiff(player, patrol) });
        player.Send(Full(patrol));
        player.Send(Simple(patrol));
    }

    [Handler]
    private void Online(Player player, C2M_PLACE_ONLINE_INCOME request)
    {
        Patrol patrol = player.State<Patrol>();
        player.Send(new M2C_PLACE_ONLINE_INCOME
        {
            now_place_ttime = 0, max_place_ttime = PlaceDefs.PLACE_TIME_MAX, place_ttime = patrol.Used, online_income_equips = [],
        });
    }

    [Handler]
    private static void Rates(Player player, C2M_PLACE_MONSTER_INCOME_RATE_GET request) => player.Send(new M2C_PLACE_MONSTER_INCOME_RATE_GET
    {
        income_rates = [.. (request.monster_ids ?? []).Select(id => new MosterIncomeRate
        {
            monster_id = id, exp_income_rate = DB.MonsterBase[id]?.exp ?? 0, silver_income_rate = DB.MonsterBase[id]?.silver ?? 0,
        })],
    });

    [Handler]
    private static void Books(Player player, C2M_MONSTER_BOOK_GET_BOOKS_BY_IDS request) => player.Send(new M2C_MONSTER_BOOK_GET_BOOKS_BY_IDS
    {
        books = [.. (request.monster_ids ?? []).Select(id => DB.MonsterBase[id]?.tujian_id ?? 0).Where(id => id > 0).Select(id => BookOf(player, id))],
    });


    [GmCommand("patrol_away", "counts the character as away on patrol for so many seconds at the next log-in")]
    private void SetAway(Player player, int seconds) => player.State<Patrol>().AwayExtraSeconds = seconds;

    private void PayOffline(Player player, Patrol patrol, int seconds)
    {
        seconds = Math.Min(seconds + patrol.AwayExtraSeconds, PlaceDefs.ONE_OFFLINE_PLACE_TIME_MAX);
        patrol.AwayExtraSeconds = 0;
        seconds = Math.Min(seconds, PlaceDefs.PLACE_TIME_MAX - patrol.Used);
        if (seconds < SecondsAKill)
            return;
        (Dictionary<int, int> income, int kills) = Earn(player, patrol, seconds, spendTime: true);
        player.Send(new M2C_PLACE_OFFLINE_INCOME
        {
            max_place_ttime = PlaceDefs.PLACE_TIME_MAX, now_place_ttime = seconds, offline_income_equips = income, place_ttime = patrol.Used,
            kill_monster_cnt = kills, level_diff = LevelDiff(player, patrol), levdiff_beyond_income_coeffs = BeyondCoeffs,
            levdiff_lower_income_coeffs = LowerCoeffs, income_dec_slev = PlaceDefs.INCOME_DEC_MIN_LEVEL,
        });
        player.Send(Simple(patrol));
    }

    private (Dictionary<int, int> Income, int Kills) Earn(Player player, Patrol patrol, int seconds, bool spendTime)
    {
        MonsterBase monster = DB.MonsterBase[patrol.Monster]!;
        int kills = seconds / SecondsAKill;
        if (spendTime)
            patrol.Used += seconds;
        Dictionary<int, int> income = new()
        {
            [EquipDefs.VIRTUAL_EQUIP_ID_EXP] = kills * monster.exp,
            [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = kills * monster.silver,
        };
        foreach (int drop in monster.drop_show_equips ?? [])
            income[drop] = Math.Max(1, kills / 20);
        Get<BagFeature>().Give(player, income, tips: false);
        return (income, kills);
    }

    private static int LevelDiff(Player player, Patrol patrol) => (DB.MonsterBase[patrol.Monster]?.level ?? 0) - player.Role.level;

    private static int PriceOf(int bought) => bought switch
    {
        0 => 0,
        1 => GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT1,
        2 => GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT2,
        3 => GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT3,
        _ => GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT4,
    };

    // The monster book's levels are kept by its own feature; a book not met yet counts as level 0.
    private static MonsterBook BookOf(Player player, int bookId) =>
        MonsterBookFeature.Find(player, bookId) ?? new MonsterBook { id = bookId };

    private static M2C_PLACE_INFO_SIMPLE Simple(Patrol patrol) => new()
    {
        place_ttime = patrol.Used, max_place_ttime = PlaceDefs.PLACE_TIME_MAX, max_quick_place_cnt = QuickPerDay, en_quick_place_cnt = patrol.QuickLeft,
    };

    // Changes go as the whole record: in an update, a count that has fallen to 0 would read as unchanged.
    private static M2C_PLACE_INFO_GET Full(Patrol patrol) => new()
    {
        place_ttime = patrol.Used, max_place_ttime = PlaceDefs.PLACE_TIME_MAX, sel_monster_id = patrol.Monster, sel_scene_id = patrol.Scene,
        is_open_offplace = patrol.IsOpen ? 1 : 0, max_quick_place_cnt = QuickPerDay, en_quick_place_cnt = patrol.QuickLeft,
        levdiff_beyond_income_coeffs = BeyondCoeffs, levdiff_lower_income_coeffs = LowerCoeffs, default_monster_id = DefaultMonster,
        income_dec_slev = PlaceDefs.INCOME_DEC_MIN_LEVEL, mbook = new MonsterBook(),
    };

    private sealed class Patrol
    {
        public int Monster { get; set; } = DefaultMonster;

        public int Scene { get; set; } = DefaultScene;

        public int Used { get; set; }

        public bool IsOpen { get; set; }

        public int QuickLeft { get; set; } = QuickPerDay;

        public long LeftAtMs { get; set; }

        public int AwayExtraSeconds { get; set; }

        /// <summary>The newest chapter that the character has been told has opened.</summary>
        public int ToldChapter { get; set; }
    }
}
