/*
 * Guards the entry to the zone and runs each stay on a chain of timers. OnSceneLoaded resets the
 * player's Stay and books the first Drain, and each Drain lowers the gauge and books the next. The
 * chain stops when the player leaves, goes offline, asks to exit or runs dry. Sunlight carries the
 * gauge and the elite count from one stay to the next, while Stay holds the current instance and
 * the gains. Kills and drops add to those gains, and both exit messages report them.
 */
namespace Vorl.Sandbox;

/// <summary>
/// The shadow zone, which stands on the cross-server PK server: the sunlight gauge that a stay drains every few seconds and drinks
/// refill, the tally of what a stay gains, and its two ways out, asked for or forced by an empty gauge.
/// </summary>
public sealed partial class ShadowZoneFeature : Feature, ISceneListener, IObjectListener, IKillListener, IEntryRule
{
    /// <summary>The zone's base scene, to which the difficulty scenes name themselves children.</summary>
    public const int ZoneSceneId = 20801;

    /// <summary>
    /// Fills the fields of an update that carry no news. 0 would not do, as it is a real value of
    /// the gauge.
    /// </summary>
    private const int Unchanged = -1;

    public static bool IsZone(SceneBase scene) => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_ANYING_ZONE;

    public override void OnCreate(Player player) => player.State<Sunlight>().Gauge = AnyingZoneDefs.SUNNING_MAX;

    public override void OnNewDay(Player player)
    {
        // A new day refills the gauge even during a stay, whose drain then goes on from the full
        // value.
        Sunlight sunlight = player.State<Sunlight>();
        (sunlight.Gauge, sunlight.EliteDrops) = (AnyingZoneDefs.SUNNING_MAX, 0);
    }

    public void CheckEntry(Player player, SceneBase scene)
    {
        if (!IsZone(scene))
            return;
        // An empty gauge is refused at the door, as the first drain would end such a stay at once.
        if (player.State<Sunlight>().Gauge < 1)
            throw new Refusal(ShadowZoneErrors.NoSunlight);
        if (player.Role.level < scene.tj_level_min)
            throw new Refusal(ShadowZoneErrors.LevelTooLow, scene.tj_level_min.ToString());
    }

    [Handler]
    private void GetInfo(Player player, C2B_ANYING_ZONE_INFO_GET request) => player.Send(InfoOf(player));

    [Handler]
    private void Drink(Player player, C2M_ANYING_ZONE_USE_DRINKS request)
    {
        Sunlight sunlight = player.State<Sunlight>();
        // A request for zero or fewer drinks counts as one, so the amount taken and the refill are
        // positive.
        int count = Math.Max(request.use_num, 1);
        // The item is checked first, so a request that names anything but the drink takes nothing
        // from the bag.
        if (request.use_equip_id != EquipDefs.EQUIP_ID_SUNNING_DRINK || !Get<BagFeature>().TryTake(player, request.use_equip_id, count))
            throw new Refusal(ShadowZoneErrors.NoDrink);

        int gives = DB.EquipBase[request.use_equip_id]!.function_value1 * count;
        // What goes over the maximum is lost: with a maximum of 100, a gauge of 90 and a drink
        // worth 30, the gauge ends at 100.
        sunlight.Gauge = Math.Min(AnyingZoneDefs.SUNNING_MAX, sunlight.Gauge + gives);
        SendGauge(player);
    }

    [Handler]
    private void Exit(Player player, C2M_ANYING_ZONE_EXIT request)
    {
        if (player.Instance is not { } instance || !IsZone(instance.Scene))
            throw new Refusal(ShadowZoneErrors.NotInZone);
        // A player in hunt mode must switch it off first, which SetHunt allows only once its lock
        // has run out.
        if (player.Object is { PvpModel: 1 })
            throw new Refusal(ShadowZoneErrors.PvpBlocksExit);
        // The stay ends with the player's word, so the gauge drains no more while the farewell plays.
        player.Live<Stay>().IsOver = true;
        player.Send(new M2C_ANYING_ZONE_RESULT { result = ResultOf(player) });
    }

