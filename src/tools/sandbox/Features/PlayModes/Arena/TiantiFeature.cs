/*
 * Keeps the arena's season, ranks, offers and rewards. The world holds the Ladder and the Season,
 * and each player has a Record, Logs and an Offer. RecordOf is the way to a player's record, as it
 * first restarts one left from an older season; ranks are then counted afresh from the scores. A
 * fight begins with GetOpponents, whose offered keys Challenge accepts, and ends in Finish, which
 * moves both scores and calls SendRecord. Start must run first, since it fills the ladder and sets
 * off the hourly pay, while Tick watches for the season's end.
 */
namespace Vorl.Sandbox;

/// <summary>
/// The ladder arena: each character's season record against a field of ranked robot records, the opponents on offer, fight
/// records, the top list, the hourly rank reward, score targets, and free fights and tickets. Its fights are in the arena's part.
/// </summary>
public sealed partial class TiantiFeature : Feature
{
    private const int FreeFightsADay = 5;
    private const int OpponentsOffered = 4;
    /// <summary>
    /// The pool that offers are drawn from. With 4 shown at a time, a full pool lasts five turns
    /// before it repeats.
    /// </summary>
    private const int OfferedFrom = 20;
    private const int SeasonDays = 14;
    private const int HourSeconds = 3600;


    public override void Start()
    {
        // Fill leaves a ladder that already has robots alone, so scores they won or lost in fights
        // are kept.
        World.State<Ladder>().Fill();
        // CountDamage gathers the harm done to the opponent during the fight, which Finish sends
        // with the result.
        Get<FightFeature>().Settled += CountDamage;
        // Runs once; PayHour books the next hour itself.
        World.Clock.After(HourSeconds, PayHour);
    }

