/*
 * Runs a fight in a lair instance and closes the boss's window when it ends. Enter checks the
 * player and moves him to the lair, whose opening starts the time limit. Settled strikes add each
 * player's harm to the monster's Harms, from which the ranking and the rewards are drawn. A kill
 * and the time limit both lead to Finish, where Room.IsOver lets only the first of them through.
 * Windows are kept for the world by the id of the boss row, while a Room belongs to one instance.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Shadow bosses, the shadow forms of world bosses, fought across the realms: their window of time, the entry through a transfer
/// point of the open world, the room's ranking and its holder of the claim, and the finish with each fighter's rewards.
/// </summary>
public sealed class ShadowBossFeature : Feature, ISceneListener, IKillListener
{
    /// <summary>
    /// Added to the point's own radius: at a point of radius 4 the player must be nearer than 10.
    /// </summary>
    private const float PointReach = 6;
    private const int RestSeconds = 1800;
    private const float RankingSeconds = WorldBossDefs.ANYING_RANK_UPDATE_SEC;
    private const int ClaimsADay = 2;

    public override void Start()
    {
        Get<FightFeature>().Settled += CountHarm;
        SendRoomsRegularly();
    }

    public override void OnEntered(Player player)
    {
        // The counter is filled only when it is missing, so entering again on the same day does
        // not give back claims already used.
        if (CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU) is null)
            OnNewDay(player);
    }

    /// <summary>The claim on a beaten shadow boss pays its reward a few times a day.</summary>
    public override void OnNewDay(Player player) =>
        CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU, ClaimsADay, ClaimsADay);

    private void CountHarm(Strike strike, IReadOnlyList<Hit> hits)
    {
        // Hits with zero or negative harm are left out, so they neither enter a player in the
        // ranking nor lower his sum.
        foreach (Hit hit in hits.Where(hit => hit.Harm > 0))
            OnHarmed(hit.Target, strike.Attacker, hit.Harm);
    }

    public static bool IsLair(SceneBase scene) => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_ANYING_BOSS;

    /// <summary>The shadow window of a world boss; until its first fight it is open.</summary>
    public Window WindowOf(WorldBossBase row) =>
        World.State<Windows>().Rows.TryGetValue(row.id, out Window? window) ? window : World.State<Windows>().Rows[row.id] = new Window();

    [Handler]
    private void Enter(Player player, C2B_ANYING_BOSS_ENTER_SCENE request)
    {
        if (Get<TeamFeature>().TeamOf(player) != null)
            throw new Refusal(ShadowZoneErrors.InTeam);
        if (!DB.TransferDotBase.HasKey(request.trans_id))
            throw new Refusal(ShadowZoneErrors.NotAtPoint);
        TransferDotBase point = DB.TransferDotBase[request.trans_id];
        // The id comes from the request, so both the kind of the point and the player's distance
        // to it are checked before the point is used.
        if (point.sort_id != TransferDotDefs.SORT_ID_ANYING_BOSS || !IsAtPoint(player, point))
            throw new Refusal(ShadowZoneErrors.NotAtPoint);

        int lair = point.Destinations[0];
        // The boss is the one whose anying_tran_id names this point. A point that no boss names is
        // refused in the same way as a closed window.
        WorldBossBase? row = DB.WorldBossBase.Values.FirstOrDefault(boss => boss.anying_tran_id == point.id);
        if (row == null || !WindowOf(row).IsOpen(World.Clock.NowSeconds))
            throw new Refusal(ShadowZoneErrors.ClosedShadow);

        player.Send(new B2C_ANYING_BOSS_ENTER_SCENE());
        Get<SceneFeature>().Move(player, lair);
    }

    // The request names the point, so the sandbox checks that the player stands at it, where the figure is now.
    private static bool IsAtPoint(Player player, TransferDotBase point) =>
        DB.SceneAoiBySceneId[player.Whereabouts.SceneId]?.Find(placed => placed.class_id == point.id) is { } placed
        && Vector2.Distance(new Vector2(placed.x, placed.y), player.Object?.Position ?? player.Whereabouts.Position) < point.radius + PointReach;

    public void OnSceneOpened(SceneInstance instance)
    {
        if (!IsLair(instance.Scene))
            return;
        instance.State<Room>().EndsAt = World.Clock.NowSeconds + WorldBossDefs.ANYING_BOSS_FIGHT_TIME;
        // A kill does not cancel this timer. When it fires after one, Finish finds the room over
        // or the instance gone and returns.
        World.Clock.After(WorldBossDefs.ANYING_BOSS_FIGHT_TIME, () => Finish(instance, isSuccess: false));
    }

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        if (IsLair(instance.Scene) && BossIn(instance) is { } boss)
            player.Send(RoomOf(instance, boss));
    }

    private void OnHarmed(FighterObject target, FighterObject attacker, int harm)
    {
        // Harm is credited to the player who controls the attacker, and an attacker without one
        // adds nothing. Each monster in the lair has its own sums, but only the boss's are read
        // for the ranking and rewards.
        if (target is MonsterObject monster && IsLair(monster.Instance.Scene) && attacker.Controller is { } player)
            monster.State<WorldBossFeature.Harms>().Add(player, harm);
    }

    public void OnDied(FighterObject victim)
    {
        // The killing blow is counted once its strike is settled, which is after the death.
        if (victim is MonsterObject monster && IsLair(monster.Instance.Scene) && RowOfShadow(monster) != null)
            World.Clock.After(0, () => Finish(monster.Instance, isSuccess: true));
    }

    private static WorldBossBase? RowOfShadow(MonsterObject monster) =>
        DB.WorldBossBase.Values.FirstOrDefault(row => row.anying_boss_id == monster.Row.id);

    /// <summary>
    /// A dead boss is found too as long as it is among the instance's objects. Finish needs that
    /// after a kill, and a caller that wants a living boss must test IsDead itself.
    /// </summary>
    private static MonsterObject? BossIn(SceneInstance instance) =>
        instance.Objects.OfType<MonsterObject>().FirstOrDefault(monster => RowOfShadow(monster) != null);

    /// <summary>The fight ends once: the room is told its last state, and then each fighter his finish.</summary>
    private void Finish(SceneInstance instance, bool isSuccess)
    {
        Room room = instance.State<Room>();
        // Nothing has been changed up to here, so a late timer, a closed instance or a lair
        // without its boss leaves the window and the rewards alone.
        if (room.IsOver || !Get<SceneFeature>().Instances.Contains(instance)
            || BossIn(instance) is not { } boss || RowOfShadow(boss) is not { } row)
            return;

        room.IsOver = true;
        int now = World.Clock.NowSeconds;
        // The window belongs to the boss row and not to the instance, so a fight that ends here,
        // won or lost, closes the entry for everyone.
        Window window = WindowOf(row);
        (window.EndsAt, window.NextAt) = (now, now + RestSeconds);

        instance.Broadcast(RoomOf(instance, boss));
        WorldBossFeature.Harms harms = boss.State<WorldBossFeature.Harms>();
        // The claim goes to the first in the ranking who is still in the room: with A, B and C
        // ranked and A gone, B holds it.
        Player? holder = harms.Ranked().Select(entry => entry.Player).FirstOrDefault(instance.Players.Contains);
        foreach (Player player in instance.Players)
        {
            List<WorldBossReward> rewards = [];
            // After a win, only players in the room who are in the boss's ranking are paid. The
            // others, and everyone after a lost fight, get the finish with an empty reward list.
            if (isSuccess && harms.Ranked().Any(entry => entry.Player == player))
            {
                rewards.Add(Get<WorldBossFeature>().Pay(player, WorldBossDefs.REWARD_TYPE_JOIN, row.rewards_val));
                // The claim is taken only once the player is known to be the holder, so nobody
                // else spends one. If TakeOne refuses, the reward for joining still stands.
                if (player == holder && WorldBossFeature.TakeOne(player, CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU))
                    rewards.Add(Get<WorldBossFeature>().Pay(player, WorldBossDefs.REWARD_TYPE_GUISHU, row.owener_rewards_val));
            }

            player.Send(new M2C_ANYING_BOSS_FINISH { monster_id = boss.Row.id, is_success = isSuccess ? 1 : 0, boss_rewards = [.. rewards] });
        }
    }

    private static M2C_ANYING_BOSS_ROOM_INFO_UPDATE RoomOf(SceneInstance instance, MonsterObject boss)
    {
        // The first line also names the holder shown to the room, and without lines the name stays
        // empty.
        WorldBossHarmInfo[] lines = WorldBossFeature.RankingOf(boss).harm_infos;
        return new M2C_ANYING_BOSS_ROOM_INFO_UPDATE
        {
            harm_infos = lines,
            monster_id = boss.Row.id,
            nick = lines.Length > 0 ? lines[0].nick : "",
            etime = instance.State<Room>().EndsAt,
        };
    }

    private void SendRoomsRegularly()
    {
        // The next round is booked before this one is sent, so the chain goes on even if a
        // broadcast throws.
        World.Clock.After(RankingSeconds, SendRoomsRegularly);
        foreach (SceneInstance instance in Get<SceneFeature>().Instances.Where(instance => IsLair(instance.Scene) && !instance.State<Room>().IsOver))
        {
            // TakeChange is asked last, only for a living boss, and a room is sent nothing when it
            // returns false.
            if (BossIn(instance) is { IsDead: false } boss && boss.State<WorldBossFeature.Harms>().TakeChange())
                instance.Broadcast(RoomOf(instance, boss));
        }
    }

    [GmCommand("shadow_window", "opens (1) or closes (0) the shadow bosses' window")]
    private void SetWindow(Player player, int open = 1)
    {
        int now = World.Clock.NowSeconds;
        // An EndsAt of 0 reads as open whatever NextAt says. Closing writes the same values as a
        // fight that ends now, and any number but 1 closes.
        foreach (WorldBossBase row in DB.WorldBossBase.Values.Where(row => row.anying_boss_id != 0))
            (WindowOf(row).EndsAt, WindowOf(row).NextAt) = open == 1 ? (0, 0) : (now, now + RestSeconds);
    }

    [GmCommand("shadow_time", "ends the shadow boss fight that the character is in after so many seconds")]
    private void SetTimeLeft(Player player, int seconds)
    {
        if (player.Instance is not { } instance || !IsLair(instance.Scene) || BossIn(instance) is not { } boss)
            return;
        instance.State<Room>().EndsAt = World.Clock.NowSeconds + seconds;
        instance.Broadcast(RoomOf(instance, boss));
        // The timer from the scene's opening keeps running. When the time has been shortened, this
        // one ends the fight first and the older one then does nothing.
        World.Clock.After(seconds, () => Finish(instance, isSuccess: false));
    }

    /// <summary>A shadow form is up from <see cref="NextAt"/> until a fight against it ends, at <see cref="EndsAt"/>.</summary>
    public sealed class Window
    {
        public int EndsAt { get; set; }

        public int NextAt { get; set; }

        /// <summary>
        /// With a fight ended at 10000 and a rest of 1800, NextAt is 11800: the entry is closed at
        /// 11799 and open again at 11800.
        /// </summary>
        public bool IsOpen(int now) => EndsAt == 0 || now >= NextAt;
    }

    private sealed class Windows
    {
        /// <summary>
        /// Keyed by WorldBossBase.id; WindowOf adds a row the first time it is asked for one.
        /// </summary>
        public Dictionary<int, Window> Rows { get; set; } = [];
    }

    /// <summary>
    /// EndsAt is only the time shown to the client, and the clock's timers do the ending. IsOver is
    /// set once, in Finish, and is not cleared again.
    /// </summary>
    private sealed class Room
    {
        public int EndsAt;
        public bool IsOver;
    }
}
