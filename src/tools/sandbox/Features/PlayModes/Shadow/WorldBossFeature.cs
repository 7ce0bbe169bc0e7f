/*
 * Damage from settled strikes is added to a Harms record held as state on the boss monster, and
 * that record feeds the ranking and, after the death, the rewards. The time a boss returns is kept
 * in world state by its row id: a death sets it, and a monster of that row being added to a scene
 * clears it. Rankings go out on request and from a timer that re-arms itself from Start on. Two
 * counters per player, refilled on a new day, limit the kill and ranking rewards.
 */
namespace Vorl.Sandbox;

/// <summary>
/// World bosses: whether each is up or slain and when it comes back, the damage ranking round a live one, and, when it falls,
/// the rewards of everyone who fought it: for taking part, for the kill and for the best damage.
/// </summary>
public sealed class WorldBossFeature : Feature, IKillListener, IObjectListener, ISceneListener
{
    private const int RankedPlaces = 10;
    private const int RewardedPlaces = 3;
    private const float RankingSeconds = WorldBossDefs.ANYING_RANK_UPDATE_SEC;
    /// <summary>
    /// The distance from the boss must be strictly below this for a player to get the regular
    /// ranking; asking for it has no such limit.
    /// </summary>
    private const float RankingReach = 40;
    private const int KillRewardsADay = 3;
    private const int RankRewardsADay = 3;

    public override void Start()
    {
        // Damage is taken from settled strikes, so Harms is filled only after a strike has been
        // worked out.
        Get<FightFeature>().Settled += CountHarm;
        SendRankingsRegularly();
    }