    [Handler]
    private void Tally(Player player, C2M_ANYING_ZONE_THEIN_GET_TOTAL request) =>
        player.Send(new M2C_ANYING_ZONE_THEIN_GET_TOTAL { get_equips = new(player.Live<Stay>().Gains) });

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        if (!IsZone(instance.Scene))
            return;
        Stay stay = player.Live<Stay>();
        stay.Gains.Clear();
        stay.Instance = instance;
        // Timers of an earlier stay carry the old number and stop. Without it, loading the same
        // instance again within one interval would leave two chains draining the gauge at once.
        stay.Serial++;
        stay.IsOver = false;
        player.Send(InfoOf(player));
        instance.Broadcast(new M2C_ANYING_ZONE_ROOM_UPDATE());
        player.Send(EliteNotice(instance));
        DrainLater(player, instance, stay.Serial);
    }

    public void OnSceneLeft(Player player, SceneInstance instance)
    {
        // Clearing the instance stops the drain and keeps later kills and drops out of the tally.
        // The gains themselves stay until the next zone scene loads.
        if (IsZone(instance.Scene))
            player.Live<Stay>().Instance = null;
    }

    // Every few seconds the dark drinks the scene's share; an empty gauge ends the stay.
    private void DrainLater(Player player, SceneInstance instance, int serial) =>
        World.Clock.After(AnyingZoneDefs.SUNNING_CONSUME_INTERVAL, () => Drain(player, instance, serial));

    private void Drain(Player player, SceneInstance instance, int serial)
    {
        Stay stay = player.Live<Stay>();
        // The timer cannot be cancelled, so each check here covers one way in which the stay may
        // have ended since it was booked.
        if (!player.IsOnline || stay.Instance != instance || stay.Serial != serial || stay.IsOver)
            return;

        Sunlight sunlight = player.State<Sunlight>();
        // With a gauge of 5 and a share of 3, the first drain leaves 2 and the second leaves 0,
        // not -1, and ends the stay.
        sunlight.Gauge = Math.Max(0, sunlight.Gauge - instance.Scene.sunning_consume);
        SendGauge(player);
        if (sunlight.Gauge > 0)
        {
            DrainLater(player, instance, serial);
            return;
        }

        // No further drain is booked from here, so a drink taken after this point fills the gauge
        // but does not resume the stay.
        stay.IsOver = true;
        player.Send(new M2C_ANYING_ZONE_NOTIFY_EXIT { result = ResultOf(player), is_change_scene = 0 });
    }

    public void OnObjectAdded(WorldObject added)
    {
        if (!IsZone(added.Instance.Scene))
            return;
        // Monsters and players get opposing camps as they appear; SetHunt may later give a player
        // a camp of his own.
        if (added is MonsterObject)
            added.Camp = Statics.DEFAULT_ZHENYING_MONSTER;
        else if (added is PlayerObject)
            added.Camp = Statics.DEFAULT_ZHENYING_PLAYER;
    }

    public void OnDropped(Player player, IReadOnlyList<SceneDropItem> items)
    {
        // Drops that a player gets outside the zone are not part of a stay.
        if (player.Live<Stay>().Instance is null)
            return;
        foreach (SceneDropItem item in items)
            player.Live<Stay>().Add(item.equip_id, item.equip_num);
    }

    public void OnKill(Player player, MonsterObject monster)
    {
        Stay stay = player.Live<Stay>();
        // A kill counts only in the instance where the player is staying; a player with no stay
        // has a null instance and falls out here too.
        if (stay.Instance != monster.Instance)
            return;
        // Silver and experience are only entered in the tally here; this method does not pay them
        // out.
        stay.Add(EquipDefs.VIRTUAL_EQUIP_ID_SILVER, monster.Row.silver);
        stay.Add(EquipDefs.VIRTUAL_EQUIP_ID_EXP, monster.Row.exp);
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_KILL_ANYING_MONSTER, monster.Row.id);
        if (IsElite(monster))
            OnEliteKilled(player, monster);
    }

    private static AnyingZoneResult ResultOf(Player player) =>
        new() { difficulty_coeff = 1, other_equips = new(player.Live<Stay>().Gains) };

    /// <summary>
    /// The scene id is the base scene's whichever difficulty the player is in, and the call also
    /// works for a player outside the zone.
    /// </summary>
    private M2C_ANYING_ZONE_INFO_GET InfoOf(Player player)
    {
        Sunlight sunlight = player.State<Sunlight>();
        return new M2C_ANYING_ZONE_INFO_GET
        {
            scene_id = ZoneSceneId,
            sunning = sunlight.Gauge,
            sunning_max = AnyingZoneDefs.SUNNING_MAX,
            set_pvp_cool_time = player.Live<Stay>().PvpLockedUntil,
            jym_drop_num = sunlight.EliteDrops,
            jym_drop_num_max = AnyingZoneDefs.JYMONSTER_DROP_NUM_MAX,
        };
    }

    private static void SendGauge(Player player) => player.Send(new M2C_ANYING_ZONE_INFO_UPDATE
    {
        scene_id = Unchanged,
        sunning = player.State<Sunlight>().Gauge,
        set_pvp_cool_time = Unchanged,
        jym_drop_num = Unchanged,
    });

    [GmCommand("sunlight", "sets the shadow zone's sunlight gauge")]
    private static void SetSunlight(Player player, int gauge)
    {
        // Setting 0 does not end a running stay by itself; the next drain finds the gauge empty
        // and does.
        player.State<Sunlight>().Gauge = Math.Clamp(gauge, 0, AnyingZoneDefs.SUNNING_MAX);
        SendGauge(player);
    }

    /// <summary>The gauge and the day's elite spoils, which outlast a stay.</summary>
    private sealed class Sunlight
    {
        public int Gauge { get; set; }

        public int EliteDrops { get; set; }
    }

    /// <summary>One stay in the zone, from its scene's loading until the player leaves.</summary>
    private sealed class Stay
    {
        public SceneInstance? Instance;
        public int Serial;
        public bool IsOver;
        /// <summary>
        /// Loading a scene does not reset this, so leaving the zone and entering again does not
        /// lift the lock.
        /// </summary>
        public int PvpLockedUntil;

        public Dictionary<int, int> Gains { get; } = [];

        public void Add(int itemId, int count)
        {
            // Zero and negative counts are skipped, so a monster without silver leaves no empty
            // line in the tally. Repeated gains of an item add up: 2 and 2 drinks show as 4.
            if (count > 0)
                Gains[itemId] = Gains.GetValueOrDefault(itemId) + count;
        }
    }
}