    public override void OnEntered(Player player)
    {
        // Set only when the counter is missing, so that entering again does not refill spent
        // fights. The refill is left to OnNewDay.
        if (CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES) is null)
            CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES, FreeFightsADay, FreeFightsADay);
        // Called for its effect: a new or outdated record is brought into the running season,
        // without which the player would be left out of the scores that ranks are counted from.
        RecordOf(player);
        UpdatePrompts(player);
    }

    /// <summary>
    /// Sets the count and does not add to it, so unused free fights do not carry over.
    /// </summary>
    public override void OnNewDay(Player player) =>
        CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES, FreeFightsADay, FreeFightsADay);

    private Ladder Field => World.State<Ladder>();

    private Season CurrentSeason
    {
        get
        {
            Season season = World.State<Season>();
            // An end of 0 means that no season has begun. Numbers start at 1 because a new Record
            // has season 0, and that mismatch is what makes RecordOf give it its starting score.
            if (season.Ends == 0)
                (season.Number, season.Ends) = (1, World.Clock.NowSeconds + SeasonDays * TimeUtils.SecondsPerDay);
            return season;
        }
    }

    public override void Tick(float seconds)
    {
        // EndSeason puts the new end after the present second, so a clock that jumps over several
        // seasons ends just one of them.
        if (World.Clock.NowSeconds >= CurrentSeason.Ends)
            EndSeason();
    }

    /// <summary>Pays the season-end reward of each character's rank, and starts the next season, in which every record starts afresh.</summary>
    private void EndSeason()
    {
        // This is the stored object itself. Its number must not go up until the ranks are paid:
        // RankOf goes through RecordOf, which would then wipe the scores being ranked.
        Season season = CurrentSeason;
        // Characters whose record is of an older season took no part and get nothing. The list is
        // copied before any goods are given.
        foreach (Player player in World.Characters.All.Where(other => other.State<Record>().Season == season.Number).ToList())
        {
            int rank = RankOf(player);
            // Both ends of a row's range belong to it; a rank that no row covers earns nothing.
            TianTiRewardBase? row = DB.TianTiRewardBase.Values.FirstOrDefault(row =>
                row.sort_id == TianTiDefs.REWARD_SORT_TOPLIST && row.srank <= rank && rank <= row.erank);
            if (row != null)
                Get<BagFeature>().Give(player, Pairs(row.reward_equips));
        }
        foreach (Player player in World.Players)
            player.Send(new B2C_TIANTI_BC_END());
        (season.Number, season.Ends) = (season.Number + 1, Math.Max(season.Ends, World.Clock.NowSeconds) + SeasonDays * TimeUtils.SecondsPerDay);
        foreach (Player player in World.Players)
            player.Send(new B2C_TIANTI_BC_START());
    }

    [GmCommand("arena_season_end", "ends the arena's season now: pays its ranks and starts the next")]
    private void GmSeasonEnd() => EndSeason();

    /// <summary>The player's record of the running season; a record of an older season starts afresh.</summary>
    private Record RecordOf(Player player)
    {
        Record record = player.State<Record>();
        // Records are restarted here on first use, not at the season's end. Untaken laurels,
        // fetched targets and the fight log all go with the old season.
        if (record.Season != CurrentSeason.Number)
        {
            player.State<Logs>().Entries.Clear();
            (record.Season, record.Score, record.TopScore, record.Wins, record.Losses) = (CurrentSeason.Number, TianTiDefs.INIT_SCORE, TianTiDefs.INIT_SCORE, 0, 0);
            (record.Collected, record.LastFight) = (0, 0);
            record.Fetched.Clear();
        }
        return record;
    }

    /// <summary>
    /// Reads the records directly, without RecordOf, so the season filter is needed to keep last
    /// season's scores out of the ranks.
    /// </summary>
    private IEnumerable<int> OtherScores(Player player) => World.Characters.All
        .Where(other => other != player && other.State<Record>().Season == CurrentSeason.Number)
        .Select(other => other.State<Record>().Score);

    private IEnumerable<int> AllScores() => World.Characters.All
        .Where(other => other.State<Record>().Season == CurrentSeason.Number)
        .Select(other => other.State<Record>().Score);

    /// <summary>
    /// Only higher scores count, so equal scores share a rank: with robots at 2600, 2592 and 2584
    /// and no better player, a score of 2592 is rank 2.
    /// </summary>
    private int RankOf(Player player) => Field.RankOf(RecordOf(player).Score, OtherScores(player));

    private ChTianTi RecordMessage(Player player)
    {
        Record record = RecordOf(player);
        return new ChTianTi
        {
            jie_id = record.Season,
            score = record.Score,
            top_score = record.TopScore,
            win_cnt = record.Wins,
            fail_cnt = record.Losses,
            rank = RankOf(player),
            leiji_reawrd_num = record.Collected,
            pk_ltime = record.LastFight,
        };
    }

    /// <summary>
    /// To be called after a change of score or laurels, so that the record and the prompts on the
    /// client agree.
    /// </summary>
    private void SendRecord(Player player)
    {
        player.Send(new B2C_TIANTI_UPDATE_INFO { ch_tian_ti = RecordMessage(player) });
        UpdatePrompts(player);
    }

    [Handler]
    private void GetInfo(Player player, C2M_TIANTI_GET_INFO request) => player.Send(new B2C_TIANTI_GET_INFO
    {
        tian_ti_ins = new TianTiIns { jie_id = CurrentSeason.Number, etime = CurrentSeason.Ends },
        ch_tian_ti = RecordMessage(player),
        fetched_target_scores = [.. RecordOf(player).Fetched],
    });

    /// <summary>Opponents a little above the player on the ladder; a refresh offers the next few.</summary>
    [Handler]
    private void GetOpponents(Player player, C2M_TIANTI_GET_PK_CHS request)
    {
        Offer offer = player.Live<Offer>();
        // Without a refresh the turn stays, and the same places in the pool are offered again.
        if (request.is_refresh == 1)
            offer.Turn++;
        int rank = RankOf(player);
        // The ladder was seeded with the best first, so the last ones above the player's score are
        // the nearest above.
        List<Ladder.RobotRecord> above = [.. Field.Robots.Where(robot => robot.Score > RecordOf(player).Score).TakeLast(OfferedFrom)];
        // Nobody is above a player who leads the ladder; the robots at its head are offered
        // instead.
        if (above.Count == 0)
            above = [.. Field.Robots.Take(OfferedFrom)];
        // Each turn moves on by four places and wraps round. With 20 in the pool, turn 1 takes
        // places 4 to 7 and turn 5 starts again at 0; with 6, turn 1 takes 4, 5, 0 and 1.
        List<Ladder.RobotRecord> offered = [.. Enumerable.Range(0, Math.Min(OpponentsOffered, above.Count))
            .Select(i => above[(offer.Turn * OpponentsOffered + i) % above.Count]).Distinct().OrderByDescending(robot => robot.Score)];
        // Challenge refuses a key that is not in this list, so it must match what is sent below.
        offer.Keys = [.. offered.Select(robot => robot.Key)];
        player.Send(new B2C_TIANTI_GET_PK_CHS { pk_chs = [.. offered.Select(robot => Opponent(player, robot))] });
    }

    private TiantiChPK Opponent(Player player, Ladder.RobotRecord robot) => new()
    {
        gcid = robot.Gcid,
        unique_key = robot.Key,
        nick = robot.Nick,
        level = robot.Level,
        fight_capacity = FightCapacityOf(player, robot),
        career = robot.Career,
        social_picture = robot.Gender,
        guild_title = "",
        rank = Field.RankOf(robot.Score, AllScores()),
        score = robot.Score,
        kz_attrib_type = robot.Element,
    };

    /// <summary>A robot is as strong as its score says, measured against the challenger.</summary>
    private static int FightCapacityOf(Player player, Ladder.RobotRecord robot) =>
        (int)(Math.Max(1, player.Role.fight_capacity) * StrengthOf(robot));

    /// <summary>
    /// Grows by 0.1 for every 200 points above the starting score: 400 above gives 0.8, and 1600 or
    /// more gives 1.4. ArenaRobot scales health, attack and defence by the same factor, so a change
    /// here moves both the listed power and the real one.
    /// </summary>
    private static float StrengthOf(Ladder.RobotRecord robot) =>
        Math.Clamp(0.6f + (robot.Score - TianTiDefs.INIT_SCORE) / 2000f, 0.6f, 1.4f);

    [Handler]
    private void GetLogs(Player player, C2M_TIANTI_GET_LOGS request) =>
        player.Send(new B2C_TIANTI_GET_LOGS { logs = [.. player.State<Logs>().Entries] });

    [Handler]
    private void GetTopList(Player player, C2M_TIANTI_TOPLIST_GET request)
    {
        // Comes first, so that the time and the old ranks sent below belong to the same drawing
        // up.
        RefreshTopList();
        List<ChTianTiTop> tops = [.. TopRows(player).Take(TianTiDefs.TOPLIST_VIEW_NUM)];
        player.Send(new B2C_TIANTI_TOPLIST_GET
        {
            luptime = Field.ListedAt,
            myrank = RankOf(player),
            myrank_old = Field.ListedRanks.GetValueOrDefault(player.Role.gcid, RankOf(player)),
            myscore = RecordOf(player).Score,
            toplist = [.. tops],
        });
    }

    // The list is drawn up anew every few minutes; its old ranks are the rank changes that it shows.
    private void RefreshTopList()
    {
        int now = World.Clock.NowSeconds;
        // A time of 0 means that the list has never been drawn up.
        if (Field.ListedAt != 0 && now - Field.ListedAt < TianTiDefs.DB_GEN_TOPLIST_INTERVAL_SEC)
            return;
        Dictionary<long, int> old = Field.ListedRanks;
        // TopRows reads ListedRanks while it is enumerated. ToDictionary finishes that before the
        // assignment, so the rows still see the former ranks. Two rows with one gcid would throw
        // here. No viewer is needed, as only the ranks are kept.
        Field.ListedRanks = TopRows(null).ToDictionary(row => row.gcid, row => row.rank);
        // Those missing from the new list keep the rank they last had; TryAdd leaves new ranks
        // untouched.
        foreach ((long gcid, int rank) in old)
            Field.ListedRanks.TryAdd(gcid, rank);
        Field.ListedAt = now;
    }

    /// <summary>Everyone on the ladder, the best first; robots' power is told as it measures against the one who asks.</summary>
    private IEnumerable<ChTianTiTop> TopRows(Player? viewer)
    {
        IEnumerable<ChTianTiTop> robots = Field.Robots.Select(robot => new ChTianTiTop
        {
            gcid = robot.Gcid, unique_key = robot.Key, nick = robot.Nick, level = robot.Level, career = robot.Career,
            social_picture = robot.Gender, guild_title = "", score = robot.Score, kz_attrib_type = robot.Element,
            fight_capacity = viewer == null ? 0 : FightCapacityOf(viewer, robot),
        });
        IEnumerable<ChTianTiTop> players = World.Characters.All.Where(other => other.State<Record>().Season == CurrentSeason.Number)
            .Select(other => new ChTianTiTop
            {
                gcid = other.Role.gcid, unique_key = other.Role.gcid, nick = other.Role.nick, level = other.Role.level,
                career = other.Role.career, social_picture = other.Role.social_picture, guild_title = other.Role.ch_guild_info?.title ?? "",
                score = other.State<Record>().Score, fight_capacity = other.Role.fight_capacity, kz_attrib_type = other.Role.kz_attrib_type,
            });
        // Here the rank is the place in the list, so equal scores get different ranks, the lower
        // gcid first, whereas RankOf gives them the same one. Rows are made as they are read, and
        // reading again computes them anew.
        int rank = 0;
        foreach (ChTianTiTop row in robots.Concat(players).OrderByDescending(row => row.score).ThenBy(row => row.gcid))
        {
            row.rank = ++rank;
            // Someone who was not listed before gets the present rank as the old one, which shows
            // as no change.
            row.rank_old = Field.ListedRanks.GetValueOrDefault(row.gcid, rank);
            yield return row;
        }
    }

    [Handler]
    private void FetchTarget(Player player, C2M_TIANTI_FETCH_TARGET_REWARD request)
    {
        Record record = RecordOf(player);
        TianTiRewardBase? row = DB.TianTiRewardBase.Values.FirstOrDefault(row =>
            row.sort_id == TianTiDefs.REWARD_SORT_TARGET && row.reach_score == request.target_score);
        // Measured by the season's best score, so a target once reached can still be fetched after
        // losses. A score that is no target finds no row and gets the same refusal.
        if (row == null || row.reach_score > record.TopScore || record.Fetched.Contains(row.reach_score))
            throw new Refusal(ArenaErrors.NotReached);
        record.Fetched.Add(row.reach_score);
        Get<BagFeature>().Give(player, Pairs(row.reward_equips));
        player.Send(new M2C_TIANTI_FETCH_TARGET_REWARD { target_score = row.reach_score, fetched_target_scores = [.. record.Fetched] });
        UpdatePrompts(player);
    }

    [Handler]
    private void FetchRankReward(Player player, C2M_TIANTI_FETCH_RANK_REWARD request)
    {
        Record record = RecordOf(player);
        if (record.Collected <= 0)
            throw new Refusal(ArenaErrors.NothingToCollect);
        Get<BagFeature>().Give(player, EquipDefs.EQUIP_ID_PVP, record.Collected);
        record.Collected = 0;
        SendRecord(player);
    }

    [Handler]
    private void BuyTicket(Player player, C2M_TIANTI_BUY_PK_TICKET request)
    {
        int price = GoldPricesDefs.BUY_TICKET_TIANTI_PK;
        // The two kinds of gold are counted together, so neither has to cover the price alone.
        if (player.Role.game_gold + player.Role.region_gold < price)
            throw new Refusal(PlaceErrors.NotEnoughGold);
        // game_gold is spent first and region_gold pays the rest. At a price of 100, holdings of
        // 30 and 200 become 0 and 130.
        int bound = Math.Min(player.Role.game_gold, price);
        player.Update(role => (role.game_gold, role.region_gold) = (role.game_gold - bound, role.region_gold - price + bound), tips: false);
        // The ticket must be in the bag before the challenge below, because PayFight takes it from
        // there.
        Get<BagFeature>().Give(player, EquipDefs.EQUIP_ID_TIANTI_PK);

        // A ticket bought for a challenge is spent on it at once.
        if (request.pk_unique_key != 0)
            Challenge(player, request.pk_unique_key, useTicket: true);
    }

    /// <summary>Every hour each player's rank earns its laurels, which gather until they are collected.</summary>
    private void PayHour()
    {
        // Booked before anyone is paid, so the next hour does not depend on how this round goes.
        World.Clock.After(HourSeconds, PayHour);
        foreach (Player player in World.Players)
            PayHours(player, 1);
    }

    private void PayHours(Player player, int hours)
    {
        if (!GateFeature.IsOpen(player, FunctionOpenDefs.TYPE_OPEN_TIANTI))
            return;
        TianTiRewardBase? row = DB.TianTiRewardBase.Values.FirstOrDefault(row =>
            row.sort_id == TianTiDefs.REWARD_SORT_TOPRANK && row.srank <= RankOf(player) && RankOf(player) <= row.erank);
        if (row == null)
            return;
        // Adds to what is already waiting: at 30 an hour, 3 hours add 90. FetchRankReward hands it
        // over and sets it back to 0.
        RecordOf(player).Collected += row.per_hour_reward_num * hours;
        SendRecord(player);
    }

    private void UpdatePrompts(Player player)
    {
        Record record = RecordOf(player);
        // Both prompts are worked out whole from the record, so this can be called at any time,
        // and must be after a change to TopScore, Fetched or Collected.
        bool target = DB.TianTiRewardBase.Values.Any(row =>
            row.sort_id == TianTiDefs.REWARD_SORT_TARGET && row.reach_score <= record.TopScore && !record.Fetched.Contains(row.reach_score));
        Toggle(player, PromptDefs.PROMPT_SORT_ID_TIANTI_SCORE_TARGET, target);
        Toggle(player, PromptDefs.PROMPT_SORT_ID_TIANTI_TOPRANK, record.Collected > 0);
    }

    private static void Toggle(Player player, int prompt, bool on)
    {
        if (on)
            PromptFeature.Add(player, prompt);
        else
            PromptFeature.Remove(player, prompt);
    }

    /// <summary>
    /// Turns a table's list of id and count pairs into a dictionary. Counts of a repeated id are
    /// summed: [[5,2],[5,3],[7,1]] gives 5 of id 5 and 1 of id 7. Null gives an empty one.
    /// </summary>
    private static Dictionary<int, int> Pairs(System.Collections.ArrayList? pairs) =>
        (pairs ?? []).Cast<System.Collections.IList>().GroupBy(pair => Convert.ToInt32(pair[0]))
            .ToDictionary(group => group.Key, group => group.Sum(pair => Convert.ToInt32(pair[1])));

    [GmCommand("arena_hours", "pays the arena's hourly rank reward for so many hours")]
    private void GmHours(Player player, int hours) => PayHours(player, Math.Max(1, hours));

    [GmCommand("arena_rank", "sets the character's arena score just above the robot record of that rank")]
    private void GmRank(Player player, int rank)
    {
        // Ranks outside the ladder are brought to its nearest end, so 0 means 1. The robot is
        // taken by its place in the list.
        Ladder.RobotRecord robot = Field.Robots[Math.Clamp(rank, 1, Field.Robots.Count) - 1];
        SetScore(player, robot.Score + 1);
    }

    [GmCommand("arena_score", "sets the character's arena score, and its best score if higher")]
    private void GmScore(Player player, int score) => SetScore(player, score);

    private void SetScore(Player player, int score)
    {
        Record record = RecordOf(player);
        record.Score = score;
        // The best score is only ever raised, so a lower score set here leaves reached targets
        // open.
        record.TopScore = Math.Max(record.TopScore, score);
        SendRecord(player);
    }

    private sealed class Season
    {
        public int Number { get; set; }

        public int Ends { get; set; }
    }

    private sealed class Offer
    {
        public int Turn { get; set; }

        public List<long> Keys { get; set; } = [];
    }

    /// <summary>
    /// Oldest first: Log adds at the end and drops the first entry once there are more than
    /// PK_LOG_CNT_MAX.
    /// </summary>
    private sealed class Logs
    {
        public List<TiantiPKLogView> Entries { get; set; } = [];
    }

    private sealed class Record
    {
        /// <summary>
        /// The season that the other fields belong to; they mean nothing for the running one until
        /// this equals its number.
        /// </summary>
        public int Season { get; set; }

        public int Score { get; set; }

        public int TopScore { get; set; }

        public int Wins { get; set; }

        public int Losses { get; set; }

        /// <summary>Laurels of the hourly rank reward, gathered and not yet taken.</summary>
        public int Collected { get; set; }

        public int LastFight { get; set; }

        public List<int> Fetched { get; set; } = [];
    }
}