    public override void OnEntered(Player player)
    {
        // The kill counter stands for both, as OnNewDay sets the two together. A character that
        // has it keeps what is left, so entering again on the same day refills nothing.
        if (CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD) is null)
            OnNewDay(player);
    }

    /// <summary>Each day brings a few kill and damage rewards; once they are used up, a boss's fall pays only for taking part.</summary>
    public override void OnNewDay(Player player)
    {
        CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD, KillRewardsADay, KillRewardsADay);
        CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_RANK_REWRAD, RankRewardsADay, RankRewardsADay);
    }

    /// <summary>Uses one of the rewards a counter has left; false when none is.</summary>
    public static bool TakeOne(Player player, int counterType)
    {
        // The pattern fails for a missing counter as well as for one at zero. A success lowers
        // only the remainder, so 3 of 3 becomes 2 of 3.
        if (CounterFeature.OfType(player, counterType) is not { left_cnt: > 0 } counter)
            return false;
        CounterFeature.SetOfType(player, counterType, counter.left_cnt - 1, counter.total_cnt);
        return true;
    }

    private void CountHarm(Strike strike, IReadOnlyList<Hit> hits)
    {
        // Hits without damage are skipped, since Add would otherwise rank the player, and so
        // reward them, for a strike that did nothing.
        foreach (Hit hit in hits.Where(hit => hit.Harm > 0))
            OnHarmed(hit.Target, strike.Attacker, hit.Harm);
    }

    /// <summary>The row of a world boss by its monster; null for any other monster.</summary>
    public static WorldBossBase? RowOf(int monsterId) => DB.WorldBossBase.Values.FirstOrDefault(row => row.monster_id == monsterId);

    /// <summary>Each world boss of the scene has its marker on the maps, at its spot.</summary>
    public void OnSceneEntered(Player player, SceneInstance instance)
    {
        Dictionary<int, SmallMapItem> markers = instance.State<Markers>().Items;
        // Markers belong to the instance and outlive the visit, so the check by monster id keeps a
        // second player's arrival from adding the same boss again.
        foreach (WorldBossBase row in DB.WorldBossBase.Values.Where(row => row.scene_id == instance.Scene.id && markers.Values.All(m => m.base_id != row.monster_id)))
        {
            int id = instance.NewAoiId();
            markers[id] = new SmallMapItem
            {
                aoi_id = id,
                sort_id = SmallMapItemDefs.SORT_ID_WORLD_BOSS,
                base_id = row.monster_id,
                x = Convert.ToInt32(row.pos[0]),
                y = Convert.ToInt32(row.pos[1]),
                now_state = SmallMapItemDefs.NOW_STATE_IDLE,
            };
        }

        if (markers.Count > 0)
            player.Send(new M2C_SCENE_SMALL_MAP_ITEM_UPDATE { scene_ins_id = instance.Id, small_map_items = new(markers) });
    }

    [Handler]
    private void GetInfos(Player player, C2B_WORLD_BOSS_GET_INFOS request)
    {
        // The states are read when the answer goes out, not when it was asked for, so a delayed
        // answer carries the states of that later moment.
        void Answer() => player.Send(new B2C_WORLD_BOSS_GET_INFOS { infos = DB.WorldBossBase.Values.ToDictionary(row => row.id, StateOf) });
        if (player.State<LateStates>().Seconds is > 0 and var late)
            World.Clock.After(late, Answer);
        else
            Answer();
    }

    /// <summary>
    /// Zero or less brings back immediate answers.
    /// </summary>
    [GmCommand("boss_states_late", "answers the character's asks for the world bosses' states so many seconds late")]
    private static void AnswerStatesLate(Player player, float seconds) => player.State<LateStates>().Seconds = seconds;

    [Handler]
    private void GetRanking(Player player, C2M_BOSS_GET_HARM_INFO request)
    {
        // No reply is sent when the player is in no instance or no monster with that row id is
        // there.
        if (player.Instance?.Objects.OfType<MonsterObject>().FirstOrDefault(monster => monster.Row.id == request.boss_id) is { } boss)
            player.Send(RankingOf(boss));
    }

    private BossInfo_cs StateOf(WorldBossBase row)
    {
        Schedule schedule = World.State<Bosses>().Of(row.id);
        ShadowBossFeature.Window shadow = Get<ShadowBossFeature>().WindowOf(row);
        // The time is read once, so the boss's status and its shadow window are judged at the same
        // second. A BackAt of 1000 means killed at 999 and open at 1000, even if no monster has
        // been added yet.
        int now = World.Clock.NowSeconds;
        return new BossInfo_cs
        {
            boss_id = row.id,
            status = schedule.BackAt > now ? WorldBossDefs.BOSS_STATUS_KILLED : WorldBossDefs.BOSS_STATUS_OPEN,
            next_open_stamp = schedule.BackAt,
            is_anying = shadow.IsOpen(now) ? 1 : 0,
            anying_etime = shadow.EndsAt,
            next_anying_stime = shadow.NextAt,
        };
    }

    private void OnHarmed(FighterObject target, FighterObject attacker, int harm)
    {
        if (target is MonsterObject monster && RowOf(monster.Row.id) != null && attacker.Controller is { } player)
            monster.State<Harms>().Add(player, harm);
    }

    public void OnObjectAdded(WorldObject added)
    {
        // Zero lies below the clock's time, so StateOf reports the boss as open from here on.
        if (added is MonsterObject monster && RowOf(monster.Row.id) is { } row)
            World.State<Bosses>().Of(row.id).BackAt = 0;
    }

    public void OnDied(FighterObject victim)
    {
        if (victim is not MonsterObject monster || RowOf(monster.Row.id) is not { } row)
            return;

        // With the clock at 5000 and an interval of 600, the boss counts as slain until 5600.
        World.State<Bosses>().Of(row.id).BackAt = World.Clock.NowSeconds + monster.Row.relive_interval;

        // The killing blow is counted once its strike is settled, which is after the death.
        World.Clock.After(0, () => RewardAll(row, monster));
    }

    private void RewardAll(WorldBossBase row, MonsterObject monster)
    {
        Harms harms = monster.State<Harms>();
        // Players who have left the instance are dropped before places are given, so those behind
        // them move up: if the second of four is gone, the fourth takes the third place and its
        // reward.
        List<Player> ranked = harms.Ranked().Where(entry => monster.Instance.Players.Contains(entry.Player)).Select(entry => entry.Player).ToList();
        // The killer is the last player to have dealt damage. If that player has left, nobody gets
        // the kill reward.
        foreach (Player player in ranked)
            Reward(player, row, monster, ranked.IndexOf(player), player == harms.Last);
    }

    private void Reward(Player player, WorldBossBase row, MonsterObject monster, int place, bool isKiller)
    {
        List<WorldBossReward> rewards = [Pay(player, WorldBossDefs.REWARD_TYPE_JOIN, row.rewards_val)];
        // The killer test comes first because TakeOne spends a reward as it checks; the other way
        // round, every participant would lose one. The ranking reward below follows the same
        // order, with places counted from 0, so 0, 1 and 2 are paid.
        if (isKiller && TakeOne(player, CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD))
            rewards.Add(Pay(player, WorldBossDefs.REWARD_TYPE_KIll, row.kill_rewards_val));
        if (place < RewardedPlaces && TakeOne(player, CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_RANK_REWRAD))
            rewards.Add(Pay(player, WorldBossDefs.REWARD_TYPE_HRAM_RANK, row.harm_rewards_val));
        player.Send(new B2C_WORLD_BOSS_SEND_REWARD { monster_id = monster.Row.id, boss_rewards = [.. rewards] });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_WORLD_BOSS, monster.Row.id);
    }

    /// <summary>Gives one kind of reward and says what it was.</summary>
    public WorldBossReward Pay(Player player, int type, System.Collections.Hashtable items)
    {
        // The table is untyped, so keys and values are converted to int; two keys that convert to
        // the same number would throw.
        Dictionary<int, int> given = items.Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(entry => Convert.ToInt32(entry.Key), entry => Convert.ToInt32(entry.Value));
        Get<BagFeature>().Give(player, given, tips: false);
        return new WorldBossReward { reward_type = type, rewards = given };
    }

    public static M2C_BOSS_UPDATE_HARM_INFO RankingOf(MonsterObject boss) =>
        new() { boss_id = boss.Row.id, harm_infos = boss.State<Harms>().Lines(RankedPlaces) };

    private void SendRankingsRegularly()
    {
        // The next round is booked before anything is sent, so a failure while sending does not
        // end the chain.
        World.Clock.After(RankingSeconds, SendRankingsRegularly);
        // TakeChange clears the flag while filtering, so each change is sent once and this
        // sequence must not be enumerated twice.
        foreach (MonsterObject boss in LiveBosses().Where(boss => boss.State<Harms>().TakeChange()))
        {
            M2C_BOSS_UPDATE_HARM_INFO ranking = RankingOf(boss);
            foreach (Player player in boss.Instance.Players.Where(player => player.Object is { } own && own.DistanceTo(boss) < RankingReach))
                player.Send(ranking);
        }
    }

    /// <summary>
    /// Instances of the SCENE_SORT_ID_ANYING_BOSS sort are left out, so the regular rankings do not
    /// cover them.
    /// </summary>
    private IEnumerable<MonsterObject> LiveBosses() => Get<SceneFeature>().Instances
        .Where(instance => instance.Scene.scene_sort_id != SceneDefs.SCENE_SORT_ID_ANYING_BOSS)
        .SelectMany(instance => instance.Objects).OfType<MonsterObject>()
        .Where(monster => !monster.IsDead && RowOf(monster.Row.id) != null);

    [GmCommand("boss_crowd", "lets the town's own characters join the fight against the world boss near by")]
    private void JoinCrowd(Player player)
    {
        // The first world boss in the character's instance is taken, whatever its distance.
        if (player.Object is not { } own || own.Instance.Objects.OfType<MonsterObject>().FirstOrDefault(m => RowOf(m.Row.id) != null) is not { } boss)
            return;
        // The helpers are credited with 2600, 2100, 1600 and 1100. This goes straight into Harms
        // and leaves the boss's health alone, but the last helper becomes the last to strike.
        int harm = 2600;
        foreach (Player helper in Get<TownsfolkFeature>().Characters.Take(4))
        {
            boss.State<Harms>().Add(helper, harm);
            harm -= 500;
        }
    }

    /// <summary>The damage that each player has dealt to one boss, with the last to strike.</summary>
    public sealed class Harms
    {
        /// <summary>
        /// Sums are long because many int hits can exceed the int range; Lines caps them for the
        /// message, so 3,000,000,000 is sent as 2,147,483,647.
        /// </summary>
        private readonly Dictionary<Player, long> dealt = [];
        /// <summary>
        /// Players in the order of their first hit. Ranked relies on this and on the stable sort to
        /// settle ties.
        /// </summary>
        private readonly List<Player> order = [];
        private bool changed;

        public Player? Last { get; private set; }

        public void Add(Player player, int harm)
        {
            // This must come before the write below, which adds the key; after it, no player would
            // ever enter the order.
            if (!dealt.ContainsKey(player))
                order.Add(player);
            dealt[player] = dealt.GetValueOrDefault(player) + harm;
            (Last, changed) = (player, true);
        }

        public bool TakeChange()
        {
            bool was = changed;
            changed = false;
            return was;
        }

        /// <summary>The most damage first; of equals, the one who struck first.</summary>
        public IEnumerable<(Player Player, long Harm)> Ranked() =>
            order.Select(player => (player, dealt[player])).OrderByDescending(entry => entry.Item2);

        public WorldBossHarmInfo[] Lines(int count) =>
            [.. Ranked().Take(count).Select(entry => new WorldBossHarmInfo { nick = entry.Player.Role.nick, harm = (int)Math.Min(entry.Harm, int.MaxValue) })];
    }

    private sealed class Markers
    {
        public Dictionary<int, SmallMapItem> Items { get; } = [];
    }

    /// <summary>When each boss comes back; 0 while it is up.</summary>
    private sealed class Bosses
    {
        public Dictionary<int, Schedule> Rows { get; set; } = [];

        /// <summary>
        /// A boss not asked about before gets a fresh schedule with BackAt 0, so it counts as up.
        /// </summary>
        public Schedule Of(int rowId) => Rows.TryGetValue(rowId, out Schedule? schedule) ? schedule : Rows[rowId] = new Schedule();
    }

    private sealed class Schedule
    {
        public int BackAt { get; set; }
    }

    private sealed class LateStates
    {
        public float Seconds { get; set; }
    }
}
